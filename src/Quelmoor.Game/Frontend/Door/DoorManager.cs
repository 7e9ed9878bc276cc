using System.Collections;

namespace Quelmoor.Game;

/// <summary>The scene at the door: lights the seals that a run has earned, and opens it once all four are lit.</summary>
public sealed class DoorManager : Node
{
    const float FadeSeconds = 1;
    const float BeforeUnlockDelay = 0.8f;
    const float AfterUnlockDelay = 1.6f;
    const float FlashInterval = 1.5f;
    const float WhiteSeconds = 1.5f;

    static DoorManager? s_Instance;

    readonly ScreenCover m_Black = new(Theme.Ink, covers: true);
    readonly ScreenCover m_White = new(Color.White, covers: false);

    public DoorManager()
    {
        (DrawLayer, BlocksPointer) = (DrawOrder.Transition, true);
        Add(Door, new Vignette(), m_Black, m_White);
    }

    public static DoorManager Instance => s_Instance ?? throw new InvalidOperationException("The door is not loaded.");

    public DoorView Door { get; } = new();
    public bool IsActive { get; private set; }

    public void Activate(DoorCompletion previousCompletion, DoorCompletion completion)
    {
        IsActive = true;
        foreach (var seal in Door.Starters)
            seal.Init(previousCompletion);
        StartRoutine(MainRoutine(completion));
    }

    protected override void OnCreate() => s_Instance = this;

    protected override void OnDestroy() => s_Instance = null;

    IEnumerator MainRoutine(DoorCompletion completion)
    {
        yield return m_Black.Reveal(FadeSeconds).Finish();
        yield return Wait.Seconds(BeforeUnlockDelay);
        foreach (var seal in Door.Starters)
            seal.Unlock(completion);
        yield return Wait.While(() => Door.Starters.Any(seal => seal.IsPlaying));
        yield return Wait.Seconds(AfterUnlockDelay);
        yield return completion == DoorCompletion.All ? Open() : m_Black.Cover(FadeSeconds).Finish();
        IsActive = false;
    }

    IEnumerator Open()
    {
        SoundSFXType.DOOR_UNLOCK_OPEN.Play();
        Door.Shake();
        Door.Flash();
        yield return Wait.Seconds(FlashInterval);
        Door.Flash();
        yield return Wait.Seconds(FlashInterval);
        Door.Flash();
        yield return m_White.Cover(FadeSeconds).Finish();
        yield return Wait.Seconds(WhiteSeconds);
    }
}
