/*
 * Turns the values of one bool variable into events, firing only when the outcome of the watch
 * mode changes. Writes come through Written and the base's Heard, while the read on enable comes
 * straight from the base; both end in ProcessEvent.
 */
namespace Logic;

public sealed class MapBoolWatcher : MapVarWatcher<bool>
{
    public BoolWatchMode watchMode;
    public SceneEvent<bool> onConditionMetWithValue = new();
    [CloneFresh] public bool? lastValue;

    protected override void Subscribe(MapVarManager store) => store.RegisterBoolWatcher(variableName, Written);

    protected override bool? Read(MapVarManager store) => store.GetBool(variableName);

    void Written(bool value) => Heard(value);

    public override void ProcessEvent(bool? value)
    {
        // An absent variable read on enable must still be able to fire "false or nothing".
        if (watchMode != BoolWatchMode.IsFalseOrNull && value == lastValue) return;
        lastValue = value;
        var state = EvaluateState(value);
        if (state == lastState) return;
        // Both last fields must be set before CallEvents, which reads lastState to choose between
        // invoke and revert and passes lastValue on.
        lastState = state;
        CallEvents();
    }

    public override bool EvaluateState(bool? newValue) => watchMode switch
    {
        BoolWatchMode.IsTrue => newValue == true,
        BoolWatchMode.IsFalse => newValue == false,
        BoolWatchMode.IsFalseOrNull => newValue != true,
        BoolWatchMode.AnyValue => newValue.HasValue,
        _ => false,
    };

    public override void CallEvents()
    {
        base.CallEvents();
        onConditionMetWithValue.Invoke(lastValue ?? false);
    }
}
