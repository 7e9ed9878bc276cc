/*
 * Picks one input at a time for a simulated run. Choose goes through the game's state in a fixed
 * order: an active combat, a die face or choice that awaits an answer, equipment, loot, the place
 * being visited, and at last consumables, the leader and travel. Many helpers return null when
 * nothing is worth doing, which lets control pass to the next step. Fights and the weighing of
 * consumables share one Foresight, which tries inputs out in imagination.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Tools;

/// <summary>
/// Plays as a sensible person would: it thinks each turn through, and goes by rules of thumb between fights. It knows no
/// content by name, and reads only what the screens show.
/// </summary>
sealed partial class CarefulPlayer(GameData game, System.Random rng) : IPlayer
{
    readonly Foresight m_Foresight = new(game, rng);
    /// <summary>
    /// Belongs to one combat and is replaced when another begins.
    /// </summary>
    TurnPlanner? m_Planner;

    List<BaseUnitData> Squad => game.PlayerSquad.Units;
    List<EquipmentItemData> Stash => game.PlayerInventory.Equipments;

    /// <summary>
    /// The first arm that matches wins, so moving one changes what takes precedence. Equip runs
    /// inside its guard and its result is kept as move, so it is worked out only once. Each call
    /// returns a single input, and a series of swaps takes as many calls.
    /// </summary>
    public InputData Choose(List<InputData> legal) =>
        game switch
        {
            { CurrentCombat: { CombatStatus: CombatStatus.Active } combat } => Fight(combat, legal),
            { DieFaceManager.FaceAction: { } face } => PlaceFace(face),
            { PlayerChoiceManager.Status: PlayerChoiceManagerStatus.Active } => Answer(legal),
            _ when Equip(legal) is { } move => move,
            _ when game.LootManager.IsActive() => TakeLoot(),
            { CurrentAdventure.Encounter: { } encounter } => Talk(
                encounter,
                legal.FindAll(input => input.Type == InputType.Dialog)
            ),
            { CurrentShop: { } shop } => BestBuy(shop.Persistent) is { } index ? BuyInput(index) : EndShopInput(),
            { CurrentShrine: { } shrine } => VisitShrine(shrine),
            { CurrentScrollmaster: { Status: ScrollmasterStatus.Uncollected } visit } when WouldBuyUnit(visit.Node) =>
                CollectScrollmasterInput(),
            { CurrentScrollmaster: not null } => EndScrollmasterInput(),
            _ => UseConsumable(legal) ?? ChooseLeader() ?? Travel(legal),
        };

    InputData Fight(CombatData combat, List<InputData> legal)
    {
        if (m_Planner?.Combat != combat)
            m_Planner = new(combat, m_Foresight);
        return m_Planner.Choose(legal);
    }

    InputData Answer(List<InputData> legal)
    {
        // Cancelling is taken out of the answers, so it is only reached as the fallback below.
        var answers = legal.FindAll(input =>
            input is { Type: InputType.PlayerChoice, PlayerChoiceType: not PlayerChoiceInputType.Cancel }
        );
        var request = game.PlayerChoiceManager.Request;
        // Only the loot arm can come out null, when no target would gain anything; that is what
        // leads to the cancel.
        var answer = request switch
        {
            { Type: PlayerChoiceType.Equipment } => EquipmentChoiceInput(InstanceID.Invalid, LeastOfStash().ID),
            { Context: PlayerChoiceContext.LootInstant } => Best(answers, Gain(FavourOfTarget), atLeast: 0),
            _ => UnitChoiceInput(Weakest().ID),
        };
        return answer ?? PlayerChoiceCancelInput();

        // An input whose source is no unit of the squad keeps a neutral weight of 1.
        double FavourOfTarget(InputData input) =>
            game.PlayerSquad.GetUnit(input.SourceUnitID) is { } unit ? Favour(unit) : 1;
    }

    InputData? UseConsumable(List<InputData> legal)
    {
        var uses = legal.FindAll(input =>
            input is { Type: InputType.PlayerManagement, PlayerManagementType: PlayerManagementType.ResolveItem }
        );
        // The early return spares Gain the work of valuing the squad when there is nothing to use.
        return uses.Count == 0 ? null : Best(uses, Gain(_ => 1), atLeast: 0);
    }

    /// <summary>How much better the squad would stand after an input, found by thinking it through.</summary>
    Func<InputData, double> Gain(Func<InputData, double> weight)
    {
        // The starting value is taken once and shared by all the inputs scored with the returned
        // function, so that function holds only until the game changes. If the squad stands at 40
        // and an input is expected to bring it to 43, a weight of 1.3 makes the gain 3.9.
        var standing = new Standing(game);
        standing.Reconsider();
        double before = standing.OfSquad();
        m_Foresight.Begin();
        return input =>
            weight(input)
            * m_Foresight.Expect(() =>
            {
                // The standing must be read inside the callback, straight after the imagined
                // input, or it would not show its effect.
                m_Foresight.Imagine(input);
                return standing.OfSquad() - before;
            });
    }

    InputData? ChooseLeader()
    {
        // Strength 5 with health 20 and constitution 4 scores 120, and beats strength 6 with 12
        // and 2, which scores 84. Without active units the result is null, and so is the move. It
        // is also null when the fittest already leads, which lets Choose go on to Travel.
        var fittest = game
            .PlayerSquad.GetActiveUnits()
            .MaxBy(unit => unit.Strength * (unit.Health + unit.Constitution));
        return fittest is { IsLeader: false } ? SetPlayerLeader(fittest.ID) : null;
    }

    /// <summary>The first of the best, if it scores above <paramref name="atLeast"/>.</summary>
    static T? Best<T>(IEnumerable<T> options, Func<T, double> score, double atLeast)
        where T : struct
    {
        // The struct constraint makes this a real nullable, so null means that nothing passed the
        // bar.
        T? best = null;
        foreach (T option in options)
        {
            // The bar rises to each new best. The comparison is strict, so a score equal to the
            // bar is not enough and ties keep the earlier option: scores of 2, 5 and 5 over a bar
            // of 0 give the second.
            if (score(option) is var scored && scored > atLeast)
                (best, atLeast) = (option, scored);
        }
        return best;
    }
}
