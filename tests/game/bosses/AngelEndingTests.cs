/*
 * Kills the plain angel with one hit and then watches the figure that takes its place, frame by
 * frame, until it is gone. The body and the ending are separate objects, so the test takes the
 * fall position from the angel first and looks the ending up after the kill. Three flags gather
 * what was seen on the way and are judged after the loop.
 */
namespace Morvantic.Tests;

/// <summary>The plain angel, met without a boss bar, whose ending plays where it falls with no level waiting on it.</summary>
public sealed class AngelEndingTests
{
    const float Frame = Playtest.FrameSeconds;

    [Fact]
    public void The_plain_angel_falls_into_its_ending_which_turns_to_the_player_spreads_its_wings_rages_and_bursts_away()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        game.Run(1f);
        var at = game.Player.Transform.Position + new Vector3(0f, 2f, 14f);
        // The yaw of 0.6 radians has a cosine of about 0.83, so a figure that kept it could not
        // reach the 0.95 asked below without turning.
        var angel = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Vivovar), at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f)).GetComponent<Vivovar>()!;
        game.Run(0.5f);
        Assert.False(angel.bossVersion);
        var fell = angel.Transform.Position;
        AngelFightTests.Hit(angel, angel.GetComponent<Machine>()!.health + 1f);
        game.Run(Frame * 2);
        Assert.False(angel.Exists(), "the plain angel's body stayed");
        var ending = Obj.FindAll<VivovarOutro>().Single();
        var wings = ending.Transform.Find(EnemyRig.Chest + "/Wings")!.GameObject;
        var rage = ending.Transform.Find("Rage")!.GameObject;
        Assert.False(wings.ActiveSelf || rage.ActiveSelf);

        var (spread, raged, faced) = (false, false, false);
        for (var t = 0f; t < VivovarClips.OutroSeconds + 1.5f && ending.Exists(); t += Frame)
        {
            game.Player.hp = 100;
            game.Run(Frame);
            // The figure may go during the frame just run, and its transform must not be read
            // after that.
            if (!ending.Exists()) break;
            Assert.True((ending.Transform.Position - fell).Length() < 0.5f, $"the ending left where the angel fell for {ending.Transform.Position}");
            spread |= wings.ActiveSelf;
            raged |= rage.ActiveSelf;
            var toPlayer = (game.Player.Transform.Position - ending.Transform.Position).WithY(0f);
            faced |= Vector3.Dot(Vector3.Normalize(toPlayer), ending.Transform.Forward.WithY(0f).Normalized()) > 0.95f;
        }
        Assert.True(spread, "its wings never spread");
        Assert.True(raged, "it never raged");
        Assert.True(faced, "it never turned to the player");
        Assert.False(ending.Exists(), "the ending's figure never went");
        Assert.Contains(Obj.FindAll<Transform>(), t => t.name == "Gone" && t.GameObject.ActiveInHierarchy);
    }
}
