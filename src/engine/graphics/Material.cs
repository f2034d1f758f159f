namespace Morvantic.Engine;

/// <summary>How a surface blends with what lies behind it.</summary>
/// <summary>
/// How a surface lies over what is behind it. <see cref="Invert"/> turns what is behind it to its opposite,
/// as far as the surface is opaque, so that a mark shows on any background; only the 2D overlay draws it.
/// </summary>
public enum BlendMode { Opaque, Cutout, Transparent, Additive, Invert }

/// <summary>
/// The look of a surface: a shader by name with colours, textures and named values. A material shared by
/// several renderers compares by identity; <see cref="Clone"/> gives a renderer a copy of its own.
/// </summary>
public sealed class Material
{
    public string name = "Material";

    /// <summary>The renderer's shader: "Lit", "Unlit", "Sky", "Particle", "Text", "Line" and the like.</summary>
    public string shader = "Lit";

    public Color color = Color.White;
    public Texture2D? mainTexture;
    public Vector2 textureScale = Vector2.One;
    public Vector2 textureOffset;
    public Color emission = Color.Black;
    public BlendMode blend = BlendMode.Opaque;

    /// <summary>Draws after everything else of its blend mode when higher; ties keep their order.</summary>
    public int renderQueue;

    /// <summary>Surfaces that ignore lights and fog, such as glowing signs.</summary>
    public bool unlit;

    public bool doubleSided;

    Dictionary<string, float> floats = [];
    Dictionary<string, Vector4> vectors = [];
    Dictionary<string, Texture?> textures = [];
    HashSet<string> keywords = [];

    public Material() { }

    public Material(string shader, Color color)
    {
        this.shader = shader;
        this.color = color;
    }

    /// <summary>
    /// The float that decides how a UI graphic drawn with this material meets the world: unset or
    /// <see cref="ZTestAlways"/>, it is drawn over everything; <see cref="ZTestLessEqual"/>, the surfaces
    /// nearer to the main camera than its canvas's place in the world hide it.
    /// </summary>
    public const string ZTestProperty = "_ZTest";

    public const float ZTestLessEqual = 4f, ZTestAlways = 8f;

    /// <summary>
    /// The keyword that fades a blended surface towards its outline, as far as it turns away from the eye: a
    /// sphere of fire or smoke drawn so has no hard edge.
    /// </summary>
    public const string SoftRim = "SOFT_RIM";

    /// <summary>
    /// The keyword that lights a lit, blended surface from whichever side a light stands, as smoke and dust take
    /// the light that passes through them: a puff facing the eye still catches the lamp behind it.
    /// </summary>
    public const string Scatter = "SCATTER";

    /// <summary>Whether a UI graphic drawn with this material is hidden by the world in front of it.</summary>
    public bool TestsDepth => floats.TryGetValue(ZTestProperty, out var test) && test == ZTestLessEqual;

    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.GetValueOrDefault(property);
    public bool HasFloat(string property) => floats.ContainsKey(property);

    public void SetVector(string property, Vector4 value) => vectors[property] = value;
    public Vector4 GetVector(string property) => vectors.GetValueOrDefault(property);

    public void SetColor(string property, Color value) => vectors[property] = value.ToVector4();

    public Color GetColor(string property)
    {
        var v = vectors.GetValueOrDefault(property);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public void SetTexture(string property, Texture? texture) => textures[property] = texture;
    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);

    public void EnableKeyword(string keyword) => keywords.Add(keyword);
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    /// <summary>A copy that can be changed without touching the renderers that share this one.</summary>
    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.floats = new(floats);
        copy.vectors = new(vectors);
        copy.textures = new(textures);
        copy.keywords = new(keywords);
        return copy;
    }
}
