namespace Morvantic.Tests;

/// <summary>Working the cheat menu as a player does: the menu key, the wheel over the list and a click on a row's button.</summary>
public static class CheatMenuPlay
{
    static CheatsManager Cheats => CheatsManager.Instance!;

    public static CheatMenuItem Row(string id) =>
        Cheats.itemContainer!.GetComponentsInChildren<CheatMenuItem>().Single(r => r.Cheat?.Identifier == id);

    /// <summary>Opens the menu if it is closed, scrolls the row into view with the wheel and clicks one of its buttons.</summary>
    public static Playtest ClickRow(this Playtest game, string id, Func<CheatMenuItem, Button> button)
    {
        if (!Cheats.IsMenuVisible) game.Press(Key.Home).Run(0.05f);
        var target = button(Row(id)).GetComponent<UIRect>()!;
        var view = Cheats.itemContainer!.Transform.Parent!.GetComponent<UIRect>()!;
        game.Input.PointMouse(view.DrawnCenter, InputSystem.Time + 1e-6);
        game.Run(0.05f);
        for (var i = 0; i < 60 && !view.DrawnContains(target.DrawnCenter); i++)
        {
            var below = target.DrawnCenter.Y > view.DrawnCenter.Y;
            game.Input.Scroll(new Vector2(0f, below ? -1f : 1f), InputSystem.Time + 1e-6);
            game.Run(Playtest.FrameSeconds * 2f);
        }
        return game.ClickOn(target).Run(0.05f);
    }

    public static Playtest ClickState(this Playtest game, string id) => game.ClickRow(id, static r => r.stateButton!);

    /// <summary>Closes the menu and the pause under it, back to play.</summary>
    public static Playtest Play(this Playtest game) => game.Press(Key.Home).Run(0.05f).Press(Key.Escape).Run(0.1f);
}
