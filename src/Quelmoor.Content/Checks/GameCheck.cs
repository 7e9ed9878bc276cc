/*
 * Checks the root game asset and the rules that span several assets, such as unique Guids and
 * statuses. Single fields of the game are tested first, then the loot rows against its chance
 * table. CheckComplete comes last and only for a whole draft, since it reports things that are
 * absent, and in a partial draft they may just not have been read.
 */
namespace Quelmoor.Content;

/// <summary>The root asset, and what must be unique across all assets.</summary>
sealed class GameCheck(ContentDraft draft) : ContentCheck(draft)
{
    protected override void Run()
    {
        // Assets with a null or empty Guid are left out first, or they would be reported as
        // repeats of one another.
        Unique(Draft.All<Scriptable>().Where(asset => GuidOf(asset) is { Length: > 0 }), "Guid", GuidOf);
        Unique(Draft.All<StatusScriptable>(), nameof(StatusScriptable.Status), status => status.Status);
        Each<GameScriptable>(Check);
        // Exists is false for an empty list, so a world without maps is reported here too.
        Each<MapContainerScriptable>(world =>
            Require(
                world.Maps.Exists(map => !map.Unlockable),
                world,
                null,
                "this world needs a map that is not Unlockable"
            )
        );
    }

    /// <summary>
    /// Guids are held by two separate types, and reading both here makes them unique across the two
    /// together. Other assets give null.
    /// </summary>
    static string? GuidOf(Scriptable asset) => (asset as IdentifiedScriptable)?.Guid ?? (asset as UnitScriptable)?.Guid;

    void Check(GameScriptable game)
    {
        Require(game.AssetName == "Game", game, null, "there is one root asset, and its name is 'Game'");
        Need(
            game,
            "the game",
            nameof(game.MapContainers),
            nameof(game.StartSquadCapacity),
            nameof(game.MaxDiceCapacity)
        );
        Require(
            game.MaxSquadCapacity is > 0 and <= MaxSquadSize,
            game,
            nameof(game.MaxSquadCapacity),
            $"a side has 1 to {MaxSquadSize} units"
        );
        Require(
            game.EquipmentCapacity > 0,
            game,
            nameof(game.EquipmentCapacity),
            "the stash needs room for one item, or an altar can never be left"
        );
        // The pattern also refuses a choice or random action, even one with an EndTurn among its
        // branches.
        Require(
            game.EndTurnAction is ActionScriptable { ActionData: EndTurnActionData },
            game,
            nameof(game.EndTurnAction),
            "the action that ends a turn must be of Kind EndTurn"
        );
        Require(
            game.PowerInstant.GetItemType() == ItemType.Instant,
            game,
            nameof(game.PowerInstant),
            $"'{game.PowerInstant}' is not of Kind Instant"
        );
        // The group itself is passed as the record, so the report points to its place and not to
        // the game's.
        Need(game.RandomDebuffEffect, "a random debuff", nameof(RandomEffectGroupDefinition.RandomEffects));

        CheckHarm(game, nameof(game.PoisonEffect), game.PoisonEffect);
        CheckHarm(game, nameof(game.BleedEffect), game.BleedEffect);
        CheckHarm(game, nameof(game.ThornEffect), game.ThornEffect);
        CheckHarm(game, nameof(game.ConfusionEffect), game.ConfusionEffect);
        CheckHarm(game, nameof(game.DieSpinyEffect), game.DieSpinyEffect);

        // Rows set to None need no entry in the table. A row of another type needs one entry of
        // exactly that type, or it is reported at the row.
        foreach (
            var row in Draft.All<LootScriptable>().Where(row => row.VariablePercentage != LootVariablePercentage.None)
        )
        {
            Require(
                game.VariablePercentages.Any(chance => chance.Type == row.VariablePercentage),
                row,
                nameof(row.VariablePercentage),
                $"'{row.VariablePercentage}' is not among the VariablePercentages of {game}"
            );
        }

        if (Draft.IsWhole)
            CheckComplete(game);
    }

    /// <summary>These are resolved without an attacker, so as attacks they would always deal 1.</summary>
    void CheckHarm(GameScriptable game, string field, EffectDefinition effect) =>
        Require(
            !EffectCheck.IsAttack(effect),
            game,
            field,
            $"'{field}' needs 'DamageType: None', or it ignores its value"
        );

    /// <summary>
    /// Compares both lists with what the game asset itself names. A status asset that is missing
    /// from game.Statuses does not count, even if it exists in the draft.
    /// </summary>
    void CheckComplete(GameScriptable game)
    {
        foreach (
            var status in Enum.GetValues<UnitEffectStatusType>().Except(game.Statuses.Select(asset => asset.Status))
        )
            Report(game, null, $"no Status_ asset says how '{status}' is shown");
        // Only worlds listed by the game are searched, so a map whose world is left out of
        // MapContainers is reported as well.
        foreach (var map in Draft.All<MapScriptable>().Except(game.MapContainers.SelectMany(world => world.Maps)))
            Report(map, null, $"this map is in none of the MapContainers of {game}");
    }
}
