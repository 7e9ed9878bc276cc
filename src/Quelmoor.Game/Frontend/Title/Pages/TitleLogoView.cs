using System.Collections;

namespace Quelmoor.Game;

/// <summary>The game's name in the language shown, over its shadow. A gleam crosses it once each time it is shown.</summary>
public sealed class TitleLogoView : Node
{
    const float LogoWidth = 1060;
    const float TitleFlashDelay = 0.7f;
    const float TitleFlashDuration = 0.9f;
    const float FlashReach = 600;
    const float FlashSlant = 20;

    readonly Image m_Logo = new() { Width = LogoWidth };
    readonly Image m_Shadow = new()
    {
        Width = LogoWidth,
        FillColor = Theme.Ink,
        Alpha = 0.3f,
        Position = new(0, 14),
    };

    // The gleam is a slanted window onto a white copy of the logo, which stays in place as the window moves.
    readonly Node m_Flash = new()
    {
        Floating = true,
        Clips = true,
        Size = new(70, 520),
        Rotation = FlashSlant,
    };
    readonly Image m_Mask = new()
    {
        Floating = true,
        Width = LogoWidth,
        FillColor = Color.White,
        Alpha = 0.45f,
        Rotation = -FlashSlant,
    };

    public TitleLogoView() => Add(m_Shadow, m_Logo, m_Flash.With(m_Mask), new PopIn());

    /// <summary>The art drawn, which the language chooses.</summary>
    public Sprite? Sprite => m_Logo.Sprite;

    protected override void OnEnable()
    {
        Stage.Localization.SelectedLocaleChanged += OnLocaleChanged;
        TakeLogo();
        StartRoutine(TitleFlashRoutine());
    }

    protected override void OnDisable() => Stage.Localization.SelectedLocaleChanged -= OnLocaleChanged;

    // The language buttons stand on the same page, so the logo changes under the player's eyes.
    void OnLocaleChanged(Locale locale) => TakeLogo();

    void TakeLogo() => m_Logo.Sprite = m_Shadow.Sprite = m_Mask.Sprite = LocalizationHelpers.GetTitleLogo();

    IEnumerator TitleFlashRoutine()
    {
        m_Flash.Visible = false;
        yield return Wait.Seconds(TitleFlashDelay);
        yield return AnimationHelpers.Over(
            TitleFlashDuration,
            t =>
            {
                (m_Flash.Position, m_Flash.Visible) = (new(float.Lerp(-FlashReach, FlashReach, t), 0), t < 1);
                m_Mask.Position = -m_Flash.Position.Turned(-FlashSlant);
            }
        );
    }
}
