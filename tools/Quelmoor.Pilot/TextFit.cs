using static Quelmoor.Pilot.FitGeometry;

namespace Quelmoor.Pilot;

/// <summary>
/// Finds the texts on the stage that a player could not read whole: cut by their own box, by the window's edge or by
/// what clips them, spilling off the panel that they stand on, or written over one another. A text drawn over another on
/// a panel or a picture of its own hides it, and is not a fault; nor is a text that rises over the scene for a moment, as
/// what a blow or a gift does is shown, or one that a list scrolls out of sight, or one marked as meant to lie on what is
/// beneath it (<see cref="Lying.On"/>).
/// </summary>
public static class TextFit
{
    // A line's box is taller than its letters; two lines may share the space between them.
    const float Leading = 0.2f;

    // Less than this, in canvas units, is a touch and not an overlap.
    const float Touch = 2;

    /// <summary>What was found in each text shown.</summary>
    public sealed record Report(int Texts, List<string> Faults);

    public static Report Look(Stage stage)
    {
        stage.LayOut();
        List<Drawn> drawn = [];
        Collect(stage.Root, new(Unclipped, 1, 0, false), drawn);
        // Lifted layers are drawn after the whole of the tree beneath theirs.
        drawn = [.. drawn.OrderBy(thing => thing.Layer).ThenBy(thing => thing.Order)];
        var texts = drawn.Where(thing => thing.Node is Label).ToList();

        var window = stage.Viewport.Canvas;
        List<string> faults = [];
        foreach (var text in texts)
        {
            if (((Label)text.Node).Overflows)
                faults.Add($"{text} is cut by its box");
            else if (text.CutBy is { } clipper)
                faults.Add($"{text} is cut by the edge of {clipper.GetType().Name}");
            else if (!Contains(window, text.Area))
                faults.Add($"{text} is cut by the window's edge");
            else if (!text.Passes && !text.LiesOn && StandsOn(text, drawn) is { } panel && !Contains(panel, text.Area))
                faults.Add($"{text} spills off the panel that it stands on");
        }
        foreach (var (index, earlier) in texts.Index())
        {
            foreach (var later in texts.Skip(index + 1))
            {
                if (
                    !earlier.Passes
                    && !later.Passes
                    && !later.LiesOn
                    && Overlap(earlier.Area, later.Area) is { } both
                    && !IsCovered(earlier, both, later, drawn)
                )
                    faults.Add($"{earlier} and {later} are written over each other");
            }
        }
        return new(texts.Count, faults);
    }

    /// <summary>Walks the tree in the order that it is drawn in, noting its texts, panels and pictures.</summary>
    static void Collect(Node node, Place place, List<Drawn> drawn)
    {
        if (!node.Active || !node.Visible)
            return;
        place = place.Into(node);
        if (place.Alpha < 0.1f || place.Clip.Width <= 0 || place.Clip.Height <= 0)
            return;
        var whole = node switch
        {
            Label label => InkOf(label),
            _ when Covers(node) && place.Alpha >= 0.5f => node.CanvasRect,
            _ => null,
        };
        if (whole is { } drawnWhole && Overlap(drawnWhole, place.Clip, touch: 0) is { } shown)
        {
            // What a list scrolls out of sight is meant to be cut.
            bool cut = node is Label && !Contains(shown, drawnWhole) && place.Clipper is not ScrollView;
            drawn.Add(
                new(node, shown, place.Layer, drawn.Count, place.Passes, cut ? place.Clipper : null)
                {
                    LiesOn = place.Lies == Lying.On,
                }
            );
        }
        foreach (var child in node.Children.OrderBy(child => child.ZOrder))
            Collect(child, place, drawn);
    }

    /// <summary>
    /// What a blow, a gift or a purchase does, shown for a moment; and whatever swells for a moment as it changes, such
    /// as the health of a unit that is hit, which is judged at its own size once it has settled.
    /// </summary>
    internal static bool IsPassing(Node node) =>
        node is EffectFeedbackView or PlayerManagementEffectFeedbackView
        || (node is Label && node.Parent?.Parent is TopHUDView bar && bar.GoldView.FeedbackText == node)
        || node.Get<PulseAnimComponent>() is { IsPulsing: true };

    /// <summary>The last panel drawn before a text under the middle of its box, other than one that lies on another, as a
    /// gauge's fill lies on its track.</summary>
    static Rect? StandsOn(Drawn text, List<Drawn> drawn)
    {
        var middle = text.Node.CanvasRect.Center;
        return drawn
            .Take(drawn.IndexOf(text))
            .LastOrDefault(thing => thing.Node is Panel && !thing.LiesOn && thing.Area.Contains(middle))
            ?.Area;
    }

    /// <summary>A panel that is at least half opaque, or a picture.</summary>
    static bool Covers(Node node) =>
        node switch
        {
            Panel panel => panel.Style.Fill.A * panel.Tint.A >= 0.5f && panel.FillAmount > 0,
            Image image => image.Sprite is not null,
            _ => false,
        };

    /// <summary>Whether a panel or a picture drawn between two texts hides the first where they meet.</summary>
    static bool IsCovered(Drawn earlier, Rect both, Drawn later, List<Drawn> drawn)
    {
        int from = drawn.IndexOf(earlier);
        return drawn
            .Skip(from + 1)
            .Take(drawn.IndexOf(later) - from - 1)
            .Any(thing => thing.Node is not Label && Contains(thing.Area, both));
    }

    /// <summary>The part of the window that the label's shown letters cover.</summary>
    internal static Rect? InkOf(Label label)
    {
        if (label.Color.A == 0 || string.IsNullOrWhiteSpace(label.Text))
            return null;
        var characters = label.Characters;
        characters = characters[..Math.Min(characters.Length, Math.Max(0, label.MaxVisibleCharacters))];
        Rect? ink = null;
        foreach (var character in characters)
        {
            var bounds = character.Bounds;
            if (bounds.Width <= 0)
                continue;
            float inset = bounds.Height * Leading / 2;
            var letter = new Rect(bounds.X, bounds.Y + inset, bounds.Width, bounds.Height - 2 * inset).Transformed(
                label.LocalToCanvas
            );
            ink = ink is { } so ? Union(so, letter) : letter;
        }
        return ink;
    }

    static bool Contains(Rect outer, Rect inner) => FitGeometry.Contains(outer, inner, Touch);

    static Rect? Overlap(Rect a, Rect b, float touch = Touch) => FitGeometry.Overlap(a, b, touch);

    /// <summary>What a node inherits from those above it.</summary>
    /// <param name="Clipper">The node whose edges are those of <paramref name="Clip"/>.</param>
    readonly record struct Place(Rect Clip, float Alpha, int Layer, bool Passes, Node? Clipper = null)
    {
        public Lying Lies { get; init; }

        public Place Into(Node node)
        {
            var place = this with
            {
                Alpha = Alpha * node.Alpha,
                Passes = Passes || IsPassing(node),
                Lies = node.Lies ?? Lies,
            };
            if (node.DrawLayer is { } layer)
                place = place with { Layer = layer, Clip = Unclipped, Clipper = null };
            if (node.Clips)
                place = place with { Clip = Overlap(place.Clip, node.CanvasRect, touch: 0) ?? default, Clipper = node };
            return place;
        }
    }

    /// <summary>A text, a panel or a picture, and where it is drawn.</summary>
    /// <param name="CutBy">What clips some of a text away.</param>
    sealed record Drawn(Node Node, Rect Area, int Layer, int Order, bool Passes, Node? CutBy)
    {
        /// <summary>Marked as meant to lie on what is beneath it.</summary>
        public bool LiesOn { get; init; }

        public override string ToString()
        {
            string text = ((Label)Node).Text.ReplaceLineEndings(" ");
            string owner = Owner(Node)?.GetType().Name ?? "the stage";
            return $"\"{(text.Length > 40 ? text[..40] + "…" : text)}\" ({owner}, {Area.X:0},{Area.Y:0} {Area.Width:0}x{Area.Height:0})";
        }

        static Node? Owner(Node node) =>
            node.Parent is not { } parent ? null
            : parent.GetType().Namespace != typeof(Node).Namespace ? parent
            : Owner(parent);
    }
}
