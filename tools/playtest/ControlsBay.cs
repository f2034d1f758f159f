namespace Morvantic.Playtesting;

/// <summary>
/// A bare room with what the controls need: the states, the input manager, the pause controller, time
/// control and a player with a camera, already let into the level.
/// </summary>
public static class ControlsBay
{
    public const string Name = "Controls Bay";

    public static Playtest Start()
    {
        SceneManager.Register(Name, static _ => Build());
        var game = Playtest.Start(Name);
        // The player enters the level, which activates the body and the camera.
        var camera = MonoSingleton<CameraController>.Instance!;
        camera.activated = true;
        return game.Run(Playtest.FrameSeconds);
    }

    /// <summary>Builds the room in the scene being loaded and gives the player's camera.</summary>
    public static Transform Build()
    {
        new GameObject("Game States").AddComponent<GameStateManager>();
        var managers = new GameObject("Managers");
        managers.AddComponent<InputManager>();
        managers.AddComponent<OptionsManager>();
        managers.AddComponent<StatsManager>();
        managers.AddComponent<AssistController>();
        managers.AddComponent<TimeController>();
        var player = new GameObject("Player");
        player.AddComponent<Rigidbody>();
        player.AddComponent<NewMovement>();
        var eye = new GameObject("Main Camera");
        eye.Transform.SetParent(player.Transform, worldPositionStays: false);
        eye.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        eye.AddComponent<Camera>();
        eye.AddComponent<CameraController>();
        return eye.Transform;
    }

    public static InputManager Input => MonoSingleton<InputManager>.Instance!;

    public static PlayerInput Actions => Input.InputSource;

    public static CameraController Camera => MonoSingleton<CameraController>.Instance!;
}
