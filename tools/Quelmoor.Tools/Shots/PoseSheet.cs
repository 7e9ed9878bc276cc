/*
 * Lays out the creatures of the game's content on numbered pages. Shots cuts the units into pages
 * and adds each sheet straight to the host's stage, with no game started. The constructor fills a
 * grid with one Strip per unit, and each strip puts the figures from Poses above the unit's Guid.
 */
namespace Quelmoor.Tools;

/// <summary>A page of creatures on their rigs: idle, asleep, hurt and shiny, and then the portrait.</summary>
sealed class PoseSheet : Panel
{
    const int Columns = 2;
    const int Rows = 4;
    const float CellSize = 184;
    const float PortraitSize = 128;

    PoseSheet(UnitScriptable[] units)
        : base(ContactSheet.Page)
    {
        Anchor = Anchor.Fill;
        Add(new Grid(Columns) { Anchor = Anchor.Center, Spacing = new(12) }.With([.. units.Select(Strip)]));
    }

    /// <summary>
    /// A page holds 2 x 4 = 8 units, so 20 units give pages of 8, 8 and 4, named poses-01 to
    /// poses-03; the index counts from zero, hence the + 1.
    /// </summary>
    public static IEnumerable<Shot> Shots() =>
        from page in GamePilot.Content.Units.Chunk(Columns * Rows).Index()
        select new Shot($"poses-{page.Index + 1:00}", host => host.Stage.Root.Add(new PoseSheet(page.Item)));

    static Node Strip(UnitScriptable unit) =>
        new Column { Spacing = 4 }.With(
            new Panel(ContactSheet.Mount) { Padding = 16 }.With(new Row().With(Poses(unit))),
            new Label(ContactSheet.Caption, unit.Guid) { Wraps = false }
        );

    /// <summary>
    /// A unit without a rig or skeleton gets one blank cell, which keeps its caption on the page.
    /// </summary>
    static Node[] Poses(UnitScriptable unit) =>
        unit.SkeletalRigRef is { Skeleton.Name: var key } rig
            ?
            [
                Pose(key, rig.IdleAnimation),
                Pose(key, rig.SleepAnimation),
                Pose(key, rig.HurtAnimation),
                Pose(key, rig.IdleAnimation, shiny: unit),
                new Image(unit.PortraitSprite?.Name ?? $"{key}#portrait") { Size = new(PortraitSize) },
            ]
            : [new Node { Size = new(CellSize) }];

    /// <summary>
    /// Passing the unit as shiny takes its colour shift and holo; null keeps the defaults.
    /// </summary>
    static Figure Pose(string key, string animation, UnitScriptable? shiny = null)
    {
        var figure = new Figure(key)
        {
            Size = new(CellSize),
            Anchor = Anchor.Bottom,
            HSVShift = shiny?.HSVShift ?? HSVShiftParameters.Default,
            Holo = shiny?.Holo ?? HoloParameters.Default,
        };
        figure.Play(animation);
        return figure;
    }
}
