namespace Morvantic.Content;

/// <summary>
/// A capsule with the player's size, tag and camera, for levels to be walked and looked at until the real
/// player body is placed by the level template.
/// </summary>
// TODO: the level template places Templates.Player instead once the player body lands; then this goes.
public static class StandInPlayer
{
    public const float Radius = 0.5f;
    public const float Height = 3.5f;
    public static readonly Vector3 EyeHeight = new(0f, 1.4f, 0f);

    public static GameObject Build()
    {
        var root = GameObject.Template("Player");
        root.tag = Tags.Player;
        root.Layer = Layers.Player;
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 100f;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        root.AddComponent<NewMovement>().rb = rb;

        var eye = GameObject.Template("Main Camera");
        eye.tag = Camera.MainCameraTag;
        eye.Transform.SetParent(root.Transform, worldPositionStays: false);
        eye.Transform.LocalPosition = EyeHeight;
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 100f;
        camera.farClipPlane = 600f;
        eye.AddComponent<AudioListener>();
        eye.AddComponent<CameraController>();
        return root;
    }
}
