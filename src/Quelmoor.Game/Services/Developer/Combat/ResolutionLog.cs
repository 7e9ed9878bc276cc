namespace Quelmoor.Game;

/// <param name="Depth">How deep in a cascade of reactions it happened.</param>
public readonly record struct ResolutionLogStep(ResolutionStepType LogType, int Depth, string Title, string? Log);

/// <summary>The lines of one resolved input.</summary>
public sealed class ResolutionLogTurn
{
    public List<ResolutionLogStep> Steps { get; } = new(32);
}

/// <summary>What the rules said of each step in the latest combat, for a developer to read.</summary>
public sealed class ResolutionLog
{
    const int UsualTurns = 32;

    readonly Pool<ResolutionLogTurn> m_ResolutionPool = new(UsualTurns);
    readonly List<ResolutionLogTurn> m_Resolutions = new(UsualTurns);
    ResolutionLogTurn? m_CurrentResolution;

    public static ResolutionLog Instance { get; } = new();

    public IReadOnlyList<ResolutionLogTurn> Resolutions => m_Resolutions;

    public void Clear()
    {
        m_Resolutions.ForEach(m_ResolutionPool.Free);
        m_Resolutions.Clear();
    }

    public void BeginResolution()
    {
        m_CurrentResolution = m_ResolutionPool.Get();
        m_CurrentResolution.Steps.Clear();
    }

    /// <summary>A line outside a resolution is not kept.</summary>
    public void AddStep(ResolutionStepType type, int depth, string title, string? message) =>
        m_CurrentResolution?.Steps.Add(new(type, depth, title, message));

    public void EndResolution()
    {
        if (m_CurrentResolution is { } turn)
            m_Resolutions.Add(turn);
        m_CurrentResolution = null;
    }
}
