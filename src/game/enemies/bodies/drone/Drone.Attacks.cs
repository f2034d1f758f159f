/*
 * Runs a flyer's attacks and its state on the hook. WindUp opens the parry window and starts the
 * tell; a plain drone then reaches Shoot by a timer, while a Virtue reaches SpawnInsignia through
 * its attack clip, and both shut the window as they fire. Virtue casts are counted towards Enrage.
 * Hooked sets the lock and home-run flags, and Unhooked starts the timers that clear them in turn.
 */
namespace Morvantic;

public sealed partial class Drone
{
    const float VolleyDelay = 0.75f;
    const float VolleyPitch = 10f;
    const float EnrageDelay = 3f;
    const float UnhookGrace = 0.25f;
    const float HomeRunWindow = 0.5f;
    const float PlatformerInsigniaScale = 0.75f;
    const float PlatformerWindUp = 0.875f;
    const int EnrageVirtueCrowd = 2;

    /// <summary>The tell before every attack: a whirr, gathering sparks and the glowing skin; a punch now parries.</summary>
    void WindUp()
    {
        if (vc.Exists()) vc.cooldown = 1f / SpeedModifier;
        parryable = true;
        PlaySound(windUpSound);
        if (chargeParticle.Exists()) chargeParticle.Play();
        SetSkin(shootMaterial);
        if (Virtue)
        {
            attackCooldown = Rng.Range(4f, 6f);
            anim?.SetTrigger("Attack");
        }
        else
        {
            attackCooldown = Rng.Range(2f, 4f);
            // This delay is also the length of the parry window: at a SpeedModifier of 1.5 it is
            // 0.75 / 1.5 = 0.5 seconds.
            After(VolleyDelay / SpeedModifier, Shoot);
        }
    }

    void SetSkin(Material? material)
    {
        if (material is null) return;
        foreach (var r in mrs)
            if (r.Exists()) r.SharedMaterial = material;
    }

    /// <summary>Three shots in a column, rolled at random; from hard up the outer two fan up and down.</summary>
    public void Shoot()
    {
        if (crashing || projectile is null) return;
        parryable = false;
        SetSkin(origMaterial);
        // An inactive drone fires nothing, but its parry window and skin have already been reset
        // above.
        if (!GameObject.ActiveInHierarchy) return;
        var first = Obj.Instantiate(projectile, Transform.Position + Transform.Forward, Transform.Rotation);
        var euler = Transform.EulerAngles;
        first.Transform.EulerAngles = new Vector3(euler.X, euler.Y, Rng.Range(0, 360));
        Volley(first);
        // Taken after the random roll, so the column leans with the first shot, the outer two one
        // unit to either side of it.
        var up = first.Transform.Up;
        var fan = difficulty >= 3;
        for (var side = 1; side >= -1; side -= 2)
        {
            var shot = Obj.Instantiate(projectile, first.Transform.Position + up * side, first.Transform.Rotation);
            if (fan)
            {
                var e = shot.Transform.EulerAngles;
                // With the first shot at a pitch of 20, the shot on the up side gets 10 and the
                // other gets 30.
                shot.Transform.EulerAngles = new Vector3(e.X - side * VolleyPitch, e.Y, e.Z);
            }
            Volley(shot);
        }
    }

    void Volley(GameObject shot)
    {
        shot.Transform.LocalScale *= 0.5f;
        if (shot.TryGetComponent<Projectile>(out var p)) SetProjectileSettings(p);
    }

    public void SetProjectileSettings(Projectile proj)
    {
        proj.safeEnemyType = EnemyType.Drone;
        proj.damage *= DamageModifier;
        // Damage scales what the projectile came with, but speed is replaced by the table's value.
        proj.speed = EnemyDifficulty.Pick(Balance.Flyers.DroneShotSpeed, difficulty) * SpeedModifier;
    }

    /// <summary>The Virtue's cast, from its attack clip: a sigil that follows the player and erupts.</summary>
    public void SpawnInsignia()
    {
        if (crashing || !target.Exists() || projectile is null) return;
        parryable = false;
        SetSkin(origMaterial);
        var cast = Obj.Instantiate(projectile, target.Position, Quaternion.Identity);
        if (cast.TryGetComponent<VirtueInsignia>(out var vi))
        {
            vi.target = PlayerTracker.Instance?.GetPlayer();
            vi.parentDrone = this;
            vi.hadParent = true;
            vi.predictive = enraged;
            // Difficulties 0 and 1 override the sigil's own multiplier. On 0 in the platformer
            // this ends as 0.75 * 0.875 = 0.65625, before SpeedModifier.
            var windUp = difficulty switch { 0 => 0.75f, 1 => 0.875f, _ => vi.windUpSpeedMultiplier };
            if (Platformer)
            {
                cast.Transform.LocalScale *= PlatformerInsigniaScale;
                windUp *= PlatformerWindUp;
            }
            vi.windUpSpeedMultiplier = windUp * SpeedModifier;
            vi.damage = MathX.RoundToInt(DamageModifier * vi.damage);
        }
        if (chargeParticle.Exists()) chargeParticle.Stop(clear: true);
        usedAttacks++;
        // More than two current Virtues hold the rage back, but usedAttacks keeps its count, so a
        // later cast can still bring it on.
        if (!enraged && EnragesAfter(usedAttacks) && (!vc.Exists() || vc.currentVirtues <= EnrageVirtueCrowd)) After(EnrageDelay / SpeedModifier, Enrage);
    }

    bool EnragesAfter(int casts)
    {
        var needed = EnemyDifficulty.Pick(Balance.Flyers.VirtueEnrageAfter, difficulty);
        // A table value of 0 or less means that casts do not enrage at this difficulty; a value of
        // 3 lets the third cast and later ones through.
        if (needed <= 0 || casts < needed) return false;
        return difficulty != 2 || !(eid.Exists() && eid.blessed);
    }

    public void Enrage()
    {
        if (!Virtue) return;
        if (enrageEffect is { } effect) Obj.Instantiate(effect, Transform.Position, Transform.Rotation, Transform);
        enraged = true;
        foreach (var s in GetComponentsInChildren<EnemySimplifier>()) s.enraged = true;
    }

    /// <summary>The end of the Virtue's cast: whatever window the wind-up opened is shut.</summary>
    public void SwingEnd() => parryable = false;

    public void Hooked()
    {
        lockPosition = hooked = homeRunnable = true;
        // A new hook within the 0.25 second grace must cancel the pending call, or it would drop
        // the lock while the drone is hooked.
        CancelCalls(DelayedUnhooked);
    }

    public void Unhooked()
    {
        hooked = false;
        After(UnhookGrace, DelayedUnhooked);
    }

    void DelayedUnhooked()
    {
        lockPosition = false;
        // The home-run flag outlives the lock by half a second, so it ends 0.75 seconds after the
        // unhook, unless the drone is crashing by then.
        if (!crashing) After(HomeRunWindow, NoMoreHomeRun);
    }

    void NoMoreHomeRun()
    {
        if (!crashing) homeRunnable = false;
    }
}
