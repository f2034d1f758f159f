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

    public void DelayedReflectRevolver(Vector3 hitPoint, GameObject? beam = null) => shot = true;

    public void DelayedEnemyReflect() => shot = true;

    // TODO: the coin's own vanishing effect once coins fly.
    /// <summary>Removes the coin from the level, as when it falls out of it.</summary>
    public void GetDeleted() => Obj.Destroy(GameObject);
}
