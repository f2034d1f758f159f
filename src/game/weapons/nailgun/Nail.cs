namespace Morvantic;

/// <summary>A nail or saw blade fired by the nailgun.</summary>
// TODO: flight, sticking into enemies, saw blades and the electric zap's look.
public sealed class Nail : Behaviour
{
    public bool zapped;
    public bool sawblade;
    public bool punchable;
    public bool stopped;
    public Vector3 originalVelocity;
    public Rigidbody? rb;
    public readonly List<Magnet> magnets = [];
    public bool punched;
    public float punchDistance;

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    public void Zap() => zapped = true;

    /// <summary>The nearest of the magnets it orbits; the first found wins a tie.</summary>
    // TODO: the turning direction about the chosen magnet, once saw blades orbit.
    public Magnet? GetTargetMagnet()
    {
        Magnet? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var magnet in magnets)
        {
            if (!magnet.Exists()) continue;
            var sqr = Vector3.DistanceSquared(magnet.Transform.Position, Transform.Position);
            if (sqr >= best) continue;
            nearest = magnet;
            best = sqr;
        }
        return nearest;
    }

    /// <summary>Lets go of one magnet.</summary>
    // TODO: a blade free of every magnet flies as launched and re-times its removal.
    public void MagnetRelease(Magnet magnet) => magnets.Remove(magnet);
}
