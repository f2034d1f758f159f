namespace Morvantic.Tests;

public sealed class PlayerTrackerTests : ControlsTest
{
    static PlayerTracker Tracker => MonoSingleton<PlayerTracker>.Instance!;
    static NewMovement Body => MonoSingleton<NewMovement>.Instance!;

    [Fact]
    public void The_proxies_follow_the_body_and_the_eye()
    {
        Assert.Equal(Body.Transform, Tracker.GetPlayer()!.Parent);
        Assert.Equal(ControlsBay.Camera.Transform, Tracker.GetTarget()!.Parent);
        Assert.Equal(Body.rb, Tracker.GetRigidbody());
    }

    [Fact]
    public void Switching_to_the_platformer_body_and_back_hands_the_low_resolution_look_over_each_time()
    {
        var look = new GameObject("Pipeline").AddComponent<PostProcessV2_Handler>();
        var prefab = GameObject.Template("Platformer player");
        var body = new GameObject("Platformer body");
        body.Transform.SetParent(prefab.Transform, worldPositionStays: false);
        body.AddComponent<PlatformerMovement>().rb = body.AddComponent<Rigidbody>();
        Tracker.platformerPlayerPrefab = prefab;
        Tracker.Initialize();
        Tracker.LevelStart();
        game.Run(Playtest.FrameSeconds);

        Tracker.ChangeToPlatformer();
        Assert.True(look.mainCameraOnly, "the platformer view is drawn alone");
        Tracker.ChangeToFPS();
        Assert.False(look.mainCameraOnly);
        Assert.Equal(CameraController.Instance!.cam, look.mainCam);
    }

    [Theory]
    [InlineData(false, false, 30f)]
    [InlineData(true, false, 10f)]
    [InlineData(true, true, 30f)]
    public void A_dash_reports_a_third_of_the_speed_and_a_frame_keeps_its_first_answer(bool boost, bool sliding, float reported)
    {
        (Body.boost, Body.sliding) = (boost, sliding);
        Body.rb!.Velocity = new Vector3(0f, 0f, 30f);
        Assert.Equal(reported, Tracker.GetPlayerVelocity().Z, 0.01f);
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
        Body.rb!.Velocity = Vector3.Zero;
        Assert.Equal(12f, Tracker.GetPlayerVelocity().X, 0.01f);
    }

    [Fact]
    public void A_prediction_stops_at_the_wall_in_the_way()
    {
        var wall = new GameObject("Wall") { Layer = Layers.Environment };
        wall.Transform.Position = Body.Transform.Position + new Vector3(0f, 0f, 5.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        Body.rb!.UseGravity = false;
        game.Run(Playtest.FrameSeconds);
        Body.rb.Velocity = new Vector3(0f, 0f, 20f);

        var predicted = Tracker.PredictPlayerPosition(1f);
        Assert.Equal(Body.rb.Position.Z + 5f, predicted.Z, 0.05f);
    }
}
