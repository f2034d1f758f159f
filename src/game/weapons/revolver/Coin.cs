namespace Morvantic;

/// <summary>The revolver's thrown coin.</summary>
// TODO: flight, timing windows and ricochets.
public sealed class Coin : Behaviour
{
    public bool shot;

    /// <summary>The weapon credited with what the coin's reflections strike.</summary>
    public GameObject? sourceWeapon;

    /// <summary>Fired at during the draw: its reflections are quick draws.</summary>
    public bool quickDraw;

    public bool ignoreBlessedEnemies;

    /// <summary>Shot twice in its window: a punch now sends it on.</summary>
    public bool doubled;

    public void DelayedReflectRevolver(Vector3 hitPoint, GameObject? beam = null) => shot = true;

    public void DelayedEnemyReflect() => shot = true;

    /// <summary>A punch on the coin: it is frozen, marked shot and ricochets with one more bounce.</summary>
    // TODO: the ricochet itself, with the coin's flight.
    public void DelayedPunchflection() => shot = true;

    // TODO: the coin's own vanishing effect once coins fly.
    /// <summary>Removes the coin from the level, as when it falls out of it.</summary>
    public void GetDeleted() => Obj.Destroy(GameObject);

    /// <summary>Bounces an unshot coin back up, as the hook tip does when it meets one.</summary>
    // TODO: the bounced copy and its power, once coins fly.
    public void Bounce() { }
}
