/*
 * Exercises the gore pool and the rooms that collect its output: the trimming of a room's stores,
 * the pool's refill on request, the swap to underwater bursts and the healing a burst gives. The
 * pool tests instantiate the pool template, ask it for a burst or gib and check either the pool's
 * own lists or the object handed out. Trimming, water checks and healing happen as the world
 * advances, so those tests call world.Run between the set-up and the assertion. Content is
 * registered in the constructor because every test that needs a template looks it up in
 * TemplateCatalog.
 */
namespace Morvantic.Tests;

public sealed class GoreTests : GameTest
{
    public GoreTests() => GameContent.Register();

    [Fact]
    public void Gore_in_a_room_respects_the_zone_caps()
    {
        var options = new GameObject("options").AddComponent<OptionsManager>();
        // One number sets both limits here: at most 20 blood objects, and 20 / 20 = 1 gib, which
        // is why maxGibs is expected to be 1 below.
        options.maxGore = 20f;
        var pool = Obj.Instantiate(TemplateCatalog.Get(GoreTemplates.Pool)).GetComponent<BloodsplatterManager>()!;
        var room = new GameObject("room").AddComponent<GoreZone>();
        var enemy = new TestEnemy(health: 1000f, parent: room.Transform);
        world.Run(1f);
        // Sixty hits of 2 come to 120 before any part multiplier, against 1000 health, which
        // leaves room for the enemy to live through the whole volley.
        for (var k = 0; k < 60; k++) enemy.Hit(k % 2 == 0 ? enemy.head : enemy.limb, HitTypes.Revolver, 2f);
        for (var k = 0; k < 5; k++)
            if (pool.GetGib(GibType.Gib) is { } gib) enemy.body.ReadyGib(gib, enemy.torso);
        Assert.Same(room, enemy.eid.GetGoreZone());
        // Both stores must stand over their caps before the run. Otherwise the upper limits
        // checked afterwards would hold without any trimming.
        Assert.True(room.goreZone!.ChildCount > 20, $"{room.goreZone.ChildCount} blood objects");
        Assert.True(room.gibZone!.ChildCount > 1, $"{room.gibZone.ChildCount} gibs");
        world.Run(1.1f);
        Assert.True(room.goreZone.ChildCount <= 20, $"{room.goreZone.ChildCount} blood objects");
        Assert.Equal(1, room.maxGibs);
        Assert.True(room.gibZone.ChildCount <= 1, $"{room.gibZone.ChildCount} gibs");
    }

    [Fact]
    public void A_stains_face_covers_one_whole_pool_of_the_sheet()
    {
        var mesh = TemplateCatalog.Get(GoreTemplates.Stain).GetComponent<MeshRenderer>()!.mesh!;
        // Keeps the corners whose normal points along Z, front or back, so that the UVs of the
        // thin side faces do not widen the range.
        var faces = Enumerable.Range(0, mesh.uv.Length).Where(i => MathF.Abs(mesh.normals[i].Z) > 0.9f).Select(i => mesh.uv[i]).ToList();
        Assert.NotEmpty(faces);
        // Each variant scales the sheet to one cell across: a face must run over exactly one repeat.
        Assert.Equal((0f, 1f, 0f, 1f), (faces.Min(u => u.X), faces.Max(u => u.X), faces.Min(u => u.Y), faces.Max(u => u.Y)));
    }

    /// <summary>
    /// The rows fit one gib per 20 of gore, and half that in endless mode: 3000 / 20 = 150, while
    /// 300 / 40 = 7.5 gives 8 and 500 / 40 = 12.5 gives 12. Both halves land on the even neighbour,
    /// so rounding away from zero would turn the last row into 13.
    /// </summary>
    [Theory]
    [InlineData(300f, false, 15)]
    [InlineData(300f, true, 8)]
    [InlineData(3000f, false, 150)]
    [InlineData(500f, true, 12)]
    public void The_gib_cap_follows_the_gore_cap(float maxGore, bool endless, int gibs) =>
        Assert.Equal(gibs, GoreZone.GibCap(maxGore, endless));

    [Fact]
    public void The_first_request_of_a_level_tops_up_an_empty_buffer()
    {
        var pool = Obj.Instantiate(TemplateCatalog.Get(GoreTemplates.Pool)).GetComponent<BloodsplatterManager>()!;
        Assert.NotNull(pool.GetGore(GoreType.Head, false, false, false));
        // Counted after one burst has been handed out, so a top-up of ten leaves nine.
        Assert.Equal(9, pool.heads.Count);
        // Null is a normal answer for a kind the pool does not supply, so callers have to check
        // for it, as the gib loop in the first test does.
        Assert.Null(pool.GetGib(GibType.Eye));
        Assert.Null(pool.GetGore((GoreType)6, false, false, false));
    }

    [Fact]
    public void An_underwater_limb_burst_comes_from_the_underwater_stock()
    {
        var pool = Obj.Instantiate(TemplateCatalog.Get(GoreTemplates.Pool)).GetComponent<BloodsplatterManager>()!;
        var burst = pool.GetGore(GoreType.Limb, true, false, false)!;
        // The dry limb list stays empty, which shows that the request neither drew on it nor
        // topped it up.
        Assert.Empty(pool.limbs);
        Assert.Equal(20, burst.GetComponent<Bloodsplatter>()!.hpAmount);
        Assert.Equal(0.75f, burst.Transform.LocalScale.X, 0.001f);
    }

    /// <summary>A burst opened at <paramref name="below"/> under the top of a tank of water 10 deep; none when it is negative, above the tank.</summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(0.3f, false)]
    [InlineData(-3f, false)]
    public void A_burst_that_opens_deep_in_water_gives_way_to_an_underwater_one(float below, bool swapped)
    {
        var pool = Obj.Instantiate(TemplateCatalog.Get(GoreTemplates.Pool)).GetComponent<BloodsplatterManager>()!;
        var tank = new GameObject("Tank") { Layer = Layers.Water };
        var box = tank.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(10f, 10f, 10f));
        var room = new GameObject("room").AddComponent<GoreZone>();
        world.Run(0.1f);
        var burst = pool.GetGore(GoreType.Body, false, false, false)!;
        // Looks at inactive children too, and fails here if the burst lacks its checker, rather
        // than later as a swap that never came.
        Assert.NotNull(burst.GetComponentInChildren<VudavUnderwaterChecker>(includeInactive: true));
        // Out of the pool's store into the room's, as a hit hands it over.
        burst.Transform.SetParent(room.goreZone, worldPositionStays: false);
        // The tank is a 10-unit cube around the origin, so its top is at y = 5. The rows put the
        // burst at y = 1, at 4.7, which is in the water but too shallow to swap, and at 8, above
        // it.
        burst.Transform.Position = new Vector3(0f, 5f - below, 0f);
        burst.SetActive(true);
        world.Run(0.1f);

        // The swapped burst is switched off rather than left to play beside its replacement.
        Assert.Equal(!swapped, burst.ActiveSelf);
        var underwater = Obj.FindAll<Bloodsplatter>().Where(b => b.underwater && b.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(swapped ? 1 : 0, underwater.Count);
        if (swapped) Assert.Equal(burst.Transform.Position, underwater[0].Transform.Position);
    }

    [Fact]
    public void A_ready_burst_heals_the_player_once()
    {
        var player = TestPlayer.Make(new Vector3(0f, 1f, 0f));
        // Starts well below full health so that the whole heal can show in the sum.
        player.hp = 50;
        var pool = Obj.Instantiate(TemplateCatalog.Get(GoreTemplates.Pool)).GetComponent<BloodsplatterManager>()!;
        var burst = pool.GetGore(GoreType.Head, false, false, false)!;
        burst.Transform.SetParent(null, true);
        burst.Transform.Position = new Vector3(0f, 1f, 0f);
        burst.GetComponent<Bloodsplatter>()!.GetReady();
        burst.SetActive(true);
        // Several frames pass with the burst on the player, so a heal repeated on each contact
        // would overshoot the exact value expected.
        world.Run(0.2f);
        Assert.Equal(50 + Balance.Gore.HeadHeal, player.hp);
    }
}
