namespace Quelmoor.Game;

/// <summary>All that tells one kind of shop from the other.</summary>
/// <param name="Name">Of the character's drawing, and of the folder that holds the shop's.</param>
sealed record Shopkeeper(
    string Name,
    LocalizedString IntroText,
    LocalizedString NotEnoughGoldText,
    SoundSFXType Voice,
    ParticleEffect Air
)
{
    static readonly Shopkeeper s_Merchant = new(
        "merchant",
        EventText.MerchantIntro,
        EventText.MerchantNotEnoughGold,
        SoundSFXType.SHOP_SHOPKEEPER_INTRO,
        VisitStage.Motes
    );

    static readonly Shopkeeper s_DieSmith = new(
        "die-smith",
        EventText.DieSmithIntro,
        EventText.DieSmithNotEnoughGold,
        SoundSFXType.SHOP_DIESMITH_INTRO,
        VisitStage.Motes with
        {
            Rate = 12,
            Lifetime = (1.5f, 3),
            Gravity = new(-10, -50),
            Colors = [Theme.Strength, Theme.Focus],
        }
    );

    public static Shopkeeper Of(ShopType type) => type == ShopType.DieSmith ? s_DieSmith : s_Merchant;

    public string Art(string piece) => $"events/{Name}/{piece}";
}
