namespace Quelmoor.Game;

/// <summary>The developer menu's way into a run: the same door as the player's, so that cheats are recorded too.</summary>
static class Cheats
{
    public static GameData? Run => GameManager.Exists && GameManager.Instance.HasStarted ? GameData.Instance : null;

    public static bool InRun() => Run is not null;

    public static bool IsNavigating() => InRun() && GameManager.Instance.IsMapNavigation();

    public static bool CanResolve() => CombatManager.Exists && CombatManager.Instance.CanProcessResolutionInput();

    /// <summary>
    /// One that the run cannot take just now is dropped, and so is any while the run is held by the pause menu or a
    /// popup: one that leaves the scene would take the run on behind it, and leave it open over the next scene.
    /// </summary>
    public static void Offer(InputData input)
    {
        if (GameManager.Exists && GameManager.Instance.IsActive() && !GameManager.Instance.IsHeld())
            GameManager.Instance.InputManager.SetInput(input);
    }

    /// <summary>The pause menu stops the run's clock, and a new pace would start it behind the menu.</summary>
    public static bool IsPaused() => GameManager.Exists && GameManager.Instance.PauseMenu.IsActive();

    public static DebugButton Button(string label, InputData input, Func<bool>? when = null) =>
        new(label, () => Offer(input), when);
}
