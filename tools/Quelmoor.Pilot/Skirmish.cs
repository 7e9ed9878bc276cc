namespace Quelmoor.Pilot;

/// <summary>A fight made to order. Creatures and faces go by their short names, and each die has one face on every side.</summary>
public sealed record Skirmish
{
    public string[] Allies { get; init; } = ["Cinderkit", "Capsquire", "Cairnling"];
    public string[] Foes { get; init; } = ["Capsquire", "Wicklurk", "Cairnling"];

    /// <summary>From right to left, as the rules count them.</summary>
    public string[] Dice { get; init; } = ["Attack", "Brace", "Sidestep", "Mend"];
    public string[] FoeDice { get; init; } = ["Attack", "Venom"];
    public int FoeHealth { get; init; } = 14;
    public int FoeStrength { get; init; } = 3;
    public CombatModifierType Modifier { get; init; }

    /// <summary>The player has the squad's power.</summary>
    public bool HasPower { get; init; }

    /// <summary>The last word on the run, before the fight is set up.</summary>
    public Action<GameData>? Prepare { get; init; }

    /// <summary>Puts this fight in place of the tutorial's, in a run that has just begun.</summary>
    public void Stage(GameData run)
    {
        var content = GamePilot.Content;
        var pool = run.GetCombatPoolDefinition(content.TutorialCombat.Guid).Pool;
        var foeDie = pool[0].EnemyDice[0].Guid;
        pool[0] = new()
        {
            Guid = pool[0].Guid,
            Modifier = Modifier,
            Units = [.. Foes.Select(Foe)],
            SwarmUnits = [.. Foes.Select(name => Foe(name).CreateCombatElement())],
            EnemyDice = [.. FoeDice.Select(face => Die(foeDie, face))],
        };

        string ownDie = run.PlayerDice.Dice[0].Definition.Guid;
        run.PlayerDice.Dice.Clear();
        foreach (string face in Dice)
            run.PlayerDice.AddDie(Die(ownDie, face), isDicelet: false);
        GamePilot.Enlist(run.PlayerSquad, Allies);
        run.HasActivable = HasPower;
        Prepare?.Invoke(run);
    }

    UnitDefinitionPoolElement Foe(string name) =>
        new()
        {
            UnitGuid = GamePilot.Creature(name).Guid,
            Fixed = true,
            MaxHealth = FoeHealth,
            Strength = FoeStrength,
            Power = 1,
        };

    static DieDefinition Die(string guid, string face) =>
        new() { Guid = guid, Faces = [new() { Guid = GamePilot.Face(face).Guid, Weight = DieMesh.FaceCount }] };
}
