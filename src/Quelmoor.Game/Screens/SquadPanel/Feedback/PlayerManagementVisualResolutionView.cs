/*
 * Collects resolution steps as they come in and, on Refresh, turns them into a queue of texts,
 * each tied to a card. Refresh picks the steps that count, Resolve matches their effects to cards
 * and Describe words them. ShowWhatIsDue then runs on every Update and releases a text once its
 * card has been quiet long enough. The text nodes are reused, and an inactive one counts as free.
 */
using System.Globalization;

namespace Quelmoor.Game;

/// <summary>Turns the lasting changes and the heals of a resolution into texts that float over the cards, one at a time on each.</summary>
public sealed class PlayerManagementVisualResolutionView : Node
{
    /// <summary>
    /// Seconds between two texts on one card. A text lasts 1.3 seconds, so up to three can be in
    /// the air over a card at once.
    /// </summary>
    const float MinDelay = 0.5f;

    readonly record struct PendingFeedback(PlayerManagementUnitView Unit, string Feedback, Color Color);

    readonly PlayerManagementView m_Panel;
    readonly List<PlayerManagementEffectFeedbackView> m_Texts = [];
    readonly List<ResolutionStep> m_ResolutionSteps = [];
    readonly List<PendingFeedback> m_Pending = [];
    readonly Dictionary<PlayerManagementUnitView, float> m_UnitToTimestamp = [];

    public PlayerManagementVisualResolutionView(PlayerManagementView panel) =>
        (m_Panel, Anchor, Floating) = (panel, Anchor.Fill, true);

    public void OnResolutionStep(ResolutionStep step) => m_ResolutionSteps.Add(step);

    /// <summary>Shows the steps heard since the last refresh, except what is undone by taking an item off.</summary>
    public void Refresh()
    {
        m_Texts.ForEach(text => text.Active = false);
        // While this is set, effects are skipped. An unequip event at depth 1 sets it to 1; an
        // event at depth 2 leaves it alone, and the next other event at depth 1 or less clears it.
        // While it is null the comparison with step.Depth is false.
        int? unequipDepth = null;
        foreach (var step in m_ResolutionSteps)
        {
            if (step is { StepType: ResolutionStepType.Event, EventType: EventData.EventType.ItemUnequippedSelf })
                unequipDepth = step.Depth;
            else if (step.StepType == ResolutionStepType.Event && step.Depth <= unequipDepth)
                unequipDepth = null;
            else if (step.StepType == ResolutionStepType.Effect && unequipDepth is null)
                Resolve(step);
        }
        m_ResolutionSteps.Clear();
        ShowWhatIsDue();
    }

    protected override void Update() => ShowWhatIsDue();

    protected override void OnDisable()
    {
        m_ResolutionSteps.Clear();
        m_Pending.Clear();
    }

    static PendingFeedback? Describe(EffectInstance effect, PlayerManagementUnitView card)
    {
        // The sign is always written: 3 gives "+3", -2 gives "-2" and 0 gives "+0".
        string amount = effect.AppliedValue.ToString("+0;-0", CultureInfo.InvariantCulture);
        if (effect.IsPermanentAlteration())
        {
            // Other lasting changes give no text, and neither does power on a card that has none.
            return effect.AlterationType switch
            {
                UnitEffectAlterationType.Strength => Stat("STR", SquadPanelText.Strength),
                UnitEffectAlterationType.MaxHealth => Stat("MAXHP", SquadPanelText.MaxHealth),
                UnitEffectAlterationType.Power when card.HasPower => Stat("INT", SquadPanelText.Power),
                _ => null,
            };
        }
        if (effect.IsItemSlot())
            return Stat("SLOT", SquadPanelText.ItemSlot);
        bool heals = (effect.IsHeal() || effect.IsRevive()) && effect.AppliedValue >= 0;
        return heals ? new(card, amount, GameDatabase.Instance.Scriptable.EffectFeedbackHealColor) : null;

        PendingFeedback Stat(string icon, LocalizedString name) =>
            new(card, $"{amount} <sprite name=\"{icon}\">{name.GetLocalizedString()}", Color.White);
    }

    void Resolve(ResolutionStep step)
    {
        // Effects and targets are paired by position. A target without a card on the panel is
        // passed over.
        foreach (var (effect, targetID) in step.Effects.Zip(step.EffectTargetIDs))
        {
            if (m_Panel.GetUnitView(targetID) is { } card && Describe(effect, card) is { } feedback)
                m_Pending.Add(feedback);
        }
    }

    void ShowWhatIsDue()
    {
        // A card that has just had a text is skipped, not waited for, so other cards' texts can
        // overtake it. Those of one card keep their order, since showing the first holds back the
        // rest. The i-- makes up for the entry removed.
        for (int i = 0; i < m_Pending.Count; i++)
        {
            var (card, text, color) = m_Pending[i];
            if (m_UnitToTimestamp.TryGetValue(card, out float shownAt) && Time.Now - shownAt < MinDelay)
                continue;
            m_Pending.RemoveAt(i--);
            m_UnitToTimestamp[card] = Time.Now;
            TakeText().Play(card.GetFeedbackPosition(), text, color);
        }
    }

    /// <summary>
    /// The text stays inactive until Play, so it has to be played before the next one is taken, or
    /// the same node is handed out twice.
    /// </summary>
    PlayerManagementEffectFeedbackView TakeText()
    {
        var text = m_Texts.Find(text => !text.Active);
        if (text is null)
            m_Texts.Add(text = new());
        Add(text);
        return text;
    }
}
