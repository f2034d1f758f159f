namespace Morvantic;

/// <summary>Moves an object to another layer a while after it starts, then removes itself.</summary>
public sealed class ChangeLayer : Behaviour
{
    public GameObject? target;
    public int layer;
    public float delay;

    protected override void Start() => After(delay, Change);

    public void Change()
    {
        (target.Exists() ? target : GameObject).Layer = layer;
        Obj.Destroy(this);
    }
}
