namespace Morvantic.Tests;

public sealed class GoreTests : GameTest
{
    public GoreTests() => GameContent.Register();

    [Fact]
    public void Gore_in_a_room_respects_the_zone_caps()
    {
        var options = new GameObject("options").AddComponent<OptionsManager>();
        options.maxGore = 20f;
        var pool = Obj.Instantiate(TemplateCatalog.Get(GoreTemplates.Pool)).GetComponent<BloodsplatterManager>()!;
        var room = new GameObject("room").AddComponent<GoreZone>();
        var enemy = new TestEnemy(health: 1000f, parent: room.Transform);
        world.Run(1f);
        for (var k = 0; k < 60; k++) enemy.Hit(k % 2 == 0 ? enemy.head : enemy.limb, HitTypes.Revolver, 2f);
        for (var k = 0; k < 5; k++)
            if (pool.GetGib(GibType.Gib) is { } gib) enemy.body.ReadyGib(gib, enemy.torso);
        Assert.Same(room, enemy.eid.GetGoreZone());
        Assert.True(room.goreZone!.ChildCount > 20, $"{room.goreZone.ChildCount} blood objects");
        Assert.True(room.gibZone!.ChildCount > 1, $"{room.gibZone.ChildCount} gibs");
        world.Run(1.1f);
        Assert.True(room.goreZone.ChildCount <= 20, $"{room.goreZone.ChildCount} blood objects");
        Assert.Equal(1, room.maxGibs);
        Assert.True(room.gibZone.ChildCount <= 1, $"{room.gibZone.ChildCount} gibs");
    }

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
        Assert.Equal(9, pool.heads.Count);
        Assert.Null(pool.GetGib(GibType.Eye));
        Assert.Null(pool.GetGore((GoreType)6, false, false, false));
    }

    [Fact]
    public void An_underwater_limb_burst_comes_from_the_underwater_stock()
    {
        var pool = Obj.Instantiate(TemplateCatalog.Get(GoreTemplates.Pool)).GetComponent<BloodsplatterManager>()!;
        var burst = pool.GetGore(GoreType.Limb, true, false, false)!;
        Assert.Empty(pool.limbs);
        Assert.Equal(20, burst.GetComponent<Bloodsplatter>()!.hpAmount);
        Assert.Equal(0.75f, burst.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_ready_burst_heals_the_player_once()
    {
        var player = TestPlayer.Make(new Vector3(0f, 1f, 0f));
        player.hp = 50;
        var pool = Obj.Instantiate(TemplateCatalog.Get(GoreTemplates.Pool)).GetComponent<BloodsplatterManager>()!;
        var burst = pool.GetGore(GoreType.Head, false, false, false)!;
        burst.Transform.SetParent(null, true);
        burst.Transform.Position = new Vector3(0f, 1f, 0f);
        burst.GetComponent<Bloodsplatter>()!.GetReady();
        burst.SetActive(true);
        world.Run(0.2f);
        Assert.Equal(50 + Balance.Gore.HeadHeal, player.hp);
    }
}
