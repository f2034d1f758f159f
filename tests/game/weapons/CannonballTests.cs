/*
 * Checks the cannonball when punched, rolling, launched at a wall and dropped on the floor. Each
 * test starts an ArsenalRange with a soldier, places a ball through Ball, runs game time and looks
 * at the damage done or the objects left behind. Where the soldier is not the subject, it stands
 * 60 away.
 */
namespace Morvantic.Tests;

public sealed class CannonballTests
{
    static Cannonball Ball(Vector3 at, Vector3 velocity)
    {
        // A ball at rest has no direction to look along, so it faces +Z instead.
        var ball = Obj.Instantiate(TemplateCatalog.Get(RocketTemplates.Cannonball), at, MathX.LookRotation(velocity.LengthSquared() > 0f ? velocity : Vector3.UnitZ));
        var body = ball.GetComponent<Rigidbody>()!;
        // Without gravity the ball keeps the velocity a test gave it, so speeds at impact are
        // known.
        body.UseGravity = false;
        body.Velocity = velocity;
        return ball.GetComponent<Cannonball>()!;
    }

    [Fact]
    public void A_ball_punched_back_flies_at_its_speed_into_the_enemy_aimed_at()
    {
        using var game = ArsenalRange.Start("rock1", false, EnemyTemplates.Soldier, 16f, out var soldier);
        var eye = MonoSingleton<CameraController>.Instance!.Transform;
        game.AimAt(soldier.Center + Vector3.UnitY * 2f);
        var ball = Ball(eye.Position + eye.Forward * 2f, Vector3.Zero);
        var before = ArsenalRange.Health(soldier);
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.05f);
        Assert.True(ball.launched);
        // The punch's flash stops time a moment; then the ball crosses the range in a tenth of a second.
        game.Run(0.5f);
        Assert.True(ArsenalRange.Hurt(soldier, before));
        Assert.Equal(HitTypes.Cannonball, soldier.hitter);
    }

    /// <summary>
    /// The two speeds lie on either side of the limit of 10.
    /// </summary>
    [Theory]
    [InlineData(8f, false)]
    [InlineData(30f, true)]
    public void A_rolling_ball_hurts_only_above_ten_a_second(float speed, bool hurts)
    {
        using var game = ArsenalRange.Start("rock1", false, EnemyTemplates.Soldier, 60f, out var soldier);
        var before = ArsenalRange.Health(soldier);
        var chest = soldier.GetComponentInChildren<EnemyIdentifierIdentifier>()!.Transform.Position;
        var heading = (soldier.Transform.Position - game.Player.Transform.Position).Flat().Normalized();
        // The ball starts 1.6 short of the chest and moves level towards it, so two frames are
        // enough for contact.
        var ball = Ball(chest - heading * 1.6f, heading * speed);
        game.Run(2 * Playtest.FrameSeconds);
        Assert.Equal(hurts, ArsenalRange.Hurt(soldier, before));
        // A slow ball still notes the enemy, so that it does not try again until they part.
        if (!hurts) Assert.Contains(soldier, ball.hitEnemies);
    }

    [Fact]
    public void A_launched_ball_shatters_on_a_wall()
    {
        using var game = ArsenalRange.Start("rock1", false, EnemyTemplates.Soldier, 60f, out _);
        PlayerRange.Block("Wall", new Vector3(0f, 3f, 8f), new Vector3(10f, 6f, 1f), Tags.Wall);
        // The resting ball faces +Z, towards the wall whose near side is at 8 - 0.5 = 7.5.
        var ball = Ball(new Vector3(0f, 3f, 4f), Vector3.Zero);
        game.Run(Playtest.FrameSeconds);
        ball.Launch();
        game.Run(0.2f);
        Assert.False(ball.Exists());
        // The effect is matched by the start of its name, so a suffix on the copy does no harm.
        Assert.Contains(Obj.FindAll<ParticleSystem>(), p => p.GameObject.name.StartsWith(RocketTemplates.CannonballBreak, StringComparison.Ordinal));
    }

    [Fact]
    public void A_ball_landing_hard_on_the_floor_breaks_into_a_shockwave_pushed_by_its_speed()
    {
        using var game = ArsenalRange.Start("rock1", false, EnemyTemplates.Soldier, 60f, out _);
        var ball = Ball(new Vector3(0f, 3f, 6f), new Vector3(0f, -40f, 0f));
        game.Run(0.2f);
        Assert.False(ball.Exists());
        var wave = Assert.Single(Obj.FindAll<PhysicalShockwave>());
        // The force is 80 for each unit of speed on top of 10000, here 3200 + 10000 = 13200.
        Assert.Equal(40f * 80f + 10000f, wave.force, 1f);
        Assert.True(wave.Transform.Position.Y < 0.5f, $"{wave.Transform.Position}");
    }
}
