namespace Morvantic.Playtesting;

/// <summary>
/// A floor with a navigation mesh and the real player, armed with the fists and let into the level, facing
/// along +Z: enough to punch, parry and carry against real enemy templates.
/// </summary>
public static class FistRange
{
    public const string Scene = "Fist Range";

    /// <summary>Long enough for the arm's raise to finish, so that it punches at once.</summary>
    public const float EquipSeconds = 0.5f;

    // Set by the start on the thread that then builds the range, so that ranges built side by side keep apart.
    [ThreadStatic] static Action? prepare;

    /// <summary>Starts the range after <paramref name="before"/> has run in the fresh data folder (preferences, gear).</summary>
    public static Playtest Start(Action? before = null)
    {
        prepare = before ?? (static () => { });
        SceneManager.Register(Scene, Build);
        return Playtest.Start(Scene).Run(EquipSeconds);
    }

    static void Build(Scene scene)
    {
        prepare?.Invoke();
        Furnish(120f);
    }

    /// <summary>The managers, a square floor of a side with its navigation mesh, an empty wave and the player let in at the middle.</summary>
    public static void Furnish(float floorSide)
    {
        new GameObject("Game States").AddComponent<GameStateManager>();
        var managers = new GameObject("Managers");
        managers.AddComponent<InputManager>();
        managers.AddComponent<OptionsManager>();
        managers.AddComponent<StatsManager>();
        managers.AddComponent<TimeController>();
        managers.AddComponent<PlayerTracker>();
        managers.AddComponent<GrenadeList>();
        PlayerRange.Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(floorSide, 1f, floorSide), Tags.Floor);
        new GameObject("Navigation").AddComponent<NavMeshSurface>().layerMask = 1 << Layers.Environment;
        // A wave that never counts itself cleared, so that enemies can be spawned into it at any time.
        new GameObject("Wave").AddComponent<ActivateNextWave>().activated = true;
        var player = Obj.Instantiate(Templates.Player, new Vector3(0f, PlayerRange.StandingY, 0f), Quaternion.Identity);
        player.GetComponent<NewMovement>()!.activated = true;
        player.GetComponentInChildren<CameraController>()!.activated = true;
    }

    public static FistControl Fists => FistControl.Instance ?? throw new InvalidOperationException("The range has no fist slot.");

    /// <summary>An enemy of the wave straight ahead of the player, facing them.</summary>
    public static GameObject Spawn(string template, float distance)
    {
        var wave = Obj.FindFirst<ActivateNextWave>()!;
        return Obj.Instantiate(TemplateCatalog.Get(template), new Vector3(0f, 0f, distance), MathX.LookRotation(-Vector3.UnitZ), wave.Transform);
    }
}
