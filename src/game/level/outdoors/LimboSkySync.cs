namespace Morvantic;

/// <summary>
/// A sky camera that turns with the player's view and moves a sixteenth as far (by default), so that a distant
/// backdrop built around it shifts by parallax.
/// </summary>
public sealed class LimboSkySync : Behaviour
{
    public Transform? playerCamera;
    public float parallaxMultiplier = 16f;
    public Vector3 skyboxStartPosition;
    public Transform? cachedTransform;

    protected override void Start()
    {
        cachedTransform = Transform;
        skyboxStartPosition = Transform.Position;
        // A sky camera must not hide the backdrop behind what the player sees; our cameras cull by their
        // frustum and layers only, never by what stands in front, so there is no occlusion test to switch off.
    }

    protected override void LateUpdate()
    {
        if (!playerCamera.Exists() || !cachedTransform.Exists()) return;
        cachedTransform.Rotation = playerCamera.Rotation;
        cachedTransform.Position = skyboxStartPosition + playerCamera.Position / parallaxMultiplier;
    }
}
