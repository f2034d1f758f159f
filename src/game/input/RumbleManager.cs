namespace Morvantic;

/// <summary>
/// Turns named gameplay events into vibration of the current pad. Callers raise a key and may scale its
/// entry; once a frame the strongest unfinished entry, times the player's master setting, drives both
/// motors. Every key has a built-in strength and length that the player may override per key.
/// </summary>
[ConfigureSingleton(SingletonFlags.PersistAutoInstance)]
public sealed class RumbleManager : MonoSingleton<RumbleManager>
{
    const float UnknownKeyDefault = 0.5f;
    const float Endless = float.PositiveInfinity;

    static readonly Dictionary<string, (float intensity, float duration, string name)> Keys = new(StringComparer.Ordinal)
    {
        [RumbleProperties.Slide] = (0.1f, Endless, "Sliding"),
        [RumbleProperties.Jump] = (0.1f, 0.2f, "Jumping"),
        [RumbleProperties.FallImpact] = (0.2f, 0.5f, "Fall Impact"),
        [RumbleProperties.FallImpactHeavy] = (0.5f, 0.5f, "Heavy Fall Impact"),
        [RumbleProperties.Dash] = (0.2f, 0.2f, "Dashing"),
        [RumbleProperties.WhiplashThrow] = (0.2f, Endless, "Whiplash Throw"),
        [RumbleProperties.WhiplashPull] = (0.35f, Endless, "Whiplash Pull"),
        [RumbleProperties.GunFire] = (0.8f, 0.4f, "Gun Fire"),
        [RumbleProperties.GunFireStrong] = (1f, 0.7f, "Stronger Gun Fire"),
        [RumbleProperties.GunFireProjectiles] = (0.7f, 0.8f, "Gun Fire (projectiles)"),
        [RumbleProperties.RailcannonIdle] = (0.2f, Endless, "Railcannon Idle"),
        [RumbleProperties.ShotgunCharge] = (0.7f, Endless, "Shotgun Charge"),
        [RumbleProperties.RevolverCharge] = (0.5f, Endless, "Revolver Charge"),
        [RumbleProperties.NailgunFire] = (0.2f, Endless, "Nailgun Fire"),
        [RumbleProperties.Sawblade] = (0.5f, 0.2f, "Sawblade"),
        [RumbleProperties.SuperSaw] = (0.7f, 0.7f, "Super Saw"),
        [RumbleProperties.Magnet] = (0.2f, 0.1f, "Magnet"),
        [RumbleProperties.ParryFlash] = (0.2f, 0.1f, "Parry Flash"),
        [RumbleProperties.CoinToss] = (0.1f, 0.1f, "Coin Toss"),
        [RumbleProperties.Punch] = (0.2f, 0.2f, "Punching"),
        [RumbleProperties.WeaponWheelTick] = (0.05f, 0.025f, "Weapon Wheel Tick"),
    };

    static List<string> toRemove => toRemoveSlot.Value;
    static readonly PerWorld<List<string>> toRemoveSlot = new(() => new(32));

    public readonly Dictionary<string, PendingVibration> pendingVibrations = new(StringComparer.Ordinal);

    // The pad last driven, so that a pad that stops being the current one is left still.
    Gamepad? drivenPad;

    /// <summary>The value sent to the motors in the last frame.</summary>
    public float currentIntensity { get; private set; }

    /// <summary>Starts a timed rumble, or restarts the key's entry and stops it following an object.</summary>
    public PendingVibration SetVibration(string key)
    {
        var entry = Raise(key);
        entry.isTracking = false;
        return entry;
    }

    /// <summary>Starts a rumble that also ends when <paramref name="tracked"/> goes or is switched off.</summary>
    public PendingVibration SetVibrationTracked(string key, GameObject tracked)
    {
        var entry = Raise(key);
        entry.isTracking = true;
        entry.trackedObject = tracked;
        return entry;
    }

    public PendingVibration SetVibrationTracked(string key, Component tracked) => SetVibrationTracked(key, tracked.GameObject);

    PendingVibration Raise(string key)
    {
        if (!pendingVibrations.TryGetValue(key, out var entry))
        {
            entry = new PendingVibration { key = key };
            pendingVibrations[key] = entry;
        }
        entry.timeSinceStart = 0f;
        return entry;
    }

    public void StopVibration(string key) => pendingVibrations.Remove(key);

    public void StopAllVibrations() => pendingVibrations.Clear();

    /// <summary>The player's strength for a key; a stored value that is no strength at all counts as not stored.</summary>
    public static float ResolveIntensity(string key)
    {
        var stored = PrefsManager.Required.GetFloat(key + ConfigProperties.RumbleIntensityPostfix, float.NaN);
        return stored is >= 0f and <= Balance.Rumble.MaxIntensity ? stored : ResolveDefaultIntensity(key);
    }

    /// <summary>The player's length for a key in seconds; a negative or unreadable value counts as not stored.</summary>
    public static float ResolveDuration(string key)
    {
        var stored = PrefsManager.Required.GetFloat(key + ConfigProperties.RumbleDurationPostfix, float.NaN);
        return stored is >= 0f and <= Balance.Rumble.MaxDuration ? stored : ResolveDefaultDuration(key);
    }

    public static float ResolveDefaultIntensity(string key)
    {
        if (Keys.TryGetValue(key, out var k)) return k.intensity;
        Log.Error("No intensity found for key: " + key);
        return UnknownKeyDefault;
    }

    public static float ResolveDefaultDuration(string key)
    {
        if (Keys.TryGetValue(key, out var k)) return k.duration;
        Log.Error("No duration found for key: " + key);
        return UnknownKeyDefault;
    }

    public static string ResolveFullName(string key) => Keys.TryGetValue(key, out var k) ? k.name : key;

    /// <summary>The master scale, 0 until the player sets it; a value out of its range reads as that default.</summary>
    public static float MasterIntensity
    {
        get
        {
            var stored = PrefsManager.Required.GetFloat(ConfigProperties.TotalRumbleIntensity, 0f);
            return stored is >= 0f and <= Balance.Rumble.MaxMaster ? stored : 0f;
        }
    }

    protected override void Update()
    {
        DropFinished();
        var strongest = 0f;
        foreach (var entry in pendingVibrations.Values)
        {
            var intensity = entry.Intensity;
            if (intensity > strongest) strongest = intensity;
        }
        var value = strongest * MasterIntensity;
        if (OptionsManager.Instance is { } options && options.Exists() && options.paused) value = 0f;
        currentIntensity = value;
        Drive(value);
    }

    void DropFinished()
    {
        toRemove.Clear();
        foreach (var (key, entry) in pendingVibrations)
            if (entry.LostItsObject || entry.IsFinished) toRemove.Add(key);
        foreach (var key in toRemove) pendingVibrations.Remove(key);
    }

    void Drive(float value)
    {
        var pad = Gamepad.Current;
        if (pad is not null && !pad.Added) pad = null;
        if (drivenPad != pad && drivenPad is { Added: true }) drivenPad.SetMotorSpeeds(0f, 0f);
        drivenPad = pad;
        pad?.SetMotorSpeeds(value, value);
    }

    protected override void OnDisable()
    {
        Gamepad.Current?.SetMotorSpeeds(0f, 0f);
        if (drivenPad is { Added: true }) drivenPad.SetMotorSpeeds(0f, 0f);
        drivenPad = null;
    }
}
