/*
 * Builds the cheat inputs, one factory for each command. All go through the private Of, which sets
 * the type to Cheat and packs the arguments into fields shared with other inputs: the unit into
 * SourceUnitID, the number into Index and the definition's GUID into Guid. GameData.ResolveInput
 * passes them on by that type.
 */
namespace Quelmoor.Rules;

public partial record struct InputData
{
    /// <summary>
    /// The amount travels in Index, which for other inputs is a position in a list. It isn't
    /// checked here, so zero and negative amounts are passed on as they are.
    /// </summary>
    public static InputData CheatGoldInput(int amount) => Of(CheatInputType.Gold, value: amount);

    public static InputData CheatShinyIncreaseInput(int amount) => Of(CheatInputType.IncreaseShiny, value: amount);

    public static InputData CheatMapFreeMove() => Of(CheatInputType.MapFreeMove);

    /// <summary>
    /// The GUID is not looked up here, so an unknown one is only noticed when the input is
    /// resolved.
    /// </summary>
    public static InputData CheatLoadCombat(string guid) => Of(CheatInputType.LoadCombat, guid: guid);

    public static InputData CheatLoadLoot(string guid) => Of(CheatInputType.LoadLoot, guid: guid);

    /// <summary>
    /// Index serves as a flag here: 1 for shiny, 0 for not.
    /// </summary>
    public static InputData CheatLoadUnit(string guid, bool shiny) =>
        Of(CheatInputType.LoadUnit, value: shiny ? 1 : 0, guid: guid);

    public static InputData CheatLoadItem(string guid) => Of(CheatInputType.LoadItem, guid: guid);

    public static InputData CheatShowShrines() => Of(CheatInputType.ShowShrines);

    /// <summary>
    /// The value is carried with its sign, so -5 arrives as an Index of -5. The same holds for the
    /// other stat cheats below.
    /// </summary>
    public static InputData CheatAlterHealth(InstanceID unitID, int value) =>
        Of(CheatInputType.AlterHealth, unitID, value);

    public static InputData CheatAlterMaxHealth(InstanceID unitID, int value) =>
        Of(CheatInputType.AlterMaxHealth, unitID, value);

    public static InputData CheatAlterStrength(InstanceID unitID, int value) =>
        Of(CheatInputType.AlterStrength, unitID, value);

    public static InputData CheatAlterPower(InstanceID unitID, int value) =>
        Of(CheatInputType.AlterPower, unitID, value);

    public static InputData CheatAlterMana(InstanceID unitID, int value) => Of(CheatInputType.AlterMana, unitID, value);

    /// <summary>
    /// Carries no count, so Index stays 0 and must not be read as a number of slots.
    /// </summary>
    public static InputData CheatItemSlot(InstanceID unitID) => Of(CheatInputType.ItemSlot, unitID);

    public static InputData CheatRevive(InstanceID unitID) => Of(CheatInputType.Revive, unitID);

    public static InputData CheatDeath(InstanceID unitID) => Of(CheatInputType.Death, unitID);

    public static InputData CheatInvulnerablePlayerSquad() => Of(CheatInputType.InvulnerablePlayerSquad);

    public static InputData CheatInvulnerableEnemySquad() => Of(CheatInputType.InvulnerableEnemySquad);

    public static InputData CheatStrongerPlayerSquad() => Of(CheatInputType.StrongerPlayerSquad);

    public static InputData CheatForceMapEnd() => Of(CheatInputType.ForceMapEnd);

    /// <summary>
    /// Arguments left out keep their defaults: no unit, 0 and a null GUID. A handler can't tell an
    /// omitted value from a 0 that was passed.
    /// </summary>
    static InputData Of(CheatInputType kind, InstanceID unitID = default, int value = 0, string? guid = null) =>
        new()
        {
            Type = InputType.Cheat,
            CheatType = kind,
            SourceUnitID = unitID,
            Index = value,
            Guid = guid,
        };
}
