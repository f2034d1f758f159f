namespace Morvantic.Tests;

/// <summary>
/// What the game says about the player's controls as they change: the tutorial's first hint says the mouse turns the
/// view, or the right stick once a pad is in use; backing out of a menu page from its elements sounds;
/// and the general page warns while the sensitivity would leave the view fixed.
/// </summary>
public sealed class ControlsHintTests
{
    [Fact]
    public void The_tutorials_first_hint_turns_the_view_with_the_stick_once_a_pad_is_connected()
    {
        using var game = Playtest.Start(Tutorial.SceneName);
        game.Run(0.5f);
        GameObject Hint(string turns) => Obj.FindAll<HudMessage>(includeInactive: true).Single(h => h.message2 == turns && h.Transform.Parent!.GameObject.ActiveInHierarchy).GameObject;
        Assert.True(Hint(Tutorial.MouseTurns).ActiveSelf);
        Assert.False(Hint(Tutorial.StickTurns).ActiveSelf);

        game.Press(GamepadButton.South).Run(0.2f);
        Assert.False(Hint(Tutorial.MouseTurns).ActiveSelf);
        Assert.True(Hint(Tutorial.StickTurns).ActiveSelf);
    }

    [Fact]
    public void Backing_out_of_a_main_menu_page_with_the_pad_closes_it_with_its_own_sound()
    {
        GameContent.Register();
        using var game = Playtest.Start(MainMenu.SceneName);
        game.Run(0.3f);
        game.ClickOn(game.Button(MainMenuScreen.PlayCaption)).Run(0.1f);
        var page = Obj.FindAll<MenuEsc>().Single(m => m.GameObject.ActiveInHierarchy && !m.DontClose).GameObject;
        page.GetComponentInChildren<Button>()!.Select();
        game.Run(0.1f);
        var back = (AudioSource)page.GetComponent<BackSelectEvent>()!.m_OnBack!.calls.Single().target!;
        Assert.Equal(MenuSounds.Clip(MenuSounds.Cancelled), back.clip);
        Assert.False(back.IsPlaying);

        game.Press(GamepadButton.East).Run(Playtest.FrameSeconds);
        Assert.False(page.ActiveSelf, "the page stays open");
        Assert.True(back.IsPlaying, "backing out made no sound");
    }

    [Fact]
    public void The_general_page_warns_while_the_sensitivity_stands_at_nothing()
    {
        GameContent.Register();
        using var game = Playtest.Start(MainMenu.SceneName);
        game.Run(0.3f);
        game.ClickOn(game.Button(MainMenuScreen.OptionsCaption)).Run(0.1f);
        game.ClickOn(game.Button("GENERAL")).Run(0.1f);
        var page = OptionsManager.Required.optionsMenu!.Transform.Find(GeneralScreen.ObjectName)!;
        var warning = page.Find(GeneralScreen.StillViewName)!.GameObject;
        var slider = page.Find("SENSITIVITY")!.GetComponent<Slider>()!;
        foreach (var (value, warned) in (ReadOnlySpan<(float, bool)>)[(0f, true), (1f, false), (0f, true), (50f, false)])
        {
            slider.Value = value;
            game.Run(Playtest.FrameSeconds);
            Assert.Equal(warned, warning.ActiveSelf);
        }
    }
}
