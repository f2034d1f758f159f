namespace Morvantic;

/// <summary>Gives its renderer one of several materials, by number, from a scene event.</summary>
public sealed class SwitchMaterial : Behaviour
{
    public Material?[] materials = [];

    MeshRenderer? mr;

    protected override void Start() => mr = GetComponent<MeshRenderer>();

    public void Switch(int i)
    {
        if (mr.Exists() && i >= 0 && i < materials.Length) mr.SharedMaterial = materials[i];
    }
}
