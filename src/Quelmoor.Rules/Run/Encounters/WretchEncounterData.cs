/*
 * Runs a shop-like encounter with two offers, each a kind of equipment and a price, drawn once on
 * activation. ShowIntro lists them with a leave option, and OnRefresh lists them again when the
 * player's means have changed. Buying takes the gold, gives the loot and shows the outro, where
 * any pick ends the encounter. The HasBought properties record the purchase.
 */
namespace Quelmoor.Rules;

public enum WretchEncounterState
{
    Intro = 0,
    Outro = 1,
    End = 2,
}

/// <summary>Sells one of two pieces of equipment unseen, naming only their kinds.</summary>
public sealed class WretchEncounterData(WretchEncounterDefinition definition) : BaseEncounterData(definition)
{
    /// <summary>
    /// Fixed once drawn, so refreshing the page changes neither kinds nor prices. Their order is
    /// that of the first options on the page.
    /// </summary>
    Offer[] m_Offers = [];
    (int Gold, bool IsStashFull) m_Shown;

    readonly record struct Offer(WretchOptionType Kind, int Price);

    public WretchEncounterState WretchState { get; private set; }
    public WretchEncounterDefinition WretchDefinition => definition;
    public bool HasBought { get; private set; }
    public int HasBoughtPrice { get; private set; }
    /// <summary>
    /// Reads STR, the zero value, until something is bought, so check HasBought first.
    /// </summary>
    public WretchOptionType HasBoughtOption { get; private set; }

    static (int Gold, bool IsStashFull) Means => (Game.PlayerGold, Game.PlayerInventory.EquipmentFull);

    public static string GetOptionName(WretchOptionType option) =>
        option switch
        {
            WretchOptionType.STR => "STR",
            WretchOptionType.MAXHP => "MaxHP",
            WretchOptionType.DamageDealing => "Damage",
            WretchOptionType.Activation => "Activation",
            WretchOptionType.Healing => "Heal",
            _ => "None",
        };

    public string? GetOptionLoot(WretchOptionType option) => definition.GetOption(option).LootGuid;

    public LocalizedElement GetOptionDialog(WretchOptionType option) => definition.GetOption(option).Dialog;

    public override void OnRefresh()
    {
        // Only gold and stash fullness affect the options, so the page is left alone while both
        // equal what it was built with.
        if (WretchState == WretchEncounterState.Intro && m_Shown != Means)
            ShowIntro();
    }

    protected override void OnActivate()
    {
        // Starts from every kind in the enum and drops Activation until the player has unlocked
        // it.
        List<WretchOptionType> kinds = [.. Enum.GetValues<WretchOptionType>()];
        if (!Game.UnlockedKeys.Contains(PlayerUnlockKeyType.Activation))
            kinds.Remove(WretchOptionType.Activation);
        m_Offers = [DrawOffer(kinds), DrawOffer(kinds)];
        ShowIntro();
    }

    protected override void OnPick(int index, DialogElement element)
    {
        // The offers come first on the page and leaving comes after them. With two offers, 0 and 1
        // buy and 2 leaves.
        if (WretchState == WretchEncounterState.Intro && index < m_Offers.Length)
            Buy(m_Offers[index]);
        else if (WretchState != WretchEncounterState.End)
            (State, WretchState) = (EncounterState.End, WretchEncounterState.End);
    }

    Offer DrawOffer(List<WretchOptionType> kinds)
    {
        // The kind is drawn before the price from the same stream. Swapping the draws would change
        // the offers that a given node seed leads to.
        var kind = Game.EventRNG.TakeOne(kinds);
        return new(kind, Game.EventRNG.Next(definition.MinPrice, definition.MaxPrice));
    }

    void ShowIntro()
    {
        WretchState = WretchEncounterState.Intro;
        // Must be set before the page is built, because Describe judges each offer by it.
        m_Shown = Means;
        ShowPage(
            new DialogElement(definition.IntroDescription),
            [.. m_Offers.Select(Describe), new(definition.IntroLeaveOption)]
        );
    }

    /// <summary>
    /// Having exactly the price is enough: with 40 gold, an offer at 40 can be picked and one at 41
    /// can't. A full stash rules out both offers.
    /// </summary>
    DialogElement Describe(Offer offer) =>
        new(
            GetOptionDialog(offer.Kind),
            offer.Price,
            interactable: m_Shown.Gold >= offer.Price && !m_Shown.IsStashFull
        );

    void Buy(Offer offer)
    {
        (HasBought, HasBoughtPrice, HasBoughtOption) = (true, offer.Price, offer.Kind);
        // Payment and loot come before the save, so that it is taken from a finished purchase.
        Game.AlterGold(-offer.Price);
        GiveEquipment(GetOptionLoot(offer.Kind));
        Game.TakeSave(SaveStep.WretchEnd);
        WretchState = WretchEncounterState.Outro;
        ShowPage(definition.OutroDescription, definition.OutroLeaveOption);
    }
}
