namespace Morvantic.Engine;

/// <summary>
/// Values one renderer lays over its shared material without copying it: its own colour and glow. Renderers
/// that differ only in these still draw together in one instanced call. Named values ride along for shaders
/// and components that read them by name.
/// </summary>
public sealed class MaterialPropertyBlock
{
    /// <summary>Replaces the material's colour when set.</summary>
    public Color? color;

    /// <summary>Replaces the material's emission when set.</summary>
    public Color? emission;

    /// <summary>Replaces the material's texture scale (x, y) and offset (z, w) when set: for scrolling surfaces.</summary>
    public Vector4? textureTransform;

    /// <summary>
    /// Replaces the material's main texture when set. A texture does not ride along with an instance as the
    /// values above do, so a renderer that sets one is drawn in a call of its own, apart from the others that
    /// share its material.
    /// </summary>
    public Texture2D? mainTexture;

    // Named values for whatever reads them by name; the built-in lit drawing uses only the fields above.
    readonly Dictionary<string, Vector4> values = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value) => values[name] = new Vector4(value, 0f, 0f, 0f);

    public float GetFloat(string name) => values.TryGetValue(name, out var v) ? v.X : 0f;

    public void SetVector(string name, Vector4 value) => values[name] = value;

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => values[name] = value.ToVector4();

    public Color GetColor(string name)
    {
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public bool HasProperty(string name) => values.ContainsKey(name);

    public void Clear()
    {
        color = null;
        emission = null;
        textureTransform = null;
        mainTexture = null;
        values.Clear();
    }

    public void CopyFrom(MaterialPropertyBlock other)
    {
        color = other.color;
        emission = other.emission;
        textureTransform = other.textureTransform;
        mainTexture = other.mainTexture;
        values.Clear();
        foreach (var (name, value) in other.values) values[name] = value;
    }
}
