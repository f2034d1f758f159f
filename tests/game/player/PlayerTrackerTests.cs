/*
 * Checks what the player tracker reports about position and velocity, and how it swaps the
 * first-person body for a platformer one and back. The running game comes from the base class, and
 * both properties look their singleton up at every use, so no reference is kept across a swap.
 * Platformer tests must call GivePlatformerBody before ChangeToPlatformer, because it supplies the
 * prefab that the tracker needs. Velocity tests set the body's state by hand and read the tracker
 * without running a frame in between.
 */
namespace Morvantic.Tests;

public sealed class PlayerTrackerTests : ControlsTest
{
    static PlayerTracker Tracker => MonoSingleton<PlayerTracker>.Instance!;
    static NewMovement Body => MonoSingleton<NewMovement>.Instance!;

    [Fact]
    public void The_proxies_follow_the_body_and_the_eye()
    {
        // The proxies are children of the body and the camera, so they follow by parenting.
        Assert.Equal(Body.Transform, Tracker.GetPlayer()!.Parent);
        Assert.Equal(ControlsBay.Camera.Transform, Tracker.GetTarget()!.Parent);
        Assert.Equal(Body.rb, Tracker.GetRigidbody());
    }

    /// <summary>A platformer body for the tracker to swap in: a player-tagged capsule on a body without gravity.</summary>
    void GivePlatformerBody()
    {
        var prefab = GameObject.Template("Platformer player");
        var body = GameObject.Template("Platformer body");
        body.tag = Tags.Player;
        body.Transform.SetParent(prefab.Transform, worldPositionStays: false);
        var rb = body.AddComponent<Rigidbody>();
        // Without gravity the body stays where a test puts it.
        rb.UseGravity = false;
        body.AddComponent<CapsuleCollider>();
        body.AddComponent<PlatformerMovement>().rb = rb;
        // The prefab has to be in place before Initialize and LevelStart run.
        Tracker.platformerPlayerPrefab = prefab;
        Tracker.Initialize();
        Tracker.LevelStart();
        game.Run(Playtest.FrameSeconds);
    }

    [Fact]
    public void Switching_to_the_platformer_body_and_back_hands_the_low_resolution_look_over_each_time()
    {
        var look = new GameObject("Pipeline").AddComponent<PostProcessV2_Handler>();
        GivePlatformerBody();

        Tracker.ChangeToPlatformer();
        Assert.True(look.mainCameraOnly, "the platformer view is drawn alone");
        Tracker.ChangeToFPS();
        Assert.False(look.mainCameraOnly);
        Assert.Equal(CameraController.Instance!.cam, look.mainCam);
    }

    [Fact]
    public void The_platformer_body_dropping_into_the_exit_pit_brings_the_first_person_body_back()
    {
        GivePlatformerBody();
        Tracker.ChangeToPlatformer();
        // Thirty units away keeps the new body clear of the pit until the test moves it there.
        var at = Tracker.pmov!.Transform.Position + new Vector3(0f, 0f, 30f);
        var pit = new GameObject("Pit") { Layer = Layers.Sensor };
        pit.Transform.Position = at;
        pit.AddComponent<BoxCollider>().isTrigger = true;
        pit.AddComponent<FinalPit>();
        // A short run with the pit present shows that its mere existence does not end the
        // platformer mode.
        game.Run(0.1f);
        Assert.Equal(PlayerType.Platformer, Tracker.playerType);

        Tracker.pmov.rb!.Position = at;
        game.Run(0.1f);
        Assert.Equal(PlayerType.FPS, Tracker.playerType);
        Assert.True(Body.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, 30f)]
    [InlineData(true, false, 10f)]
    [InlineData(true, true, 30f)]
    public void A_dash_reports_a_third_of_the_speed_and_a_frame_keeps_its_first_answer(bool boost, bool sliding, float reported)
    {
        (Body.boost, Body.sliding) = (boost, sliding);
        // A speed of 30 is reported as 10 during a boost, but sliding cancels the reduction even
        // while boost is set.
        Body.rb!.Velocity = new Vector3(0f, 0f, 30f);
        Assert.Equal(reported, Tracker.GetPlayerVelocity().Z, 0.01f);
        // No frame passes between the two reads, so the second one must repeat the first answer
        // although the body has now stopped.
        Body.rb.Velocity = Vector3.Zero;
        Assert.Equal(reported, Tracker.GetPlayerVelocity().Z, 0.01f);
    }

    [Fact]
    public void A_ridden_rocket_adds_its_speed()
    {
        var rocket = new GameObject("Rocket").AddComponent<Rigidbody>();
        rocket.UseGravity = false;
        rocket.Velocity = new Vector3(12f, 0f, 0f);
        Body.ridingRocket = rocket.GameObject;
        // With the body itself at rest, the 12 reported can come from the rocket alone.
        Body.rb!.Velocity = Vector3.Zero;
        Assert.Equal(12f, Tracker.GetPlayerVelocity().X, 0.01f);
    }

    [Fact]
    public void A_prediction_stops_at_the_wall_in_the_way()
    {
        var wall = new GameObject("Wall") { Layer = Layers.Environment };
        // The wall is 1 thick, so its near face is 5 units ahead of the body.
        wall.Transform.Position = Body.Transform.Position + new Vector3(0f, 0f, 5.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        Body.rb!.UseGravity = false;
        // One frame lets physics take in the new wall before the prediction looks for it.
        game.Run(Playtest.FrameSeconds);
        Body.rb.Velocity = new Vector3(0f, 0f, 20f);

        // Unhindered, one second at 20 would reach 20 units ahead; the wall cuts that to 5.
        var predicted = Tracker.PredictPlayerPosition(1f);
        Assert.Equal(Body.rb.Position.Z + 5f, predicted.Z, 0.05f);
    }
}
