namespace Quelmoor.Game;

// Saying that there is no room, beside whatever is full.
public sealed partial class PlayerManagementView
{
    const float SpeechBubbleDuration = 1.6f;

    readonly SpeechBubbleView m_SpeechBubble = new() { DrawLayer = DrawOrder.Notice };

    // From the end of a row, out over the screen beside the panel, where it covers nothing of the squad.
    readonly SpeechBubbleView m_SpeechBubbleFacingLeft = new(Direction.Left) { DrawLayer = DrawOrder.Notice };

    public bool CanAddDice() => Run.GameData.CanAddToPlayerDice();

    public bool CanAddItem(ItemType type, string itemGuid) => Run.GameData.CanAddToInventory(type, itemGuid);

    public void ShowItemCapacityError(ItemType type)
    {
        SoundSFXType.MENU_FORBIDDEN_GENERIC.Play();
        if (type == ItemType.Equipment)
            ShowStashFull();
        else if (type == ItemType.Consumable)
            Run.TopHUD.ShowCombatItemsFull();
    }

    public void ShowSquadCapacityError()
    {
        SoundSFXType.MENU_FORBIDDEN_GENERIC.Play();
        Say(m_SpeechBubble, SquadPanelText.SquadFull, m_Cards, new(0.5f, 0.06f));
    }

    public void ShowDiceCapacityError()
    {
        SoundSFXType.MENU_FORBIDDEN_GENERIC.Play();
        Say(m_SpeechBubbleFacingLeft, SquadPanelText.DiceFull, DiceSetView, new(1, 0.5f));
    }

    void ShowUnitEquipmentFull(PlayerManagementUnitView card) =>
        Say(m_SpeechBubbleFacingLeft, SquadPanelText.UnitFull, card.Slots, new(1, 0.5f));

    void ShowStashFull() => Say(m_SpeechBubbleFacingLeft, SquadPanelText.StashFull, StashView.Slots, new(1, 0.5f));

    /// <param name="at">The point of the subject that the bubble points to, as a fraction of its size.</param>
    void Say(SpeechBubbleView bubble, LocalizedString message, Node subject, Vector2 at)
    {
        if (!IsActive())
            return;
        bubble.SetText(message);
        bubble.CanvasPosition = subject.CanvasRect.At(at);
        bubble.Show(duration: SpeechBubbleDuration);
    }
}
