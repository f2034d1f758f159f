/*
 * Tests the registration rules of MonoSingleton through four small managers, one for each flag
 * setting tried here. Instance may create a manager, find one or return null, depending on those
 * flags, and waking or enabling a copy can change what it returns. Destruction and scene loads
 * take effect as the world advances, so the tests run a frame or load a scene before they look
 * again.
 */
namespace Morvantic.Tests;

public sealed class AutoManager : MonoSingleton<AutoManager>;

[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class PlacedManager : MonoSingleton<PlacedManager>
{
    /// <summary>
    /// Keeps what the asker got during the load, so the test can compare it with the instance found
    /// afterwards.
    /// </summary>
    public static PlacedManager? seenWhileLoading;

    // A neighbour built before the manager asks for it while the scene still loads.
    public sealed class Asker : Behaviour
    {
        protected override void Awake() => seenWhileLoading = Instance;
    }
}

[ConfigureSingleton(SingletonFlags.PersistAutoInstance)]
public sealed class LastingManager : MonoSingleton<LastingManager>;

[ConfigureSingleton(SingletonFlags.DestroyDuplicates)]
public sealed class LoneManager : MonoSingleton<LoneManager>;

public sealed class SingletonTests : GameTest
{
    [Fact]
    public void A_manager_without_flags_is_created_once_under_its_full_name()
    {
        var first = AutoManager.Instance;
        Assert.NotNull(first);
        Assert.Equal("Morvantic.Tests.AutoManager", first.GameObject.name);
        Assert.Same(first, AutoManager.Instance);
        Assert.Single(Obj.FindAll<AutoManager>());
    }

    [Fact]
    public void A_placed_manager_is_found_only_while_its_scene_loads()
    {
        Assert.Null(PlacedManager.Instance);
        // Asking must not leave an object behind either, so the scene is searched as well.
        Assert.Empty(Obj.FindAll<PlacedManager>());

        world.Scenes.Override("placed", _ =>
        {
            // The asker is built before the manager, so the lookup cannot lean on the manager
            // being put into the scene first.
            new GameObject("asker").AddComponent<PlacedManager.Asker>();
            new GameObject("manager").AddComponent<PlacedManager>();
        });
        world.Scenes.LoadNow("placed");
        Assert.NotNull(PlacedManager.seenWhileLoading);
        Assert.Same(PlacedManager.seenWhileLoading, PlacedManager.Instance);
    }

    [Fact]
    public void A_lasting_manager_survives_a_scene_load_even_when_made_while_one_is_built()
    {
        var made = LastingManager.Instance;
        world.Scenes.Override("next", _ => { });
        world.Scenes.LoadNow("next");
        Assert.Same(made, LastingManager.Instance);

        // The first instance has to be gone, or the builder below would simply be handed that one
        // again.
        Obj.Destroy(made);
        world.Frame(0.01f);
        LastingManager? madeInBuild = null;
        world.Scenes.Override("builds", _ => madeInBuild = LastingManager.Instance);
        world.Scenes.LoadNow("builds");
        // The second load is the real trial: an object made while a scene was being built could be
        // taken for part of it and removed with it.
        world.Scenes.LoadNow("next");
        Assert.True(madeInBuild.Exists());
        Assert.Same(madeInBuild, LastingManager.Instance);
    }

    [Fact]
    public void A_duplicate_removes_only_its_component_and_never_takes_over()
    {
        var first = LoneManager.Instance;
        var second = new GameObject("second").AddComponent<LoneManager>();
        Assert.Same(first, LoneManager.Instance);
        world.Frame(0.01f);
        Assert.False(second.Exists());
        // Other components may share the object, so only the duplicate component is removed.
        Assert.True(second.GameObject.Exists());
        Assert.Same(first, LoneManager.Instance);
    }

    [Fact]
    public void A_copy_that_wakes_disabled_waits_and_one_that_is_enabled_takes_over()
    {
        var first = AutoManager.Instance!;
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var later = holder.AddComponent<AutoManager>();
        later.Enabled = false;
        holder.SetActive(true);
        Assert.Same(first, AutoManager.Instance);

        later.Enabled = true;
        Assert.Same(later, AutoManager.Instance);

        // Added to an active object and enabled from the start, this copy takes over at once,
        // without waiting for a frame.
        var awakeEnabled = new GameObject("third").AddComponent<AutoManager>();
        Assert.Same(awakeEnabled, AutoManager.Instance);
    }

    [Fact]
    public void A_destroyed_instance_is_never_returned()
    {
        var first = AutoManager.Instance!;
        Obj.Destroy(first.GameObject);
        world.Frame(0.01f);
        var next = AutoManager.Instance;
        // The old reference is still held here, so this shows that Instance made a new manager
        // instead of handing back the destroyed one.
        Assert.NotSame(first, next);
        Assert.True(next.Exists());
    }
}
