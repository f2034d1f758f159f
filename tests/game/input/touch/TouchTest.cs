namespace Morvantic.Tests;

/// <summary>The Proving Grounds with the touch layer shown by a first finger, as a player on a touch screen starts.</summary>
public abstract class TouchTest : IDisposable
{
    protected readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    protected TouchTest()
    {
        game.Run(1f);
        var somewhere = new Vector2(640f, 200f);
        game.FingerUp(game.FingerDown(somewhere), somewhere);
        // The layer looks once every 8 frames.
        game.Run(10 * Playtest.FrameSeconds);
    }

    protected GameObject Layer => Obj.FindFirst<MobileUIController>()!.mobileUIObject!;

    protected static PlayerInput Actions => InputManager.Instance!.InputSource;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
