using Quillfen;

namespace Morvantic;

/// <summary>
/// The input layer's start-up hooks: before the first scene of every run the device adjustments and the
/// legacy device; after it has loaded, the delta-time processor.
/// </summary>
public static class InputStartup
{
    static bool installed;

    /// <summary>Hooks the start-up steps into every world made from now on; installing again changes nothing.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        World.Created += BeforeFirstScene;
    }

    static void BeforeFirstScene(World world)
    {
        MobileTelemetryDisabler.DisableTelemetry();
        MobileVulkanVisualOptimizer.Apply();
        LegacyInput.AddDevice();
        world.Scenes.Loaded += AfterFirstScene;
    }

    static void AfterFirstScene(Scene scene)
    {
        World.Current?.Scenes.Loaded -= AfterFirstScene;
        ScaleVector2DeltaTimeProcessor.Initialize();
    }
}
