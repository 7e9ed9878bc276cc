/*
 * Connects the shop's rules to MerchantView. OnActivate enters the scene, has the keeper greet and
 * opens the visit without waiting for the fade. Inputs go to the rules through ResolveOwnInput,
 * and RefreshViews passes the result back to the view.
 */
namespace Quelmoor.Game;

/// <summary>The root of the shop scene. It is open from its first frame, and pauses while a bought face is being placed.</summary>
public sealed class ShopManager : VisitManager<ShopManager, ShopData>
{
    public ShopManager()
        : base(LayerType.Shop, InputType.Shop) => Add(Merchant);

    public MerchantView Merchant { get; } = new();

    protected override VrellSelectableGroup SelectableGroup => Merchant.SelectableGroup;
    protected override VrellSelectableShortcut EndShortcut => Merchant.EndButton.Shortcut;
    protected override float SecondsAfterFadeOut => 0.5f;
    protected override bool HaveRulesEnded => Rules.ShopStatus == ShopStatus.Inactive;

    protected override void OnActivate(ShopData shop)
    {
        // Any type other than DieSmith gets the merchant's scene, the same fallback that
        // Shopkeeper.Of uses.
        Enter(shop, shop.Type == ShopType.DieSmith ? "DieSmith" : "Merchant");
        Merchant.Greet(shop.Type);
        Open();
        FadeIn();
    }

    protected override void DisableInteractables() => Merchant.DisableInteractables();

    protected override void ResolveOwnInput(InputData input) => Rules.ResolveInput(input);

    protected override void RefreshViews()
    {
        Merchant.Refresh(Rules);
        Run.Refresh();
        // The state is switched only while interaction can be processed, so a refresh at another
        // time does not overwrite the state the visit is in.
        if (CanProcessInteraction())
            CurrentState = Rules.IsPaused() ? VisitState.Paused : VisitState.Active;
    }

    protected override void RefreshNavigation() => Merchant.RefreshNavigation();
}
