namespace Quelmoor.Game;

/// <summary>The medal of the best ending that a unit has seen. Without one it is hidden.</summary>
public sealed class CompletionMedalView : Control
{
    const float Side = Theme.SmallestTarget;

    readonly Image m_Medal = new() { Size = new(Side) };
    bool m_IsNeutral;

    public CompletionMedalView()
        : base(Side / 2) => Add(m_Medal, new HoverDescription(() => Describe(m_IsNeutral)));

    public void Refresh(CompletionState completion)
    {
        m_IsNeutral = completion.HasFlag(CompletionState.Neutral);
        Active = m_IsNeutral || completion.HasFlag(CompletionState.Door);
        m_Medal.Sprite = GameDatabase.Instance.GetEndingMedalSprite(completion);
    }

    public static DescriptionPanelRequest Describe(bool isNeutral)
    {
        var texts = GameDatabase.Instance.Scriptable;
        var (title, text) = isNeutral ? (texts.NeutralTitle, texts.NeutralDesc) : (texts.DoorTitle, texts.DoorDesc);
        return DescriptionPanelRequest.CreateGenericRequest(title.GetLocalizedString(), "", text.GetLocalizedString());
    }
}
