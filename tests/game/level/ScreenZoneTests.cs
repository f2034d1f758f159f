/*
 * Checks how the terminal's zone takes the weapons away and gives them back, through its inZone
 * and touchMode flags and FistControl's shopping flag. xUnit builds a new instance for each test,
 * so each gets its own Playtest from the field initialiser, and Dispose ends it. After the player
 * or view moves, the game must run briefly before the flags are read; switching the zone off is
 * the exception, as its flags are read at once.
 */
namespace Morvantic.Tests;

/// <summary>The Proving Grounds' terminal: the player steps up to it, looks at it and away, and leaves.</summary>
public sealed class ScreenZoneTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Looking_at_the_screen_puts_the_weapons_away_and_looking_too_far_aside_or_leaving_brings_them_back()
    {
        var zone = game.Find<ScreenZone>("Terminal zone");
        zone.angleLimit = 30f;
        var camera = CameraController.Required;
        // Degrees about the vertical axis, as rotationY takes them: a forward of (0, 0, 1) gives 0
        // and (1, 0, 0) gives 90.
        var yaw = MathF.Atan2(zone.Transform.Forward.X, zone.Transform.Forward.Z) * 180f / MathF.PI;
        game.PlacePlayer(zone.Transform.Position with { Y = 1.5f });
        camera.rotationY = yaw;
        game.Run(0.3f);
        Assert.True(zone.inZone);
        Assert.True(zone.touchMode);
        Assert.True(FistControl.Required.shopping);

        // One degree past the limit of 30 while the player stays inside, so only the view can end
        // touch mode.
        camera.rotationY = yaw + 31f;
        game.Run(0.2f);
        Assert.False(zone.touchMode);
        camera.rotationY = yaw;
        game.Run(0.2f);
        Assert.True(zone.touchMode);

        game.PlacePlayer(new Vector3(0f, 2f, -80f)).Run(0.3f);

        Assert.False(zone.inZone);
        Assert.False(zone.touchMode);
        Assert.False(FistControl.Required.shopping);
    }

    [Fact]
    public void A_screen_switched_off_forgets_the_player_so_that_switched_on_again_it_takes_the_weapons_only_from_someone_inside()
    {
        var zone = game.Find<ScreenZone>("Terminal zone");
        // This test never aims the view, so touch mode must come from standing inside alone.
        zone.angleLimit = 0f;
        var standing = zone.Transform.Position with { Y = 1.5f };
        game.PlacePlayer(standing).Run(0.3f);
        Assert.True(zone.touchMode);

        zone.GameObject.SetActive(false);
        Assert.False(zone.touchMode);
        Assert.False(zone.inZone);
        // The player leaves while the zone is off, so it must not rely on seeing the exit.
        game.PlacePlayer(new Vector3(0f, 2f, -80f)).Run(0.3f);
        zone.GameObject.SetActive(true);
        game.Run(0.3f);
        Assert.False(zone.inZone);
        Assert.False(zone.touchMode);
        Assert.False(FistControl.Required.shopping);

        // Switched off and on with the player standing there, it serves the player again.
        game.PlacePlayer(standing).Run(0.3f);
        zone.GameObject.SetActive(false);
        game.Run(0.1f);
        zone.GameObject.SetActive(true);
        game.Run(0.3f);
        Assert.True(zone.inZone);
        Assert.True(zone.touchMode);
    }
}
