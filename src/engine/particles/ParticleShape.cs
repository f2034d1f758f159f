namespace Morvantic.Engine;

/// <summary>The volume particles are born in and the direction they leave it, in the emitter's space.</summary>
[Serializable]
public sealed class ParticleShape
{
    public ParticleShapeType type = ParticleShapeType.Cone;

    /// <summary>Of a sphere, a hemisphere, or a cone's base.</summary>
    public float radius = 1f;

    /// <summary>How deep into the shape particles may start: 0 only on its surface (or a cone's rim), 1 anywhere.</summary>
    public float radiusThickness = 1f;

    /// <summary>A cone's half angle in degrees: 0 is a straight beam.</summary>
    public float angle = 25f;

    /// <summary>A box's full size.</summary>
    public Vector3 boxSize = Vector3.One;

    /// <summary>Where the shape sits and how it turns (Euler degrees), relative to the emitter.</summary>
    public Vector3 position;
    public Vector3 rotation;

    /// <summary>0 leaves along the shape's direction, 1 in a random one.</summary>
    public float randomDirection;

    /// <summary>A point and a unit direction in the emitter's space.</summary>
    internal (Vector3 position, Vector3 direction) Sample(RandomSource random)
    {
        var (p, d) = type switch
        {
            ParticleShapeType.Sphere => InSphere(random, hemisphere: false),
            ParticleShapeType.Hemisphere => InSphere(random, hemisphere: true),
            ParticleShapeType.Cone => InCone(random),
            _ => (new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * boxSize, Vector3.UnitZ),
        };
        if (randomDirection > 0f) d = Vector3.Lerp(d, random.OnUnitSphere, MathX.Clamp01(randomDirection)).Normalized();
        if (d == Vector3.Zero) d = Vector3.UnitZ;
        if (rotation != Vector3.Zero)
        {
            var q = MathX.Euler(rotation);
            (p, d) = (Vector3.Transform(p, q), Vector3.Transform(d, q));
        }
        return (p + position, d);
    }

    (Vector3, Vector3) InSphere(RandomSource random, bool hemisphere)
    {
        var d = random.OnUnitSphere;
        if (hemisphere && d.Z < 0f) d.Z = -d.Z;
        return (d * Depth(random, 3f), d);
    }

    (Vector3, Vector3) InCone(RandomSource random)
    {
        var spot = random.InsideUnitCircle.Normalized();
        var r = Depth(random, 2f);
        var fraction = radius > 0f ? r / radius : random.Value;
        // A particle further out on the base leans further out, so that the spray widens evenly.
        var lean = angle * MathX.Deg2Rad * (radius > 0f ? fraction : MathF.Sqrt(fraction));
        var direction = new Vector3(spot.X * MathF.Sin(lean), spot.Y * MathF.Sin(lean), MathF.Cos(lean));
        return (new Vector3(spot.X, spot.Y, 0f) * r, direction);
    }

    /// <summary>A distance from the centre, even over the volume (power 3) or the disc (power 2) of the shell allowed.</summary>
    float Depth(RandomSource random, float power)
    {
        var inner = 1f - MathX.Clamp01(radiusThickness);
        var innerPow = MathF.Pow(inner, power);
        return radius * MathF.Pow(innerPow + (1f - innerPow) * random.Value, 1f / power);
    }
}
