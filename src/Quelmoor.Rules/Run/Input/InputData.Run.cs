/*
 * Builds the inputs for the map, shops, loot, shrines, dialogs, squad management and player
 * choices. Each factory starts from an Of overload, which sets the general type together with its
 * matching specific kind, and adds the IDs or index that the kind needs. Nothing is checked
 * against the state of the run here; that is left to whoever resolves the input. Fields that a
 * kind doesn't use keep their defaults.
 */
namespace Quelmoor.Rules;

// The inputs of everything around a fight.
public partial record struct InputData
{
    /// <summary>
    /// Built directly, being the only map input here. The node has a field of its own, apart from
    /// the unit and item IDs.
    /// </summary>
    public static InputData MovePlayerMapInput(InstanceID nodeID) =>
        new()
        {
            Type = InputType.Map,
            MapType = MapInputType.MovePlayer,
            MapNodeID = nodeID,
        };

    public static InputData DialogInput(int index) => new() { Type = InputType.Dialog, Index = index };

    /// <summary>
    /// Of returns a value, and the with expression copies it with the index added, so no input is
    /// changed after it is handed out.
    /// </summary>
    public static InputData BuyInput(int index) => Of(ShopInputType.Buy) with { Index = index };

    public static InputData EndShopInput() => Of(ShopInputType.End);

    public static InputData EquipItemInput(InstanceID unitID, InstanceID itemID) =>
        Of(PlayerManagementType.EquipItem, unitID, itemID);

    public static InputData UnequipItemInput(InstanceID unitID, InstanceID itemID) =>
        Of(PlayerManagementType.UnequipItem, unitID, itemID);

    /// <summary>
    /// The source pair goes through Of and the target pair is added afterwards. Mixing up the pairs
    /// would compile, as all four are InstanceIDs.
    /// </summary>
    public static InputData SwapEquipmentInput(
        InstanceID sourceUnitID,
        InstanceID sourceItemID,
        InstanceID targetUnitID,
        InstanceID targetItemID
    ) =>
        Of(PlayerManagementType.SwapEquipment, sourceUnitID, sourceItemID) with
        {
            TargetUnitID = targetUnitID,
            TargetItemID = targetItemID,
        };

    public static InputData DiscardItemInput(InstanceID unitID, InstanceID itemID) =>
        Of(PlayerManagementType.DiscardItem, unitID, itemID);

    public static InputData SetPlayerLeader(InstanceID unitID) => Of(PlayerManagementType.SetPlayerLeader, unitID);

    /// <summary>
    /// Names the item only. The argument has to be named, or the ID would land in SourceUnitID.
    /// </summary>
    public static InputData ResolveItemPlayerManagementInput(InstanceID itemID) =>
        Of(PlayerManagementType.ResolveItem, itemID: itemID);

    /// <summary>
    /// Uses the two unit fields and leaves both item IDs at their defaults, unlike
    /// SwapEquipmentInput.
    /// </summary>
    public static InputData SwapUnitsInput(InstanceID sourceUnitID, InstanceID targetUnitID) =>
        Of(PlayerManagementType.SwapUnits, sourceUnitID) with
        {
            TargetUnitID = targetUnitID,
        };

    /// <summary>
    /// The faces are copied into a new collection, so later changes to the caller's sequence don't
    /// reach the input. An empty sequence gives an input with no faces.
    /// </summary>
    public static InputData SetDieFacesInput(IEnumerable<DieFaceInput> faces) =>
        Of(DieFaceManagementType.SetFace) with
        {
            Faces = [.. faces],
        };

    public static InputData CancelDieFaceInput() => Of(DieFaceManagementType.Cancel);

    public static InputData CollectLootInput(int index) => Of(LootInputType.Collect) with { Index = index };

    public static InputData CancelChoiceLootInput() => Of(LootInputType.CancelChoice);

    public static InputData EndLootInput() => Of(LootInputType.End);

    public static InputData CollectShrineInput(int index) => Of(ShrineInputType.Collect) with { Index = index };

    public static InputData EndShrineInput() => Of(ShrineInputType.End);

    /// <summary>
    /// The chosen unit goes into SourceUnitID, as in the management inputs; only Type and the kind
    /// tell them apart.
    /// </summary>
    public static InputData UnitChoiceInput(InstanceID unitID) =>
        Of(PlayerChoiceInputType.UnitChoice) with
        {
            SourceUnitID = unitID,
        };

    public static InputData EquipmentChoiceInput(InstanceID unitID, InstanceID itemID) =>
        Of(PlayerChoiceInputType.EquipmentChoice) with
        {
            SourceUnitID = unitID,
            SourceItemID = itemID,
        };

    /// <summary>
    /// Carries no unit or item. In the recycler encounter, a cancelled choice leads back to the
    /// intro page.
    /// </summary>
    public static InputData PlayerChoiceCancelInput() => Of(PlayerChoiceInputType.Cancel);

    public static InputData CollectScrollmasterInput() => Of(ScrollmasterInputType.Collect);

    public static InputData EndScrollmasterInput() => Of(ScrollmasterInputType.End);

    /// <summary>
    /// The overloads are chosen by the enum passed, so Type and the specific kind can't disagree.
    /// The kinds not set stay at zero, and HasKnownKinds tests every public enum field, so an enum
    /// added as such a field needs a named zero value.
    /// </summary>
    static InputData Of(ShopInputType kind) => new() { Type = InputType.Shop, ShopType = kind };

    /// <summary>
    /// Unit and item are both optional, since some kinds name only one of them.
    /// </summary>
    static InputData Of(PlayerManagementType kind, InstanceID unitID = default, InstanceID itemID = default) =>
        new()
        {
            Type = InputType.PlayerManagement,
            PlayerManagementType = kind,
            SourceUnitID = unitID,
            SourceItemID = itemID,
        };

    static InputData Of(DieFaceManagementType kind) =>
        new() { Type = InputType.DieFaceManagement, DieFaceManagementType = kind };

    static InputData Of(LootInputType kind) => new() { Type = InputType.Loot, LootType = kind };

    static InputData Of(ShrineInputType kind) => new() { Type = InputType.Shrine, ShrineType = kind };

    static InputData Of(PlayerChoiceInputType kind) => new() { Type = InputType.PlayerChoice, PlayerChoiceType = kind };

    static InputData Of(ScrollmasterInputType kind) => new() { Type = InputType.Scrollmaster, ScrollmasterType = kind };
}
