/*
 * Turns a cheat input into changes to the run: ResolveCheatInput checks the input, FindCheat maps
 * its type to an action, and that action runs at once. The input's Guid, SourceUnitID and Index
 * are shared by the cheat types, and each action takes only those it needs. Loading a unit takes
 * two steps: ResolveLoadUnitCheat opens a choice, and OnLoadUnitChoiceConfirmed makes the swap
 * once the unit to leave is known. Failures found here are logged, not thrown.
 */
namespace Quelmoor.Rules;

// The cheats of development builds. They arrive as inputs, so recordings replay them too.
public sealed partial class GameData
{
    const int CheatStrength = 100;
    /// <summary>
    /// Base names the lasting part of a stat, which stays when the turn and combat parts are reset.
    /// </summary>
    const UnitEffectStatAlterationDurationType CheatDuration = UnitEffectStatAlterationDurationType.Base;

    public void ResolveCheatInput(InputData input)
    {
        if (!Accepts(input, InputType.Cheat, "cheat"))
            return;

        // FindCheat only selects; the last pair of parentheses runs the action. An unsupported
        // type gives an action that logs, so the adventure is still notified below.
        FindCheat(input.CheatType, input.Guid ?? "", input.SourceUnitID, input.Index)();
        RunningAdventure?.OnCheatInput();
    }

    public void ResolveLoadCombatCheat(string guid) => Map.ForceCombatCheat(guid);

    public void ResolveLoadGenericLootCheat(string guid) => Map.ForceGenericLootCheat(guid);

    public void ResolveForceMapEndCheat() => Map.ForceEndCheat();

    public void ResolveIncreaseShiny(int amount) => AlterShinyChance(amount);

    public void ResolveLoadItemCheat(string guid)
    {
        // The checks run in this order because the inventory test needs the type of the item
        // found.
        if (FindItem(guid) is not { } item)
            LogError($"Failed to resolve load item cheat with guid \"{guid}\": Invalid guid");
        else if (!CanAddToInventory(item.Type, guid))
            LogError($"Failed to resolve load item cheat with guid \"{guid}\": Cannot add to the inventory");
        else
            AddItemToInventory(item, EquipmentAlteration.None);
    }

    public void ResolveLoadUnitCheat(string guid, bool shiny) =>
        PlayerChoiceManager.Activate(PlayerChoiceRequest.CheatLoadUnitChoiceRequest(guid, shiny));

    /// <summary>
    /// Each test relies on the one before, and the squad is left alone until all have passed.
    /// ResolveLoadUnitCheat does not look up the guid, so an unknown one is caught here.
    /// </summary>
    public void OnLoadUnitChoiceConfirmed(string guid, bool shiny, InstanceID replacementID)
    {
        string failure = $"Failed to resolve load unit cheat with guid \"{guid}\"";
        if (Find(m_GuidToUnits, guid) is not { } definition)
            LogError($"{failure}: Invalid guid");
        else if (!replacementID.IsValid())
            LogError($"{failure}: Invalid replacement ID.");
        else if (PlayerSquad.GetUnit(replacementID) is not { } leaving)
            LogError($"{failure}: Cannot find replacement unit in player squad.");
        else
            ReplaceByCheat(leaving, definition, shiny);
    }

    public void ResolveInvulnerablePlayerSquadCheat() => ResolveInvulnerableSquadCheat(PlayerSquad);

    public void ResolveInvulnerableEnemySquadCheat()
    {
        if (EffectResolver.EnemySquad is { } enemies)
            ResolveInvulnerableSquadCheat(enemies);
        else
            LogError("Failed to resolve invulnerable enemy squad cheat: no enemy squad available.");
    }

    /// <summary>Toggles, going by the first unit that is still standing.</summary>
    public void ResolveInvulnerableSquadCheat(SquadData squad)
    {
        var standing = squad.Units.Where(unit => !unit.IsInactive).ToList();
        // The first standing unit decides for all, which also brings a mixed squad into line: if
        // it is invulnerable, everyone is switched off, otherwise everyone is switched on. With
        // nobody standing the pattern fails to match, and the loop has nothing to do.
        bool enable = standing is not [{ Cheat_Invulnerable: true }, ..];
        foreach (var unit in standing)
            unit.Cheat_SetInvulnerable(enable);
    }

    public void ResolveStrongerPlayerSquadCheat()
    {
        // Tops up the lasting part only: a base of 30 is altered by 70, whatever the turn and
        // combat parts add. Units already at 100 or more are left as they are, so repeating the
        // cheat does not stack.
        foreach (
            var unit in PlayerSquad.Units.Where(unit => !unit.IsInactive && unit.StrengthStat.BaseValue < CheatStrength)
        )
            unit.AlterStrength(CheatStrength - unit.StrengthStat.BaseValue, CheatDuration);
    }

    /// <summary>
    /// Every arm is a delegate, so choosing one has no effect until the caller invokes it. The
    /// value is an amount for the stat, gold and shiny chance cheats, but a flag for LoadUnit,
    /// where anything but 0 means shiny.
    /// </summary>
    Action FindCheat(CheatInputType type, string guid, InstanceID unitID, int value) =>
        type switch
        {
            CheatInputType.Gold => () => AlterGold(value),
            CheatInputType.MapFreeMove => () => MapFreeMove = true,
            CheatInputType.LoadCombat => () => ResolveLoadCombatCheat(guid),
            CheatInputType.LoadLoot => () => ResolveLoadGenericLootCheat(guid),
            CheatInputType.LoadUnit => () => ResolveLoadUnitCheat(guid, shiny: value != 0),
            CheatInputType.LoadItem => () => ResolveLoadItemCheat(guid),
            CheatInputType.ShowShrines => () => Map.Graph.DiscoverShrines(),
            CheatInputType.AlterHealth => () => ResolveAlterHealthCheat(unitID, value),
            CheatInputType.AlterMaxHealth => () => ResolveAlterMaxHealthCheat(unitID, value),
            CheatInputType.AlterStrength => () => ResolveAlterStrengthCheat(unitID, value),
            CheatInputType.AlterPower => () => ResolveAlterPowerCheat(unitID, value),
            CheatInputType.AlterMana => () => ResolveAlterManaCheat(unitID, value),
            CheatInputType.ItemSlot => () => ResolveItemSlot(unitID),
            CheatInputType.Revive => () => ResolveReviveCheat(unitID),
            CheatInputType.Death => () => ResolveDeathCheat(unitID),
            CheatInputType.ForceMapEnd => ResolveForceMapEndCheat,
            CheatInputType.InvulnerablePlayerSquad => ResolveInvulnerablePlayerSquadCheat,
            CheatInputType.InvulnerableEnemySquad => ResolveInvulnerableEnemySquadCheat,
            CheatInputType.StrongerPlayerSquad => ResolveStrongerPlayerSquadCheat,
            CheatInputType.IncreaseShiny => () => ResolveIncreaseShiny(value),
            _ => () => LogError($"Failed to resolve cheat input with type {type}: Unsupported type."),
        };

    void ReplaceByCheat(BaseUnitData leaving, BaseUnitDefinition definition, bool shiny)
    {
        // Both positions must be taken from Vacate before the newcomer is added, since they
        // describe the squad as the leaving unit knew it.
        var (index, leaderIndex) = UnitExchange.Vacate(leaving);
        if (!CanAddToPlayerSquad())
        {
            LogError("Failed to collect lead unit cheat loot: Player squad is full.");
            return;
        }
        // The newcomer takes the vacated index, at the level from GetUnitLevel rather than that of
        // the unit it replaces. The rotation comes last, so that the leader position is applied to
        // the refilled squad.
        PlayerSquad.AddUnit(definition, GetUnitLevel(), shiny, index);
        PlayerSquad.RotateToLeader(leaderIndex);
    }
}
