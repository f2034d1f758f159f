namespace Morvantic;

/// <summary>
/// Turns its object steadily about an axis each physics step, or winds up and down to its speed when
/// gradual (its sound's pitch following); in late update it keeps its own angle over what animation writes.
/// </summary>
public sealed class Spin : Behaviour
{
    public Vector3 spinDirection = Vector3.UnitY;

    /// <summary>Degrees a second.</summary>
    public float speed = 90f;
    public bool inLateUpdate;
    public Vector3 totalRotation;
    public bool notRelative;
    public bool gradual;
    public float gradualSpeed;
    public float currentSpeed;
    public bool off;
    public float pitchMultiplier = 1f;

    public AudioSource? aud;
    public float originalPitch;

    protected override void Start()
    {
        if (!gradual) return;
        aud = GetComponent<AudioSource>();
        if (!aud.Exists()) return;
        originalPitch = aud.pitch;
        aud.pitch = currentSpeed;
    }

    protected override void FixedUpdate()
    {
        if (inLateUpdate) return;
        var step = Time.FixedDeltaTime;
        if (!gradual)
        {
            Transform.Rotate(spinDirection * (speed * step), notRelative);
            return;
        }
        currentSpeed = MathX.MoveTowards(currentSpeed, off ? 0f : speed, gradualSpeed * step);
        if (currentSpeed != 0f) Transform.Rotate(spinDirection * (currentSpeed * step), notRelative);
        // A spin whose full speed is 0 has nothing to follow: its sound stands still with it.
        if (aud.Exists()) aud.pitch = speed == 0f ? 0f : pitchMultiplier * originalPitch * currentSpeed / speed;
    }

    protected override void LateUpdate()
    {
        if (!inLateUpdate) return;
        if (totalRotation == Vector3.Zero) totalRotation = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = totalRotation;
        Transform.Rotate(spinDirection * (speed * Time.DeltaTime));
        totalRotation = Transform.LocalEulerAngles;
    }

    public void ChangeState(bool on) => off = !on;

    public void ChangeSpeed(float newSpeed) => speed = newSpeed;

    public void ChangeGradualSpeed(float newSpeed) => gradualSpeed = newSpeed;

    public void ChangePitchMultiplier(float multiplier) => pitchMultiplier = multiplier;

    public void ChangeSpinDirection(Vector3 direction) => spinDirection = direction;
}
