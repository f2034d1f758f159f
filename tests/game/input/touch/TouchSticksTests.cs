/*
 * Puts fingers on the movement stick, a platformer stick and the look area, and checks both what
 * the controls read and what the body or camera does. Finger positions are screen pixels with y
 * growing downwards, while the stick's inputVector has y growing upwards, so a push up the screen
 * is a negative offset and reads as +1. Frames are run between finger events because the controls
 * take them in as the game runs.
 */
namespace Morvantic.Tests;

/// <summary>The movement stick and the look area of the touch layer, under real fingers.</summary>
public sealed class TouchSticksTests : TouchTest
{
    MobileJoystick Stick => Obj.FindFirst<MobileJoystick>()!;

    Vector2 Centre => game.TouchPoint("Move Stick");

    /// <summary>The stick's radius in screen pixels, as laid out.</summary>
    float Radius => Stick.background.ScreenRect.width / 2f;

    /// <summary>
    /// Each row gives the press and hold distances in radii. Holding at 0.04 reads nothing and at
    /// 0.06 reads full, so the dead zone ends between them. A press at 1.4 is taken and one at 1.6
    /// is not, but a finger that pressed inside may wander out to 3 and keep the stick.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.04f, true, 0f)]
    [InlineData(0f, 0.06f, true, 1f)]
    [InlineData(0f, 3f, true, 1f)]
    [InlineData(1.4f, 1.4f, true, 1f)]
    [InlineData(1.6f, 1.6f, false, 0f)]
    public void The_stick_takes_presses_within_one_and_a_half_radii_and_reads_full_past_its_dead_zone(
        float pressRadii, float holdRadii, bool taken, float length)
    {
        var up = new Vector2(0f, -1f);
        var finger = game.FingerDown(Centre + up * (pressRadii * Radius));
        game.Run(Playtest.FrameSeconds);
        game.FingerMove(finger, Centre + up * (holdRadii * Radius)).Run(2 * Playtest.FrameSeconds);

        Assert.Equal(taken, Stick.isPressed);
        Assert.Equal(length, Stick.inputVector.Length(), 3);
        if (length > 0f) Assert.Equal(1f, Stick.inputVector.Y, 3);
        // Measured in the layout's own units, as anchoredPosition is, and not with Radius, which
        // is in screen pixels. The 0.01 allows for rounding.
        Assert.True(Stick.handle.anchoredPosition.Length() <= Stick.background.Size.X / 2f + 0.01f, "the knob stays inside the rim");
    }

    [Fact]
    public void A_second_finger_takes_the_stick_over_and_only_its_release_lets_go()
    {
        var first = game.FingerDown(Centre);
        game.Run(Playtest.FrameSeconds);
        game.FingerMove(first, Centre + new Vector2(0f, -Radius)).Run(Playtest.FrameSeconds);
        // Half a radius to the right is past the dead zone, so the stick reads a full 1 on X. That
        // also shows the first finger's upward push no longer counts.
        var second = game.FingerDown(Centre + new Vector2(Radius * 0.5f, 0f));
        game.Run(2 * Playtest.FrameSeconds);
        Assert.Equal(second, Stick.pointerId);
        Assert.Equal(1f, Stick.inputVector.X, 3);

        // The first finger no longer owns the stick, so lifting it must change nothing.
        game.FingerUp(first, Centre).Run(2 * Playtest.FrameSeconds);
        Assert.True(Stick.isPressed);

        game.FingerUp(second, Centre).Run(2 * Playtest.FrameSeconds);
        Assert.False(Stick.isPressed);
        Assert.Equal(Vector2.Zero, Stick.inputVector);
        Assert.Equal(Vector2.Zero, Stick.handle.anchoredPosition);
    }

    [Fact]
    public void The_stick_walks_the_body_forward_where_the_keyboard_is_silent()
    {
        var start = game.Player.Transform.Position;
        var finger = game.FingerDown(Centre);
        game.Run(Playtest.FrameSeconds);
        game.FingerMove(finger, Centre + new Vector2(0f, -Radius)).Run(1f);
        var walked = game.Player.Transform.Position - start;
        // The dot product counts only movement along the way the player faces, so sliding sideways
        // would not pass.
        Assert.True(Vector3.Dot(walked, game.Player.Transform.Forward) > 10f, $"walked {walked}");
    }

    [Fact]
    public void The_platformer_stick_at_half_deflection_runs_at_half_speed_and_its_release_leaves_the_velocity_alone()
    {
        var body = new GameObject("Platformer body");
        // Hung 30 units above the player with gravity off, so that falling or touching the player
        // does not disturb the speed being measured.
        body.Transform.Position = game.Player.Transform.Position + new Vector3(0f, 30f, 0f);
        var platformer = body.AddComponent<PlatformerMovement>();
        platformer.rb = body.AddComponent<Rigidbody>();
        platformer.rb.UseGravity = false;
        // A copy of the movement stick over it, driving the platformer body instead.
        var copy = Obj.Instantiate(Stick.GameObject, Layer.Transform);
        var moveStick = copy.GetComponent<MobileJoystick>()!;
        var stick = copy.AddComponent<PlatformerJoystick>();
        (stick.background, stick.handle) = (moveStick.background, moveStick.handle);
        // Goes only after its background and handle have been handed to the new stick. Left in
        // place, it would be a second joystick on the same object.
        Obj.Destroy(moveStick);
        game.Run(2 * Playtest.FrameSeconds);

        var finger = game.FingerDown(Centre);
        game.Run(Playtest.FrameSeconds);
        game.FingerMove(finger, Centre + new Vector2(0f, -Radius / 2f)).Run(3 * Playtest.FrameSeconds);
        // Unlike the movement stick, this one scales with deflection: half a radius gives half of
        // RunSpeed. Only X and Z are counted.
        Assert.Equal(PlatformerJoystick.RunSpeed / 2f, new Vector2(platformer.rb.Velocity.X, platformer.rb.Velocity.Z).Length(), 1);

        var running = platformer.rb.Velocity;
        game.FingerUp(finger, Centre).Run(2 * Playtest.FrameSeconds);
        Assert.False(stick.isPressed);
        Assert.Equal(running.Length(), platformer.rb.Velocity.Length(), 1);
    }

    [Theory]
    [InlineData(false, -1f)]
    [InlineData(true, 1f)]
    public void Dragging_right_turns_right_and_dragging_up_looks_down_on_the_look_area_and_up_on_the_drag_look(bool dragLook, float pitchSign)
    {
        var area = game.Find<MobileLookFinal>("Look Area");
        if (dragLook)
        {
            // The look area is switched off so that the drag is read by the UniversalTouch added
            // to the same object.
            area.Enabled = false;
            area.GameObject.AddComponent<UniversalTouch>();
        }
        var camera = CameraController.Instance!;
        // Open screen above the buttons, inside the look area.
        var at = new Vector2(Screen.Width * 0.55f, Screen.Height * 0.3f);
        var finger = game.FingerDown(at);
        game.Run(Playtest.FrameSeconds);
        // Taken after the press has had its frame, so only the drag is measured. The five moves
        // add up to 40 pixels right and 20 up.
        var (yaw, pitch) = (camera.rotationY, camera.rotationX);
        for (var i = 1; i <= 5; i++) game.FingerMove(finger, at + new Vector2(8f * i, -4f * i)).Run(Playtest.FrameSeconds);
        // DeltaAngle keeps the turn right across the wrap: from 359 to 2 degrees is 3, not -357.
        Assert.True(MathX.DeltaAngle(yaw, camera.rotationY) > 1f, "dragging right turns right");
        Assert.Equal(pitchSign, MathF.Sign(camera.rotationX - pitch));

        // The camera may use the last motion one frame late; after that a finger held still holds the view.
        game.Run(Playtest.FrameSeconds);
        var still = (camera.rotationY, camera.rotationX);
        game.Run(3 * Playtest.FrameSeconds);
        Assert.Equal(still, (camera.rotationY, camera.rotationX));
    }
}
