/*
 * Checks the vestry porch of Level 1-3: how its skulls are laid, how its tapers burn out and how
 * its casket answers the player. Each test starts its own scene, lets it run briefly, and finds
 * the objects by the names ReliquaryKit gives them. The taper and casket tests keep those
 * references while time passes, comparing the same objects before and after, so their steps depend
 * on the order and on the seconds already run.
 */
namespace Morvantic.Tests;

/// <summary>
/// The vestry porch's dead as a player finds them: skulls shelved every which way, the few votive tapers that
/// still burn going out as their wax runs out, and the casket that opens to the player and wakes its relic.
/// </summary>
public sealed class Level1_3PorchTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level1_3.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InPorch(Vector3 local) => Morvantic.Content.Level.ArrivalPoint + Level1_3.PorchCentre + local;

    [Fact]
    public void The_shelved_skulls_look_into_the_porch_each_in_one_of_the_two_bones_at_a_turn_of_its_own()
    {
        game.Run(0.2f);
        var skulls = Obj.FindAll<MeshRenderer>().Where(r => r.GameObject.name == ReliquaryKit.SkullName).ToList();
        Assert.True(skulls.Count >= 20, $"{skulls.Count} skulls");
        // A dot product above 0.99 allows a skull to look about eight degrees away from straight
        // +z.
        Assert.All(skulls, s => Assert.True(Vector3.Dot(s.Transform.Forward, Vector3.UnitZ) > 0.99f, $"a skull looks {s.Transform.Forward}"));
        Assert.All(skulls, s => Assert.DoesNotContain("spare", s.SharedMaterial!.name, StringComparison.Ordinal));
        // Counts distinct shared materials, so skulls of the same bone have to share one material
        // and not carry copies of it.
        Assert.Equal(2, skulls.Select(s => s.SharedMaterial).Distinct().Count());
        // As the skulls all face nearly +z, the angle from an unrolled pose is in effect the roll.
        // It is rounded to whole degrees and has no sign, so 20 degrees either way counts as one
        // turn.
        var rolls = skulls.Select(s => MathF.Round(MathX.Angle(MathX.LookRotation(Vector3.UnitZ), s.Transform.Rotation))).Distinct().Count();
        Assert.True(rolls > skulls.Count / 2, $"only {rolls} turns among {skulls.Count} skulls");
    }

    [Fact]
    public void Four_of_the_nine_votive_tapers_burn_down_into_their_stubs_and_their_flames_and_light_go_with_the_wax()
    {
        game.Run(0.2f);
        // Inactive tapers are included: nine in all, of which the four active ones burn.
        var all = Obj.FindAll<ScaleTransform>(includeInactive: true).Where(t => t.GameObject.name == ReliquaryKit.TaperName).ToList();
        Assert.Equal(9, all.Count);
        var burning = all.Where(t => t.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(4, burning.Count);
        Assert.All(burning, t => Assert.NotNull(t.Transform.Find(ReliquaryKit.TaperFlameName)?.GetComponent<Light>()));

        game.Run(Level1_3.PorchTaperSeconds / 2f);
        // Halfway through the burn the height should be near 0.5. The margin of 0.15 either way
        // also takes in the 0.2 seconds run at the start.
        Assert.All(burning, t => Assert.InRange(t.Transform.LocalScale.Y, 0.35f, 0.65f));
        Assert.All(burning, t => Assert.NotNull(t.Transform.Find(ReliquaryKit.TaperFlameName)));

        // With the earlier runs this comes to the full burning time and 1.2 seconds more, so the
        // wax must be gone entirely.
        game.Run(Level1_3.PorchTaperSeconds / 2f + 1f);
        Assert.All(burning, t => Assert.Equal(Vector3.Zero, t.Transform.LocalScale));
        Assert.All(burning, t => Assert.Null(t.Transform.Find(ReliquaryKit.TaperFlameName)));
        Assert.DoesNotContain(Obj.FindAll<Light>(), l => l.GameObject.name == ReliquaryKit.TaperFlameName);
    }

    [Fact]
    public void The_casket_opens_to_the_player_wakes_its_relic_into_its_own_light_and_lies_closed_again_once_they_have_gone()
    {
        game.Run(0.5f);
        var lid = Obj.FindAll<ResetPosition>().Single(r => r.GameObject.name == ReliquaryKit.LidName);
        var relic = Obj.FindAll<MeshRenderer>().Single(r => r.GameObject.name == ReliquaryKit.RelicName).GameObject;
        var shine = Obj.FindAll<Light>().Single(l => l.GameObject.name == "Casket light");
        // The closed position is noted before the player comes near, and each later check of the
        // lid measures from it.
        var closed = lid.Transform.Position;
        Assert.NotEqual(ReliquaryKit.RelicLayer, relic.Layer);
        // A light's culling mask holds one bit per layer. A relic on layer 3, say, would be lit
        // only if the bit worth 8 were set.
        Assert.Equal(0, shine.cullingMask & (1 << relic.Layer));

        game.PlacePlayer(InPorch(Level1_3.PorchCasketAt + new Vector3(-4f, 1.5f, -2f))).Run(ReliquaryKit.RelicWakeSeconds * 0.5f);
        Assert.True(lid.Transform.Position.Y > closed.Y + 0.2f, "the lid has not begun to lift");
        // At half the waking time the lid is already moving but the relic must still be on its old
        // layer. The next run brings the total to one and a half times the waking time.
        Assert.NotEqual(ReliquaryKit.RelicLayer, relic.Layer);
        game.Run(ReliquaryKit.RelicWakeSeconds);
        Assert.Equal(ReliquaryKit.RelicLayer, relic.Layer);
        Assert.NotEqual(0, shine.cullingMask & (1 << relic.Layer));
        // The component that changes the layer has to be gone after its work, even as an inactive
        // one.
        Assert.Empty(Obj.FindAll<ChangeLayer>(includeInactive: true));
        game.Run(2f);
        var open = lid.Transform.Position;
        Assert.True(open.Y > closed.Y + 0.6f && MathX.Angle(lid.Transform.Rotation, Quaternion.Identity) > 45f, $"the lid stands at {open}");

        // Off through the door on: the lid is laid back, and lifts again for the player's return.
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + Level1_3.WatchersCentre + new Vector3(0f, 1.5f, -20f)).Run(0.5f);
        // Half a second after the player leaves, the lid must be back within a hundredth of a
        // unit, which also rules out drift from the lifting.
        Assert.True(Vector3.Distance(closed, lid.Transform.Position) < 0.01f, $"the lid lies at {lid.Transform.Position}");
        Assert.True(MathX.Angle(lid.Transform.Rotation, Quaternion.Identity) < 0.5f);
        game.PlacePlayer(InPorch(Level1_3.PorchCasketAt + new Vector3(-4f, 1.5f, -2f))).Run(2.5f);
        Assert.True(lid.Transform.Position.Y > closed.Y + 0.6f);
        // Closing the lid does not put the relic back to sleep: it keeps its new layer through the
        // player's absence and return.
        Assert.Equal(ReliquaryKit.RelicLayer, relic.Layer);
    }
}
