namespace Morvantic.Tests;

/// <summary>The landmine and the enemy's black hole, met by the real player.</summary>
public sealed class HazardPlayTests
{
    [Fact]
    public void Stepping_on_a_mine_arms_it_and_it_blows_a_second_later()
    {
        using var game = FistRange.Start();
        var mine = Obj.Instantiate(TemplateCatalog.Get(NailTemplates.Landmine), new Vector3(0f, 0.15f, 4f), Quaternion.Identity).GetComponent<Landmine>()!;
        game.Run(0.2f);
        Assert.False(mine.activated);
        game.Hold(Key.W, 0.4f);
        Assert.True(mine.activated);
        Assert.True(mine.CanBeParried);
        Assert.True(game.RunUntil(() => !mine.Exists(), 1.2f));
        Assert.NotEmpty(Obj.FindAll<Explosion>());
    }

    [Fact]
    public void A_punched_mine_flies_along_the_aim_into_a_husk_and_serves_it()
    {
        using var game = FistRange.Start();
        var husk = FistRange.Spawn(EnemyTemplates.Soldier, 12f);
        var style = new GameObject("Style").AddComponent<StyleHUD>();
        game.Run(0.2f);
        game.AimAt(husk.GetComponent<Zombie>()!.chest!.Transform.Position).Run(0.05f);
        // A mine set off right in front of the player, at the height of the view, is punched at once.
        var eye = CameraController.Instance!.Transform;
        var mine = Obj.Instantiate(TemplateCatalog.Get(NailTemplates.Landmine), eye.Position + eye.Forward * 1.5f, Quaternion.Identity).GetComponent<Landmine>()!;
        game.Run(Playtest.FrameSeconds);
        mine.Activate(0f);
        game.Press(Key.F).Run(0.15f);
        Assert.True(mine.parried, "the punch did not take the mine");
        var meter = style.currentMeter;
        Assert.True(game.RunUntil(() => !mine.Exists(), 1f));
        // The feed shows its lines one by one; the meter keeps what the serve earned.
        Assert.Equal(meter + 75f, style.currentMeter, 1f);
    }

    [Theory]
    [InlineData(50, 1)]
    [InlineData(10, 0)]
    public void An_enemy_hole_that_reaches_the_player_leaves_one_health_or_kills_a_weak_one(int hp, int left)
    {
        using var game = FistRange.Start();
        game.Player.hp = hp;
        var hole = Obj.Instantiate(TemplateCatalog.Get(BlackHoleTemplates.EnemyHole), new Vector3(0f, 2f, 12f), Quaternion.Identity).GetComponent<BlackHoleProjectile>()!;
        game.Run(0.1f);
        hole.Activate();
        Assert.True(game.RunUntil(() => !hole.Exists(), 3f));
        Assert.Equal(left, game.Player.hp);
        if (left > 0) Assert.True(game.Player.antiHp > 0f);
    }
}
