/*
 * Describes a question for PlayerChoiceManagerData as one immutable value. Each asker has its own
 * factory method, which fills in the context and the objects to call back; the unit questions all
 * start from ForUnit. The manager calls whichever of those objects are set, so a member set by
 * mistake would be notified too.
 */
namespace Quelmoor.Rules;

/// <summary>Who is asking.</summary>
public enum PlayerChoiceContext
{
    /// <summary>
    /// As the zero value, this is also the context of a default request, so the context alone does
    /// not show that a question is open.
    /// </summary>
    LootInstant = 0,
    Shrine = 1,
    LoadUnitCheat = 2,
    Scrollmaster = 3,
    Encounter = 4,
}

public enum PlayerChoiceType
{
    Unit = 0,
    Equipment = 1,
}

/// <summary>Limits on worn equipment; whatever is in the stash always passes.</summary>
/// <summary>Which worn equipment may be chosen. What lies in the stash may always be, cursed or not.</summary>
[Flags]
public enum EquipmentChoiceFilter
{
    /// <summary>
    /// The flags combine: 3 is Uncursed together with StashOnly.
    /// </summary>
    None = 0,
    Uncursed = 1,
    StashOnly = 2,
}

/// <summary>A question to the player: which unit, or which piece of equipment? Only the asker's own members are set.</summary>
public readonly record struct PlayerChoiceRequest
{
    public PlayerChoiceContext Context { get; init; }
    public PlayerChoiceType Type { get; init; }
    public UnitChoiceType UnitChoice { get; init; }
    public EquipmentChoiceFilter EquipmentFilter { get; init; }
    /// <summary>
    /// Uncollected when the player cancels, while Instant is used on the unit when the player
    /// chooses.
    /// </summary>
    public LootData? Loot { get; init; }
    public InstantItemDefinition? Instant { get; init; }
    public ShrineData? Shrine { get; init; }
    public ScrollmasterData? Scrollmaster { get; init; }
    public BaseEncounterData? Encounter { get; init; }
    public string? Guid { get; init; }
    public bool Shiny { get; init; }

    /// <summary>
    /// The one factory that takes the unit choice from its caller. If that is None, the manager's
    /// Activate refuses the request.
    /// </summary>
    public static PlayerChoiceRequest LootInstantUnitChoiceRequest(
        UnitChoiceType choice,
        LootData loot,
        InstantItemDefinition instant
    ) => ForUnit(PlayerChoiceContext.LootInstant, choice) with { Loot = loot, Instant = instant };

    public static PlayerChoiceRequest ShrineUnitChoiceRequest(ShrineData shrine) =>
        ForUnit(PlayerChoiceContext.Shrine) with
        {
            Shrine = shrine,
        };

    public static PlayerChoiceRequest ScrollmasterUnitChoiceRequest(ScrollmasterData scrollmaster) =>
        ForUnit(PlayerChoiceContext.Scrollmaster) with
        {
            Scrollmaster = scrollmaster,
        };

    public static PlayerChoiceRequest CheatLoadUnitChoiceRequest(string guid, bool shiny) =>
        ForUnit(PlayerChoiceContext.LoadUnitCheat) with
        {
            Guid = guid,
            Shiny = shiny,
        };

    public static PlayerChoiceRequest EncounterEquipmentChoiceRequest(
        BaseEncounterData encounter,
        EquipmentChoiceFilter filter
    ) =>
        new()
        {
            Context = PlayerChoiceContext.Encounter,
            Type = PlayerChoiceType.Equipment,
            EquipmentFilter = filter,
            Encounter = encounter,
        };

    /// <summary>
    /// The default of All keeps requests that name no limit from being refused by Activate, which
    /// rejects a unit question with None.
    /// </summary>
    static PlayerChoiceRequest ForUnit(PlayerChoiceContext context, UnitChoiceType choice = UnitChoiceType.All) =>
        new()
        {
            Context = context,
            Type = PlayerChoiceType.Unit,
            UnitChoice = choice,
        };
}
