namespace Quelmoor.Game;

/// <summary>The medal of the best ending that a unit has seen. Without one it is hidden.</summary>
public sealed class CompletionMedalView : Control
{
    const float Side = Theme.SmallestTarget;

    readonly Image m_Medal = new() { Size = new(Side) };
    bool m_IsNeutral;

    public CompletionMedalView()
        : base(Side / 2) => Add(m_Medal, new HoverDescription(() => Describe()));

    public void Refresh(CompletionState completion)
    {
        m_IsNeutral = completion.HasFlag(CompletionState.Neutral);
        Active = m_IsNeutral || completion.HasFlag(CompletionState.Door);
        m_Medal.Sprite = GameDatabase.Instance.GetEndingMedalSprite(completion);
    }

    DescriptionPanelRequest Describe()
    {
        var texts = GameDatabase.Instance.Scriptable;
        var (title, text) = m_IsNeutral ? (texts.NeutralTitle, texts.NeutralDesc) : (texts.DoorTitle, texts.DoorDesc);
        return DescriptionPanelRequest.CreateGenericRequest(title.GetLocalizedString(), "", text.GetLocalizedString());
    }
}
