/*
 * Arms the hole, strikes with lightning and ends it. Activate starts ShootTargetLightning, which
 * reschedules itself, damages the enemies in shootList and hands the bodies of those it kills to
 * caughtList for Pull to drag in. A player's hole then collapses on a timer and reaches Explode
 * through Shrink, while an enemy's hole explodes when its trigger meets the player.
 */
namespace Morvantic;

public sealed partial class BlackHoleProjectile
{
    const float RandomLightningReach = 8f;
    const float SwallowedDamage = 100f;
    const int PlayerLowHealth = 10;
    const float HardDamage = 99f;

    /// <summary>Arms the hole: it stops, lights up and throws lightning; the player's collapses three seconds later.</summary>
    public void Activate()
    {
        // Arming cuts the fade-in short at full size, before the spawn effect below takes its
        // scale from LocalScale.
        if (fadingIn)
        {
            Transform.LocalScale = origScale;
            fadingIn = false;
        }
        if (spawnEffect.Exists())
        {
            var effect = Obj.Instantiate(spawnEffect, Transform.Position, Quaternion.Identity);
            effect.Transform.LocalScale = Transform.LocalScale * 5f;
        }
        activated = true;
        rb ??= GetComponent<Rigidbody>();
        if (rb.Exists()) rb.Velocity = Vector3.Zero;
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GetComponent<SpriteRenderer>() is { } sprite && additive is not null) sprite.sharedMaterials = [additive];
        if (GetComponentInChildren<ParticleSystem>() is { } particles) particles.Play();
        ShootTargetLightning();
        // Start switched off the collider of an unarmed enemy hole, so contact with the player
        // counts only from here on.
        if (!enemy) After(CollapseDelay, Collapse);
        else if (col.Exists()) col.Enabled = true;
    }

    /// <summary>A boss's hole grows in from nothing before it is armed.</summary>
    public void FadeIn()
    {
        // Zero means not yet recorded. Recording once keeps a second call, made while the hole is
        // still growing, from taking a partial size as the full one.
        if (origScale == Vector3.Zero)
        {
            origScale = Transform.LocalScale;
            origScaleMag = origScale.Length();
        }
        Transform.LocalScale = Vector3.Zero;
        fadingIn = true;
        Log.Info("FadeIn");
    }

    /// <summary>
    /// Only raises the flag; Update then runs Shrink in place of Pull.
    /// </summary>
    public void Collapse() => collapsing = true;

    public void ShootTargetLightning()
    {
        // Returning before the After call at the end also stops the cycle for an inactive hole.
        if (!GameObject.ActiveInHierarchy) return;
        // Collects removals, because taking items out of shootList inside its own foreach would
        // throw.
        killed.Clear();
        foreach (var eid in shootList)
        {
            // An enemy destroyed or killed by something else is dropped, and its body is not pulled.
            if (!eid.Exists() || eid.dead)
            {
                killed.Add(eid);
                continue;
            }
            // An enemy's hole spares safeType and the types CheckHurtException accepts; they stay
            // in shootList and are checked again at the next strike.
            if (enemy && (eid.enemyType == safeType || EnemyTypes.CheckHurtException(safeType, eid.enemyType))) continue;
            Bolt(lightningBolt2, eid.Transform.Position, 1f);
            eid.hitter = enemy ? HitTypes.Enemy : HitTypes.Secret;
            eid.DeliverDamage(eid.GameObject, Vector3.Zero, eid.Transform.Position, 1f, false, 0f, null);
            // Only an enemy that this very bolt killed gets its bodies caught.
            if (!eid.dead) continue;
            foreach (var body in eid.GetComponentsInChildren<Rigidbody>())
                if (!caughtList.Contains(body)) caughtList.Add(body);
            killed.Add(eid);
        }
        foreach (var eid in killed) shootList.Remove(eid);
        if (!enemy) ShootRandomLightning();
        // Each arming keeps its own cycle going: a hole armed twice strikes twice as often.
        After(TargetLightningInterval, ShootTargetLightning);
    }

    public void ShootRandomLightning()
    {
        if (!GameObject.ActiveInHierarchy) return;
        var bolts = Rng.Range(2, 6);
        // Reach grows with the hole: 8 units at scale 1, 16 at scale 2. A ray that hits nothing
        // draws no bolt.
        var reach = RandomLightningReach * Transform.LocalScale.X;
        for (var i = 0; i < bolts; i++)
            if (Physics.Raycast(Transform.Position, Rng.OnUnitSphere, out var h, reach, lmask, QueryTriggerInteraction.Ignore))
                Bolt(lightningBolt, h.point, 2f * Transform.LocalScale.X);
        // An armed player's hole schedules nothing here, since ShootTargetLightning already calls
        // this on each of its strikes.
        if (!activated || enemy) After(Rng.Range(0.5f, 3f), ShootRandomLightning);
    }

    void Bolt(GameObject? template, Vector3 to, float width)
    {
        if (!template.Exists()) return;
        var bolt = Obj.Instantiate(template, Transform.Position, Quaternion.Identity);
        if (bolt.GetComponent<LineRenderer>() is not { } line) return;
        line.PositionCount = 2;
        line.SetPosition(0, Transform.Position);
        line.SetPosition(1, to);
        line.startWidth *= width;
        line.endWidth *= width;
    }

    /// <summary>Damages every head and end limb the hole swallowed, scores the compressed enemies, and goes.</summary>
    public void Explode()
    {
        Log.Info("Explode. FadeIn: " + (fadingIn ? "True" : "False"));
        if (explosionEffect.Exists())
        {
            var effect = Obj.Instantiate(explosionEffect, Transform.Position, Quaternion.Identity);
            effect.Transform.LocalScale = Transform.LocalScale * 5f;
        }
        // Finds only parts beneath this transform, so a caught body counts once Pull has made it a
        // child; bodies that Shrink merely moved to the centre do not.
        foreach (var part in GetComponentsInChildren<EnemyIdentifierIdentifier>(includeInactive: true))
        {
            if (part.eid is not { } eid || !eid.Exists() || !(part.CompareTag(Tags.EndLimb) || part.CompareTag(Tags.Head))) continue;
            eid.hitter = enemy ? HitTypes.Enemy : HitTypes.Secret;
            eid.DeliverDamage(part.GameObject, Vector3.Zero, part.Transform.Position, SwallowedDamage, false, 0f, null);
            // Each swallowed head or end limb deals its damage, but this flag lets an enemy score
            // only once.
            if (eid.exploded) continue;
            eid.exploded = true;
            if (enemy) continue;
            // Each further enemy earns ten less: 40, then 30, then 20.
            StyleHUD.Instance?.AddPoints(CompressedBase - CompressedStep * killAmount, CompressedStyle);
            killAmount++;
            scalc ??= StyleCalculator.Instance;
            scalc?.HitCalculator("", "", "", true, null, null);
        }
        Obj.Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!enemy || !other.GameObject.CompareTag(Tags.Player) || other.GameObject.GetComponent<NewMovement>() is not { } player) return;
        Explode();
        // At 10 health or less the hit is a full 10. Above that it is one short of the player's
        // health, so 60 gives 59, followed by the anti-health call.
        if (player.hp <= PlayerLowHealth) player.GetHurt(PlayerLowHealth, true, 1f, false, false);
        else
        {
            player.GetHurt(player.hp - 1, true, 1f, false, false);
            player.ForceAntiHP(HardDamage, false, false, true);
        }
    }
}
