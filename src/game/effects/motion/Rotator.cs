namespace Morvantic;

/// <summary>Turns its object by a set rotation over a set time, eased, when asked; then fires its event.</summary>
public sealed partial class Rotator : Behaviour
{
    public Vector3 rotation;
    public float rotationTime = 1f;
    public FloatCurve? customCurve;
    public Ease easingFunction;
    public MorvanticEvent? doAThing;

    public Quaternion initialRotation;
    public float rotationProgress;

    /// <summary>Each call starts a turn of its own from where the object stands now.</summary>
    public void StartRotate() => StartRoutine(Rotate());

    IEnumerator<Wait?> Rotate()
    {
        rotationProgress = 0f;
        initialRotation = Transform.Rotation;
        var end = initialRotation * MathX.Euler(rotation);
        while (rotationProgress < 1f)
        {
            rotationProgress += Time.DeltaTime / rotationTime;
            var w = MathF.Min(Evaluate(rotationProgress), 1f);
            // Not clamped below, so an ease that dips under 0 swings back past the start.
            Transform.Rotation = Blend(initialRotation, end, w);
            yield return Wait.Frame;
        }
        doAThing?.Invoke();
    }

    static Quaternion Blend(Quaternion a, Quaternion b, float w)
    {
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        return Quaternion.Normalize(a * (1f - w) + b * w);
    }

    public float Evaluate(float value) => customCurve is not null ? customCurve.Evaluate(value) : EaseValue(0f, 1f, value, easingFunction);
}
