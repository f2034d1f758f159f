namespace Morvantic;

/// <summary>Destroys its object a set time after it starts; sounds, effects and loose trails carry one.</summary>
public sealed class RemoveOnTime : Behaviour
{
    public float time = 1f;

    protected override void Start() => After(time, Remove);

    void Remove() => Obj.Destroy(GameObject);
}
