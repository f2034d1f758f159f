namespace Morvantic;

/// <summary>In the two downpour levels, the rain's particles strike the world instead of falling through it.</summary>
public static class DownpourRainSceneFixer
{
    static readonly string[] RainyScenes = ["Level 5-2", "Level P-2"];

    public static int RainCollisionMask => LayerMaskDefaults.Get(LMD.Environment);

    static ref SceneManager? subscribed => ref subscribedSlot.Value;
    static readonly PerWorld<SceneManager?> subscribedSlot = new();

    /// <summary>Watches every scene that loads from now on, and fixes the one that is loaded.</summary>
    public static void Init()
    {
        var scenes = World.Require().Scenes;
        if (subscribed is not null) subscribed.Loaded -= OnSceneLoaded;
        scenes.Loaded += OnSceneLoaded;
        subscribed = scenes;
        Apply(scenes.Active);
    }

    /// <summary>Whether the scenes that these scenes load are fixed as they come.</summary>
    public static bool Watches(SceneManager scenes) => subscribed == scenes;

    public static void OnSceneLoaded(Scene scene) => Apply(scene);

    public static void Apply(Scene? scene)
    {
        if (scene is null || Array.IndexOf(RainyScenes, scene.Name) < 0) return;
        foreach (var rain in Obj.FindAll<ParticleSystem>(includeInactive: true))
        {
            if (rain.GameObject.Scene != scene || !IsRainObject(rain.Transform)) continue;
            rain.collision.enabled = true;
            rain.collision.collidesWith = RainCollisionMask;
        }
    }

    public static bool IsRainObject(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at.GameObject.name.Contains("rain", StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
