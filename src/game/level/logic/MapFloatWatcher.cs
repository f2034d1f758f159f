/*
 * Ties the shared number watcher to the store's float variables; the base decides when events
 * fire.
 */
namespace Logic;

public sealed class MapFloatWatcher : MapNumberWatcher<float>
{
    public FloatWatchMode watchMode;
    public float targetValue = 3f;

    /// <summary>
    /// The base casts this to IntWatchMode, so both enums must keep matching numbers.
    /// </summary>
    protected override int Mode => (int)watchMode;

    protected override float Target => targetValue;

    protected override void Subscribe(MapVarManager store) => store.RegisterFloatWatcher(variableName, Written);

    protected override float? Read(MapVarManager store) => store.GetFloat(variableName);

    void Written(float value) => Heard(value);
}
