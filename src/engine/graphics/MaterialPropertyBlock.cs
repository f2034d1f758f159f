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

    // Made on the first named value and then reused, so that a block refilled every frame allocates nothing.
    Dictionary<string, Vector4>? values;

    public void SetFloat(string property, float value) => SetVector(property, new Vector4(value, 0f, 0f, 0f));

    public void SetVector(string property, Vector4 value) => (values ??= [])[property] = value;

    public void SetColor(string property, Color value) => SetVector(property, value.ToVector4());

    public float GetFloat(string property) => GetVector(property).X;

    public Vector4 GetVector(string property) => values is not null && values.TryGetValue(property, out var v) ? v : default;

    public Color GetColor(string property)
    {
        var v = GetVector(property);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public bool HasProperty(string property) => values is not null && values.ContainsKey(property);

    public void Clear()
    {
        color = null;
        emission = null;
        textureTransform = null;
        values?.Clear();
    }

    public void CopyFrom(MaterialPropertyBlock other)
    {
        color = other.color;
        emission = other.emission;
        textureTransform = other.textureTransform;
        if (other.values is { Count: > 0 } from)
        {
            values ??= [];
            values.Clear();
            foreach (var (k, v) in from) values[k] = v;
        }
        else
        {
            values?.Clear();
        }
    }
}
