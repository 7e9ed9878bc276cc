/*
 * Lists the die faces and the consumable items that carry an action, each wrapped in an
 * ActionSelectionContext so that one grid and one description page serve both.
 */
namespace Quelmoor.Game;

/// <summary>An action as a die face, or as the consumable item that carries it.</summary>
public readonly record struct ActionSelectionContext(
    BaseActionScriptable Action,
    ActionConsumableItemScriptable? Item = null
);

public sealed class CompendiumActionView()
    : CompendiumGridPane<ActionSelectionContext, CompendiumActionDescriptionView>(
        "Actions",
        Theme.Ally,
        "action",
        new()
    )
{
    /// <summary>The shape of a face would give it away.</summary>
    public const string UnseenSprite = FieldBook.Art + "unseen";

    /// <summary>
    /// One group, so the items carry on in the row where the die faces end.
    /// </summary>
    protected override IEnumerable<IEnumerable<ActionSelectionContext>> Groups => [DieFaces.Concat(ActionItems)];

    static IEnumerable<ActionSelectionContext> DieFaces =>
        Profile
            .CompendiumDieFaces.Where(face => IsListed(face.Sprite))
            .Select(face => new ActionSelectionContext(face));

    static IEnumerable<ActionSelectionContext> ActionItems =>
        Profile
            .CompendiumActionItems.Where(item => IsListed(item.Sprite))
            .Select(item => new ActionSelectionContext(item.Action, item));

    /// <summary>
    /// An item is pictured by the sprite of its action, not its own. An unseen entry gets the
    /// shared UnseenSprite.
    /// </summary>
    protected override Sprite? PictureOf(ActionSelectionContext entry) =>
        Description.IsSeen(entry) ? Database.GetActionSprite(entry.Action.Guid) : UnseenSprite;
}
