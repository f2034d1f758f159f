namespace Logic;

/// <summary>What the int and float watchers share: a target, five modes, and the value passed on with the events.</summary>
public abstract class MapNumberWatcher<TValue> : MapVarWatcher<TValue> where TValue : struct, INumber<TValue>
{
    public SceneEvent<TValue> onConditionMetWithValue = new();
    [CloneFresh] public TValue? lastValue;

    /// <summary>The watch mode as its number; the int and float modes share their values.</summary>
    protected abstract int Mode { get; }

    protected abstract TValue Target { get; }

    bool AnyChange => Mode == (int)IntWatchMode.AnyChange;

    public override void ProcessEvent(TValue? value)
    {
        if (Nullable.Equals(value, lastValue)) return;
        lastValue = value;
        var state = EvaluateState(value);
        if (!AnyChange && state == lastState) return;
        lastState = state;
        CallEvents();
    }

    public override bool EvaluateState(TValue? newValue) => (IntWatchMode)Mode switch
    {
        IntWatchMode.GreaterThan => newValue > Target,
        IntWatchMode.LessThan => newValue < Target,
        IntWatchMode.EqualTo => newValue == Target,
        IntWatchMode.NotEqualTo => newValue != Target,
        IntWatchMode.AnyChange => newValue.HasValue,
        _ => false,
    };

    public override void CallEvents()
    {
        base.CallEvents();
        onConditionMetWithValue.Invoke(lastValue ?? -TValue.One);
    }
}
