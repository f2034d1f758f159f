namespace Morvantic;

/// <summary>A sprite that faces the player's camera, with angles that a factor of 0 holds still (0, 1, 0 stays upright).</summary>
#pragma warning disable IDE1006, CS8981 // The scene contract names this component in lower case.
public sealed class billboard : Behaviour
#pragma warning restore IDE1006, CS8981
{
    /// <summary>One camera for every billboard, repaired by the next one that starts after it was lost.</summary>
    public static ref Transform? cam => ref camSlot.Value;
    static readonly PerWorld<Transform?> camSlot = new();

    public Vector3 freeRotation = Vector3.One;
    public Vector3 eangles;

    protected override void Start()
    {
        if (!cam.Exists() && CameraController.Instance is { } controller && controller.Exists()) cam = controller.Transform;
    }

    // The camera is the session's to hold only while its scene stands: a scene with no billboard after this one
    // would find it lost all the same, and the old scene would stay alive in the meantime.
    protected override void OnDestroy()
    {
        if (GameObject.Scene is { IsLoaded: false } going && cam.Exists() && cam.GameObject.Scene == going) cam = null;
    }

    protected override void LateUpdate()
    {
        if (!cam.Exists()) return;
        Transform.LookAt(cam.Position);
        Transform.Rotate(new Vector3(0f, 180f, 0f));
        eangles = Transform.EulerAngles * freeRotation;
        Transform.EulerAngles = eangles;
    }
}
