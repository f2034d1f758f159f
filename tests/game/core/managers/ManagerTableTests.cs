/*
 * Pins down the declared rules of the managers, then tries how some of them register. The first
 * two tests read only attributes, through reflection, so no manager is created for them. The last
 * two build copies on inactive objects, which lets a component be disabled before it wakes and
 * separates waking from enabling. Some managers register on enabling, others on waking, and mixing
 * up the two would change which copy Instance returns.
 */
using System.Reflection;

namespace Morvantic.Tests;

public sealed class ManagerTableTests : GameTest
{
    /// <summary>
    /// The flags decide whether Instance may create a manager, whether it outlives a scene load and
    /// whether a second copy is removed. They combine, so a row must list the full set; a missing
    /// or an extra flag fails.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlayerTracker), SingletonFlags.None)]
    [InlineData(typeof(PlayerActivatorRelay), SingletonFlags.None)]
    [InlineData(typeof(ComponentsDatabase), SingletonFlags.None)]
    [InlineData(typeof(DelayedActivationManager), SingletonFlags.None)]
    [InlineData(typeof(CameraController), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(TimeController), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(AssistController), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(InputManager), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(ClimbStep), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(WeaponCharges), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(RailcannonMeter), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(GunSetter), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(WeaponHUD), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(EnemyTracker), SingletonFlags.None)]
    [InlineData(typeof(CrateCounter), SingletonFlags.None)]
    [InlineData(typeof(GrenadeList), SingletonFlags.None)]
    [InlineData(typeof(StatueIntroChecker), SingletonFlags.None)]
    [InlineData(typeof(ChallengeManager), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(GraphicsOptions), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(GunColorController), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(IconManager), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(LevelNamePopup), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(SimpleMeshCombineManager), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(ProgressChecker), SingletonFlags.NoAutoInstance)]
    [InlineData(typeof(ChallengeDoneByDefault), SingletonFlags.DestroyDuplicates)]
    [InlineData(typeof(LeaderboardController), SingletonFlags.PersistAutoInstance)]
    [InlineData(typeof(PreviousMissionSaver), SingletonFlags.PersistAutoInstance)]
    [InlineData(typeof(RumbleManager), SingletonFlags.PersistAutoInstance)]
    [InlineData(typeof(BestiaryData), SingletonFlags.PersistAutoInstance)]
    [InlineData(typeof(PrefsManager), SingletonFlags.PersistAutoInstance | SingletonFlags.DestroyDuplicates)]
    [InlineData(typeof(SceneHelper), SingletonFlags.NoAutoInstance | SingletonFlags.PersistAutoInstance | SingletonFlags.DestroyDuplicates)]
    [InlineData(typeof(AssetHelper), SingletonFlags.NoAutoInstance | SingletonFlags.PersistAutoInstance | SingletonFlags.DestroyDuplicates)]
    public void Each_manager_carries_its_creation_rules(Type manager, SingletonFlags expected)
    {
        // A manager without the attribute counts as None, so leaving it out and declaring no flags
        // pass alike.
        var flags = manager.GetCustomAttribute<ConfigureSingletonAttribute>()?.Flags ?? SingletonFlags.None;
        Assert.Equal(expected, flags);
    }

    /// <summary>
    /// The order is looked up with inheritance, so a manager may get it from a base class. If no
    /// attribute is found the value is null, which fails the comparison instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(typeof(MonoSingleton), -200)]
    [InlineData(typeof(AudioMixerController), -10)]
    [InlineData(typeof(MusicManager), 600)]
    [InlineData(typeof(GameStateManager), -500)]
    public void Managers_run_in_their_declared_order(Type manager, int order)
    {
        Assert.Equal(order, manager.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order);
    }

    [Fact]
    public void A_manager_that_registers_only_when_enabled_ignores_a_copy_that_wakes_disabled()
    {
        var holder = new GameObject("climb");
        holder.SetActive(false);
        holder.AddComponent<ClimbStep>().Enabled = false;
        holder.AddComponent<PlayerMovementParenting>().Enabled = false;
        holder.AddComponent<WeaponCharges>().Enabled = false;
        // Activating the holder wakes the components, but since they are disabled they are not
        // enabled along with it.
        holder.SetActive(true);
        // Null means that no copy has registered and also that asking for the instance did not
        // create one.
        Assert.Null(ClimbStep.Instance);
        Assert.Null(PlayerMovementParenting.Instance);
        Assert.Null(WeaponCharges.Instance);
    }

    [Fact]
    public void A_manager_that_registers_only_when_it_wakes_is_not_taken_over_by_enabling_a_copy()
    {
        var first = new GameObject("first");
        // Added to an active object, these two wake at once and become the registered instances.
        first.AddComponent<SaveLoadFailMessage>();
        first.AddComponent<RailcannonMeter>();
        var holder = new GameObject("second");
        holder.SetActive(false);
        var second = holder.AddComponent<SaveLoadFailMessage>();
        var meter = holder.AddComponent<RailcannonMeter>();
        // Both must be disabled before the holder is activated; otherwise waking and enabling
        // would happen together and the test could not tell them apart.
        second.Enabled = meter.Enabled = false;
        holder.SetActive(true);
        // This is the step under test: a manager that registered on enabling would now switch to
        // the second copy.
        second.Enabled = meter.Enabled = true;
        // Each object carries both managers, so comparing game objects checks the two types
        // against the same owner.
        Assert.Same(first, SaveLoadFailMessage.Instance?.GameObject);
        Assert.Same(first, RailcannonMeter.Instance?.GameObject);
    }
}
