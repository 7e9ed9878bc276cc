using System.Diagnostics;

namespace Quelmoor.Desktop;

/// <param name="Draw">Includes showing the picture, and so any wait for vertical sync.</param>
public readonly record struct FrameCost(TimeSpan Update, TimeSpan Draw)
{
    public TimeSpan Total => Update + Draw;
}

public sealed unsafe partial class DesktopHost
{
    // Any event ends the nap early; this only bounds how late a signal is noticed.
    const int NapMilliseconds = 250;

    /// <summary>Logged once the window shows its first frame, by which time all content has been loaded.</summary>
    public const string ShowedFirstFrame = "Showed the first frame.";

    readonly FramePacer m_Pacer = new(TimeProvider.System);
    readonly YoungGeneration m_YoungGeneration = new(Collector.Process);
    bool m_HasDrawn;

    public void Run()
    {
        while (!HasQuit)
            RunFrame();
    }

    /// <summary>Waits until the next frame is due, and runs it on the real clock.</summary>
    public FrameCost RunFrame()
    {
        if (m_Window.IsOutOfSight)
            SDL_WaitEventTimeout(null, NapMilliseconds);
        SDL_DelayNS((ulong)m_Pacer.TimeToWait.TotalNanoseconds);
        return Step(m_Pacer.BeginFrame().TotalSeconds);
    }

    /// <summary>Runs a frame at once, as if that much time had passed since the last.</summary>
    public FrameCost Step(double seconds)
    {
        long start = Stopwatch.GetTimestamp();
        m_Events.Pump();
        m_Icon.GiveWhenReady(m_Window);
        Stage.Step(seconds);
        if (m_Audio is null)
            Stage.Audio.Advance((float)seconds);

        long updated = Stopwatch.GetTimestamp();
        if (!m_Window.IsOutOfSight)
            Draw();
        m_YoungGeneration.CollectIfDue();
        if (m_GiveBackDue)
        {
            m_GiveBackDue = false;
            // The last scene's objects, and the work of measuring the new scene's music, lie dead among the old
            // generation, which is otherwise collected seldom and compacted less: some tens of megabytes.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            NativeHeap.GiveBackFree();
        }
        else
            NativeHeap.GiveBackFreeAside();
        return new(Stopwatch.GetElapsedTime(start, updated), Stopwatch.GetElapsedTime(updated));
    }

    /// <summary>Frames of a steady length, each drawn, as a script steps them.</summary>
    void IScriptedHost.Step(int frames)
    {
        for (int i = 0; i < frames; i++)
            Step(HeadlessHost.FrameSeconds);
    }

    void Draw()
    {
        // The window stays hidden until now, so that it appears in the shape that the options gave it.
        if (!m_HasDrawn)
            m_Window.Show();
        m_Window.Presenter.Present(Stage, m_Window.PixelSize);
        if (!m_HasDrawn)
            Log.Info(ShowedFirstFrame);
        m_HasDrawn = true;
    }
}
