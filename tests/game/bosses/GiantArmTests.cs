/*
 * Drives the arm frame by frame in a running Proving Grounds scene and checks what it does against
 * its own public state, its animator and the scene round it. The tests share only the static
 * helpers: the arm is found while still asleep, woken by placing the player in front of it, then
 * shot or watched. Difficulty has to be set before the arm is found and woken. Waits are loops
 * with a time limit, so an event that never comes fails a later assertion instead of hanging the
 * run.
 */
namespace Morvantic.Tests;

/// <summary>The lone giant's arm in its Proving Grounds yard: its rising, its series of slams, its flinches and its sinking back.</summary>
public sealed class GiantArmTests
{
    const float Frame = Playtest.FrameSeconds;

    /// <summary>
    /// Lets the scene run a second first, then searches inactive objects too, since the arm sleeps
    /// until the player enters. Single throws if the scene holds no arm or more than one.
    /// </summary>
    static MinosArm Find(Playtest game)
    {
        game.Run(1f);
        return Obj.FindAll<MinosArm>(includeInactive: true).Single();
    }

    static Vector3 Before(MinosArm arm, float distance) => arm.Transform.Position + arm.Transform.Forward * distance + Vector3.UnitY;

    /// <summary>Steps into the yard, which brings the arm up out of the floor.</summary>
    static void Enter(Playtest game, MinosArm arm)
    {
        game.PlacePlayer(Before(arm, 42f));
        for (var t = 0f; t < 3f && !arm.GameObject.ActiveInHierarchy; t += Frame) game.Run(Frame);
        Assert.True(arm.GameObject.ActiveInHierarchy, "walking in did not raise the arm");
    }

    /// <summary>Steps into the yard and waits out the arm's rising.</summary>
    static MinosArm Risen(Playtest game)
    {
        var arm = Find(game);
        Enter(game, arm);
        // Gives up after eight seconds without asserting, so a caller can be handed an arm that is
        // still rising.
        for (var t = 0f; t < 8f && !arm.introOver; t += Frame) game.Run(Frame);
        return arm;
    }

    /// <summary>A revolver shot to the fist for <paramref name="damage"/>.</summary>
    static void Shoot(MinosArm arm, float damage)
    {
        // The hitter is set before the damage is delivered, so the hit is already marked as a
        // revolver's when the arm takes it.
        var eid = arm.GetComponent<EnemyIdentifier>()!;
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(arm.hand!.GameObject, Vector3.Zero, arm.hand.Position, damage, false);
    }

    /// <summary>The slams that begin while the player stands before the arm for <paramref name="seconds"/>, kept alive.</summary>
    static List<string> Watch(Playtest game, MinosArm arm, float seconds, List<float>? rests = null)
    {
        var slams = new List<string>();
        // Starting from the arm's present state keeps an action already under way from being
        // counted as a new slam.
        var was = arm.inAction;
        for (var t = 0f; t < seconds; t += Frame)
        {
            game.PlacePlayer(Before(arm, 30f));
            game.Player.hp = 100;
            game.Run(Frame);
            // While the animator blends, the current state is still the old one and the slam is
            // the next, so a valid next state is read first.
            var state = arm.anim!.GetNextAnimatorStateInfo(0) is { IsValid: true } next ? next : arm.anim.GetCurrentAnimatorStateInfo(0);
            if (arm.inAction && !was && state.Name.StartsWith("Giant arm slam", StringComparison.Ordinal)) slams.Add(state.Name);
            // The cooldown is noted only on the frame an action begins with the slam count at
            // zero; other starts add nothing to the list.
            if (arm.inAction && !was && arm.currentSlams == 0) rests?.Add(arm.attackCooldown);
            was = arm.inAction;
        }
        return slams;
    }

    /// <summary>
    /// Each row gives the difficulty, the slams in a series before any hurt, and the shockwave's
    /// speed.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 30f)]
    [InlineData(2, 2, 90f)]
    [InlineData(4, 3, 90f)]
    public void It_rises_slams_in_series_that_never_repeat_a_slam_and_speeds_up_as_it_is_hurt(int difficulty, int series, float waveSpeed)
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        var arm = Find(game);
        // Taken while the arm still sleeps, hence the inactive search, and kept for the count of
        // dead at the end.
        var wave0 = arm.GetComponentInParent<ActivateNextWave>(includeInactive: true)!;
        Enter(game, arm);
        game.Run(0.5f);
        Assert.True(arm is { introOver: false, shaking: true }, "the ground did not shake as it rose");
        for (var t = 0f; t < 8f && !arm.introOver; t += Frame) game.Run(Frame);
        Assert.True(arm is { introOver: true, shaking: false }, "its intro never ended");
        Assert.Equal(series, arm.maxSlams);

        var rests = new List<float>();
        var slams = Watch(game, arm, 40f, rests);
        Assert.True(slams.Count >= 4, string.Join(", ", slams));
        // Only neighbours are compared: a slam may come back after a different one, and the next
        // check wants exactly three kinds in all.
        for (var k = 1; k < slams.Count; k++) Assert.True(slams[k] != slams[k - 1], $"slam {k} repeated {slams[k]}: {string.Join(", ", slams)}");
        Assert.Equal(3, slams.Distinct().Count());
        Assert.Contains(5f, rests);
        var wave = Obj.FindAll<PhysicalShockwave>().FirstOrDefault();
        Assert.NotNull(wave);
        Assert.Equal((waveSpeed, 35, 350f), (wave.speed, wave.damage, wave.maxSize));
        Assert.Contains(Obj.FindAll<Transform>(), t => t.name.StartsWith(EnemyTemplates.GiantRubble, StringComparison.Ordinal) && t.GameObject.ActiveInHierarchy);

        var stat = arm.GetComponent<Statue>()!;
        var eid = arm.GetComponent<EnemyIdentifier>()!;
        // Deals the gap between present health and the target share. With an original health of
        // 100, going to 0.74 from full deals 26, and then to 0.39 deals 35. The short run
        // afterwards gives the arm time to react.
        void Hurt(float toFraction)
        {
            Shoot(arm, stat.health - arm.originalHealth * toFraction);
            game.Run(0.2f);
        }
        // Both speed-ups are measured from this base and do not compound: the second gives 1.5
        // times it, not 1.25 times 1.25.
        var pace = arm.originalAnimSpeed;
        Hurt(0.74f);
        Assert.Equal((1f, series + 1, pace * 1.25f), (arm.speedState, arm.maxSlams, arm.anim!.speed));
        Assert.Equal(GiantClips.ArmFlinch, arm.anim.GetCurrentAnimatorStateInfo(0).Name);
        // From difficulty 3 a speed update puts its series back to three, dropping what the flinch added.
        arm.GameObject.SendMessage(EnemyMessages.UpdateBuff);
        Assert.Equal(difficulty >= 3 ? 3 : series + 1, arm.maxSlams);
        // Read again after the update, because the next flinch adds to whatever that left: 2, 3,
        // then 4 on difficulty 2, but 3, 4, back to 3, then 4 on difficulty 4.
        var maxSlams = arm.maxSlams;
        Hurt(0.39f);
        Assert.Equal((2f, maxSlams + 1, pace * 1.5f), (arm.speedState, arm.maxSlams, arm.anim.speed));
        // Emptied so that a rest of 3 can only come from the arm at its second speed state.
        rests.Clear();
        slams = Watch(game, arm, 25f, rests);
        for (var k = 1; k < slams.Count; k++) Assert.True(slams[k] != slams[k - 1], $"a hurt arm repeated {slams[k]}: {string.Join(", ", slams)}");
        Assert.Contains(3f, rests);

        // Read before the killing shot, so the final check can ask for exactly one more.
        var kills = StatsManager.Instance!.kills;
        Hurt(0f);
        Assert.True(eid.dead);
        Assert.True(arm.anim.GetBool(MinosArm.RetreatBool), "it did not sink back");
        for (var t = 0f; t < 8f && arm.shaking; t += Frame) game.Run(Frame);
        Assert.False(arm.shaking, "the ground shook on after it had gone");
        Assert.Equal("Retreat", arm.anim.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal((1, kills + 1), (wave0.deadEnemies, StatsManager.Instance.kills));
    }

    [Fact]
    public void Hurt_while_it_rises_it_flinches_and_fights_at_once()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var arm = Find(game);
        Enter(game, arm);
        game.Run(1f);
        Assert.True(arm is { introOver: false, shaking: true });
        // Leaves seven tenths of its health, below the 0.74 that brings the first flinch in the
        // series test.
        Shoot(arm, arm.originalHealth * 0.3f);
        game.Run(Frame * 2f);
        Assert.True(arm is { introOver: true, shaking: false, speedState: 1f }, "the flinch left it rising");
        var slams = Watch(game, arm, 6f);
        Assert.NotEmpty(slams);
    }

    [Fact]
    public void Blinded_in_its_fight_it_neither_slams_nor_flinches_until_it_sees_again()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var arm = Risen(game);
        // Waits for a pause between actions, so no slam begun with sight runs on into the blind
        // watch.
        for (var t = 0f; t < 8f && arm.inAction; t += Frame) game.Run(Frame);
        MORVANTIC.Cheats.BlindEnemies.Blind = true;
        Shoot(arm, arm.originalHealth * 0.3f);
        var slams = Watch(game, arm, 6f);
        Assert.Empty(slams);
        Assert.Equal((0f, false), (arm.speedState, arm.inAction));
        MORVANTIC.Cheats.BlindEnemies.Blind = false;
        // No second shot is fired: the flinch owed for the damage taken while blind comes within
        // two frames of sight returning.
        game.Run(Frame * 2f);
        Assert.Equal(1f, arm.speedState);
        Assert.Equal(GiantClips.ArmFlinch, arm.anim!.GetNextAnimatorStateInfo(0) is { IsValid: true } next ? next.Name : arm.anim.GetCurrentAnimatorStateInfo(0).Name);
    }

    /// <summary>Killed outright from full health, it sinks at once: a dead arm neither flinches nor slams on its way down.</summary>
    [Fact]
    public void Killed_in_one_blow_it_sinks_without_a_flinch_or_a_slam()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var arm = Risen(game);
        Shoot(arm, arm.originalHealth * 2f);
        Assert.True(arm.GetComponent<EnemyIdentifier>()!.dead);
        // Gathers both current and next states on every frame, so even a flinch or slam that was
        // only being blended towards would show.
        var states = new HashSet<string>();
        for (var t = 0f; t < 6f; t += Frame)
        {
            game.Run(Frame);
            states.Add(arm.anim!.GetCurrentAnimatorStateInfo(0).Name);
            if (arm.anim.GetNextAnimatorStateInfo(0) is { IsValid: true } next) states.Add(next.Name);
        }
        Assert.DoesNotContain(states, s => s == GiantClips.ArmFlinch || s.StartsWith("Giant arm slam", StringComparison.Ordinal));
        // Health fell past both flinch points in one blow, yet the speed state must still be zero.
        Assert.Equal(0f, arm.speedState);
        Assert.False(arm.shaking, "the ground shook on after it had gone");
        Assert.Equal("Retreat", arm.anim!.GetCurrentAnimatorStateInfo(0).Name);
    }
}
