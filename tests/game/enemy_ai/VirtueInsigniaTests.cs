/*
 * Follows the sigil from its cast through tracking and spreading rings to the eruption, first
 * against a stand-alone target and then against the real player. Cast makes the sigil and applies
 * the caller's settings before the clock moves; the tests then step frame by frame or run a
 * stretch and read activating, the ring sprites, Aim() or the explosion object. An active
 * explosion object is what counts as an eruption.
 */
namespace Morvantic.Tests;

/// <summary>The pillar of light from its template: the wind-up, the rings, the chain of charges, the lead and the strike.</summary>
public sealed class VirtueInsigniaTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// The target is assigned before the callback, so a caller may override it, and both are in
    /// place before the next frame runs.
    /// </summary>
    internal static VirtueInsignia Cast(Transform target, Action<VirtueInsignia>? set = null)
    {
        var go = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.VirtueInsignia), target.Position, Quaternion.Identity);
        var vi = go.GetComponent<VirtueInsignia>()!;
        vi.target = target;
        set?.Invoke(vi);
        return vi;
    }

    static bool Erupted(VirtueInsignia vi) => vi.explosion!.ActiveSelf;

    [Fact]
    public void A_slowed_sigil_tracks_for_about_two_and_two_thirds_seconds_and_spreads_its_rings_for_one_and_a_third()
    {
        var pen = new HuskPen();
        var vi = Cast(pen.player.Transform, v => v.windUpSpeedMultiplier = 0.75f);
        // Minus one means not seen yet. Each time is written once, on the first frame that shows
        // the change.
        var (spreading, erupting) = (-1f, -1f);
        for (var t = 0f; t < 6f && erupting < 0f; t += Frame)
        {
            world.Frame(Frame);
            if (vi.activating && spreading < 0f) spreading = t;
            if (Erupted(vi) && erupting < 0f) erupting = t;
        }
        // The multiplier divides both stages: 2 / 0.75 is about 2.67 seconds and 1 / 0.75 about
        // 1.33. The tolerance of 0.05 is three frames.
        Assert.Equal(2f / 0.75f, spreading, 0.05f);
        Assert.Equal(1f / 0.75f, erupting - spreading, 0.05f);
        // Odd rings rise, even ones sink, each pair further out.
        var first = vi.sprites[1].Transform.LocalPosition.Y;
        Assert.InRange(first, 2f, 3f);
        // Sprite 0 is left out. Dividing by the first ring's height leaves only the pattern,
        // whatever the exact spread.
        Assert.Equal([1f, -1f, 2f, -2f], vi.sprites.Skip(1).Select(s => MathF.Round(s.Transform.LocalPosition.Y / first, 3)));
    }

    [Fact]
    public void A_sigil_of_three_charges_erupts_three_times_each_copy_tracking_anew()
    {
        var pen = new HuskPen();
        Cast(pen.player.Transform, v => v.charges = 3);
        // A sigil stays erupted over several frames, so a set counts it once; three entries mean
        // three separate objects.
        var erupted = new HashSet<VirtueInsignia>();
        for (var t = 0f; t < 12f; t += Frame)
        {
            world.Frame(Frame);
            foreach (var vi in Obj.FindAll<VirtueInsignia>())
                if (Erupted(vi)) erupted.Add(vi);
        }
        Assert.Equal(3, erupted.Count);
        Assert.Empty(Obj.FindAll<VirtueInsignia>());
    }

    [Theory]
    [InlineData(10f, 16.45f)]
    [InlineData(0f, 0f)]
    public void A_predictive_sigil_leads_a_running_player_by_a_fixed_speed_and_lands_on_one_standing_still(float speed, float lead)
    {
        var pen = new HuskPen();
        var rb = pen.player.AddComponent<Rigidbody>();
        (rb.UseGravity, rb.IsKinematic) = (false, false);
        world.Frame(Frame);
        rb.Velocity = new Vector3(speed, 0f, 0f);
        var vi = Cast(pen.player.Transform, v => v.predictive = true);
        world.Frame(Frame);
        // Taking away the player's position and the sigil's height offset leaves the lead alone,
        // which lies along X like the velocity.
        var aim = vi.Aim() - (pen.player.Transform.Position + Vector3.UnitY * vi.offset);
        Assert.Equal(lead, aim.X, 0.01f);
    }
}

/// <summary>The pillar on the real player.</summary>
public sealed class VirtuePillarTests
{
    [Fact]
    public void The_pillar_throws_the_player_up_and_hurts_once_however_long_they_stand_in_it()
    {
        PlayerRange.Register();
        using var game = Playtest.Start(PlayerRange.Scene);
        game.Run(1f);
        var player = game.Player;
        player.hp = 100;
        VirtueInsigniaTests.Cast(player.Transform, v => v.noTracking = true);
        game.Run(1.3f);
        Assert.Equal(100 - Balance.Flyers.PillarDamage, player.hp);
        // The player may be caught still rising fast or already high up, so either speed or height
        // will do.
        Assert.True(player.rb!.Velocity.Y > 10f || player.Transform.Position.Y > 3f);
        // Another second must cost no further health.
        game.Run(1f);
        Assert.Equal(100 - Balance.Flyers.PillarDamage, player.hp);
    }
}
