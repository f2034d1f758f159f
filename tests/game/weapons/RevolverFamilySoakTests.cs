/*
 * Plays 3600 frames of random switching, aiming and firing at husks, and checks that no faults
 * were recorded and that beams and coins do not pile up. The gear is granted in the start
 * callback, and weapon cooldowns are turned off by a static switch that the finally block resets
 * even when a check fails.
 */
namespace Morvantic.Tests;

public sealed class RevolverFamilySoakTests
{
    [Fact]
    public void A_minute_of_switching_and_firing_every_revolver_and_railcannon_at_husks_throws_nothing_and_leaves_no_heap()
    {
        using var game = FistRange.Start(static () =>
        {
            foreach (var (gear, _, _) in PickUpTemplates.Weapons) GameProgressSaver.AddGear(gear);
        });
        MonoSingleton<GunControl>.Instance!.YesWeapon();
        MORVANTIC.Cheats.NoWeaponCooldown.NoCooldown = true;
        // The player takes no damage, so that the whole minute is spent firing: the railcannon's blasts spare no one.
        var assist = new GameObject("Assist").AddComponent<AssistController>();
        game.Run(Playtest.FrameSeconds);
        (assist.majorEnabled, assist.damageTaken) = (true, 0f);
        try
        {
            // The fixed seed gives the same sequence of random choices on each run, so a failure
            // at a given frame can be sought again.
            var random = new RandomSource(7);
            var keys = new[] { Key.Digit1, Key.Digit4, Key.F };
            var buttons = new[] { MouseButton.Left, MouseButton.Right };
            for (var i = 0; i < 6; i++) FistRange.Spawn(EnemyTemplates.Filth, 10f + 3f * i);
            var peak = 0;
            for (var frame = 0; frame < 3600; frame++)
            {
                if (random.Chance(0.02f)) game.Input.Press(random.Pick(keys));
                if (random.Chance(0.1f)) game.Input.Press(random.Pick(buttons));
                // Presses and releases are drawn independently, so buttons stay down for varying
                // spans and charged shots get their turn too.
                if (random.Chance(0.1f)) game.Input.Release(random.Pick(buttons));
                game.Input.MoveMouse(new Vector2(random.Range(-20f, 20f), random.Range(-8f, 10f)));
                game.Run(Playtest.FrameSeconds);
                Assert.False(game.Player.dead, $"dead at frame {frame}, at {game.Player.Transform.Position}");
                // True at frames 599, 1199 and so on. The keys are released only here, and a husk
                // is added when fewer than three are alive.
                if (frame % 600 == 599)
                {
                    foreach (var key in keys) game.Input.Release(key);
                    if (Obj.FindAll<EnemyIdentifier>().Count(e => !e.dead) < 3) FistRange.Spawn(EnemyTemplates.Filth, 12f);
                }
                // Counting starts after the halfway mark, so the peak reflects lasting play and
                // not the start.
                if (frame > 1800) peak = Math.Max(peak, Obj.FindAll<RevolverBeam>(true).Count + Obj.FindAll<Coin>(true).Count);
            }
            Assert.Empty(game.Faults);
            Assert.InRange(peak, 0, 60);
        }
        finally
        {
            MORVANTIC.Cheats.NoWeaponCooldown.NoCooldown = false;
        }
    }
}
