namespace Quelmoor.Tools;

/// <summary>Hears of a simulated run at the moments when the game would open a scene, take an input or close a scene.</summary>
interface IRunWatcher
{
    void OnEventStart(GameData game);

    /// <summary>Before the input is resolved.</summary>
    void OnInput(GameData game, in InputData input);

    void OnEventEnd(GameData game);
}
