namespace Quelmoor.Rules;

/// <summary>One text of a page, with the values that it shows.</summary>
public readonly record struct DialogElement
{
    public DialogElement(
        LocalizedElement dialog,
        int firstValue = 0,
        int secondValue = 0,
        string? unitGuid = null,
        bool interactable = true
    ) =>
        (Dialog, FirstValue, SecondValue, UnitGuid, Interactable) = (
            dialog,
            firstValue,
            secondValue,
            unitGuid,
            interactable
        );

    public DialogElement(
        string dialogDebug,
        int firstValue = 0,
        int secondValue = 0,
        string? unitGuid = null,
        bool interactable = true
    )
        : this(default(LocalizedElement), firstValue, secondValue, unitGuid, interactable) => DialogDebug = dialogDebug;

    public LocalizedElement Dialog { get; }

    /// <summary>Plain text, shown when <see cref="Dialog"/> is empty.</summary>
    public string? DialogDebug { get; }
    public int FirstValue { get; }
    public int SecondValue { get; }

    /// <summary>The unit that the text names.</summary>
    public string? UnitGuid { get; }

    /// <summary>The dialog box sends no pick of an option without this; the dialog manager does not look at it.</summary>
    public bool Interactable { get; }
}

/// <summary>One page of a dialog.</summary>
public sealed class DialogRequest(BaseEncounterData? context)
{
    public DialogElement Description { get; init; }
    public List<DialogElement> Options { get; } = new(6);
    public BaseEncounterData? EncounterContext => context;
}
