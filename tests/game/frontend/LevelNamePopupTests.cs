/*
 * Follows one popup through its whole life in a running level: the texts it prepares, the start on
 * the player's way out, the typing, a pause, a repeated call and the fade. The steps share one
 * playtest clock, so each run length counts from the state the step before left behind. Changing
 * one wait moves every check after it.
 */
namespace Morvantic.Tests;

/// <summary>The level's name typed out as the player walks into "Level 0-1", held by a pause, and faded away.</summary>
public sealed class LevelNamePopupTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static string Shown(Label[] texts) => texts[^1].text;

    [Fact]
    public void Walking_out_of_the_first_room_types_the_layer_then_the_level_name_which_a_pause_holds_and_which_then_fades()
    {
        var popup = LevelNamePopup.Required;
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(("LAYER 0 /// PRELUDE", "0-1: INTO THE FIRE"), (popup.layerString, popup.nameString));
        // The way on opens by itself; the name waits for the player to take it.
        game.Run(4f);
        Assert.True(game.Find<Door>("First door").open);
        Assert.False(popup.activated);
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 2f, 8f)).Aim(0f, 0f);
        // Walks one frame at a time and stops on the frame the popup starts, so the typing checks
        // below count from there; 150 frames is the limit before the test fails.
        for (var i = 0; i < 150 && !popup.activated; i++) game.Hold(Key.W, Playtest.FrameSeconds);
        Assert.True(popup.activated, "the player walking through the first door starts the popup");
        Assert.InRange(game.Player.Transform.Position.Z - game.Find<Door>("First door").Transform.Position.Z, 0f, 6f);
        game.Run(Playtest.FrameSeconds * 5);
        var partial = Shown(popup.layerText);
        // The full layer line has 19 characters, so a prefix of 1 to 14 after five frames proves
        // that typing has begun and is not done.
        Assert.True(partial.Length is > 0 and < 15 && "LAYER 0 /// PRELUDE".StartsWith(partial), partial);
        Assert.All(popup.layerText, t => Assert.Equal(partial, t.text));
        Assert.True(popup.GetComponent<AudioSource>()!.IsPlaying);

        // A pause holds the typing where it is.
        OptionsManager.Required.Pause();
        game.Run(Playtest.FrameSeconds);
        // Read again one frame into the pause, because the text may have grown since the first
        // reading.
        partial = Shown(popup.layerText);
        game.Run(1f);
        Assert.Equal(partial, Shown(popup.layerText));
        OptionsManager.Required.UnPause();

        game.Run(1.2f);
        Assert.Equal("LAYER 0 /// PRELUDE", Shown(popup.layerText));
        Assert.True(Shown(popup.nameText).Length > 0, "the level line follows half a second after the layer line");
        game.Run(0.6f);
        Assert.Equal("0-1: INTO THE FIRE", Shown(popup.nameText));

        // A second call from another trigger starts nothing again.
        popup.NameAppear();
        game.Run(Playtest.FrameSeconds * 2);
        Assert.Equal("0-1: INTO THE FIRE", Shown(popup.nameText));

        game.Run(3f);
        Assert.True(popup.fadingOut || popup.nameText[^1].color.a < 1f);
        game.Run(1.2f);
        Assert.False(popup.fadingOut);
        Assert.All(popup.layerText.Concat(popup.nameText), t => Assert.Equal(0f, t.color.a));
        // Everything but the alpha must still equal the theme's text colour.
        Assert.Equal(ScreenTheme.Text with { a = 0f }, popup.nameText[^1].color);
    }
}
