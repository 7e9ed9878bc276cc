using System.Collections;

namespace Quelmoor.Content;

/// <summary>
/// The rules of one topic. A check is shown only records that were read whole, but an asset that they name may lack any
/// of its fields.
/// </summary>
abstract class ContentCheck(ContentDraft draft)
{
    /// <summary>The screens have room for no more.</summary>
    protected const int MaxSquadSize = 3;

    protected ContentDraft Draft => draft;

    public static void RunAll(ContentDraft draft)
    {
        ContentCheck[] checks =
        [
            new GameCheck(draft),
            new EffectCheck(draft),
            new UnitCheck(draft),
            new ActionCheck(draft),
            new CombatCheck(draft),
            new LootCheck(draft),
            new MapCheck(draft),
            new EncounterCheck(draft),
            new ProgressCheck(draft),
            new TextCheck(draft),
            new CompendiumCheck(draft),
        ];
        foreach (var check in checks)
            check.Run();
    }

    protected abstract void Run();

    /// <summary>Everything that can be reached from the first things, themselves included, each once.</summary>
    protected static HashSet<T> Reach<T>(IEnumerable<T> first, Func<T, IEnumerable<T>> next)
    {
        HashSet<T> reached = [];
        Stack<T> open = new(first);
        while (open.TryPop(out var thing))
        {
            if (!reached.Add(thing))
                continue;
            foreach (var other in next(thing))
                open.Push(other);
        }
        return reached;
    }

    protected void Each<T>(Action<T> check)
    {
        foreach (var record in draft.All<T>())
            check(record);
    }

    protected void Report(object record, string? field, string message) =>
        draft.Report(draft.PlaceOf(record, field), $"{draft.OwnerOf(record)}: {message}");

    protected void Require(bool holds, object record, string? field, string message)
    {
        if (!holds)
            Report(record, field, message);
    }

    /// <summary>The fields must be written, and a list among them must hold something.</summary>
    protected void Need(object record, string reason, params string?[] fields)
    {
        foreach (
            string field in fields
                .OfType<string>()
                .Where(field => !draft.IsWritten(record, field) || IsEmpty(record, field))
        )
            Report(record, field, $"{reason} needs '{field}'");
    }

    /// <summary>A field that is read only under some condition must be written exactly then.</summary>
    protected void NeedOnlyWith(bool holds, object record, string condition, string field)
    {
        if (holds)
            Need(record, $"'{condition}'", field);
        else
            Require(!draft.IsWritten(record, field), record, field, $"'{field}' does nothing without '{condition}'");
    }

    protected void Unique<T, TKey>(IEnumerable<T> records, string field, Func<T, TKey> key)
        where T : notnull
    {
        foreach (var group in records.GroupBy(key))
        {
            foreach (var repeat in group.Skip(1))
                Report(
                    repeat,
                    field,
                    $"the {field} '{group.Key}' is already used at {draft.PlaceOf(group.First(), field)}"
                );
        }
    }

    static bool IsEmpty(object record, string field) =>
        RecordSchema.Of(record.GetType()).Fields.GetValueOrDefault(field)?.GetValue(record) is ICollection { Count: 0 };
}
