namespace Quelmoor.Game;

/// <summary>One side's dice in their well, the first on the right.</summary>
public sealed class DiceSetView : Panel
{
    const int CrowdedCount = 6;
    const float CrowdedScale = 0.76f;
    const float Pitch = 126;
    const float Gap = 26;

    // Wells share the tray by how many dice they hold, but none is made for fewer than this.
    const int SmallestShare = 4;

    readonly Row m_Slots = new() { Floating = true, Spacing = Gap };
    readonly List<DieView> m_Dice = [];
    float m_DiceScale = 1;

    public DiceSetView(SquadView parentSquad, Color color)
        : base(Theme.Well with { Radius = 26, Fill = color, Outline = new(Theme.Ink, 4) })
    {
        (ParentSquad, Anchor, Grow) = (parentSquad, Anchor.Fill, SmallestShare);
        Add(m_Slots);
    }

    public SquadView ParentSquad { get; }

    /// <summary>In the order of the rules.</summary>
    public IReadOnlyList<DieView> Dice => m_Dice;

    /// <summary>At the last refresh, some die was neither used nor optional.</summary>
    public bool HasRemainingDice { get; private set; }

    /// <summary>How much the dice have shrunk to fit the well.</summary>
    public float ShownScale => m_Slots.Scale.X;

    public DieView? Rightmost => m_Dice.FirstOrDefault();
    public DieView? Leftmost => m_Dice.LastOrDefault();

    /// <summary>The die that the player is looking at, if it is one of these.</summary>
    public DieView? Highlighted => m_Dice.Find(static die => die.IsHighlighted);

    public DieView? GetDieView(InstanceID id) => m_Dice.Find(die => die.ID == id);

    public bool HasSelection(Node? selected) => m_Dice.Exists(die => die.Selectable.HasSelection(selected));

    public void Refresh(DiceSetData dice)
    {
        foreach (var gone in m_Dice.FindAll(view => dice.GetDieFromID(view.ID) is null))
            gone.Destroy();
        var views = dice.Dice.ConvertAll(die => GetDieView(die.ID) ?? new DieView(this, die));
        m_Dice.Clear();
        foreach (var (view, die) in views.Zip(dice.Dice))
        {
            m_Slots.Insert(0, view);
            m_Dice.Add(view);
            view.Refresh(die);
        }

        HasRemainingDice = m_Dice.Exists(die => !die.Used && !die.Optional);
        if (m_Dice.Count >= CrowdedCount)
            m_DiceScale = CrowdedScale;
        Grow = Math.Max(m_Dice.Count * m_DiceScale, SmallestShare);
    }

    public void SetNavigationUp(VrellSelectable? up) => m_Dice.ForEach(die => die.Selectable.NavigationUp = up);

    public void RefreshContextShortcut() => m_Dice.ForEach(die => die.RefreshContextShortcut());

    /// <summary>Uses the die, or keeps the press for after the replay, or answers a choice with it: whichever is allowed.</summary>
    public void OnDiePressed(DieView die)
    {
        if (die.Used)
            return;
        var combat = CombatManager.Instance;
        if (GameManager.Instance.InputManager.SetInput(InputData.ResolveDieInput(die.ID)))
        {
            die.ResolveDie();
            SoundSFXType.COMBAT_DIE_PRESS.Play();
        }
        else if (combat.VisualResolutionManager.SetBufferedInput(BufferedInputData.DieInput(die.ID, die.RollCount)))
        {
            die.SetBuffered(true);
            SoundSFXType.COMBAT_DIE_PRESS.Play();
        }
        else
        {
            combat.ChoiceGridView.Answer(InputData.ResolveDieChoiceInput(die.ID));
        }
    }

    protected override void LateUpdate() =>
        m_Slots.Scale = new(Math.Clamp((Width - Gap) / (Math.Max(m_Dice.Count, 1) * Pitch), 0.1f, m_DiceScale));
}
