namespace Morvantic.Content;

/// <summary>
/// The giant's clips. Its arms are posed by where the fist should be, and the shoulder and elbow are worked out
/// from that, so that a slam lands where it is aimed. Every slam is drawn back high and slow, with a groan, and
/// comes down in a third of a second.
/// </summary>
public static class GiantClips
{
    public const string Intro = "Giant intro";
    public const string Idle = "Giant idle";
    public const string SlamRight = "Giant slam right";
    public const string SlamLeft = "Giant slam left";
    public const string SlamMiddle = "Giant slam middle";
    public const string SlamMiddleLow = "Giant sweep";
    public const string BlackHole = "Giant black hole";
    public const string PhaseChange = "Giant eyes burst";
    public const string ParryRight = "Giant parried right";
    public const string ParryLeft = "Giant parried left";
    public const string Death = "Giant death";

    /// <summary>The number that the intro's last event carries to the scene: the fight begins, and with it the bar.</summary>
    public const int IntroOverEvent = 0;

    static readonly string[] Slam = [nameof(MinosBoss.ResetColliders), nameof(MinosBoss.SwingStart), nameof(MinosBoss.SwingEnd), nameof(MinosBoss.StopAction)];

    /// <summary>Each clip's events: a slam that never ends, or a phase change that never bursts, would leave the giant still for good.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents = new Dictionary<string, string[]>
    {
        [Intro] = [nameof(AnimationEventToMorvanticEvent.ToMorvanticEvent)],
        [SlamRight] = Slam,
        [SlamLeft] = Slam,
        [SlamMiddle] = Slam,
        [SlamMiddleLow] = Slam,
        [BlackHole] = [nameof(MinosBoss.SpawnBlackHole), nameof(MinosBoss.LaunchBlackHole), nameof(MinosBoss.StopAction)],
        [PhaseChange] = [nameof(MinosBoss.ShutEye), nameof(MinosBoss.SpawnParasites), nameof(MinosBoss.StopAction)],
        [ParryRight] = [nameof(MinosBoss.StopAction)],
        [ParryLeft] = [nameof(MinosBoss.StopAction)],
        [Death] = [nameof(MinosBoss.Impact), nameof(MinosBoss.DeathOver)],
        [ArmIntro] = [nameof(MinosArm.StartShaking), nameof(MinosArm.StopShaking), nameof(MinosArm.IntroEnd), nameof(MinosArm.StartEncounter)],
        [ArmSlamDown] = [nameof(MinosArm.Slam), nameof(MinosArm.StopAction)],
        [ArmSlamLeft] = [nameof(MinosArm.Slam), nameof(MinosArm.StopAction)],
        [ArmSlamRight] = [nameof(MinosArm.Slam), nameof(MinosArm.StopAction)],
        [ArmFlinch] = [nameof(MinosArm.StopAction)],
        [ArmRetreat] = [nameof(MinosArm.EndEncounter)],
    };

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    /// <summary>Where the fists rest between blows, on the rim of the pit.</summary>
    static readonly Vector3 RestR = new(27f, 1.5f, 13f);
    static readonly Vector3 RimPole = new(1f, 0.6f, -0.6f);

    static Vector3 Mirror(Vector3 v) => v with { X = -v.X };

    /// <summary>
    /// The shoulder and elbow turns that put the knuckles of an arm of <paramref name="upper"/> and
    /// <paramref name="lower"/> (forearm and fist) at <paramref name="target"/>, the elbow bending toward
    /// <paramref name="pole"/>; all in the space of the arm's parent, with the bones hanging along −y at rest.
    /// A target out of reach is met with the arm nearly straight.
    /// </summary>
    public static (Quaternion upper, Quaternion fore) Reach(Vector3 shoulder, Vector3 target, Vector3 pole, float upper, float lower)
    {
        var to = target - shoulder;
        var dir = Vector3.Normalize(to);
        var d = Math.Clamp(to.Length(), MathF.Abs(upper - lower) + 0.5f, upper + lower - 1.5f);
        var cos = (upper * upper + d * d - lower * lower) / (2f * upper * d);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var bend = Vector3.Normalize(pole - dir * Vector3.Dot(pole, dir));
        var upperDir = dir * cos + bend * sin;
        var foreDir = Vector3.Normalize(shoulder + dir * d - (shoulder + upperDir * upper));
        var x = Vector3.Normalize(Vector3.Cross(foreDir, upperDir));
        var y = -upperDir;
        var z = Vector3.Cross(x, y);
        var turn = Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
        var local = Vector3.Transform(foreDir, Quaternion.Inverse(turn));
        return (turn, MathX.FromToRotation(-Vector3.UnitY, local));
    }

    /// <summary>Keys of a clip that poses the giant: its lean and its fists, given where they are in the giant's own space.</summary>
    sealed class Poser(AnimationClip clip)
    {
        readonly List<(float, Quaternion)> upperR = [], foreR = [], upperL = [], foreL = [];
        readonly List<(float, Vector3)> torso = [];

        /// <summary>Both fists at a moment, with the torso leaning by <paramref name="lean"/> (degrees) about its waist.</summary>
        public Poser At(float t, Vector3 right, Vector3 left, Vector3 lean = default, Vector3? poleR = null, Vector3? poleL = null)
        {
            torso.Add((t, lean));
            var inTorso = Quaternion.Inverse(MathX.Euler(lean));
            Key(t, right, poleR ?? RimPole, 1f, inTorso, upperR, foreR);
            Key(t, left, poleL ?? Mirror(poleR ?? RimPole), -1f, inTorso, upperL, foreL);
            return this;
        }

        static void Key(float t, Vector3 fist, Vector3 pole, float side, Quaternion inTorso, List<(float, Quaternion)> upper, List<(float, Quaternion)> fore)
        {
            var target = Vector3.Transform(fist - GiantModel.TorsoAt, inTorso);
            var shoulder = GiantModel.ShoulderR with { X = side * GiantModel.ShoulderR.X };
            var (u, f) = Reach(shoulder, target, Vector3.Transform(pole, inTorso), GiantModel.UpperArm, GiantModel.Forearm + GiantModel.Hand);
            upper.Add((t, u));
            fore.Add((t, f));
        }

        public AnimationClip Done() => clip
            .Turn(GiantModel.Torso, [.. torso])
            .Rotate(GiantModel.ArmR, [.. upperR]).Rotate(GiantModel.ForearmR, [.. foreR])
            .Rotate(GiantModel.ArmL, [.. upperL]).Rotate(GiantModel.ForearmL, [.. foreL]);
    }

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var right = c.AddTrigger(MinosBoss.SlamRightTrigger);
        var left = c.AddTrigger(MinosBoss.SlamLeftTrigger);
        var middle = c.AddTrigger(MinosBoss.SlamMiddleTrigger);
        var low = c.AddTrigger(MinosBoss.SlamMiddleLowTrigger);
        var hole = c.AddTrigger(MinosBoss.BlackHoleTrigger);
        var phase = c.AddTrigger(MinosBoss.PhaseTrigger);
        var parryR = c.AddTrigger(MinosBoss.ParryRightTrigger);
        var parryL = c.AddTrigger(MinosBoss.ParryLeftTrigger);
        var layer = c.Base;
        var intro = layer.AddState("Intro", IntroClip());
        var idle = layer.AddState("Idle", IdleClip());
        layer.DefaultState = intro;
        intro.To(idle).AtExit().Fade(0.3f);
        Actions(layer, idle,
            (right, SideSlam(SlamRight, 1f), 0.2f), (left, SideSlam(SlamLeft, -1f), 0.2f), (middle, HighMiddle(), 0.2f), (low, Sweep(), 0.2f),
            (hole, BlackHoleClip(), 0.25f), (phase, Burst(), 0.2f), (parryR, Recoil(ParryRight, 1f), 0.08f), (parryL, Recoil(ParryLeft, -1f), 0.08f));
        layer.AddState(MinosBoss.DeathState, DeathClip());
        return c;
    }

    /// <summary>Actions that any moment's trigger starts, each going back to <paramref name="idle"/> at its end.</summary>
    static void Actions(AnimatorLayer layer, AnimatorState idle, params ReadOnlySpan<(AnimatorParameter trigger, AnimationClip clip, float fade)> actions)
    {
        foreach (var (trigger, clip, fade) in actions)
        {
            var state = layer.AddState(clip.name, clip).Tag(HuskClips.WiringTag);
            layer.FromAny(state).If(trigger).NotToSelf().Fade(fade);
            state.To(idle).AtExit().Fade(0.3f);
        }
    }

    static Poser Pose(string name, float length, bool loop = false) => new(new AnimationClip(name, length, loop));

    // Slumped in its chains, head hung, the fists in the pit; it lifts its head, heaves itself up and claps both
    // fists down on the rim. The fight begins there: its first slam follows on the clip's last moments.
    static AnimationClip IntroClip()
    {
        var hangR = new Vector3(26f, -12f, 4f);
        return Pose(Intro, 3.2f)
            .At(0f, hangR, Mirror(hangR), D(22f), D(1f, 0f, -1f))
            .At(1.2f, hangR + D(0f, 4f), Mirror(hangR + D(0f, 4f)), D(14f), D(1f, 0f, -1f))
            .At(2.2f, new Vector3(30f, 16f, 14f), new Vector3(-30f, 16f, 14f), D(-6f))
            .At(2.6f, RestR, Mirror(RestR))
            .At(3.2f, RestR, Mirror(RestR))
            .Done()
            .Turn(GiantModel.Head, (0f, D(40f)), (1.4f, D(20f, 6f)), (2.3f, D(-8f)), (3.2f, D(12f)))
            .Turn(GiantModel.Jaw, (0f, D(0f)), (1.6f, D(0f)), (2.2f, D(22f)), (3.2f, D(4f)))
            .Event(2.7f, nameof(AnimationEventToMorvanticEvent.ToMorvanticEvent), IntroOverEvent);
    }

    // Leaning on its fists, it breathes and its head turns slowly over the court.
    static AnimationClip IdleClip() => Pose(Idle, 4f, loop: true)
        .At(0f, RestR, Mirror(RestR))
        .At(2f, RestR + D(0f, 0f, 0.6f), Mirror(RestR + D(0f, 0f, 0.6f)), D(2f))
        .At(4f, RestR, Mirror(RestR))
        .Done()
        .Turn(GiantModel.Head, (0f, D(12f, -10f)), (2f, D(14f, 10f)), (4f, D(12f, -10f)))
        .Turn(GiantModel.Jaw, (0f, D(3f)), (2f, D(6f)), (4f, D(3f)));

    /// <summary>One arm drawn up high over its shoulder and brought down on its own side of the court.</summary>
    static AnimationClip SideSlam(string name, float side)
    {
        Vector3 S(Vector3 v) => side > 0f ? v : Mirror(v);
        var up = S(new Vector3(31f, 50f, 2f));
        var top = S(new Vector3(33f, 54f, 0f));
        var hit = S(new Vector3(33f, 1.5f, 36f));
        var raisePole = S(new Vector3(1f, -0.3f, -1f));
        var hitPole = S(new Vector3(1f, 0.6f, -0.4f));
        var rest = S(RestR);
        var other = Mirror(rest);
        var p = Pose(name, 2.6f)
            .At(0f, Pick(side, rest, other), Pick(side, other, rest))
            .At(0.9f, Pick(side, up, other), Pick(side, other, up), D(-6f, side * 8f), Pick(side, raisePole, RimPole), Pick(side, Mirror(RimPole), raisePole))
            .At(1.05f, Pick(side, top, other), Pick(side, other, top), D(-8f, side * 10f), Pick(side, raisePole, RimPole), Pick(side, Mirror(RimPole), raisePole))
            .At(1.35f, Pick(side, hit, other), Pick(side, other, hit), D(10f, side * 10f), Pick(side, hitPole, RimPole), Pick(side, Mirror(RimPole), hitPole))
            .At(1.9f, Pick(side, hit, other), Pick(side, other, hit), D(8f, side * 8f), Pick(side, hitPole, RimPole), Pick(side, Mirror(RimPole), hitPole))
            .At(2.6f, Pick(side, rest, other), Pick(side, other, rest));
        return Slamming(p.Done(), side, 1.05f, 1.35f, 2.55f);
    }

    static Vector3 Pick(float side, Vector3 ifRight, Vector3 ifLeft) => side > 0f ? ifRight : ifLeft;

    /// <summary>The head's glare and the jaw's groan through a slam, and its events.</summary>
    static AnimationClip Slamming(AnimationClip clip, float side, float swing, float impact, float end) => clip
        .Turn(GiantModel.Head, (0f, D(12f)), (swing * 0.8f, D(18f, side * 14f)), (impact, D(24f, side * 10f)), (end, D(12f)))
        .Turn(GiantModel.Jaw, (0f, D(3f)), (swing * 0.8f, D(24f)), (impact, D(8f)), (end, D(3f)))
        .Event(0.05f, nameof(MinosBoss.ResetColliders))
        .Event(swing, nameof(MinosBoss.SwingStart))
        .Event(impact, nameof(MinosBoss.SwingEnd))
        .Event(end, nameof(MinosBoss.StopAction));

    // The left arm brought over and down into the middle of the court.
    static AnimationClip HighMiddle()
    {
        var left = Mirror(RestR);
        var raisePole = new Vector3(-1f, -0.3f, -1f);
        var hitPole = new Vector3(-1f, 0.8f, -0.2f);
        var p = Pose(SlamMiddle, 2.6f)
            .At(0f, RestR, left)
            .At(0.9f, RestR, new Vector3(-18f, 52f, 4f), D(-6f, -4f), poleL: raisePole)
            .At(1.05f, RestR, new Vector3(-16f, 55f, 2f), D(-8f, -5f), poleL: raisePole)
            .At(1.35f, RestR, new Vector3(-3f, 1.5f, 31f), D(12f, -6f), poleL: hitPole)
            .At(1.9f, RestR, new Vector3(-3f, 1.5f, 31f), D(10f, -5f), poleL: hitPole)
            .At(2.6f, RestR, left);
        return Slamming(p.Done(), -0.4f, 1.05f, 1.35f, 2.55f);
    }

    // The right arm drawn out wide and low and swept across the court at shin height: a blow to jump.
    static AnimationClip Sweep()
    {
        var left = Mirror(RestR);
        var wide = new Vector3(1f, 1f, -0.3f);
        var p = Pose(SlamMiddleLow, 2.8f)
            .At(0f, RestR, left)
            .At(0.9f, new Vector3(46f, 5f, 12f), left, D(-4f, 14f), wide)
            .At(1.1f, new Vector3(45f, 3.5f, 18f), left, D(-2f, 16f), wide)
            .At(1.36f, new Vector3(20f, 3.5f, 30f), left, D(8f, 0f), new Vector3(1f, 1f, -0.5f))
            .At(1.62f, new Vector3(-8f, 3.5f, 24f), left, D(10f, -12f), new Vector3(0.4f, 1f, -1f))
            .At(2.2f, new Vector3(-6f, 3.5f, 22f), left, D(6f, -10f), new Vector3(0.4f, 1f, -1f))
            .At(2.8f, RestR, left);
        return Slamming(p.Done(), 0.6f, 1.1f, 1.62f, 2.75f);
    }

    // Both hands raised before the face, cupped round the dark growing between them; then thrust out to let it go.
    static AnimationClip BlackHoleClip()
    {
        var cupR = new Vector3(9f, 30f, 18f);
        var thrustR = new Vector3(7f, 26f, 30f);
        var pole = new Vector3(1f, -0.6f, 0f);
        return Pose(BlackHole, 3.2f)
            .At(0f, RestR, Mirror(RestR))
            .At(0.9f, cupR, Mirror(cupR), D(-4f), pole)
            .At(1.6f, cupR + D(-0.8f, 0.5f), Mirror(cupR + D(-0.8f, 0.5f)), D(-5f), pole)
            .At(2.1f, cupR + D(0.5f, -0.5f, -2f), Mirror(cupR + D(0.5f, -0.5f, -2f)), D(-6f), pole)
            .At(2.35f, thrustR, Mirror(thrustR), D(8f), pole)
            .At(3.2f, RestR, Mirror(RestR))
            .Done()
            .Turn(GiantModel.Head, (0f, D(12f)), (0.9f, D(22f)), (2.1f, D(26f)), (2.35f, D(6f)), (3.2f, D(12f)))
            .Turn(GiantModel.Jaw, (0f, D(3f)), (2.1f, D(10f)), (2.35f, D(26f)), (3.2f, D(3f)))
            .Event(1f, nameof(MinosBoss.SpawnBlackHole))
            .Event(2.35f, nameof(MinosBoss.LaunchBlackHole))
            .Event(3.15f, nameof(MinosBoss.StopAction));
    }

    // It rears back clutching its face, the eyes shut one after the other under its fingers, its head thrashes,
    // and it flings its hands wide as the parasites burst out of the sockets.
    static AnimationClip Burst()
    {
        var clutchR = new Vector3(9f, 40f, 13f);
        var flungR = new Vector3(42f, 30f, 12f);
        var pole = new Vector3(1f, -1f, 0f);
        return Pose(PhaseChange, 5.2f)
            .At(0f, RestR, Mirror(RestR))
            .At(0.4f, new Vector3(28f, 20f, 14f), new Vector3(-28f, 20f, 14f), D(-10f))
            .At(0.9f, clutchR, Mirror(clutchR), D(-16f), pole)
            .At(2.6f, clutchR + D(1f, 1f), Mirror(clutchR + D(1f, 1f)), D(-12f, 6f), pole)
            .At(3.2f, clutchR, Mirror(clutchR), D(-14f, -6f), pole)
            .At(3.45f, flungR, Mirror(flungR), D(-20f), D(1f, -0.2f, -1f))
            .At(4.1f, flungR + D(-4f, -8f, 2f), Mirror(flungR + D(-4f, -8f, 2f)), D(-6f), D(1f, -0.2f, -1f))
            .At(5.2f, RestR, Mirror(RestR))
            .Done()
            .Turn(GiantModel.Head, (0f, D(12f)), (0.5f, D(-20f)), (1.4f, D(-10f, 18f)), (1.9f, D(-14f, -20f)), (2.4f, D(-8f, 16f)),
                (2.9f, D(-16f, -14f)), (3.45f, D(-32f)), (4.2f, D(4f)), (5.2f, D(12f)))
            .Turn(GiantModel.Jaw, (0f, D(3f)), (0.5f, D(28f)), (1.5f, D(16f)), (3.45f, D(34f)), (4.4f, D(10f)), (5.2f, D(3f)))
            .Event(1.6f, nameof(MinosBoss.ShutEye), 0)
            .Event(2.2f, nameof(MinosBoss.ShutEye), 1)
            .Event(3.45f, nameof(MinosBoss.SpawnParasites))
            .Event(5.1f, nameof(MinosBoss.StopAction));
    }

    /// <summary>A parried fist thrown back up and over the shoulder, the head snapping back in pain.</summary>
    static AnimationClip Recoil(string name, float side)
    {
        var hit = new Vector3(side * 33f, 6f, 32f);
        var flung = new Vector3(side * 36f, 44f, -4f);
        var rest = new Vector3(side * RestR.X, RestR.Y, RestR.Z);
        var other = Mirror(rest);
        var pole = new Vector3(side, -0.2f, -1f);
        var p = Pose(name, 1.8f)
            .At(0f, Pick(side, hit, other), Pick(side, other, hit), D(8f, side * 8f))
            .At(0.35f, Pick(side, flung, other), Pick(side, other, flung), D(-12f, side * -6f), Pick(side, pole, RimPole), Pick(side, Mirror(RimPole), pole))
            .At(0.9f, Pick(side, flung + D(0f, -6f, 6f), other), Pick(side, other, flung + D(0f, -6f, 6f)), D(-6f), Pick(side, pole, RimPole), Pick(side, Mirror(RimPole), pole))
            .At(1.8f, Pick(side, rest, other), Pick(side, other, rest));
        return p.Done()
            .Turn(GiantModel.Head, (0f, D(20f)), (0.3f, D(-24f, -side * 12f)), (1f, D(0f)), (1.8f, D(12f)))
            .Turn(GiantModel.Jaw, (0f, D(6f)), (0.3f, D(32f)), (1.1f, D(10f)), (1.8f, D(3f)))
            .Event(1.7f, nameof(MinosBoss.StopAction));
    }

    // A long roar with its arms thrown up, a shudder, and then it topples forward out of its chains: its head
    // strikes the court and it lies still.
    static AnimationClip DeathClip()
    {
        var upR = new Vector3(34f, 50f, 6f);
        var sprawlR = new Vector3(44f, 2f, 40f);
        var pole = new Vector3(1f, -0.3f, -1f);
        return Pose(Death, 8f)
            .At(0f, RestR, Mirror(RestR))
            .At(0.8f, upR, Mirror(upR), D(-18f), pole)
            .At(2.4f, upR + D(2f, 2f), Mirror(upR + D(2f, 2f)), D(-20f, 4f), pole)
            .At(3f, upR + D(-2f, -1f), Mirror(upR + D(-2f, -1f)), D(-16f, -4f), pole)
            .At(3.6f, new Vector3(36f, 30f, 20f), new Vector3(-36f, 30f, 20f), D(4f))
            .At(5.2f, sprawlR, Mirror(sprawlR), D(66f), D(1f, 0.4f, -0.4f))
            .At(5.6f, sprawlR + D(0f, 1f), Mirror(sprawlR + D(0f, 1f)), D(62f), D(1f, 0.4f, -0.4f))
            .At(6.2f, sprawlR, Mirror(sprawlR), D(64f), D(1f, 0.4f, -0.4f))
            .At(8f, sprawlR, Mirror(sprawlR), D(64f), D(1f, 0.4f, -0.4f))
            .Done()
            .Turn(GiantModel.Head, (0f, D(12f)), (0.8f, D(-36f)), (2.4f, D(-30f, 8f)), (3f, D(-34f, -8f)), (4.4f, D(-10f)), (5.2f, D(-24f, 20f)), (8f, D(-22f, 24f)))
            .Turn(GiantModel.Jaw, (0f, D(3f)), (0.8f, D(36f)), (3f, D(30f)), (4f, D(12f)), (5.2f, D(20f)), (8f, D(26f)))
            .Event(5.2f, nameof(MinosBoss.Impact))
            .Event(7.8f, nameof(MinosBoss.DeathOver));
    }

    // ---- The lone arm ----

    public const string ArmIntro = "Giant arm rises";
    public const string ArmIdle = "Giant arm idle";
    public const string ArmSlamDown = "Giant arm slam down";
    public const string ArmSlamLeft = "Giant arm slam left";
    public const string ArmSlamRight = "Giant arm slam right";
    public const string ArmFlinch = "Giant arm flinch";
    public const string ArmRetreat = "Giant arm sinks";

    public const string ArmShoulder = "Shoulder";
    public const string ArmUpper = ArmShoulder + "/Arm";
    public const string ArmFore = ArmUpper + "/Forearm";

    /// <summary>The lone arm's shoulder lies this far under the floor, its socket hidden.</summary>
    public static readonly Vector3 ArmShoulderAt = new(0f, -14f, 0f);

    const float ArmUpperLength = 26f, ArmLowerLength = 34f;

    /// <summary>The lone arm's reach: longer than the giant's own, since nothing of its body shows.</summary>
    public static (float upper, float fore, float hand) ArmLengths => (ArmUpperLength, ArmLowerLength - GiantModel.Hand, GiantModel.Hand);

    sealed class ArmPoser(AnimationClip clip)
    {
        readonly List<(float, Quaternion)> upper = [], fore = [];

        public ArmPoser At(float t, Vector3 fist, Vector3 pole)
        {
            var (u, f) = Reach(Vector3.Zero, fist - ArmShoulderAt, pole, ArmUpperLength, ArmLowerLength);
            upper.Add((t, u));
            fore.Add((t, f));
            return this;
        }

        public AnimationClip Done() => clip.Rotate(ArmUpper, [.. upper]).Rotate(ArmFore, [.. fore]);
    }

    static readonly Vector3 ArmRaised = new(2f, 40f, 4f);
    static readonly Vector3 ArmPole = new(0.2f, 0f, -1f);

    public static AnimatorController ArmController(string name)
    {
        var c = new AnimatorController(name);
        var down = c.AddTrigger(MinosArm.SlamDownTrigger);
        var left = c.AddTrigger(MinosArm.SlamLeftTrigger);
        var right = c.AddTrigger(MinosArm.SlamRightTrigger);
        var flinch = c.AddTrigger(MinosArm.FlinchTrigger);
        var retreat = c.AddBool(MinosArm.RetreatBool);
        var layer = c.Base;
        var intro = layer.AddState("Intro", ArmIntroClip());
        var idle = layer.AddState("Idle", new ArmPoser(new AnimationClip(ArmIdle, 3f, loop: true))
            .At(0f, ArmRaised, ArmPole).At(1.5f, ArmRaised + D(-3f, -1f, 2f), ArmPole).At(3f, ArmRaised, ArmPole).Done());
        layer.DefaultState = intro;
        intro.To(idle).AtExit().Fade(0.3f);
        Actions(layer, idle,
            (down, ArmSlam(ArmSlamDown, MinosArm.Down, new Vector3(0f, 48f, -12f), new Vector3(0f, 1.5f, 36f)), 0.15f),
            // The arm faces the player: its own left is the player's right.
            (left, ArmSlam(ArmSlamLeft, MinosArm.Left, new Vector3(-30f, 40f, 8f), new Vector3(34f, 1.5f, 20f)), 0.15f),
            (right, ArmSlam(ArmSlamRight, MinosArm.Right, new Vector3(30f, 40f, 8f), new Vector3(-34f, 1.5f, 20f)), 0.15f),
            (flinch, ArmFlinchClip(), 0.15f));
        var sink = layer.AddState("Retreat", ArmSinkClip());
        layer.FromAny(sink).If(retreat).NotToSelf().Fade(0.3f);
        return c;
    }

    // Up out of the cracking floor, the ground shaking all the while, to stand over the player.
    static AnimationClip ArmIntroClip() => new ArmPoser(new AnimationClip(ArmIntro, 4f))
        .At(0f, ArmRaised, ArmPole).At(4f, ArmRaised, ArmPole).Done()
        .Move(ArmShoulder, (0f, ArmShoulderAt - D(0f, 66f)), (0.4f, ArmShoulderAt - D(0f, 62f)), (3.2f, ArmShoulderAt), (4f, ArmShoulderAt))
        .Event(0.1f, nameof(MinosArm.StartShaking))
        .Event(3.2f, nameof(MinosArm.StopShaking))
        .Event(3.9f, nameof(MinosArm.StartEncounter))
        .Event(3.95f, nameof(MinosArm.IntroEnd));

    static AnimationClip ArmSlam(string name, int type, Vector3 raise, Vector3 hit) => new ArmPoser(new AnimationClip(name, 2.4f))
        .At(0f, ArmRaised, ArmPole)
        .At(0.85f, raise, ArmPole)
        .At(1.0f, raise + D(0f, 3f, -2f), ArmPole)
        .At(1.3f, hit, new Vector3(0f, 1f, -0.5f))
        .At(1.8f, hit, new Vector3(0f, 1f, -0.5f))
        .At(2.4f, ArmRaised, ArmPole)
        .Done()
        .Event(1.3f, nameof(MinosArm.Slam), type)
        .Event(2.3f, nameof(MinosArm.StopAction));

    static AnimationClip ArmFlinchClip() => new ArmPoser(new AnimationClip(ArmFlinch, 1.3f))
        .At(0f, ArmRaised, ArmPole)
        .At(0.2f, ArmRaised + D(4f, -10f, -10f), new Vector3(1f, 0f, -0.5f))
        .At(0.5f, ArmRaised + D(-3f, -6f, -6f), new Vector3(-1f, 0f, -0.5f))
        .At(1.3f, ArmRaised, ArmPole)
        .Done()
        .Move(ArmShoulder, (0f, ArmShoulderAt), (0.2f, ArmShoulderAt - D(0f, 3f)), (1.3f, ArmShoulderAt))
        .Event(1.2f, nameof(MinosArm.StopAction));

    // It sinks back, clawing at the air, into the hole it rose from.
    static AnimationClip ArmSinkClip() => new ArmPoser(new AnimationClip(ArmRetreat, 3.5f))
        .At(0f, ArmRaised, ArmPole).At(1f, ArmRaised + D(6f, -4f, 6f), ArmPole).At(3.5f, ArmRaised + D(0f, 2f), ArmPole).Done()
        .Move(ArmShoulder, (0f, ArmShoulderAt), (0.6f, ArmShoulderAt - D(0f, 2f)), (3.2f, ArmShoulderAt - D(0f, 66f)), (3.5f, ArmShoulderAt - D(0f, 66f)))
        .Event(3.4f, nameof(MinosArm.EndEncounter));
}
