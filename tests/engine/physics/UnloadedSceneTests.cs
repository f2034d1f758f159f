using System.Runtime.CompilerServices;

namespace Morvantic.Engine.Tests;

/// <summary>What queries and steps leave behind them keeps no unloaded scene alive.</summary>
public sealed class UnloadedSceneTests : PhysicsTest
{
    // Kept for the whole session, as the game keeps its query buffers.
    readonly Collider[] overlaps = new Collider[8];
    readonly RaycastHit[] hits = new RaycastHit[8];
    readonly RaycastHit[] swept = new RaycastHit[8];

    [Fact]
    public void Arrays_lent_to_queries_and_the_pairs_of_a_step_keep_nothing_of_a_scene_once_it_has_gone()
    {
        world.Scenes.Override("Room", static _ =>
        {
            Box(Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
            Box(new Vector3(0f, -3f, 0f), new Vector3(10f, 1f, 10f));
            Ball(new Vector3(0f, 0.5f, 0f)).AttachedRigidbody!.UseGravity = false;
        });
        world.Scenes.Override("Hall", static _ => { });
        var rooms = new List<WeakReference<Scene>>();
        for (var load = 0; load < 3; load++) PlayRoom(rooms);

        world.Scenes.LoadNow("Hall");

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(rooms, r => Assert.False(r.TryGetTarget(out _), "an unloaded room is still alive"));
        Assert.All(overlaps, Assert.Null);
    }

    /// <summary>Loads the room and queries it; out of line, so that no local of the caller holds the scene.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    void PlayRoom(List<WeakReference<Scene>> rooms)
    {
        world.Scenes.LoadNow("Room");
        world.Frame(0.02f);
        world.Frame(0.02f);
        Assert.True(Physics.OverlapSphereNonAlloc(Vector3.Zero, 3f, overlaps) > 0);
        Assert.True(Physics.RaycastNonAlloc(new Vector3(0f, 10f, 0f), -Vector3.UnitY, hits) > 0);
        Assert.True(Physics.SphereCastNonAlloc(new Vector3(0f, 10f, 0f), 0.3f, -Vector3.UnitY, swept) > 0);
        Assert.True(Physics.CheckSphere(Vector3.Zero, 3f));
        rooms.Add(new WeakReference<Scene>(world.Scenes.Active));
    }
}
