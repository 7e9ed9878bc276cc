using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quelmoor.Rules;

/// <summary>
/// The JSON form of a record: what it stores and nothing it computes, in declaration order, with enumerations as
/// numbers. There is no null in it: an absent text, list or record is written, and read back, as an empty one.
/// </summary>
static class RecordJson
{
    static readonly JsonSerializerOptions s_Compact = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers, BanishNulls } },
    };
    static readonly JsonSerializerOptions s_Indented = new(s_Compact) { WriteIndented = true };

    public static byte[] ToBytes<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, s_Compact);

    public static string ToIndentedText<T>(T record) => JsonSerializer.Serialize(record, s_Indented);

    public static T Parse<T>(ReadOnlySpan<byte> json) =>
        JsonSerializer.Deserialize<T>(json, s_Compact) ?? throw new JsonException("The text holds no record.");

    /// <summary>
    /// Learns how records of these kinds, and all that they hold, are written and read, as the first of each kind would
    /// otherwise: some milliseconds of reflection and of compiling the ways in to their members, each.
    /// </summary>
    public static void Prepare(IEnumerable<Type> kinds)
    {
        var seen = new HashSet<Type>();
        var next = new Stack<Type>(kinds);
        while (next.TryPop(out var type))
        {
            if (!seen.Add(type) || type.IsPrimitive || type.IsEnum || type == typeof(string))
                continue;
            var info = s_Compact.GetTypeInfo(type);
            foreach (
                var held in new[] { info.ElementType, info.KeyType }.Concat(
                    info.Properties.Select(member => member.PropertyType)
                )
            )
            {
                if (held is not null)
                    next.Push(held);
            }
            // Read empty and written once, so that the code that does it is compiled too.
            if (info.Kind is JsonTypeInfoKind.Object or JsonTypeInfoKind.Enumerable && info.CreateObject is not null)
                JsonSerializer.SerializeToUtf8Bytes(CreateEmpty(type), type, s_Compact);
        }
    }

    static void KeepStoredMembers(JsonTypeInfo record)
    {
        for (int i = record.Properties.Count - 1; i >= 0; i--)
        {
            if (record.Properties[i].Set == null)
                record.Properties.RemoveAt(i);
        }
    }

    static void BanishNulls(JsonTypeInfo record)
    {
        foreach (var member in record.Properties)
        {
            var type = member.PropertyType;
            if (type.IsValueType || member is not { Get: { } get, Set: { } set })
                continue;

            var blank = new Lazy<object>(() => CreateEmpty(type));
            member.Get = owner => get(owner) ?? blank.Value;
            record.OnDeserialized += owner =>
            {
                if (get(owner) is not { } value)
                    set(owner, CreateEmpty(type));
                else if (value is IList list)
                    FillGaps(list, type);
            };
        }
    }

    static void FillGaps(IList list, Type listType)
    {
        for (int i = 0; i < list.Count; i++)
            list[i] ??= CreateEmpty(listType.GetElementType() ?? listType.GenericTypeArguments[0]);
    }

    static object CreateEmpty(Type type) =>
        type == typeof(string)
            ? ""
            : JsonSerializer.Deserialize(type.IsAssignableTo(typeof(IList)) ? "[]" : "{}", type, s_Compact)!;
}
