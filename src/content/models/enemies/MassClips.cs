namespace Morvantic.Content;

/// <summary>
/// The Zovoziz Uroz's clips. It has two stances: scouting it stands tall with both arms raised before it like
/// cannons, its tail coiled low over its back and its belly shut; in battle it hunches forward, its fists hang
/// as clubs, the tail rears over its head and the bone doors of its belly stand open on the glowing heart. Every
/// blow is drawn back slow and heavy before it falls. The tail's spear shot plays on a layer of the tail's own,
/// the shuffle of its stumps on a walking layer; the sleeping one has its own waking.
/// </summary>
public static class MassClips
{
    public const string Idle = "Idle";
    public const string BattlePose = Mass.BattlePoseState;
    public const string ToBattle = "ToBattle";
    public const string ToScout = "ToScout";
    public const string Swing = "Swing";
    public const string BattleSlam = "BattleSlam";
    public const string Explosive = "ExplosiveAttack";
    public const string Homing = "HomingAttack";
    public const string Parried = "SpearParried";
    public const string Crazy = "Crazy";
    public const string CrazyIdle = "CrazyIdle";
    public const string SpearRest = "TailRest";
    public const string SpearShot = "ShootSpear";
    public const string Walk = "Walk";
    public const string Intro = FakeMassActivator.IntroState;

    static readonly string[] Stop = [nameof(MassAnimationReceiver.StopAction)];

    /// <summary>Each clip's events: an action that never stops, a spear that never leaves or a mad turn that never ends would leave it frozen for good.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents = new Dictionary<string, string[]>
    {
        ["Mass to battle"] = [nameof(MassAnimationReceiver.Slam), .. Stop],
        ["Mass to scout"] = Stop,
        ["Mass swing"] = [nameof(MassAnimationReceiver.SwingStart), nameof(MassAnimationReceiver.SwingEnd), .. Stop],
        ["Mass battle slam"] = [nameof(MassAnimationReceiver.Slam), .. Stop],
        ["Mass explosive volley"] = [nameof(MassAnimationReceiver.ShootExplosiveR), nameof(MassAnimationReceiver.ShootExplosiveL), .. Stop],
        ["Mass homing volley"] = [nameof(MassAnimationReceiver.ShootHomingR), nameof(MassAnimationReceiver.ShootHomingL), .. Stop],
        ["Mass spear parried"] = Stop,
        ["Mass crazy"] = [nameof(MassAnimationReceiver.Enrage), nameof(MassAnimationReceiver.CrazyReady)],
        ["Mass spear shot"] = [nameof(MassAnimationReceiver.ShootSpear)],
        ["Mass waking"] = [nameof(MassAnimationReceiver.GroundBreak), nameof(MassAnimationReceiver.SmallGroundBreak), nameof(MassAnimationReceiver.SpawnMass)],
    };

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    static Vector3 Mirror(Vector3 e) => new(e.X, -e.Y, -e.Z);

    /// <summary>Where every joint stands at a moment; the left arm mirrors the right unless it is given.</summary>
    record struct Pose(Vector3 body, float drop, Vector3 head, float jaw, Vector3 armR, Vector3 foreR, float doors, float heart, float blisters,
        Vector3 tail1, Vector3 tail2, Vector3 tail3, Vector3 tailEnd, Vector3? armL = null, Vector3? foreL = null);

    static readonly Pose Scout = new(D(0f), 0f, D(-5f), 10f, D(-86f, 0f, 12f), D(-8f), 0f, 0.7f, 1f,
        D(-38f), D(24f), D(52f), D(40f));

    static readonly Pose Battle = new(D(14f), -0.15f, D(12f), 26f, D(-28f, 0f, 24f), D(-42f), 68f, 1.1f, 0.85f,
        D(-18f), D(30f), D(48f), D(-20f));

    /// <summary>The body's stance, keyed at each moment given.</summary>
    static AnimationClip Keys(AnimationClip clip, params (float t, Pose p)[] keys)
    {
        (float, Vector3)[] Of(Func<Pose, Vector3> f) => [.. keys.Select(k => (k.t, f(k.p)))];
        (float, Vector3)[] Scale(Func<Pose, float> f) => [.. keys.Select(k => (k.t, Vector3.One * f(k.p)))];
        return clip
            .Turn(MassModel.Body, Of(p => p.body))
            .Move(MassModel.Body, Of(p => MassModel.BodyAt + D(0f, p.drop)))
            .Turn(MassModel.Head, Of(p => p.head))
            .Turn(MassModel.Jaw, Of(p => D(p.jaw)))
            .Turn(MassModel.ArmR, Of(p => p.armR))
            .Turn(MassModel.ForearmR, Of(p => p.foreR))
            .Turn(MassModel.ArmL, Of(p => p.armL ?? Mirror(p.armR)))
            .Turn(MassModel.ForearmL, Of(p => p.foreL ?? Mirror(p.foreR)))
            .Turn(MassModel.DoorR, Of(p => D(0f, p.doors)))
            .Turn(MassModel.DoorL, Of(p => D(0f, -p.doors)))
            .Scale(MassModel.Heart, Scale(p => p.heart))
            .Scale(MassModel.Blisters, Scale(p => p.blisters))
            .Turn(MassModel.Tail1, Of(p => p.tail1))
            .Turn(MassModel.Tail2, Of(p => p.tail2))
            .Turn(MassModel.Tail3, Of(p => p.tail3))
            .Turn(MassModel.TailEnd, Of(p => p.tailEnd));
    }

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var transform = c.AddBool(Mass.TransformFlag);
        var crazy = c.AddBool(Mass.CrazyFlag);
        var slam = c.AddTrigger(Mass.SlamTrigger);
        var swing = c.AddTrigger(Mass.SwingTrigger);
        var battleSlam = c.AddTrigger(Mass.BattleSlamTrigger);
        var explosive = c.AddTrigger(Mass.ExplosiveTrigger);
        var homing = c.AddTrigger(Mass.HomingTrigger);
        var spear = c.AddTrigger(Mass.SpearTrigger);
        var parried = c.AddTrigger(Mass.SpearParriedTrigger);
        var layer = c.Base;
        var idle = layer.AddState(Idle, IdleClip());
        var battle = layer.AddState(BattlePose, BattleClip());
        var crazyIdle = layer.AddState(CrazyIdle, CrazyIdleClip());
        layer.DefaultState = idle;
        Action(layer, idle, ToBattle, ToBattleClip(), battle).If(slam);
        Action(layer, battle, ToScout, ToScoutClip(), idle).If(transform);
        Action(layer, battle, Swing, SwingClip(), battle).If(swing);
        Action(layer, battle, BattleSlam, BattleSlamClip(), battle).If(battleSlam);
        Action(layer, idle, Explosive, ExplosiveClip(), idle).If(explosive);
        Action(layer, idle, Homing, HomingClip(), idle).If(homing);
        // The mad turn ends on its own event, which hands it the crazy chains.
        var mad = layer.AddState(Crazy, CrazyClip());
        mad.To(crazyIdle).AtExit().Fade(0.25f);
        idle.To(mad).If(crazy).Fade(0.15f);
        // A spear punched home into the tail: the stance it was shot from takes the pain and comes back to itself.
        var pain = layer.AddState(Parried, ParriedClip()).Tag(HuskClips.WiringTag);
        foreach (var stance in (AnimatorState[])[battle, crazyIdle, idle]) stance.To(pain).If(parried).Fade(0.1f);
        pain.To(crazyIdle).AtExit().If(crazy).Fade(0.25f);
        pain.To(battle).AtExit().IfNot(crazy).Fade(0.25f);
        // Turning on its stumps, the legs shuffle under it.
        var walk = c.AddLayer("Walking", 0f, mask: new BoneMask(MassModel.LegR, MassModel.LegL));
        walk.DefaultState = walk.AddState(Walk, WalkClip());
        // The tail's spear, over whatever the body does.
        var tail = c.AddLayer("Tail", 1f, mask: new BoneMask(MassModel.Tail1));
        var rest = tail.AddState(SpearRest, new AnimationClip("Mass tail rest", 1f, loop: true));
        tail.DefaultState = rest;
        var shot = tail.AddState(SpearShot, SpearClip());
        rest.To(shot).If(spear).Fade(0.1f);
        shot.To(rest).AtExit().Fade(0.3f);
        return c;
    }

    /// <summary>An action from a stance, back to <paramref name="after"/> at its end; returns the way in, for its condition.</summary>
    static AnimatorTransition Action(AnimatorLayer layer, AnimatorState from, string state, AnimationClip clip, AnimatorState after)
    {
        var s = layer.AddState(state, clip).Tag(HuskClips.WiringTag);
        s.To(after).AtExit().Fade(0.25f);
        return from.To(s).Fade(0.15f);
    }

    // Tall and watchful, it breathes: the heap heaves, the blisters on its back swell and ease.
    static AnimationClip IdleClip()
    {
        var breathe = Scout with { drop = 0.08f, body = D(-2f), blisters = 1.12f, jaw = 16f, tail3 = D(56f) };
        return Keys(new AnimationClip("Mass idle", 3f, loop: true), (0f, Scout), (1.5f, breathe), (3f, Scout));
    }

    static AnimationClip BattleClip()
    {
        var heave = Battle with { drop = -0.3f, body = D(17f), heart = 1.25f, jaw = 34f, tail2 = D(24f) };
        return Keys(new AnimationClip("Mass battle pose", 2.4f, loop: true), (0f, Battle), (1.2f, heave), (2.4f, Battle));
    }

    // It rears up with both fists high, and brings them down on the floor before it: the slam's wave goes out,
    // the bone doors burst open and the tail rears over its head.
    static AnimationClip ToBattleClip()
    {
        var rear = Scout with { body = D(-16f), drop = 0.35f, armR = D(-165f, 0f, 20f), foreR = D(-25f), jaw = 40f, head = D(-25f), tail1 = D(-30f), tail3 = D(60f) };
        var hit = Battle with { body = D(26f), drop = -0.5f, armR = D(-62f, 0f, 14f), foreR = D(-8f), doors = 80f, heart = 1.3f };
        return Keys(new AnimationClip("Mass to battle", 2.2f), (0f, Scout), (0.85f, rear), (1.1f, rear with { body = D(-19f) }), (1.3f, hit), (1.7f, hit), (2.2f, Battle))
            .Event(1.32f, nameof(MassAnimationReceiver.Slam))
            .Event(2.1f, nameof(MassAnimationReceiver.StopAction));
    }

    // It heaves itself upright, the doors swing shut over the heart and the arms come up again.
    static AnimationClip ToScoutClip()
    {
        var mid = Scout with { body = D(-6f), drop = 0.2f, armR = D(-70f, 0f, 30f), doors = 25f, tail1 = D(-30f) };
        return Keys(new AnimationClip("Mass to scout", 1.8f), (0f, Battle), (0.8f, mid), (1.5f, Scout), (1.8f, Scout))
            .Event(1.7f, nameof(MassAnimationReceiver.StopAction));
    }

    // The right club is drawn far back and out, the heap twisting after it, and swept across before it at chest
    // height; the left braces on the floor.
    static AnimationClip SwingClip()
    {
        var wound = Battle with { body = D(8f, 28f, 0f), armR = D(-40f, 50f, 80f), foreR = D(-20f), jaw = 40f };
        var cut = Battle with { body = D(18f, -32f, 0f), armR = D(-85f, -70f, 40f), foreR = D(-5f), jaw = 18f };
        return Keys(new AnimationClip("Mass swing", 2f), (0f, Battle), (0.75f, wound), (0.85f, wound with { body = D(8f, 31f, 0f) }), (1.05f, cut), (1.4f, cut), (2f, Battle))
            .Event(0.88f, nameof(MassAnimationReceiver.SwingStart))
            .Event(1.12f, nameof(MassAnimationReceiver.SwingEnd))
            .Event(1.9f, nameof(MassAnimationReceiver.StopAction));
    }

    // Both clubs raised together over its head, held, and driven into the floor.
    static AnimationClip BattleSlamClip()
    {
        var high = Battle with { body = D(-18f), drop = 0.3f, armR = D(-175f, 0f, 12f), foreR = D(-20f), jaw = 45f, head = D(-20f) };
        var down = Battle with { body = D(28f), drop = -0.55f, armR = D(-58f, 0f, 10f), foreR = D(-5f), jaw = 10f };
        return Keys(new AnimationClip("Mass battle slam", 2.4f), (0f, Battle), (0.95f, high), (1.2f, high with { body = D(-21f) }), (1.38f, down), (1.8f, down), (2.4f, Battle))
            .Event(1.4f, nameof(MassAnimationReceiver.Slam))
            .Event(2.3f, nameof(MassAnimationReceiver.StopAction));
    }

    // The arms draw back to aim and buck one after the other as each shot leaves its maw.
    static AnimationClip ExplosiveClip()
    {
        var aim = Scout with { armR = D(-118f, 0f, 10f), foreR = D(-22f), jaw = 22f };
        var kickR = aim with { armR = D(-140f, 0f, 18f), body = D(-4f, -6f, 0f) };
        var kickL = aim with { armL = Mirror(D(-140f, 0f, 18f)), body = D(-4f, 6f, 0f) };
        return Keys(new AnimationClip("Mass explosive volley", 2.2f), (0f, Scout), (0.55f, aim), (0.7f, kickR), (0.95f, aim), (1.3f, kickL), (1.55f, aim), (2.2f, Scout))
            .Event(0.7f, nameof(MassAnimationReceiver.ShootExplosiveR))
            .Event(1.3f, nameof(MassAnimationReceiver.ShootExplosiveL))
            .Event(2.1f, nameof(MassAnimationReceiver.StopAction));
    }

    static AnimationClip HomingClip()
    {
        var aim = Scout with { armR = D(-125f, 0f, 20f), foreR = D(-25f), jaw = 30f };
        var clip = Keys(new AnimationClip("Mass homing volley", 2.6f), (0f, Scout), (0.4f, aim), (2.2f, aim), (2.6f, Scout));
        for (var k = 0; k < 3; k++)
        {
            clip.Event(0.6f + k * 0.5f, nameof(MassAnimationReceiver.ShootHomingR));
            clip.Event(0.85f + k * 0.5f, nameof(MassAnimationReceiver.ShootHomingL));
        }
        return clip.Event(2.5f, nameof(MassAnimationReceiver.StopAction));
    }

    // The spear torn back into its tail: the heap convulses, the tail thrashes and it bellows.
    static AnimationClip ParriedClip()
    {
        var jolt = Battle with { body = D(-14f, 0f, 8f), drop = 0.2f, head = D(-35f), jaw = 50f, tail1 = D(-85f), tail2 = D(-30f), tail3 = D(20f), tailEnd = D(60f) };
        var writhe = jolt with { body = D(-6f, 0f, -9f), tail1 = D(-50f, 20f), tail2 = D(10f, -25f) };
        return Keys(new AnimationClip("Mass spear parried", 1.6f), (0f, Battle), (0.15f, jolt), (0.5f, writhe), (0.85f, jolt with { body = D(-8f, 0f, 5f) }), (1.6f, Battle))
            .Event(1.5f, nameof(MassAnimationReceiver.StopAction));
    }

    // It goes mad: shudders through its whole bulk, throws its arms wide and roars, and comes up shaking.
    static AnimationClip CrazyClip()
    {
        var shake = Scout with { body = D(-10f, 0f, 7f), drop = 0.2f, armR = D(-60f, 0f, 70f), jaw = 55f, head = D(-35f), blisters = 1.3f, doors = 30f };
        var other = shake with { body = D(-12f, 0f, -7f), armR = D(-80f, 0f, 85f) };
        return Keys(new AnimationClip("Mass crazy", 3f), (0f, Scout), (0.4f, shake), (0.7f, other), (1f, shake), (1.3f, other), (1.6f, shake), (2.2f, other), (3f, Scout))
            .Event(1.25f, nameof(MassAnimationReceiver.Enrage))
            .Event(2.9f, nameof(MassAnimationReceiver.CrazyReady));
    }

    static AnimationClip CrazyIdleClip()
    {
        var a = Scout with { body = D(-2f, 0f, 3f), blisters = 1.25f, jaw = 30f, doors = 20f, heart = 1f };
        var b = a with { body = D(-4f, 0f, -3f), drop = 0.1f, blisters = 1.4f };
        return Keys(new AnimationClip("Mass crazy idle", 0.8f, loop: true), (0f, a), (0.4f, b), (0.8f, a));
    }

    // The tail draws back, the bulb swells, and the tail snaps forward as the spear leaves it.
    static AnimationClip SpearClip() => new AnimationClip("Mass spear shot", 1.3f)
        .Turn(MassModel.Tail1, (0f, Battle.tail1), (0.6f, D(-48f)), (0.8f, D(-12f)), (1.3f, Battle.tail1))
        .Turn(MassModel.Tail2, (0f, Battle.tail2), (0.6f, D(-5f)), (0.8f, D(35f)), (1.3f, Battle.tail2))
        .Turn(MassModel.Tail3, (0f, Battle.tail3), (0.6f, D(30f)), (0.8f, D(75f)), (1.3f, Battle.tail3))
        .Turn(MassModel.TailEnd, (0f, Battle.tailEnd), (0.6f, D(-10f)), (0.8f, D(-60f)), (1.3f, Battle.tailEnd))
        .Scale(MassModel.TailEnd, (0f, Vector3.One), (0.6f, Vector3.One * 1.3f), (0.8f, Vector3.One * 0.9f), (1.3f, Vector3.One))
        .Event(0.8f, nameof(MassAnimationReceiver.ShootSpear));

    // A rocking shuffle of the stumps, one and then the other, each landing with the heap's weight.
    static AnimationClip WalkClip() => new AnimationClip("Mass walk", 1.2f, loop: true)
        .Turn(MassModel.LegR, (0f, D(-18f)), (0.6f, D(16f)), (1.2f, D(-18f)))
        .Turn(MassModel.LegL, (0f, D(16f)), (0.6f, D(-18f)), (1.2f, D(16f)))
        .Event(0.3f, nameof(MassAnimationReceiver.Footstep))
        .Event(0.9f, nameof(MassAnimationReceiver.Footstep));

    /// <summary>The sleeping one's animator: it lies as a heap until its waking is started, then rises and gives way.</summary>
    public static AnimatorController SleepingController(string name)
    {
        var c = new AnimatorController(name);
        var layer = c.Base;
        layer.DefaultState = layer.AddState(Intro, WakingClip());
        return c;
    }

    /// <summary>The seconds into the waking at which the real one takes over; a replay starts late in it.</summary>
    public const float WakingLength = 6.5f;

    // Slumped flat, the arms limp on the floor, the tail coiled round it, the head sunk: a heap of meat. It twitches,
    // heaves up in three great tearing pulls, lifts its arms and tail, roars, and stands.
    static AnimationClip WakingClip()
    {
        var slumped = Scout with
        {
            body = D(22f, 0f, 6f),
            drop = -1.25f,
            head = D(40f),
            jaw = 4f,
            armR = D(-8f, 20f, 62f),
            foreR = D(-10f),
            armL = Mirror(D(-4f, -10f, 70f)),
            doors = 0f,
            heart = 0.6f,
            blisters = 0.7f,
            tail1 = D(-95f),
            tail2 = D(-50f, 30f),
            tail3 = D(-40f, 40f),
            tailEnd = D(-30f, 20f)
        };
        var pull1 = slumped with { body = D(12f, 0f, -4f), drop = -0.9f, blisters = 0.85f };
        var pull2 = slumped with { body = D(4f, 0f, 3f), drop = -0.5f, armR = D(-40f, 0f, 40f), head = D(10f), tail1 = D(-85f), tail2 = D(-25f) };
        var pull3 = Scout with { body = D(-12f), drop = 0.25f, armR = D(-150f, 0f, 35f), head = D(-30f), jaw = 50f, blisters = 1.2f, tail1 = D(-70f), tail3 = D(70f) };
        return Keys(new AnimationClip("Mass waking", WakingLength), (0f, slumped), (1.2f, slumped), (1.6f, pull1), (2.4f, pull1), (2.9f, pull2), (3.9f, pull2 with { body = D(0f) }),
                (4.4f, pull3), (5.4f, pull3 with { jaw = 55f }), (6.2f, Scout), (WakingLength, Scout))
            .Event(1.2f, nameof(MassAnimationReceiver.SmallGroundBreak))
            .Event(1.6f, nameof(MassAnimationReceiver.GroundBreak))
            .Event(2.9f, nameof(MassAnimationReceiver.GroundBreak))
            .Event(3.5f, nameof(MassAnimationReceiver.SmallGroundBreak))
            .Event(4.4f, nameof(MassAnimationReceiver.GroundBreak))
            .Event(6.3f, nameof(MassAnimationReceiver.SpawnMass));
    }
}
