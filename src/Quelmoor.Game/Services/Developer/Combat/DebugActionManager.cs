namespace Quelmoor.Game;

/// <summary>In a development build, fires an action by the key that its asset names. The input gate still has its say.</summary>
sealed class DebugActionManager
{
    readonly List<(Key Key, string Guid)> m_Bindings = [];

    public void Init(IEnumerable<BaseActionScriptable> actions)
    {
        m_Bindings.Clear();
        foreach (var action in actions.Where(_ => VrellBuild.Development))
        {
            if (Enum.TryParse(action.KeyCode, out Key key))
                m_Bindings.Add((key, action.Guid));
        }
    }

    public void CheckKeys()
    {
        if (FeedbackFormManager.Instance.HasInputState())
            return;
        foreach (var (key, guid) in m_Bindings)
        {
            if (Stage.Current.Input.WasPressed(key) && !Stage.Current.Host.Window.TextEntry)
                GameManager.Instance.InputManager.SetInput(InputData.ResolveActionInput(guid));
        }
    }
}
