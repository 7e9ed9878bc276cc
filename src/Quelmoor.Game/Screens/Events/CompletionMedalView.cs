namespace Quelmoor.Game;

/// <summary>The medal of the best ending that a unit has seen. Without one it is hidden.</summary>
public sealed class CompletionMedalView : Control
{
    const float Side = Theme.SmallestTarget;

    readonly Image m_Medal = new() { Size = new(Side) };
    CompletionState m_Completion;

    public CompletionMedalView()
        : base(Side / 2) => Add(m_Medal, new HoverDescription(DescribeCompletion));

    /// <summary>A unit that has seen both endings is told of by the door's texts, rather than the other's.</summary>
    public bool PrefersDoor { get; init; }

    public void Refresh(CompletionState completion)
    {
        m_Completion = completion;
        Active = completion.HasFlag(CompletionState.Neutral) || completion.HasFlag(CompletionState.Door);
        m_Medal.Sprite = GameDatabase.Instance.GetEndingMedalSprite(completion);
    }

    public static DescriptionPanelRequest Describe(bool isNeutral)
    {
        var texts = GameDatabase.Instance.Scriptable;
        var (title, text) = isNeutral ? (texts.NeutralTitle, texts.NeutralDesc) : (texts.DoorTitle, texts.DoorDesc);
        return DescriptionPanelRequest.CreateGenericRequest(title.GetLocalizedString(), "", text.GetLocalizedString());
    }

    DescriptionPanelRequest? DescribeCompletion()
    {
        bool door = m_Completion.HasFlag(CompletionState.Door);
        bool neutral = m_Completion.HasFlag(CompletionState.Neutral);
        if (!door && !neutral)
            return null;
        return Describe(isNeutral: PrefersDoor ? !door : neutral);
    }
}
