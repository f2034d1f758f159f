namespace Morvantic;

/// <summary>
/// One raised rumble key. Its strength and length are looked up on every read, so that a value changed on
/// the settings page acts on the next frame.
/// </summary>
public sealed class PendingVibration
{
    public TimeSince timeSinceStart;
    public string key = "";
    public float intensityMultiplier = 1f;
    public bool isTracking;
    public GameObject? trackedObject;

    public float Duration => RumbleManager.ResolveDuration(key);

    public float Intensity => Math.Clamp(RumbleManager.ResolveIntensity(key) * intensityMultiplier, 0f, 1f);

    // An endless entry never finishes: no elapsed time reaches infinity.
    public bool IsFinished => timeSinceStart >= Duration;

    /// <summary>A tracked entry ends with its object: destroyed, or off itself or through a parent.</summary>
    public bool LostItsObject => isTracking && !(trackedObject.Exists() && trackedObject.ActiveInHierarchy);
}
