/*
 * Describes one preview as an immutable value. A factory fills the fields for its type and leaves
 * the rest at their defaults; the private setters keep other code from filling them in any other
 * way. ActionPreviewManager goes mostly by which fields are set: a target leads to the chosen-unit
 * path, and a die decides the actor ahead of the type.
 */
namespace Quelmoor.Game;

public enum ActionPreviewType
{
    None,
    Die,
    Action,
    Item,
    Effect,
    UnitChoiceTarget,
}

/// <summary>What a preview is to show. Each factory sets the fields that its type reads.</summary>
public readonly record struct ActionPreviewRequest(ActionPreviewType Type)
{
    /// <summary>The one that acts.</summary>
    public UnitView? Unit { get; private init; }

    /// <summary>The one that would be chosen.</summary>
    public UnitView? Target { get; private init; }
    public DieView? Die { get; private init; }
    public BaseActionScriptable? Action { get; private init; }
    public BaseItemScriptable? Item { get; private init; }
    public EffectDefinition? Effect { get; private init; }
    public EffectSourceType EffectSource { get; private init; }
    public bool EffectTargetSelf { get; private init; }

    /// <summary>
    /// The face is read here, once. If the die comes to show another face, a new request is needed.
    /// </summary>
    public static ActionPreviewRequest CreateDieRequest(DieView die) =>
        new(ActionPreviewType.Die) { Die = die, Action = die.CurrentFaceScriptable };

    /// <summary>
    /// Null is allowed for both: without a unit the request only clears the old preview, and
    /// without an action the unit is just pointed out.
    /// </summary>
    public static ActionPreviewRequest CreateActionRequest(UnitView? unit, BaseActionScriptable? action) =>
        new(ActionPreviewType.Action) { Unit = unit, Action = action };

    /// <summary>
    /// Names no unit, because ActorOf takes the player's leader for this type.
    /// </summary>
    public static ActionPreviewRequest CreateItemRequest(BaseItemScriptable item) =>
        new(ActionPreviewType.Item) { Item = item };

    /// <summary>
    /// With a null effect the unit is still pointed out, but no outcome is shown.
    /// </summary>
    public static ActionPreviewRequest CreateEffectRequest(
        UnitView unit,
        EffectDefinition? effect,
        bool targetSelf,
        EffectSourceType source
    ) =>
        new(ActionPreviewType.Effect)
        {
            Unit = unit,
            Effect = effect,
            EffectTargetSelf = targetSelf,
            EffectSource = source,
        };

    public static ActionPreviewRequest CreateUnitChoiceTargetRequest(
        UnitView source,
        UnitView target,
        BaseActionScriptable action
    ) =>
        new(ActionPreviewType.UnitChoiceTarget)
        {
            Unit = source,
            Target = target,
            Action = action,
        };
}
