namespace Morvantic.Tests;

/// <summary>
/// A bare range for the weapons: the player with a camera that carries the real weapon holder, a wall ahead
/// and a fodder target standing before it, with the gear of the save slot given before the holder starts.
/// </summary>
static class WeaponsBay
{
    public const string Name = "Weapons Bay";
    public const float TargetDistance = 10f;

    // Set by the start on the thread that then builds the range, so that ranges built side by side keep apart.
    [ThreadStatic] static string[]? gear;

    /// <summary>Starts the bay owning the given gear, and draws the weapons as the level's start does.</summary>
    public static Playtest Start(params string[] ownedGear) => Start(static () => { }, ownedGear);

    /// <summary>Starts the bay after <paramref name="before"/> has run in the fresh data folder.</summary>
    public static Playtest Start(Action before, params string[] ownedGear)
    {
        gear = ownedGear;
        prepare = before;
        SceneManager.Register(Name, static _ => BuildRange());
        var game = Playtest.Start(Name);
        MonoSingleton<CameraController>.Instance!.activated = true;
        game.Run(Playtest.FrameSeconds);
        Holder.YesWeapon();
        return game;
    }

    [ThreadStatic] static Action? prepare;

    static void BuildRange()
    {
        prepare?.Invoke();
        foreach (var id in gear ?? []) GameProgressSaver.AddGear(id);
        var eye = ControlsBay.Build();
        new GameObject("Delayed Activations").AddComponent<DelayedActivationManager>();
        // The range has no floor: the player stands still in the air.
        eye.Parent!.GetComponent<Rigidbody>()!.IsKinematic = true;
        Obj.Instantiate(TemplateCatalog.Get(RevolverTemplates.Holder), eye);
        var icon = new GameObject("Weapon Icon");
        icon.AddComponent<Image>();
        icon.AddComponent<WeaponHUD>();

        var wall = new GameObject("Wall") { Layer = Layers.Environment, tag = Tags.Wall };
        wall.Transform.Position = new Vector3(0f, 2f, TargetDistance + 3f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 10f, 1f);

        var husk = new GameObject("Target") { tag = Tags.Enemy, Layer = Layers.EnemyBody };
        husk.SetActive(false);
        husk.Transform.Position = new Vector3(0f, 2f, TargetDistance);
        var eid = husk.AddComponent<EnemyIdentifier>();
        eid.enemyClass = EnemyClass.Husk;
        eid.enemyType = EnemyType.Filth;
        husk.AddComponent<Zombie>().health = 1000f;
        var body = new GameObject("Body") { tag = Tags.Body, Layer = Layers.EnemyHitBox };
        body.Transform.SetParent(husk.Transform, worldPositionStays: false);
        body.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        body.AddComponent<EnemyIdentifierIdentifier>();
        husk.SetActive(true);
    }

    public static GunControl Holder => MonoSingleton<GunControl>.Instance!;

    public static EnemyIdentifier Target => Obj.FindFirst<EnemyIdentifier>()!;

    /// <summary>The target's health, which its body keeps.</summary>
    public static float TargetHealth => Obj.FindFirst<Zombie>()!.health;
}
