/*
 * Holds the dice of one squad and passes turn starts, turn ends, rerolls and refreshes on to them.
 * List order matters, because scripted rolls are matched to dice by position. Dice enter through
 * AddDie, AddUnitDie or Load, which initialise them with an ID and the parent squad before they
 * join the list.
 */
namespace Quelmoor.Rules;

/// <summary>The dice of one side, in the order in which they are shown and scripted.</summary>
public sealed class DiceSetData(SquadData parentSquad)
{
    public SquadData ParentSquad { get; } = parentSquad;
    public List<DieData> Dice { get; } = [];

    public DieData AddDie(DieDefinition definition, bool isDicelet)
    {
        DieData die = definition.CreateDieData();
        die.Init(GameData.Instance.GenerateDieID(), ParentSquad, isDicelet);
        Dice.Add(die);
        return die;
    }

    public DieData AddUnitDie(DieDefinition definition, InstanceID unitID, bool isDicelet)
    {
        DieData die = AddDie(definition, isDicelet);
        die.SetUnitID(unitID);
        return die;
    }

    /// <summary>
    /// Saved dice keep their IDs, are appended to whatever the list already holds, and come back as
    /// ordinary dice, not dicelets. Init runs before the saved state is applied.
    /// </summary>
    public void Load(DiceSave save)
    {
        foreach (DieSave saved in save.Dice)
        {
            DieData die = GameData.Instance.GetDieFromGuid(saved.Guid).CreateDieData();
            die.Init(new(saved.ID), ParentSquad, isDicelet: false);
            die.Load(saved);
            Dice.Add(die);
        }
    }

    public DieData? GetDieFromID(InstanceID id) => Dice.Find(die => die.ID == id);

    public void Shuffle() => ShuffleUtils.Shuffle(GameData.Instance.DieRNG, Dice);

    /// <summary>
    /// Face i of the override goes to die i, so shuffling beforehand changes which die gets it.
    /// With two faces and three dice, the third die gets the default value, as do all of them
    /// without an override.
    /// </summary>
    public void TurnStart(DieRollOverrideDefinition? rollOverrides = null)
    {
        for (int i = 0; i < Dice.Count; i++)
            Dice[i].TurnStart(rollOverrides?.Faces.ElementAtOrDefault(i));
    }

    /// <summary>
    /// The count is fixed up front, so dice must not be removed during this loop, or the index
    /// would run past the end.
    /// </summary>
    public void TurnEnd()
    {
        // The sting of a spiny die can set off an ability that adds a die, whose turn has only just begun.
        for (int i = 0, count = Dice.Count; i < count; i++)
            Dice[i].TurnEnd();
    }

    public void RerollUnused(RerollModifier modifier)
    {
        // Rerolling must not add or remove dice in this set, since changing a List during foreach
        // throws.
        foreach (DieData die in Dice)
        {
            if (!die.Used && !die.Locked)
                die.Reroll(null, modifier);
        }
    }

    public void RefreshOptional(DieRefreshOptions options)
    {
        foreach (DieData die in Dice)
            die.RefreshOptional(options);
    }

    public void RemoveDicelets() => Dice.RemoveAll(die => die.Dicelet);

    /// <summary>Whether any die but <paramref name="except"/> matches.</summary>
    public bool AnyOther(DieData except, Predicate<DieData> matches)
    {
        foreach (DieData die in Dice)
        {
            if (die != except && matches(die))
                return true;
        }
        return false;
    }
}
