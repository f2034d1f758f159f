/*
 * Checks how breakables give way: when broken directly, bounced to pieces, broken one after
 * another in a chain, or touched by a break zone. Make builds the target and Marker the template
 * for whatever a break throws out, whose copies the tests then look up by name. The tests set
 * fields before the world first steps, and step it again after a break before asking whether the
 * object still exists. What survives is checked as closely as what goes.
 */
namespace Morvantic.Tests;

public sealed class BreakableTests : GameTest
{
    static Breakable Make(Vector3 at = default, Action<Breakable>? set = null)
    {
        var go = new GameObject("breakable") { tag = Tags.Breakable };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(2f);
        var breakable = go.AddComponent<Breakable>();
        // Runs after the component is attached but before the caller steps the world, so the
        // fields are in place by the first frame.
        set?.Invoke(breakable);
        return breakable;
    }

    /// <summary>
    /// The box collider is what the tests search by, and being a trigger it pushes nothing about.
    /// The template itself must stay out of that search, or the burst check would find two.
    /// </summary>
    static GameObject Marker(string name)
    {
        var template = GameObject.Template(name);
        template.AddComponent<BoxCollider>().isTrigger = true;
        return template;
    }

    [Fact]
    public void A_break_happens_once_and_never_on_the_unbreakable()
    {
        var shown = new GameObject("shown");
        shown.SetActive(false);
        var counted = 0;
        var once = Make(set: b => (b.breakParticle, b.activateOnBreak) = (Marker("burst"), [shown]));
        once.destroyEvent.onActivate.AddListener(() => counted++);
        var iron = Make(new Vector3(5f, 0f, 0f), b => b.unbreakable = true);
        world.Frame(1f / 60f);
        once.Break();
        // A second call before the world steps must add neither another event nor another burst,
        // hence the single count and single marker below.
        once.Break();
        iron.Break();
        world.Frame(1f / 60f);
        Assert.False(once.Exists());
        Assert.True(shown.ActiveSelf);
        Assert.Equal(1, counted);
        Assert.Single(Obj.FindAll<BoxCollider>(), c => c.name.StartsWith("burst", StringComparison.Ordinal));
        Assert.True(iron.Exists());
        Assert.False(iron.broken);
    }

    /// <summary>
    /// A bounceHealth of 3 lets the crate survive two bounces and break on the third.
    /// </summary>
    [Fact]
    public void A_crate_spills_its_coins_round_its_centre_bounces_twice_before_it_breaks_and_is_counted()
    {
        var counter = new GameObject("crates").AddComponent<CrateCounter>();
        var coin = Marker("coin");
        var crate = Make(new Vector3(0f, 1f, 0f), b => (b.crate, b.crateCoin, b.coinAmount, b.bounceHealth) = (true, coin, 3, 3));
        world.Frame(1f / 60f);
        crate.Bounce();
        // The squash to a quarter of the height is there as soon as Bounce returns; the half
        // second after it lets the crate spring back to full height.
        Assert.Equal(0.25f, crate.Transform.LocalScale.Y, 0.001f);
        world.Run(0.5f);
        Assert.Equal(1f, crate.Transform.LocalScale.Y, 0.001f);
        crate.Bounce();
        Assert.True(crate.Exists());
        Assert.Equal(0, counter.currentCrates);
        crate.Bounce();
        world.Frame(1f / 60f);
        Assert.False(crate.Exists());
        Assert.Equal(1, counter.currentCrates);
        var coins = Obj.FindAll<BoxCollider>().Where(c => c.name.StartsWith("coin", StringComparison.Ordinal)).ToList();
        // Six coins come out over three bounces and the break, although coinAmount is only 3.
        Assert.Equal(3 + 3, coins.Count);
        // The crate stands at X 0 and Z 0, so this bounds the coins to a square reaching 3 units
        // each way; height is left out.
        Assert.All(coins, c => Assert.InRange(MathF.Max(MathF.Abs(c.Transform.Position.X), MathF.Abs(c.Transform.Position.Z)), 0f, 3f));
    }

    [Fact]
    public void Bodies_held_in_a_broken_wall_fall_where_they_were()
    {
        var wall = Make(new Vector3(0f, 5f, 0f));
        var brick = new GameObject("brick");
        brick.Transform.SetParent(wall.Transform, false);
        brick.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var rb = brick.AddComponent<Rigidbody>();
        (rb.IsKinematic, rb.UseGravity) = (true, false);
        brick.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        world.Frame(1f / 60f);
        wall.Break();
        world.Run(0.5f);
        Assert.True(brick.Exists());
        Assert.Null(brick.Transform.Parent);
        // It starts at 5 + 1 = 6, so being under 5 means it has dropped more than a unit since the
        // break.
        Assert.True(brick.Transform.Position.Y < 5f);
    }

    [Fact]
    public void A_chain_breaks_its_first_at_once_and_each_next_after_the_delay()
    {
        var links = Enumerable.Range(0, 4).Select(i => Make(new Vector3(i * 4f, 0f, 0f))).ToArray();
        var chain = new GameObject("chain").AddComponent<BreakBreakables>();
        chain.breakables = links;
        chain.delay = 0.5f;
        world.Frame(1f / 60f);
        Assert.False(links[0].Exists());
        Assert.True(links[1].Exists());
        // The first link goes in the opening frame, so the fourth is due three delays later, at
        // about 1.52 seconds. This stops at about 1.47, just short of it, and the next run ends at
        // about 1.57.
        world.Run(1.45f);
        Assert.True(links[3].Exists());
        world.Run(0.1f);
        Assert.False(links[3].Exists());
        Assert.True(chain.Exists());
        world.Run(0.5f);
        Assert.False(chain.Exists());
    }

    /// <summary>
    /// A weakOnly zone breaks only a weak target, and a precisionOnly target gives way only to a
    /// zone that counts as precise. The first row has neither rule, so it breaks.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, false, true, false, true)]
    [InlineData(false, false, false, true, false)]
    [InlineData(false, true, false, true, true)]
    public void A_break_zone_keeps_to_its_rules(bool weakOnly, bool precise, bool weak, bool precisionOnly, bool breaks)
    {
        var zone = new GameObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(4f));
        var rules = zone.AddComponent<BreakZone>();
        (rules.weakOnly, rules.countsAsPrecise) = (weakOnly, precise);
        var target = Make(new Vector3(10f, 0f, 0f), b => (b.weak, b.precisionOnly) = (weak, precisionOnly));
        world.Frame(1f / 60f);
        // The target waits 10 units off, clear of a zone reaching 2 units from the origin, and is
        // moved in once both are set up.
        target.Transform.Position = Vector3.Zero;
        world.Run(0.1f);
        Assert.Equal(breaks, !target.Exists());
    }
}
