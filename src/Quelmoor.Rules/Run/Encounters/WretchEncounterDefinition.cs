/*
 * Holds the price range, texts and loot of an encounter that sells equipment by kind. GetOption
 * ties each kind to its loot GUID and option text, and WretchEncounterData reads both through it.
 */
namespace Quelmoor.Rules;

/// <summary>
/// WretchEncounterData draws from all the values here, so a new member can be offered at once. It
/// then needs a case in GetOption and a name in GetOptionName.
/// </summary>
public enum WretchOptionType
{
    STR = 0,
    MAXHP = 1,
    DamageDealing = 2,
    Activation = 3,
    Healing = 4,
}

public sealed class WretchEncounterDefinition : BaseEncounterDefinition
{
    /// <summary>
    /// With 20 here and 30 as the maximum, prices run from 20 to 29.
    /// </summary>
    public int MinPrice { get; init; }

    /// <summary>Never reached, unless it equals <see cref="MinPrice"/>.</summary>
    public int MaxPrice { get; init; }
    public string StrLootGuid { get; init; } = "";
    public string MaxHPLootGuid { get; init; } = "";
    public string DamageDealingLootGuid { get; init; } = "";
    public string ActivationLootGuid { get; init; } = "";
    public string HealingLootGuid { get; init; } = "";
    public LocalizedElement IntroDescription { get; init; }
    public LocalizedElement IntroStrOption { get; init; }
    public LocalizedElement IntroMaxHPOption { get; init; }
    public LocalizedElement IntroDamageDealingOption { get; init; }
    public LocalizedElement IntroActivationOption { get; init; }
    public LocalizedElement IntroHealingOption { get; init; }
    public LocalizedElement IntroLeaveOption { get; init; }
    public LocalizedElement OutroDescription { get; init; }
    public LocalizedElement OutroLeaveOption { get; init; }

    public override BaseEncounterData CreateData() => new WretchEncounterData(this);

    /// <summary>
    /// A kind without a case gives a null GUID and a default text and doesn't throw, so a forgotten
    /// case shows only in play.
    /// </summary>
    internal (string? LootGuid, LocalizedElement Dialog) GetOption(WretchOptionType option) =>
        option switch
        {
            WretchOptionType.STR => (StrLootGuid, IntroStrOption),
            WretchOptionType.MAXHP => (MaxHPLootGuid, IntroMaxHPOption),
            WretchOptionType.DamageDealing => (DamageDealingLootGuid, IntroDamageDealingOption),
            WretchOptionType.Activation => (ActivationLootGuid, IntroActivationOption),
            WretchOptionType.Healing => (HealingLootGuid, IntroHealingOption),
            _ => default,
        };
}
