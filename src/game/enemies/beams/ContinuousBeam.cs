/*
 * Traces, draws and applies a held beam anew in each Update. A thin ray finds the end point, then
 * a sphere cast along that length gathers everything the beam's width touches, and Touch sorts
 * each hit into player, enemy or scenery. Cooldowns are checked while hits are handled and run
 * down afterwards. Start must have completed the masks and the line points for this to work. The
 * hit buffer and the scratch list are shared between beams, so their contents are good only within
 * the current call.
 */
namespace Morvantic;

/// <summary>
/// A straight beam an enemy holds: traced to the first wall every frame and drawn as a line, it hurts the
/// player at most every half second (not through a wall), each enemy on its own half-second clock, and
/// breaks and bleeds what it crosses.
/// </summary>
public sealed class ContinuousBeam : Behaviour
{
    public const float MaxBeamLength = 999f;
    const float HitInterval = 0.5f;
    const float EnemyDamageShare = 10f;
    const float Push = 1000f;
    const int BufferSize = 128;

    public LineRenderer? lr;

    /// <summary>A wider, softer line drawn along the same path as the beam's own, when it has one.</summary>
    public LineRenderer? glow;
    public int environmentMask;
    public int hitMask;
    public bool canHitPlayer = true;
    public bool canHitEnemy = true;
    public bool ignoreInvincibility;
    public float beamWidth = 0.35f;
    public bool enemy;
    public EnemyType safeEnemyType;
    public float damage;
    public float playerCooldown;
    /// <summary>
    /// Holds the seconds left for each enemy hit lately; an enemy without an entry can be hurt at
    /// once.
    /// </summary>
    public readonly Dictionary<EnemyIdentifier, float> enemyCooldowns = [];
    public GameObject? impactEffect;

    static List<EnemyIdentifier> enemyCooldownRemoveScratch => enemyCooldownRemoveScratchSlot.Value;
    static readonly PerWorld<List<EnemyIdentifier>> enemyCooldownRemoveScratchSlot = new(() => []);
    static RaycastHit[] beamHitBuffer => beamHitBufferSlot.Value;
    static readonly PerWorld<RaycastHit[]> beamHitBufferSlot = new(() => new RaycastHit[BufferSize]);
    Transform? cachedTransform;

    protected override void Start()
    {
        cachedTransform = Transform;
        lr ??= GetComponent<LineRenderer>();
        // Draw writes points 0 and 1, so each line needs at least two.
        if (lr.Exists() && lr.PositionCount < 2) lr.PositionCount = 2;
        if (glow.Exists() && glow.PositionCount < 2) glow.PositionCount = 2;
        // Adds to whatever was set beforehand. With BigEnemy included, a big enemy stops the beam
        // as a wall does.
        environmentMask |= (1 << Layers.Environment) | (1 << Layers.BigEnemy) | (1 << Layers.Outdoors);
        hitMask |= environmentMask | (1 << Layers.EnemyHitBox) | (1 << Layers.Player);
        if (ignoreInvincibility) hitMask |= 1 << Layers.Invincible;
    }

    protected override void Update()
    {
        // Falls back to the plain transform if Start has not filled the cache yet.
        var t = cachedTransform ?? Transform;
        var start = t.Position;
        var dir = t.Forward;
        // With nothing in the way the beam ends 999 units out.
        var end = Physics.Raycast(start, dir, out var wall, MaxBeamLength, environmentMask, QueryTriggerInteraction.Ignore) ? wall.point : start + dir * MaxBeamLength;
        Draw(lr, start, end);
        Draw(glow, start, end);
        if (impactEffect.Exists()) impactEffect.Transform.Position = end;
        var length = (end - start).Length();
        var hits = Sweep(start, dir, length, out var count);
        for (var k = 0; k < count; k++) Touch(hits[k], start, end);
        var dt = Time.DeltaTime;
        // Runs after the hits, so a clock started in this frame already loses this frame's time.
        playerCooldown = MathX.MoveTowards(playerCooldown, 0f, dt);
        RunDownEnemyCooldowns(dt);
    }

    static void Draw(LineRenderer? line, Vector3 start, Vector3 end)
    {
        if (!line.Exists()) return;
        line.SetPosition(0, start);
        line.SetPosition(1, end);
    }

    // Into the shared buffer; only a beam crowded past its size pays for a fresh array.
    RaycastHit[] Sweep(Vector3 start, Vector3 dir, float length, out int count)
    {
        // Starting one radius on and travelling one radius less brings the sphere's centre exactly
        // to the end point: for length 10 and width 0.35 it starts at 0.35 and travels 9.65. It
        // therefore touches the wall itself, which Touch needs to break or bleed it.
        var from = start + dir * beamWidth;
        // A wall nearer than beamWidth would give a negative distance, hence the floor at zero.
        var reach = MathF.Max(0f, length - beamWidth);
        count = Physics.SphereCastNonAlloc(from, beamWidth, dir, beamHitBuffer, reach, hitMask);
        // A full buffer may have left hits out, so only a count below its size is taken as
        // complete.
        if (count < BufferSize) return beamHitBuffer;
        var all = Physics.SphereCastAll(from, beamWidth, dir, reach, hitMask);
        count = all.Length;
        return all;
    }

    void Touch(RaycastHit hit, Vector3 start, Vector3 end)
    {
        var go = hit.GameObject;
        if (canHitPlayer && playerCooldown <= 0f && go.CompareTag(Tags.Player))
        {
            // The clock starts before the wall test, so a contact blocked by a wall also waits out
            // the half second.
            playerCooldown = HitInterval;
            var to = hit.point - start;
            // The wide sphere can brush the player past an edge; this thin ray asks whether the
            // spot is really in view from the beam's start.
            if (!Physics.Raycast(start, to, hit.distance, environmentMask, QueryTriggerInteraction.Ignore))
                NewMovement.Instance?.GetHurt((int)MathF.Round(damage, MidpointRounding.ToEven), invincible: !ignoreInvincibility);
            return;
        }
        if (canHitEnemy && go.Layer is Layers.EnemyHitBox or Layers.BigEnemy)
        {
            HurtEnemy(hit, start, end);
            return;
        }
        // Hits on other layers, and targets refused by the tests above, stop here unless they are
        // scenery.
        if (go.Layer is not (Layers.Environment or Layers.Outdoors)) return;
        if (go.GetComponent<Breakable>() is { playerOnly: false, precisionOnly: false } breakable) breakable.Break();
        go.GetComponent<Bleeder>()?.GetHit(hit.point, GoreType.Small);
    }

    void HurtEnemy(RaycastHit hit, Vector3 start, Vector3 end)
    {
        if (!hit.GameObject.TryGetComponent<EnemyIdentifierIdentifier>(out var box) || box.eid is not { } victim || !victim.Exists()) return;
        // Only a beam marked `enemy` spares its own kind and the exempted pairs.
        if (enemy && (victim.enemyType == safeEnemyType || EnemyTypes.CheckHurtException(safeEnemyType, victim.enemyType))) return;
        // One enemy may have several colliders in the beam; the first starts its clock, and the
        // rest are refused in the same frame.
        if (enemyCooldowns.TryGetValue(victim, out var left) && left > 0f) return;
        enemyCooldowns[victim] = HitInterval;
        // The push runs along the beam, and damage 50 is delivered as 5.
        victim.DeliverDamage(hit.GameObject, (end - start).Normalized() * Push, hit.point, damage / EnemyDamageShare, true);
    }

    // Expired clocks are dropped after the walk, through the shared scratch list.
    void RunDownEnemyCooldowns(float dt)
    {
        if (enemyCooldowns.Count == 0) return;
        enemyCooldownRemoveScratch.Clear();
        // The keys are copied first because the loop below writes to and removes from the
        // dictionary.
        foreach (var victim in enemyCooldowns.Keys) enemyCooldownRemoveScratch.Add(victim);
        foreach (var victim in enemyCooldownRemoveScratch)
        {
            var left = MathX.MoveTowards(enemyCooldowns[victim], 0f, dt);
            // Dropping the entry at zero means the same as "ready" in HurtEnemy and keeps old
            // victims from piling up. At 0.02 seconds a frame, a clock of 0.5 lasts about 25
            // frames.
            if (left <= 0f) enemyCooldowns.Remove(victim);
            else enemyCooldowns[victim] = left;
        }
        enemyCooldownRemoveScratch.Clear();
    }
}
