using YamlDotNet.Serialization;

namespace Quelmoor.Engine;

/// <summary>What a rig file says. The shared templates and a creature's own file have the same shape.</summary>
sealed record RigSheet
{
    static readonly RigSheet s_Empty = new();

    /// <summary>How far above the bottom of its box a figure stands.</summary>
    public float? Ground { get; init; }

    public Dictionary<string, RigAnimation> Animations { get; init; } = [];
    public Dictionary<string, PartTemplate> Parts { get; init; } = [];

    public static RigSheet Read(string file) =>
        File.Exists(file) ? new Deserializer().Deserialize<RigSheet?>(File.ReadAllText(file)) ?? s_Empty : s_Empty;

    /// <summary>The template for the longest beginning of a name that has one: "leg-hind-far", "leg-hind", then "leg".</summary>
    public PartTemplate? TemplateFor(string name) =>
        Parts.GetValueOrDefault(name)
        ?? Parts.Values.FirstOrDefault(template => template.Also.Contains(name))
        ?? (name.LastIndexOf('-') is > 0 and int dash ? TemplateFor(name[..dash]) : null);
}

sealed record RigAnimation
{
    public float Seconds { get; init; } = 1;
    public bool EyesShut { get; init; }
}

sealed record PartTemplate
{
    /// <summary>Other names for the same kind of part.</summary>
    public string[] Also { get; init; } = [];

    /// <summary>In a creature's own file: the shared template to start from, in place of the one its name gives.</summary>
    public string? Like { get; init; }

    /// <summary>The part hangs on the first of these that the creature has, or else on its root.</summary>
    public string[]? Parents { get; init; }

    /// <summary>How much later than the one before each further part of this kind moves, in loops.</summary>
    public float Stagger { get; init; }

    /// <summary>By the name of the animation.</summary>
    public Dictionary<string, Motion> Moves { get; init; } = [];
}
