namespace Morvantic.Tests;

/// <summary>Working an in-world screen as a player does: turning the middle of the view onto an element and clicking.</summary>
public static class ScreenPointing
{
    static Vector2 ScreenMiddle => new(Screen.Width * 0.5f, Screen.Height * 0.5f);

    /// <summary>Turns the view until the middle of the element lies under the middle of the view, correcting by what the screen shows.</summary>
    public static Playtest LookAt(this Playtest game, UIRect target)
    {
        for (var pass = 0; pass < 16 && !target.DrawnContains(ScreenMiddle); pass++)
        {
            // The screen is laid out as it was last drawn, so each correction is a part of the error, and waits for the next picture.
            var camera = CameraController.Instance!;
            var error = target.DrawnCenter - ScreenMiddle;
            var degreesPerPixel = Camera.Main!.fieldOfView / Screen.Height * 0.7f;
            game.Aim(camera.rotationY + error.X * degreesPerPixel, camera.rotationX - error.Y * degreesPerPixel).Run(Playtest.FrameSeconds * 2f);
        }
        Assert.True(target.DrawnContains(ScreenMiddle), $"The view could not be turned onto {target.GameObject.name}.");
        return game;
    }

    public static Playtest Press(this Playtest game, UIRect target) => game.LookAt(target).Click(MouseButton.Left).Run(0.1f);
}
