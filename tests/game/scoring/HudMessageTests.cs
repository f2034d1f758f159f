/*
 * Sends hints to the hint box of a running scene and reads back its text and whether it is
 * visible. Hints reach the box either by direct calls on the receiver or through a HudMessage
 * component that a helper builds in front of the player. Each test advances game time in steps and
 * checks the box between them, so the run lengths decide what is proved.
 */
namespace Morvantic.Tests;

/// <summary>Hints in the real HUD's hint box, sent by code and by a level's hint volumes.</summary>
public sealed class HudMessageTests : IDisposable
{
    readonly Playtest game;

    public HudMessageTests()
    {
        // Registration comes before the start because the start asks for this scene.
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene).Run(0.3f);
    }

    public void Dispose() => game.Dispose();

    static HudMessageReceiver Box => HudMessageReceiver.Instance!;

    static bool Showing => Box.text!.Enabled && Box.img!.Enabled;

    HudMessage Hint(Action<HudMessage> configure, bool volume)
    {
        var go = new GameObject("Hint");
        // Built inactive, so the component first wakes when its fields are configured and, for a
        // volume, its trigger exists.
        go.SetActive(false);
        // Ten units off along Z while the volume reaches only two from its centre, so the player
        // starts outside and must be placed in it.
        go.Transform.Position = game.Player.Transform.Position + new Vector3(0f, 0f, 10f);
        if (volume)
        {
            var box = go.AddComponent<BoxCollider>();
            (box.isTrigger, box.Size) = (true, new Vector3(4f, 6f, 4f));
        }
        var hint = go.AddComponent<HudMessage>();
        configure(hint);
        go.SetActive(true);
        return hint;
    }

    [Fact]
    public void A_hint_names_the_bound_key_and_breaks_its_line_at_the_dollar()
    {
        Box.SendHudMessage("Press ", "Jump", " to jump$over the gap");
        game.Run(0.05f);

        Assert.True(Showing);
        Assert.Equal("Press Space to jump\nover the gap", Box.text!.text);
    }

    [Fact]
    public void A_newer_hint_shows_for_five_seconds_from_its_own_show()
    {
        Box.SendHudMessage("first");
        game.Run(3f);
        Box.SendHudMessage("second");
        // Now 7.5 s after the first hint but 4.5 s after the second, so a timer left over from the
        // first would already have hidden the box.
        game.Run(4.5f);
        Assert.True(Showing);
        Assert.Equal("second", Box.text!.text);

        game.Run(1f);

        Assert.False(Showing);
    }

    [Fact]
    public void A_hint_kept_by_a_preference_plays_once_per_save()
    {
        Hint(h => (h.message, h.playerPref) = ("Secrets hide here", "SecMisTut"), volume: false);
        game.Run(0.1f);
        Assert.Equal("Secrets hide here", Box.text!.text);
        // The flag is stored under a different key than the one the hint carries.
        Assert.True(PrefsManager.Required.GetBool("secretMissionPopup"));
        Box.ClearMessage();

        Hint(h => (h.message, h.playerPref) = ("Secrets hide here", "SecMisTut"), volume: false);
        game.Run(0.1f);

        Assert.False(Showing);
    }

    [Fact]
    public void A_timed_repeating_hint_entered_twice_hides_its_time_after_the_second_entry()
    {
        var hint = Hint(h => (h.message, h.timed, h.timerTime, h.notOneTime) = ("Mind the gap", true, 2f, true), volume: true);
        var start = game.Player.Transform.Position;
        game.Run(0.1f).PlacePlayer(hint.Transform.Position).Run(0.2f);
        Assert.True(Showing);
        // The second entry comes 1.2 s after the first. The check 1.5 s later is 2.7 s after the
        // first entry, past the 2 s time, so it passes only if re-entry restarted the timer.
        game.PlacePlayer(start).Run(1f).PlacePlayer(hint.Transform.Position).Run(1.5f);
        Assert.True(Showing);

        game.Run(0.7f);

        Assert.False(Showing);
        Assert.True(hint.Exists());
    }
}
