namespace Morvantic;

/// <summary>The first-person camera.</summary>
// TODO: looking, the view bob, aim assist and the shake itself.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class CameraController : MonoSingleton<CameraController>
{
    public float cameraShaking;

    public void CameraShake(float shakeAmount) => cameraShaking = MathF.Max(cameraShaking, shakeAmount);
}
