namespace Quelmoor.Tools;

sealed partial class CarefulPlayer
{
    // The squad's mean health, in percent, at which it takes a rest, and those it wants for a fight that it could avoid.
    const float RestBelow = 60;
    const float FightAbove = 45;
    const float EliteAbove = 75;

    /// <summary>The later in this list, the sooner a node is visited.</summary>
    enum Appeal
    {
        Spent,
        Corridor,
        Sacrifice,
        RiskyElite,
        RiskyFight,
        Boss,
        LastRest,
        Elite,
        Fight,
        Trader,
        Rest,
        Gift,
    }

    InputData Travel(List<InputData> legal)
    {
        var moves = legal.FindAll(input => input.Type == InputType.Map);
        return moves.MaxBy(move => (AppealOf(game.Map.Graph.GetNodeFromID(move.MapNodeID)), rng.Next()));
    }

    // A node shows its kind, and a trader's wares are known from an earlier visit. Who waits in a fight is not looked at.
    Appeal AppealOf(NodeData? node)
    {
        float health = game.PlayerSquad.ComputeMeanHealthPercentage();
        return node switch
        {
            null or { Used: true } => Appeal.Spent,
            { Persistent.Shop: { } stock } => BestBuy(stock) is null ? Appeal.Spent : Appeal.Trader,
            { Persistent.Scrollmaster: not null } => WouldBuyUnit(node) ? Appeal.Trader : Appeal.Spent,
            { CanBeRevisited: true } => Appeal.Trader,
            { Type: NodeType.Combat, Definition.Content.CombatNode: var fight } => fight switch
            {
                { IsBoss: true } => Appeal.Boss,
                { IsElite: true } => health > EliteAbove ? Appeal.Elite : Appeal.RiskyElite,
                _ => health > FightAbove ? Appeal.Fight : Appeal.RiskyFight,
            },
            { Type: NodeType.Rest } => health < RestBelow ? Appeal.Rest : Appeal.LastRest,
            { Encounter: AltarEncounterDefinition } => Appeal.Sacrifice,
            { Type: NodeType.Chest or NodeType.ItemSlot or NodeType.Adventure or NodeType.Shrine } => Appeal.Gift,
            _ => Appeal.Corridor,
        };
    }
}
