/*
 * Freezes a moment of a game as JSON, so that two moments can be compared as plain strings.
 * ReloadCheck records one before any input and one after each, then makes another from the
 * continued game and has FindDifference compare the two. Status is kept beside the text because
 * the reload code reads it to decide how to continue and what to skip. Whatever is not written
 * into the text in Of cannot be noticed as a difference.
 */
using System.Text.Json;

namespace Quelmoor.Tools;

/// <summary>A moment of a run as text: what a save would hold, and what is on the screen besides.</summary>
sealed record RunState(GameStatus Status, string Text)
{
    /// <summary>
    /// Both are counted in characters around the first difference, so an excerpt has at most 160 +
    /// 60 = 220.
    /// </summary>
    const int ShownBefore = 160;
    const int ShownAfter = 60;

    /// <summary>
    /// The serializer passes over public fields by default, and a difference in one of them would
    /// then go unseen.
    /// </summary>
    static readonly JsonSerializerOptions s_Format = new() { IncludeFields = true };

    public static RunState Of(GameData game)
    {
        GameSave save = game.SaveGame(default);
        // Blanks the start in the save, so that it has no part in the comparison.
        save.GameStart = new();
        var state = new
        {
            game.GameStatus,
            game.DoorCompletion,
            Save = save,
            Allies = game.PlayerSquad.Units.Select(unit => new { unit.Strength, unit.Power }),
            Consumables = game.PlayerInventory.Consumables.Select(item => item.Used),
            Fight = game.CurrentCombat is { CombatStatus: CombatStatus.Active } fight ? Describe(fight) : null,
            Loot = game.LootManager.Loot.Select(Describe),
            Shrine = game.CurrentShrine?.UnitLoot.Select(Describe),
            Page = game.DialogManager.Request?.Options.Select(option =>
                $"{option.Dialog} {option.FirstValue} {option.Interactable}"
            ),
            Nodes = game.Map.Graph.Nodes.Select(node => $"{node.Type} {node.Seed} {node.GameEvent?.Combat?.Guid}"),
        };
        // Serializing is what runs the lazy queries above. The text is settled here, and later
        // changes to the game do not reach it.
        return new(game.GameStatus, JsonSerializer.Serialize(state, s_Format));
    }

    public string? FindDifference(RunState other)
    {
        if (Text == other.Text)
            return null;

        // Where one text is the beginning of the other, this is the length of the shorter one, so
        // it lies within both.
        int at = Text.AsSpan().CommonPrefixLength(other.Text);
        return $"\n  unbroken  {Around(Text)}\n  continued {Around(other.Text)}";

        // The range is clamped to the text: a difference at 500 shows 340 to 560, while one at 40
        // starts from 0.
        string Around(string text) => text[Math.Max(at - ShownBefore, 0)..Math.Min(at + ShownAfter, text.Length)];
    }

    /// <summary>
    /// The units and dice of both sides are written in list order, so a mere change of order counts
    /// as a difference. The serializer goes by the runtime type of a value declared as object,
    /// which is how these members get written.
    /// </summary>
    static object Describe(CombatData fight) =>
        new
        {
            Units = fight
                .PlayerSquad.Units.Concat(fight.EnemySquad.Units)
                .Select(unit => new
                {
                    unit.Guid,
                    unit.IsLeader,
                    unit.Health,
                    unit.Strength,
                    unit.Defense,
                    unit.SquadDefense,
                    Statuses = UnitStatusData.StatusValues.Select(unit.GetStatus),
                }),
            Dice = fight
                .PlayerDice.Dice.Concat(fight.EnemyDice.Dice)
                .Select(die => new
                {
                    die.GetCurrentFace()?.Guid,
                    die.Used,
                    die.Optional,
                    die.Locked,
                }),
            fight.PlayerActivable.Charge,
        };

    /// <summary>
    /// The guid is that of the first part present, in the order item, unit, die, action. The
    /// entries of a choice are described by this same method, down to those that have no choice of
    /// their own.
    /// </summary>
    static object Describe(LootData loot) =>
        new
        {
            Guid = loot.Item?.Guid ?? loot.Unit?.Guid ?? loot.Die?.Guid ?? loot.Action?.Guid,
            loot.Currency,
            loot.UnitLevel,
            loot.UnitShiny,
            loot.IsCollected,
            Choice = loot.Choice?.Select(Describe),
        };
}
