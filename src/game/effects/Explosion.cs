namespace Morvantic;

/// <summary>A blast that grows to its size, hurting and pushing what it reaches.</summary>
// TODO: growth, damage to the player and enemies, pushes, friendly fire.
public sealed class Explosion : Behaviour
{
    public float maxSize = 10f;
    public int damage;
    public bool enemy;
    public GameObject? sourceWeapon;
    public string hitterWeapon = "";
    public float enemyDamageMultiplier = 1f;
    public float speed = 1f;
    public bool hyperbooster;
    public bool rocketExplosion;
}
