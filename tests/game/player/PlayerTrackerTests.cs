namespace Morvantic.Tests;

public sealed class PlayerTrackerTests : IDisposable
{
    readonly Playtest game = ControlsBay.Start();
    readonly PlayerTracker tracker = MonoSingleton<PlayerTracker>.Instance!;
    readonly NewMovement body = MonoSingleton<NewMovement>.Instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_proxies_follow_the_body_and_the_eye()
    {
        Assert.Equal(body.Transform, tracker.GetPlayer()!.Parent);
        Assert.Equal(ControlsBay.Camera.Transform, tracker.GetTarget()!.Parent);
        Assert.Equal(body.rb, tracker.GetRigidbody());
    }

    [Theory]
    [InlineData(false, false, 30f)]
    [InlineData(true, false, 10f)]
    [InlineData(true, true, 30f)]
    public void A_dash_reports_a_third_of_the_speed_and_a_frame_keeps_its_first_answer(bool boost, bool sliding, float reported)
    {
        (body.boost, body.sliding) = (boost, sliding);
        body.rb!.Velocity = new Vector3(0f, 0f, 30f);
        Assert.Equal(reported, tracker.GetPlayerVelocity().Z, 0.01f);
        body.rb.Velocity = Vector3.Zero;
        Assert.Equal(reported, tracker.GetPlayerVelocity().Z, 0.01f);
    }

    [Fact]
    public void A_prediction_stops_at_the_wall_in_the_way()
    {
        var wall = new GameObject("Wall") { Layer = Layers.Environment };
        wall.Transform.Position = body.Transform.Position + new Vector3(0f, 0f, 5.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        body.rb!.UseGravity = false;
        game.Run(Playtest.FrameSeconds);
        body.rb.Velocity = new Vector3(0f, 0f, 20f);

        var predicted = tracker.PredictPlayerPosition(1f);
        Assert.Equal(body.rb.Position.Z + 5f, predicted.Z, 0.05f);
    }
}
