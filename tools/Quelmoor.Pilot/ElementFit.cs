using static Quelmoor.Pilot.FitGeometry;

namespace Quelmoor.Pilot;

/// <summary>
/// Finds the elements on the stage, other than texts, that a player could not see whole: cut by the window's edge or by
/// what clips them, or drawn over another that is neither their backdrop nor marked as meant to lie on it
/// (<see cref="Lying.On"/>). An element is a view of the game's own, drawn by the panels, pictures, figures and texts
/// below it that no view nearer to them owns; views drawn by pictures alone are the scene that the others lie on. One
/// that lies wholly on another stands on it, unless it only passes over, as a floating number does; one that a shade or a panel drawn later hides is not seen. A tooltip or a menu (<see cref="Lying.Over"/>) lies over the scene by nature, and
/// is only at fault where it covers the control that opened it or a text beneath it.
/// </summary>
public static class ElementFit
{
    // Less than this, in canvas units, is a touch and not an overlap: where badges meet, their rims may.
    const float Touch = 6;

    // A piece this close to covering the window is a backdrop or a shade, not a part of an element.
    const float Backdrop = 0.9f;

    /// <summary>What was found in each element shown.</summary>
    public sealed record Report(int Elements, List<string> Faults);

    public static Report Look(Stage stage)
    {
        stage.LayOut();
        var window = stage.Viewport.Canvas;
        List<Piece> pieces = [];
        Collect(stage.Root, new(Unclipped, 1, 0, Lying.Beside, null, false, null, null), null, pieces);
        pieces = [.. pieces.OrderBy(piece => piece.Layer).ThenBy(piece => piece.Order)];
        for (int index = 0; index < pieces.Count; index++)
            pieces[index] = pieces[index] with { Order = index };
        bool IsBackdrop(Piece piece) => piece.Area.Width * piece.Area.Height >= Backdrop * window.Width * window.Height;

        var elements = pieces
            .Where(piece => piece.Owner is not null && piece.Node is not Image && !IsBackdrop(piece))
            .GroupBy(piece => piece.Owner!)
            .Select(group => Element.Of(group.Key, group))
            .OrderBy(element => element.Order)
            .ToList();
        var covers = pieces.Where(piece => piece.Covers).ToList();

        List<string> faults = [];
        foreach (var element in elements)
        {
            if (element.CutBy is { } clipper)
                faults.Add($"{element} is cut by the edge of {clipper.GetType().Name}");
            else if (!element.Passes && !Contains(window, element.Whole))
                faults.Add($"{element} is cut by the window's edge");
        }
        foreach (var (index, earlier) in elements.Index())
        {
            foreach (var later in elements.Skip(index + 1))
            {
                if (IsDrawnOver(earlier, later, covers))
                    faults.Add($"{later} is drawn over {earlier}");
            }
        }
        var overs = pieces
            .Where(piece => piece.Over is not null && piece.Node is not Image && !IsBackdrop(piece))
            .GroupBy(piece => piece.Over!)
            .Select(group => Element.Of(group.Key, group));
        foreach (var over in overs)
            faults.AddRange(Covered(over, elements, pieces, covers));
        var kept = pieces.Where(piece => piece.Kept is not null && !IsBackdrop(piece)).ToList();
        foreach (var over in overs.Concat(elements.Where(element => element.Passes && element.Over is null)))
            faults.AddRange(CoveredKeptClear(over, kept, covers));
        return new(elements.Count, faults);
    }

    static bool IsDrawnOver(Element earlier, Element later, List<Piece> covers)
    {
        if (earlier.Lies == Lying.On || later.Lies == Lying.On)
            return false;
        // A tooltip or a menu is judged by what it may cover (see Covered), and among its own parts as anything is.
        if (later.Over is { } over && !earlier.Node.IsWithin(over))
            return false;
        // A layer above that of a tooltip, such as a notice's, is lifted over it on purpose.
        if (earlier.Over is not null && later.Over is null && later.Layer > earlier.Layer)
            return false;
        // Its backdrop, or a part of its own.
        if (earlier.Node.IsWithin(later.Node) || later.Node.IsWithin(earlier.Node))
            return false;
        return Overlap(earlier.Area, later.Area) is { } both
            && (later.Passes || !Contains(earlier.Area, later.Area))
            && !IsHidden(earlier, both, later, covers)
            && !IsOutOfSight(earlier, covers);
    }

    /// <summary>Whether an opaque panel or picture drawn later hides the whole of it, as a header that stands in its place does.</summary>
    static bool IsOutOfSight(Element element, List<Piece> covers) =>
        covers.Any(cover =>
            cover.Order > element.Order && !cover.Node.IsWithin(element.Node) && Contains(cover.Area, element.Area)
        );

    /// <summary>What a tooltip or a menu hides that the player reads beside it.</summary>
    static IEnumerable<string> Covered(Element over, List<Element> elements, List<Piece> pieces, List<Piece> covers)
    {
        var opener = over.Node.Opener;
        if (opener is { IsDestroyed: false, Active: true })
        {
            // Its box, which the placement leaves clear, and not what it grows to under the pointer.
            var area = opener.CanvasRect;
            if (Overlap(over.Area, area) is not null)
                yield return $"{over} covers {Element.Name(opener)} ({area.X:0},{area.Y:0} {area.Width:0}x{area.Height:0}), which opened it";
        }
        var beside = pieces
            .Where(piece => piece.Order < over.Order && piece.Node is not Image && !piece.Node.IsWithin(over.Node))
            .Select(piece => (Piece: piece, Read: KeptInSight(piece.Node)))
            .Where(pair => pair.Read is not null && (opener is null || !opener.IsWithin(pair.Read)))
            .GroupBy(pair => pair.Read!, pair => pair.Piece);
        foreach (var read in beside)
        {
            var area = read.Select(piece => piece.Area).Aggregate(Union);
            int order = read.Max(piece => piece.Order);
            if (
                Overlap(over.Area, area) is { } both
                && !covers.Any(cover =>
                    cover.Order > order
                    && cover.Order < over.Order
                    && !cover.Node.IsWithin(over.Node)
                    && Contains(cover.Area, both)
                )
            )
                yield return $"{over} covers {Element.Name(read.Key)} ({area.X:0},{area.Y:0} {area.Width:0}x{area.Height:0}), which is read beside it";
        }
    }

    /// <summary>
    /// The controls that take presses, and the stats, that a tooltip, a menu or a text that passes over the scene hides;
    /// other than the one that opened it and what holds that, as the card of a badge, and what holds the text itself.
    /// </summary>
    static IEnumerable<string> CoveredKeptClear(Element over, List<Piece> pieces, List<Piece> covers)
    {
        var opener = over.Node.Opener;
        var kept = pieces
            .Where(piece =>
                piece.Kept is { } kept
                && piece.Order < over.Order
                && !piece.Node.IsWithin(over.Node)
                && !over.Node.IsWithin(kept)
                && (opener is null || (!opener.IsWithin(kept) && !kept.IsWithin(opener)))
            )
            .GroupBy(piece => piece.Kept!);
        foreach (var control in kept)
        {
            var area = control.Select(piece => piece.Area).Aggregate(Union);
            int order = control.Max(piece => piece.Order);
            if (
                Overlap(over.Area, area) is { } both
                && VrellSelectable.IsKeptClear(control.Key, over.Node)
                && !covers.Any(cover =>
                    cover.Order > order
                    && cover.Order < over.Order
                    && !cover.Node.IsWithin(over.Node)
                    && Contains(cover.Area, both)
                )
            )
                yield return $"{over} covers {Element.Name(control.Key)} ({area.X:0},{area.Y:0} {area.Width:0}x{area.Height:0}), {(control.Key.IsStat ? "a stat" : "which takes presses")}";
        }
    }

    static Node? KeptInSight(Node node) =>
        node.StaysInSight ? node
        : node.Parent is { } parent ? KeptInSight(parent)
        : null;

    /// <summary>Walks the tree in the order that it is drawn in, noting what each node draws, and whose it is.</summary>
    static void Collect(Node node, Place place, Node? owner, List<Piece> pieces)
    {
        if (!node.Active || !node.Visible || node is Particles)
            return;
        place = place.Into(node);
        if (place.Alpha < 0.1f || place.Clip.Width <= 0 || place.Clip.Height <= 0)
            return;
        // A full cover, such as the backdrop of a menu, hides all that was drawn before it.
        if (node.Eclipses && place.Alpha >= 1)
        {
            var area = node.CanvasRect;
            pieces.Add(
                new(node, null, area, area, place.Layer, pieces.Count, place.Lies, null, false, true, null, null)
            );
        }
        if (node is Scenery)
            return;
        // What passes over for a moment, and a tooltip or a menu, are elements apart from what holds them.
        if (IsView(node) || TextFit.IsPassing(node) || node.Lies == Lying.Over)
            owner = node;
        if (Drawing(node) is { } whole && Overlap(whole, place.Clip, touch: 0) is { } shown)
        {
            bool cut = !Contains(shown, whole) && place.Clipper is not ScrollView;
            pieces.Add(
                new(
                    node,
                    owner,
                    shown,
                    whole,
                    place.Layer,
                    pieces.Count,
                    place.Lies,
                    place.Over,
                    place.Passes,
                    Covers(node, place),
                    cut ? place.Clipper : null,
                    place.Kept
                )
            );
        }
        foreach (var child in node.Children.OrderBy(child => child.ZOrder))
            Collect(child, place, owner, pieces);
    }

    /// <summary>A node of the game's own, rather than one of the engine's that the game puts together.</summary>
    static bool IsView(Node node) => node.GetType().Namespace != typeof(Node).Namespace;

    /// <summary>Where the node draws, if it draws anything that a player would notice.</summary>
    static Rect? Drawing(Node node) =>
        node switch
        {
            Label label => TextFit.InkOf(label),
            Panel panel => panel.Style.Fill.A * panel.Tint.A >= 0.5f && panel.FillAmount > 0 ? node.CanvasRect : null,
            Image image => image.Sprite is not null && image.Tint.A > 0 ? node.CanvasRect : null,
            DieMesh or Band => node.CanvasRect,
            _ => null,
        }
            is { Width: > 0, Height: > 0 } area
            ? area
            : null;

    /// <summary>Whether it hides what lies beneath it.</summary>
    static bool Covers(Node node, Place place) =>
        place.Alpha >= 0.5f
        && node switch
        {
            Panel panel => panel.Style.Fill.A * panel.Tint.A >= 0.5f && panel.FillAmount > 0,
            Image image => image.Sprite is not null,
            _ => false,
        };

    /// <summary>Whether a panel or a picture drawn between two elements, and belonging to neither, hides the first where they meet.</summary>
    static bool IsHidden(Element earlier, Rect both, Element later, List<Piece> covers) =>
        covers.Any(cover =>
            cover.Order > earlier.Order
            && cover.Order < later.Order
            && !cover.Node.IsWithin(earlier.Node)
            && Contains(cover.Area, both)
        );

    static bool Contains(Rect outer, Rect inner) => FitGeometry.Contains(outer, inner, Touch);

    static Rect? Overlap(Rect a, Rect b, float touch = Touch) => FitGeometry.Overlap(a, b, touch);

    /// <summary>What a node inherits from those above it.</summary>
    /// <param name="Over">The tooltip or menu that it belongs to, if any.</param>
    /// <param name="Kept">The nearest above it, or itself, that nothing may cover (<see cref="VrellSelectable.IsKeptClear"/>).</param>
    readonly record struct Place(
        Rect Clip,
        float Alpha,
        int Layer,
        Lying Lies,
        Node? Over,
        bool Passes,
        Node? Clipper,
        Node? Kept
    )
    {
        public Place Into(Node node)
        {
            var place = this with
            {
                Alpha = Alpha * node.Alpha,
                Lies = node.Lies ?? Lies,
                Passes = Passes || TextFit.IsPassing(node),
                Kept = node.IsStat || VrellSelectable.TakesPresses(node) ? node : Kept,
            };
            // What a tooltip or a menu holds is judged among itself as anything else is.
            if (place.Lies == Lying.Over)
                place = place with { Lies = Lying.Beside, Over = node };
            if (node.DrawLayer is { } layer)
                place = place with { Layer = layer, Clip = Unclipped, Clipper = null };
            if (node.Clips)
                place = place with { Clip = Overlap(place.Clip, node.CanvasRect, touch: 0) ?? default, Clipper = node };
            return place;
        }
    }

    /// <summary>Something drawn, where, and in what order.</summary>
    /// <param name="Area">What is shown of it.</param>
    /// <param name="Whole">What would be, unclipped.</param>
    /// <param name="CutBy">What clips some of it away, if not a list that scrolls.</param>
    /// <param name="Kept">What it belongs to that nothing may cover, if anything.</param>
    sealed record Piece(
        Node Node,
        Node? Owner,
        Rect Area,
        Rect Whole,
        int Layer,
        int Order,
        Lying Lies,
        Node? Over,
        bool Passes,
        bool Covers,
        Node? CutBy,
        Node? Kept
    );

    /// <summary>A view, and where its pieces are drawn.</summary>
    sealed record Element(
        Node Node,
        Rect Area,
        Rect Whole,
        int Order,
        int Layer,
        Lying Lies,
        Node? Over,
        bool Passes,
        Node? CutBy
    )
    {
        public static Element Of(Node node, IEnumerable<Piece> pieces)
        {
            var first = pieces.First();
            return new(
                node,
                pieces.Select(piece => piece.Area).Aggregate(Union),
                pieces.Select(piece => piece.Whole).Aggregate(Union),
                first.Order,
                first.Layer,
                first.Lies,
                first.Over,
                first.Passes,
                pieces.FirstOrDefault(piece => piece.CutBy is not null)?.CutBy
            );
        }

        public static string Name(Node node)
        {
            string name = node.Name is { } named ? $"{node.GetType().Name} \"{named}\"" : node.GetType().Name;
            var view = node.Parent;
            while (!IsView(node) && view is not null && !IsView(view))
                view = view.Parent;
            return IsView(node) || view is null ? name : $"{name} of {view.GetType().Name}";
        }

        public override string ToString() => $"{Name(Node)} ({Area.X:0},{Area.Y:0} {Area.Width:0}x{Area.Height:0})";
    }
}
