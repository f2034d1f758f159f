namespace Morvantic;

/// <summary>Knocks by surface: a light knock is quiet and high, a heavy one loud and low, and no knock sounds below a floor.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class PhysicsSounds : MonoSingleton<PhysicsSounds>
{
    const float Quietest = 3.5f;
    const float Heaviest = 60f;

    public enum PhysMaterial { Plastic, Wood, Stone, Metal, Fleshy, Glass, Grass }

    [Serializable]
    public sealed class PhysSounds
    {
        public AudioClip? plastic, wood, stone, metal, fleshy, glass, grass;
    }

    public PhysSounds sounds = new();
    public AudioSource template = null!;

    /// <summary>The knock made, or none when it is too light to hear.</summary>
    // TODO: the sandbox's props call this when they collide; there are no sandbox props yet.
    public AudioSource? ImpactAt(Vector3 point, float magnitude, PhysMaterial material)
    {
        if (magnitude < Quietest) return null;
        var copy = Obj.Instantiate(template, point, Quaternion.Identity);
        copy.clip = ResolveSound(material);
        copy.volume = 0.2f + 0.8f * Math.Clamp(magnitude / Heaviest, 0f, 1f);
        copy.pitch = 0.65f + 1.55f * Math.Clamp((Heaviest - magnitude) / Heaviest, 0f, 1f);
        copy.GameObject.SetActive(true);
        copy.Play();
        return copy;
    }

    public AudioClip? ResolveSound(PhysMaterial material) => material switch
    {
        PhysMaterial.Wood => sounds.wood,
        PhysMaterial.Stone => sounds.stone,
        PhysMaterial.Metal => sounds.metal,
        PhysMaterial.Fleshy => sounds.fleshy,
        PhysMaterial.Glass => sounds.glass,
        PhysMaterial.Grass => sounds.grass,
        _ => sounds.plastic,
    };
}
