using Morvantic;

namespace Logic;

/// <summary>
/// A scene component that watches one map variable: it fires its event when a condition on the value
/// comes true and reverts it when the condition fails. It subscribes on its first enable and keeps
/// hearing writes while disabled; only the repetition of <see cref="continuouslyActivateOnSuccess"/> stops.
/// </summary>
public abstract class MapVarWatcher<TValue> : Behaviour where TValue : struct
{
    public string variableName = "";
    public bool evaluateOnEnable = true;
    public bool onlyActivateOnce;
    public bool continuouslyActivateOnSuccess;
    public bool lastState;
    public bool registered;
    public MorvanticEvent onConditionMet = new();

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
