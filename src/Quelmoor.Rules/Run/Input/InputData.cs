namespace Quelmoor.Rules;

/// <summary>One face of one die, as the player picks it to be replaced.</summary>
public record struct DieFaceInput(InstanceID DieID, int FaceIndex)
{
    public InstanceID DieID = DieID;
    public int FaceIndex = FaceIndex;
}

/// <summary>
/// One action of the player, as it reaches the rules. Build it with a factory. The fields, in this order, are the keys of
/// an input recording; a handler reads only those of its own kind.
/// </summary>
public partial record struct InputData
{
    public InputType Type;
    public CombatInputType CombatType;
    public ShopInputType ShopType;
    public MapInputType MapType;
    public PlayerManagementType PlayerManagementType;
    public DieFaceManagementType DieFaceManagementType;
    public LootInputType LootType;
    public CheatInputType CheatType;
    public ShrineInputType ShrineType;
    public PlayerChoiceInputType PlayerChoiceType;
    public ScrollmasterInputType ScrollmasterType;
    public string? Guid;

    /// <summary>An index or an amount.</summary>
    public int Index;

    /// <summary>Always 0.</summary>
    public int ChoiceIndex;
    public InstanceID SourceUnitID;
    public InstanceID SourceDieID;
    public InstanceID SourceItemID;
    public InstanceID TargetUnitID;
    public InstanceID TargetItemID;
    public InstanceID MapNodeID;
    public List<DieFaceInput>? Faces;

    public static InputData ResolveDieInput(InstanceID dieID) =>
        Of(CombatInputType.ResolveDie) with
        {
            SourceDieID = dieID,
        };

    public static InputData ResolveSpellInput(InstanceID unitID) =>
        Of(CombatInputType.ResolveSpell) with
        {
            SourceUnitID = unitID,
        };

    public static InputData ResolveItemCombatInput(InstanceID itemID) =>
        Of(CombatInputType.ResolveItem) with
        {
            SourceItemID = itemID,
        };

    public static InputData ResolveActionInput(string actionGuid) =>
        Of(CombatInputType.ResolveAction) with
        {
            Guid = actionGuid,
        };

    public static InputData ResolveActionChoiceInput(string choiceGuid) =>
        Of(CombatInputType.ResolveActionChoice) with
        {
            Guid = choiceGuid,
        };

    public static InputData ResolveDieChoiceInput(InstanceID dieID) =>
        Of(CombatInputType.ResolveDieChoice) with
        {
            SourceDieID = dieID,
        };

    public static InputData ResolveUnitChoiceInput(InstanceID unitID) =>
        Of(CombatInputType.ResolveUnitChoice) with
        {
            SourceUnitID = unitID,
        };

    public static InputData CancelChoiceInput() => Of(CombatInputType.CancelChoice);

    public static InputData EndTurnInput() => Of(CombatInputType.EndTurn);

    public static InputData ResolveActivableInput() => Of(CombatInputType.ResolveActivable);

    static InputData Of(CombatInputType kind) => new() { Type = InputType.Combat, CombatType = kind };
}
