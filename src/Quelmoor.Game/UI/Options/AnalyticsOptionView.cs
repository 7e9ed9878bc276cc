/*
 * Switches between two faces: a row with the opt-out and privacy buttons, and a label for when
 * opting out is not on offer. Refresh picks one from the present state of AnalyticsManager, so it
 * must be called again whenever that state changes. The buttons get their callbacks from whoever
 * owns the view.
 */
namespace Quelmoor.Game;

/// <summary>The way to opt out of analytics, with the privacy policy beside it; or the word that they are off.</summary>
public sealed class AnalyticsOptionView : Node
{
    readonly Row m_OptOutRoot = new() { Anchor = Anchor.Fill, Spacing = Theme.Gap };
    readonly Label m_DisabledLabel = new(Theme.Caption, new LocalizedString("Options", "AnalyticsDisabled"))
    {
        Wraps = true,
    };

    internal AnalyticsOptionView() => Add(m_OptOutRoot.With(DisableButton, PrivacyButton), m_DisabledLabel);

    public GenericTextButtonView DisableButton { get; } = new(new("Options", "DisableAnalytics")) { Grow = 1 };
    public GenericButtonView PrivacyButton { get; } = GenericButtonView.WithIcon("ui/letter");

    internal static void OpenPrivacyPolicy()
    {
        // An address that is missing or not absolute opens nothing.
        if (Uri.TryCreate(AnalyticsManager.Instance.PrivacyUrl, UriKind.Absolute, out var address))
            Stage.Host.OpenAddress(address);
    }

    internal void Refresh()
    {
        var analytics = AnalyticsManager.Instance;
        m_OptOutRoot.Active =
            VrellBuild.Analytics
            && analytics is { ConsentChecked: true, RequiresOptIn: false }
            && !analytics.HasOptedOut();
        // Derived from the row, so exactly one of the two is active after a refresh.
        m_DisabledLabel.Active = !m_OptOutRoot.Active;
    }
}
