namespace Quelmoor.Game;

/// <summary>
/// The squad panel, a journal on the left of the screen: the dice, the stash and a card for each unit. It changes nothing
/// itself, but offers inputs and is refreshed once they are resolved.
/// </summary>
public sealed partial class PlayerManagementView : Node
{
    const float OpenSeconds = 0.25f;
    const float FooterHeight = 84;

    // Keeps the hint clear of the button that opens the panel, which lies over the footer's left end, and of the
    // journal's corner at its right end.
    const float HintIndent = 104;
    const float HintCornerIndent = 44;

    readonly SquadJournal m_Journal = new();
    readonly Column m_Cards = new()
    {
        Spacing = PlayerManagementUnitView.Spacing,
        Margin = new(Top: 6),
        ChildAnchor = Anchor.FillWidth,
        Grow = 1,
    };
    readonly Label m_Hint = new(Theme.Caption, SquadPanelText.Hint)
    {
        Anchor = Anchor.Fill,
        Wraps = true,
        Align = Anchor.Center,
        Margin = new(HintIndent, Theme.SmallGap, HintCornerIndent, Theme.SmallGap),
    };
    readonly CanvasGroupLerp m_Fade = new() { Duration = OpenSeconds / 2 };
    readonly AnchoredPositionLerp m_Slide = new()
    {
        StartPosition = new(-160, 0),
        Duration = OpenSeconds,
        EasingMethod = EasingMethod.Cubic,
        EasingType = EasingType.Out,
    };
    readonly HashSet<InstanceID> m_EquipmentIDs = [];

    public PlayerManagementView()
    {
        (Active, Anchor, Floating, DrawLayer) = (false, Anchor.Fill, true, DrawOrder.RunPanels);
        (ChoiceView, ResolutionView, StashView) = (new(this), new(this), new(this));
        InvalidationView = new(this, PlayerManagementTargetView.Type.Invalidation) { Active = false };
        m_SelectToggleShortcut.Callback = OnSelectToggleShortcut;
        m_CancelEquipmentActionShortcut.Callback = _ => EndEquipmentAction(InvalidationView);

        m_Journal.Add(
            new PlayerManagementTargetView(this, PlayerManagementTargetView.Type.Invalidation),
            // What the player reads beside a tooltip is the dice, the stash and the cards, and not the cover's rim.
            new Column
            {
                Anchor = Anchor.Fill,
                ChildAnchor = Anchor.FillWidth,
                Spacing = Theme.SmallGap,
                StaysInSight = true,
            }.With(
                new Node().With(DiceSetView, ChoiceHeaderView),
                StashView,
                m_Cards,
                new Node { Height = FooterHeight }.With(m_Hint, ChoiceView, m_CancelEquipmentActionShortcut)
            ),
            m_SelectToggleShortcut,
            m_Fade,
            m_Slide
        );
        Add(InvalidationView, m_Journal, ResolutionView, m_SpeechBubble, m_SpeechBubbleFacingLeft, CarriedItem);
        Add(new SelectionWatcher(OnSelectionChangeDetected));
    }

    /// <summary>The page that holds the dice, the stash and the cards, on the canvas.</summary>
    public Rect PageRect => m_Journal.CanvasRect;

    /// <summary>What a move of equipment takes, under the cards.</summary>
    public Label Hint => m_Hint;

    public PlayerManagementChoiceHeaderView ChoiceHeaderView { get; } = new();
    public PlayerManagementChoiceView ChoiceView { get; }
    public PlayerManagementVisualResolutionView ResolutionView { get; }
    public PlayerManagementDiceSetView DiceSetView { get; } = new();
    public PlayerManagementStashView StashView { get; }

    /// <summary>From top to bottom, as many as a squad can ever need.</summary>
    public IReadOnlyList<PlayerManagementUnitView> UnitViews { get; private set; } = [];

    /// <summary>The cards that show a unit.</summary>
    public IEnumerable<PlayerManagementUnitView> CardsInUse => UnitViews.Take(SquadSize);

    public int SquadSize { get; private set; }

    /// <summary>The stash was full at the last refresh.</summary>
    public bool EquipmentFull { get; private set; }

    public bool AllowInactiveInput { get; private set; }

    /// <summary>Every item shown at the last refresh, by which a slot tells a new item from one that has moved.</summary>
    public IReadOnlySet<InstanceID> EquipmentIDs => m_EquipmentIDs;

    static GameManager Run => GameManager.Instance;
    static ControllerManager Controller => ControllerManager.Instance;

    /// <summary>Whether the panel should be open to show what this input has done.</summary>
    public static bool RequireActiveInput(InputData input) =>
        input is { Type: InputType.PlayerManagement, PlayerManagementType: not PlayerManagementType.DiscardItem };

    /// <summary>Makes room for all that the run can come to own.</summary>
    public void Init(GameData game)
    {
        var limits = game.Definition;
        DiceSetView.Init(limits.MaxDiceCapacity);
        StashView.Init(game.PlayerInventory.Definition.EquipmentCapacity);
        PlayerManagementUnitView[] cards =
        [
            .. Enumerable
                .Range(0, limits.MaxSquadCapacity)
                .Select(index => new PlayerManagementUnitView(this, index, limits.ItemSlotCapacity)),
        ];
        m_Cards.Add(cards);
        UnitViews = cards;
    }

    public bool IsActive() => IsLive;

    public void Show(bool enable)
    {
        bool opens = enable && !Active;
        Active = enable;
        if (opens)
        {
            m_Fade.Play();
            m_Slide.Play();
            foreach (var card in UnitViews)
                card.ResetPortraitFade();
        }
        Run.RefreshSceneOverlay();
    }

    public void SetAllowInactiveInput(bool allow) => AllowInactiveInput = allow;

    public bool CanProcessActiveInput() => IsActive() || AllowInactiveInput;

    public bool CanProcess(InputData input) =>
        input.Type == InputType.PlayerChoice
            ? ChoiceView.IsActive
            : !RequireActiveInput(input) || CanProcessActiveInput();

    public PlayerManagementUnitView? GetUnitView(InstanceID unitID) =>
        CardsInUse.FirstOrDefault(card => card.UnitID == unitID);

    public void OnResolutionStep(ResolutionStep step) => ResolutionView.OnResolutionStep(step);

    public void Refresh(GameData game)
    {
        var (units, inventory) = (game.PlayerSquad.Units, game.PlayerInventory);
        if (units.Count > UnitViews.Count)
            ZorvelError.Log("Failed to refresh PlayerManagementView accurately: not enough unit views.");
        (EquipmentFull, SquadSize) = (inventory.EquipmentFull, Math.Min(units.Count, UnitViews.Count));
        DiceSetView.Refresh(game.PlayerDice);
        StashView.Refresh(inventory);
        RefreshCards(game);

        m_EquipmentIDs.Clear();
        m_EquipmentIDs.UnionWith(
            inventory.Equipments.Concat(units.SelectMany(unit => unit.EquippedItems)).Select(item => item.ID)
        );

        ChoiceHeaderView.Refresh(game.PlayerChoiceManager);
        ChoiceView.Refresh(game.PlayerChoiceManager);
        m_Hint.Active = !ChoiceView.IsActive;
        ResolutionView.Refresh();
        ReportToProfile(game);
        if (!game.GenerateTutorialCombat)
            Run.TutorialManager.RequestTutorial(TutorialIdentifier.ShowUnitOrder);
    }

    /// <summary>Trades a card's unit with the one above (-1) or below (+1), if there is one.</summary>
    public void MoveUnit(PlayerManagementUnitView card, int offset)
    {
        if (
            Math.Abs(offset) != 1
            || card.IsEmpty()
            || CardsInUse.ElementAtOrDefault(card.Index + offset) is not { } neighbour
        )
            return;
        card.CacheSwapAnimation(-offset);
        neighbour.CacheSwapAnimation(offset);
        Offer(InputData.SwapUnitsInput(card.UnitID, neighbour.UnitID), SoundSFXType.MENU_UNIT_DISCARD);
    }

    void RefreshCards(GameData game)
    {
        foreach (var card in UnitViews)
        {
            card.Active = card.Index < Math.Max(SquadSize, game.PlayerSquadCapacity);
            if (card.Index < SquadSize)
                card.Refresh(game.PlayerSquad.Units[card.Index]);
            else
                card.SetEmpty();
        }
    }

    static void ReportToProfile(GameData game)
    {
        var profile = PlayerProgressManager.Instance;
        foreach (var unit in game.PlayerSquad.Units.Where(unit => unit.EquipmentFull))
            profile.NotifyUnitFullyEquipped(unit.EquippedCount, game.CurrentMapContainerIndex);
        profile.NotifyPlayerManagementRefresh(game);
    }

    static void Offer(InputData input, SoundSFXType sound)
    {
        sound.Play();
        Run.InputManager.SetInput(input);
    }
}
