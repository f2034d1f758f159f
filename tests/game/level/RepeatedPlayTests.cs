namespace Morvantic.Tests;

/// <summary>
/// Play repeats exactly under the same seed and input, whatever the process ran before it: a template built on
/// first use, with the ids it took and the random numbers it drew, or the state another game left behind, must
/// not change how a later game plays. Run alone, the first game is the one that builds the level's templates.
/// </summary>
[LongPlay]
public sealed class RepeatedPlayTests
{
    /// <summary>Long enough for the first fight, with its shots, blows, gore and husks that wander.</summary>
    const float Seconds = 20f;

    static List<string> Record(string scene)
    {
        using var game = Playtest.Start(scene);
        var frames = new List<string>();
        var pilot = new Autopilot(game);
        pilot.played = () => frames.Add($"{game.World.Clock.FrameCount}: player {NewMovement.Instance?.Transform.Position}; "
            + string.Join("; ", Obj.FindAll<EnemyIdentifier>().Select(e => $"{e.name} #{e.InstanceId} at {e.Transform.Position}, {e.health}")));
        pilot.Drive(Seconds);
        return frames;
    }

    [Fact]
    public void A_level_played_again_after_another_plays_out_frame_for_frame_as_it_did_the_first_time()
    {
        var first = Record(Level0_1.SceneName);
        Record(Level0_4.SceneName);
        var again = Record(Level0_1.SceneName);

        var differs = Enumerable.Range(0, Math.Min(first.Count, again.Count)).FirstOrDefault(i => first[i] != again[i], -1);
        Assert.True(differs < 0, differs < 0 ? null : $"the first time:\n{first[differs]}\nagain:\n{again[differs]}");
        Assert.Equal(first.Count, again.Count);
    }
}
