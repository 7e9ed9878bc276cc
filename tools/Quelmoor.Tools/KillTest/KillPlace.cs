namespace Quelmoor.Tools;

/// <summary>
/// Where a killed game was, as it said: the scene that it loaded last and the save that it began to write last. Each is
/// also a place to aim a kill at, written as the game's own line, such as "scene Shop" or "save Run.sav MapMove".
/// </summary>
sealed class KillPlace
{
    public const string Nowhere = "none";

    volatile string m_Scene = Nowhere;
    volatile string m_Save = Nowhere;

    public string Scene => m_Scene;
    public string Save => m_Save;

    /// <summary>Whether a line of the game's output names a place.</summary>
    public static bool Names(string line) =>
        line.StartsWith(KillTestPlayVerb.SceneLine, StringComparison.Ordinal)
        || line.StartsWith(KillTestPlayVerb.SaveLine, StringComparison.Ordinal);

    public bool IsAt(string place) =>
        place == KillTestPlayVerb.SceneLine + m_Scene || place == KillTestPlayVerb.SaveLine + m_Save;

    /// <summary>Takes in one line of the game's output, from any thread.</summary>
    public void Hear(string line)
    {
        if (line.StartsWith(KillTestPlayVerb.SceneLine, StringComparison.Ordinal))
            m_Scene = line[KillTestPlayVerb.SceneLine.Length..];
        else if (line.StartsWith(KillTestPlayVerb.SaveLine, StringComparison.Ordinal))
            m_Save = line[KillTestPlayVerb.SaveLine.Length..];
    }
}
