namespace Morvantic;

/// <summary>Makes the player's camera clear to the sky, or to a flat colour with <see cref="disable"/>.</summary>
public sealed class SkyboxEnabler : Behaviour
{
    public bool disable, oneTime, dontActivateOnEnable;

    public bool activated;

    protected override void OnEnable()
    {
        if (!dontActivateOnEnable) Activate();
    }

    public void Activate()
    {
        if (oneTime && activated) return;
        activated = true;
        if (CameraController.Instance is not { } controller || controller.GetComponent<Camera>() is not { } camera) return;
        camera.clearFlags = disable ? CameraClearFlags.SolidColor : CameraClearFlags.Skybox;
    }
}
