using System.Collections;

namespace Quelmoor.Engine.Tests;

/// <summary>A fresh headless stage for each test, and a journal for its probes to write in.</summary>
public abstract class StageTest : IDisposable
{
    readonly List<string> m_Journal = [];

    protected HeadlessHost Host { get; } = new();
    protected Stage Stage => Host.Stage;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Show<T>(T node)
        where T : Node
    {
        Stage.Root.Add(node);
        return node;
    }

    protected void Note(string line) => m_Journal.Add(line);

    /// <summary>What was noted since the last call.</summary>
    protected string Heard()
    {
        string heard = string.Join(", ", m_Journal);
        m_Journal.Clear();
        return heard;
    }

    /// <summary>A routine that notes one word a frame.</summary>
    protected IEnumerator Say(params string[] words)
    {
        Note(words[0]);
        foreach (string word in words[1..])
        {
            yield return null;
            Note(word);
        }
    }
}
