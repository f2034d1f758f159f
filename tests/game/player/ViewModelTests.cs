/*
 * Checks what the player sees and hears of the body in first person: the mirrored view model, the
 * arm's sway, camera shake and footsteps. Each test builds its own object with the component under
 * test, sets the player or preferences to a known state and runs the inherited game for a short
 * time. Components that act as they wake are set up while inactive.
 */
namespace Morvantic.Tests;

public sealed class ViewModelTests : ControlsTest
{
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(1, 1f)]
    [InlineData(2, -1f)]
    public void Only_the_left_hold_position_mirrors_the_view_model(int? holdPosition, float scaleX)
    {
        // A null case leaves the preference unwritten, which must give the same unmirrored view as
        // position 1.
        if (holdPosition is { } position) PrefsManager.Required.SetInt(ConfigProperties.WeaponHoldPosition, position);
        var model = new GameObject("View Model").AddComponent<ViewModelFlip>();
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(scaleX, model.Transform.LocalScale.X);
    }

    [Fact]
    public void A_walking_sway_returns_to_rest_at_one_unit_a_second_when_walking_stops()
    {
        var body = MonoSingleton<NewMovement>.Instance!;
        // A kinematic body at rest keeps its own motion out of the arm's position.
        body.rb!.IsKinematic = true;
        body.rb.Velocity = Vector3.Zero;
        var model = new GameObject("Arm");
        model.Transform.SetParent(body.Transform, worldPositionStays: false);
        var bob = model.AddComponent<WalkingBob>();
        // One unit from rest, at one unit a second, leaves 0.75 after a quarter of a second.
        model.Transform.LocalPosition = bob.originalPos + new Vector3(1f, 0f, 0f);
        // Twice the frame time, on every other frame: one unit a second.
        game.Run(0.25f);
        Assert.Equal(0.75f, model.Transform.LocalPosition.X, 0.03f);
        // Walking at zero speed neither sways the arm nor brings it back, so it must stay exactly
        // where it was.
        body.walking = true;
        var resting = model.Transform.LocalPosition;
        game.Run(0.25f);
        Assert.Equal(resting, model.Transform.LocalPosition);
    }

    [Fact]
    public void A_one_time_shaker_shakes_once_and_a_continuous_one_keeps_the_camera_shaking()
    {
        PrefsManager.Required.SetFloat(ConfigProperties.ScreenShake, 1f);
        // Without a collider it shakes as it is switched on.
        var strip = new GameObject("Rumble Strip");
        // The amount and the one-time flag must be set before the object is switched on, as that
        // is when it shakes.
        strip.SetActive(false);
        var once = strip.AddComponent<Screenshaker>();
        once.amount = 0.5f;
        once.oneTime = true;
        strip.SetActive(true);
        Assert.Equal(0.5f, ControlsBay.Camera.cameraShaking, 1e-4f);
        // Clearing the first shake makes a second one visible; the direct call below must then
        // leave the camera still.
        ControlsBay.Camera.StopShake();
        once.Shake();
        Assert.Equal(0f, ControlsBay.Camera.cameraShaking);

        var engine = new GameObject("Engine Room").AddComponent<Screenshaker>();
        engine.amount = 0.3f;
        engine.continuous = true;
        game.Run(1f);
        Assert.True(ControlsBay.Camera.cameraShaking > 0.2f);
    }

    [Theory]
    [InlineData(false, true, "step")]
    [InlineData(true, true, "grating")]
    [InlineData(true, false, null)]
    public void A_floor_that_overrides_footsteps_plays_only_its_own(bool overrides, bool hasClip, string? played)
    {
        var body = MonoSingleton<NewMovement>.Instance!;
        var floor = new GameObject("Floor").AddComponent<CustomGroundProperties>();
        floor.overrideFootsteps = overrides;
        // An override without a clip means silence, not a return to the ordinary step sound.
        floor.newFootstepSound = hasClip ? Clip("grating") : null;
        body.groundProperties = floor;
        var arms = new GameObject("Arms");
        arms.AddComponent<AudioSource>();
        var animations = arms.AddComponent<PlayerAnimations>();
        animations.footsteps = [Clip("step")];
        animations.onGround = true;
        // The frame lets the component wake and find its audio source before Footstep is called by
        // hand.
        game.Run(Playtest.FrameSeconds);

        animations.Footstep();
        // A source that is not playing reads as null here, so a clip assigned but not played does
        // not count.
        Assert.Equal(played, animations.aud!.IsPlaying ? animations.aud.clip?.name : null);
    }

    /// <summary>
    /// A tenth of a second of mono silence: 4410 samples at 44100 a second. The name is what tells
    /// the clips apart.
    /// </summary>
    static AudioClip Clip(string name) => AudioClip.Create(name, new float[4410], 1, 44100);
}
