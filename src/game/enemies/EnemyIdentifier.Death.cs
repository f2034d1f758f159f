/*
 * Ends an enemy's life in several ways that share one piece of bookkeeping. Death does that
 * bookkeeping once, guarded by dead, while Explode, InstaKill and Splatter pair it with what
 * happens to the body: losing limbs, going limp or being flattened. Each of the three deals first
 * with the Malicious Face and the flyers, whose bodies have their own calls for dying, and then
 * with the machine, husk or demon body. The exploded flag keeps a body of those classes from being
 * dismembered or flattened twice. FallOnEnemy chooses among these reactions by the kind of enemy
 * that was landed on.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

public sealed partial class EnemyIdentifier
{
    const int ArsenalStyle = 50;
    const int CatapultedStyle = 240;
    /// <summary>
    /// Paid in Flatten together with SplatteredStyle, so a magnet-pulled enemy that is splattered
    /// alive earns 120 + 100 = 220, while Explode and InstaKill pay the single 240.
    /// </summary>
    const int CatapultedSplatterStyle = 120;
    const int SplatteredStyle = 100;
    const float DismemberForce = 1000f;
    const float MachineDismemberDamage = 999f;
    const float HuskDismemberDamage = 1000000000f;
    const float SplatterSpread = 15f;
    const float FlyerKillDamage = 999f;
    const float StopSplatterDelay = 1f;
    public const string ArsenalStyleId = "morvantic.arsenal";
    public const string CatapultedStyleId = "morvantic.catapulted";
    public const string SplatteredStyleId = "morvantic.splattered";

    /// <summary>The once-only bookkeeping of a death; the body has already counted the kill.</summary>
    public void Death()
    {
        // The flag is set before any listener runs, so an onDeath handler that leads back here
        // returns at once and the points, unlocks and door are not handled a second time.
        if (dead) return;
        dead = true;
        // One entry earns nothing; the bonus needs at least two.
        if (hitterWeapons.Count > 1) StyleHUD.Instance?.AddPoints(ArsenalStyle, ArsenalStyleId, null, this);
        foreach (var go in activateOnDeath) go?.SetActive(true);
        onDeath.Invoke();
        if (!dontUnlockBestiary) UnlockKilled();
        // Only a positive remainder is cleared: 40 becomes 0, but -3 stays -3.
        if (health > 0f) health = 0f;
        DestroyMagnets();
        if (drillers.Count > 0 && enemyType != EnemyType.MaliciousFace)
            foreach (var driller in drillers) driller?.DelayedDestroyIfOnCorpse();
        ReleaseDoor();
        Desandify(visualOnly: true);
        Unbless(false);
        // However an Idol's identity dies (a death zone, a crushing fall), the Idol itself breaks with it and
        // counts for its wave: one left standing would bless on for ever and hold its wave open.
        if (enemyType == EnemyType.Idol && TryGetComponent<Idol>(out var idol)) idol.Death();
    }

    // An enemy that stands for a further kind (a boss's other form) enters that one as killed too.
    void UnlockKilled()
    {
        if (BestiaryData.Instance is not { } bestiary) return;
        bestiary.SetEnemy(enemyType, BestiaryData.Killed);
        if (TryGetComponent<UnlockBestiary>(out var further)) bestiary.SetEnemy(further.enemy, BestiaryData.Killed);
    }

    public void DestroyMagnets()
    {
        // Going from the last entry to the first keeps the walk correct even if an entry leaves
        // the list while it is being destroyed.
        for (var k = stuckMagnets.Count - 1; k >= 0; k--)
            if (stuckMagnets[k] is { } magnet && magnet.Exists()) Obj.Destroy(magnet.GameObject);
    }

    void ReleaseDoor()
    {
        // Clearing the field makes repeated calls harmless: Death and the body's own path may both
        // come here, and the door is closed by the first.
        if (!usingDoor.Exists()) return;
        usingDoor.Close();
        usingDoor = null;
    }

    /// <summary>Death with dismemberment.</summary>
    public void Explode()
    {
        // Must be read before Death sets dead, because ExplodeHusk pays its style points only for
        // an enemy that was alive on entry.
        var wasDead = dead;
        if (enemyType == EnemyType.MaliciousFace && Spider is { } spider)
        {
            if (!dead) Death();
            // The spider body keeps its own dead flag. A body still alive is killed here with the
            // Breaker hit type; one already dead has its corpse broken instead.
            if (spider.dead) spider.BreakCorpse();
            else
            {
                hitter = HitTypes.Breaker;
                spider.Die();
            }
            return;
        }
        if (!dead) Death();
        if (Flyer && Drone is { } flyer)
        {
            flyer.Explode();
            return;
        }
        switch (BodyClass)
        {
            case EnemyClass.Machine: ExplodeMachine(); break;
            case EnemyClass.Husk: ExplodeHusk(wasDead); break;
            case EnemyClass.Demon: ExplodeDemon(); break;
        }
    }

    void ExplodeMachine()
    {
        // The exploded flag, not dead, is the guard, so a machine that died whole can still be
        // dismembered later, but only once.
        if (exploded || Machine is not { } m) return;
        exploded = true;
        if (m.dismemberment)
        {
            // Records whether a head or end limb took the killing damage. If the rig has none, no
            // hit reaches the machine in this loop, so it is told to go limp directly.
            var struckEnd = false;
            foreach (var part in CollectHitBoxes(m.GameObject))
            {
                if (part.CompareTag(Tags.Limb)) DetachLimb(part.Transform);
                else if (part.CompareTag(Tags.Head) || part.CompareTag(Tags.EndLimb))
                {
                    m.GetHurt(part.GameObject, DismemberPush(part.Transform), MachineDismemberDamage, 1f, null);
                    struckEnd = true;
                }
            }
            if (!struckEnd) m.GoLimp();
        }
        else m.GoLimp();
        // Death has already cleared a positive health; this replaces it with what the body holds
        // after the hits above.
        health = m.health;
        ReleaseDoor();
    }

    void ExplodeHusk(bool wasDead)
    {
        // A husk whose chest is exploding is left alone, and exploded stays false for it.
        if (exploded || Zombie is not { } z || z.chestExploding) return;
        exploded = true;
        if (!wasDead && pulledByMagnet) StyleHUD.Instance?.AddPoints(CatapultedStyle, CatapultedStyleId, null, this);
        var metEnd = false;
        foreach (var part in z.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (part.CompareTag(Tags.Limb))
            {
                DetachLimb(part);
                // Limbs are hurt only until the first head or end limb has been struck; later ones
                // are just detached. With the order limb, head, limb, the first limb and the head
                // take damage and the last limb only comes loose.
                if (!metEnd) z.GetHurt(part.GameObject, DismemberPush(part), HuskDismemberDamage, 1f, null);
            }
            else if (part.CompareTag(Tags.Head) || part.CompareTag(Tags.EndLimb))
            {
                z.GetHurt(part.GameObject, DismemberPush(part), HuskDismemberDamage, 1f, null);
                metEnd = true;
            }
        }
        if (!metEnd) z.GoLimp();
        health = z.health;
        ReleaseDoor();
    }

    void ExplodeDemon()
    {
        // A demon body is not taken apart: it goes limp, unless it already is, and its health is
        // copied.
        if (exploded || Statue is not { } st) return;
        exploded = true;
        if (!st.limp) st.GoLimp();
        health = st.health;
    }

    static List<EnemyIdentifierIdentifier> CollectHitBoxes(GameObject root)
    {
        var found = new List<EnemyIdentifierIdentifier>();
        // The boxes are gathered into a list first, so detaching limbs afterwards cannot disturb
        // the search through the hierarchy.
        foreach (var col in root.GetComponentsInChildren<Collider>())
            if (col.TryGetComponent<EnemyIdentifierIdentifier>(out var box)) found.Add(box);
        return found;
    }

    /// <summary>
    /// Points from the part towards the enemy's root, with the length DismemberForce. For a root at
    /// the origin and a part at (3, 0, 4), the push is (-600, 0, -800).
    /// </summary>
    Vector3 DismemberPush(Transform part) => (Transform.Position - part.Position).Normalized() * DismemberForce;

    void DetachLimb(Transform part)
    {
        // The joint has to go as well as the parent, or it would still tie the limb to the rest of
        // the body. Without a gib zone the limb keeps its old parent.
        if (part.TryGetComponent<CharacterJoint>(out var joint)) Obj.Destroy(joint);
        if (GetGoreZone().gibZone is { } gibs) part.SetParent(gibs, true);
    }

    /// <summary>Death at once, whatever the health.</summary>
    public void InstaKill()
    {
        if (dead) return;
        // Runs before the body reacts, so the body's own death code finds dead already set.
        // Splatter mostly does the reverse and calls Death last.
        Death();
        if (pulledByMagnet) StyleHUD.Instance?.AddPoints(CatapultedStyle, CatapultedStyleId, null, this);
        if (enemyType == EnemyType.MaliciousFace && Spider is { dead: false } spider) spider.Die();
        if (Flyer && Drone is { } flyer)
        {
            flyer.GetHurt(Vector3.Zero, FlyerKillDamage);
            flyer.Explode();
            ReleaseDoor();
            return;
        }
        switch (BodyClass)
        {
            // The limp test keeps a body that has already collapsed from being told to do so
            // again.
            case EnemyClass.Machine when Machine is { limp: false } m: m.GoLimp(); break;
            case EnemyClass.Husk when Zombie is { limp: false } z: z.GoLimp(); break;
            case EnemyClass.Demon when Statue is { limp: false } st: st.GoLimp(); break;
        }
        ReleaseDoor();
    }

    /// <summary>Death by a crushing fall: the body flattens and its parts scatter along the ground.</summary>
    public void Splatter()
    {
        // Unlike Explode and InstaKill, this path does nothing to a blessed enemy or while the
        // invincibility cheat is on.
        if (InvincibleEnemies.Enabled || blessed) return;
        var wasAlive = !dead;
        if (enemyType == EnemyType.MaliciousFace && Spider is { } spider)
        {
            spider.Die();
            spider.BreakCorpse();
            Death();
            return;
        }
        if (Flyer && Drone is { } flyer)
        {
            flyer.GetHurt(Vector3.Zero, FlyerKillDamage);
            if (enemyType == EnemyType.Virtue) flyer.Explode();
            Death();
            return;
        }
        // Tests enemyClass rather than BodyClass, so a husk on a machine's body does not take this
        // branch and goes on to Flatten.
        if (enemyClass == EnemyClass.Machine && Machine is { dismemberment: false })
        {
            InstaKill();
            Death();
            return;
        }
        // An enemy that has already exploded, or a husk whose chest is exploding, is not flattened
        // but still gets its death bookkeeping.
        if (!exploded && !(enemyClass == EnemyClass.Husk && Zombie is { chestExploding: true })) Flatten(wasAlive);
        Death();
    }

    void Flatten(bool wasAlive)
    {
        exploded = true;
        // Collected before ScatterPart moves limbs to the gib zone; StopSplatter relies on this
        // array to find them once they have left the enemy's hierarchy.
        limbs = [.. GetComponentsInChildren<EnemyIdentifierIdentifier>()];
        if (wasAlive)
        {
            // The message reaches the components on the root object, including a hit box there,
            // whose GoLimp turns its rigid body dynamic. A corpse skips this, the points and the
            // tipping over.
            GameObject.SendMessage(EnemyMessages.GoLimp);
            if (pulledByMagnet) StyleHUD.Instance?.AddPoints(CatapultedSplatterStyle, CatapultedStyleId, null, this);
            StyleHUD.Instance?.AddPoints(SplatteredStyle, SplatteredStyleId, null, this);
            Transform.Rotate(new Vector3(90f, 0f, 0f));
        }
        PlaceGore(GoreType.Splatter, Transform.Position + Vector3.UnitY, ready: true);
        foreach (var part in limbs) ScatterPart(part);
        if (enemyType == EnemyType.Streetcleaner) Machine?.CanisterExplosion();
        After(StopSplatterDelay, StopSplatter);
        ReleaseDoor();
    }

    void ScatterPart(EnemyIdentifierIdentifier part)
    {
        if (!(part.CompareTag(Tags.Body) || part.CompareTag(Tags.Limb) || part.CompareTag(Tags.Head) || part.CompareTag(Tags.EndLimb))) return;
        DetachLimb(part.Transform);
        if (!part.TryGetComponent<Rigidbody>(out var rb)) return;
        var at = part.Transform.Position;
        var centre = Transform.Position;
        rb.Velocity = Vector3.Zero;
        // Puts the part just above the height of the enemy's root, whatever height it had, so the
        // parts slide in one plane.
        rb.Position = new Vector3(at.X, centre.Y + 0.1f, at.Z);
        // The horizontal push grows with the distance and points at the root: a part 2 units away
        // along X gets a velocity change of -30 on X, which carries it through the centre and out
        // on the other side.
        rb.AddForce(new Vector3(centre.X - at.X, 0f, centre.Z - at.Z) * SplatterSpread, ForceMode.VelocityChange);
        // Holds the height fixed until StopSplatter lifts the constraint after StopSplatterDelay.
        rb.Constraints = RigidbodyConstraints.FreezePositionY;
    }

    public void StopSplatter()
    {
        // Parts may have been destroyed during the delay, so each is checked first. With an empty
        // limbs array this does nothing.
        foreach (var part in limbs)
            if (part.Exists() && part.TryGetComponent<Rigidbody>(out var rb)) rb.Constraints = RigidbodyConstraints.None;
    }

    /// <summary>A heavy body landed on an enemy.</summary>
    public static void FallOnEnemy(EnemyIdentifier eid)
    {
        // A corpse is not spared: Explode breaks it up if that has not happened yet.
        if (eid.dead)
        {
            eid.Explode();
            return;
        }
        if (eid.enemyType == EnemyType.Mindflayer)
        {
            eid.GetComponent<Mindflayer>()?.Teleport(false);
            return;
        }
        if (eid.enemyType == EnemyType.Vivovar)
        {
            eid.GetComponent<Vivovar>()?.Teleport(false, false, true, false, false);
            return;
        }
        // TODO: the second angel and the Ferryman dodge, and Rezoridu is knocked down, once they exist.
        if (eid.enemyType is EnemyType.VivovarSecond or EnemyType.Ferryman or EnemyType.Rezoridu) return;
        // InstaKill is enough for an Idol, since Death breaks the Idol component itself.
        if (eid.enemyType == EnemyType.Idol) eid.InstaKill();
        else eid.Explode();
    }
}
