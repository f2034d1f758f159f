/*
 * Builds the scoring scene that the style tests share, on the world that GameTest provides. The
 * constructor makes the stats, the weapons, the style meter and the calculator in that order, then
 * runs one short frame and resets freshness, so that a test starts with each weapon at 10.
 */
namespace Morvantic.Tests;

/// <summary>A level's scoring managers with an eight-rung ladder and a held revolver among three weapons.</summary>
public abstract class StyleTest : GameTest
{
    protected readonly StatsManager stats;
    protected readonly StyleHUD hud;
    protected readonly StyleCalculator calculator;
    protected readonly GunControl guns;
    protected readonly GameObject revolver, shotgun, nailgun;

    protected StyleTest()
    {
        stats = new GameObject("stats").AddComponent<StatsManager>();
        guns = new GameObject("guns").AddComponent<GunControl>();
        guns.killMeter = new GameObject("kill meter").AddComponent<Slider>();
        guns.killMeter.maxValue = 10f;
        (revolver, shotgun, nailgun) = (new("revolver"), new("shotgun"), new("nailgun"));
        foreach (var weapon in new[] { revolver, shotgun, nailgun })
        {
            guns.allWeapons.Add(weapon);
            guns.slots.Add([weapon]);
        }
        guns.currentWeapon = revolver;
        var meter = new GameObject("style");
        // The meter stays inactive until its ranks and freshness bands are filled in, so that it
        // does not wake with empty tables.
        meter.SetActive(false);
        hud = meter.AddComponent<StyleHUD>();
        // Rank i holds 100 * (i + 1) points, so the rungs grow from 100 to 800.
        for (var i = 0; i < 8; i++) hud.ranks.Add(new StyleRank { maxMeter = 100 * (i + 1), drainSpeed = 1f });
        // The bands run from worst to best and meet without gaps over 0 to 10; Dull multiplies an
        // award by 0.
        hud.freshnessStateData.AddRange(
        [
            new StyleFreshnessData { state = StyleFreshnessState.Dull, scoreMultiplier = 0f, min = 0f, max = 2f },
            new StyleFreshnessData { state = StyleFreshnessState.Stale, scoreMultiplier = 0.5f, min = 2f, max = 4f },
            new StyleFreshnessData { state = StyleFreshnessState.Used, scoreMultiplier = 0.75f, min = 4f, max = 7f },
            new StyleFreshnessData { state = StyleFreshnessState.Fresh, scoreMultiplier = 1f, min = 7f, max = 10f },
        ]);
        meter.SetActive(true);
        calculator = new GameObject("calculator").AddComponent<StyleCalculator>();
        world.Frame(0.001f);
        hud.ResetFreshness();
    }
}
