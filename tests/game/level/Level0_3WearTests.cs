namespace Morvantic.Tests;

/// <summary>
/// Level 0-3 as a newcomer and a returning player find it: the cullet run's middle window lies broken from
/// the start; the plaque over the nailgun reads "???" until the player owns one, and the hint that tells a
/// newcomer to take it keeps quiet for a player who already has; the lamp over the plinth goes out as it is taken.
/// </summary>
public sealed class Level0_3WearTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_3.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    static Glass GlassNear(Vector3 at) => Obj.FindAll<Glass>().MinBy(g => Vector3.Distance(g.Transform.Position, at))!;

    [Fact]
    public void The_cullet_runs_middle_east_window_lies_broken_from_the_start_and_its_neighbours_stand()
    {
        game.Run(0.5f);
        var cullet = InLevel(0f, 0f, 318f);
        var broken = Obj.FindAll<Glass>().Where(g => g.broken).ToList();
        var pane = Assert.Single(broken);
        Assert.True(pane.Transform.Position.X > cullet.X + 8f && MathF.Abs(pane.Transform.Position.Z - cullet.Z) < 3f, $"the broken pane stands at {pane.Transform.Position}");
        Assert.False(GlassNear(pane.Transform.Position + new Vector3(0f, 0f, 18f)).broken);
        Assert.DoesNotContain(pane.GetComponentsInChildren<Collider>(), c => c.Enabled && !c.isTrigger);
    }

    static Label Plaque() => Obj.FindAll<GearCheckText>().Single().GetComponent<Label>()!;

    static GameObject Hint() => Obj.FindAll<HudMessage>(includeInactive: true).Single(h => h.GameObject.name == Level0_3.NailgunHintName && h.Transform.Parent!.GameObject.ActiveInHierarchy).GameObject;

    [Fact]
    public void The_nailgun_plaque_hint_and_lamp_follow_whether_the_nailgun_is_taken()
    {
        game.Run(0.5f);
        Assert.Equal(GearCheckText.Unknown, Plaque().text);
        Assert.True(Hint().ActiveSelf);

        var lamp = Obj.FindAll<Light>(includeInactive: true).Single(l => l.GameObject.name == Level0_3.PlinthLampName && l.GameObject.ActiveInHierarchy).GameObject;

        // Walking over the nailgun makes it the player's and puts the plinth's lamp out; the next visit names it and gives no hint.
        var gun = Obj.FindAll<WeaponPickUp>().Single();
        game.PlacePlayer(gun.Transform.Position + new Vector3(0f, 1f, 0f)).Run(1f);
        Assert.True(GameProgressSaver.CheckGear(Level0_3.NailgunGear) > 0, "walking over the nailgun did not give it");
        Assert.False(lamp.ActiveInHierarchy, "the lamp burns over an empty plinth");
        game.Restart().Run(0.5f);
        Assert.Equal("NAILGUN", Plaque().text);
        Assert.False(Hint().ActiveSelf);
    }
}
