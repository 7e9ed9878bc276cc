/*
 * Shows one item or an empty mark, and answers the questions that moves, menus and choices ask
 * about it. Refresh stores the item and redraws it, then plays arrival animations only if the ID
 * has changed. During a carry the panel dims the picture through SetHighlight, and the target view
 * over the slot takes the drop. The item's data is replaced by Refresh alone, so a move shows up
 * here only with the next one.
 */
namespace Quelmoor.Game;

/// <summary>One place for equipment, on a card or in the stash, and the handle by which its item is moved.</summary>
public sealed partial class PlayerManagementSlotView : Control
{
    public const float Side = 72;
    public const float Gap = 6;

    const float ItemSide = 60;

    static readonly HoverScaleHelper s_Hover = new(Scale: 1.18f, LerpSpeed: 25);
    static readonly PanelStyle s_OnCover = Theme.Well with { Rim = new(Theme.Rim, 2) };
    static readonly PanelStyle s_OnPaper = Theme.Well with
    {
        Fill = Color.Hex(0xe3c9a0),
        Rim = new(Color.Hex(0xcfae80), 3),
    };
    static readonly PanelStyle s_ChoiceMark = new()
    {
        Radius = Theme.Well.Radius,
        Fill = Theme.Health,
        Outline = new(Theme.Ink, 3),
        Rim = new(Theme.Cream, 3),
    };

    readonly PlayerManagementView m_Panel;
    /// <summary>
    /// The item's motions sit on nested nodes so that they do not overwrite one another: the
    /// arrival pop on this root, the hover scale and the carry's dimming on m_Picture, and the
    /// curse pulse on m_Icon.
    /// </summary>
    readonly Node m_ItemRoot = new() { Active = false };
    readonly Node m_Picture = new();
    readonly ItemIconView m_Icon = new(ItemSide);
    readonly Image m_EmptyMark = new("squad/empty-slot") { Size = new(ItemSide * 0.6f), Alpha = 0.45f };
    readonly Label m_PlaceholderName = new(Theme.SmallNumber with { Size = 14 })
    {
        Floating = true,
        Width = Side,
        Wraps = true,
        Align = Anchor.Center,
    };
    readonly Panel m_ChoiceMark = new(s_ChoiceMark)
    {
        Active = false,
        Anchor = Anchor.Fill,
        Floating = true,
    };
    readonly PulsingHighlight m_Highlight = new(Theme.Well.Radius);
    readonly PulseAnimComponent m_CursePulse = new();
    readonly ScaleLerp m_ArrivalPop = new()
    {
        Duration = 0.35f,
        EasingMethod = EasingMethod.Back,
        EasingType = EasingType.Out,
    };
    readonly ColorLerp m_NewFlash;
    readonly HoverDescription m_Description;
    ItemDescriptionContext m_Item;

    /// <param name="card">None for a slot of the stash.</param>
    public PlayerManagementSlotView(PlayerManagementView panel, PlayerManagementUnitView? card)
        : base(Theme.Well.Radius)
    {
        (m_Panel, ParentUnitView, Size) = (panel, card, new(Side));
        // Shares the card and points back to this slot, so that a drop on the target yields this
        // owner's ID and this item's ID.
        TargetView = new(panel, PlayerManagementTargetView.Type.Slot) { UnitView = card, Slot = this };
        // Asked for through a lambda because m_Item changes with Refresh; an empty slot gives no
        // request.
        m_Description = new(() => IsEmpty() ? null : DescriptionPanelRequest.CreateItemRequest(m_Item));
        m_NewFlash = new(color => m_Icon.Image.FillColor = color)
        {
            EndColor = Color.White.WithAlpha(0),
            Duration = 0.7f,
        };
        PointerWrapper.OnEnter = OnPointerEnter;
        PointerWrapper.OnClick = Selectable.OnSubmitAction = OnPressed;
        // IsInStash reads ParentUnitView, so the assignment that opens the constructor has to come
        // before this choice of style.
        Add(
            new Panel(IsInStash ? s_OnCover : s_OnPaper) { Anchor = Anchor.Fill },
            m_EmptyMark,
            m_ChoiceMark.With(new PopIn(startScale: 0.4f)),
            m_Highlight,
            m_ItemRoot.With(m_Picture.With(m_Icon.With(m_CursePulse)), m_PlaceholderName, m_ArrivalPop),
            UnlockAnim,
            TargetView,
            m_NewFlash,
            m_Description
        );
    }

    public PlayerManagementUnitView? ParentUnitView { get; }
    public PlayerManagementTargetView TargetView { get; }
    public PlayerManagementSlotUnlockAnim UnlockAnim { get; } = new();

    public InstanceID ItemID { get; private set; }
    public Sprite? Sprite => m_Icon.Image.Sprite;
    public bool IsInStash => ParentUnitView is null;
    public bool IsCursed => m_Item.Alteration.HasFlag(EquipmentAlteration.Cursed);

    /// <summary>A pending choice offers this item.</summary>
    public bool IsEquipmentChoice => m_ChoiceMark.Active;

    /// <summary>The item is flashing because it has just been gained.</summary>
    public bool ShowsNewItem => m_NewFlash.IsPlaying;

    /// <summary>
    /// A curse holds an item only while it is on a card.
    /// </summary>
    bool IsStuck => IsCursed && !IsInStash;

    /// <summary>
    /// Refresh stores the default ID for a null item, so this rests on the default ID not being
    /// valid.
    /// </summary>
    public bool IsEmpty() => !ItemID.IsValid();

    public InstanceID GetUnitID() => TargetView.GetUnitID();

    public void Refresh(EquipmentItemData? item, bool animateEquipped)
    {
        // Kept before the overwrite, to tell a changed item from a mere redraw.
        var previousID = ItemID;
        (ItemID, m_Item) = item is null ? default : (item.ID, ItemDescriptionContext.Of(item));
        (m_ItemRoot.Active, m_EmptyMark.Active) = (!IsEmpty(), IsEmpty());
        m_Icon.Refresh(m_Item);
        // Only an item that lacks a sprite shows its name; on an empty slot Scriptable is null and
        // the pattern fails.
        m_PlaceholderName.Active = m_Item.Scriptable is { Sprite: null };
        m_PlaceholderName.Localized = m_Item.Scriptable?.LocalizedName ?? default;
        // Each refresh withdraws an offer, so a choice that is still pending has to mark its slots
        // again afterwards.
        SetEquipmentChoice(false);
        if (ItemID == previousID)
            return;

        m_Description.Refresh();
        if (IsEmpty())
            return;
        // For a gained item to flash, the panel's EquipmentIDs must not hold it yet at this point.
        // An item that only moved between slots is found there and counts as old.
        bool isNew = !m_Panel.EquipmentIDs.Contains(ItemID);
        // A new item grows from nothing and a moved one from 0.65, the latter only if
        // animateEquipped asks for it.
        m_ArrivalPop.StartScale = new(isNew ? 0 : 0.65f);
        if (isNew)
            m_NewFlash.Play();
        if (isNew || animateEquipped)
            m_ArrivalPop.Play();
    }

    public void SetEquipmentChoice(bool offered) => m_ChoiceMark.Active = offered;

    /// <summary>Marks the slot as the one whose item is being carried.</summary>
    public void SetHighlight(bool enable) => (m_Highlight.Active, m_Picture.Alpha) = (enable, enable ? 0.4f : 1);

    /// <summary>
    /// Called on the slot whose curse blocks a move, which may be the one dropped on and not the
    /// one carried from.
    /// </summary>
    public void RefuseToMove()
    {
        m_CursePulse.Pulse();
        SoundSFXType.MENU_FORBIDDEN_GENERIC.Play();
    }

    /// <summary>
    /// Puts both animations at their end, so that one cut short by hiding the panel does not leave
    /// the item small or tinted.
    /// </summary>
    protected override void OnEnable()
    {
        m_NewFlash.Init(1);
        m_ArrivalPop.Init(1);
    }

    /// <summary>
    /// An item held by a curse stays at rest under the pointer; the same item in the stash grows.
    /// </summary>
    protected override void Update() =>
        s_Hover.Update(m_Picture, PointerWrapper.IsHovered && !IsStuck, Time.UnscaledDelta);
}
