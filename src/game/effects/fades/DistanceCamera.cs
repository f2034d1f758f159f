namespace Morvantic;

/// <summary>The player's camera that the distance components measure from, or none.</summary>
static class DistanceCamera
{
    public static Transform? Find() => CameraController.Instance is { } c && c.Exists() ? c.Transform : null;
}
