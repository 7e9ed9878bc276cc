/*
 * Defines a consumable that plays an action, found by its guid, through the combat's
 * ActionResolver. ConsumableItemData.Use calls OnUsed and then counts the use, so the item is
 * spent even when OnUsed only logs a failure.
 */
namespace Quelmoor.Rules;

/// <summary>A die face in a bottle.</summary>
public sealed class ActionConsumableItemDefinition : ConsumableItemDefinition
{
    public string ActionGuid { get; set; } = "";

    public override ConsumableItemData CreateConsumableData() => new ActionConsumableItemData(this);
}

public sealed class ActionConsumableItemData(ActionConsumableItemDefinition definition) : ConsumableItemData(definition)
{
    public ActionConsumableItemDefinition ActionConsumableItemDefinition { get; } = definition;

    protected override void OnUsed(BaseUnitData? source, BaseUnitData? target)
    {
        GameData game = GameData.Instance;
        if (game.CurrentCombat is not { } combat)
            Fail("out of combat.");
        else if (target is null)
            Fail("target is null.");
        else
            combat.ActionResolver.ResolveItemAction(
                this,
                game.GetActionFromGuid(ActionConsumableItemDefinition.ActionGuid),
                source,
                target.ParentSquad
            );

        void Fail(string reason) =>
            game.LogError($"Failed to trigger action consumable item {Definition.Name}: {reason}");
    }
}
