using static Quelmoor.Rules.Tests.Troupe;

namespace Quelmoor.Rules.Tests;

/// <summary>A fight to play by inputs. It keeps what the rules reported for the latest one.</summary>
sealed class Fight
{
    public Fight(CombatData combat)
    {
        Combat = combat;
        GameData.OnResolutionStep = Steps.Add;
        GameData.ResolutionLogger = (_, depth, title, message) => Lines.Add((depth, title, message));
        GameData.Logger = (type, message) =>
        {
            if (type != LogType.Debug)
                Errors.Add(message);
        };
    }

    public GameData Game { get; } = GameData.Instance;
    public CombatData Combat { get; }
    public List<ResolutionStep> Steps { get; } = [];
    public List<(int Depth, string Title, string? Message)> Lines { get; } = [];
    public List<string> Errors { get; } = [];

    public List<BaseUnitData> Allies => Combat.PlayerSquad.Units;
    public List<BaseUnitData> Enemies => Combat.EnemySquad.Units;
    public BaseUnitData Ally => Allies[0];
    public BaseUnitData Enemy => Enemies[0];
    public string Leaders => new[] { Combat.PlayerSquad.GetLeaderUnit(), Combat.EnemySquad.GetLeaderUnit() }.Names();

    public string[] Titles => [.. Lines.Select(line => line.Title)];

    /// <summary>The titles of everything but the action itself and the events.</summary>
    public string Story =>
        string.Join("; ", Titles.Where(title => !title.StartsWith("Event ") && !title.StartsWith("Action ")));

    public BaseUnitData this[char name] => Allies.Concat(Enemies).First(unit => unit.Definition.Name == $"{name}");

    public static Fight Start() => new FightSetup().Start();

    public static Fight Between(GenericUnitDefinition ally, GenericUnitDefinition enemy) =>
        new FightSetup { Allies = [ally], Enemies = [enemy] }.Start();

    /// <summary>Between two squads of plain units, each named by a letter.</summary>
    public static Fight Between(string allies, string enemies) =>
        new FightSetup { Allies = Squad(allies), Enemies = Squad(enemies) }.Start();

    /// <summary>Gives a side one more die, which shows the face.</summary>
    public DieData Roll(ActionData face, bool forEnemy = false)
    {
        DieData die = (forEnemy ? Combat.EnemyDice : Combat.PlayerDice).AddDie(Die(Face.Idle), isDicelet: false);
        die.SetFace(0, face);
        Combat.RefreshDice();
        return die;
    }

    public DieData Use(ActionData face) => Press(Roll(face));

    public DieData EnemyUses(ActionData face) => Press(Roll(face, forEnemy: true));

    public DieData Press(DieData die)
    {
        Play(InputData.ResolveDieInput(die.ID));
        return die;
    }

    public void EndTurn() => Play(InputData.EndTurnInput());

    public void Play(InputData input)
    {
        Try(input);
        Assert.Empty(Errors);
    }

    /// <summary>Why an input was refused. It must not have caused any step.</summary>
    public string Refusal(InputData input)
    {
        Try(input);
        Assert.Empty(Steps);
        return Assert.Single(Errors);
    }

    public void Try(InputData input)
    {
        Forget();
        Combat.ResolveInput(input);
    }

    /// <summary>Resolves an effect on any unit, as if from nobody or from <paramref name="source"/>.</summary>
    public void Strike(BaseUnitData target, EffectDefinition effect, BaseUnitData? source = null)
    {
        Forget();
        Game.EffectResolver.Resolve(source, target, effect.CreateEffectData(), default);
    }

    public void Forget()
    {
        Steps.Clear();
        Lines.Clear();
        Errors.Clear();
    }

    /// <summary>How many numbers some play takes from a stream.</summary>
    public static int Draws(Random stream, Action play)
    {
        Random shadow = Random.Load(stream.LastInt);
        play();
        int draws = 0;
        for (; shadow.LastInt != stream.LastInt && draws < 100; draws++)
            shadow.Next();
        return draws;
    }
}
