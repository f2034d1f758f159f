namespace Morvantic;

/// <summary>A light that takes its colour from the glow of the surface it stands for.</summary>
public sealed class LightGetEmissiveColor : Behaviour
{
    public Light? lit;
    public MeshRenderer? targetRenderer;

    MaterialPropertyBlock? block;

    protected override void Awake() => block = new MaterialPropertyBlock();

    protected override void Start() => SyncLightColor();

    protected override void OnEnable() => SyncLightColor();

    public void SyncLightColor()
    {
        if (!lit.Exists()) lit = GetComponent<Light>();
        if (!lit.Exists() || !targetRenderer.Exists() || block is null) return;
        targetRenderer.GetPropertyBlock(block);
        lit.color = block.emission ?? targetRenderer.SharedMaterial?.emission ?? lit.color;
    }
}
