namespace Quelmoor.Engine;

/// <summary>Calls into game code so that its failure is logged and the frame goes on.</summary>
static class Guard
{
    public static void Run(Action work, string failure)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Log.Error(exception, failure);
        }
    }

    public static void Tell<TListener>(Component component, Action<TListener> notice)
    {
        if (component is TListener listener)
            Run(() => notice(listener), $"Failed to notify {component}");
    }

    /// <summary>Tells those of a node's components that listen and are enabled.</summary>
    public static void TellAll<TListener>(Node? node, Action<TListener> notice)
    {
        foreach (var component in node?.OwnComponents() ?? [])
        {
            if (component.HeardEnable)
                Tell(component, notice);
        }
    }
}
