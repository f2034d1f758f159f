namespace Morvantic;

/// <summary>The first-person player body, with its health.</summary>
// TODO: walking, jumps, slides, dashes, stamina, damage, healing, death and respawn.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class NewMovement : MonoSingleton<NewMovement>
{
    public bool dead;
    public int hp = 100;
    public bool sliding;

    // TODO: invincibility frames, style loss, the hurt screen and death.
    public void GetHurt(int damage, bool invincible, float scoreLossMultiplier = 1f, bool explosion = false, bool instablack = false)
    {
        if (dead) return;
        hp = Math.Max(0, hp - damage);
        dead = hp == 0;
    }

    // TODO: the cap over 100 and the heal flash.
    public void GetHealth(int health, bool silent) => hp = Math.Min(100, hp + health);

    // TODO: the launch.
    public void LaunchFromPoint(Vector3 position, float strength, float maxDistance = 1f) { }

    // TODO: the forced slam.
    public void Slamdown(float strength) { }
}
