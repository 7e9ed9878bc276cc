/*
 * Films particle effects over pictures of a creature, on a page laid over a fight. Of makes pages
 * of strips, in which Film starts the same effect at staggered times from cell to cell; ShowLoops
 * makes a single grid of endless status effects. Both get their page from Open and place things in
 * m_Field, whose scale shrinks creatures, effects and captions together.
 */
namespace Quelmoor.Tools;

/// <summary>A page of particle effects, each on a row of creatures as a strip of successive moments.</summary>
sealed class EffectStrips : Panel
{
    const int Moments = 9;
    const int FramesApart = 4;
    const float Reduction = 0.52f;

    static readonly Vector2 s_Cell = new(370, 345);

    readonly VFXManager m_Effects = new();
    readonly Node m_Field = new() { Size = Vector2.Zero, Scale = new(Reduction) };

    EffectStrips()
        : base(Color.Hex(0x7d9a5c))
    {
        (Anchor, DrawLayer) = (Anchor.Fill, DrawOrder.Developer);
        m_Effects.ZOrder = 1;
        Add(m_Field.With(m_Effects));
    }

    public delegate void Show(VFXManager effects, Vector2 position);

    /// <summary>
    /// Six effects fill a page, so thirteen give three pages, the last with one row.
    /// </summary>
    public static IEnumerable<Shot> Of(string name, IEnumerable<(string Name, Show Show)> effects) =>
        from page in effects.Chunk(6).Index()
        select Shot.OfGame($"{name}-{page.Index + 1}", pilot => Open(pilot).Film(pilot.Host, page.Item));

    /// <summary>Endless effects need no strip: each has one creature.</summary>
    public static void ShowLoops(GamePilot pilot)
    {
        const int Columns = 6;
        const float Enlargement = 1.45f;
        var page = Open(pilot);
        // The scale becomes 0.52 × 1.45 = 0.754, as this grid has fewer cells to fit than the
        // strips.
        page.m_Field.Scale *= Enlargement;
        foreach (var (index, status) in GamePilot.Content.Statuses.Where(each => each.LoopVFX is not null).Index())
        {
            // Columns run from -2.5 to 2.5, which centres six of them; the whole-number division
            // gives the row. Index 7 is column 1 of row 1, so it stands at (-1.5, -0.55) cells, or
            // (-555, -189.75) before scaling.
            var place = new Vector2(index % Columns - 2.5f, index / Columns - 1.55f) * s_Cell;
            page.Stand(place);
            page.Caption(status.ShortName, place + new Vector2(0, 150));
            page.m_Effects.TryShowStatusLoopVFX(status.Status, place);
        }
        pilot.Host.Run(seconds: 3.5f);
    }

    static EffectStrips Open(GamePilot pilot)
    {
        var page = new EffectStrips();
        pilot.StartFight().Add(page);
        return page;
    }

    /// <summary>
    /// The offsets make room for the name at the left. Captions at column -0.95 sit at -4.5 cells
    /// and the last creature, column 8, at 4.45, so the row as a whole is nearly centred.
    /// </summary>
    static Vector2 PlaceOf(int row, float column) => new Vector2(column - 3.55f, row - 2.45f) * s_Cell;

    // The rightmost begin first, so that a single picture catches every moment.
    void Film(IScriptedHost host, (string Name, Show Show)[] rows)
    {
        for (int column = Moments - 1; column >= 0; column--)
        {
            foreach (var (row, effect) in rows.Index())
            {
                Stand(PlaceOf(row, column));
                effect.Show(m_Effects, PlaceOf(row, column));
            }
            // Time also passes after the last column: when the loop ends, column 8 has run for 9 ×
            // 4 = 36 frames and column 0 for 4, so no cell is caught before its effect has begun.
            host.Step(FramesApart);
        }
        foreach (var (row, effect) in rows.Index())
            Caption(effect.Name, PlaceOf(row, -0.95f));
    }

    void Stand(Vector2 center) => m_Field.Add(new Image("creatures/cairnling") { Floating = true, Position = center });

    void Caption(string text, Vector2 position) =>
        m_Field.Add(
            new Label(Theme.Number, text)
            {
                Floating = true,
                Wraps = false,
                Position = position,
            }
        );
}
