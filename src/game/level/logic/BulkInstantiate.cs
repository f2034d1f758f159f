/*
 * Makes count copies of source at random points around this object, on enable, on start or on
 * call, and lets mode decide whether each copy is switched on or off.
 */
namespace Morvantic;

/// <summary>Scatters copies of a source through the box that this object's scale spans.</summary>
public sealed class BulkInstantiate : Behaviour
{
    public int count = 1;
    public bool instantiateOnEnable;
    public bool instantiateOnStart = true;
    public GameObject? source;
    public InstantiateObjectMode mode;

    protected override void OnEnable()
    {
        if (instantiateOnEnable) Instantiate();
    }

    protected override void Start()
    {
        if (instantiateOnStart) Instantiate();
    }

    public void Instantiate()
    {
        if (!source.Exists()) return;
        // Half the scale to each side: a scale of 10 on X gives offsets from -5 to 5, along the
        // world axes whatever this object's rotation.
        var half = Transform.LocalScale / 2f;
        for (var i = 0; i < count; i++)
        {
            var at = Transform.Position + new Vector3(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y), Rng.Range(-half.Z, half.Z));
            InstantiateObject.Apply(Obj.Instantiate(source, at, source.Transform.Rotation), mode);
        }
    }
}
