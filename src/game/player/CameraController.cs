namespace Morvantic;

/// <summary>The player camera, a child of the body: its rest height and the shake that everything asks for.</summary>
// TODO: mouse and stick look, tilt with movement, dash roll, shake motion, field of view and the camera lock.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class CameraController : MonoSingleton<CameraController>
{
    public bool activated;
    public float movementHor, movementVer;

    /// <summary>0 forward, 1 backward, 2 sideways: the direction of the last dash or slide.</summary>
    public int dodgeDirection;

    public Vector3 originalPos, defaultPos;
    public float rotationX, rotationY;
    public float cameraShaking;

    protected override void Awake()
    {
        base.Awake();
        originalPos = Transform.LocalPosition;
        defaultPos = originalPos;
    }

    public void CameraShake(float shakeAmount)
    {
        if (shakeAmount > cameraShaking) cameraShaking = shakeAmount;
    }

    public void StopShake() => cameraShaking = 0f;

    public void ResetToDefaultPos() => Transform.LocalPosition = defaultPos;

    protected override void Update()
    {
        if (cameraShaking > 0f) cameraShaking = MathF.Max(cameraShaking - Time.DeltaTime * 10f, 0f);
        Transform.LocalPosition = defaultPos;
    }
}
