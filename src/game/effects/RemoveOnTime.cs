namespace Morvantic;

/// <summary>Removes its object a set time after it appears: every sound, effect and spent shot carries one.</summary>
public sealed class RemoveOnTime : Behaviour
{
    public float time = 1f;

    protected override void Start() => After(time, Remove);

    void Remove() => Obj.Destroy(GameObject);
}
