/*
 * Builds a creature from its SVG drawing, the folder's shared templates and a rig file of its own
 * beside the drawing. The constructor settles the animations and cuts the parts first, because
 * dressing checks motions against the former and looks for parents among the latter. Dressing then
 * gives the root and each part its motions, lag and parent, and a contradictory rig file ends the
 * load with a FormatException.
 */
using System.Collections.Concurrent;

namespace Quelmoor.Engine;

/// <summary>A creature's drawing cut into parts, which move as the shared templates and its own rig file say.</summary>
public sealed class Rig : IAsset<Rig>
{
    const string TemplatesFile = "rigs.yaml";
    const string RootName = "root";
    const string FallbackTemplate = "other";

    static readonly ConcurrentDictionary<string, RigSheet> s_Templates = new();

    // Carries the whole creature, and is never drawn itself.
    readonly RigPart m_Root;

    Rig(string name, SvgSource drawing, RigSheet shared, RigSheet own)
    {
        (Name, Size) = (name, drawing.Box.Size);
        // Ground is measured up from the bottom edge: a drawing 100 high with a ground of 8 has
        // its feet at 92.
        Feet = new(Size.X / 2, Size.Y - (own.Ground ?? shared.Ground ?? 0));
        // The creature's own animations come first, so they win over shared ones of the same key.
        Animations = own.Animations.UnionBy(shared.Animations, animation => animation.Key).ToDictionary();
        Parts = [.. RigCutter.Cut(drawing, this)];
        m_Root = new(RootName, Feet, Sprite.Placeholder);

        if (own.Parts.Keys.FirstOrDefault(key => key != RootName && !Parts.Any(part => part.Name == key)) is { } stray)
            throw new FormatException($"The drawing has no part '{stray}'.");
        List<PartTemplate> used = [];
        foreach (var part in Parts.Prepend(m_Root))
            Dress(part, shared, own.Parts.GetValueOrDefault(part.Name), used);
    }

    public string Name { get; }
    public Vector2 Size { get; }

    /// <summary>The point that it stands on, from its top left.</summary>
    public Vector2 Feet { get; }

    internal Dictionary<string, RigAnimation> Animations { get; }

    /// <summary>Back to front.</summary>
    internal RigPart[] Parts { get; }

    /// <summary>
    /// A folder's templates are read once and kept for its other creatures; a read that throws
    /// leaves nothing cached, so the next load tries again.
    /// </summary>
    static Rig IAsset<Rig>.Read(string folder, string path) =>
        new(
            Path.ChangeExtension(path, null),
            SvgSource.Read(folder, path),
            s_Templates.GetOrAdd(Path.Combine(folder, TemplatesFile), RigSheet.Read),
            RigSheet.Read(Path.Combine(folder, Path.ChangeExtension(path, "yaml")))
        );

    public bool HasAnimation(string name) => Animations.ContainsKey(name);

    public void Prepare()
    {
        foreach (var part in Parts)
        {
            part.SpriteFor(eyesShut: false).Prepare();
            part.SpriteFor(eyesShut: true).Prepare();
        }
    }

    public override string ToString() => Name;

    void Dress(RigPart part, RigSheet shared, PartTemplate? own, List<PartTemplate> used)
    {
        var template = own?.Like is { } like
            ? shared.TemplateFor(like) ?? throw new FormatException($"There is no template '{like}'.")
            : shared.TemplateFor(part.Name) ?? shared.TemplateFor(FallbackTemplate) ?? new();
        // Parts with equal templates move one after another: with a stagger of 0.1, the third lags
        // by 0.2. The order of the parts therefore matters.
        part.Lag = template.Stagger * used.Count(earlier => earlier == template);
        used.Add(template);

        // The part's own moves come last, so they replace the template's for the same animation.
        foreach (var (animation, motion) in template.Moves.Concat(own?.Moves ?? []))
        {
            part.Moves[animation] = HasAnimation(animation)
                ? motion
                : throw new FormatException($"There is no animation '{animation}'.");
        }
        if (part == m_Root)
            return;
        var parent = (own?.Parents ?? template.Parents ?? [])
            .Select(kind => FindParent(part, kind))
            .FirstOrDefault(found => found is not null);
        // Only parents named in the creature's own file are binding; when a template's are not
        // found, the part hangs on the root.
        if (parent is null && own?.Parents is [_, ..] wanted)
            throw new FormatException($"'{part.Name}' cannot hang on '{wanted[0]}'.");
        part.Parent = parent ?? m_Root;
    }

    // Among parts of a kind, "hand-far" looks for "arm-far" first.
    RigPart? FindParent(RigPart child, string kind)
    {
        string side = child.Name.IndexOf('-') is >= 0 and int dash ? child.Name[dash..] : "";
        // Parts already hanging on the child are left out, so that the links cannot form a loop.
        var candidates = Parts.Append(m_Root).Where(part => !part.HangsOn(child)).ToList();
        return candidates.Find(part => part.Name == kind + side)
            ?? candidates.Find(part => part.Name == kind)
            ?? candidates.Find(part => part.Name.StartsWith(kind + "-", StringComparison.Ordinal));
    }
}
