namespace Morvantic;

/// <summary>A component whose live instances list themselves, one list per class.</summary>
public abstract class ListComponent<T> : Behaviour where T : ListComponent<T>
{
    public static List<T> InstanceList => instanceListSlot.Value;
    static readonly PerWorld<List<T>> instanceListSlot = new(() => []);

    protected override void Awake() => InstanceList.Add((T)this);

    protected override void OnDestroy() => InstanceList.Remove((T)this);
}
