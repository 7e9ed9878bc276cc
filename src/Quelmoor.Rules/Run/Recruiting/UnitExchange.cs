namespace Quelmoor.Rules;

/// <summary>A squad unit given up for a newcomer, who takes its place in the ring.</summary>
readonly record struct UnitExchange(BaseUnitDefinition Replaced, int ReplacedHealthPercent, InstanceID RecruitID)
{
    /// <summary>None, with nothing changed, when the newcomer could not join even with the place freed.</summary>
    public static UnitExchange? TryMake(BaseUnitData leaving, LootData recruit)
    {
        var game = GameData.Instance;
        var squad = game.PlayerSquad;
        if (squad.Units.Count > game.PlayerSquadCapacity || recruit.IsCollected)
            return null;

        int healthPercent = leaving.MaxHealth > 0 ? leaving.Health * 100 / leaving.MaxHealth : 0;
        var (index, leaderIndex) = Vacate(leaving);
        recruit.SetPreferredIndex(index);
        recruit.Collect();
        squad.RotateToLeader(leaderIndex);
        squad.SetPreferredLeader();
        return new(leaving.Definition, healthPercent, squad.GetUnitID(index));
    }

    /// <summary>Takes the unit out of the squad, keeping what fits of its equipment. Tells where it and the leader stood.</summary>
    public static (int Index, int LeaderIndex) Vacate(BaseUnitData leaving)
    {
        var game = GameData.Instance;
        game.UnequipItemsToStash(leaving);
        int leaderIndex = game.PlayerSquad.LeaderUnitIndex;
        int index = game.PlayerSquad.GetUnitIndex(leaving.ID);
        game.PlayerSquad.RemoveUnit(index);
        return (index, leaderIndex);
    }
}
