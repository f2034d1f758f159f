/*
 * Switches a weapon, and the parts of it listed in moveOnMiddlePos, between a default and a
 * centred pose. CheckPosition runs on Start and on each enable; its first run calls Capture to
 * store the scene's pose as the default, and each run writes the chosen pose out. A changed
 * preference or power-up therefore shows at the next call.
 */
namespace Morvantic;

/// <summary>Puts a weapon model at the right-hand hold or, by the player's choice, the centred one.</summary>
public sealed class WeaponPos : Behaviour
{
    const int CentredHold = 1;

    public bool ready;

    /// <summary>Where the weapon rests now; recoil moves it back here.</summary>
    public Vector3 currentDefault;

    public Vector3 defaultPos, defaultRot, defaultScale;
    public Vector3 middlePos, middleRot, middleScale;
    /// <summary>
    /// Index i means the same part here and in the four value lists. The array must not grow after
    /// Capture, which alone fills the default lists.
    /// </summary>
    public Transform?[] moveOnMiddlePos = [];
    public Vector3[] middlePosValues = [];
    public Vector3[] middleRotValues = [];
    public readonly List<Vector3> defaultPosValues = [];
    public readonly List<Vector3> defaultRotValues = [];

    protected override void Start() => CheckPosition();

    protected override void OnEnable() => CheckPosition();

    public void CheckPosition()
    {
        // Must precede the writes below, or a centred pose would be stored as the default.
        if (!ready) Capture();
        var centred = PrefsManager.Required.GetInt(ConfigProperties.WeaponHoldPosition) == CentredHold && !PowerUpRunning;
        Transform.LocalPosition = centred ? middlePos : defaultPos;
        Transform.LocalRotation = MathX.Euler(centred ? middleRot : defaultRot);
        Transform.LocalScale = centred ? middleScale : defaultScale;
        for (var i = 0; i < moveOnMiddlePos.Length; i++)
        {
            if (moveOnMiddlePos[i] is not { } t || !t.Exists()) continue;
            t.LocalPosition = centred ? At(middlePosValues, i) : defaultPosValues[i];
            t.LocalRotation = MathX.Euler(centred ? At(middleRotValues, i) : defaultRotValues[i]);
        }
        currentDefault = Transform.LocalPosition;
    }

    void Capture()
    {
        ready = true;
        defaultPos = Transform.LocalPosition;
        defaultRot = Transform.LocalEulerAngles;
        defaultScale = Transform.LocalScale;
        // Zero counts as unset here and for rotations. middlePos gets no such fallback, so zero
        // there is a real position.
        if (middleScale == Vector3.Zero) middleScale = defaultScale;
        if (middleRot == Vector3.Zero) middleRot = defaultRot;
        if (middleRotValues.Length < moveOnMiddlePos.Length) Array.Resize(ref middleRotValues, moveOnMiddlePos.Length);
        for (var i = 0; i < moveOnMiddlePos.Length; i++)
        {
            var t = moveOnMiddlePos[i];
            // A missing part still adds an entry, which keeps later indexes aligned.
            var position = t.Exists() ? t.LocalPosition : Vector3.Zero;
            var angles = t.Exists() ? t.LocalEulerAngles : Vector3.Zero;
            defaultPosValues.Add(position);
            defaultRotValues.Add(angles);
            if (middleRotValues[i] == Vector3.Zero) middleRotValues[i] = angles;
        }
    }

    static Vector3 At(Vector3[] values, int i) => i < values.Length ? values[i] : Vector3.Zero;

    // A running power-up (dual wield) always uses the default hold.
    static bool PowerUpRunning => MonoSingleton<PowerUpMeter>.Instance is { juice: > 0f };
}
