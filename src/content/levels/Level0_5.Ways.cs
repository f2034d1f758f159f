namespace Morvantic.Content;

public static partial class Level0_5
{
    public const string BookHintName = "Narthex book hint";

    /// <summary>The dithering strength the court asks for while the player is under its open sky.</summary>
    public const float CourtDithering = 0.35f;

    /// <summary>
    /// The narthex's hint to read the book is for a player who has not yet killed a Virazore; one who has knows
    /// what the book says. Stepping into the court sets the dusk's dithering strength, which the picture shows
    /// only once dithering is drawn at all; while it stays off the court keeps its colours.
    /// </summary>
    static void CourtWays(Room narthex, HudMessage bookHint, Room court)
    {
        bookHint.GameObject.name = BookHintName;
        var veteran = KitObjects.Child(narthex.root.Transform, "Pair met before", Vector3.Zero).AddComponent<BestiaryCheck>();
        (veteran.enemy, veteran.killRequired) = (EnemyType.Virazore, true);
        veteran.onEnemyUnlocked = new MorvanticEvent { toDisActivateObjects = [bookHint.GameObject] };

        var dusk = KitObjects.Trigger(court.root.Transform, "Dusk", new Vector3(0f, court.size.Y / 2f, 0f), court.size - new Vector3(4f, 0f, 4f));
        dusk.Layer = Layers.PlayerZone;
        var scheme = dusk.AddComponent<ColorSchemeSetter>();
        (scheme.replaceDitherUserSetting, scheme.ditheringAmount, scheme.applyOnPlayerTriggerEnter) = (true, CourtDithering, true);
    }

    public const string MoteName = "Orb mote";
    public const string WayOutName = "Way out light";

    /// <summary>Court-local: the middle of the stone hand's orb, and the point before the way out where its mote goes out.</summary>
    public static readonly Vector3 OrbAt = new(0f, 31.8f, 24.6f);
    public static readonly Vector3 WayOutAt = new(0f, 9f, 38f);

    /// <summary>
    /// When the pair lies dead, a mote of the orb's light leaves the stone hand and flies, gathering speed, to
    /// the open way out, where it goes out and leaves a light burning over the door.
    /// </summary>
    static void OrbMote(Room court, ActivateNextWave pair)
    {
        var wayOut = KitObjects.Child(court.root.Transform, WayOutName, WayOutAt + new Vector3(0f, 7f, 2f));
        var lamp = wayOut.AddComponent<Light>();
        (lamp.color, lamp.range, lamp.intensity) = (Court.accentLight, 24f, 2.6f);
        wayOut.SetActive(false);
        var goal = KitObjects.Child(court.root.Transform, "Mote goal", WayOutAt);

        var mote = KitObjects.Child(court.root.Transform, MoteName, OrbAt);
        mote.SetActive(false);
        var look = mote.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder().Sphere(0.8f, 10, 8).Build(MoteName);
        look.sharedMaterials = [new Material("Lit", Court.accentLight) { name = MoteName, unlit = true, emission = Court.accentLight * 3f }];
        var glow = mote.AddComponent<Light>();
        (glow.color, glow.range, glow.intensity) = (Court.accentLight, 14f, 2.2f);
        var body = mote.AddComponent<Rigidbody>();
        (body.UseGravity, body.IsKinematic) = (false, false);
        var flight = mote.AddComponent<GoToTarget>();
        (flight.target, flight.speed, flight.easeIn, flight.easeInSpeed, flight.onTargetReach) = (goal.Transform, 28f, true, 1.5f, ToDo.Destroy);
        flight.events.toActivateObjects = [wayOut];
        pair.toActivate = [.. pair.toActivate, mote];
    }
}
