namespace Quelmoor.Tools;

/// <summary>What one frame of a life played, to tell whether two playings of it went alike.</summary>
/// <param name="Frame">Counted from 1 in each life, as a fault names it.</param>
/// <param name="Inputs">The random hand's events, or "bot" for a frame that the game's bot played.</param>
sealed record MonkeyStep(int Life, int Frame, string Scenes, string Layers, string Inputs);
