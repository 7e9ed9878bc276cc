namespace Quelmoor.Engine;

/// <summary>A load or unload, which is carried out at the start of the next frame.</summary>
public sealed class SceneRequest
{
    public bool IsDone { get; internal set; }
}

/// <summary>The named subtrees that come and go under the stage's root. Later ones lie on top of earlier ones.</summary>
public sealed class Scenes
{
    readonly Node m_Container = new() { Name = "Scenes", Anchor = Anchor.Fill };
    readonly Dictionary<string, Func<Node>> m_Builders = [];
    readonly List<(string Name, Node Root)> m_Loaded = [];
    readonly Queue<(SceneRequest Request, Action Work)> m_Requests = new();

    internal Scenes(Node root) => root.Add(m_Container);

    /// <summary>Raised with a scene's name once it is created and enabled, before any of it starts.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Func<Node> build) => m_Builders.Add(name, build);

    public bool IsLoaded(string name) => m_Loaded.Exists(scene => scene.Name == name);

    /// <summary>Replaces every loaded scene.</summary>
    public SceneRequest Load(string name) =>
        Request(() =>
        {
            var build = m_Builders[name];
            UnloadAll();
            Open(name, build);
        });

    public SceneRequest LoadAdditive(string name) => Request(() => Open(name, m_Builders[name]));

    public SceneRequest Unload(string name) =>
        Request(() => Close(m_Loaded.FindLastIndex(scene => scene.Name == name)));

    internal void CompleteRequests()
    {
        for (int due = m_Requests.Count; due > 0; due--)
        {
            var (request, work) = m_Requests.Dequeue();
            Guard.Run(work, "Failed to change scene");
            request.IsDone = true;
        }
    }

    internal void UnloadAll()
    {
        while (m_Loaded.Count > 0)
            Close(m_Loaded.Count - 1);
    }

    SceneRequest Request(Action work)
    {
        var request = new SceneRequest();
        m_Requests.Enqueue((request, work));
        return request;
    }

    void Open(string name, Func<Node> build)
    {
        var root = build();
        root.Anchor = Anchor.Fill;
        m_Loaded.Add((name, root));
        m_Container.Add(root);
        Loaded?.Invoke(name);
    }

    void Close(int index)
    {
        if (index < 0)
            return;
        var root = m_Loaded[index].Root;
        m_Loaded.RemoveAt(index);
        root.Destroy();
    }
}
