namespace Quelmoor.Game;

/// <param name="Identifier">The caller's own code for the action.</param>
/// <param name="Critical">It throws something away.</param>
public readonly record struct QuickActionElement(
    LocalizedString Text,
    int Identifier,
    bool Critical = false,
    bool Interactable = true
);

/// <param name="Anchor">What was pressed.</param>
/// <param name="Actions">From top to bottom.</param>
/// <param name="ClickedDelegate">Hears the identifier of the chosen action.</param>
/// <param name="Source">Who asked, so that it can hold its highlight while the popup is open.</param>
public sealed record QuickActionRequest(
    Node Anchor,
    IReadOnlyList<QuickActionElement> Actions,
    Action<int> ClickedDelegate,
    Action CancelDelegate,
    Component? Source = null
)
{
    public bool IsValid() =>
        this is { Anchor.IsDestroyed: false, Actions.Count: > 0, ClickedDelegate: not null, CancelDelegate: not null };
}
