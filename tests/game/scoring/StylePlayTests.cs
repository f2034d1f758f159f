namespace Morvantic.Tests;

/// <summary>Style earned on real enemy bodies and lost by the real player body.</summary>
public sealed class StylePlayTests : StyleTest
{
    [Fact]
    public void Shots_on_an_enemy_body_earn_by_where_they_land_and_the_kill_by_how_it_died()
    {
        var enemy = new TestEnemy(health: 2f);
        enemy.Hit(enemy.torso, HitTypes.Revolver, 1f);
        Assert.Equal(10, stats.stylePoints);
        enemy.Hit(enemy.head, HitTypes.Revolver, 5f);
        Assert.Equal(10 + 80, stats.stylePoints);
        Assert.Contains("+ HEADSHOT", hud.hudItemsQueue);
        Assert.Equal(1, stats.kills);
    }
}
