namespace Quelmoor.Engine;

/// <summary>A host whose caller steps its frames, and can give it input as a player would.</summary>
public interface IScriptedHost : IHost
{
    Stage Stage { get; }
    bool HasQuit { get; }

    /// <summary>Runs frames of <see cref="HeadlessHost.FrameSeconds"/> each.</summary>
    void Step(int frames = 1);
}
