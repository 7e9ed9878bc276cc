/*
 * Shows one consumable and turns a press into an input for the run. Refresh sets the item,
 * hovering or selecting enlarges the picture and, in combat, requests a preview, and a press opens
 * a quick action with two choices. OnQuickAction receives the choice and either offers a discard
 * or goes on to TryUse, which checks for objections first. The item itself is not changed here:
 * the slot only offers inputs and waits for the next Refresh.
 */
namespace Quelmoor.Game;

/// <summary>One slot for a consumable. Pressed, it offers to use or to discard what it holds.</summary>
public sealed class TopHUDCombatItemView : BaseButtonView
{
    /// <summary>
    /// These two identify the choices, and come back as the argument of OnQuickAction.
    /// </summary>
    const int Use = 0;
    const int Discard = 1;
    const float Side = 68;

    static readonly HoverScaleHelper s_Hover = new(Scale: 1.1f, LerpSpeed: 25);

    readonly PulseAnimComponent m_Pulse = new() { Duration = 0.5f, Speed = 25 };
    readonly HoverDescription m_Description;

    // Items without a drawing all look alike, and are told apart by this.
    readonly Label m_PlaceholderText = new(Theme.SmallNumber with { Size = Theme.SmallestText })
    {
        Floating = true,
        Anchor = Anchor.TopEdge,
        Align = Anchor.Center,
        SmallestSize = 10,
    };

    ConsumableItemData? m_Item;
    bool m_IsLookedAt;
    /// <summary>
    /// True from the press until the quick action ends, and keeps OnExit from clearing the preview
    /// in between.
    /// </summary>
    bool m_HasRequestedQuickAction;

    public TopHUDCombatItemView()
        : base(Theme.Well.Radius)
    {
        (Size, OnPressedCallback) = (new(Side), OnPressed);
        Selectable.OnSelectAction = OnEnter;
        // Pointer and controller share the same handlers, except that only the pointer's entry
        // plays the hover sound.
        Selectable.OnDeselectAction = PointerWrapper.OnExit = OnExit;
        PointerWrapper.OnEnter = () =>
        {
            OnEnter();
            if (m_Item is not null)
                SoundSFXType.MENU_CONSUMABLE_HOVER.Play();
        };
        m_Description = new(() =>
            DescribableItem is { } item
                ? DescriptionPanelRequest.CreateItemRequest(ItemDescriptionContext.Of(item))
                : null
        );
        Add(
            new Panel(Theme.Well) { Anchor = Anchor.Fill }.With(Image, m_PlaceholderText, StackText, m_Pulse),
            m_Description
        );
    }

    public Image Image { get; } = new() { Size = Theme.Icon };

    public Label StackText { get; } =
        new(Theme.SmallNumber)
        {
            Floating = true,
            Anchor = Anchor.BottomRight,
            Position = new(-2, 4),
        };

    /// <summary>Invalid for an empty slot.</summary>
    public InstanceID ItemID => m_Item?.ID ?? InstanceID.Invalid;

    /// <summary>None while a warning hangs where the tooltip would open.</summary>
    ConsumableItemData? DescribableItem => Run.TopHUD.HasActiveSpeechBubble ? null : m_Item;

    static GameManager Run => GameManager.Instance;
    static GameDatabase Database => GameDatabase.Instance;

    public void Refresh(ConsumableItemData? item, bool isNew)
    {
        var before = m_Item;
        // A used item that can't be repeated leaves the slot empty, with ItemID invalid. A used
        // but repeatable one stays, and is tinted grey below.
        m_Item = item is { Used: true, ConsumableItemDefinition.Repeatable: false } ? null : item;
        // Clears everything first, so that an empty slot can return early. It also takes back the
        // pointer block that TryUse sets.
        IgnoresPointer = Image.Active = m_PlaceholderText.Active = StackText.Active = false;
        if (m_Item != before)
            m_Description.Refresh();
        if (m_Item is null)
            return;

        var asset = AssetOf(m_Item);
        (Image.Active, Image.Sprite) = (true, Database.GetItemSprite(asset.Guid));
        Image.Tint = m_Item.Used ? Color.Grey : Color.White;
        m_PlaceholderText.ShowText(asset.Sprite is null ? asset.GetLocalizedName() : null);
        StackText.ShowText(m_Item.ConsumableItemDefinition.Stackable ? $"{m_Item.Stack}" : null);
        if (isNew)
            m_Pulse.Pulse();
    }

    /// <summary>
    /// Forgets a hover that was under way when the slot was disabled, so that it comes back at its
    /// normal size.
    /// </summary>
    protected override void OnEnable() => (m_IsLookedAt, Image.Scale) = (false, Vector2.One);

    protected override void Update() => s_Hover.Update(Image, m_IsLookedAt, Time.Delta);

    void OnEnter()
    {
        // While a warning is shown this is null even for a filled slot, which then neither grows
        // nor requests a preview.
        if (DescribableItem is not { } item)
            return;
        m_IsLookedAt = true;
        if (Run.IsCombatActive())
            CombatManager.Instance.ActionPreviewManager.RequestPreview(
                ActionPreviewRequest.CreateItemRequest(AssetOf(item))
            );
    }

    // The preview stays while the player makes up their mind.
    void OnExit()
    {
        m_IsLookedAt = false;
        if (m_Item is not null && !m_HasRequestedQuickAction)
            ActionPreviewManager.TryClear();
    }

    void OnPressed()
    {
        if (m_Item is null)
            return;
        SoundSFXType.MENU_CONSUMABLE_PRESS.Play();
        // Set before the request, so that an exit raised by the opening choice already finds it.
        m_HasRequestedQuickAction = true;
        // In combat a used repeatable item has both choices disabled: it can't be used again, nor
        // discarded during a fight.
        QuickActionElement[] actions =
        [
            new(TopHUDView.Text("Use"), Use, Interactable: !m_Item.Used),
            new(TopHUDView.Text("Discard"), Discard, Critical: true, Interactable: !Run.IsCombatActive()),
        ];
        Run.QuickAction.Request(new(this, actions, OnQuickAction, EndQuickAction));
    }

    void EndQuickAction()
    {
        m_HasRequestedQuickAction = false;
        ActionPreviewManager.TryClear();
    }

    void OnQuickAction(int identifier)
    {
        // Comes first, so that the flag and the preview are cleared whichever way the choice goes,
        // even if the use is then refused.
        EndQuickAction();
        // The item is checked again, since a refresh may have emptied the slot after the press.
        if (m_Item is not null && identifier == Discard)
        {
            SoundSFXType.MENU_CONSUMABLE_DISCARD.Play();
            Run.InputManager.SetInput(InputData.DiscardItemInput(InstanceID.Invalid, ItemID));
        }
        else if (m_Item is { Used: false })
        {
            TryUse(m_Item);
        }
    }

    void TryUse(ConsumableItemData item)
    {
        // An objection is the warning to show, and no input is offered then.
        if (FindObjection(item) is { } warn)
        {
            SoundSFXType.MENU_FORBIDDEN_GENERIC.Play();
            warn();
            return;
        }

        SoundSFXType.MENU_CONSUMABLE_USE.Play();
        var input = Run.IsCombatActive()
            ? InputData.ResolveItemCombatInput(item.ID)
            : InputData.ResolveItemPlayerManagementInput(item.ID);
        // If the input is not accepted, the slot stays pressable and its count unchanged.
        if (!Run.InputManager.SetInput(input))
            return;

        // In a fight the next refresh is a whole replay away.
        IgnoresPointer = true;
        // Only the label counts down, say from 3 to 2. The item's own stack is left alone, and a
        // stack of 0 never shows as -1.
        if (item.Stack > 0)
            StackText.Text = $"{item.Stack - 1}";
    }

    /// <summary>
    /// Returns the first warning that applies, or null if the item may be used. The ban outside
    /// combat is tested before the one on dice, so an item that breaks both rules shows only the
    /// former.
    /// </summary>
    static Action? FindObjection(ConsumableItemData item) =>
        !Run.IsCombatActive() && !item.ConsumableItemDefinition.AllowOutOfCombat ? Run.TopHUD.ShowCombatItemsUnusable
        : AssetOf(item) is DieItemScriptable && !Run.TopHUD.CanUseDiceConsumables
            ? Run.TopHUD.ShowDiceCombatItemsUnusable
        : null;

    static BaseItemScriptable AssetOf(ConsumableItemData item) => Database.GetItemScriptable(item.Definition);
}
