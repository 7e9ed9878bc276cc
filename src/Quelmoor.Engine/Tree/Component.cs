using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quelmoor.Engine;

enum Callback
{
    OnCreate,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}

/// <summary>What nodes and behaviours share: a life on the stage, its callbacks, and routines.</summary>
/// <remarks>
/// Build and wire in the constructor; reach out to the rest of the stage from <see cref="OnCreate"/> on. The create,
/// enable, disable and destroy callbacks run inside the call that causes them, parents before children.
/// </remarks>
public abstract class Component
{
    // Of the callbacks made every frame, those that the component's kind answers. Most nodes answer neither, and a
    // busy screen has hundreds: each frame passes them by.
    static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> s_Answered = new();

    readonly (bool Update, bool LateUpdate) m_Answers;
    bool m_Created;
    bool m_Started;

    private protected Component() => m_Answers = s_Answered.GetOrAdd(GetType(), Answers);

    /// <summary>On the stage and switched on, like all above it. Only a live component updates or runs routines.</summary>
    public abstract bool IsLive { get; }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>The node that this is, or is attached to.</summary>
    internal abstract Node? Owner { get; }

    /// <summary>Follows <see cref="IsLive"/>, but only once the callback has been made.</summary>
    internal bool HeardEnable { get; private set; }

    /// <summary>A routine runs only while this is what it was when the routine began.</summary>
    internal int RoutineEpoch { get; private set; }

    protected static Stage Stage => Stage.Current;

    /// <summary>Runs <paramref name="steps"/> up to its first yield now, and on from there once a frame.</summary>
    /// <remarks>Yield null to wait a frame, other steps to run them in place, or a routine to wait for its end.</remarks>
    public Routine StartRoutine(IEnumerator steps)
    {
        if (IsLive)
            return Stage.Routines.Start(this, steps);
        Log.Error($"Failed to start {steps.GetType().Name} on {this}: it is not live.");
        return default;
    }

    /// <summary>Stops the routine that <paramref name="slot"/> holds and puts a new one in its place.</summary>
    public void RestartRoutine(ref Routine slot, IEnumerator steps)
    {
        slot.Stop();
        slot = StartRoutine(steps);
    }

    public void StopAllRoutines() => RoutineEpoch++;

    public override string ToString() => GetType().Name;

    /// <summary>On joining the stage, active or not. All that joins together is created before any of it is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Whether the kind of component does something on a callback that is made every frame.</summary>
    internal bool Answers(Callback callback) =>
        callback switch
        {
            Callback.Update => m_Answers.Update,
            Callback.LateUpdate => m_Answers.LateUpdate,
            _ => true,
        };

    static (bool Update, bool LateUpdate) Answers(Type type)
    {
        bool Overrides(string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
        return (Overrides(nameof(Update)), Overrides(nameof(LateUpdate)));
    }

    internal void CreateOnce()
    {
        if (m_Created || IsDestroyed)
            return;
        m_Created = true;
        Call(Callback.OnCreate);
    }

    internal void StartOnce()
    {
        if (m_Started || !IsLive)
            return;
        m_Started = true;
        Call(Callback.Start);
    }

    internal void DestroyOnce()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        if (m_Created)
            Call(Callback.OnDestroy);
    }

    /// <summary>Makes the enable or disable callback if one is due, so callbacks may switch the tree as they like.</summary>
    internal void AnnounceLiveness()
    {
        if (IsLive)
            CreateOnce();
        if (HeardEnable == IsLive)
            return;

        HeardEnable = IsLive;
        if (HeardEnable)
        {
            if (!m_Started)
                Stage.QueueStart(this);
            Call(Callback.OnEnable);
            Stage.Focus.Welcome(this);
        }
        else
        {
            StopAllRoutines();
            Stage.Focus.Dismiss(this);
            Call(Callback.OnDisable);
        }
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.OnCreate:
                    OnCreate();
                    break;
                case Callback.OnEnable:
                    OnEnable();
                    break;
                case Callback.Start:
                    Start();
                    break;
                case Callback.Update:
                    Update();
                    break;
                case Callback.LateUpdate:
                    LateUpdate();
                    break;
                case Callback.OnDisable:
                    OnDisable();
                    break;
                case Callback.OnDestroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception, $"Failed in {callback} of {this}");
        }
    }
}
