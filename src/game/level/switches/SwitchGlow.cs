namespace Morvantic;

/// <summary>The glow of switches and their locks: a strength laid over every slot of a renderer through its property block; 2 is full.</summary>
public static class SwitchGlow
{
    public const float Full = 2f;

    public static void Apply(Renderer? renderer, MaterialPropertyBlock block, float intensity)
    {
        if (!renderer.Exists()) return;
        for (var slot = 0; slot < renderer.sharedMaterials.Length; slot++)
        {
            renderer.GetPropertyBlock(block, slot);
            block.SetFloat(ModifyMaterial.EmissiveIntensity, intensity);
            block.emission = (renderer.sharedMaterials[slot]?.emission ?? Color.Black) * intensity;
            renderer.SetPropertyBlock(block, slot);
        }
    }
}
