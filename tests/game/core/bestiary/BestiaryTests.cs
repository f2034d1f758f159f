/*
 * Checks what the player has met, killed, unlocked and bought, both in the live components and in
 * the save behind them. BestiaryData holds enemy states and its Unlockables, and reports changes
 * to open pages and listeners; GameProgressSaver holds the stored side, which the tests read or
 * write directly to tell the two apart. Scene components are then tried against that save. Several
 * are built on an inactive object, because their fields must be set before enabling makes them
 * act.
 */
namespace Morvantic.Tests;

public sealed class BestiaryTests : GameTest
{
    /// <summary>
    /// Reads the state from the save, not from BestiaryData, so a rise held only in memory would be
    /// noticed. The enum value is the index into the stored states.
    /// </summary>
    static int StoredState(EnemyType enemy) => GameProgressSaver.GetBestiary()[(int)enemy];

    [Fact]
    public void A_state_never_goes_down_and_a_rise_is_saved_and_shown_on_open_pages()
    {
        var page = new GameObject("page").AddComponent<EnemyInfoPage>();
        page.enemyPageContent = new GameObject("content").AddComponent<Label>();
        // The description serves as a marker: it may appear on the page only once the enemy counts
        // as killed.
        page.currentSpawnable = new SpawnableObject { enemyType = EnemyType.Stray, description = "Throws." };
        var bestiary = BestiaryData.Required;
        bestiary.SetEnemy(EnemyType.Stray, BestiaryData.Seen);
        Assert.Contains(EnemyInfoPage.UnknownData, page.enemyPageContent.text);
        bestiary.SetEnemy(EnemyType.Stray, BestiaryData.Killed);
        Assert.Contains("Throws.", page.enemyPageContent.text);
        // Blanking the text makes a redraw visible: had the lower state refreshed the page, the
        // text would no longer be empty.
        page.enemyPageContent.text = "";
        bestiary.SetEnemy(EnemyType.Stray, BestiaryData.Seen);
        Assert.Equal("", page.enemyPageContent.text);
        Assert.Equal(BestiaryData.Killed, StoredState(EnemyType.Stray));
        Assert.Equal(BestiaryData.Killed, bestiary.GetEnemy(EnemyType.Stray));
    }

    [Fact]
    public void Switching_slots_reloads_the_bestiary_and_the_unlockables()
    {
        var bestiary = BestiaryData.Required;
        bestiary.SetEnemy(EnemyType.Filth, BestiaryData.Killed);
        bestiary.Unlockables.SetUnlocked(UnlockableType.Florp, true);
        // Slot 1 has no progress here, so values kept in memory from slot 0 would show up as a
        // wrong state.
        GameProgressSaver.SetSlot(1);
        Assert.Equal(BestiaryData.NotMet, bestiary.GetEnemy(EnemyType.Filth));
        Assert.False(bestiary.Unlockables.IsUnlocked(UnlockableType.Florp));
        // Returning to slot 0 shows that the unlock was stored there and not lost by the switch.
        GameProgressSaver.SetSlot(0);
        Assert.True(bestiary.Unlockables.IsUnlocked(UnlockableType.Florp));
    }

    [Fact]
    public void Unlocking_twice_writes_once_and_calls_the_handlers_once()
    {
        var unlockables = BestiaryData.Required.Unlockables;
        var calls = 0;
        unlockables.unlockableFound.AddListener(() => calls++);
        unlockables.SetUnlocked(UnlockableType.Florp, true);
        var written = File.GetLastWriteTimeUtc(GameProgressSaver.generalProgressPath);
        // Moving the stamp back an hour means any second write would show, even one made within
        // the same clock tick as the first.
        File.SetLastWriteTimeUtc(GameProgressSaver.generalProgressPath, written.AddHours(-1));
        unlockables.SetUnlocked(UnlockableType.Florp, true);
        Assert.Equal(1, calls);
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(GameProgressSaver.generalProgressPath));
        // Locking again is a real change, so the handlers run a second time and the stored list
        // becomes empty.
        unlockables.SetUnlocked(UnlockableType.Florp, false);
        Assert.Equal(2, calls);
        Assert.Empty(GameProgressSaver.GetUnlockables());
    }

    /// <summary>
    /// Returns the component on an object that is still inactive, so the caller decides when it is
    /// enabled. Exactly one of the two ways to unlock is set: onEnable true means on enabling,
    /// false means on trigger contact.
    /// </summary>
    static UnlockableFound Unlockable(UnlockableType type, bool onEnable, out GameObject go)
    {
        go = new GameObject("unlockable");
        go.SetActive(false);
        var found = go.AddComponent<UnlockableFound>();
        (found.unlockableType, found.unlockOnEnable, found.unlockOnTriggerEnter) = (type, onEnable, !onEnable);
        return found;
    }

    [Fact]
    public void An_unlockable_found_before_any_bestiary_exists_is_kept()
    {
        // Searches the scene instead of asking BestiaryData.Required, which would supply a
        // bestiary and spoil the condition under test.
        Assert.Null(Obj.FindFirst<BestiaryData>());
        Unlockable(UnlockableType.KITR, onEnable: true, out var go);
        go.SetActive(true);
        Assert.Equal([UnlockableType.KITR], GameProgressSaver.GetUnlockables());
        Restart();
        Assert.True(BestiaryData.Required.Unlockables.IsUnlocked(UnlockableType.KITR));
    }

    [Fact]
    public void An_unlockable_waits_for_the_player_to_walk_into_it_when_set_so()
    {
        Unlockable(UnlockableType.KITR, onEnable: false, out var go);
        go.AddComponent<BoxCollider>().isTrigger = true;
        go.SetActive(true);
        world.Run(0.1f);
        Assert.Empty(GameProgressSaver.GetUnlockables());
        var player = new GameObject("player") { tag = Tags.Player };
        // Five units away the player is present but outside the trigger, so the next check shows
        // that contact is what counts.
        player.Transform.Position = new Vector3(0f, 0f, 5f);
        player.AddComponent<Rigidbody>().UseGravity = false;
        player.AddComponent<SphereCollider>();
        world.Run(0.1f);
        Assert.Empty(GameProgressSaver.GetUnlockables());
        player.Transform.Position = Vector3.Zero;
        world.Run(0.1f);
        Assert.Equal([UnlockableType.KITR], GameProgressSaver.GetUnlockables());
    }

    /// <summary>
    /// A sighting is enough only when no kill is required, while a kill satisfies both settings.
    /// Seen with killRequired true therefore stays silent, and Killed with true fires.
    /// </summary>
    [Theory]
    [InlineData(BestiaryData.Seen, true, false)]
    [InlineData(BestiaryData.Seen, false, true)]
    [InlineData(BestiaryData.Killed, true, true)]
    [InlineData(BestiaryData.NotMet, false, false)]
    public void A_bestiary_check_reads_the_slot_for_a_meeting_or_a_kill(int state, bool killRequired, bool fires)
    {
        GameProgressSaver.SetBestiary(EnemyType.Stray, state);
        var shown = new GameObject("shown");
        shown.SetActive(false);
        var check = new GameObject("check").AddComponent<BestiaryCheck>();
        check.enemy = EnemyType.Stray;
        check.killRequired = killRequired;
        check.onEnemyUnlocked = new MorvanticEvent { toActivateObjects = [shown] };
        // The check gets its fields after it was added to an active object, so it must do its
        // reading later, within this frame.
        world.Frame(0.01f);
        Assert.Equal(fires, shown.ActiveSelf);
    }

    [Fact]
    public void Gear_text_hides_until_the_gear_is_owned_and_then_shows_its_own_text()
    {
        var go = new GameObject("name");
        go.SetActive(false);
        var label = go.AddComponent<Label>();
        // The label needs its own text before the object is enabled, since that is the text
        // GearCheckText must bring back later.
        label.text = "MARKSMAN";
        go.AddComponent<GearCheckText>().gearName = nameof(GameProgressMoneyAndGear.revalt);
        go.SetActive(true);
        Assert.Equal(GearCheckText.Unknown, label.text);
        GameProgressSaver.AddGear(nameof(GameProgressMoneyAndGear.revalt));
        // Enabling the object again makes the component look at the gear once more.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal("MARKSMAN", label.text);
    }

    /// <summary>
    /// Owned gear switches the content, except in the third row, where the intro check is on and
    /// FullIntro is 1. With the same check and FullIntro 0 it switches again.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, true)]
    [InlineData(false, false, 0, false)]
    [InlineData(true, true, 1, false)]
    [InlineData(true, true, 0, true)]
    public void Gear_switches_content_unless_the_full_intro_was_seen(bool owned, bool checkIntro, int fullIntro, bool switched)
    {
        if (owned) GameProgressSaver.AddGear(nameof(GameProgressMoneyAndGear.revalt));
        KeyValueStore.SetInt("FullIntro", fullIntro);
        var on = new GameObject("on");
        on.SetActive(false);
        var off = new GameObject("off");
        var enabler = new GameObject("enabler").AddComponent<GearCheckEnabler>();
        (enabler.gear, enabler.checkForFullIntro) = (nameof(GameProgressMoneyAndGear.revalt), checkIntro);
        enabler.toActivate = [on];
        enabler.toDisactivate = [off];
        world.Frame(0.01f);
        Assert.Equal((switched, !switched), (on.ActiveSelf, off.ActiveSelf));
    }
}
