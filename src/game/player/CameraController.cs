namespace Morvantic;

/// <summary>The first-person camera: look angles and shake.</summary>
// TODO: mouse and stick look, aim assist, tilt and the shake itself.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class CameraController : MonoSingleton<CameraController>
{
    public bool activated = true;

    /// <summary>Pitch, degrees.</summary>
    public float rotationX;

    /// <summary>Yaw, degrees.</summary>
    public float rotationY;

    public float shakeAmount;

    public void CameraShake(float amount) => shakeAmount = Math.Max(shakeAmount, amount);

    public void StopShake() => shakeAmount = 0f;

    protected override void LateUpdate()
    {
        if (!activated) return;
        Transform.Rotation = MathX.Euler(rotationX, rotationY, 0f);
    }
}
