namespace Quelmoor.Tools;

/// <summary>Does for the rules what the game's scenes do: routes each input, and moves on when an event is over.</summary>
sealed class RunDriver(GameData game, IRunWatcher? watcher = null)
{
    public GameData Game => game;

    /// <summary>Starts the next event, and goes on until the player is asked for something or the run is over.</summary>
    public void Advance()
    {
        do
        {
            watcher?.OnEventEnd(game);
            game.NextGameEvent();
            if (!game.IsGameOver())
                watcher?.OnEventStart(game);
            if (game is { GameStatus: GameStatus.Combat, CurrentCombat: { } combat } && !combat.IsResumingLoot())
                combat.ResolveSpawn();
        } while (FinishEvent());
    }

    public void Send(in InputData input)
    {
        watcher?.OnInput(game, input);
        Resolve(game, input);
        if (FinishEvent())
            Advance();
    }

    /// <summary>Resolves the input alone, without winding up an event that it ends.</summary>
    public static void Resolve(GameData game, in InputData input)
    {
        switch (input.Type)
        {
            case InputType.Combat when game.CurrentCombat is { } combat:
                combat.ResolveInput(input);
                break;
            case InputType.Shop when game.CurrentShop is { } shop:
                shop.ResolveInput(input);
                break;
            case InputType.Shrine when game.CurrentShrine is { } shrine:
                shrine.ResolveInput(input);
                break;
            case InputType.Scrollmaster when game.CurrentScrollmaster is { } scrollmaster:
                scrollmaster.ResolveInput(input);
                break;
            case InputType.Map:
                game.Map.ResolveInput(input);
                break;
            default:
                game.ResolveInput(input);
                break;
        }
    }

    /// <returns>Whether the current event is over, and the run is not.</returns>
    bool FinishEvent()
    {
        if (game.CurrentCombat is { CombatStatus: CombatStatus.PostCombat } won)
            won.ResolvePostCombat();

        return game.GameStatus switch
        {
            GameStatus.Map => !game.Map.IsActive(),
            GameStatus.Combat => game.CurrentCombat?.CombatStatus is CombatStatus.PlayerWon or CombatStatus.EnemyWon,
            GameStatus.Shop => game.CurrentShop?.ShopStatus == ShopStatus.Inactive,
            GameStatus.Adventure => game.CurrentAdventure?.AdventureStatus == AdventureStatus.Inactive,
            GameStatus.Shrine => game.CurrentShrine?.ShrineStatus == ShrineStatus.Inactive,
            GameStatus.Scrollmaster => game.CurrentScrollmaster?.Status == ScrollmasterStatus.Inactive,
            _ => false,
        };
    }
}
