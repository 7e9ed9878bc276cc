using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace Quelmoor.Engine;

// A node draws before its children. The pointer finds nodes in the reverse of the order they are drawn in.
public partial class Node
{
    static readonly ConcurrentDictionary<Type, (bool Draws, bool TellsLook)> s_Kinds = new();

    List<Node>? m_DrawOrder;
    bool m_DrawOrderStale;
    (long Pass, ulong Hash, bool Told, int Drawings) m_Look = (-1, 0, false, 0);

    /// <summary>Fades the node and all below it. The pointer still finds what has faded away.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>An invisible node keeps its room and its life, but neither it nor its children are drawn or pointed at.</summary>
    public bool Visible
    {
        get;
        set
        {
            if (value && !field && m_Live)
                Stage.Current.Foresight.Appeared(this);
            field = value;
        }
    } = true;

    /// <summary>The last round of <see cref="Foresight"/> that drew this node's subtree.</summary>
    internal long ForeseenIn { get; set; }

    /// <summary>Neither drawn nor pointed at until the pictures that <see cref="Foresight"/> found it to lack are ready.</summary>
    internal bool IsHeldBack { get; set; }

    /// <summary>Come into sight since the last frame was drawn, and so not yet seen.</summary>
    internal bool IsComing { get; set; }

    /// <summary>
    /// Whether it, or what holds it, has come into sight in a window and not yet been shown there: in the frame that
    /// brings it, and while it is held back for its pictures. Until then no press reaches it, as nobody has seen what
    /// they would press.
    /// </summary>
    public bool WaitsToBeSeen
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node.IsHeldBack || node.IsComing)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Whether the children are cut off at the node's edges.</summary>
    public bool Clips { get; set; }

    /// <summary>Among siblings, a higher order is drawn later; equals keep the order of the tree.</summary>
    public float ZOrder
    {
        get;
        set
        {
            if (field != value)
                Parent?.m_DrawOrderStale = true;
            field = value;
        }
    }

    /// <summary>
    /// Lifts the subtree out of the tree's order, and out of its ancestors' clipping: layers are drawn from low to
    /// high across all scenes. The root is layer 0.
    /// </summary>
    public int? DrawLayer
    {
        get;
        set
        {
            if (field.HasValue != value.HasValue)
                CountLayers(value.HasValue ? 1 : -1);
            field = value;
        }
    }

    // How many nodes here and below have a layer of their own: the layers are gathered every frame, and the walk need
    // not go down where there are none.
    int m_LayersWithin;

    void CountLayers(int change)
    {
        for (var node = this; node is not null; node = node.Parent)
            node.m_LayersWithin += change;
    }

    /// <summary>
    /// Hides the whole canvas, opaque from edge to edge, while it is shown at full alpha: nothing drawn before it is
    /// drawn at all. Only for a backdrop that covers the window, or a curtain.
    /// </summary>
    public bool Eclipses { get; set; }

    /// <summary>
    /// Holds still all that is drawn before it, and itself, while it is shown at full alpha and nothing later covers it:
    /// that is drawn once, and its picture stands in for it from then on, so that none of it moves or changes meanwhile.
    /// Only for a shade over the whole window, dark enough that nothing behind it would be missed, whose own look holds
    /// while it is at full alpha. Its children are drawn as ever.
    /// </summary>
    public bool HoldsStill { get; set; }

    /// <summary>
    /// A part of the node, in its own space, that it covers with opaque colour whenever it is shown upright at full
    /// alpha: what was drawn before it is not drawn there. Only for a node that nothing above it clips.
    /// </summary>
    public Rect? OpaqueArea { get; set; }

    /// <summary>How the node, and those below it that say nothing else, may lie over what was drawn before; unset, as its parent does. Drawing ignores it.</summary>
    public Lying? Lies { get; set; }

    /// <summary>What a node that lies <see cref="Lying.Over"/> the scene was opened by, and so must leave in sight.</summary>
    public Node? Opener { get; set; }

    /// <summary>A heading, banner or card that is read beside a tooltip or a menu, which must leave it in sight.</summary>
    public bool StaysInSight { get; set; }

    /// <summary>
    /// A number that tells how a creature fares, as its life, strength or defence: no tooltip, menu or text that passes
    /// over the scene may cover it, nor any of it.
    /// </summary>
    public bool IsStat { get; set; }

    /// <summary>Stops the pointer here, though nothing listens to it. A node with a listener always does.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer through the node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    internal bool IsShown => Active && Visible;

    List<Node> DrawOrder
    {
        get
        {
            if (m_DrawOrderStale)
                m_DrawOrder = m_Children.Exists(static child => child.ZOrder != 0) ? SortedChildren() : null;
            m_DrawOrderStale = false;
            return m_DrawOrder ?? m_Children;
        }
    }

    protected virtual void Draw(in DrawContext context) { }

    /// <summary>
    /// Adds to the hash all that the node's own drawing shows beyond what every node has (its place, size and alpha),
    /// so that a part of the tree whose look holds can be drawn from a picture kept of it. A kind that draws, and says
    /// nothing here, is drawn anew every frame, and so is all above it.
    /// </summary>
    /// <returns>False where the look can't be told, as of a drawing that moves with the clock.</returns>
    protected virtual bool AddLook(ref LookHash look) => true;

    /// <summary>Where a picture is kept of the node and all below it, that picture.</summary>
    internal KeptPicture? KeptPicture { get; set; }

    /// <summary>
    /// What the node's kept picture, or the one it might have, was last asked for, since which frame and in which, and
    /// how many frames a picture waits for that to hold.
    /// </summary>
    internal (ulong Key, long Since, long Seen, int Wait) Keeping { get; set; }

    /// <summary>
    /// The look of the node and all below it that is drawn in its turn, as of a pass of drawing; whether it could be
    /// told, and how many nodes of it draw something of their own.
    /// </summary>
    /// <param name="pass">Counts the passes, each of which may follow a change: a frame may be drawn more than once.</param>
    internal (ulong Hash, bool Told, int Drawings) SubtreeLook(long pass)
    {
        if (m_Look.Pass == pass)
            return (m_Look.Hash, m_Look.Told, m_Look.Drawings);
        var look = new LookHash();
        // Whatever covers or holds still what is drawn before it is for the frame to handle.
        bool told = !Eclipses && !HoldsStill && OpaqueArea is null;
        int drawings = 0;
        bool shown = IsShown && !IsHeldBack && Alpha > 0 && !IsFlat;
        look.Add(shown);
        if (shown)
        {
            look.Add(Math.Min(Alpha, 1));
            look.Add(LocalToParent);
            look.Add(m_Size);
            look.Add(Clips);
            var (draws, tellsLook) = s_Kinds.GetOrAdd(GetType(), KindOf);
            told &= tellsLook && AddLook(ref look);
            drawings += draws ? 1 : 0;
            foreach (var child in DrawOrder)
            {
                // A layer of its own is drawn in its own turn.
                if (child.DrawLayer is not null)
                {
                    look.Add(0UL);
                    continue;
                }
                var (hash, childTold, childDrawings) = child.SubtreeLook(pass);
                look.Add(hash);
                told &= childTold;
                drawings += childDrawings;
            }
        }
        m_Look = (pass, look.Value, told, drawings);
        return (look.Value, told, drawings);
    }

    // A kind tells its look if it says it where it draws, or below that, and draws its children plainly.
    static (bool Draws, bool TellsLook) KindOf(Type type)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.NonPublic;
        var context = typeof(DrawContext).MakeByRefType();
        Type? DeclaringOf(string name, params Type[] parameters) =>
            type.GetMethod(name, Flags, parameters)?.DeclaringType;
        var drawn = DeclaringOf(nameof(Draw), context)!;
        var told = DeclaringOf(nameof(AddLook), typeof(LookHash).MakeByRefType())!;
        bool plainChildren =
            DeclaringOf(nameof(BeforeChildren), context, typeof(List<Node>)) == typeof(Node)
            && DeclaringOf(nameof(ShownPartOf), typeof(int)) == typeof(Node)
            && type.GetProperty(nameof(SettledScale), Flags)?.DeclaringType == typeof(Node);
        return (drawn != typeof(Node), plainChildren && (told == drawn || told.IsSubclassOf(drawn)));
    }

    /// <summary>Before the children are drawn, in the node's own space, as a chance to learn what of them will show.</summary>
    private protected virtual void BeforeChildren(in DrawContext context, List<Node> children) { }

    /// <returns>What of a child, by its place among those just given, could show, in the node's own space; null for all.</returns>
    private protected virtual SKRect? ShownPartOf(int child) => null;

    /// <summary>
    /// A scale of the node's own that holds still, so that its pictures are drawn for exactly the density it gives
    /// rather than for the nearest of the steps kept for scales that move.
    /// </summary>
    private protected virtual float SettledScale => 1;

    /// <summary>For drawing a subtree from a node below it, with the density that its ancestors give it.</summary>
    internal float OwnSettledScale => SettledScale;

    /// <summary>Whether a local point within the rectangle belongs to the node, as far as the pointer is concerned.</summary>
    protected virtual bool Covers(Vector2 point) => true;

    /// <param name="unseenToo">Also what is held back, unseen.</param>
    internal void CollectLayers(List<DrawLayers.Layer> layers, float alphaAbove, bool ignoredAbove, bool unseenToo)
    {
        if (!IsShown || (IsHeldBack && !unseenToo))
            return;
        if (DrawLayer is not null || m_IsRoot)
            layers.Add(new(this, alphaAbove, ignoredAbove));
        foreach (var child in DrawOrder)
        {
            if (child.m_LayersWithin > 0)
                child.CollectLayers(layers, alphaAbove * Alpha, ignoredAbove || IgnoresPointer, unseenToo);
        }
    }

    /// <summary>The last node that eclipses or holds still all before it, from here down, as it would be drawn now.</summary>
    internal Node? LastCover(float alphaAbove) =>
        LastShown(alphaAbove, static node => node.Eclipses || node.HoldsStill);

    /// <summary>The last node with an opaque area, from here down, as it would be drawn now.</summary>
    internal Node? LastOpaque(float alphaAbove) => LastShown(alphaAbove, static node => node.OpaqueArea is not null);

    /// <summary>The last node of a kind that is drawn at full alpha, from here down, but for other layers.</summary>
    Node? LastShown(float alphaAbove, Func<Node, bool> ofKind)
    {
        if (!IsShown || IsHeldBack || Alpha <= 0 || IsFlat)
            return null;
        float alpha = alphaAbove * Math.Min(Alpha, 1);
        var children = DrawOrder;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].DrawLayer is null && children[i].LastShown(alpha, ofKind) is { } found)
                return found;
        }
        return ofKind(this) && alpha >= 1 ? this : null;
    }

    /// <param name="eclipse">While set, nothing is drawn until this node is reached.</param>
    internal void DrawTree(DrawContext context, ref Node? eclipse)
    {
        if (context.Until?.Stops(this) == true)
            return;
        // A still picture holds the shade that holds it, as well as all before.
        bool pictured = false;
        if (eclipse == this)
            (eclipse, pictured) = (null, context.Still?.StandsFor(this) == true);
        else if (eclipse is not null && !eclipse.IsWithin(this))
            return;
        // What is faded out, or scaled to nothing, is foreseen as it will look once it fades in or unfolds.
        if (!IsShown || ((Alpha <= 0 || IsFlat) && !context.Foreseeing))
            return;
        if (IsHeldBack && !context.Foreseeing)
            return;
        if (eclipse is null && !pictured && context.Keeps is { } keeps && keeps.TryDraw(this, context))
        {
            context.Handover?.Drawn();
            return;
        }
        var still = HoldsStill && eclipse is null && !pictured ? context.Still : null;
        context = context with
        {
            Alpha = context.Foreseeing ? 1 : context.Alpha * Math.Min(Alpha, 1),
            PixelsPerUnit = context.PixelsPerUnit * SettledScale,
        };
        var canvas = context.Canvas;
        int saved = canvas.Save();
        canvas.Concat((IsFlat ? UnfoldedToParent : LocalToParent).ToSkia());
        try
        {
            if (eclipse is null && !pictured)
            {
                Draw(context);
                context.Handover?.Drawn();
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception, $"Failed to draw {this}");
        }
        still?.Reach(this, canvas);
        if (Clips)
            canvas.ClipRect(LocalRect.ToSkia());
        var children = DrawOrder;
        BeforeChildren(context, children);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // A layer is drawn in its turn, but foreseen with what it belongs to.
            if (child.DrawLayer is not null && !context.Foreseeing)
                continue;
            if (ShownPartOf(i) is not { } shown)
            {
                child.DrawTree(context, ref eclipse);
                continue;
            }
            int unclipped = canvas.Save();
            canvas.ClipRect(shown);
            child.DrawTree(context, ref eclipse);
            canvas.RestoreToCount(unclipped);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>What the pointer would find here if all were seen: see <see cref="DrawLayers.Hit"/>.</summary>
    /// <param name="through">A part of the tree that the pointer passes through, as if it were not there.</param>
    internal Node? HitTree(Vector2 pointInParent, Node? through = null)
    {
        if (this == through || !IsShown || IgnoresPointer || !Matrix3x2.Invert(LocalToParent, out var toLocal))
            return null;
        var point = Vector2.Transform(pointInParent, toLocal);
        bool inside = new Rect(Vector2.Zero, m_Size).Contains(point);
        if (Clips && !inside)
            return null;

        var children = DrawOrder;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].DrawLayer is null && children[i].HitTree(point, through) is { } hit)
                return hit;
        }
        return inside && (BlocksPointer || HasLive<IPointerListener>()) && Covers(point) ? this : null;
    }

    List<Node> SortedChildren()
    {
        var sorted = m_DrawOrder ?? [];
        sorted.Clear();
        sorted.AddRange(m_Children);
        DrawLayers.SortStably(sorted, static child => child.ZOrder);
        return sorted;
    }
}
