/*
 * Lays out the art as numbered pages of captioned drawings. Shots reads the keys from the manifest
 * of a host opened just for that, groups them by the text before the first slash and cuts each
 * group into pages; a sheet itself is built only when its shot is played.
 */
namespace Quelmoor.Tools;

/// <summary>A page of drawings from one folder of the art, each over its name.</summary>
sealed class ContactSheet : Panel
{
    const int Columns = 8;
    const int Rows = 4;
    const float CellWidth = 224;

    public static PanelStyle Page { get; } = new() { Fill = Color.Hex(0x2f2140) };
    public static TextStyle Caption { get; } = new(FontWeight.SemiBold, 22, Color.Hex(0xfff1d6));

    // Midway in brightness, so that both ink and cream show on it.
    public static PanelStyle Mount { get; } = new() { Fill = Color.Hex(0x8f8a9c), Radius = 12 };

    ContactSheet(string[] keys)
        : base(Page)
    {
        Anchor = Anchor.Fill;
        Add(new Grid(Columns) { Anchor = Anchor.Center, Spacing = new(12) }.With([.. keys.Select(Cell)]));
    }

    /// <summary>
    /// A page holds 8 × 4 = 32 drawings, so a folder of 33 gives two pages, the second with a
    /// single drawing.
    /// </summary>
    public static IEnumerable<Shot> Shots() =>
        from folder in Keys().GroupBy(key => key.Split('/')[0])
        from page in folder.Chunk(Columns * Rows).Index()
        select new Shot($"art-{folder.Key}-{page.Index + 1}", host => host.Stage.Root.Add(new ContactSheet(page.Item)));

    static string[] Keys()
    {
        using var host = new HeadlessHost();
        // The keys are copied into an array before the host is disposed on return.
        return [.. host.Stage.Art.Resources.Manifest.Elements.Select(element => element.Reference.Guid)];
    }

    /// <summary>
    /// The image is 224 - 16 = 208 wide, which leaves room for the padding of 8 on both sides. A
    /// key without a slash is shown whole, since IndexOf then gives -1.
    /// </summary>
    static Node Cell(string key) =>
        new Column { Width = CellWidth, Spacing = 4 }.With(
            new Panel(Mount) { Padding = 8 }.With(new Image(key) { Size = new(CellWidth - 16) }),
            new Label(Caption, key[(key.IndexOf('/') + 1)..])
            {
                Width = CellWidth,
                Align = Anchor.Center,
                Wraps = false,
                SmallestSize = 12,
            }
        );
}
