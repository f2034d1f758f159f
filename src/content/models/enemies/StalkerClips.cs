namespace Morvantic.Content;

/// <summary>
/// The Stalker's clips. It stalks bent double under its canister, long arms hanging, and in its countdown it
/// straightens, throws its arms wide and shudders harder and harder until the sand bursts out of it.
/// </summary>
public static class StalkerClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Fall = "Falling";
    public const string ExplodeState = "Explode";
    public const string ExplodeClip = "Stalker countdown";

    /// <summary>The countdown must end, or a Stalker that lives through its burst would stand for good.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents = new Dictionary<string, string[]>
    {
        [ExplodeClip] = [nameof(Stalker.StopAction)],
        ["Stalker walk"] = [nameof(Stalker.Step)],
        ["Stalker run"] = [nameof(Stalker.Step)],
    };

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var running = c.AddBool("Running");
        var walking = c.AddBool("Walking");
        var falling = c.AddBool("Falling");
        var explode = c.AddTrigger(Stalker.ExplodeTrigger);
        var pace = c.AddFloat("ExplodeSpeed", 1f);
        var layer = c.Base;
        var idle = layer.AddState(Idle, IdleClip());
        var walk = layer.AddState(Walk, Stride("Stalker walk", 1.1f, 24f));
        var run = layer.AddState(Run, Stride("Stalker run", 0.7f, 38f));
        var fall = layer.AddState(Fall, FallClip());
        layer.DefaultState = idle;
        idle.To(walk).If(walking).Fade(0.2f);
        walk.To(idle).IfNot(walking).Fade(0.2f);
        walk.To(run).If(running).Fade(0.15f);
        run.To(walk).IfNot(running).Fade(0.15f);
        run.To(idle).IfNot(walking).Fade(0.2f);
        foreach (var s in (AnimatorState[])[idle, walk, run]) s.To(fall).If(falling).Fade(0.15f);
        fall.To(idle).IfNot(falling).Fade(0.2f);
        // The countdown's pace follows the Stalker's explode speed, so that its end meets the burst.
        var countdown = layer.AddState(ExplodeState, Countdown()).Speed(1f, pace).Tag(HuskClips.WiringTag);
        layer.FromAny(countdown).If(explode).NotToSelf().Fade(0.1f);
        countdown.To(idle).AtExit().Fade(0.2f);
        return c;
    }

    // Bent under the load, the head low and turning as it looks for something to go to.
    static AnimationClip IdleClip() => new AnimationClip("Stalker idle", 3.2f, loop: true)
        .Turn(EnemyRig.Chest, (0f, D(8f)), (1.6f, D(12f)), (3.2f, D(8f)))
        .Turn(EnemyRig.Head, (0f, D(-25f, -20f)), (1.6f, D(-20f, 20f)), (3.2f, D(-25f, -20f)))
        .Turn(EnemyRig.ArmL, (0f, D(-10f, 0f, -6f)), (1.6f, D(-14f, 0f, -8f)), (3.2f, D(-10f, 0f, -6f)))
        .Turn(EnemyRig.ArmR, (0f, D(-10f, 0f, 6f)), (1.6f, D(-14f, 0f, 8f)), (3.2f, D(-10f, 0f, 6f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-20f)), (3.2f, D(-20f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-20f)), (3.2f, D(-20f)));

    // A long, loping stride, the arms swinging slack and late behind the legs.
    static AnimationClip Stride(string name, float length, float swing)
    {
        var h = length / 2f;
        return new AnimationClip(name, length, loop: true)
            .Turn(EnemyRig.LegL, (0f, D(-swing)), (h, D(swing)), (length, D(-swing)))
            .Turn(EnemyRig.LegR, (0f, D(swing)), (h, D(-swing)), (length, D(swing)))
            .Turn(EnemyRig.ShinL, (0f, D(6f)), (h * 0.5f, D(swing * 1.3f)), (h, D(4f)), (length, D(6f)))
            .Turn(EnemyRig.ShinR, (0f, D(4f)), (h, D(6f)), (h * 1.5f, D(swing * 1.3f)), (length, D(4f)))
            .Turn(EnemyRig.ArmL, (0f, D(swing * 0.6f, 0f, -6f)), (h, D(-swing * 0.6f, 0f, -6f)), (length, D(swing * 0.6f, 0f, -6f)))
            .Turn(EnemyRig.ArmR, (0f, D(-swing * 0.6f, 0f, 6f)), (h, D(swing * 0.6f, 0f, 6f)), (length, D(-swing * 0.6f, 0f, 6f)))
            .Turn(EnemyRig.ForearmL, (0f, D(-15f)), (h, D(-30f)), (length, D(-15f)))
            .Turn(EnemyRig.ForearmR, (0f, D(-30f)), (h, D(-15f)), (length, D(-30f)))
            .Turn(EnemyRig.Chest, (0f, D(10f, 6f)), (h, D(10f, -6f)), (length, D(10f, 6f)))
            .Turn(EnemyRig.Head, (0f, D(-20f)), (length, D(-20f)))
            .Event(h * 0.9f, nameof(Stalker.Step))
            .Event(length * 0.95f, nameof(Stalker.Step));
    }

    static AnimationClip FallClip() => new AnimationClip("Stalker fall", 0.6f, loop: true)
        .Turn(EnemyRig.ArmL, (0f, D(-60f, 0f, -50f)), (0.3f, D(-70f, 0f, -60f)), (0.6f, D(-60f, 0f, -50f)))
        .Turn(EnemyRig.ArmR, (0f, D(-60f, 0f, 50f)), (0.3f, D(-70f, 0f, 60f)), (0.6f, D(-60f, 0f, 50f)))
        .Turn(EnemyRig.LegL, (0f, D(-20f)), (0.6f, D(-20f)))
        .Turn(EnemyRig.LegR, (0f, D(10f)), (0.6f, D(10f)));

    /// <summary>
    /// Two seconds from the scream to the burst, and a moment after it for a Stalker that lives through it:
    /// it rears up, flings its arms out and shakes ever faster.
    /// </summary>
    static AnimationClip Countdown()
    {
        var clip = new AnimationClip(ExplodeClip, 2.2f);
        var chest = new List<(float, Vector3)> { (0f, D(8f)), (0.25f, D(-18f)) };
        var head = new List<(float, Vector3)> { (0f, D(-20f)), (0.25f, D(-35f)) };
        // The shudder: each swing shorter than the last, and wider.
        var t = 0.25f;
        for (var k = 0; t < 2f; k++)
        {
            t += MathF.Max(0.05f, 0.2f - k * 0.018f);
            var side = k % 2 == 0 ? 1f : -1f;
            var shake = 3f + k * 0.9f;
            chest.Add((MathF.Min(t, 2f), D(-18f + shake * 0.5f, side * shake, side * shake * 0.4f)));
            head.Add((MathF.Min(t, 2f), D(-35f, -side * shake * 1.5f)));
        }
        chest.Add((2.2f, D(8f)));
        head.Add((2.2f, D(-20f)));
        return clip
            .Turn(EnemyRig.Chest, [.. chest])
            .Turn(EnemyRig.Head, [.. head])
            .Turn(EnemyRig.ArmL, (0f, D(-10f, 0f, -6f)), (0.3f, D(-20f, 0f, -95f)), (2f, D(-30f, 0f, -110f)), (2.2f, D(-10f, 0f, -6f)))
            .Turn(EnemyRig.ArmR, (0f, D(-10f, 0f, 6f)), (0.3f, D(-20f, 0f, 95f)), (2f, D(-30f, 0f, 110f)), (2.2f, D(-10f, 0f, 6f)))
            .Turn(EnemyRig.ForearmL, (0f, D(-20f)), (0.3f, D(-5f)), (2.2f, D(-20f)))
            .Turn(EnemyRig.ForearmR, (0f, D(-20f)), (0.3f, D(-5f)), (2.2f, D(-20f)))
            .Turn(EnemyRig.LegL, (0f, D(0f)), (0.3f, D(-15f, 0f, -10f)), (2.2f, D(0f)))
            .Turn(EnemyRig.LegR, (0f, D(0f)), (0.3f, D(-15f, 0f, 10f)), (2.2f, D(0f)))
            .Turn(EnemyRig.ShinL, (0f, D(0f)), (0.3f, D(30f)), (2.2f, D(0f)))
            .Turn(EnemyRig.ShinR, (0f, D(0f)), (0.3f, D(30f)), (2.2f, D(0f)))
            .Event(2.15f, nameof(Stalker.StopAction));
    }
}
