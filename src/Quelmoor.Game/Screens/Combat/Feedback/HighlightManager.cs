namespace Quelmoor.Game;

/// <summary>Draws the eye to an effect or a choice, by dimming the backdrop and every unit that it does not concern.</summary>
public sealed class HighlightManager : Behaviour
{
    const float FadeSeconds = 0.15f;
    const float BackdropDimming = 0.3f;

    readonly List<(Image Sprite, Color InitialColor)> m_Sprites = [];
    readonly List<UnitView> m_Targets = [];
    UnitView? m_Source;
    Routine m_HighlightRoutine;

    /// <summary>0 is off, 1 fully on.</summary>
    public float Progress { get; private set; }

    /// <summary>Takes on the pictures of a backdrop, in the colours that they have now.</summary>
    public void Init(IEnumerable<Image> sceneSprites) =>
        m_Sprites.AddRange(sceneSprites.Select(sprite => (sprite, sprite.Tint)));

    /// <summary>Like the two below, it only prepares the next fade.</summary>
    public void ClearHighlight()
    {
        m_Source = null;
        m_Targets.Clear();
    }

    public void SetSource(UnitView unit) => m_Source = unit;

    public void AddTarget(UnitView unit) => m_Targets.Add(unit);

    public void StartHighlight() => FadeTo(1);

    public void EndHighlight() => FadeTo(0);

    protected override void OnEnable()
    {
        Progress = 0;
        ClearHighlight();
    }

    void FadeTo(float target)
    {
        float start = Progress;
        RestartRoutine(
            ref m_HighlightRoutine,
            AnimationHelpers.Over(FadeSeconds, t => SetHighlightProgress(float.Lerp(start, target, t)))
        );
    }

    void SetHighlightProgress(float progress)
    {
        Progress = progress;
        float brightness = 1 - BackdropDimming * progress;
        foreach (var (sprite, color) in m_Sprites)
            sprite.Tint = color * new Color(brightness, brightness, brightness);

        Dim(CombatManager.Instance.PlayerSquad);
        Dim(CombatManager.Instance.EnemySquad);
        Light(m_Source);
        m_Targets.ForEach(Light);
    }

    void Dim(SquadView squad)
    {
        for (int i = 0; i < squad.Units.Count; i++)
            squad.Units[i].SetHightlightRatio(1 - Progress);
    }

    static void Light(UnitView? unit) => unit?.SetHightlightRatio(1);
}
