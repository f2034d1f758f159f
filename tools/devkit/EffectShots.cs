using System.Reflection;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// Pictures of an effect from the front, against a dim wall and floor, at moments of its life: its flash,
/// its bloom, its fall and its fade; then from above, once it has settled, what it left on the floor. An effect that a template only holds (the player's slide sparks) is
/// named by the template and the field that holds it.
/// </summary>
static class EffectShots
{
    static readonly float[] Moments = [0.03f, 0.12f, 0.3f, 0.8f];
    static readonly Vector3 Spot = new(0f, 1.2f, 0f);
    const float LeastDistance = 1.6f;
    const float SettledAt = 2.5f;

    public static int Shoot(string name, string? field, World world, DesktopLoop loop, string outFolder)
    {
        var template = field is null ? TemplateCatalog.Get(name) : Held(TemplateCatalog.Get(name), field);
        if (template is null)
        {
            Console.Error.WriteLine($"No component of \"{name}\" holds an effect in a field \"{field}\".");
            return 0;
        }
        var title = field is null ? name : $"{name} {field}";
        Backdrop();
        var camera = new GameObject("Shot camera").AddComponent<Camera>();
        (camera.clearFlags, camera.backgroundColor, camera.fieldOfView) = (CameraClearFlags.SolidColor, new Color(0.02f, 0.02f, 0.025f), 60f);
        RenderSettings.ambientLight = new Color(0.16f, 0.16f, 0.18f);
        var key = new GameObject("Key light").AddComponent<Light>();
        (key.type, key.intensity) = (LightType.Directional, 0.35f);
        key.Transform.Rotation = MathX.Euler(50, 150, 0);

        // A first copy is let bloom unseen, so that the camera stands where the whole of it will show.
        var probe = Place(template);
        world.Run(Moments[1]);
        var reach = Reach(probe);
        Obj.Destroy(probe);
        world.Run(0.05f);
        var distance = MathF.Max(LeastDistance, reach * 2.4f);
        camera.Transform.Position = Spot + Vector3.Transform(Vector3.UnitZ, MathX.Euler(-12, 0, 0)) * distance;
        camera.Transform.LookAt(Spot);

        Place(template);
        var age = 0f;
        foreach (var moment in Moments)
        {
            if (moment - age > 1f / 60f) world.Run(moment - age - 1f / 60f);
            Save(loop.Capture(), outFolder, $"{title} - {moment * 1000f:0} ms");
            age = moment;
        }
        // What it leaves on the floor (stains, scraps), seen from above once it has settled.
        world.Run(SettledAt - age);
        camera.Transform.Position = new Vector3(Spot.X, 0f, Spot.Z) + Vector3.Transform(Vector3.UnitZ, MathX.Euler(-60, 0, 0)) * distance * 1.2f;
        camera.Transform.LookAt(new Vector3(Spot.X, 0f, Spot.Z));
        Save(loop.Capture(), outFolder, $"{title} - settled");
        return Moments.Length + 1;
    }

    static void Save(Texture2D picture, string folder, string title) => ShotCommand.Save(picture, folder, title);

    static GameObject Place(GameObject template)
    {
        var copy = Obj.Instantiate(template, Spot, Quaternion.Identity);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>How far from its centre the effect's particles and meshes reach.</summary>
    static float Reach(GameObject effect)
    {
        var reach = 0.3f;
        foreach (var r in effect.GetComponentsInChildren<Renderer>())
        {
            var b = r.Bounds;
            if (b.extents == Vector3.Zero) continue;
            reach = MathF.Max(reach, Vector3.Distance(b.center, Spot) + b.extents.Length() * 0.6f);
        }
        return reach;
    }

    /// <summary>The effect a component of the template keeps in a field or property of that name.</summary>
    static GameObject? Held(GameObject template, string field)
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        foreach (var component in template.GetComponentsInChildren<Component>(includeInactive: true))
        {
            var type = component.GetType();
            if (type.GetField(field, Members)?.GetValue(component) is GameObject held) return held;
            if (type.GetProperty(field, Members)?.GetValue(component) is GameObject property) return property;
        }
        return null;
    }

    /// <summary>A floor with its top at <paramref name="floor"/> and a wall behind it, in the grey that levels are built of.</summary>
    internal static void Backdrop(Vector3 floor = default, float wallAt = 4f)
    {
        var stone = new Material("Lit", new Color(0.55f, 0.55f, 0.58f)) { name = "Backdrop", mainTexture = TextureLibrary.Get(Surface.Concrete, Palettes.Foundation) };
        foreach (var (position, size) in (ReadOnlySpan<(Vector3, Vector3)>)[(floor - new Vector3(0f, 0.5f, 0f), new Vector3(30f, 1f, 30f)), (floor + new Vector3(0f, 6.5f, -wallAt), new Vector3(30f, 14f, 1f))])
        {
            var piece = new GameObject("Backdrop") { tag = "Floor", Layer = Layers.Environment };
            piece.Transform.Position = position;
            piece.AddComponent<BoxCollider>().Size = size;
            var r = piece.AddComponent<MeshRenderer>();
            (r.mesh, r.sharedMaterials) = (new MeshBuilder { tileSize = 2f }.Box(size).Build("Backdrop"), [stone]);
        }
    }
}
