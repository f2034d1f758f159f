/*
 * Measures where the held gun and arm sit relative to the eye, in a running Proving Grounds level.
 * The hold side is judged by Across, whose sign tells right from left, after the option is changed
 * in play or before a restart. The sway test records the holders' rest positions, walks for 90
 * frames and expects the holders back at rest afterwards.
 */
namespace Morvantic.Tests;

/// <summary>The guns and arms in the player's hands: the hold side chosen on the options page, and the sway of walking.</summary>
public sealed class HeldViewTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the camera of the level in play, also after a restart.
    /// </summary>
    static Transform Eye => Camera.Main!.Transform;

    /// <summary>
    /// Positive is right of the eye and negative left, whichever way the player faces.
    /// </summary>
    static float Across(Transform held) => Eye.InverseTransformPoint(held.Position).X;

    [Fact]
    public void Weapons_held_left_mirror_the_gun_and_the_arm_and_held_right_put_them_back()
    {
        game.Run(0.5f);
        var gun = GunControl.Instance!.currentWeapon!.Transform;
        var arm = FistControl.Instance!.currentPunch!.Transform;
        var (gunRight, armRight) = (Across(gun), Across(arm));
        Assert.True(gunRight > 0.1f, $"the gun is held right of the eye, at {gunRight}");

        // Choice 2 is the left hold and 0 the right one; a single frame must be enough for the
        // change to show.
        OptionsMenuToManager.Required.weaponPosDropdown!.Value = 2;
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(-gunRight, Across(gun), 0.01f);
        Assert.Equal(-armRight, Across(arm), 0.01f);

        OptionsMenuToManager.Required.weaponPosDropdown.Value = 0;
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(gunRight, Across(gun), 0.01f);
    }

    [Fact]
    public void A_left_hold_chosen_before_the_level_starts_mirrors_it_from_the_first_frame()
    {
        // The setting has to be stored before the restart, since the point is that the new level
        // starts with it.
        PrefsManager.Required.SetInt(ConfigProperties.WeaponHoldPosition, 2);
        game.Restart().Run(0.5f);
        Assert.True(Across(GunControl.Instance!.currentWeapon!.Transform) < -0.1f);
    }

    [Fact]
    public void Walking_sways_the_held_gun_and_arm_and_standing_still_brings_them_back_to_rest()
    {
        game.Run(0.5f);
        var holders = new[] { GunControl.Instance!.GetComponent<WalkingBob>()!, FistControl.Instance!.GetComponent<WalkingBob>()! };
        // Taken before the key goes down, as both the sway and the return are measured from here.
        var rest = holders.Select(h => h.Transform.LocalPosition).ToArray();
        var widest = new float[holders.Length];
        game.KeyDown(Key.W);
        for (var frame = 0; frame < 90; frame++)
        {
            game.Run(Playtest.FrameSeconds);
            for (var i = 0; i < holders.Length; i++)
            {
                var off = holders[i].Transform.LocalPosition - rest[i];
                // The sideways sway is limited to 0.08, with a sliver for rounding.
                Assert.InRange(MathF.Abs(off.X), 0f, 0.0801f);
                widest[i] = MathF.Max(widest[i], MathF.Abs(off.X));
            }
        }
        game.KeyUp(Key.W);
        // Without this lower bound, holders that never moved would pass the range check above.
        Assert.All(widest, w => Assert.True(w > 0.02f, $"the sway reached only {w}"));

        game.Run(0.5f);
        for (var i = 0; i < holders.Length; i++) Assert.Equal(rest[i], holders[i].Transform.LocalPosition);
    }
}
