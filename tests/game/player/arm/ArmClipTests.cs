namespace Morvantic.Tests;

public sealed class ArmClipTests
{
    public static TheoryData<bool, string> PunchClips()
    {
        var data = new TheoryData<bool, string>();
        foreach (var heavy in (bool[])[false, true])
            foreach (var state in (string[])[Punch.JabState, Punch.Jab2State, Punch.JabHoldingState, Punch.HookState])
                data.Add(heavy, state);
        return data;
    }

    /// <summary>
    /// A landed hit replays a jab, and a parry plays the hook, from a little way in: a hit test at or after that
    /// point would run again on every replay, and a clip without its ready event would leave the fist locked.
    /// </summary>
    [Theory]
    [MemberData(nameof(PunchClips))]
    public void Every_punch_clip_strikes_before_its_replay_point_and_hands_the_fist_back(bool heavy, string state)
    {
        var clip = (heavy ? ArmClips.Heavy() : ArmClips.Standard()).Clips().First(c => c.name == state);
        Assert.Contains(clip.Events, e => e.function == "ReadyToPunch" && e.time < clip.Length);
        var replay = (state == Punch.HookState ? Punch.HookReplayTime : Punch.JabReplayTime) * clip.Length;
        Assert.All(clip.Events.Where(e => e.function == "ActiveStart"), e => Assert.True(e.time < replay, $"{state} strikes at {e.time}, replayed from {replay}"));
    }
}
