namespace Morvantic;

/// <summary>A component whose live instances list themselves, one list per class.</summary>
public abstract class ListComponent<T> : Behaviour where T : ListComponent<T>
{
    public static readonly List<T> InstanceList = [];

    protected override void Awake() => InstanceList.Add((T)this);

    protected override void OnDestroy() => InstanceList.Remove((T)this);
}
