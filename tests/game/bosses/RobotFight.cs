namespace Morvantic.Tests;

/// <summary>
/// What the robot's fight tests share: a long fight walked round it with the player kept alive, what it showed of
/// the robot, and the robot shot down to its knock-out.
/// </summary>
static class RobotFight
{
    const float Frame = 1f / 60f;

    /// <summary>What a long fight showed of the robot.</summary>
    public sealed class Seen
    {
        public readonly HashSet<int> patterns = [];
        public readonly HashSet<string> states = [];
        public bool slid, jumped, dodged, backedOff, enraged;
        public float longestStill;
        public string stillAt = "";
    }

    /// <summary>
    /// Walks the player round the robot at ranges from close to far, inside the floor of <paramref name="halfSize"/>
    /// about <paramref name="centre"/>, with a long stretch in the middle of each minute at <paramref name="far"/>,
    /// out of reach, that tries its patience; the player is kept alive and the robot's every way of moving is noted.
    /// </summary>
    public static Seen Fight(Playtest game, V2 v2, Vector3 centre, Vector2 halfSize, Vector3 far, float seconds)
    {
        var seen = new Seen();
        var still = 0f;
        var last = v2.Transform.Position;
        for (var t = 0f; t < seconds; t += Frame)
        {
            var r = 4f + 10f * (0.5f + 0.5f * MathF.Sin(t * 0.7f));
            var a = t * 0.4f;
            var at = v2.Transform.Position.WithY(centre.Y) + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            at = new Vector3(Math.Clamp(at.X, centre.X - halfSize.X, centre.X + halfSize.X), centre.Y, Math.Clamp(at.Z, centre.Z - halfSize.Y, centre.Z + halfSize.Y));
            game.PlacePlayer(t % 60f is > 25f and < 42f ? far : at);
            NewMovement.Instance!.hp = 100;
            game.Run(Frame);
            seen.patterns.Add(v2.currentPattern);
            seen.states.Add(v2.anim!.GetCurrentAnimatorStateInfo(0).Name);
            seen.slid |= v2.sliding;
            seen.jumped |= v2.jumping;
            seen.dodged |= v2.dodging;
            seen.backedOff |= v2.cowardPattern;
            seen.enraged |= v2.enraged;
            still = Vector3.Distance(last, v2.Transform.Position) < 0.01f ? still + Frame : 0f;
            if (still > seen.longestStill) seen.stillAt = $"at {v2.Transform.Position}, {t:0.0} s in, in {v2.anim!.GetCurrentAnimatorStateInfo(0).Name}, pattern {v2.currentPattern}, running {v2.running}, in pattern {v2.inPattern}, sliding {v2.sliding}, dodging {v2.dodging}, jumping {v2.jumping}, on ground {v2.gc!.onGround}, kinematic {v2.rb!.IsKinematic}, moving {v2.rb.Velocity}, forward {v2.Transform.Forward}, touching {string.Join(", ", Physics.OverlapSphere(v2.Transform.Position + Vector3.UnitY, 1.6f, Physics.AllLayers, QueryTriggerInteraction.Ignore).Where(c => !c.Transform.IsChildOf(v2.Transform)).Select(c => $"{c.name} {c.GameObject.tag} layer {c.GameObject.Layer} at {c.Transform.Position}"))}, ahead {Physics.Raycast(v2.Transform.Position + Vector3.UnitY, v2.Transform.Forward, 4f, v2.environmentMask, QueryTriggerInteraction.Ignore)}, wall {v2.wc!.onGround}";
            seen.longestStill = MathF.Max(seen.longestStill, still);
            last = v2.Transform.Position;
        }
        return seen;
    }

    /// <summary>Holds that a long fight showed every pattern, every way of moving and both guns' fire, and that the robot never stood for long.</summary>
    public static void ShowedItAll(V2 v2, Seen seen)
    {
        Assert.True(seen.patterns.SetEquals([0, 1, 2]), string.Join(", ", seen.patterns));
        Assert.True(seen.slid && seen.jumped && seen.dodged && seen.backedOff && seen.enraged,
            $"slid {seen.slid}, jumped {seen.jumped}, dodged {seen.dodged}, backed off {seen.backedOff}, enraged {seen.enraged}");
        Assert.True(new HashSet<string> { V2Clips.Run, V2Clips.Slide, V2Clips.Air }.IsSubsetOf(seen.states), string.Join(", ", seen.states));
        Assert.True(v2.shotsFired > 0 && v2.altShotsFired > 0, $"{v2.shotsFired} shots, {v2.altShotsFired} alternate fires");
        Assert.True(seen.longestStill <= 3f, $"it stood {seen.longestStill:0.0} s {seen.stillAt}");
    }

    /// <summary>Shoots the robot's chest until it is knocked out, at most a minute of play.</summary>
    public static void ShootDown(Playtest game, V2 v2)
    {
        var eid = v2.GetComponent<EnemyIdentifier>()!;
        var chest = v2.GetComponent<Machine>()!.chest!;
        for (var t = 0f; t < 60f && v2.firstPhase; t += 0.25f)
        {
            eid.hitter = HitTypes.Revolver;
            eid.DeliverDamage(chest, Vector3.Zero, chest.Transform.Position, 1f, false);
            NewMovement.Instance!.hp = 100;
            game.Run(0.25f);
        }
    }

    /// <summary>
    /// Shoots the robot down and holds that the knock-out takes no more damage and starts the escape, and that the
    /// robot leaves past its escape target, its bar going with it.
    /// </summary>
    public static void KnockOutAndEscape(Playtest game, V2 v2)
    {
        ShootDown(game, v2);
        Assert.False(v2.firstPhase);
        Assert.False(v2.active);
        var body = v2.GetComponent<Machine>()!;
        var health = body.health;
        Assert.InRange(health, 0.01f, Balance.Bosses.V2KnockOut);
        Assert.Equal(0f, v2.GetComponent<EnemyIdentifier>()!.totalDamageTakenMultiplier);
        Assert.All(v2.GetComponentsInChildren<EnemyIdentifierIdentifier>(), box => Assert.False(box.GetComponent<Collider>()!.Enabled));
        var bar = v2.bhb!;
        for (var t = 0f; t < 20f && !v2.Escaped; t += 0.1f) game.Run(0.1f);
        Assert.True(v2.escaping, "the knock-out never started the escape");
        Assert.True(v2.Escaped, $"it never got out: at {v2.Transform.Position - v2.escapeTarget!.Position}, moving {v2.rb!.Velocity}, on ground {v2.gc!.onGround}, in {v2.anim!.GetCurrentAnimatorStateInfo(0).Name}, kinematic {v2.rb.IsKinematic}");
        game.Run(2f);
        Assert.False(v2.GameObject.ActiveInHierarchy);
        Assert.False(bar.HasBar);
        Assert.False(body.limp);
        Assert.Equal(health, body.health);
    }
}
