namespace Train;

/// <summary>The shape of the piece of track that leaves a point forward.</summary>
[Serializable]
public sealed class TrackCurveSettings
{
    public PathInterpolation curve;

    /// <summary>The arc's centre, for <see cref="PathInterpolation.SphericalManual"/>.</summary>
    public Transform? handle;

    /// <summary>The angle in degrees the arc turns through, for <see cref="PathInterpolation.SphericalAutomatic"/>.</summary>
    public float angle = 90f;

    /// <summary>The computed arc bends to the other side.</summary>
    public bool flipCurve;
}
