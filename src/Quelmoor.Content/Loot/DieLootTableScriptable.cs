namespace Quelmoor.Content;

/// <summary>The dice that can drop or be bought.</summary>
public sealed class DieLootTableScriptable : Scriptable
{
    public List<DieScriptable> Dice { get; init; } = [];

    public DieLootTableDefinition CreateDefinition() => new() { Dice = new(Dice.ConvertAll(die => die.Guid)) };
}
