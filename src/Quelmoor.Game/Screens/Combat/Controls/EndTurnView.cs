/*
 * Ends the turn when pressed, or stores the press if the turn cannot end yet. Refresh takes the
 * state from the combat data, and SetActive turns a change of it into glitter, a pulse and sound.
 * OnButtonPressed serves enabled and disabled presses alike and falls back to TryBufferInput,
 * whose mark stays until the next Refresh.
 */
namespace Quelmoor.Game;

/// <summary>The end-turn button. While it is grey it says why, and still takes a press to keep for after the replay.</summary>
public sealed class EndTurnView : GenericButtonView
{
    // With the swell that every button has, this makes it a fifth larger.
    const float HoverScale = 1.15f;
    const float HoverSpeed = 30;

    static readonly ParticleEffect s_Glitter = DieEffects.Blessed with
    {
        Rate = 6,
        Area = new(260, 110),
        Prewarm = true,
    };

    readonly Label m_Reason = new(Theme.InkedBody with { Size = Theme.SmallestText }) { Active = false };
    readonly Particles m_Idle = new(s_Glitter) { Floating = true, PlaysOnEnable = true };
    readonly BufferedMark m_Buffered = new();
    readonly PulseAnimComponent m_Pulse = new() { Ratio = 0.12f };
    readonly HoverDescription m_Description;
    /// <summary>
    /// What the rules said at the last Refresh, kept apart from Interactable, which a press
    /// switches off early.
    /// </summary>
    bool m_CanEndTurn;

    public EndTurnView()
    {
        (Style, Size, Margin) = (Theme.GoldButton, new(252, 112), Insets.Symmetric(6, 0));
        m_Description = new(Describe);
        (OnPressedCallback, OnDisabledPressCallback) = (OnButtonPressed, OnButtonPressed);
        Text.Localized = GameDatabase.Instance.Scriptable.EndTurnName;
        Content.Padding = Insets.Symmetric(Theme.Gap, 0);
        Content.Add(new Column().With(Text, m_Reason), m_Pulse);
        Add(m_Buffered, m_Idle, m_Description);
        // Set directly and not through SetActive, which would pulse, and which reaches for the
        // combat manager when it enables.
        SetInteractable(false);
        m_Idle.Active = false;
    }

    /// <summary>The player has been told of this button, or has found it.</summary>
    public bool TutorialShown { get; private set; }

    public bool IsBuffered => m_Buffered.Active;

    public void Refresh(CombatData combat)
    {
        m_CanEndTurn = combat.CanEndTurn();
        SetActive(m_CanEndTurn);
        // A stored press is shown only up to here; new combat data starts without the mark.
        m_Buffered.Active = false;

        // Enemy dice that are not settled yet; the reason line shows only while at least one is
        // left.
        int due = combat.EnemyDice.Dice.Count(die => !die.IsSettled);
        m_Reason.Active = due > 0;
        m_Reason.Format(CombatText.EnemyDiceLeft, new Dictionary<string, int> { ["Count"] = due });
    }

    public void RequestTutorial()
    {
        TutorialManager.Instance.RequestTutorial(TutorialIdentifier.ShowEndTurn);
        TutorialShown = true;
    }

    public void OnButtonPressed()
    {
        // The input is not even offered while the turn cannot end; that case and a refused input
        // both end in buffering.
        if (!m_CanEndTurn || !GameManager.Instance.InputManager.SetInput(InputData.EndTurnInput()))
        {
            TryBufferInput();
            return;
        }
        m_Description.Hide();
        SoundSFXType.COMBAT_DIE_REROLL.Play();
        TutorialManager.Instance.ForceUnlock(TutorialIdentifier.ShowEndTurn);
        // Greys the button at once, without waiting for the next Refresh.
        SetActive(false);
        TutorialShown = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Update eases the scale only while it runs, so a swell left over from before would
        // otherwise still show on return.
        Scale = Vector2.One;
    }

    protected override void Update()
    {
        base.Update();
        // A grey button or one with a stored press does not swell, even under the pointer.
        float goal = IsHighlighted && Interactable && !IsBuffered ? HoverScale : 1;
        Scale = Vector2.Lerp(Scale, new(goal), AnimationHelpers.Approach(HoverSpeed, Time.Delta));
    }

    DescriptionPanelRequest? Describe()
    {
        // The pointer gets the description at any time; without it, only while the combat can take
        // input.
        if (!m_Description.Hovered && !CombatManager.Instance.CanProcessResolutionInput())
            return null;
        var database = GameDatabase.Instance.Scriptable;
        return DescriptionPanelRequest.CreateGenericRequest(
            database.GetEndTurnName(),
            null,
            database.GetEndTurnDescription()
        );
    }

    void SetActive(bool active)
    {
        // Refresh calls this with an unchanged state too, and the pulse and the sound must come
        // only on a change.
        if (active == Interactable)
            return;
        SetInteractable(active);
        m_Idle.Active = active;
        m_Pulse.Pulse();
        if (!active)
            return;
        SoundSFXType.COMBAT_ENDTURN_AVAILABLE.Play();
        var combat = CombatManager.Instance;
        // The effect lives in the world and the button on the canvas, so its centre is converted
        // first; then the effect follows the button.
        combat.VFXManager.ShowEndTurnActivationVFX(combat.CombatCamera.CanvasToWorld(CanvasRect.Center)).Follow(this);
    }

    void TryBufferInput()
    {
        // The mark and the sound come only if the press was really stored.
        if (!CombatManager.Instance.VisualResolutionManager.SetBufferedInput(BufferedInputData.EndTurnInput()))
            return;
        SoundSFXType.COMBAT_DIE_PRESS.Play();
        m_Buffered.Active = true;
    }
}
