/*
 * Describes an entry that is an action, with or without an item that carries it. The item, if
 * there is one, supplies the name, the picture and the completion record, while the description
 * text comes from the action either way.
 */
namespace Quelmoor.Game;

/// <summary>Shows a die face in its frame, and a consumable as the item that it is.</summary>
public sealed class CompendiumActionDescriptionView : CompendiumSpecimenView<ActionSelectionContext>
{
    readonly Image m_ActionFrame = new(FieldBook.Art + "die-face") { ZOrder = -1 };

    public CompendiumActionDescriptionView()
        : base("plate-wreath", side: 190) => Mount.Add(m_ActionFrame);

    public override bool IsSeen(ActionSelectionContext entry) =>
        (
            entry.Item is { } item
                ? Profile.GetCompletionActionItem(item.Guid)
                : Profile.GetCompletionAction(entry.Action.Guid)
        ).HasFlag(CompletionState.Seen);

    protected override void Describe(ActionSelectionContext entry)
    {
        var (action, item) = entry;
        m_ActionFrame.Active = item is null;
        Write(item?.GetLocalizedName() ?? action.GetLocalizedName(), action.GetLocalizedDescription());
        // Seen is tested first, so an undiscovered entry gets the same placeholder whether or not
        // it has an item.
        ShowPicture(
            !Seen ? CompendiumActionView.UnseenSprite
            : item is null ? Database.GetActionSprite(action.Guid)
            : Database.GetItemSprite(item.Guid)
        );
    }
}
