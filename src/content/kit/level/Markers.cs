namespace Morvantic.Content;

/// <summary>The visible parts of checkpoints: the pylon that marks one, and the flash when it is taken.</summary>
public static class Markers
{
    const float BurstSeconds = 1.5f;

    /// <summary>A ring of glowing posts around a lit pad, with its chime; hidden once the checkpoint is taken.</summary>
    public static GameObject Checkpoint(Transform parent, Theme theme)
    {
        var go = new GameObject("Checkpoint marker");
        go.Transform.SetParent(parent, worldPositionStays: false);
        var mesh = new MeshBuilder();
        mesh.Material(0).Cylinder(4.6f, 0.4f, 12, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.2f, 0f)));
        mesh.Material(1).Ring(3.6f, 4.2f, 0.5f, 16, at: MeshBuilder.At(new Vector3(0f, 0.45f, 0f)));
        for (var k = 0; k < 4; k++)
        {
            var a = k * MathF.PI / 2f + MathF.PI / 4f;
            var at = new Vector3(MathF.Cos(a) * 4.2f, 0f, MathF.Sin(a) * 4.2f);
            mesh.Material(0).TaperedBox(new Vector2(0.9f, 0.9f), new Vector2(0.4f, 0.4f), 5f, bevel: 0.1f, at: MeshBuilder.At(at + Vector3.UnitY * 2.5f));
            mesh.Material(1).Box(new Vector3(0.5f, 0.5f, 0.5f), MeshBuilder.At(at + Vector3.UnitY * 5.3f));
        }
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh.Build("Checkpoint marker");
        renderer.sharedMaterials = [theme[ThemeSlot.Trim], theme[ThemeSlot.Glow]];
        var light = go.AddComponent<Light>();
        light.color = theme.accentLight;
        light.range = 14f;
        light.intensity = 1.5f;
        // A re-armed checkpoint's marker rises back out of the pad.
        var grow = go.AddComponent<ScaleTransform>();
        (grow.target, grow.speed) = (Vector3.One, 2f);
        return go;
    }

    /// <summary>The flash and chime where the player takes a checkpoint; it removes itself.</summary>
    public static GameObject CheckpointBurst(Theme theme)
    {
        var go = GameObject.Template("Checkpoint taken");
        var light = go.AddComponent<Light>();
        light.color = theme.accentLight;
        light.range = 24f;
        light.intensity = 4f;
        var sound = go.AddComponent<AudioSource>();
        sound.clip = LevelSounds.ChimeSound;
        sound.playOnAwake = true;
        go.AddComponent<RemoveOnTime>().time = BurstSeconds;
        return go;
    }
}
