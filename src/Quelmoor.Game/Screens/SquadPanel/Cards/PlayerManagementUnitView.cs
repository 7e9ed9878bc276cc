/*
 * Shows one place of the squad as a sheet of paper lying over an empty gap. Refresh fills the
 * paper from a unit and SetEmpty hides it, which uncovers the gap. Refresh also compares the unit
 * with the one before to decide what to announce: new slots, a newcomer or a swap. For a swap,
 * CacheSwapAnimation must be called before the Refresh that brings the other unit.
 */
namespace Quelmoor.Game;

/// <summary>The card of one place in the squad: who stands there, how they fare and what they wear.</summary>
public sealed partial class PlayerManagementUnitView : Node
{
    /// <summary>From the card's edge to what is on it.</summary>
    public const float Inset = 14;

    /// <summary>Between two cards.</summary>
    public const float Spacing = 11;

    /// <summary>
    /// The swap slide uses this too, together with Spacing, as the distance between two cards.
    /// </summary>
    const float CardHeight = 206;
    const float DetailsLeft = 236;

    /// <summary>How wide a floating text beside the card may be: no wider than the room that screens leave beside the panel.</summary>
    public const float FeedbackWidth = 240;
    const float NameHeight = 48;

    static readonly Color s_InactiveColor = Color.Hex(0xa89fb8);
    static readonly PanelStyle s_Paper = Theme.Note with { FillBottom = Color.Hex(0xf7e0b8), Drop = default };
    static readonly PanelStyle s_Gap = Theme.Well with { Radius = s_Paper.Radius };

    readonly PlayerManagementView m_Panel;
    /// <summary>
    /// The most slots the card will show, whatever number the unit has.
    /// </summary>
    readonly int m_SlotCapacity;
    /// <summary>
    /// Inactive until the first Refresh, so a new card looks like an empty place.
    /// </summary>
    readonly Panel m_Paper = new(s_Paper) { Anchor = Anchor.Fill, Active = false };
    readonly Label m_Name = new(Theme.Heading with { Color = Theme.Ink, Size = 32 })
    {
        Align = Anchor.Left,
        Grow = 1,
        SmallestSize = Theme.SmallestText,
    };
    readonly Panel m_Flash = new(new PanelStyle { Radius = s_Paper.Radius, Fill = Color.White })
    {
        Anchor = Anchor.Fill,
        Floating = true,
    };
    readonly CanvasGroupLerp m_FlashLerp = new()
    {
        StartAlpha = 0.9f,
        EndAlpha = 0,
        Duration = 0.5f,
    };
    readonly AnchoredPositionLerp m_SwapLerp = new()
    {
        Duration = 0.25f,
        EasingMethod = EasingMethod.Cubic,
        EasingType = EasingType.Out,
    };
    /// <summary>
    /// Null means that no swap is pending. Refresh uses the offset once and clears it.
    /// </summary>
    int? m_CachedSwapOffset;

    public PlayerManagementUnitView(PlayerManagementView panel, int index, int slotCapacity)
    {
        (m_Panel, Index, m_SlotCapacity, Height) = (panel, index, slotCapacity, CardHeight);
        Slots = new(panel, this) { Anchor = Anchor.BottomLeft, Margin = new(Left: DetailsLeft, Bottom: Inset + 4) };
        TargetView = new(panel, PlayerManagementTargetView.Type.Unit) { UnitView = this };
        LeaderButton = new(OnLeaderClicked);
        (PortraitView.StaysInSight, m_Name.StaysInSight, UnitStats.StaysInSight) = (true, true, true);
        UnitStatsShortcut = new() { SelectableGroup = UnitStats.SelectableGroup, Anchor = Anchor.TopRight };
        WireButtons();

        // The flash comes after the card's contents so that it covers them. The slide is added to
        // the paper and not to the card, so the gap behind stays in its place.
        m_Paper.Add(
            new Column { Anchor = Anchor.Left, Margin = new(Left: 8) }.With(MoveUpButton, LeaderButton, MoveDownButton),
            PortraitView,
            new Column
            {
                Anchor = Anchor.TopEdge,
                ChildAnchor = Anchor.FillWidth,
                Margin = new(DetailsLeft, Inset - 2, Inset),
                Spacing = 4,
            }.With(
                // Read beside what the card holds: a tooltip of an item on the card or in the stash leaves them clear.
                new Row { Height = NameHeight, Spacing = Theme.SmallGap }.With(m_Name, UnitChoiceButtonView),
                UnitStats.With(UnitStatsShortcut)
            ),
            TargetView,
            Slots,
            m_Flash.With(m_FlashLerp),
            m_SwapLerp
        );
        // The gap comes first and so lies behind the paper, ready to show when that is hidden.
        Add(EmptyPlace(), m_Paper);
    }

    public int Index { get; }
    public PlayerManagementUnitPortraitView PortraitView { get; } =
        new() { Anchor = Anchor.Left, Margin = new(Left: 76) };
    public Image Portrait => PortraitView.Picture;
    public Label NameText => m_Name;
    public UnitStatsView UnitStats { get; } = new();
    public EquipmentSlotRow Slots { get; }
    public PlayerManagementTargetView TargetView { get; }

    public InstanceID UnitID { get; private set; }
    public int EquipmentSlotCount { get; private set; }
    public bool EquipmentFull { get; private set; }
    /// <summary>
    /// Compared with the free space of the stash when this unit is to be replaced.
    /// </summary>
    public int UnequippableItemCount { get; private set; }
    public bool IsInactive { get; private set; }
    public bool HasPower { get; private set; }

    /// <summary>
    /// Goes by the ID alone. SetEmpty leaves the other properties as the last unit had them, so ask
    /// this before relying on them.
    /// </summary>
    public bool IsEmpty() => !UnitID.IsValid();

    /// <summary>
    /// Where a floating text starts, at its left end: beside the panel, level with the card, since all that the card
    /// holds is pressed or read.
    /// </summary>
    public Vector2 GetFeedbackPosition() => new(m_Panel.PageRect.Right + Theme.Gap, CanvasRect.Center.Y);

    /// <summary>Has the next refresh slide its unit in from below (-1) or from above (+1), without any other ado.</summary>
    public void CacheSwapAnimation(int offset) => m_CachedSwapOffset = offset;

    /// <summary>
    /// Needs no counterpart: the portrait view raises the alpha again in its own Update.
    /// </summary>
    public void ResetPortraitFade() => Portrait.Alpha = 0;

    public void PlayOverlayHighlight() => m_FlashLerp.Play();

    public void Refresh(BaseUnitData unit)
    {
        // Saved before the properties are overwritten; the choice of announcement at the end
        // depends on both.
        var (previousID, previousSlotCount) = (UnitID, EquipmentSlotCount);
        // A swap brings a unit the player has just seen, so the fade, the pulse of the stats and
        // the slot animations are all held back and the slide stands alone.
        bool swapped = m_CachedSwapOffset is not null;
        (UnitID, IsInactive, HasPower) = (unit.ID, unit.IsInactive, unit.HasPower);
        (EquipmentSlotCount, EquipmentFull) = (unit.EquipmentSlotCount, unit.EquipmentFull);
        UnequippableItemCount = unit.GetUnequippabeItemCount();

        (m_Paper.Active, m_Paper.Tint) = (true, IsInactive ? s_InactiveColor : Color.White);
        m_Name.Text =
            GameDatabase.Instance.GetUnitScriptable(unit).LocalizedName.GetLocalizedString()
            + (unit.IsShiny ? "*" : "");
        // The portrait skips the fade by itself if the likeness is unchanged, so this matters only
        // when another unit arrives.
        PortraitView.Refresh(unit, fadeIn: !swapped);
        LeaderButton.Refresh(unit.IsLeader, isInteractable: !IsInactive);
        // Depends on the card's place and not on the unit, but is renewed here because the squad's
        // size can differ from one refresh to the next.
        MoveUpButton.SetInteractable(Index > 0);
        MoveDownButton.SetInteractable(Index < m_Panel.SquadSize - 1);
        UnitStats.Refresh(unit, shouldPulse: !swapped);
        RefreshSlots(unit, animateEquipped: !swapped);

        // The same unit may have gained slots; another unit in its stead flashes or slides in. A
        // unit that enters an empty place gets neither, as the previous ID is invalid.
        if (UnitID == previousID)
            AnnounceSlotsFrom(previousSlotCount);
        else if (previousID.IsValid())
            AnnounceOtherUnit();
        // Cleared even if the unit stayed the same, or a leftover offset would turn a later,
        // unrelated change into a slide.
        m_CachedSwapOffset = null;
    }

    /// <summary>
    /// Dropping the ID also means that the next unit counts as entering an empty place and isn't
    /// announced.
    /// </summary>
    public void SetEmpty() => (UnitID, m_Paper.Active) = (InstanceID.Invalid, false);

    protected override void OnEnable()
    {
        m_FlashLerp.Init(1);
        m_SwapLerp.Init(1);
    }

    static Panel EmptyPlace() =>
        new Panel(s_Gap) { Anchor = Anchor.Fill }.With(
            new Row { Spacing = Theme.Gap, Alpha = 0.6f }.With(
                new Image("squad/paw"),
                new Label(Theme.Body with { Color = Theme.Muted }, SquadPanelText.EmptyPlace)
            )
        );

    /// <summary>
    /// Data that doesn't fit is logged and not thrown, and the row is drawn all the same. With a
    /// capacity of 4, a unit with 5 slots logs an error and shows 4.
    /// </summary>
    void RefreshSlots(BaseUnitData unit, bool animateEquipped)
    {
        const string Failure = "Failed to refresh PlayerManagementUnitView equipment slots accurately";
        if (EquipmentSlotCount > m_SlotCapacity)
            ZorvelError.Log($"{Failure}: too many equipment slot in unit.");
        if (unit.EquippedCount > EquipmentSlotCount)
            ZorvelError.Log($"{Failure}: too many equipment in unit.");
        Slots.Refresh(Math.Min(EquipmentSlotCount, m_SlotCapacity), unit.EquippedItems, animateEquipped);
    }

    /// <summary>
    /// Takes the old slot count, which is also the index of the first new slot. Going from 2 to 4
    /// plays the slots at index 2 and 3 and flashes the card; an equal or smaller count does
    /// nothing.
    /// </summary>
    void AnnounceSlotsFrom(int firstNew)
    {
        foreach (var slot in Slots.Shown.Skip(firstNew))
            slot.UnlockAnim.Play();
        if (EquipmentSlotCount > firstNew)
            PlayOverlayHighlight();
    }

    void AnnounceOtherUnit()
    {
        // Without a cached offset the unit was replaced and not moved, so the card flashes instead
        // of sliding.
        if (m_CachedSwapOffset is not { } offset)
        {
            PlayOverlayHighlight();
            return;
        }
        // Starts the paper one card and one gap away, which is 206 + 11 = 217. An offset of -1
        // gives y = 217, and +1 gives y = -217.
        m_SwapLerp.StartPosition = new(0, -offset * (CardHeight + Spacing));
        m_SwapLerp.Play();
    }
}
