using System.Diagnostics;

namespace Quelmoor.Tools;

/// <summary>Tells how far long work has come, now and then, on standard error. Short work passes in silence.</summary>
sealed class Progress(string things, int total)
{
    static readonly TimeSpan s_Interval = TimeSpan.FromSeconds(2);

    readonly Stopwatch m_Silence = Stopwatch.StartNew();
    readonly Lock m_Lock = new();
    int m_Done;

    /// <summary>One more is done. Safe on any thread.</summary>
    public void Advance()
    {
        lock (m_Lock)
        {
            m_Done++;
            if (m_Silence.Elapsed < s_Interval)
                return;
            m_Silence.Restart();
            Console.Error.WriteLine($"{m_Done} of {total} {things}");
        }
    }
}
