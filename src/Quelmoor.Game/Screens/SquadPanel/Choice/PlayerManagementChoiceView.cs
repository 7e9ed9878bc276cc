/*
 * Turns a pending request into marks on cards and slots, and the player's click into an input.
 * Refresh stores the request, marks what is eligible and holds the controller layer for its type;
 * RefreshNavigation reads those marks, so it comes afterwards. Clicks on units, on slots and on
 * the cancel button all end in Answer, which hides the buttons once the input is taken. OnDisable
 * lets go of both layers.
 */
using static Quelmoor.Game.VrellSelectableHelpers;

namespace Quelmoor.Game;

/// <summary>Marks the units or items that a pending choice offers, and sends the answer. Its own look is the cancel button.</summary>
public sealed class PlayerManagementChoiceView : Node
{
    const LayerType UnitLayer = LayerType.PlayerManagement_UnitChoice;
    const LayerType EquipmentLayer = LayerType.PlayerManagement_EquipmentChoice;

    readonly PlayerManagementView m_Panel;
    readonly VrellSelectableGroup m_Buttons = new();
    /// <summary>
    /// Replaced by Refresh alone, so its context can still be read after an answer has been sent.
    /// </summary>
    PlayerChoiceRequest m_Request;

    public PlayerManagementChoiceView(PlayerManagementView panel)
    {
        m_Panel = panel;
        CancelButton.OnPressedCallback = () =>
            Answer(InputData.PlayerChoiceCancelInput(), SoundSFXType.MENU_BUTTON_PRESS);
        Add(CancelButton);
    }

    public GenericButtonView CancelButton { get; } = new(SquadPanelText.Cancel) { Active = false, Width = 280 };

    /// <summary>A request was pending at the last refresh.</summary>
    public bool IsActive { get; private set; }

    /// <summary>
    /// Both this and the next are false without a pending request, whatever type the stored one
    /// has.
    /// </summary>
    public bool IsUnitChoiceActive => IsActive && m_Request.Type == PlayerChoiceType.Unit;
    public bool IsEquipmentChoiceActive => IsActive && m_Request.Type == PlayerChoiceType.Equipment;

    /// <summary>The cards on offer.</summary>
    public IEnumerable<PlayerManagementUnitView> UnitChoice =>
        m_Panel.CardsInUse.Where(card => card.UnitChoiceButtonView.Active);

    /// <summary>The slots on offer.</summary>
    public IEnumerable<PlayerManagementSlotView> EquipmentChoice => Slots.Where(slot => slot.IsEquipmentChoice);

    static ControllerManager Controller => ControllerManager.Instance;

    /// <summary>The chosen unit will make way for another.</summary>
    bool IsRecruitment =>
        m_Request.Context
            is PlayerChoiceContext.Shrine
                or PlayerChoiceContext.LoadUnitCheat
                or PlayerChoiceContext.Scrollmaster;

    /// <summary>
    /// Worked out anew at each use, with the stash first and then the cards in use, since the shown
    /// slots can change between refreshes.
    /// </summary>
    IEnumerable<PlayerManagementSlotView> Slots =>
        m_Panel.StashView.Slots.Shown.Concat(m_Panel.CardsInUse.SelectMany(card => card.Slots.Shown));

    public void Refresh(PlayerChoiceManagerData choice)
    {
        (IsActive, m_Request) = (choice.IsActive(), choice.Request);
        // Must follow the assignment above: the marks are worked out from IsActive and m_Request.
        ShowButtons(IsActive);
        // Both layers are set on each refresh, so a change from one type to the other releases the
        // layer no longer needed.
        Controller.HoldLayer(UnitLayer, IsUnitChoiceActive);
        Controller.HoldLayer(EquipmentLayer, IsEquipmentChoiceActive);
    }

    /// <summary>
    /// Meant for a pending choice, since whatever isn't a unit choice is linked as an equipment
    /// choice.
    /// </summary>
    public void RefreshNavigation()
    {
        var layer = IsUnitChoiceActive ? UnitLayer : EquipmentLayer;
        Controller.SetLayerDefaultSelection(layer, IsUnitChoiceActive ? LinkUnitChoice() : LinkEquipmentChoice());
        // Has to come before the two shortcuts below, or it would remove them again.
        Controller.ClearShortcuts(layer);
        Controller.SetShortcut(layer, ControllerManager.CancelAction, CancelButton.Shortcut);
        GameManager.Instance.TopHUD.SetPauseShortcut(layer);
    }

    public void OnUnitChoiceClicked(PlayerManagementUnitView card)
    {
        // Kept apart from the card, which may show another unit by the time the dialog is
        // confirmed.
        var unitID = card.UnitID;
        // Asks first if the leaving unit's items won't all fit: 3 items with 2 free places bring
        // up the dialog, with 3 free places they don't. Outside recruitment the unit stays, so
        // there is nothing to ask.
        if (IsRecruitment && card.UnequippableItemCount > m_Panel.StashView.StashSpace)
            ConfirmationDialogView.Instance.Request(
                new(SquadPanelText.RecruitmentConfirmation, () => OnUnitChoiceConfirmed(unitID))
            );
        else
            OnUnitChoiceConfirmed(unitID);
    }

    /// <summary>
    /// Reached directly or through the dialog. Apart from instant loot, the answer is sent without
    /// a sound.
    /// </summary>
    public void OnUnitChoiceConfirmed(InstanceID unitID)
    {
        SoundSFXType? sound =
            m_Request.Context == PlayerChoiceContext.LootInstant ? SoundSFXType.MENU_LOOT_GENERIC : null;
        // The order matters: Answer sends the input, and the shrine hears of the choice only if
        // that was taken. Exists is checked before Instance is used.
        if (
            Answer(InputData.UnitChoiceInput(unitID), sound)
            && m_Request.Context == PlayerChoiceContext.Shrine
            && ShrineManager.Exists
        )
            ShrineManager.Instance.OnRecruitmentUnitChoice(unitID);
    }

    public void OnEquipmentChoiceClicked(PlayerManagementSlotView slot)
    {
        // Slots can be clicked whether or not they are on offer, so the mark set by ShowButtons
        // decides.
        if (slot.IsEquipmentChoice)
            Answer(InputData.EquipmentChoiceInput(slot.GetUnitID(), slot.ItemID), SoundSFXType.MENU_LOOT_GENERIC);
    }

    protected override void OnDisable()
    {
        // While the application quits, the controller is left alone. At other times the layers
        // must be released, or a choice still pending would keep them held after the view has
        // gone.
        if (ApplicationManager.Quitting)
            return;
        Controller.HoldLayer(UnitLayer, false);
        Controller.HoldLayer(EquipmentLayer, false);
    }

    /// <returns>Whether the answer was taken.</returns>
    bool Answer(InputData input, SoundSFXType? sound)
    {
        // A refused input leaves the buttons up, so the player can answer again.
        if (!GameManager.Instance.InputManager.SetInput(input))
            return false;
        sound?.Play();
        // Hides the choice at once without waiting for a refresh. IsActive stays true until the
        // next one.
        ShowButtons(false);
        return true;
    }

    /// <summary>
    /// With false it clears each mark, whatever the request. With true it marks what fits the
    /// request's type and filter, so slots stay unmarked in a unit choice and cards in an equipment
    /// choice.
    /// </summary>
    void ShowButtons(bool show)
    {
        CancelButton.Active = show;
        foreach (var slot in Slots)
            slot.SetEquipmentChoice(show && IsEquipmentChoiceActive && IsEligible(slot));
        foreach (var card in m_Panel.UnitViews)
        {
            card.UnitChoiceButtonView.Text.Localized = IsRecruitment ? SquadPanelText.Replace : SquadPanelText.Choose;
            card.UnitChoiceButtonView.Active = show && IsUnitChoiceActive && IsEligible(card);
        }
    }

    /// <summary>
    /// For an upgrade the card needs room below the game's capacity: with a capacity of 4, a unit
    /// with 3 slots passes and one with 4 doesn't. Types not named here let each card pass.
    /// </summary>
    bool IsEligible(PlayerManagementUnitView card) =>
        m_Request.UnitChoice switch
        {
            UnitChoiceType.CanUpgradeItemSlot => card.EquipmentSlotCount
                < GameManager.Instance.GameData.Definition.ItemSlotCapacity,
            UnitChoiceType.Alive => !card.IsInactive,
            _ => true,
        };

    /// <summary>
    /// The filters bar worn items only. Under Uncursed, a cursed item is refused on a unit but
    /// accepted in the stash. Under StashOnly no worn item passes, and an empty slot is refused in
    /// each case.
    /// </summary>
    bool IsEligible(PlayerManagementSlotView slot)
    {
        var filter = m_Request.EquipmentFilter;
        bool isBarredIfWorn =
            filter.HasFlag(EquipmentChoiceFilter.StashOnly)
            || (filter.HasFlag(EquipmentChoiceFilter.Uncursed) && slot.IsCursed);
        return !slot.IsEmpty() && (slot.IsInStash || !isBarredIfWorn);
    }

    /// <returns>Where the focus starts: on the cancel button, if nobody is on offer.</returns>
    VrellSelectable? LinkUnitChoice()
    {
        // Cancel goes in last, so it is reached by going down past the units.
        m_Buttons.Refill([.. UnitChoice.Select(card => card.UnitChoiceButtonView), CancelButton]);
        VerticalNavigation(m_Buttons, wrap: false);
        return m_Buttons.Default;
    }

    VrellSelectable? LinkEquipmentChoice()
    {
        // Joins the cancel button to the last card in both directions. With no card in use, both
        // links are left out and the button leads nowhere upwards.
        var lastCard = m_Panel.CardsInUse.LastOrDefault();
        lastCard?.RefreshNavigationDown(CancelButton.Selectable);
        CancelButton.Selectable.NavigationUp = lastCard?.SelectableGroup.Default;
        // The focus starts in the stash, even if the items on offer are worn by units.
        return m_Panel.StashView.SelectableGroup.Default;
    }
}
