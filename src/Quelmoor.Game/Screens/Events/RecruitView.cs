namespace Quelmoor.Game;

/// <summary>A unit that could join the squad: its name and stats over its head, and the button that asks for it below.</summary>
public abstract partial class RecruitView : Node, IHasVrellSelectable
{
    public const float SlotWidth = 390;

    /// <summary>Where the unit's feet are, from the top of the view.</summary>
    protected const float Ground = 410;

    const float FigureSize = 280;

    // The most that five stats take, which is more than a slot has.
    const float FullStatsWidth = 450;

    readonly UnitInstanceDefinition m_Snapshot = new();
    readonly Column m_Card = new() { Spacing = Theme.SmallGap };
    readonly HoverDescription[] m_Descriptions;
    UnitDescriptionContext m_Context;
    UnitDescriptionContext m_PlainContext;
    bool m_IsOnOffer;

    /// <param name="buttonAt">The middle of the button, from the top of the view.</param>
    /// <param name="medalPrefersDoor">Of a unit that has seen both endings, the medal tells of the door.</param>
    protected RecruitView(float buttonAt, bool medalPrefersDoor = false)
    {
        const float middle = SlotWidth / 2;
        Medal = new() { PrefersDoor = medalPrefersDoor };
        Size = new(SlotWidth, buttonAt + Theme.SmallestTarget);
        // The tooltip stands beside the unit itself, and keeps clear of the name and stats that it is read with.
        m_Descriptions = [new(Describe) { Target = Figure }, new(Describe) { Target = Figure }];
        m_Card.Add(new Row { Spacing = Theme.SmallGap }.With(Medal, UnitNameText), UnitStats);
        m_Card.StaysInSight = true;
        Add(
            m_Shadow.CenteredOn(middle, Ground),
            m_Aura.CenteredOn(middle, Ground - FigureSize / 2),
            Figure.StandingOn(middle, Ground).With(m_Descriptions[0]),
            m_Sparks.CenteredOn(middle, Ground - FigureSize / 2),
            m_Card.StandingOn(middle, Ground - FigureSize),
            RecruitButton.CenteredOn(middle, buttonAt).With(m_Descriptions[1])
        );
        m_Aura.Add(m_Halo, m_LightRays);
        m_Sparks.Add(m_StarBurst, m_CaptureBurst, m_Iridescence);
    }

    public SkeletalCanvasView Figure { get; } = new(FigureSize);
    public Label UnitNameText { get; } = new(Theme.Number) { MaxWidth = 300, SmallestSize = Theme.SmallestText };
    public UnitStatsView UnitStats { get; } = new();
    public CompletionMedalView Medal { get; }
    public GenericButtonView RecruitButton { get; } = new(EventText.Recruit) { Style = Theme.ConfirmButton };
    public VrellSelectableGroup SelectableGroup { get; } = new();

    /// <summary>The unit stands there in full, neither still arriving nor gone.</summary>
    public bool IsPresent { get; private set; } = true;

    public VrellSelectable Selectable => RecruitButton.Selectable;
    public UnitScriptable? Unit => m_Context.Scriptable;
    public bool IsShiny => m_Snapshot.IsShiny;
    public bool HasMana => m_Snapshot.HasMana;

    /// <summary>Whether the tooltip of a shiny unit shows what the plain one would do.</summary>
    protected bool ComparesShiny { get; init; }

    /// <param name="isOnOffer">The unit can be asked for now.</param>
    public void Refresh(LootData offer, bool isOnOffer)
    {
        var definition = offer.Unit ?? throw new ArgumentException("The offer holds no unit.", nameof(offer));
        var unit = GameDatabase.Instance.GetUnitScriptable(definition);
        m_PlainContext = ComparesShiny && offer.UnitShiny ? TakeSnapshot(shiny: false) : default;
        m_Context = TakeSnapshot(offer.UnitShiny);
        m_IsOnOffer = isOnOffer;

        UnitNameText.Text = unit.GetLocalizedName() + (IsShiny ? "*" : "");
        Figure.ShowUnit(unit, IsShiny, flipX: true);
        Medal.Refresh(PlayerProgressManager.Instance.GetCompletionUnit(unit.Guid));
        RefreshStats();
        SetPresent(IsPresent);

        UnitDescriptionContext TakeSnapshot(bool shiny)
        {
            m_Snapshot.CopyDefinition(definition, offer.UnitLevel, shiny);
            return UnitDescriptionContext.Of(m_Snapshot);
        }
    }

    public void DisableInteractables() => RecruitButton.SetInteractable(false);

    public void PlayCry() => SoundManager.Instance.PlayCrySFX(Unit, ignoreDelay: true);

    /// <summary>The group is empty once the unit has gone.</summary>
    public void RefreshNavigation()
    {
        SelectableGroup.Clear();
        if (!RecruitButton.Active)
            return;
        UnitStats.RefreshNavigation();
        UnitStats.RefreshNavigationDown(Selectable);
        UnitStats.RefreshNavigationUp(Medal.Selectable);
        Selectable.ClearNavigation();
        Selectable.NavigationUp = Medal.Selectable.NavigationDown = UnitStats.SelectableGroup.Default;
        SelectableGroup.Add(Selectable);
        SelectableGroup.Add(UnitStats.SelectableGroup);
        SelectableGroup.Add(Medal.Selectable);
    }

    /// <summary>Leaves only the place where a unit would stand.</summary>
    protected void HideUnit() => m_Card.Active = Figure.Active = m_Shadow.Active = RecruitButton.Active = false;

    void RefreshStats()
    {
        int slots = m_Snapshot.EquipmentSlotCount + LootData.GetRecruitmentEquipmentSlotModifier();
        m_Snapshot.EquipmentSlotCount = Math.Clamp(slots, 0, GameManager.Instance.GameData.Definition.ItemSlotCapacity);
        m_Snapshot.Health = m_Snapshot.MaxHealth;
        UnitStats.Refresh(m_Snapshot, showItemSlots: true, shouldPulse: true);
        UnitStats.Scale = new(HasMana && m_Snapshot.HasPower ? SlotWidth / FullStatsWidth : 1);
    }

    void SetPresent(bool present)
    {
        IsPresent = present;
        m_Card.IgnoresPointer = Figure.IgnoresPointer = Medal.Selectable.SkipNavigation = !present;
        UnitStats.SetInteractable(present);
        RecruitButton.SetInteractable(present && m_IsOnOffer);
        Array.ForEach(m_Descriptions, description => description.Refresh());
    }

    DescriptionPanelRequest? Describe() =>
        RecruitButton.Interactable
            ? DescriptionPanelRequest.CreateUnitComparedRequest(m_Context, m_PlainContext)
            : null;
}
