/*
 * Lists the screenshots to be taken at the places a run can visit. Each one pairs a name and an
 * input device with a script that drives a GamePilot to the wanted screen, and Take supplies a
 * time of 2.4 seconds where none is given. Scripts of more than one step have their own methods,
 * and there the visit comes first, because the replies, purchases and recruits after it act on the
 * screen it opens. The collection is built anew each time Shots is read.
 */
using Quelmoor.Game;

namespace Quelmoor.Tools;

sealed class VisitShots : IShotSet
{
    /// <summary>
    /// Each name here yields one more shot: the script passes it to Itinerary.SkipTo before the
    /// Pedlar opens, and its lower-case form ends the shot's name, so "Meadow" gives
    /// "roadside-meadow".
    /// </summary>
    static readonly string[] s_Roadsides = ["Meadow", "Swamp", "Canyon", "Volcano", "Abyss", "Outworld"];

    public IEnumerable<Shot> Shots =>
        [
            .. s_Roadsides.Select(map =>
                Take(
                    $"roadside-{map.ToLowerInvariant()}",
                    Device.Pointer,
                    pilot => pilot.Visit("Pedlar", gold: 8, run => Itinerary.SkipTo(run, map))
                )
            ),
            Take("visit-merchant", Device.Pointer, pilot => pilot.Visit("Shop", gold: 30)),
            Take("visit-merchant-buy", Device.Pad, BuyOneAndWeighAnother),
            Take("visit-die-smith", Device.Pointer, pilot => pilot.Visit("DieSmith", gold: 30)),
            Take("visit-shrine-statue", Device.Pointer, pilot => pilot.Visit("Shrine"), seconds: 0.2f),
            Take("visit-shrine-first", Device.Pointer, pilot => pilot.VisitShrines(1)),
            Take(
                "visit-shrine-last",
                Device.Pad,
                pilot => pilot.VisitShrines(3, prepare: run => run.ForceNextShiny = true)
            ),
            Take("visit-shrine-capture", Device.Pointer, RecruitAtShrine, seconds: 0.35f),
            Take("visit-scrollmaster", Device.Pointer, pilot => pilot.Visit("Scrollmaster", gold: 30)),
            Take("visit-trainer", Device.Pad, ChooseAPupil),
            Take("visit-pedlar", Device.Pointer, pilot => pilot.Visit("Pedlar", gold: 8)),
            Take("visit-altar", Device.Pointer, pilot => pilot.Visit("Altar", gold: 0, GamePilot.FillStash)),
            Take("visit-recycler", Device.Keyboard, pilot => pilot.Visit("Recycler", gold: 0, GamePilot.FillStash)),
            Take("visit-story", Device.Pointer, pilot => pilot.Visit("Signpost", gold: 10)),
            Take("visit-story-long-page", Device.Keyboard, TurnToALongPage, seconds: 8),
        ];

    /// <summary>The page of the echo's brother, which is as long as a story's page gets.</summary>
    static void TurnToALongPage(GamePilot pilot)
    {
        pilot.Visit("Echo", gold: 10);
        pilot.Reply(1);
    }

    static Shot Take(string name, Device hand, Action<GamePilot> play, float seconds = 2.4f) =>
        Shot.OfGame(name, hand, play, seconds);

    static void BuyOneAndWeighAnother(GamePilot pilot)
    {
        pilot.Visit("Shop", gold: 30);
        // Read only after the visit, since the merchant belongs to the shop just opened. First and
        // Last throw on an empty list, and with a single offer both would name the same one.
        var offers = ShopManager.Instance.Merchant.Offers;
        pilot.Buy(offers.First());
        pilot.Press(offers.Last());
    }

    /// <summary>
    /// The argument is evaluated before Recruit is called, so the shrines are visited first and the
    /// recruit is picked from the view they leave open.
    /// </summary>
    static void RecruitAtShrine(GamePilot pilot) =>
        pilot.Recruit(pilot.VisitShrines(2).UnitChoiceView.Elements[0], inPlaceOf: 1);

    static void ChooseAPupil(GamePilot pilot)
    {
        pilot.Visit("Trainer", gold: 0);
        pilot.Reply(0);
    }
}
