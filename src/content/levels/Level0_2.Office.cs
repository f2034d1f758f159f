namespace Morvantic.Content;

public static partial class Level0_2
{
    /// <summary>The pay office beside the weighhouse, in level space, and its door's place along the weighhouse's east wall.</summary>
    public static readonly Vector3 PayOfficeAt = new(34f, 0f, 184f);
    public const float PayOfficeDoorOffset = -12f;
    public const string SirenName = "Works siren";
    public const string PaySlipName = "Pay slip";
    public const int PaySlips = 28;

    /// <summary>How long after the level starts the office bell rings when enemy spawns are switched off.</summary>
    public const float BellWithoutAFightSeconds = 1f;

    const float OfficeDoorWidth = 6f;
    const float OfficeDoorHeight = 8f;
    static readonly Color SirenRed = new(1f, 0.12f, 0.06f);
    static readonly Color PaperWhite = new(0.86f, 0.83f, 0.74f);

    /// <summary>
    /// The pay office: a clerk's room off the weighhouse, its door held by two bolts. One is drawn as the player
    /// comes up to it, the other once the weighhouse fight is over (or, with enemy spawns switched off, a moment
    /// after the level starts); with both drawn the door opens like any other. Inside, the wireless plays on at
    /// the music volume over a floor strewn with pay slips. In the weighhouse the works' siren sounds as the
    /// second wave comes in, its lamp lit until the wail dies away.
    /// </summary>
    static void PayOffice(Level level, Room weighhouse, Arena fight)
    {
        var office = level.Room("Pay office", PayOfficeAt, new Vector3(20f, 16f, 20f));
        office.Pilasters(8f).GlowBands(13f).Roof()
            .Solid(new Vector3(4f, 1.2f, 4f), new Vector3(8f, 2.4f, 3f), ThemeSlot.Trim, Tags.Wall, "Clerk's desk")
            .Detail(new Vector3(4f, 2.45f, 4f), new Vector3(7.6f, 0.1f, 2.6f), ThemeSlot.Dark)
            .Lamp(new Vector3(0f, 12f, 0f), Works.keyLight, 24f, 1.8f);
        var plate = level.Connect(weighhouse, Side.East, office, PayOfficeDoorOffset, width: OfficeDoorWidth, height: OfficeDoorHeight).door!;
        var byHand = Bolt(plate, "Upper bolt", OfficeDoorHeight * 0.25f, -1f);
        var byBell = Bolt(plate, "Lower bolt", -OfficeDoorHeight * 0.25f, 1f);

        // The first bolt is drawn by whoever walks up to the door.
        var reach = KitObjects.Trigger(weighhouse.root.Transform, "Bolt reach", new Vector3(14f, OfficeDoorHeight / 2f, PayOfficeDoorOffset), new Vector3(8f, OfficeDoorHeight, OfficeDoorWidth + 4f));
        reach.Layer = Layers.PlayerZone;
        var opener = reach.AddComponent<DoorOpener>();
        (opener.door, opener.oneTime) = (byHand, true);

        // The second is drawn when the fight's last door opens.
        var bell = KitObjects.Child(weighhouse.root.Transform, "Office bell", Vector3.Zero);
        bell.SetActive(false);
        var unlocker = bell.AddComponent<DoorUnlocker>();
        (unlocker.door, unlocker.open) = (byBell, true);
        var waves = fight.GetWaves();
        waves[^1].toActivate = [.. waves[^1].toActivate, bell];
        // With enemy spawns switched off the fight never comes, and the bell rings without it.
        var noFight = KitObjects.Child(weighhouse.root.Transform, "Bell without a fight", Vector3.Zero);
        var checker = noFight.AddComponent<DisabledEnemiesChecker>();
        checker.delay = BellWithoutAFightSeconds;
        checker.onDisabledEnemies.Add(bell, static b => b.SetActive(true));

        Wireless(office, new Vector3(6.5f, 2.5f, 4f));
        var slips = KitObjects.Child(office.root.Transform, "Pay slips", new Vector3(0f, 0.04f, -2f));
        slips.Transform.LocalScale = new Vector3(16f, 0.01f, 12f);
        var scatter = slips.AddComponent<BulkInstantiate>();
        (scatter.source, scatter.count) = (PaySlip(), PaySlips);

        Siren(waves[1].Transform, weighhouse);
        level.Shot("Pay office door", new Vector3(-2f, 6f, 196f), new Vector3(18f, 4f, 184f));
        level.Shot("Pay office", new Vector3(40f, 8f, 192f), new Vector3(27f, 1f, 178f));
    }

    /// <summary>A steel bar across the plate on the weighhouse side that slides into the jamb on <paramref name="toward"/> (-1 left, 1 right).</summary>
    static Door Bolt(Door plate, string name, float height, float toward)
    {
        var bar = new GameObject(name) { Layer = Layers.Environment };
        bar.Transform.SetParent(plate.Transform, worldPositionStays: false);
        bar.Transform.LocalPosition = new Vector3(0f, height, -0.9f);
        var look = bar.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder().BevelBox(new Vector3(OfficeDoorWidth + 1f, 0.7f, 0.5f), 0.1f).Build(name);
        look.sharedMaterials = [Works[ThemeSlot.Hazard]];
        look.isStatic = false;
        var bolt = bar.AddComponent<Door>();
        (bolt.openPos, bolt.speed) = (new Vector3(toward * (OfficeDoorWidth + 1.5f), 0f, 0f), 10f);
        var sound = bar.AddComponent<AudioSource>();
        (sound.playOnAwake, sound.spatialBlend, sound.minDistance, sound.outputGroup) = (false, 1f, 6f, GameMixers.Doors.master);
        (bolt.aud, bolt.openSound) = (sound, LevelSounds.LockSound);
        // Its lock chains it to the plate: the plate opens once every bolt is drawn.
        bar.AddComponent<DoorLock>();
        return bolt;
    }

    /// <summary>
    /// A wireless on the desk, playing its tunes one after another at the player's music volume, and holding its
    /// place while the game is paused.
    /// </summary>
    static void Wireless(Room office, Vector3 at)
    {
        office.Solid(at + new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 1f), ThemeSlot.Dark, Tags.Wall, "Wireless")
            .Detail(at + new Vector3(0f, 0.7f, -0.52f), new Vector3(1f, 0.6f, 0.05f), ThemeSlot.Glow);
        var go = KitObjects.Child(office.root.Transform, "Wireless sound", at + new Vector3(0f, 0.6f, 0f));
        var tune = go.AddComponent<AudioSource>();
        (tune.playOnAwake, tune.spatialBlend, tune.minDistance, tune.volume) = (false, 1f, 4f, 0.6f);
        go.AddComponent<GetMusicVolume>();
        go.AddComponent<Radio>().songs = [.. MusicRoomSounds.RadioTunes.Select(t => t.Wait())];
        go.AddComponent<SoundPause>();
    }

    static GameObject PaySlip()
    {
        var slip = GameObject.Template(PaySlipName);
        var look = slip.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder().Box(new Vector3(0.6f, 0.02f, 0.85f)).Build(PaySlipName);
        look.sharedMaterials = [new Material("Lit", PaperWhite) { name = PaySlipName }];
        return slip;
    }

    /// <summary>
    /// The works' siren, high on the weighhouse's south wall: one of <paramref name="wave"/>'s children, so it
    /// wakes with the wave's enemies and counts itself among the dead at once. Its lamp goes out as the wail ends.
    /// </summary>
    static void Siren(Transform wave, Room weighhouse)
    {
        var siren = KitObjects.Child(wave, SirenName, new Vector3(0f, 20f, -20.5f));
        siren.SetActive(false);
        var horn = siren.AddComponent<AudioSource>();
        (horn.clip, horn.playOnAwake, horn.spatialBlend, horn.minDistance, horn.volume) = (MusicRoomSounds.Siren.Wait(), true, 0.5f, 20f, 0.7f);
        siren.AddComponent<DeathMarker>();
        var lamp = KitObjects.Child(siren.Transform, "Siren lamp", new Vector3(0f, 0f, 0.6f));
        var light = lamp.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (SirenRed, 34f, 3f);
        var beacon = lamp.AddComponent<MeshRenderer>();
        beacon.mesh = new MeshBuilder().Cylinder(0.7f, 1f, 10, smooth: true).Build("Siren beacon");
        beacon.sharedMaterials = [new Material("Lit", SirenRed) { name = "Siren beacon", emission = SirenRed * 3f }];
        lamp.AddComponent<Blink>();
        siren.AddComponent<ActivateOnSoundEnd>().events.toDisActivateObjects = [lamp];
        weighhouse.Detail(new Vector3(0f, 20f, -21.2f), new Vector3(2.4f, 2.4f, 0.6f), ThemeSlot.Trim);
    }
}
