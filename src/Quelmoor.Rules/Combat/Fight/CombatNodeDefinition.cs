namespace Quelmoor.Rules;

/// <summary>What a map node says about its combat. The run's difficulty edits it while the map is built.</summary>
public sealed record CombatNodeDefinition
{
    public bool IsElite { get; set; }
    public bool IsBoss { get; set; }
    public GenerateShinyType GenerateShiny { get; set; }
    public GenerateEquipmentType GenerateEquipment { get; set; }
    public string? CombatPoolGuid { get; set; }
}
