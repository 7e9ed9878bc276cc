namespace Quelmoor.Game;

/// <summary>
/// A unit on the field. It shows a copy of the unit that the replay alters step by step, and that catches up with the
/// rules only at a refresh. Its rectangle is the body's, and its position that of the feet.
/// </summary>
public sealed partial class UnitView : Node, IUnitInterface, IHasVrellSelectable
{
    const float BodyShare = 0.84f;
    const float LifebarGap = 4;
    const float DimmedLifebarAlpha = 0.75f;
    const string ShinyMark = "*";

    readonly Label m_UnitNameText = new(Theme.SmallNumber)
    {
        Floating = true,
        Anchor = Anchor.Bottom,
        Position = new(0, 8),
        Visible = false,
    };

    internal UnitView(InstanceID id, IUnitInterface unit, SquadView parentSquad)
    {
        (ID, ParentSquad) = (id, parentSquad);
        CurrentUnitScriptable = GameDatabase.Instance.GetUnitScriptable(unit);
        (Floating, Origin) = (true, new(0.5f, 1));
        UnitAnimation = new(this);
        Lifebar = new()
        {
            Floating = true,
            Anchor = Anchor.Bottom,
            Origin = new(0.5f, 0),
            Position = new(0, LifebarGap),
            DefaultColor = parentSquad.IsPlayer ? LifebarView.AllyColor : LifebarView.EnemyColor,
        };
        Add(UnitAnimation, m_Control.With(m_SpellShortcut), Lifebar, m_UnitNameText, SourceItemAnimation);
        WireInput();
    }

    public SquadView ParentSquad { get; }
    public UnitAnimation UnitAnimation { get; }
    public LifebarView Lifebar { get; }
    public EffectSourceAnimation SourceItemAnimation { get; } =
        new() { Floating = true, Anchor = Anchor.At(0.5f, 0.65f) };

    public UnitScriptable CurrentUnitScriptable { get; private set; }
    public ElementScriptable? CurrentElementScriptable { get; private set; }

    public string UnitName => m_UnitNameText.Text;

    static GameScriptable Game => ApplicationManager.Instance.GameScriptable;

    float HealthRatio => RatioOf(Health);

    /// <summary>The counter at the bar's end, and whether it shows even at 0.</summary>
    (int Value, bool Forced) Block => Game.AlwaysShowConstitution ? (Constitution, true) : (Defense, false);

    /// <summary>Catches up with a unit of the rules, or with the snapshot of one that has just arrived.</summary>
    public void Refresh(IUnitInterface unit)
    {
        CopyFrom(unit);
        m_UnitNameText.Text = CurrentUnitScriptable.GetLocalizedName() + (IsShiny ? ShinyMark : "");
        SetLeaderIcon(unit.IsLeader);
        RefreshBody();
        RefreshLifebar();
        RefreshStatus();
        if (VisibleView)
            return;
        Show(false);
        SetInteractable(false);
    }

    public void RefreshStatus()
    {
        SetHealthText(Health, MaxHealth);
        Lifebar.SetStrengthText(Strength);
        Lifebar.RefreshStatusIcons(this, ParentSquad.IsPlayer);
        RefreshStatusLoopVFX();
    }

    public void Show(bool enable) => UnitAnimation.Show(enable);

    public void SetInteractable(bool enable) => m_Control.IgnoresPointer = !enable;

    public void SetLeaderIcon(bool enable) => UnitAnimation.Markers.Crown.Active = enable;

    public void SetSourceIcon(bool value, bool ignoreAnim = false) =>
        UnitAnimation.Markers.Source.Show(value, burst: !ignoreAnim);

    public void SetHealthText(int health, int maxHealth) => Lifebar.SetHealthText(health, maxHealth);

    /// <param name="ratio">1 is fully lit, 0 fully dimmed.</param>
    public void SetHightlightRatio(float ratio)
    {
        UnitAnimation.SetHighlightRatio(ratio);
        Lifebar.Alpha = float.Lerp(DimmedLifebarAlpha, 1, ratio);
    }

    public void SetDamagePreview(int delta)
    {
        if (Game.HideHealthPreview)
            return;
        int health = Math.Clamp(Health + delta, 0, MaxHealth);
        Lifebar.SetPreview(HealthRatio, RatioOf(health));
        SetHealthText(health, MaxHealth);
    }

    public void SetDefensePreview(int delta)
    {
        if (delta < 0)
            Lifebar.PreviewDefense(Defense, Math.Max(0, Defense + delta));
    }

    public void CancelPreview()
    {
        Lifebar.CancelPreview();
        Lifebar.CancelDefensePreview(Block.Value, Block.Forced);
        Lifebar.CancelStrengthPreview(Strength);
        UnitAnimation.SetTargetPreview(false);
        RefreshStatus();
    }

    /// <summary>The middle of the body, in the camera's world.</summary>
    public Vector2 GetCenterPosition() => ParentSquad.GetPosition() + Position - new Vector2(0, Height / 2);

    /// <summary>Where a target line begins or ends, in the camera's world.</summary>
    public Vector2 GetBasePosition() => GetCenterPosition() + new Vector2(0, Camera.WorldUnit / 2);

    /// <summary>Once the view is on the stage.</summary>
    internal void Init(IUnitInterface unit, float angle)
    {
        bool flipX = ParentSquad.FacingDirection.X < 0;
        UnitAnimation.Init(CurrentUnitScriptable, flipX, angle, ParentSquad.RingSize, unit.IsShiny);
        Size = UnitAnimation.SkeletalView.Extent * new Vector2(BodyShare, 1);
    }

    float RatioOf(int health) => MaxHealth > 0 ? (float)health / MaxHealth : 0;

    void RefreshBody()
    {
        var body = UnitAnimation;
        bool asleep = this.HasStatus(UnitEffectStatusType.Sleep);
        body.ShowIridescentVFX(IsShiny);
        body.ShowFocusVFX(this.HasStatus(UnitEffectStatusType.Focus));
        body.ShowShield(this.HasStatus(UnitEffectStatusType.Guard));
        body.ShowSleepVFX(asleep);
        body.ShowBossVFX(Boss && !IsDead);
        body.SetIdleState(asleep ? IdleAnimState.Sleep : IdleAnimState.Idle);
        if (CanUseSpell())
            body.StartSpell();
        else
            body.StopSpell();
        body.RefreshHurt(IsHurt);
        body.RefreshDeath(IsDead);
    }

    void RefreshLifebar()
    {
        Lifebar.RefreshHealth(HealthRatio);
        Lifebar.RefreshDefense(Block.Value, Block.Forced);
        if (IsHurt)
            Lifebar.StartBlink();
        else
            Lifebar.StopBlink();
    }
}
