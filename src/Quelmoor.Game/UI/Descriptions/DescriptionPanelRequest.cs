/*
 * Carries what a tooltip should describe from the control that asks for it to DescriptionCard, as
 * one read-only value. Callers pick a factory, which sets Type together with its payload, and the
 * card's Fill switches on that pair. Apart from Anchor the properties can be set only in here,
 * which keeps type and payload matched. FacesOf turns a die in play into the faces that the die
 * and die face factories accept.
 */
namespace Quelmoor.Game;

/// <summary>What a tooltip is to describe. Each factory sets the fields that its type reads.</summary>
public readonly record struct DescriptionPanelRequest
{
    /// <summary>
    /// A new member needs a factory here and a case in DescriptionCard.Fill, which shows nothing
    /// for a type it doesn't match.
    /// </summary>
    public enum RequestType
    {
        /// <summary>
        /// The zero value, so a default request has this type but no unit, and leaves the card
        /// blank.
        /// </summary>
        Unit,
        Item,
        Action,
        /// <summary>
        /// Filled in by the same method as Action, which adds the row of faces and the die's status
        /// when the request has them.
        /// </summary>
        DieFace,
        Die,
        Generic,
        Alteration,
        Activable,
        Stat,
        Unknown,
    }

    public enum StatType
    {
        Health,
        Strength,
        Mana,
        Power,
        ItemSlot,
    }

    /// <summary>The side of its control that the panel opens on.</summary>
    public enum AnchorType
    {
        /// <summary>Towards the middle of the screen.</summary>
        Automatic,
        Left,
        Right,
    }

    public RequestType Type { get; private init; }
    /// <summary>
    /// Open to callers, as most factories don't take a side: they can add one with a with
    /// expression.
    /// </summary>
    public AnchorType Anchor { get; init; }

    public UnitDescriptionContext Unit { get; private init; }

    /// <summary>The unit whose abilities are shown crossed out.</summary>
    public UnitDescriptionContext UnitCompared { get; private init; }
    /// <summary>
    /// Null counts as no equipment. Equality of requests compares lists such as this by reference,
    /// so two requests with the same items in separate lists are not equal.
    /// </summary>
    public IReadOnlyList<ItemDescriptionContext>? UnitEquipment { get; private init; }
    /// <summary>
    /// BuildContent turns the formatter's power formatting off while it fills the card, and on
    /// again afterwards.
    /// </summary>
    public bool DisablePowerFormatting { get; private init; }

    public ItemDescriptionContext Item { get; private init; }
    /// <summary>
    /// For a die face this is the action at the given index of the faces, so an index outside the
    /// list throws in the factory and not later in the card.
    /// </summary>
    public BaseActionScriptable? ActionScriptable { get; private init; }
    public bool IsBoss { get; private init; }

    /// <summary>
    /// A die face request sets this as well, but Fill reads it only for a Die; a face is described
    /// by its action.
    /// </summary>
    public DieScriptable? DieScriptable { get; private init; }

    /// <summary>None for the die's own.</summary>
    public IReadOnlyList<DieFaceScriptable>? DieFaceScriptables { get; private init; }

    /// <summary>The side that is up.</summary>
    public int Index { get; private init; }
    /// <summary>
    /// Comes only from die face requests. A permanent status of the die is read from DieScriptable
    /// instead, when the die itself is described.
    /// </summary>
    public DieStatusData? DieStatus { get; private init; }
    public bool IsDicelet { get; private init; }

    public ActivableScriptable? ActivableScriptable { get; private init; }
    /// <summary>
    /// Reads as Health in requests of other types, so check Type before using it.
    /// </summary>
    public StatType Stat { get; private init; }

    /// <summary>
    /// A generic request uses all three texts, an alteration just the description, and an unknown
    /// one just the subtitle.
    /// </summary>
    public string? GenericTitle { get; private init; }
    public string? GenericSubtitle { get; private init; }
    public string? GenericDescription { get; private init; }

    public static DescriptionPanelRequest CreateUnitRequest(
        UnitDescriptionContext unit,
        IReadOnlyList<ItemDescriptionContext>? equipment = null,
        AnchorType anchor = AnchorType.Automatic,
        bool disablePowerFormatting = false
    ) =>
        new()
        {
            Type = RequestType.Unit,
            Unit = unit,
            UnitEquipment = equipment,
            Anchor = anchor,
            DisablePowerFormatting = disablePowerFormatting,
        };

    /// <summary>
    /// Builds the ordinary request and copies it with the compared unit added, so it follows any
    /// change to CreateUnitRequest. Power formatting stays on.
    /// </summary>
    public static DescriptionPanelRequest CreateUnitComparedRequest(
        UnitDescriptionContext unit,
        UnitDescriptionContext compared,
        IReadOnlyList<ItemDescriptionContext>? equipment = null,
        AnchorType anchor = AnchorType.Automatic
    ) => CreateUnitRequest(unit, equipment, anchor) with { UnitCompared = compared };

    /// <summary>An item that stands for a die is described as that die.</summary>
    public static DescriptionPanelRequest CreateItemRequest(ItemDescriptionContext item) =>
        item.Scriptable is DieItemScriptable dieItem
            ? CreateDieRequest(dieItem.Die, dieItem.IsDicelet)
            : new() { Type = RequestType.Item, Item = item };

    /// <summary>
    /// Leaves the faces null and IsBoss false, so the card shows the ordinary description without a
    /// row of tiles.
    /// </summary>
    public static DescriptionPanelRequest CreateActionRequest(BaseActionScriptable action) =>
        new() { Type = RequestType.Action, ActionScriptable = action };

    /// <summary>
    /// Also reached from CreateItemRequest for an item that stands for a die. There the faces stay
    /// null, and the card falls back on the die's own.
    /// </summary>
    public static DescriptionPanelRequest CreateDieRequest(
        DieScriptable die,
        bool isDicelet = false,
        IReadOnlyList<DieFaceScriptable>? faces = null
    ) =>
        new()
        {
            Type = RequestType.Die,
            DieScriptable = die,
            IsDicelet = isDicelet,
            DieFaceScriptables = faces,
        };

    /// <param name="faces">One for each side.</param>
    public static DescriptionPanelRequest CreateDieFaceRequest(
        DieScriptable die,
        int faceIndex,
        IReadOnlyList<DieFaceScriptable> faces,
        bool bossDie = false,
        DieStatusData? dieStatus = null
    ) =>
        new()
        {
            Type = RequestType.DieFace,
            DieScriptable = die,
            DieFaceScriptables = faces,
            ActionScriptable = faces[faceIndex].Action,
            Index = faceIndex,
            IsBoss = bossDie,
            DieStatus = dieStatus,
        };

    /// <summary>An empty text is left out.</summary>
    public static DescriptionPanelRequest CreateGenericRequest(string? title, string? subtitle, string? description) =>
        new()
        {
            Type = RequestType.Generic,
            GenericTitle = title,
            GenericSubtitle = subtitle,
            GenericDescription = description,
        };

    /// <summary>A note by itself, without a header.</summary>
    public static DescriptionPanelRequest CreateAlterationRequest(string description) =>
        new() { Type = RequestType.Alteration, GenericDescription = description };

    public static DescriptionPanelRequest CreateActivableRequest(ActivableScriptable activable) =>
        new() { Type = RequestType.Activable, ActivableScriptable = activable };

    public static DescriptionPanelRequest CreateStatRequest(StatType stat) =>
        new() { Type = RequestType.Stat, Stat = stat };

    /// <summary>
    /// The card supplies the question marks and the description itself, so the subtitle is all that
    /// a caller can tell about the hidden thing.
    /// </summary>
    public static DescriptionPanelRequest CreateUnknownRequest(string? subtitle) =>
        new() { Type = RequestType.Unknown, GenericSubtitle = subtitle };

    /// <summary>The sides that a die in play has now, for the requests that take faces.</summary>
    public static DieFaceScriptable[] FacesOf(DieData die) =>
        [
            .. die.Faces.Select(face => new DieFaceScriptable
            {
                Action = GameDatabase.Instance.GetActionScriptable(face.Action),
                Permanent = face.Permanent,
            }),
        ];
}
