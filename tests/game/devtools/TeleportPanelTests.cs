/*
 * Opens the teleport list from the cheat menu in a real level and checks its entries, what
 * choosing one does to the player and the checkpoint, and how the list closes. Open clicks the
 * menu row, Panel fetches the list from the cheats controller, and Entries maps each button to its
 * target. While the list is up the game is frozen but not paused, and closing it by a choice or by
 * the pause key must lift the freeze.
 */
namespace Morvantic.Tests;

/// <summary>The teleport list in a real level: its entries, a jump to a checkpoint with its doors and rooms, and closing it.</summary>
public sealed class TeleportPanelTests : IDisposable
{
    const string TeleportId = "morvantic.teleport-menu";

    readonly Playtest game = Playtest.Start(Level0_1.SceneName).Run(0.5f);

    /// <summary>
    /// Runs after the field initializer has started the level, which is what brings the
    /// controller's Instance into being.
    /// </summary>
    public TeleportPanelTests() => CheatsController.Instance!.ActivateCheats();

    public void Dispose() => game.Dispose();

    static TeleportCheat Panel => CheatsController.Instance!.cheatsTeleportPanel!.GetComponent<TeleportCheat>()!;

    static string Caption(Button entry) => entry.GetComponentInChildren<Label>()!.text;

    void Open() => game.ClickState(TeleportId).Run(0.05f);

    [Fact]
    public void The_row_closes_the_menu_and_opens_the_list_of_the_first_room_and_each_checkpoint_by_its_room()
    {
        Open();
        Assert.False(CheatsManager.Instance!.IsMenuVisible);
        Assert.False(OptionsManager.Instance!.paused);
        Assert.True(OptionsManager.Instance.frozen);
        Assert.True(GameStateManager.Instance!.IsStateActive(CheatsController.TeleportMenuState));
        // The space before the room names is what remains after the dash is cut off, as in "
        // Cistern".
        Assert.Equal(["First Room", " Cistern", " Foundry"], Panel.Entries.Keys.Select(Caption));
        Assert.Equal("OPEN", CheatMenuPlay.Row(TeleportId).stateText!.text);
    }

    [Fact]
    public void Choosing_a_checkpoint_puts_the_player_there_with_it_current_its_doors_open_and_its_rooms_fresh()
    {
        Open();
        // Entry 0 is the first room and entry 1 the Cistern, so this is the Foundry checkpoint.
        var (entry, target) = Panel.Entries.ElementAt(2);
        var checkpoint = target.checkpoint!;
        // Remembered because the jump replaces the room: afterwards the same slot must hold a
        // different object.
        var oldRoom = checkpoint.newRooms[0];
        Assert.False(checkpoint.activated);
        game.ClickOn(entry).Run(0.1f);

        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.False(OptionsManager.Instance!.frozen);
        // The landing point lies 0.1 to the checkpoint's right and 1.25 above it. The 1.5 of
        // tolerance leaves room for the movement during the 0.1 seconds played since the click.
        var expected = checkpoint.Transform.Position + checkpoint.Transform.Right * 0.1f + new Vector3(0f, 1.25f, 0f);
        Assert.True(Vector3.Distance(expected, game.Player.Transform.Position) < 1.5f, $"The player stands at {game.Player.Transform.Position}, not {expected}.");
        Assert.True(checkpoint.activated);
        Assert.Same(checkpoint, StatsManager.Instance!.currentCheckPoint);
        Assert.NotSame(oldRoom, checkpoint.newRooms[0]);
        foreach (var door in checkpoint.doorsToUnlock) Assert.False(door!.locked);
        Assert.True(PlayerTracker.Instance!.levelStarted);
    }

    [Fact]
    public void A_checkpoint_without_its_room_marker_is_listed_in_red_and_can_still_be_chosen()
    {
        var checkpoint = Obj.FindAll<CheckPoint>()[0];
        // Must happen before Open, since the captions are made when the list is built.
        checkpoint.toActivate = null;
        Open();
        // Looked up by its checkpoint, because the caption no longer carries the room's name.
        var (entry, _) = Panel.Entries.Single(e => e.Value.checkpoint == checkpoint);
        Assert.Equal(TeleportCheat.MissingToActivateLabel, Caption(entry));
        game.ClickOn(entry).Run(0.1f);
        Assert.Same(checkpoint, StatsManager.Instance!.currentCheckPoint);
        Assert.False(Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pause_key_closes_the_list_where_the_player_stands_and_the_list_is_built_once()
    {
        Open();
        var at = game.Player.Transform.Position;
        game.Press(Key.Escape).Run(0.1f);
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.False(OptionsManager.Instance!.frozen);
        Assert.False(OptionsManager.Instance.paused);
        Assert.True(Vector3.Distance(at, game.Player.Transform.Position) < 0.5f);
        // L opens the list again without the menu. Three entries, not six, show that the buttons
        // were not added a second time.
        game.Press(Key.L).Run(0.05f);
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal(3, Panel.Entries.Count);
    }

    /// <summary>
    /// "Upper-Deck - Cistern" is cut at the spaced dash and keeps the space after it, giving "
    /// Cistern". A hyphen inside a word does not cut, so "Half-way" stays whole.
    /// </summary>
    [Theory]
    [InlineData("Room 3 - Foundry", " Foundry")]
    [InlineData("Upper-Deck - Cistern", " Cistern")]
    [InlineData("Foundry", "Foundry")]
    [InlineData("Half-way", "Half-way")]
    public void A_checkpoint_is_named_by_what_follows_its_last_dash(string name, string label) =>
        Assert.Equal(label, TeleportCheat.ImproveCheckpointName(name));
}
