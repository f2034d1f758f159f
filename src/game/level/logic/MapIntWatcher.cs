/*
 * Ties the shared number watcher to the store's int variables.
 */
namespace Logic;

public sealed class MapIntWatcher : MapNumberWatcher<int>
{
    public IntWatchMode watchMode;
    public int targetValue;

    protected override int Mode => (int)watchMode;

    protected override int Target => targetValue;

    protected override void Subscribe(MapVarManager store) => store.RegisterIntWatcher(variableName, Written);

    /// <summary>
    /// An absent variable reads as null, which equals the initial lastValue, so the first enable
    /// fires nothing, even with NotEqualTo.
    /// </summary>
    protected override int? Read(MapVarManager store) => store.GetInt(variableName);

    void Written(int value) => Heard(value);
}
