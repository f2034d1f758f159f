/*
 * Plays the Proving Grounds scene and checks its exhibits through the state of their components. A
 * test finds objects by their names in the scene, puts the player on a pad or off it, lets game
 * time run and then looks at the result. The names and the running times must therefore match how
 * the scene is built.
 */
namespace Morvantic.Tests;

/// <summary>The world-piece bays of the Proving Grounds, played: pads work their exhibits, and the combiners, the arm and the radiant statue do their work.</summary>
public sealed class RenderGalleryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets a freshly started scene, and
    /// `Dispose` ends it.
    /// </summary>
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    /// <summary>The player stands on a pad for a while, then steps off it.</summary>
    void StandOn(string pad, float seconds)
    {
        var at = game.Find<ObjectActivator>(pad).Transform.Position;
        game.PlacePlayer(at - new Vector3(0f, 1.4f, 0f)).Run(seconds);
    }

    /// <summary>
    /// Puts the player 6 units away along Z at the height `StandOn` uses, which takes them off the
    /// pad, then runs the game so that the pad can undo its work.
    /// </summary>
    void StepOff(string pad, float seconds)
    {
        var at = game.Find<ObjectActivator>(pad).Transform.Position;
        game.PlacePlayer(at - new Vector3(0f, 1.4f, 6f)).Run(seconds);
    }

    [Fact]
    public void The_combiners_merge_their_groups_once_the_bay_has_started()
    {
        game.Run(1f);
        var stack = game.Find<Transform>("Crate stack");
        var combined = stack.Find(VarnoMeshCombine.MeshCombineManager.CombinedName)!.GetComponent<MeshRenderer>()!;
        Assert.NotEmpty(combined.mesh!.uv4);
        // X and Y are the low corner of the rectangle and Z and W the high one, so a vertex left
        // at all zeros would fail.
        Assert.All(combined.mesh.uv4, v => Assert.True(v.Z > v.X && v.W > v.Y, "every vertex has its rectangle in the atlas"));
        // The source renderers must be off, or the crates would be drawn a second time on top of
        // the combined mesh.
        Assert.All(stack.GetComponentsInChildren<MeshRenderer>().Where(r => r != combined), r => Assert.False(r.Enabled));
        var parts = game.Find<Transform>("Whirligig parts");
        // Here the parts themselves are gone: no child is left, and one renderer carries both
        // materials.
        Assert.Equal((0, 2), (parts.ChildCount, parts.GetComponent<MeshRenderer>()!.sharedMaterials.Length));
    }

    [Fact]
    public void The_arm_keeps_reaching_its_circling_orb_and_the_statue_glows_for_the_players_camera()
    {
        game.Run(1.5f);
        var tip = game.Find<Transform>("Arm joint 3");
        var orb = game.Find<Transform>("Reached orb");
        // The orb keeps moving, so a tip this close after 1.5 s means that the arm follows it.
        Assert.True(Vector3.Distance(tip.Position, orb.Position) < 0.05f, $"the tip is {Vector3.Distance(tip.Position, orb.Position)} from the orb");
        var glow = game.Find<DoubleRender>("Radiant statue");
        Assert.True(glow.BufferAttached);
        Assert.Contains(glow.Buffer!, CameraController.Instance!.cam!.CommandBuffers);
    }

    [Fact]
    public void Standing_on_the_pads_works_the_exhibits_and_stepping_off_undoes_them()
    {
        game.Run(2.5f);
        var fan = game.Find<Spin>("Fan");
        var swap = game.Find<ChangeMaterials>("Swapping statue");
        // The material at rest is kept by reference, so the checks below can tell a swap from a
        // return to the same material.
        var stone = swap.mr!.sharedMaterials[0];
        var fountains = game.Find<ParticleCluster>("Fountains").particles[0]!;
        StandOn("Fan pad", 1f);
        Assert.InRange(fan.currentSpeed, 100f, 200f);
        StandOn("Swap pad", 0.2f);
        Assert.NotSame(stone, swap.mr.sharedMaterials[0]);
        StepOff("Swap pad", 0.2f);
        Assert.Same(stone, swap.mr.sharedMaterials[0]);
        StandOn("Fountain pad", 0.2f);
        // This pad works the other way round: standing on it stops the fountains.
        Assert.False(fountains.emissionEnabled);
        StepOff("Fountain pad", 0.2f);
        Assert.True(fountains.emissionEnabled);
        StandOn("Ambient pad", 2f);
        // Compared to two decimals, after two seconds on the pad for the change to run its course.
        Assert.Equal(0.1f, RenderSettings.GetGlobalFloat(RenderSettings.AmbientStrength), 2);
        StepOff("Ambient pad", 2f);
        Assert.Equal(1f, RenderSettings.GetGlobalFloat(RenderSettings.AmbientStrength), 2);
        StandOn("Fog pad", 0.2f);
        Assert.True(RenderSettings.fog);
        StepOff("Fog pad", 0.2f);
        Assert.False(RenderSettings.fog);
    }

    [Fact]
    public void Pads_spill_dice_and_drop_crates_that_the_conveyor_carries_off_and_clears_away()
    {
        game.Run(0.5f);
        StandOn("Spill pad", 0.1f);
        // Inactive scatterers are passed over, and `Single` fails on none as well as on two. The
        // check comes 0.1 s after the step onto the pad, while the dice are still rising.
        var dice = Obj.FindAll<ScatterRigidbodies>().Single(s => s.GameObject.ActiveInHierarchy);
        Assert.True(dice.rbs.Count(b => b.Velocity.Y > 3f) >= 5, "the dice fly up and apart");
        StandOn("Crate pad", 0.3f);
        var crate = Obj.FindAll<CheckForScroller>().Single(c => c.GameObject.ActiveInHierarchy).GameObject;
        var belt = game.Find<ScrollingTexture>("Conveyor");
        StepOff("Crate pad", 1f);
        Assert.Contains(crate.Transform, belt.attachedObjects);
        var x = crate.Transform.Position.X;
        game.Run(1f);
        // One second of riding moves the crate about 3 units along X, which is the belt's speed.
        Assert.InRange(crate.Transform.Position.X - x, 2.5f, 3.5f);
        game.Run(12f);
        Assert.False(crate.Exists(), $"{crate.Transform.Position} {crate.ActiveSelf} {belt.attachedObjects.Count} {belt.bounds}");
    }

    [Fact]
    public void The_bracket_pad_destroys_its_bulb_and_the_knock_pad_its_posts_for_good()
    {
        game.Run(0.5f);
        // The object itself is held, because it could no longer be found by name once destroyed.
        var bulb = game.Find<DestroyOnDisable>("Hanging bulb").GameObject;
        StandOn("Bracket pad", 0.2f);
        StepOff("Bracket pad", 0.2f);
        Assert.False(bulb.Exists());
        // Stepping off leaves the bracket active, but the bulb does not come back with it.
        Assert.True(game.Find<Transform>("Bracket").GameObject.ActiveSelf);
        StandOn("Knock pad", 0.2f);
        Assert.DoesNotContain(Obj.FindAll<Transform>(), t => t.GameObject.name.StartsWith("Post ", StringComparison.Ordinal));
    }
}
