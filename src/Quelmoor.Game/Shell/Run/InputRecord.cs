namespace Quelmoor.Game;

/// <summary>What a run began from, and every input since. The field names are the keys of a recording.</summary>
public sealed class InputRecord
{
    public string Version = "";
    public GameStartDefinition GameStart = new();
    public GameSave GameSave = new();
    public List<InputData> Inputs = new(128);

    // The one that was not set reads back from a file as defaults, never as nothing.
    public bool IsValid() => GameSave.IsValid() || GameStart.StarterGuid != "";
}
