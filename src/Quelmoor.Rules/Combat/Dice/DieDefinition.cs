namespace Quelmoor.Rules;

public sealed class DieDefinition
{
    public string Guid { get; set; } = "";
    public List<DieFaceDefinition> Faces { get; init; } = [];

    /// <summary>The die gets <see cref="PermanentStatus"/> back at the start of every turn.</summary>
    public bool HasPermanentStatus { get; init; }
    public DieEffectStatusType PermanentStatus { get; init; }

    /// <summary>A combat gives this die other faces than its own.</summary>
    public bool HasOverrideFaces { get; set; }
    public List<DieFaceDefinition> OverrideFaces { get; set; } = [];

    public DieData CreateDieData() => new(this);
}

public sealed class DieFaceDefinition
{
    /// <summary>The face's action.</summary>
    public string Guid { get; init; } = "";

    /// <summary>How many such faces the die has.</summary>
    public int Weight { get; init; } = 1;

    /// <summary>The player cannot replace the face.</summary>
    public bool Permanent { get; init; }

    public DieFaceData CreateData() => new(GameData.Instance.GetActionFromGuid(Guid), Permanent);
}

/// <summary>The scripted rolls of one side for one turn.</summary>
public sealed class DieRollOverrideDefinition
{
    /// <summary>The action that each die lands on, by the die's place in its set.</summary>
    public List<string> Faces { get; init; } = [];
}
