/*
 * Holds the starter page's own buttons: picture buttons that swell under the pointer, and the
 * buttons into the run modes. The picture buttons get their hover from the abstract base and add
 * only a picture, sound or label. The run mode button takes its lock from the profile at each
 * Refresh.
 */
namespace Quelmoor.Game;

/// <summary>A button that is all drawing, and swells under the pointer.</summary>
public abstract class StarterPageButtonView : BaseButtonView
{
    /// <summary>
    /// One helper serves all these buttons, because each passes itself in at every Update.
    /// </summary>
    static readonly HoverScaleHelper s_Hover = new(Scale: 1.12f, LerpSpeed: 25);

    protected StarterPageButtonView(Image picture)
        : base(Theme.Radius) => Add(picture);

    /// <summary>
    /// A button hidden while swollen would otherwise come back at that size.
    /// </summary>
    protected override void OnEnable() => Scale = Vector2.One;

    /// <summary>
    /// A button that cannot be pressed counts as not hovered, so it shrinks back even with the
    /// pointer on it. Unscaled time keeps this independent of the game's time scale.
    /// </summary>
    protected override void Update() =>
        s_Hover.Update(this, PointerWrapper.IsHovered && Interactable, Time.UnscaledDelta);
}

/// <summary>The arrow to the next starter, or to the one before.</summary>
public sealed class StarterPageSelectorButtonView : StarterPageButtonView
{
    public StarterPageSelectorButtonView(bool pointsLeft)
        : base(new("title/arrow") { FlipX = pointsLeft })
    {
        (Shortcut.Anchor, Shortcut.Origin) = (Anchor.Bottom, new(0.5f, 0));
        PointerWrapper.OnEnter = () =>
        {
            // Checked when the pointer enters, not when the button is made, so an arrow is silent
            // whenever it is disabled.
            if (Interactable)
                SoundSFXType.MENU_BUTTON_HOVER.Play();
        };
    }
}

/// <summary>The signpost back to the title.</summary>
public sealed class StarterPageBackButtonView : StarterPageButtonView
{
    public StarterPageBackButtonView()
        : base(new("title/signpost")) =>
        Add(
            new Label(Theme.ButtonText, new LocalizedString("Title", "Back"))
            {
                Width = 160,
                Position = new(14, -4),

                SmallestSize = Theme.SmallestText,
            }
        );
}

/// <summary>The way into trials or special runs. Until the profile holds its key it wears a padlock, and says why.</summary>
public sealed class RunModeButtonView : GenericButtonView
{
    readonly PlayerUnlockKeyType m_Key;
    readonly Image m_Padlock = new("ui/padlock")
    {
        Floating = true,
        Anchor = Anchor.TopRight,
        Margin = -14,
        Size = new(48),
    };

    /// <summary>
    /// The name of the key picks the texts: Trial gives the label "Trial" and the reason
    /// "TrialLocked". Renaming an enum member means renaming both texts.
    /// </summary>
    public RunModeButtonView(PlayerUnlockKeyType key)
        : base(new("Starter", $"{key}"))
    {
        (m_Key, Style, Content.Padding) = (key, Theme.MagicButton, Insets.Symmetric(Theme.Gap, 0));
        Add(m_Padlock, new HoverDescription(DescribeLock));
    }

    public void Refresh(bool offered)
    {
        // Offered decides whether the button is there at all, the key whether it can be pressed.
        // An offered button without its key stays visible, with its padlock.
        bool unlocked = PlayerProgressManager.Instance.HasUnlockedKey(m_Key);
        (Active, m_Padlock.Active) = (offered, !unlocked);
        SetInteractable(unlocked);
    }

    /// <summary>
    /// The padlock doubles as the record of the lock, so Refresh must have run for this to be
    /// right. Null means no tooltip.
    /// </summary>
    DescriptionPanelRequest? DescribeLock() =>
        m_Padlock.Active
            ? DescriptionPanelRequest.CreateGenericRequest(
                Text.Text,
                null,
                new LocalizedString("Starter", $"{m_Key}Locked").GetLocalizedString()
            )
            : null;
}
