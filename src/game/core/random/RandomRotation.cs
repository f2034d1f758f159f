namespace Morvantic;

/// <summary>Gives a prop one of its materials and a random turn about its forward axis when it wakes.</summary>
public sealed class RandomRotation : Behaviour
{
    const int WholeTurnDegrees = 359;

    public Material[] materials = [];
    public MeshRenderer? mr;

    // The last material is never drawn; designers keep a spare there.
    protected override void Awake()
    {
        if (materials.Length > 0)
        {
            mr = GetComponent<MeshRenderer>();
            if (mr.Exists()) mr.SharedMaterial = materials[Rng.Range(0, Math.Max(1, materials.Length - 1))];
        }
        var degrees = Rng.Range(0, WholeTurnDegrees);
        Transform.Rotation = MathX.AngleAxis(degrees, Transform.Forward) * Transform.Rotation;
    }
}
