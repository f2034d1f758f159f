namespace Morvantic.Game.Tests;

public class WiringTests
{
    [Fact]
    public void Every_scene_and_template_builds_with_its_references_set_and_its_clip_events_received()
    {
        var folder = Path.Combine(Path.GetTempPath(), "morvantic-wiring-" + Environment.ProcessId);
        Storage.UseDataFolder(folder);
        var report = WiringCheck.Run(settleSeconds: 0.25f);
        Assert.True(report.findings.Count == 0, string.Join("\n", report.findings));
        // Placed only through templates that the player holds: the dash's failure and the slam's wave, which
        // also lets go of its breaking part within a tenth of a second.
        Assert.Contains(typeof(StaminaFail), report.used);
        Assert.Contains(typeof(Shockwave), report.used);
    }
}
