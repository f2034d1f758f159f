namespace Morvantic.Content;

/// <summary>
/// What the player sees and hears under water: a tint over the whole screen (under the HUD), the camera's
/// muffled ears, the roar of the deep and the gasp of surfacing; and the small probe on the camera by
/// which waters know that the eyes are under.
/// </summary>
public static class PlayerWaterView
{
    const float ProbeRadius = 0.15f;

    public static void Build(GameObject canvas, GameObject camera)
    {
        var tint = ScreenKit.Fill(canvas, "Underwater Tint", Color.Clear);
        tint.raycastTarget = false;
        tint.Transform.SetSiblingIndex(0);
        var sound = tint.GameObject.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        sound.volume = 0.8f;
        var view = tint.GameObject.AddComponent<UnderwaterController>();
        view.overlay = tint;
        view.offColor = Color.Clear;
        view.underWater = ZoneSounds.Clip(WaterSounds.Underwater);
        view.surfacing = ZoneSounds.Clip(WaterSounds.Surfacing);

        var ears = camera.AddComponent<AudioLowPassFilter>();
        ears.cutoffFrequency = 700f;
        ears.resonanceQ = 1.2f;
        ears.Enabled = false;

        var probe = GameObject.Template(Water.CameraChecker);
        probe.Transform.SetParent(camera.Transform, worldPositionStays: false);
        probe.Layer = Layers.Player;
        var sphere = probe.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.Radius = ProbeRadius;
    }
}
