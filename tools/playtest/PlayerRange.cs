namespace Morvantic.Playtesting;

/// <summary>
/// A bare bay for the player body: a wide flat floor and a tall wall to jump off, the level's managers and an active
/// player standing at the origin facing the wall along +Z.
/// </summary>
public static class PlayerRange
{
    public const string Scene = "Player Range";

    /// <summary>The body's origin when it stands on the floor: the capsule's bottom is 1.5 below it.</summary>
    public const float StandingY = 1.5f;

    /// <summary>The near face of the wall, across +Z.</summary>
    public const float WallZ = 60f;

    public static void Register() => SceneManager.Register(Scene, Build);

    static void Build(Scene scene)
    {
        new GameObject("Game States").AddComponent<GameStateManager>();
        var managers = new GameObject("Managers");
        managers.AddComponent<InputManager>();
        managers.AddComponent<OptionsManager>();
        managers.AddComponent<StatsManager>();
        managers.AddComponent<TimeController>();
        Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(600f, 1f, 600f), Tags.Floor);
        Block("Wall", new Vector3(0f, 60f, WallZ + 1f), new Vector3(60f, 120f, 2f), Tags.Wall);
        var player = Obj.Instantiate(Templates.Player, new Vector3(0f, StandingY, 0f), Quaternion.Identity);
        // As if the player had already landed in the level's start trigger.
        player.GetComponent<NewMovement>()!.activated = true;
        player.GetComponentInChildren<CameraController>()!.activated = true;
    }

    public static GameObject Block(string name, Vector3 centre, Vector3 size, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        go.Layer = Layers.Environment;
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }
}
