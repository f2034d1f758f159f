using System.Collections.Concurrent;

namespace Morvantic.Engine;

/// <summary>
/// A flat picture in the world: a sprite, a glint, a billboard of a distant thing. Sprites that show the same
/// texture with the same material template draw together, whatever their colours.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    static readonly ConcurrentDictionary<(Material, Texture2D), Material> Looks = new();
    static Mesh? quad;

    public Texture2D? sprite;
    public Color color = Color.White;

    /// <summary>Width and height in world units, before the transform's scale.</summary>
    public Vector2 size = Vector2.One;

    public SpriteFacing facing = SpriteFacing.Camera;
    public bool flipX;

    readonly MaterialPropertyBlock tint = new();
    readonly Material?[] look = new Material?[1];

    internal override Mesh? CurrentMesh => sharedMaterials.Length > 0 && sharedMaterials[0] is not null ? Quad : null;

    internal override bool FacesCamera => facing != SpriteFacing.Fixed;

    internal override MaterialPropertyBlock? Properties
    {
        get
        {
            tint.color = color * (sharedMaterials[0]?.color ?? Color.White);
            return tint;
        }
    }

    internal override Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(size.X * (flipX ? -1 : 1), size.Y, 1) * Transform.LocalToWorldMatrix;

    internal override RenderObject ToRenderObject()
    {
        var o = base.ToRenderObject();
        look[0] = LookOf(sharedMaterials[0]!, sprite);
        o.materials = look;
        return o;
    }

    internal override void PrepareForView(in RenderView view, ref RenderObject o)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, view.rotation);
        var rotation = facing == SpriteFacing.Camera
            ? view.rotation
            : MathX.LookRotation(new Vector3(forward.X, 0, forward.Z), Vector3.UnitY);
        var scale = Transform.LossyScale;
        o.localToWorld = Matrix4x4.CreateScale(size.X * scale.X * (flipX ? -1 : 1), size.Y * scale.Y, 1) *
            Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        o.worldBounds = Quad.bounds.Transformed(o.localToWorld);
    }

    /// <summary>The template with the sprite's texture, shared by every sprite that shows it; double-sided.</summary>
    static Material LookOf(Material template, Texture2D? texture)
    {
        if (texture is null) return template;
        if (Looks.TryGetValue((template, texture), out var m)) return m;
        m = template.Clone();
        m.mainTexture = texture;
        m.doubleSided = true;
        m.name = $"{template.name} ({texture.name})";
        return Looks.GetOrAdd((template, texture), m);
    }

    /// <summary>A unit square in the XY plane facing -Z, towards a camera that looks along +Z.</summary>
    internal static Mesh Quad => quad ??= BuildQuad();

    static Mesh BuildQuad()
    {
        var m = new Mesh
        {
            name = "Sprite quad",
            vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            subMeshes = [[1, 2, 3, 1, 3, 0]],
        };
        m.RecalculateBounds();
        return m;
    }
}
