/*
 * Turns the YAML written for one asset into property values, by reflection over the types of those
 * properties. FillAsset starts it; Fill matches keys to properties and calls Read for each value,
 * and ReadAs picks the reader for the type, which may call Read again for what is nested. Mistakes
 * go to the draft and come back as null, and the callers leave that value out and carry on, so one
 * pass finds many of them. References are looked up in the index, which must hold the named assets
 * by then.
 */
using System.Collections;
using YamlDotNet.RepresentationModel;

namespace Quelmoor.Content;

/// <summary>Reads what is written for one asset. A value that cannot be read is reported and comes back as none.</summary>
sealed partial class ValueReader(ContentDraft draft, AssetIndex index, YamlFile file, Scriptable asset)
{
    /// <summary>An alias can make a record contain itself.</summary>
    const int MaxDepth = 32;

    /// <summary>
    /// How many calls of Read are nested right now. It must go up and down in pairs, or later
    /// values would hit the limit too early.
    /// </summary>
    int m_Depth;

    /// <summary>The name that was probably meant, or else all that would do.</summary>
    public static string Offer(string typed, IReadOnlyCollection<string> known) =>
        Spelling.Hint(typed, known) is { Length: > 0 } hint ? hint : $" (there are {string.Join(", ", known)})";

    public void FillAsset(YamlMappingNode fields)
    {
        // Only assets of a kind with a name have the kind written as a field. It is passed as
        // taken, since no property matches it and Fill would report it as unknown.
        bool hasKind = AssetKind.All.Any(kind => kind.Asset == asset.GetType() && kind.Name != null);
        Fill(fields, asset.Embedded is { } embedded ? [asset, embedded] : [asset], hasKind ? AssetKind.Field : null);
    }

    object? Read(YamlNode node, Type type)
    {
        // Thirty-two nested reads pass and the next one fails, which ends a loop of aliases before
        // the stack runs out.
        if (m_Depth == MaxDepth)
            return Fail(node, "this contains itself");

        m_Depth++;
        object? value = ReadAs(node, type);
        m_Depth--;
        return value;
    }

    object? ReadAs(YamlNode node, Type type)
    {
        // Notations come first because some of their types, such as the list of nodes, would also
        // fit a rule below. What fits none is read as a record.
        if (s_Notations.TryGetValue(type, out var notation))
            return notation(this, node);
        if (type.IsEnum)
            return ReadEnum(node, type);
        if (type.IsAssignableTo(typeof(Scriptable)))
            return ReadReference(node, type);
        return type.IsAssignableTo(typeof(IList)) ? ReadList(node, type) : ReadRecord(node, type);
    }

    object? ReadReference(YamlNode node, Type type)
    {
        if (ReadText(node, "the name of an asset") is not { } name)
            return null;
        if (index.Assets.TryGetValue(name, out var named))
            return type.IsInstanceOfType(named) ? named : Fail(node, $"'{name}' is no {AssetKind.Describe(type)}");
        // A lost name gets no report here, but the reference stays unset, so the asset is still
        // marked as misread.
        if (index.Lost.Contains(name))
        {
            draft.MarkMisread(asset);
            return null;
        }

        var fitting = index.Assets.Values.Where(type.IsInstanceOfType).Select(other => other.AssetName);
        return Fail(node, $"no {AssetKind.Describe(type)} '{name}'{Spelling.Hint(name, fitting)}");
    }

    object? ReadEnum(YamlNode node, Type type)
    {
        // Flags can be a list whose bits are joined: values 1 and 4 give 5, and an empty list
        // gives 0. A flag that fails is null, which converts to 0 and adds nothing.
        if (node is YamlSequenceNode flags && type.IsDefined(typeof(FlagsAttribute), inherit: false))
            return Enum.ToObject(type, flags.Aggregate(0, (all, flag) => all | Convert.ToInt32(Read(flag, type))));
        return ReadText(node, "a name") is { } name ? FindValue(node, type, name) : null;
    }

    /// <summary>
    /// Checking the name first keeps out numbers such as "3", which Enum.Parse alone would accept.
    /// Case matters.
    /// </summary>
    object? FindValue(YamlNode node, Type enumeration, string name) =>
        Enum.IsDefined(enumeration, name)
            ? Enum.Parse(enumeration, name)
            : Fail(node, $"no {enumeration.Name} '{name}'{Offer(name, Enum.GetNames(enumeration))}");

    object? ReadList(YamlNode node, Type type)
    {
        if (node is not YamlSequenceNode sequence)
            return Fail(node, "expected a list, as in [A, B]");

        // An array type knows its element type; for a list it is the type argument.
        var elementType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // Entries that failed are dropped, so [A, wrong, C] gives two values.
        object[] values = [.. sequence.Select(entry => Read(entry, elementType)).OfType<object>()];
        var array = Array.CreateInstance(elementType, values.Length);
        values.CopyTo(array, 0);
        // The brackets around the array make it the single argument of the list's constructor; an
        // array of references could otherwise be spread out as many arguments.
        return type.IsArray ? array : Activator.CreateInstance(type, [array]);
    }

    object? ReadRecord(YamlNode node, Type type)
    {
        // Creation by reflection does not enforce required members, so Fill has to check them.
        object record = Activator.CreateInstance(type)!;
        if (node is YamlMappingNode fields)
            return Fill(fields, [record]) ? record : null;
        // With a shorthand field, a bare value stands for the whole record and sets that one
        // field.
        if (RecordSchema.Of(type).Shorthand is not { } shorthand)
            return Fail(node, "expected fields, as in { Name: value }");
        if (Read(node, shorthand.PropertyType) is not { } value)
            return null;

        shorthand.SetValue(record, value);
        draft.Add(record, asset, file, node);
        return record;
    }

    /// <summary>Gives each field to the first of the records that has one of its name.</summary>
    /// <param name="taken">A field that the caller has read already.</param>
    /// <returns>Whether every required field is set.</returns>
    bool Fill(YamlMappingNode fields, object[] records, string? taken = null)
    {
        var schemas = Array.ConvertAll(records, record => RecordSchema.Of(record.GetType()));
        foreach (object record in records)
            draft.Add(record, asset, file, fields);

        // Required fields are checked for the first record only, not for one that is embedded or
        // nested in it.
        var unset = schemas[0].Required.ToList();
        foreach (var (key, node) in fields.Children)
        {
            string name = key.ToString();
            if (name == taken)
                continue;

            int owner = Array.FindIndex(schemas, schema => schema.Fields.ContainsKey(name));
            if (owner < 0)
            {
                Fail(
                    key,
                    $"no field '{name}'{Offer(name, [.. schemas.SelectMany(schema => schema.Fields.Keys).Distinct()])}"
                );
                continue;
            }

            var field = schemas[owner].Fields[name];
            // A value that failed leaves the default in place, and the field stays among the
            // unset.
            if (Read(node, field.PropertyType) is not { } value)
                continue;
            field.SetValue(records[owner], value);
            unset.Remove(field);
        }

        // A field the draft knows as written is not reported again, but it still counts as unset,
        // so the result is false and ReadRecord drops the record.
        foreach (var field in unset.Where(field => !draft.IsWritten(records[0], field.Name)))
            Fail(fields, $"{asset} needs '{field.Name}' here");
        return unset.Count == 0;
    }

    /// <summary>
    /// The null result lets a reader report and return in one expression.
    /// </summary>
    object? Fail(YamlNode node, string message)
    {
        draft.Report(file.PlaceOf(node), message);
        draft.MarkMisread(asset);
        return null;
    }
}
