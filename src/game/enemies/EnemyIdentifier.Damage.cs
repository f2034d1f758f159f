namespace Morvantic;

public sealed partial class EnemyIdentifier
{
    const int NailCap = 10;
    const float BurningBonus = 1.5f;
    const float AfterShockDelay = 1f;
    const int AfterShockStylePerDamage = 15;
    const int NailsPerShockDamage = 15;
    const int MostNailsBelowFullShock = 104;
    const int FullShockDamage = 6;
    public const string ConductorStyle = "<color=cyan>CONDUCTOR</color>";

    public void SimpleDamage(float amount) =>
        DeliverDamage(GameObject, Vector3.Zero, Transform.Position, amount, false);

    /// <summary>Delivers an amount as if the damage-taken multiplier were 1.</summary>
    public void SimpleDamageIgnoreMultiplier(float amount)
    {
        if (totalDamageTakenMultiplier == 0f)
            DeliverDamage(GameObject, Vector3.Zero, Transform.Position, amount, false, ignoreTotalDamageTakenMultiplier: true);
        else
            DeliverDamage(GameObject, Vector3.Zero, Transform.Position, amount / totalDamageTakenMultiplier, false);
    }

    /// <summary>
    /// The one way damage enters an enemy. The attacker writes <see cref="hitter"/> first; the damage is
    /// scaled by this enemy's modifiers and weaknesses and handed to its body, and a body at no health dies.
    /// </summary>
    public void DeliverDamage(GameObject target, Vector3 force, Vector3 hitPoint, float multiplier, bool tryForExplode,
        float critMultiplier = 0f, GameObject? sourceWeapon = null, bool ignoreTotalDamageTakenMultiplier = false)
    {
        if (target == GameObject && FirstHitBox(skipRoot: false) is { } box) target = box.GameObject;
        multiplier = ScaleDamage(multiplier, ignoreTotalDamageTakenMultiplier);
        CapNails();
        if (!beingZapped && hitterAttributes.Contains(HitterAttribute.Electricity) && nailsAmount > 0) Zap();
        if (pulledByMagnet && hitter != HitTypes.DeathZone) pulledByMagnet = false;
        if (Flyer && Drone is { } flyer)
        {
            flyer.GetHurt(force, multiplier, sourceWeapon);
            health = flyer.health;
            if (health <= 0f) Death();
            hitterAttributes.Clear();
            return;
        }
        if (enemyType == EnemyType.MaliciousFace && Spider is { } spider)
        {
            if (IsHammer(sourceWeapon) || hitter is HitTypes.Hammer or HitTypes.HammerZone) multiplier *= 1.5f;
            // Blasts do not hurt it.
            if (!HitTypes.IsExplosion(hitter)) spider.GetHurt(target, force, hitPoint, multiplier, sourceWeapon);
            if (spider.health <= 0f) Death();
            health = spider.health;
            hitterAttributes.Clear();
            return;
        }
        // An Idol shrugs off everything but a blow struck by hand or hammer.
        if (enemyType == EnemyType.Idol && (IsHammer(sourceWeapon) || hitter is HitTypes.Punch or HitTypes.HeavyPunch or HitTypes.GroundSlam or HitTypes.Hammer)
            && TryGetComponent<Idol>(out var idol))
            idol.Death();
        // A heavy punch or a hammer strikes a Gutterman's shield off; the blow lands on the body as well.
        if (enemyType == EnemyType.Gutterman && !dead && (hitter == HitTypes.HeavyPunch || IsHammer(sourceWeapon))
            && TryGetComponent<Gutterman>(out var gutterman) && gutterman.hasShield)
            gutterman.ShieldBreak(true, true);
        // The Wicked takes no harm from anything: every hit sends it away instead.
        if (enemyType == EnemyType.Wicked && TryGetComponent<Wicked>(out var wicked))
        {
            wicked.GetHit();
            hitterAttributes.Clear();
            return;
        }
        if (!RouteByClass(target, force, hitPoint, multiplier, tryForExplode, critMultiplier, sourceWeapon)) return;
        hitterAttributes.Clear();
    }

    float ScaleDamage(float multiplier, bool ignoreTotalDamageTakenMultiplier)
    {
        if (!ignoreTotalDamageTakenMultiplier) multiplier *= totalDamageTakenMultiplier;
        multiplier /= totalHealthModifier;
        for (var k = 0; k < weaknesses.Length; k++)
            if (hitter == weaknesses[k]) multiplier *= weaknessMultipliers[k];
        CheckBurners();
        if (burners.Count > 0 && hitter != HitTypes.Fire && !HitTypes.IsExplosion(hitter)) multiplier *= BurningBonus;
        return multiplier;
    }

    void CapNails()
    {
        while (nails.Count > NailCap)
        {
            if (nails[0] is { } oldest && oldest.Exists()) Obj.Destroy(oldest.GameObject);
            nails.RemoveAt(0);
        }
    }

    void Zap()
    {
        beingZapped = true;
        foreach (var nail in nails)
            if (nail.Exists()) nail.Zap();
        After(AfterShockDelay, AfterShock);
    }

    /// <returns>False when the enemy has no body of its class, which leaves the hit's attributes in place.</returns>
    bool RouteByClass(GameObject target, Vector3 force, Vector3 hitPoint, float multiplier, bool tryForExplode, float critMultiplier, GameObject? sourceWeapon)
    {
        switch (BodyClass)
        {
            case EnemyClass.Machine:
                if (Machine is not { } m) return false;
                m.GetHurt(target, force, multiplier, critMultiplier, sourceWeapon);
                var down = m.health <= 0f && (!m.symbiote.Exists() || m.symbiote.health <= 0f);
                if (tryForExplode && down && !m.dontDie && !exploded) Explode();
                if (down) Death();
                health = m.health;
                return true;
            case EnemyClass.Husk:
                if (Zombie is not { } z) return false;
                z.GetHurt(target, force, multiplier, critMultiplier, sourceWeapon);
                if (tryForExplode && z.health <= 0f && !exploded) Explode();
                if (z.health <= 0f) Death();
                health = z.health;
                return true;
            case EnemyClass.Demon:
                if (Statue is not { } st) return false;
                st.GetHurt(target, force, multiplier, critMultiplier, hitPoint, sourceWeapon);
                if (tryForExplode && st.health <= 0f && !exploded) Explode();
                if (st.health <= 0f) Death();
                health = st.health;
                return true;
            default:
                return true;
        }
    }

    /// <summary>Hammer blows are told by the weapon that struck: its name or its hammer component.</summary>
    public static bool IsHammer(GameObject? sourceWeapon) =>
        sourceWeapon.Exists() && (sourceWeapon.name.Contains("hammer", StringComparison.OrdinalIgnoreCase) || sourceWeapon.GetComponent<ShotgunHammer>() is not null);

    /// <summary>The discharge of electrified nails, a second after the electric hit.</summary>
    public void AfterShock()
    {
        var n = nailsAmount;
        foreach (var nail in nails)
        {
            if (!nail.Exists()) continue;
            PlaceGore(GoreType.Small, nail.Transform.Position, ready: !dead);
            Obj.Destroy(nail.GameObject);
        }
        nails.Clear();
        nailsAmount = 0;
        var damage = AfterShockDamage(n);
        if (!dead) StyleHUD.Instance?.AddPoints(MathX.RoundToInt(damage * AfterShockStylePerDamage), ConductorStyle, null, this);
        if (FirstHitBox(skipRoot: true) is { } part)
        {
            hitter = HitTypes.Aftershock;
            hitterAttributes.Add(HitterAttribute.Electricity);
            DeliverDamage(part.GameObject, Vector3.Zero, Transform.Position, damage, true);
        }
        beingZapped = false;
        CameraController.Instance?.CameraShake(1f);
    }

    public static int AfterShockDamage(int nails) => nails > MostNailsBelowFullShock ? FullShockDamage : nails / NailsPerShockDamage;

    /// <summary>Takes a burst from the gore pool and puts it in this enemy's zone; nothing when the pool is dry.</summary>
    public GameObject? PlaceGore(GoreType type, Vector3 at, bool ready)
    {
        var gore = (bsm.Exists() ? bsm : BloodsplatterManager.Instance)?.GetGore(type, underwater, sandified, blessed);
        var zone = GetGoreZone();
        if (gore is null) return null;
        gore.Transform.Position = at;
        gore.SetActive(true);
        if (zone.goreZone.Exists()) gore.Transform.SetParent(zone.goreZone, true);
        if (ready && gore.TryGetComponent<Bloodsplatter>(out var bs)) bs.GetReady();
        return gore;
    }
}
