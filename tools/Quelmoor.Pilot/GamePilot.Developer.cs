namespace Quelmoor.Pilot;

// The feedback form and the developer menu.
public sealed partial class GamePilot
{
    public DebugMenuView DebugMenu => ApplicationManager.Instance.DebugMenu;

    /// <summary>Opens the form by the button on the screen, types a description, and leaves the box.</summary>
    public FeedbackFormView WriteFeedback(string text)
    {
        if (Hand != Device.Pointer && GameManager.Exists)
        {
            TakeTheLead();
            Act(ControllerManager.RightShoulder1Action);
        }
        Press(Find<FeedbackButtonView>());
        var form = Find<FeedbackFormView>();
        Host.Run(SettleSeconds);
        Host.Type(text);
        Host.Tap(Key.Tab);
        return form;
    }

    /// <summary>Opens the developer menu if need be, and leafs forward to the first page that has such a button.</summary>
    public DebugButton FindDebugButton(string name)
    {
        if (!DebugMenu.IsActive())
            Act(ControllerManager.DebugMenuAction);
        while (DebugMenu.NextPageButton.Interactable && !All<DebugButton>().Exists(button => button.Name == name))
            Press(DebugMenu.NextPageButton);
        return Find<DebugButton>(button => button.Name == name);
    }

    public void PressDebugButton(string name) => PressAndSettle(FindDebugButton(name));
}
