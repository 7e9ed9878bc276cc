namespace Quelmoor.Content;

/// <summary>What a die face, a spell, a consumable or the squad power does.</summary>
public abstract class BaseActionScriptable : IdentifiedScriptable
{
    /// <summary>The name of the key that fires the action in a development build.</summary>
    public string? KeyCode { get; init; }

    [Text("NAME")]
    public LocalizedString LocalizedName { get; init; }

    [Text("DESC")]
    public LocalizedString LocalizedDescription { get; init; }
    public bool BossOverrideLocalization { get; init; }

    [Text("BOSS_DESC", Optional = true)]
    public LocalizedString BossDescription { get; init; }

    [Art("faces/{0}")]
    public ArtKey? Sprite { get; init; }
    public bool ShowInResolution { get; init; } = true;
    public bool ForceUnitChoiceDescriptionDelay { get; init; }
    public DieConstraintType DieConstraint { get; init; }
    public int DieFaceCount { get; init; } = 1;
    public int DieFaceMinPrice { get; init; } = 1;
    public int DieFaceMaxPrice { get; init; } = 1;

    /// <summary>The actions that this one may hand over to.</summary>
    internal virtual IEnumerable<BaseActionScriptable> Branches => [];

    public abstract ActionData CreateActionData();

    /// <param name="boss">The face is on a boss's own die.</param>
    public LocalizedString GetDescription(bool boss) =>
        boss && BossOverrideLocalization ? BossDescription : LocalizedDescription;

    protected ActionData SetBaseProperties(ActionData action)
    {
        action.Name = ShortName;
        action.Guid = Guid;
        action.DieConstraint = DieConstraint;
        action.DieFaceCount = DieFaceCount;
        action.DieFaceMinPrice = DieFaceMinPrice;
        action.DieFaceMaxPrice = DieFaceMaxPrice;
        return action;
    }
}
