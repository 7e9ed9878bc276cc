namespace Quelmoor.Tools;

/// <summary>A save, with what saves leave out on purpose. Handing that back lets all the rest be compared exactly.</summary>
/// <param name="inputCount">How many inputs had been made, the one that caused the save included.</param>
sealed class SavePoint(GameSave save, int inputCount, GameData unbroken)
{
    readonly List<DieStatusData> m_DieStatuses = unbroken.PlayerDice.Dice.ConvertAll(CopyStatus);
    readonly LootPoolSave<string> m_ScrollmasterPool = new(unbroken.ScrollmasterUnitLoot);

    public int InputCount => inputCount;
    public SaveStep Step => save.Step;

    /// <summary>The run goes on from the map, without the encounter's parting words.</summary>
    public bool SkipsLastPage => Step is SaveStep.WretchEnd or SaveStep.RecyclerEnd;

    /// <param name="status">Where the unbroken run next asked for an input.</param>
    public RunDriver Continue(GameDefinition content, GameStatus status)
    {
        var game = content.CreateData();
        game.LoadGame(save);
        game.ScrollmasterUnitLoot.Load(m_ScrollmasterPool);
        foreach (var (die, dieStatus) in game.PlayerDice.Dice.Zip(m_DieStatuses))
            die.Status.Copy(dieStatus);

        var driver = new RunDriver(game);
        driver.Advance();
        if (Step == SaveStep.CombatBeforeLoot)
            TakeBackIDs(game);
        if (status == GameStatus.Map && game.GameStatus is (GameStatus.Shop or GameStatus.Scrollmaster))
            LeaveAgain(driver);
        return driver;
    }

    static DieStatusData CopyStatus(DieData die)
    {
        var copy = new DieStatusData();
        copy.Copy(die.Status);
        return copy;
    }

    // Making the beaten enemies again uses up ids. No player sees those, but the recorded inputs go by them.
    void TakeBackIDs(GameData game)
    {
        game.CombatID = save.CombatID;
        game.SquadIDGenerator.SetInternalCounter(save.SquadIDCounter);
        game.UnitIDGenerator.SetInternalCounter(save.UnitIDCounter);
        game.DieIDGenerator.SetInternalCounter(save.DieIDCounter);
    }

    // A run saved on the doorstep of a trader goes on inside.
    void LeaveAgain(RunDriver driver)
    {
        driver.Send(
            driver.Game.GameStatus == GameStatus.Shop ? InputData.EndShopInput() : InputData.EndScrollmasterInput()
        );
        driver.Game.OverrideRNG(save.EventRNG, save.DieRNG, save.ResolverRNG, save.LootRNG);
    }
}
