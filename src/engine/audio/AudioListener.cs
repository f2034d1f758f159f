namespace Morvantic.Engine;

/// <summary>The ears of the game, usually on the camera: positioned sources pan and fade from its pose.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Pauses every source that does not ignore the listener's pause.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current?.listenerPaused ?? false;
        set
        {
            if (AudioSystem.Current is { } audio) audio.listenerPaused = value;
        }
    }

    /// <summary>The loudness of everything, 0 to 1.</summary>
    public static float Volume
    {
        get => AudioSystem.Current?.engine.masterVolume ?? 1f;
        set
        {
            if (AudioSystem.Current is { } audio) audio.engine.masterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    protected override void OnEnable() => AudioSystem.Current?.Add(this);

    protected override void OnDisable() => AudioSystem.Current?.Remove(this);
}
