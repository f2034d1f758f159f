/*
 * Gathers bodies that enter its trigger, pulls them each frame and weighs what it holds.
 * OnTriggerEnter sorts arrivals into loose metal, sawblades, rockets, enemies and linked magnets,
 * and OnTriggerExit takes them out again. Update pulls metal and enemies, adds up the mass and
 * passes the sum to ShowLoad, which colours the time bomb or destroys it. A harpoon that sticks in
 * an enemy calls StickInEnemy, AddIgnoredEid and ExitEnemy in turn. OnDestroy launches what is
 * held and undoes the links, so neighbours lose the raised limit.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The magnet on a harpoon. Its trigger sphere pulls loose metal, holds sawblades (which circle it on their
/// own), holds rockets while it is stuck in an enemy (they steer at it), drags enemies in by the nails stuck in them, and links with magnets it touches, each link raising
/// the weight all of them bear. Its harpoon's time bomb shows the load and goes off when it is too much;
/// when the magnet goes, everything it held is thrown out as one burst of nails.
/// </summary>
public sealed class Magnet : Behaviour
{
    const float PullFactor = 50f, EnemyPullFactor = 5f, LaunchFactor = 10f;
    /// <summary>
    /// Compared with velocity dotted with the whole offset: a body 10 away and moving at 100
    /// straight along the line reaches it.
    /// </summary>
    const float FastAlongPull = 1000f;
    const float LaunchCastRadius = 5f, LaunchCastLength = 100f;
    const float BurstLifeSeconds = 5f;
    public const string BurstName = "NailBurstController";

    static readonly Color Light = new(0f, 1f, 0f), Heavy = new(1f, 0f, 0f);

    /// <summary>
    /// The list gives an order to walk and the set a quick membership test. Both must change
    /// together, or a body is caught twice or never let go. The sawblade, rocket and link pairs
    /// below follow the same rule.
    /// </summary>
    public readonly List<Rigidbody?> affectedRbs = [];
    readonly HashSet<Rigidbody> affectedRbSet = [];
    /// <summary>
    /// PullMetal collects bodies to drop here, because removing them from affectedRbs inside its
    /// foreach would throw. Update empties it in the same frame.
    /// </summary>
    readonly List<Rigidbody?> removeRbs = [];
    /// <summary>
    /// Runs parallel to eidRbs: the same index is the same enemy, so entries are added and removed
    /// in both at once.
    /// </summary>
    public readonly List<EnemyIdentifier?> eids = [];
    public readonly List<Rigidbody?> eidRbs = [];
    /// <summary>
    /// Wider than eids, as it also holds ignored enemies that are inside the field but never
    /// pulled.
    /// </summary>
    readonly HashSet<EnemyIdentifier> eidSet = [];
    public List<EnemyIdentifier> ignoredEids = [];
    /// <summary>
    /// This set is what the checks read. Start fills it from the list, and AddIgnoredEid is the way
    /// to add later.
    /// </summary>
    readonly HashSet<EnemyIdentifier> ignoredEidSet = [];
    /// <summary>The saw blades orbiting it; entries may have been destroyed.</summary>
    public readonly List<Rigidbody?> sawblades = [];
    readonly HashSet<Rigidbody> sawbladeSet = [];
    public readonly List<Rigidbody?> rockets = [];
    readonly HashSet<Rigidbody> rocketSet = [];
    public readonly List<Magnet?> connectedMagnets = [];
    readonly HashSet<Magnet> connectedMagnetSet = [];
    public bool onEnemy;
    public SphereCollider? col;
    public float strength = Balance.Nailgun.MagnetStrength;
    public int lmask;
    public float maxWeight = 10f;
    public TimeBomb? tb;
    public float health = 3f;

    /// <summary>The nails of the burst being gathered as the magnet lets go; reused.</summary>
    readonly List<Nail> burst = [];

    public float maxWeightFinal => maxWeight;

    protected override void Start()
    {
        foreach (var eid in ignoredEids)
            if (eid.Exists()) ignoredEidSet.Add(eid);
        // Launch uses this mask to look for enemies to aim at; layers already set are kept.
        lmask |= 1 << Layers.EnemyHitBox | 1 << Layers.BigEnemy;
        tb = GetComponentInParent<TimeBomb>();
        col ??= GetComponent<SphereCollider>();
        // Switched off and on, so that what already lies inside is reported as entering.
        if (col.Exists())
        {
            col.Enabled = false;
            col.Enabled = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.Layer == Layers.Projectile && other.CompareTag(Tags.Metal) && other.AttachedRigidbody is { } body)
        {
            Catch(body);
            return;
        }
        if (go.Layer is Layers.EnemyBody or Layers.BigEnemy)
        {
            if (go.GetComponent<EnemyIdentifier>() is { } eid) EnterEnemy(eid);
            return;
        }
        if (go.GetComponent<Magnet>() is { } magnet && magnet != this && !connectedMagnetSet.Contains(magnet)) ConnectMagnets(magnet);
    }

    void Catch(Rigidbody body)
    {
        // A body belongs to one group at a time, and several colliders on it count once.
        if (affectedRbSet.Contains(body) || sawbladeSet.Contains(body) || rocketSet.Contains(body)) return;
        if (body.GetComponent<Nail>() is { } nail)
        {
            // The nail is told first, so it knows its magnets: a sawblade steers by them itself,
            // while a plain nail goes into the list that PullMetal moves.
            nail.MagnetCaught(this);
            if (!nail.sawblade)
            {
                affectedRbs.Add(body);
                affectedRbSet.Add(body);
            }
            else if (sawbladeSet.Add(body)) sawblades.Add(body);
            return;
        }
        if (body.GetComponent<Grenade>() is { } rocket)
        {
            // Only a magnet stuck in an enemy holds a rocket, which then steers itself at it.
            if (!onEnemy) return;
            if (!rocket.magnets.Contains(this)) rocket.magnets.Add(this);
            rocket.latestEnemyMagnet = this;
            if (rocketSet.Add(body)) rockets.Add(body);
            return;
        }
        affectedRbs.Add(body);
        affectedRbSet.Add(body);
    }

    void EnterEnemy(EnemyIdentifier eid)
    {
        if (eid.bigEnemy || eidSet.Contains(eid)) return;
        // Entered before the ignore test, so an ignored enemy sits in the set without a place in
        // eids. ExitEnemy allows for that.
        eidSet.Add(eid);
        if (ignoredEidSet.Contains(eid)) return;
        if (eid.GetComponent<Rigidbody>() is not { } body)
        {
            eidSet.Remove(eid);
            return;
        }
        // Halved on entry and doubled by ExitEnemy, so 80 becomes 40 and then 80 again. Two
        // magnets take it to 20 and each gives back its own half. A new way of dropping a living
        // enemy must go through ExitEnemy.
        body.Mass /= 2f;
        eids.Add(eid);
        eidRbs.Add(body);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        if (go.Layer == Layers.Projectile && other.CompareTag(Tags.Metal) && other.AttachedRigidbody is { } body)
        {
            // The first set that held the body decides how it is released; a body in none of them
            // is left alone.
            if (affectedRbSet.Remove(body))
            {
                affectedRbs.Remove(body);
                if (body.GetComponent<Nail>() is { } nail) nail.MagnetRelease(this);
            }
            else if (sawbladeSet.Remove(body))
            {
                sawblades.Remove(body);
                if (body.GetComponent<Nail>() is { } blade) blade.MagnetRelease(this);
            }
            else if (rocketSet.Remove(body))
            {
                rockets.Remove(body);
                body.GetComponent<Grenade>()?.magnets.Remove(this);
            }
            return;
        }
        if (go.Layer == Layers.EnemyBody && go.GetComponent<EnemyIdentifier>() is { } eid) ExitEnemy(eid);
    }

    public void ConnectMagnets(Magnet target)
    {
        // Both sides record the link. The other magnet's trigger may report the same touch, and
        // the sets make that second call do nothing.
        if (connectedMagnetSet.Add(target)) connectedMagnets.Add(target);
        if (target.connectedMagnetSet.Add(this)) target.connectedMagnets.Add(this);
    }

    public void DisconnectMagnets(Magnet target)
    {
        if (connectedMagnetSet.Remove(target)) connectedMagnets.Remove(target);
        // The other magnet may already be destroyed; this side's entry is removed all the same.
        if (target.Exists() && target.connectedMagnetSet.Remove(this)) target.connectedMagnets.Remove(this);
    }

    public void ExitEnemy(EnemyIdentifier eid)
    {
        if (!eidSet.Remove(eid)) return;
        var at = eids.IndexOf(eid);
        // An ignored enemy was never in the lists and its mass never halved, so there is nothing
        // to restore.
        if (at < 0) return;
        if (eidRbs[at] is { } body && body.Exists()) body.Mass *= 2f;
        eids.RemoveAt(at);
        eidRbs.RemoveAt(at);
    }

    /// <summary>Stuck in an enemy: the nails it holds wake their spheres, so that they stick in the enemy they crowd into.</summary>
    public void StickInEnemy()
    {
        onEnemy = true;
        foreach (var body in affectedRbs)
            if (body.Exists() && body.GetComponent<Nail>() is { sawblade: false } nail) nail.Sleep(false);
    }

    public void AddIgnoredEid(EnemyIdentifier eid)
    {
        if (ignoredEidSet.Add(eid)) ignoredEids.Add(eid);
    }

    public bool IgnoresEid(EnemyIdentifier? eid) => eid is not null && ignoredEidSet.Contains(eid);

    protected override void Update()
    {
        var p = Transform.Position;
        // Trigger radius in world units: scale is applied, and a mirrored negative scale still
        // gives a positive radius.
        var r = col.Exists() ? col.Radius * MathF.Abs(Transform.LossyScale.X) : Balance.Nailgun.MagnetRadius;
        var dt = Time.DeltaTime;
        var weight = PullMetal(p, r, dt);
        weight += HeldSawbladeWeight();
        // Must come after PullMetal has finished walking the list.
        foreach (var gone in removeRbs)
        {
            affectedRbs.Remove(gone);
            if (gone is not null) affectedRbSet.Remove(gone);
        }
        removeRbs.Clear();
        weight += PullEnemies(p, r, dt);
        ShowLoad(weight);
    }

    float PullMetal(Vector3 p, float r, float dt)
    {
        var weight = 0f;
        foreach (var body in affectedRbs)
        {
            if (!body.Exists())
            {
                removeRbs.Add(body);
                continue;
            }
            var offset = p - body.Position;
            var d = offset.Length();
            // A held nail's sphere sleeps and reports no exit: one that has drifted out of the field leaves here.
            if (d > r && body.GetComponent<Nail>() is { Asleep: true } drifted)
            {
                removeRbs.Add(body);
                drifted.MagnetRelease(this);
                continue;
            }
            // Bodies moving fast along the line, towards or away, get no pull and add no weight
            // this frame.
            if (d > r || MathF.Abs(Vector3.Dot(body.Velocity, offset)) >= FastAlongPull) continue;
            // The offset is not normalised, so the pull peaks halfway out. With r 10, the distance
            // factor is 2.5 at 5 but 0.9 at both 1 and 9.
            body.AddForce(offset * (dt * ((r - d) / r * strength * PullFactor)));
            weight += body.Mass;
        }
        return weight;
    }

    float HeldSawbladeWeight()
    {
        var weight = 0f;
        // Walks backwards so that removing a destroyed blade does not skip the next one.
        for (var i = sawblades.Count - 1; i >= 0; i--)
        {
            if (sawblades[i] is { } blade && blade.Exists()) weight += blade.Mass;
            else
            {
                if (sawblades[i] is { } gone) sawbladeSet.Remove(gone);
                sawblades.RemoveAt(i);
            }
        }
        return weight;
    }

    float PullEnemies(Vector3 p, float r, float dt)
    {
        var weight = 0f;
        for (var i = 0; i < eids.Count; i++)
        {
            var eid = eids[i];
            var body = eidRbs[i];
            if (!eid.Exists() || !body.Exists() || ignoredEidSet.Contains(eid))
            {
                if (eid is not null) eidSet.Remove(eid);
                eids.RemoveAt(i);
                eidRbs.RemoveAt(i);
                // The next enemy has moved into this index, so step back to visit it.
                i--;
                continue;
            }
            // An enemy without nails in it stays listed but is neither pulled nor weighed; it
            // counts from its first nail.
            if (eid.nailsAmount < 1 || body.IsKinematic) continue;
            eid.useBrakes = false;
            eid.pulledByMagnet = true;
            var offset = p - body.Position;
            var d = offset.Length();
            if (d > r) continue;
            // Here the direction is normalised, so the pull is strongest near the centre and fades
            // to 0 at the edge, and grows with the nails. With r 10, d 5 and 4 nails it is 10
            // times strength, times dt. The guard avoids dividing by zero at the centre.
            if (d > 0.0001f) body.AddForce(offset / d * (dt * ((r - d) / r * strength * eid.nailsAmount * EnemyPullFactor)));
            // This is the halved mass, so an enemy of 80 held by this magnet alone weighs 40.
            weight += body.Mass;
        }
        return weight;
    }

    void ShowLoad(float weight)
    {
        if (!tb.Exists()) return;
        // Each link adds one full maxWeight: 10 alone, 30 with two links. A weight equal to the
        // limit still holds.
        var limit = maxWeight * (connectedMagnets.Count + 1);
        if (weight > limit && !PauseTimedBombs.Paused)
        {
            Obj.Destroy(tb.GameObject);
            return;
        }
        // At 15 of 30 the load is 0.5, which gives a colour halfway to red, pitch 0.5 and size
        // 1.5.
        var load = weight / limit;
        tb.beeperColor = Color.Lerp(Light, Heavy, load);
        tb.beeperPitch = load * 0.5f + 0.25f;
        tb.beeperSizeMultiplier = load + 1f;
    }

    /// <summary>Lets everything go: held sawblades fly at the magnet's centre, loose metal is thrown outwards as one burst.</summary>
    public void Launch()
    {
        // Backwards, as ExitEnemy removes from the list being walked. It runs before the early
        // return, so enemies get their mass back even when no metal is held.
        for (var i = eids.Count - 1; i >= 0; i--)
            if (eids[i] is { } eid) ExitEnemy(eid);
        if (affectedRbs.Count == 0 && sawblades.Count == 0) return;
        burst.Clear();
        var p = Transform.Position;
        foreach (var blade in sawblades)
        {
            if (!blade.Exists()) continue;
            // Only the direction changes; the blade keeps its speed.
            blade.Velocity = (p - blade.Position).Normalized() * blade.Velocity.Length();
            if (blade.GetComponent<Nail>() is not { } nail) continue;
            nail.MagnetRelease(this);
            // A nail still held by another magnet stays out of the burst. The release just above
            // must come first, or this magnet would count.
            if (nail.magnets.Count == 0) burst.Add(nail);
        }
        foreach (var body in affectedRbs)
        {
            if (!body.Exists()) continue;
            // Drops the speed gained from the pull, so the throw alone sets the direction.
            body.Velocity = Vector3.Zero;
            var away = (body.Position - p).Normalized();
            // A wide cast outwards looks for an enemy to aim at. If none is found, the negative
            // factor below turns the inward direction into an outward push.
            if (Physics.SphereCast(body.Position, LaunchCastRadius, away, out var h, LaunchCastLength, lmask))
                body.AddForce((h.point - body.Position).Normalized() * (strength * LaunchFactor));
            else body.AddForce((p - body.Position).Normalized() * (strength * -LaunchFactor));
            if (body.GetComponent<Nail>() is not { } nail) continue;
            nail.MagnetRelease(this);
            if (nail.magnets.Count == 0) burst.Add(nail);
        }
        // No controller object is made for an empty burst or while the scene is unloading.
        if (burst.Count == 0 || GameObject.Scene is not { IsLoaded: true }) return;
        var controllerObject = new GameObject(BurstName);
        var controller = controllerObject.AddComponent<NailBurstController>();
        controllerObject.AddComponent<RemoveOnTime>().time = BurstLifeSeconds;
        foreach (var nail in burst)
        {
            controller.nails.Add(nail);
            nail.nbc = controller;
        }
    }

    protected override void OnDestroy()
    {
        Launch();
        // Backwards, because DisconnectMagnets shortens this list.
        for (var i = connectedMagnets.Count - 1; i >= 0; i--)
            if (connectedMagnets[i] is { } other) DisconnectMagnets(other);
        if (tb.Exists() && tb.GameObject.ActiveInHierarchy) Obj.Destroy(tb.GameObject);
    }
}
