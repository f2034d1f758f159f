namespace Morvantic.Tests;

/// <summary>The Guttertank's fist against the real player: a blow that lands, and a miss the player's own punch parries.</summary>
public sealed class GuttertankPlayTests : IDisposable
{
    readonly Playtest game;
    readonly Guttertank tank;
    readonly Machine body;

    public GuttertankPlayTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        EnemyLooks.AddReferences(new GameObject("References"));
        game.Run(0.5f);
        var at = game.Player.Transform.Position.WithY(0f) + new Vector3(0f, 0f, 7f);
        var enemy = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Guttertank), at, MathX.LookRotation(-Vector3.UnitZ));
        enemy.GetComponent<EnemyIdentifier>()!.difficultyOverride = 2;
        tank = enemy.GetComponent<Guttertank>()!;
        body = enemy.GetComponent<Machine>()!;
        tank.landmine = null;
        game.Run(0.1f);
        body.health = 1000f;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_punch_that_lands_is_followed_by_another_at_once_while_the_player_stays_close()
    {
        var spot = game.Player.Transform.Position;
        var starts = new List<float>();
        var (was, hits) = (false, 0);
        for (var t = 0f; t < 6f && starts.Count < 3; t += 1f / 60f)
        {
            // The player stands fast where it is, and is healed after each blow, so that the fight goes on.
            game.Player.Transform.Position = spot;
            game.Player.rb!.Velocity = Vector3.Zero;
            if (game.Player.hp < Balance.Player.Health)
            {
                hits++;
                game.Player.hp = Balance.Player.Health;
            }
            game.RunAt(1f / 60f, 60f);
            // Each punch lunges once; a follow-up starts inside the last one's ending, so the lunge marks it.
            if (tank.moveForward && !was) starts.Add(t);
            was = tank.moveForward;
            Assert.False(body.parryable, "a punch that landed opened a parry window");
        }
        Assert.True(starts.Count >= 2, $"{starts.Count} punches");
        Assert.True(hits >= 1, "no punch landed");
        // On normal a punch waits 2.5 s for the next, unless the last one landed.
        Assert.True(starts[1] - starts[0] < 2f, $"the second lunge came {starts[1] - starts[0]:0.##} s after the first");
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_player_s_punch_in_the_stagger_after_a_miss_is_a_parry_with_its_reward()
    {
        // The player steps back out of the lunge's reach as the fist comes.
        Assert.True(game.RunUntil(() => tank.moveForward, 3f), "it never punched");
        game.Player.Transform.Position += new Vector3(0f, 0f, -25f);
        Assert.True(game.RunUntil(() => body.parryable, 1f), "the miss opened no window");
        game.Player.hp = 40;
        // Into reach of its chest, and the punch.
        var chest = tank.aimBone!.Position;
        game.Player.Transform.Position = tank.Transform.Position + tank.Transform.Forward * 3.5f + Vector3.UnitY * 1.5f;
        game.Player.rb!.Velocity = Vector3.Zero;
        var health = body.health;
        game.AimAt(chest).Run(0.05f).Press(Key.F);
        Assert.True(game.RunUntil(() => !body.parryable, 0.5f), "the punch never parried");
        Assert.Equal(Balance.Player.Health, game.Player.hp);
        Assert.True(body.health <= health - 5f, $"the parry cost it {health - body.health:0.##}");
        Assert.Empty(game.Faults);
    }
}
