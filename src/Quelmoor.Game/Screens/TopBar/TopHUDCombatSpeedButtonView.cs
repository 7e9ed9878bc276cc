/*
 * Toggles the combat speed option and animates two arrows to match. The option is the source of
 * truth, and m_CurrentSpeed only remembers which speed the arrows show. OnPressed writes and saves
 * the option, then calls Refresh, which plays the switch forwards or backwards if the two differ.
 */
namespace Quelmoor.Game;

/// <summary>Switches the pace of the replays. Of its two arrows, the second lights up for the fast one.</summary>
public sealed class TopHUDCombatSpeedButtonView : GenericButtonView
{
    const float SwitchSeconds = 0.15f;

    readonly HoverDescription m_Description = new(static () =>
        DescriptionPanelRequest.CreateGenericRequest("", "", TopHUDView.Text("SpeedDescription").GetLocalizedString())
    );
    readonly LerpGroup m_Switch;
    CombatSpeed m_CurrentSpeed;

    public TopHUDCombatSpeedButtonView()
    {
        var slow = new Image("top-bar/arrow") { Position = new(-11, 0) };
        var fast = new Image("top-bar/arrow");
        // At the fast end both arrows take the focus colour, and the second also moves from 10 to
        // 15.
        BaseLerp[] lerps =
        [
            new ImageColorLerp(slow) { StartColor = Theme.Cream, EndColor = Theme.Focus },
            new ImageColorLerp(fast) { StartColor = Theme.Plum, EndColor = Theme.Focus },
            new PositionLerp
            {
                Target = fast,
                StartPosition = new(10, 0),
                EndPosition = new(15, 0),
            },
        ];
        // Unscaled time keeps the switch at 0.15 seconds whatever the game's time scale is.
        Array.ForEach(lerps, static lerp => (lerp.Duration, lerp.UnscaledTime) = (SwitchSeconds, true));
        m_Switch = new(lerps);

        (Text.Active, Content.Padding, OnPressedCallback) = (false, Theme.SmallGap, OnPressed);
        Content.Add(new Node { Size = Theme.Icon }.With(fast, slow));
        Add([m_Description, .. lerps]);
    }

    static OptionsManager Options => OptionsManager.Instance;

    public void Refresh()
    {
        // Without this check each refresh would play the animation again, even with the speed
        // unchanged.
        if (Options.GetCombatSpeed() == m_CurrentSpeed)
            return;
        m_CurrentSpeed = Options.GetCombatSpeed();
        if (m_CurrentSpeed == CombatSpeed.Fast)
            m_Switch.Play();
        else
            m_Switch.PlayReverse();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_CurrentSpeed = Options.GetCombatSpeed();
        // Puts the arrows straight into place, 1 being the fast end. As m_CurrentSpeed is set too,
        // a following Refresh animates nothing unless the option has changed since.
        m_Switch.Init(m_CurrentSpeed == CombatSpeed.Fast ? 1 : 0);
    }

    void OnPressed()
    {
        m_Description.Hide();
        // Must precede Refresh, which reads the option back. Any speed other than Normal switches
        // to Normal.
        Options.SetCombatSpeed(Options.GetCombatSpeed() == CombatSpeed.Normal ? CombatSpeed.Fast : CombatSpeed.Normal);
        Options.SaveOptions();
        Refresh();
        SoundSFXType.MENU_BUTTON_PRESS.Play();
    }
}
