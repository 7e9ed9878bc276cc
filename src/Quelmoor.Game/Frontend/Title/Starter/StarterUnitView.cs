/*
 * Shows one unit as a tile with a portrait, frame, badge and hover description. Refresh stores the
 * unit and its state and swaps the art, and Describe reads that state later, when a description is
 * asked for. The fade is driven from outside: ResetAnim cancels it, PlayFadeOut and PlayFadeIn
 * start it, and AnimationPlaying tells the owner when it has ended.
 */
namespace Quelmoor.Game;

/// <summary>A recruit's portrait, framed by the best ending it has seen. A locked one is a silhouette.</summary>
public sealed class StarterUnitView : Control
{
    const float FadeSeconds = 0.3f;

    static readonly PanelStyle s_Mount = new()
    {
        Radius = 16,
        Fill = Color.Hex(0x8d7bb0),
        FillBottom = Theme.Rim,
    };
    static readonly PanelStyle s_LockedMount = new() { Radius = 16, Fill = Theme.Rim.WithAlpha(0.6f) };

    readonly Panel m_Mount = new(s_Mount) { Anchor = Anchor.Fill, Margin = Theme.SmallGap };
    readonly Image m_Portrait = new()
    {
        Floating = true,
        Anchor = Anchor.Fill,
        Margin = 3,
    };
    readonly Image m_Frame = new() { Floating = true, Anchor = Anchor.Fill };
    /// <summary>
    /// Spans 0.62 to 1.06 of the tile on both axes, so it takes 0.44 of a side and juts out by
    /// 0.06.
    /// </summary>
    readonly Image m_Badge = new() { Floating = true, Anchor = new(new(0.62f), new(1.06f)) };
    readonly CanvasGroupLerp m_FadeLerp = new() { Duration = FadeSeconds };
    bool m_Interactable;

    public StarterUnitView()
        : base(s_Mount.Radius) =>
        Add(m_Mount.With(m_Portrait), m_Frame, m_Badge, m_FadeLerp, new HoverDescription(Describe));

    public UnitScriptable? UnitScriptable { get; private set; }
    public bool IsLocked { get; private set; }
    public bool AnimationPlaying => m_FadeLerp.IsPlaying;

    public void Refresh(UnitScriptable unit, bool locked, bool interactable, CompletionState completion)
    {
        (UnitScriptable, IsLocked, m_Interactable) = (unit, locked, interactable);
        var database = GameDatabase.Instance;
        m_Mount.Style = locked ? s_LockedMount : s_Mount;
        (m_Portrait.Sprite, m_Portrait.FillColor) = (
            database.GetUnitPortraitSprite(unit),
            locked ? Theme.Ink : Color.Clear
        );
        m_Frame.Sprite = locked ? "title/locked-frame" : database.GetEndingFrame(completion);
        m_Badge.Sprite = locked ? "ui/padlock" : database.GetEndingMedalSprite(completion);
    }

    public void ResetAnim()
    {
        // Stopping comes first, so that a fade under way cannot go on changing the tile after its
        // lerp is set to 1.
        m_FadeLerp.Stop();
        m_FadeLerp.Init(1);
    }

    public void PlayFadeOut() => m_FadeLerp.PlayReverse();

    public void PlayFadeIn() => m_FadeLerp.Play();

    static string RecordOf(UnitScriptable unit)
    {
        var profile = PlayerProgressManager.Instance;
        (string Key, int Count)[] records =
        [
            ("RecruitedCount", profile.GetUnitPickedCount(unit.Guid)),
            ("DoorCount", profile.GetUnitDoorCount(unit.Guid)),
            ("NeutralCount", profile.GetUnitNeutralCount(unit.Guid)),
        ];
        // Counts of zero are left out: a unit recruited twice with no endings gives a single line,
        // and one with no record gives an empty string.
        return string.Join(
            '\n',
            from record in records
            where record.Count > 0
            select new LocalizedString("Starter", record.Key).GetLocalizedString("Value", record.Count)
        );
    }

    DescriptionPanelRequest? Describe()
    {
        // A tile that is not interactable, or has had no Refresh yet, has nothing to describe.
        if (!m_Interactable || UnitScriptable is not { } unit)
            return null;
        string subtitle = new LocalizedString("Starter", "UnitSubtitle").GetLocalizedString();
        // UnitScriptable holds the real unit even when locked, so its name and counts have to be
        // withheld here.
        return IsLocked
            ? DescriptionPanelRequest.CreateGenericRequest("???", subtitle, "")
            : DescriptionPanelRequest.CreateGenericRequest(unit.GetLocalizedName(), subtitle, RecordOf(unit));
    }
}
