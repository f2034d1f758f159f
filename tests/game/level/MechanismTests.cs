namespace Morvantic.Tests;

/// <summary>Moving platforms through their stops, and the crushing piston's cycle.</summary>
public sealed class MechanismTests : ComponentTest
{
    static readonly Vector3 Up5 = new(0f, 5f, 0f);

    MovingPlatform Platform(Vector3[] stops, List<int> arrivals, bool reverse = false, float pause = 0.5f)
    {
        var platform = Thing("platform", new Vector3(3f, 0f, 0f)).AddComponent<MovingPlatform>();
        (platform.relativePoints, platform.speed, platform.moveDelay, platform.reverseAtEnd) = (stops, 5f, pause, reverse);
        platform.onReachPoint = new MorvanticEvent[stops.Length + 1];
        for (var i = 0; i < platform.onReachPoint.Length; i++)
        {
            var index = i;
            platform.onReachPoint[i] = new MorvanticEvent();
            platform.onReachPoint[i].onActivate.AddListener(() => arrivals.Add(index));
        }
        return platform;
    }

    void Until(Func<bool> done)
    {
        for (var i = 0; i < 600 && !done(); i++) world.Frame(Frame);
        Assert.True(done());
    }

    [Fact]
    public void A_looping_lift_rises_in_a_second_pauses_and_comes_back_firing_each_stops_event()
    {
        var arrivals = new List<int>();
        var platform = Platform([Vector3.Zero, Up5], arrivals);
        Run(0.5f);
        Assert.Equal(2.5f, platform.Transform.Position.Y, 0.2f);
        Run(0.55f);
        Assert.Equal((new Vector3(3f, 5f, 0f), false), (platform.Transform.Position, platform.moving));
        Assert.Equal([1], arrivals);
        // It holds for its pause, then returns to where it began.
        Run(0.4f);
        Assert.Equal(5f, platform.Transform.Position.Y);
        Run(1.2f);
        Assert.Equal(new Vector3(3f, 0f, 0f), platform.Transform.Position);
        Assert.Equal([1, 0], arrivals);
    }

    [Theory]
    // No zero stop: one is appended, and index 0 is taken as the start, so the first leg goes to index 1.
    [InlineData(false, new[] { 1, 2, 0, 1, 2 })]
    // Turning back at each end arrives twice at the end stops, firing their events twice.
    [InlineData(true, new[] { 1, 2, 2, 1, 0, 0, 1 })]
    public void The_stops_are_visited_in_order(bool reverse, int[] expected)
    {
        var arrivals = new List<int>();
        Vector3[] stops = reverse ? [Vector3.Zero, Up5, new(5f, 5f, 0f)] : [Up5, new(5f, 5f, 0f)];
        var platform = Platform(stops, arrivals, reverse, pause: 0.1f);
        world.Frame(Frame);
        Assert.Equal(3, platform.relativePoints.Length);
        for (var i = 0; i < 400 && arrivals.Count < expected.Length; i++) world.Frame(Frame);
        Assert.Equal(expected, arrivals);
        if (!reverse) Assert.Equal(new Vector3(3f, 0f, 0f), platform.originalPosition);
    }

    [Fact]
    public void A_platform_that_stops_at_its_end_stays_there_and_a_single_stop_never_moves()
    {
        var arrivals = new List<int>();
        var stopper = Platform([Vector3.Zero, Up5], arrivals);
        stopper.stopAtEnd = true;
        var still = Platform([Vector3.Zero], []);
        Run(4f);
        Assert.Equal([1], arrivals);
        Assert.Equal(5f, stopper.Transform.Position.Y);
        Assert.Equal(2, stopper.relativePoints.Length);
        Assert.Equal((new Vector3(3f, 0f, 0f), false), (still.Transform.Position, still.infoSet));
    }

    [Fact]
    public void An_easing_platform_sets_off_and_arrives_slowly_and_runs_at_full_speed_in_between()
    {
        var platform = Thing("platform").AddComponent<MovingPlatform>();
        (platform.relativePoints, platform.speed, platform.ease, platform.moveDelay) = ([Vector3.Zero, new Vector3(10f, 0f, 0f)], 4f, true, 5f);
        // Off the mark at 0.4 units a second and gathering (x' = 2x + 0.4): 0.13 units in the first quarter second.
        Run(0.25f);
        Assert.InRange(platform.Transform.Position.X, 0.08f, 0.2f);
        Until(() => platform.Transform.Position.X >= 4f);
        var mid = platform.Transform.Position.X;
        Run(0.25f);
        Assert.Equal(1f, platform.Transform.Position.X - mid, 0.05f);
        // The last two units take the same slowing curve, about 1.2 s.
        Until(() => platform.Transform.Position.X >= 8f);
        var slowing = 0f;
        for (var i = 0; i < 300 && platform.moving; i++)
        {
            world.Frame(Frame);
            slowing += Frame;
        }
        Assert.InRange(slowing, 1f, 1.35f);
        Assert.Equal(10f, platform.Transform.Position.X);
    }

    [Fact]
    public void A_switched_on_piston_strikes_at_once_returns_and_strikes_again_hissing_before_it()
    {
        var rig = Thing("rig");
        var steam = Thing("steam", parent: rig.Transform).AddComponent<ParticleSystem>();
        steam.playOnAwake = false;
        var baseZone = Thing(Piston.BaseName, parent: rig.Transform);
        baseZone.AddComponent<BoxCollider>().isTrigger = true;
        baseZone.AddComponent<DeathZone>();
        var head = Thing("head", new Vector3(0f, 2f, 0f), rig.Transform);
        var crush = Thing("crush", parent: head.Transform);
        crush.AddComponent<BoxCollider>().isTrigger = true;
        crush.AddComponent<DeathZone>();
        head.AddComponent<AudioSource>().clip = AudioClip.Create("hiss", new float[48000], 1, 48000);
        var piston = head.AddComponent<Piston>();
        (piston.attackTime, piston.returnTime) = (4f, 2f);

        // Placed where it strikes to, it waits 7 units below.
        Assert.Equal((new Vector3(0f, -7f, 0f), new Vector3(0f, 2f, 0f)), (piston.minPos, piston.maxPos));
        Assert.Equal(piston.minPos, head.Transform.LocalPosition);
        Run(0.5f);
        Assert.Equal(piston.minPos, head.Transform.LocalPosition);

        piston.off = false;
        world.Frame(Frame);
        Assert.True(piston.dzone!.Enabled);
        Assert.False(piston.basedzone!.Enabled);
        Run(0.2f);
        Assert.Equal((piston.maxPos, false), (head.Transform.LocalPosition, piston.dzone.Enabled));
        // Returning a second after the strike, and retracted again well before the next.
        Run(0.75f);
        Assert.Equal(piston.maxPos, head.Transform.LocalPosition);
        Run(0.4f);
        Assert.Equal(piston.minPos, head.Transform.LocalPosition);
        Assert.True(piston.basedzone.Enabled);
        Assert.False(piston.aud!.IsPlaying);
        // The hiss and steam start half a second before the second strike, two seconds after the return.
        Run(1.1f);
        Assert.False(piston.aud.IsPlaying);
        Run(0.3f);
        Assert.True(piston.aud.IsPlaying);
        Assert.True(steam.IsPlaying);
        Assert.Equal(piston.minPos, head.Transform.LocalPosition);
        Run(0.4f);
        Assert.Equal(piston.maxPos, head.Transform.LocalPosition);
        Assert.False(piston.aud.IsPlaying);
    }
}
