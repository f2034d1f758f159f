/*
 * Checks the player camera's look, shake and field of view in the controls bay. Most tests feed
 * input through the game, run it for a moment and read rotationX for pitch and rotationY for yaw,
 * both in degrees. Shake and dash are set on the camera or the body directly, and the frames that
 * follow show their effect.
 */
namespace Morvantic.Tests;

public sealed class CameraTests : ControlsTest
{
    [Fact]
    public void Moving_the_mouse_right_turns_the_body_right()
    {
        game.Look(400f, 0f);
        Assert.True(MonoSingleton<NewMovement>.Instance!.Transform.Forward.X > 0.1f);
        Assert.True(ControlsBay.Camera.Transform.Forward.X > 0.1f);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("stick")]
    [InlineData("finger")]
    public void Up_looks_up_from_every_kind_of_input(string source)
    {
        switch (source)
        {
            case "mouse":
                game.Look(0f, 40f);
                break;
            case "stick":
                game.Input.Stick(GamepadStick.Right, new Vector2(0f, 1f));
                game.Run(0.2f);
                break;
            default:
                // Touch look has no simulated device here: the delta is written to the camera and
                // taken up in the next frame.
                ControlsBay.Camera.mobileDelta = new Vector2(0f, 2f);
                game.Run(Playtest.FrameSeconds);
                break;
        }
        Assert.True(ControlsBay.Camera.rotationX > 0f);
        Assert.True(ControlsBay.Camera.Transform.Forward.Y > 0f);
    }

    [Theory]
    [InlineData(1f, 89f)]
    [InlineData(-1f, -89f)]
    public void The_pitch_stops_short_of_straight_up_and_down(float direction, float clamped)
    {
        // The second push shows that the limit holds when the view already rests on it.
        game.Look(0f, direction * 10000f).Look(0f, direction * 10000f);
        Assert.Equal(clamped, ControlsBay.Camera.rotationX);
    }

    [Fact]
    public void Aiming_turns_the_view_through_the_mouse()
    {
        game.Aim(yaw: 30f, pitch: -20f);
        Assert.Equal(30f, ControlsBay.Camera.rotationY, 0.01f);
        Assert.Equal(-20f, ControlsBay.Camera.rotationX, 0.01f);
    }

    [Fact]
    public void A_camera_lock_holds_mouse_look_but_the_touch_look_adds_up()
    {
        GameStateManager.Instance!.RegisterState(new GameState("menu") { cameraInputLock = LockMode.Lock });
        ControlsBay.Camera.mobileDelta = new Vector2(5f, 0f);
        // Only the 5 degrees of touch may arrive; mouse movement let through the lock would add to
        // them.
        game.Look(100f, 0f);
        Assert.Equal(5f, ControlsBay.Camera.rotationY, 0.01f);
    }

    [Theory]
    [InlineData(0f, 2.5f, 0f)]
    [InlineData(1f, 2.5f, 2.5f)]
    [InlineData(0.5f, 1f, 0.5f)]
    public void A_shake_scales_with_the_setting_and_never_weakens(float setting, float amount, float expected)
    {
        PrefsManager.Required.SetFloat(ConfigProperties.ScreenShake, setting);
        ControlsBay.Camera.CameraShake(amount);
        // The second shake is a tenth of the first and must not replace it: at full setting 2.5
        // stays, although 0.25 came later.
        ControlsBay.Camera.CameraShake(amount / 10f);
        Assert.Equal(expected, ControlsBay.Camera.cameraShaking, 1e-4f);
    }

    [Fact]
    public void A_shake_runs_out_in_real_time_even_during_a_hit_stop()
    {
        PrefsManager.Required.SetFloat(ConfigProperties.ScreenShake, 1f);
        ControlsBay.Camera.CameraShake(2.5f);
        // The stop lasts longer than the 0.9 s run, so a shake timed by the halted game clock
        // would still be going.
        MonoSingleton<TimeController>.Instance!.HitStop(1f);
        game.Run(0.9f);
        Assert.Equal(0f, ControlsBay.Camera.cameraShaking);
        Assert.Equal(ControlsBay.Camera.defaultPos, ControlsBay.Camera.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0, 0.95f)]
    [InlineData(1, 1.1f)]
    [InlineData(2, 1f)]
    public void A_dash_narrows_or_widens_the_view_by_its_direction(int direction, float ofDefault)
    {
        // Direction 0 narrows the view to 95 percent, 1 widens it to 110 percent and 2 leaves it
        // alone.
        var body = MonoSingleton<NewMovement>.Instance!;
        (body.boost, ControlsBay.Camera.dodgeDirection) = (true, direction);
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(ControlsBay.Camera.defaultFov * ofDefault, ControlsBay.Camera.cam!.fieldOfView, 0.01f);
    }

    [Fact]
    public void A_zoom_to_half_the_view_halves_the_look()
    {
        var camera = ControlsBay.Camera;
        camera.Zoom(camera.defaultFov / 2f);
        // The zoom takes time to reach its target, and the look is scaled by the view of the
        // moment, so the mouse moves only after a second.
        game.Run(1f);
        game.Look(400f, 0f);
        // 400 units of mouse turn 10 degrees here, which makes it 20 at the full view.
        Assert.Equal(10f, camera.rotationY, 0.01f);
    }
}
