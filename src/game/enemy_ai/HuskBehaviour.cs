namespace Morvantic;

/// <summary>
/// The husk behaviours: an enemy behaviour whose body is a <see cref="Zombie"/>, which picks its own target
/// and may fight for the player.
/// </summary>
public abstract class HuskBehaviour : EnemyBehaviour
{
    public Zombie? zmb;

    protected override Transform? Target => zmb.Exists() ? zmb.target : null;

    protected override bool Friendly => zmb.Exists() && zmb.friendly;

    protected override void FindParts()
    {
        zmb ??= GetComponent<Zombie>();
        body ??= zmb;
        base.FindParts();
    }
}
