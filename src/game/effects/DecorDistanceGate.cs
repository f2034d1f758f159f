namespace Morvantic;

/// <summary>
/// Tells a decoration whether the player's camera is far away, asking again only every so often and with
/// a margin between far and near, so that a decoration at the edge does not flicker between the two.
/// </summary>
public struct DecorDistanceGate
{
    const float FarSquared = 120f * 120f;
    const float NearSquared = 108f * 108f;

    float timer;
    bool far;

    public bool IsFar(Vector3 worldPosition, float checkInterval)
    {
        timer -= Time.DeltaTime;
        if (timer > 0f) return far;
        timer = checkInterval;
        if (CameraController.Instance is not { } camera || !camera.Exists()) return far;
        var distance = Vector3.DistanceSquared(worldPosition, camera.Transform.Position);
        far = far ? distance >= NearSquared : distance > FarSquared;
        return far;
    }
}
