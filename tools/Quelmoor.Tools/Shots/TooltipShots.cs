/*
 * Builds tooltips and small widgets from the game's content and shows them over a meadow scene.
 * Units and Things return requests grouped by column, which ShowCards turns into cards. ShowFolded
 * sends one crowded request through the real panel instead, and ShowWidgets sets up popup, stats,
 * item icon and speech bubbles by hand. The picks go by index, so the content must hold enough
 * entries, and reordering it changes what is pictured. Each script adds its views to the parent of
 * the scene and ends by running the host.
 */
using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Tools;

/// <summary>Every kind of tooltip side by side, and the small widgets that screens share.</summary>
sealed class TooltipShots : IShotSet
{
    static GameScriptable Content => GamePilot.Content;

    public IEnumerable<Shot> Shots =>
        [
            Shot.OfGame("tooltips-units", pilot => ShowCards(pilot, Units())),
            Shot.OfGame("tooltips-things", pilot => ShowCards(pilot, Things())),
            Shot.OfGame("tooltips-folded", ShowFolded),
            Shot.OfGame("widgets", ShowWidgets),
        ];

    /// <summary>
    /// Each inner array is one column, read from top to bottom.
    /// </summary>
    static DescriptionPanelRequest[][] Units()
    {
        // Units with the most effect blocks come first, and among equals those with a spell, since
        // true sorts above false in descending order. Low indices thus give the fullest cards, and
        // index 7 needs at least eight units.
        var units = Content
            .Units.Select(unit => new UnitDescriptionContext(unit, false, 3))
            .OrderByDescending(unit => unit.EffectBlocks.Count)
            .ThenByDescending(unit => unit.Scriptable!.HasSpell())
            .ToList();
        // Keeps just the items that use a localized effect block, so the indices below count
        // within this list and not within Content.Items. Index 4 needs five such items.
        var gear = Content.Items.Where(item => item.UseLocalizedEffectBlock).ToList();
        return
        [
            [
                CreateUnitRequest(units[0], [Worn(gear[0]), Worn(gear[3], EquipmentAlteration.Cursed), Worn(gear[4])]),
                CreateUnknownRequest("Creature"),
            ],
            [
                CreateUnitComparedRequest(units[6] with { Shiny = true, Power = 12 }, units[6]),
                CreateUnitRequest(units[1]),
                CreateStatRequest(StatType.Power),
            ],
            [
                CreateUnitRequest(units[2], disablePowerFormatting: true),
                CreateUnitRequest(units[7]),
                CreateAlterationRequest(Content.Statuses[5].GetFormattedDescription()),
            ],
        ];
    }

    static DescriptionPanelRequest[][] Things()
    {
        // The same filter as in Units, but index 7 needs at least eight items to pass it.
        var gear = Content.Items.Where(item => item.UseLocalizedEffectBlock).ToList();
        var die = Content.Dice[0];
        // Makes six sides from the first six actions, with the sixth, at index 5, permanent. The
        // face request below receives the whole set along with index 1.
        DieFaceScriptable[] sides =
        [
            .. Content
                .Actions.Take(6)
                .Select((action, i) => new DieFaceScriptable { Action = action, Permanent = i == 5 }),
        ];
        // The status has to be filled before the requests are built, as the face request takes it
        // to show a blessed die.
        var blessed = new DieStatusData();
        blessed.Alter(DieEffectStatusType.Blessed, 1);
        return
        [
            [
                CreateItemRequest(Worn(gear[3], EquipmentAlteration.Cursed)),
                CreateItemRequest(Worn(gear[0], EquipmentAlteration.Breakable)),
                CreateItemRequest(Worn(gear[7], EquipmentAlteration.Edible)),
            ],
            [
                CreateDieRequest(die),
                CreateDieFaceRequest(die, 1, sides, dieStatus: blessed),
                CreateActivableRequest(Content.Activable),
            ],
            [
                CreateItemRequest(Worn(Content.Items.First(item => item.GetItemType() == ItemType.Consumable))),
                CreateItemRequest(Worn(Content.PowerInstant)),
                CreateActionRequest(Content.Actions[6]),
                CreateGenericRequest(null, null, "Two shrines remain."),
            ],
        ];
    }

    /// <summary>
    /// Leaving out the alteration passes the enum's zero value.
    /// </summary>
    static ItemDescriptionContext Worn(BaseItemScriptable item, EquipmentAlteration alteration = default) =>
        ItemDescriptionContext.Of(item, alteration);

    /// <summary>
    /// Expects one array per column and makes a card for each request. The cards can outgrow the
    /// screen, so the row sits in a ShrinkToFit that fills the stage within the screen margin.
    /// </summary>
    static void ShowCards(GamePilot pilot, DescriptionPanelRequest[][] columns)
    {
        var row = new Row { Spacing = 80, ChildAnchor = Anchor.Top };
        var sheet = new ShrinkToFit
        {
            Anchor = Anchor.Fill,
            Floating = true,
            Padding = Theme.ScreenMargin,
        };
        // The sheet goes beside the scene, in its parent, and not inside it. The row is already
        // attached, so columns and cards join the tree as the loops add them.
        pilot.ShowAlone(new MeadowCombatSceneView()).Parent!.Add(sheet.With(row));
        foreach (var requests in columns)
        {
            var column = new Column { Spacing = Theme.LargeGap };
            row.Add(column);
            foreach (var request in requests)
            {
                var card = new DescriptionCard();
                // The card joins its column before its content is built; keep that order when
                // adding cards.
                column.Add(card);
                card.BuildContent(request);
            }
        }
        pilot.Host.Run(seconds: 1);
    }

    static void ShowFolded(GamePilot pilot)
    {
        // The creature is more than scenery: it is handed to the panel as the thing the tooltip
        // belongs to, so it is placed on the stage before the request.
        var (panel, creature) = (
            new DescriptionPanelView(),
            new Image("creatures/cinderkit") { Position = new(-600, 200) }
        );
        pilot.ShowAlone(new MeadowCombatSceneView()).Parent!.Add(creature, panel);
        // Up to seven pieces on one unit give the panel more to show than a plain card; with fewer
        // matching items, Take simply returns those there are.
        var worn = Content.Items.Where(item => item.UseLocalizedEffectBlock).Take(7).Select(item => Worn(item));
        // Turning the delay off opens the tooltip at once, so the single second below goes to
        // showing it.
        panel.Request(CreateUnitRequest(new(Content.Units[0], false, 3), [.. worn]), creature, delayed: false);
        pilot.Host.Run(seconds: 1);
    }

    /// <summary>
    /// The order matters: views join the scene first, then receive their values, and the popup is
    /// requested last because it takes the item icon as its anchor.
    /// </summary>
    static void ShowWidgets(GamePilot pilot)
    {
        var (popup, stats, item) = (new QuickActionView(), new UnitStatsView(), new ItemIconView(side: 96));
        // Mixes plain numbers with sprite tags, one of them tinted, to show how icons sit in a
        // line of text.
        var icons = new Label(
            Theme.Number,
            "12 <sprite name=\"Gold\" tint=1> +1 <sprite name=\"MAXHP\"> +1 <sprite name=\"SLOT\"> +2 <sprite name=\"INT\">"
        );
        var panel = new Panel(Theme.Panel) { Padding = Theme.PanelPadding, Position = new(0, -280) }.With(
            new Row { Spacing = Theme.LargeGap }.With(new Column { Spacing = Theme.Gap }.With(stats, icons), item),
            new TrialFireAnimatorView()
        );
        var scene = pilot.ShowAlone(new MeadowCombatSceneView()).Parent!;
        scene.Add(panel, popup);
        // Each stat gets a different number, so a value that lands in the wrong place can be seen
        // in the picture.
        stats.Refresh(health: 7, maxHealth: 12, strength: 4, mana: 2, power: 3, itemSlot: 2);
        item.Refresh(Worn(Content.Items[0], EquipmentAlteration.Breakable));

        // The three bubbles differ in tail direction and text, and their positions keep them apart
        // from the panel above.
        Say(Direction.Down, new(-500, 150), Content.DatabaseScriptable.RecyclerKeyUnlockDesc);
        Say(Direction.Left, new(-700, 350), Content.DatabaseScriptable.GearedUpDescription);
        Say(Direction.Up, new(300, 250), Content.DatabaseScriptable.RageModifierDescription);

        // This shot uses Shot.OfGame without a device, so the pad is plugged in, put in hand and
        // given the lead here, before the popup is requested.
        pilot.Host.PlugInPad();
        pilot.Hand = Device.Pad;
        pilot.TakeTheLead();
        var database = Content.DatabaseScriptable;
        // The three entries show an ordinary, a disabled and a critical action. Nothing is chosen
        // in this shot, so the callbacks are empty.
        popup.Request(
            new(
                item,
                [
                    new(database.LeaderButtonName, 0),
                    new(database.EndTurnName, 1, Interactable: false),
                    new(database.CursedKeyUnlockName, 2, Critical: true),
                ],
                _ => { },
                () => { }
            )
        );
        // One wait serves the bubbles and the popup together.
        pilot.Host.Run(seconds: 3);

        // Uses the scene from the enclosing method, so it can be called only once that is set. The
        // bubble is added, given its text and then shown, in that order.
        void Say(Direction tail, Vector2 position, LocalizedString text)
        {
            var bubble = new SpeechBubbleView(tail) { Position = position };
            scene.Add(bubble);
            bubble.SetText(text);
            bubble.Show();
        }
    }
}
