namespace Train;

/// <summary>The shape of a piece of track: straight, an arc about a placed centre, or an arc of a given angle.</summary>
public enum PathInterpolation
{
    Linear = 0,
    SphericalManual = 1,
    SphericalAutomatic = 2,
}
