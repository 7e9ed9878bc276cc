/*
 * Names what a player input asks for: InputType picks the rules it is for, and the sub-kind enum
 * that goes with it picks the action. InputData holds a field for each sub-kind, and those a
 * factory leaves unset stay at 0, so a combat input also reads as ShopInputType.Buy. A sub-kind
 * therefore means something only once the InputType has been checked.
 */
namespace Quelmoor.Rules;

/// <summary>Which rules an input is for. Each kind but a dialog's has a sub-kind of its own.</summary>
public enum InputType
{
    Combat = 0,
    Shop = 1,
    Map = 2,
    PlayerManagement = 3,
    DieFaceManagement = 4,
    Loot = 5,
    Cheat = 6,
    Dialog = 7,
    Shrine = 8,
    PlayerChoice = 9,
    Scrollmaster = 10,
}

public enum CombatInputType
{
    ResolveDie = 0,
    ResolveItem = 1,
    ResolveAction = 2,
    ResolveActionChoice = 3,
    ResolveDieChoice = 4,
    ResolveUnitChoice = 5,
    CancelChoice = 6,
    EndTurn = 7,
    ResolveActivable = 8,
    ResolveSpell = 9,
}

public enum ShopInputType
{
    Buy = 0,
    BuyAction = 1,
    End = 2,
}

public enum MapInputType
{
    MovePlayer = 0,
}

public enum PlayerManagementType
{
    EquipItem = 0,
    UnequipItem = 1,
    SwapEquipment = 2,
    /// <summary>
    /// With an invalid source unit id the item is sought in the stash, then among the consumables.
    /// </summary>
    DiscardItem = 3,
    DiscardPlayerUnit = 4,
    SetPlayerLeader = 5,
    /// <summary>
    /// Needs a consumable whose definition has AllowOutOfCombat.
    /// </summary>
    ResolveItem = 6,
    SwapUnits = 7,
}

public enum DieFaceManagementType
{
    SetFace = 0,
    Cancel = 1,
}

public enum LootInputType
{
    Collect = 0,
    End = 1,
    CancelChoice = 2,
}

public enum CheatInputType
{
    Gold = 0,
    MapFreeMove = 1,
    LoadCombat = 2,
    LoadLoot = 3,
    LoadUnit = 4,
    LoadItem = 5,
    ShowShrines = 6,
    AlterHealth = 7,
    AlterMaxHealth = 8,
    AlterStrength = 9,
    AlterPower = 10,
    AlterMana = 11,
    ItemSlot = 12,
    Revive = 13,
    Death = 14,
    ForceMapEnd = 15,
    InvulnerablePlayerSquad = 16,
    InvulnerableEnemySquad = 17,
    StrongerPlayerSquad = 18,
    IncreaseShiny = 19,
}

public enum ShrineInputType
{
    Collect = 0,
    End = 1,
}

public enum PlayerChoiceInputType
{
    UnitChoice = 0,
    EquipmentChoice = 1,
    Cancel = 2,
}

public enum ScrollmasterInputType
{
    Collect = 0,
    End = 1,
}
