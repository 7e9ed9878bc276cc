namespace Quelmoor.Game;

/// <summary>Shows timed lines one at a time, letter by letter, on a slip of paper as wide as each needs.</summary>
public sealed class SubtitleManager : Node
{
    // The text may take as much as the widest box, which then leaves it no margin.
    const float WidestBox = 800;
    const float BoxHeight = 124;
    const float BottomMargin = 44;
    const float BoxMargins = 100;
    const float TextSpeed = 34;
    const float AppearSeconds = 0.18f;

    record struct SubtitleRequest(string Text, float Delay, float Duration, SoundSFXType SFX, float Elapsed = 0);

    readonly List<SubtitleRequest> m_RequestList = [];
    readonly LerpGroup m_Appearance;
    bool m_IsActive;
    bool m_Deactivated;
    float m_Elapsed;
    float m_Duration;

    public SubtitleManager()
    {
        (Anchor, Margin, Size, Alpha) = (Anchor.Bottom, BottomMargin, new(WidestBox, BoxHeight), 0);
        m_Appearance = new(
            new ScaleLerp { StartScale = new(0.9f), Duration = AppearSeconds },
            new CanvasGroupLerp { Duration = AppearSeconds }
        );
        Add([Box, Text, .. m_Appearance.Lerps]);
        Text.LaidOut += FitBox;
    }

    public Panel Box { get; } = new(Theme.Note) { Anchor = Anchor.Center, Height = BoxHeight };

    public Label Text { get; } =
        new(Theme.Lead with { Color = Theme.Ink })
        {
            Anchor = Anchor.Fill,
            Margin = Insets.Symmetric(0, Theme.SmallGap),
            Align = Anchor.Center,
            Wraps = true,
            SmallestSize = Theme.SmallestText,
        };

    public bool IsSubtitleActive() => m_IsActive || m_Appearance.IsPlaying;

    public void Request(string text, float delay, float duration, SoundSFXType sfx)
    {
        if (!m_Deactivated && !VrellBuild.Capture)
            m_RequestList.Add(new(text, delay, duration, sfx));
    }

    /// <summary>No further line will show. The one on screen has its time out.</summary>
    public void Deactivate()
    {
        m_Deactivated = true;
        ClearRequests();
    }

    public void ClearRequests() => m_RequestList.Clear();

    public void Show(string text, float duration, SoundSFXType sfx)
    {
        (m_IsActive, m_Elapsed, m_Duration) = (true, 0, duration);
        (Text.Text, Text.MaxVisibleCharacters) = (text, 0);
        if (sfx != SoundSFXType.NONE)
            sfx.Play();
        m_Appearance.Play();
    }

    public void Hide()
    {
        if (!m_IsActive)
            return;
        m_IsActive = false;
        m_Appearance.PlayReverse();
    }

    protected override void Update()
    {
        ShowDueRequests();
        if (!m_IsActive)
            return;
        m_Elapsed += Time.Delta;
        Text.MaxVisibleCharacters = (int)(m_Elapsed * TextSpeed);
        if (m_Elapsed > m_Duration)
            Hide();
    }

    // Of the lines that fall due together, the one asked for first stays.
    void ShowDueRequests()
    {
        for (int i = m_RequestList.Count - 1; i >= 0; i--)
        {
            var request = m_RequestList[i] = m_RequestList[i] with { Elapsed = m_RequestList[i].Elapsed + Time.Delta };
            if (request.Elapsed <= request.Delay)
                continue;
            m_RequestList.RemoveAt(i);
            Show(request.Text, request.Duration, request.SFX);
        }
    }

    void FitBox()
    {
        var (left, right) = (WidestBox, 0f);
        foreach (var character in Text.Characters)
            (left, right) = (Math.Min(left, character.Bounds.Left), Math.Max(right, character.Bounds.Right));
        Box.Width = Math.Clamp(right - left + BoxMargins, BoxMargins, WidestBox);
    }
}
