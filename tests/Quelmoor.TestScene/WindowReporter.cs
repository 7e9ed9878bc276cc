/*
 * Logs a line when the window's pixel size changes, when it is minimised or restored, and when the
 * stage is taken down, and lets F11 switch between full screen and windowed at the last listed
 * resolution.
 */
namespace Quelmoor.TestScene;

/// <summary>Logs what becomes of the window as the stage sees it, for scripts to wait on.</summary>
sealed class WindowReporter : Behaviour
{
    /// <summary>
    /// Holds the size last logged, so one change gives one line, and the first Update logs whatever
    /// differs from the default value.
    /// </summary>
    Vec2Int m_Size;
    long m_MinimizedAt;

    protected override void OnCreate() => Stage.Input.WindowMinimized += OnMinimized;

    protected override void Update()
    {
        var window = Stage.Host.Window;
        if (Stage.Input.WasPressed(Key.F11))
            window.SetResolution(window.Resolutions[^1], !window.IsFullscreen);
        if (m_Size == window.PixelSize)
            return;
        m_Size = window.PixelSize;
        Log.Info($"The window is {m_Size.x}x{m_Size.y}.");
    }

    protected override void OnDestroy() => Log.Info("The stage was taken down.");

    void OnMinimized(bool minimized)
    {
        if (minimized)
        {
            m_MinimizedAt = Time.Frame;
            Log.Info("Minimised.");
        }
        else
        {
            Log.Info($"Restored after {Time.Frame - m_MinimizedAt} frames.");
        }
    }
}
