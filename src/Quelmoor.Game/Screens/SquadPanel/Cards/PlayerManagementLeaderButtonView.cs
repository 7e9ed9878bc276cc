/*
 * Draws a filled crown over an outlined one and asks to make the unit leader when pressed. The
 * press itself changes no state here: it calls requestLead, and the crown turns solid once Refresh
 * reports the new leader. Between refreshes, Update follows the pointer to show the preview and
 * the hover scale.
 */
namespace Quelmoor.Game;

/// <summary>The crown on a card: golden on the leader's, and an outline on the others that a press fills.</summary>
public sealed class PlayerManagementLeaderButtonView : BaseButtonView
{
    const float PreviewAlpha = 0.5f;
    const float BarredAlpha = 0.3f;

    static readonly HoverScaleHelper s_Hover = new(Scale: 1.2f, LerpSpeed: 25);

    readonly Node m_Icons = new();
    readonly Image m_Full = new("icons/crown") { Size = Theme.Icon };
    readonly Image m_Empty = new("squad/crown-empty") { Size = Theme.Icon };
    readonly PulseAnimComponent m_Pulse = new() { Duration = 0.45f, Speed = 22 };
    readonly HoverDescription m_Description;
    bool m_IsLeader;

    /// <param name="requestLead">Answers whether the request was taken.</param>
    public PlayerManagementLeaderButtonView(Func<bool> requestLead)
        : base(Theme.Well.Radius)
    {
        Size = new(Theme.SmallestTarget);
        // Evaluated on request, so the text follows the current state. A barred button gives null
        // and has nothing to tell.
        m_Description = new(() =>
            !Interactable ? null
            : m_IsLeader ? Describe(SquadPanelText.LeaderTitle, SquadPanelText.LeaderDesc)
            : Describe(SquadPanelText.NewLeaderTitle, SquadPanelText.NewLeaderDesc)
        );
        OnPressedCallback = () =>
        {
            // The leader's own crown sends no request, and a refused request leaves the pulse and
            // the description alone.
            if (m_IsLeader || !requestLead())
                return;
            m_Pulse.Pulse();
            m_Description.Hide();
        };
        Add(m_Icons.With(m_Empty, m_Full.With(m_Pulse)), m_Description);
    }

    /// <summary>
    /// True just where a press would ask for something, so neither the leader's crown nor a barred
    /// one reacts to the pointer.
    /// </summary>
    bool IsPreviewing => PointerWrapper.IsHovered && Interactable && !m_IsLeader;

    public void Refresh(bool isLeader, bool isInteractable)
    {
        (m_IsLeader, m_Empty.Visible) = (isLeader, !isLeader);
        SetInteractable(isInteractable);
        m_Icons.Alpha = isInteractable ? 1 : BarredAlpha;
        RefreshCrown();
    }

    protected override void Update()
    {
        // Hovering changes without a Refresh, so the alpha is worked out anew on each update.
        RefreshCrown();
        s_Hover.Update(m_Icons, IsPreviewing, Time.UnscaledDelta);
    }

    static DescriptionPanelRequest Describe(LocalizedString title, LocalizedString description) =>
        DescriptionPanelRequest.CreateGenericRequest(
            title.GetLocalizedString(),
            null,
            description.GetLocalizedString()
        );

    /// <summary>
    /// Solid for the leader, half visible as a preview, otherwise hidden so that the outline shows
    /// alone.
    /// </summary>
    void RefreshCrown() =>
        m_Full.Alpha =
            m_IsLeader ? 1
            : IsPreviewing ? PreviewAlpha
            : 0;
}
