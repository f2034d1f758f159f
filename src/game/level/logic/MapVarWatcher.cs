using Morvantic;

namespace Logic;

/// <summary>
/// A scene component that watches one map variable: it fires its event when a condition on the value
/// comes true and reverts it when the condition fails. It subscribes on its first enable and keeps
/// hearing writes while disabled; only the repetition of <see cref="continuouslyActivateOnSuccess"/> stops.
/// </summary>
public abstract class MapVarWatcher<TValue> : Behaviour, IStoredRoomPart where TValue : struct
{
    public string variableName = "";
    public bool evaluateOnEnable = true;
    public bool onlyActivateOnce;
    public bool continuouslyActivateOnSuccess;

    // A copy (a room re-made at a checkpoint) has no subscription of its own yet, so it starts afresh:
    // carried over, `registered` would keep it from ever subscribing and it would hear no write.
    [CloneFresh] public bool lastState;
    [CloneFresh] public bool registered;
    public MorvanticEvent onConditionMet = new();

    // Set on the hidden room a checkpoint keeps for restarts. Its watchers stay subscribed, but must not
    // switch that room's objects as writes come in, or a restart would bring the room back as it stood at
    // the death instead of at the checkpoint. A copy starts listening again.
    bool stored;

    protected override void OnEnable()
    {
        if (!registered)
        {
            if (MapVarManager.Instance is not { } found)
            {
                Log.Error($"Unable to register {GetType().Name}. Missing map variable manager.");
                return;
            }
            Subscribe(found);
            registered = true;
        }
        if (evaluateOnEnable && MapVarManager.Instance is { } store) ProcessEvent(Read(store));
    }

    protected override void Update()
    {
        if (continuouslyActivateOnSuccess && lastState) CallEvents();
    }

    public void KeptForRestart() => stored = true;

    /// <summary>A write of the watched variable, heard through the subscription.</summary>
    protected void Heard(TValue? value)
    {
        if (!stored) ProcessEvent(value);
    }

    /// <summary>Registers this watcher's own method for its variable's writes.</summary>
    protected abstract void Subscribe(MapVarManager store);

    protected abstract TValue? Read(MapVarManager store);

    public virtual void ProcessEvent(TValue? value) { }

    public virtual bool EvaluateState(TValue? newValue) => false;

    public virtual void CallEvents()
    {
        if (lastState) onConditionMet.Invoke();
        else onConditionMet.Revert();
    }
}
