/*
 * Grades a run with chosen figures and plays the results screen that opens. A helper sets the rank
 * limits and the run's values and then sends them, and the tests click through the reveal. The
 * first click only skips the reveal; leaving needs a later click and the second pit reached.
 */
namespace Morvantic.Tests;

/// <summary>The level's own results screen, opened by grading a run and played with the mouse.</summary>
public sealed class ResultsScreenTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);
    readonly StatsManager stats = StatsManager.Required;

    public void Dispose() => game.Dispose();

    FinalRank Open(float seconds = 59.999f, int kills = 20, int style = 12345)
    {
        (stats.timeRanks, stats.killRanks, stats.styleRanks) = ([300, 200, 150, 100], [5, 10, 20, 30], [20000, 30000, 40000, 50000]);
        (stats.seconds, stats.kills, stats.stylePoints) = (seconds, kills, style);
        // The figures must be in place before this call, which grades them and opens the screen.
        stats.SendInfo();
        return Obj.FindFirst<FinalRank>()!;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_click_on_either_of_two_frames_skips_the_reveal(int framesLater)
    {
        var screen = Open();
        // The click is tried after one frame and after two, so skipping must not depend on which
        // frame it falls on.
        game.Run(framesLater * Playtest.FrameSeconds).Click(MouseButton.Left);
        Assert.True(screen.skipping);
        Assert.Equal(0.01f, screen.timeBetween);
    }

    [Fact]
    public void A_skipped_reveal_pays_style_letters_bonuses_and_only_the_secrets_the_player_took()
    {
        var room = new GameObject("room");
        stats.secretObjects = [new GameObject("taken"), Child(room, "rebuilt by a checkpoint"), new GameObject("taken too")];
        stats.SecretFound(0);
        stats.SecretFound(2);
        // The second secret disappears with its room without having been found. A missing object
        // must not count as taken, hence 2 / 3 below.
        Obj.Destroy(room);
        game.Run(0.1f);
        // Read before the screen opens, because the reveal pays the money out.
        var money = GameProgressSaver.GetMoney();

        var screen = Open();
        game.Click(MouseButton.Left).Run(3f);

        Assert.True(screen.complete);
        // Just under a minute must not be rounded up to 1:00.
        Assert.Equal("0:59.999", screen.time!.text);
        Assert.Equal("2 / 3", screen.secrets!.text);
        const int paid = 12345 + 2500 + 2000 + 500 + 500 + 5000 + 2000;
        // The parts add up to 24845, checked both in the text and as the gain in saved money.
        Assert.Equal("+" + StatsManager.DivideMoney(paid) + "<color=orange>P</color>", screen.pointsText!.text);
        Assert.Equal(money + paid, GameProgressSaver.GetMoney());
    }

    [Fact]
    public void Fire_leaves_the_level_only_from_the_second_pit_and_hands_the_fall_to_the_next_one()
    {
        var screen = Open(seconds: 60f);
        screen.targetLevelName = ProvingGrounds.SceneName;
        game.Click(MouseButton.Left).Run(3f);
        Assert.Equal("1:00.000", screen.time!.text);

        // The reveal is over, but the second pit has not been reached, so this click must change
        // nothing.
        game.Click(MouseButton.Left).Run(0.1f);
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.False(Obj.FindWithTag(Tags.PlayerPosInfo).Exists());

        screen.reachedSecondPit = true;
        // With the pit at the player's own position there is no offset between them, which leaves
        // the fixed arrival point checked below.
        screen.finalPitPos = game.Player.Transform.Position;
        game.Click(MouseButton.Left);
        var carried = Obj.FindWithTag(Tags.PlayerPosInfo)!.GetComponent<PlayerPosInfo>()!;
        Assert.False(carried.noPosition);
        Assert.True((carried.position - new Vector3(0f, 0f, -990f)).Length() < 0.5f, $"arrives {carried.position}");
    }
}
