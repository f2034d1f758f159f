/*
 * Both changes go slot by slot: read the slot's block, alter it, write it back, so its other
 * values survive. Strength and colour are stored under their own names and the emission is their
 * product, so the two methods can be called in either order. One block object serves all slots in
 * turn.
 */
namespace Morvantic;

/// <summary>Changes the glow of every material slot of its renderer, through property blocks, leaving the materials shared.</summary>
public sealed class ModifyMaterial : Behaviour
{
    public const string EmissiveIntensity = "_EmissiveIntensity";
    public const string EmissiveColor = "_EmissiveColor";

    Renderer? rend;
    MaterialPropertyBlock? block;
    bool valuesSet;

    /// <summary>
    /// The renderer is looked up on the first call only, even if none is found.
    /// </summary>
    public void SetValues()
    {
        if (valuesSet) return;
        valuesSet = true;
        block = new MaterialPropertyBlock();
        rend = GetComponent<Renderer>();
    }

    public void ChangeEmissionIntensity(float value)
    {
        SetValues();
        if (!rend.Exists() || block is null) return;
        for (var slot = 0; slot < rend.sharedMaterials.Length; slot++)
        {
            rend.GetPropertyBlock(block, slot);
            block.SetFloat(EmissiveIntensity, value);
            // Starting from the stored colour keeps calls from compounding: a channel of 0.5 with
            // strengths 2, then 3, gives 1, then 1.5.
            block.emission = GlowColor(slot) * value;
            rend.SetPropertyBlock(block, slot);
        }
    }

    public void ChangeEmissionColor(Color clr)
    {
        SetValues();
        if (!rend.Exists() || block is null) return;
        for (var slot = 0; slot < rend.sharedMaterials.Length; slot++)
        {
            rend.GetPropertyBlock(block, slot);
            block.SetColor(EmissiveColor, clr);
            // A slot whose strength was never set counts as 1.
            var strength = block.HasProperty(EmissiveIntensity) ? block.GetFloat(EmissiveIntensity) : 1f;
            block.emission = clr * strength;
            rend.SetPropertyBlock(block, slot);
        }
    }

    /// <summary>The slot's glow colour: one set here before, else its material's own.</summary>
    Color GlowColor(int slot) => block!.HasProperty(EmissiveColor) ? block.GetColor(EmissiveColor) : rend!.sharedMaterials[slot]?.emission ?? Color.Black;
}
