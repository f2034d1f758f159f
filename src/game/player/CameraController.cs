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

    float shownX = float.NaN;
    float shownY = float.NaN;

    // Turns the camera only when the look angles change, so that tools may aim it too.
    protected override void LateUpdate()
    {
        if (!activated || (rotationX == shownX && rotationY == shownY)) return;
        (shownX, shownY) = (rotationX, rotationY);
        Transform.Rotation = MathX.Euler(rotationX, rotationY, 0f);
    }
}
