using System.CommandLine;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// <c>shot NAME --out DIR</c>: PNGs of a scene from each of its shot points (or its main camera), or of a
/// template from four sides on a lit stand.
/// </summary>
static class ShotCommand
{
    const float SettleSeconds = 1f;

    public static Command Create()
    {
        var name = new Argument<string>("name") { Description = "A scene or a template." };
        var output = new Option<string>("--out") { Description = "The folder for the pictures.", DefaultValueFactory = _ => "shots" };
        var width = new Option<int>("--width") { DefaultValueFactory = _ => 1280 };
        var height = new Option<int>("--height") { DefaultValueFactory = _ => 720 };
        var command = new Command("shot", "Takes pictures of a scene's rooms and screens, or of a template from four sides.") { name, output, width, height };
        command.SetAction(r => Run(r.GetValue(name)!, r.GetValue(output)!, r.GetValue(width), r.GetValue(height)));
        return command;
    }

    static int Run(string name, string outFolder, int width, int height)
    {
        GameContent.Register();
        var isScene = SceneManager.Exists(name);
        if (!isScene && !TemplateCatalog.Exists(name))
        {
            Console.Error.WriteLine($"There is no scene or template \"{name}\". Scenes: {string.Join(", ", SceneManager.Names.Order())}. " +
                                    $"Templates: {string.Join(", ", TemplateCatalog.Names.Order())}.");
            return 2;
        }
        var profile = Scratch.Folder("shot");
        var opened = DesktopWindow.Create(new WindowOptions { width = width, height = height, vSync = false });
        if (!opened.Succeeded)
        {
            Console.Error.WriteLine(opened.Error);
            return 1;
        }
        using var window = opened.Value!;
        using var world = new World();
        var loop = new DesktopLoop(window, world);
        Directory.CreateDirectory(outFolder);
        var count = isScene ? ShootScene(name, world, loop, outFolder) : ShootTemplate(name, world, loop, outFolder);
        Console.WriteLine($"{count} pictures in {Path.GetFullPath(outFolder)}");
        Scratch.Delete(profile);
        return count > 0 ? 0 : 1;
    }

    static int ShootScene(string scene, World world, DesktopLoop loop, string outFolder)
    {
        world.Scenes.LoadNow(scene);
        world.Run(SettleSeconds);
        var points = Obj.FindAll<ShotPoint>(includeInactive: true);
        var camera = Camera.Main ?? new GameObject("Shot camera").AddComponent<Camera>();
        // The player's camera follows the body; held still, it can be put at each shot point.
        if (points.Count > 0 && CameraController.Instance is { } follow) follow.Enabled = false;
        if (points.Count == 0)
        {
            Save(loop.Capture(), outFolder, scene);
            return 1;
        }
        foreach (var point in points)
        {
            camera.Transform.SetPositionAndRotation(point.Transform.Position, point.Transform.Rotation);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - {(point.title.Length > 0 ? point.title : point.GameObject.name)}");
        }
        return points.Count;
    }

    static int ShootTemplate(string name, World world, DesktopLoop loop, string outFolder)
    {
        var subject = Obj.Instantiate(TemplateCatalog.Get(name), Vector3.Zero, Quaternion.Identity);
        world.Run(0.1f);
        var bounds = new Bounds(subject.Transform.Position, Vector3.One);
        foreach (var r in subject.GetComponentsInChildren<Renderer>()) bounds.Encapsulate(r.Bounds);
        var camera = new GameObject("Shot camera").AddComponent<Camera>();
        var light = new GameObject("Key light").AddComponent<Light>();
        (light.type, light.intensity) = (LightType.Directional, 1.2f);
        light.Transform.Rotation = MathX.Euler(50, 30, 0);
        RenderSettings.ambientLight = new Color(0.35f, 0.35f, 0.4f);
        var distance = bounds.extents.Length() * 2.6f + 1f;
        string[] sides = ["front", "right", "back", "left"];
        for (var i = 0; i < sides.Length; i++)
        {
            var direction = Vector3.Transform(Vector3.UnitZ, MathX.Euler(15, 180 + i * 90, 0));
            camera.Transform.Position = bounds.center + direction * distance;
            camera.Transform.LookAt(bounds.center);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{name} - {sides[i]}");
        }
        return sides.Length;
    }

    static void Save(Texture2D picture, string folder, string title)
    {
        var file = string.Concat(title.Select(c => Path.GetInvalidFileNameChars().Contains(c) ? '_' : c)) + ".png";
        File.WriteAllBytes(Path.Combine(folder, file), picture.EncodePng());
    }
}
