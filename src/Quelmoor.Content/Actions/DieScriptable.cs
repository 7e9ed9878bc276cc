/*
 * Describes a die and its faces, and builds a new DieDefinition on each call, in which faces name
 * their actions by Guid. Override faces are added beside the die's own, with a flag: a null list
 * leaves the flag false, but an empty list sets it.
 */
namespace Quelmoor.Content;

public sealed class DieScriptable : IdentifiedScriptable
{
    [Art("dice/{0}")]
    public ArtKey? Sprite { get; init; }
    public Color DieColor { get; init; } = Color.White;
    public Color FaceColor { get; init; } = Color.Black;

    [Text("NAME")]
    public LocalizedString LocalizedName { get; init; }

    [Text("DESC", Optional = true)]
    public LocalizedString LocalizedDescription { get; init; }
    /// <summary>
    /// The status is copied into the definition either way, so this flag tells whether it counts.
    /// </summary>
    public bool HasPermanentStatus { get; init; }
    public DieEffectStatusType PermanentStatus { get; init; }
    /// <summary>
    /// An entry is a face, not a side: two entries with Weights 4 and 2 fill six sides.
    /// </summary>
    public List<DieFaceScriptable> Faces { get; init; } = [];

    /// <param name="overrideFaces">The faces that the die has in one combat, in place of its own.</param>
    public DieDefinition CreateDefinition(List<DieFaceScriptable>? overrideFaces = null) =>
        new()
        {
            Guid = Guid,
            HasPermanentStatus = HasPermanentStatus,
            PermanentStatus = PermanentStatus,
            Faces = Faces.ConvertAll(face => face.CreateDefinition()),
            HasOverrideFaces = overrideFaces != null,
            OverrideFaces = overrideFaces?.ConvertAll(face => face.CreateDefinition()) ?? [],
        };
}

public sealed class DieFaceScriptable
{
    [Shorthand]
    public required BaseActionScriptable Action { get; init; }

    /// <summary>How many of the die's six sides show it.</summary>
    public int Weight { get; init; } = 1;

    /// <summary>The player cannot replace it.</summary>
    public bool Permanent { get; init; }

    public DieFaceDefinition CreateDefinition() =>
        new()
        {
            Guid = Action.Guid,
            Weight = Weight,
            Permanent = Permanent,
        };
}
