namespace Morvantic;

// TODO: invincibility frames, style loss, the hurt screen, death, healing over the cap, launches and
// forced slams: the player body's full damage and launch rules.
public sealed partial class NewMovement
{
    public const int MaxHp = 100;

    public int hp = MaxHp;

    public void GetHurt(int damage, bool invincible, float scoreLossMultiplier = 1f, bool explosion = false, bool instablack = false)
    {
        if (dead) return;
        hp = Math.Max(0, hp - damage);
        dead = hp == 0;
    }

    public void GetHealth(int health, bool silent) => hp = Math.Min(MaxHp, hp + health);

    public void LaunchFromPoint(Vector3 position, float strength, float maxDistance) { }

    public void Slamdown(float strength) { }
}
