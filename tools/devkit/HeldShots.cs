using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// Pictures of a template that the player holds in view (an arm, a weapon), as the eye sees it at rest and
/// frozen part-way through each named state, then close from its outer side, against a dim wall.
/// </summary>
static class HeldShots
{
    const float SettleSeconds = 0.6f;
    const float PoseAt = 0.35f;
    const float EyeFieldOfView = 105f;

    public static int Shoot(string name, IReadOnlyList<string> states, World world, DesktopLoop loop, string outFolder)
    {
        EffectShots.Backdrop(new Vector3(0f, -1.6f, 0f), wallAt: 4f);
        RenderSettings.ambientLight = new Color(0.3f, 0.3f, 0.33f);
        var key = new GameObject("Key light").AddComponent<Light>();
        (key.type, key.intensity) = (LightType.Directional, 1f);
        key.Transform.Rotation = MathX.Euler(40, 20, 0);
        var eye = new GameObject("Eye").AddComponent<Camera>();
        (eye.clearFlags, eye.backgroundColor, eye.fieldOfView, eye.nearClipPlane) = (CameraClearFlags.SolidColor, new Color(0.02f, 0.02f, 0.025f), EyeFieldOfView, 0.01f);
        var held = Obj.Instantiate(TemplateCatalog.Get(name), eye.Transform);
        held.SetActive(true);
        world.Run(SettleSeconds);
        ShowHidden(held);
        ShotCommand.Save(loop.Capture(), outFolder, $"{name} - held");
        var anim = held.GetComponentInChildren<Animator>();
        var count = 1;
        foreach (var state in states)
        {
            if (anim is null) break;
            anim.Play(state, 0, PoseAt);
            anim.speed = 0f;
            loop.Capture();
            ShotCommand.Save(loop.Capture(), outFolder, $"{name} - {state}");
            count++;
        }
        if (anim is not null) anim.speed = 1f;
        world.Run(SettleSeconds);
        // Close from the outer side and a little behind, where the model's own shapes and paint show.
        var bounds = held.GetComponentsInChildren<Renderer>().Aggregate(default(Bounds?), (b, r) => b is { } sum ? Grow(sum, r.Bounds) : r.Bounds);
        if (bounds is not { } box) return count;
        var look = new GameObject("Side camera").AddComponent<Camera>();
        (look.clearFlags, look.backgroundColor, look.fieldOfView, look.nearClipPlane, look.depth) = (eye.clearFlags, eye.backgroundColor, 50f, 0.01f, eye.depth + 1);
        foreach (var (side, turn) in (ReadOnlySpan<(string, float)>)[("outside", -70f), ("inside", 70f), ("above", 180f)])
        {
            var direction = side == "above" ? Vector3.Normalize(new Vector3(0.2f, 1f, -0.6f)) : Vector3.Transform(-Vector3.UnitZ, MathX.Euler(10, turn, 0));
            look.Transform.Position = box.center + direction * (box.extents.Length() * 2.4f);
            look.Transform.LookAt(box.center);
            loop.Capture();
            ShotCommand.Save(loop.Capture(), outFolder, $"{name} - {side}");
            count++;
        }
        return count;
    }

    /// <summary>Brings into view the parts that wait hidden until they are used, as the hook's arm does until it is thrown.</summary>
    static void ShowHidden(GameObject held)
    {
        foreach (var r in held.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            for (var t = r.Transform; t is not null && t != held.Transform; t = t.Parent) t.GameObject.SetActive(true);
    }

    static Bounds Grow(Bounds b, Bounds other)
    {
        b.Encapsulate(other);
        return b;
    }
}
