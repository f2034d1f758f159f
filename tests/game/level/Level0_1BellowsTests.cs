namespace Morvantic.Tests;

/// <summary>
/// The foundry's bellows in Level 0-1: they pump out of step with one another, and each stroke's downswing
/// roars and flares at the nozzle, the flare dying away before the next.
/// </summary>
public sealed class Level0_1BellowsTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_bellows_pump_out_of_step_and_each_downswing_roars_and_flares()
    {
        game.Run(0.5f);
        var bellows = Obj.FindAll<AnimationEventRelay>().Select(r => r.GameObject).ToList();
        Assert.Equal(Level0_1.BellowsAt.Length, bellows.Count);
        var speeds = bellows.Select(b => b.GetComponent<Animator>()!.speed).ToList();
        Assert.All(speeds, s => Assert.InRange(s, 0.9f, 1.1f));
        Assert.True(speeds.Distinct().Count() > 1, "every bellows pumps at one speed");

        var blasts = bellows.Select(b => b.Transform.Find(Level0_1.BlastName)!.GameObject).ToList();
        var flaredAt = bellows.Select(_ => new List<float>()).ToList();
        var roared = new bool[bellows.Count];
        for (var t = 0f; t < 2.5f * Level0_1.StrokeSeconds; t += Playtest.FrameSeconds)
        {
            game.Run(Playtest.FrameSeconds);
            for (var i = 0; i < bellows.Count; i++)
            {
                if (blasts[i].ActiveSelf && (flaredAt[i].Count == 0 || t - flaredAt[i][^1] > 1f)) flaredAt[i].Add(t);
                roared[i] |= bellows[i].GetComponent<AudioSource>()!.IsPlaying;
            }
        }
        Assert.All(flaredAt, f => Assert.InRange(f.Count, 2, 3));
        Assert.All(roared, Assert.True);
        // Out of step: each started its stroke at a point of its own.
        var phases = bellows.Select(b => b.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).normalizedTime % 1f).ToList();
        Assert.True(phases.Max() - phases.Min() > 0.02f, $"the bellows pump in step: {string.Join(", ", phases)}");
        game.Run(0.5f);
        Assert.Contains(blasts, b => !b.ActiveSelf);
    }
}
