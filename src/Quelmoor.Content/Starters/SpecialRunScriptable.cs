/*
 * Describes a special run for display and converts the part that the rules need. The definition
 * takes the identifier, the difficulty, the converted modifiers and the GUIDs of equipment granted
 * on completion; the icon, texts and context entries stay behind on the asset.
 */
namespace Quelmoor.Content;

/// <summary>A named challenge.</summary>
public sealed class SpecialRunScriptable : Scriptable
{
    public required SpecialRunIdentifier Identifier { get; init; }

    [Art("special-runs/{0}")]
    public ArtKey? Icon { get; init; }

    [Text("NAME")]
    public LocalizedString TitleLocalization { get; init; }
    public LocalizedString[] ModifiersLocalization { get; init; } = [];
    public SpecialRunDifficulty Difficulty { get; init; }
    public StarterModifierListScriptable Modifiers { get; init; } = new();
    public PlayerUnlockScriptable[] CompletedUnlocks { get; init; } = [];

    /// <summary>Shown beside the description, as are <see cref="ContextItems"/>.</summary>
    public ContextUnit[] ContextUnits { get; init; } = [];
    public BaseItemScriptable[] ContextItems { get; init; } = [];

    /// <summary>
    /// Returns the first match in list order, or null if completing the run unlocks no equipment
    /// batch.
    /// </summary>
    public PlayerUnlockScriptable? FindEquipmentBatchUnlock() =>
        Array.Find(CompletedUnlocks, unlock => unlock.Type == PlayerUnlockType.EquipmentBatch);

    /// <summary>
    /// The granted GUIDs are flattened in order and repeats are kept: unlocks granting [a, b] and
    /// [b] give [a, b, b].
    /// </summary>
    public SpecialRunDefinition CreateDefinition() =>
        new()
        {
            Identifier = Identifier,
            Difficulty = Difficulty,
            Modifiers = Modifiers.CreateDefinition(),
            EquipmentPoolLocked = [.. CompletedUnlocks.SelectMany(unlock => unlock.GrantedEquipmentGuids)],
        };
}

public sealed record ContextUnit
{
    [Shorthand]
    public required UnitScriptable Unit { get; init; }
    public bool Shiny { get; init; }
}
