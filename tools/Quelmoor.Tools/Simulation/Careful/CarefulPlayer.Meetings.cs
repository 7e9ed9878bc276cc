/*
 * Decides whom to recruit and what to answer in encounters. A recruit is measured against the
 * weakest member of the squad, at a shrine with a bar that depends on the shrines left, and at a
 * scrollmaster against the price as well. Talk turns the encounter into the index of one option,
 * then looks for that index among the legal inputs.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Tools;

// Recruits and encounters.
sealed partial class CarefulPlayer
{
    /// <summary>While other shrines are still to be seen, a recruit has to be this much better than the weakest unit.</summary>
    const double EagerRecruitShare = 0.3;

    /// <summary>Below this share of its health, a unit would rather be healed than trained.</summary>
    const double BadlyHurt = 0.3;

    BaseUnitData Weakest() => Squad.OrderBy(Worth.OfMember).First();

    double RecruitGain(LootData recruit) => Worth.OfRecruit(recruit) - Worth.OfMember(Weakest());

    InputData VisitShrine(ShrineData shrine)
    {
        // If the weakest unit is worth 10, a recruit must be worth more than 13 while an unused
        // shrine remains on the map, and more than 10 after that.
        bool moreToSee = game.Map.Graph.Nodes.Exists(node => node is { Type: NodeType.Shrine, Used: false });
        double wanted = moreToSee ? EagerRecruitShare * Worth.OfMember(Weakest()) : 0;
        return
            shrine.ShrineStatus == ShrineStatus.Uncollected
            && Best(Enumerable.Range(0, shrine.UnitLoot.Count), i => RecruitGain(shrine.UnitLoot[i]), wanted)
                is { } index
            ? CollectShrineInput(index)
            : EndShrineInput();
    }

    /// <summary>
    /// A node without a scrollmaster fails the pattern and gives false. The gain is counted over 4
    /// fights, so a gain of 2 justifies a price whose gold is worth less than 8.
    /// </summary>
    bool WouldBuyUnit(NodeData node) =>
        node is { Persistent.Scrollmaster.UnitLoot: var recruit, Definition.Content.ScrollmasterNode.Price: var price }
        && price <= game.PlayerGold
        && FightsAhead * RecruitGain(recruit) > price * Worth.Gold;

    /// <summary>
    /// Needs at least one legal option, because the last one is the fallback.
    /// </summary>
    InputData Talk(BaseEncounterData encounter, List<InputData> options)
    {
        var page = game.DialogManager.Request?.Options ?? [];
        // On the altar's page and the trainer's unit page, a unit's place in the squad is used as
        // the option's index.
        int wish = encounter switch
        {
            AltarEncounterData => Squad.IndexOf(Weakest()),
            TrainerEncounterData { TrainerState: TrainerEncounterState.Unit } => Squad.IndexOf(Pupil()),
            TrainerEncounterData { TrainerDefinition: var trainer } => Say(
                IsBadlyHurt(Pupil()) ? trainer.RegenOption : trainer.StatStrengthOption
            ),
            RecyclerEncounterData { RecyclerDefinition: var recycler } => Say(
                Stash.Count > 0 ? recycler.IntroRecycleRerollOption : recycler.IntroLeaveOption
            ),
            WretchEncounterData => Squad.Exists(unit => !unit.EquipmentFull) ? options[0].Index : options[^1].Index,
            _ => options[rng.Next(options.Count)].Index,
        };
        // When Say finds no such text it gives -1, which matches no place on the page, and the
        // last legal option is taken instead.
        return options.FirstOrDefault(option => option.Index == wish, options[^1]);

        int Say(LocalizedElement text) => page.FindIndex(option => option.Dialog == text);
    }

    /// <summary>
    /// True sorts above false, so the badly hurt come first, and Favour decides among equals.
    /// </summary>
    BaseUnitData Pupil() => Squad.OrderByDescending(IsBadlyHurt).ThenByDescending(Favour).First();

    /// <summary>
    /// With a maximum of 20, a unit at 5 is badly hurt and one at 7 is not.
    /// </summary>
    static bool IsBadlyHurt(BaseUnitData unit) => unit.Health < BadlyHurt * unit.MaxHealth;
}
