namespace Quelmoor.Game;

/// <summary>The root of a scene that plays one event of a run, as the run manager drives it.</summary>
public abstract class EventSceneManager : Node
{
    /// <summary>The scene has faded out, and the run may go on to its next event.</summary>
    public abstract bool HasEnded { get; }

    /// <summary>The scene's own controls beside the squad panel, for as long as they can be used.</summary>
    public virtual VrellSelectableGroup? RightPanelGroup => null;

    /// <summary>Whether this input may become the pending one now.</summary>
    public abstract bool CanProcess(InputData input);

    /// <summary>Hands the input to the rules, or to the run manager if it is not the event's own, and redraws.</summary>
    public abstract void ResolveInput(InputData input);

    /// <summary>Whether the screens may react to a press at all.</summary>
    public abstract bool CanProcessInteraction();

    public abstract bool CanOpenPauseMenu();

    public abstract void Deactivate();
}
