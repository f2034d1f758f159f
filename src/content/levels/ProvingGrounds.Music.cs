namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    public const string MusicRoomName = "Music room";
    const float MusicRoomDepth = 48f;

    /// <summary>The music room's middle, in the level's plan.</summary>
    public static Vector3 MusicRoomCentre => new(GallerySouthSlots[2], 0f, GalleryCentre.Z - GallerySize.Z / 2f - MusicRoomDepth / 2f);

    /// <summary>Where the music terminal hangs on the room's far wall, from the room's middle.</summary>
    public static readonly Vector3 MusicTerminalAt = new(0f, 8.2f, -MusicRoomDepth / 2f + 0.7f);

    static readonly Color SirenRed = new(1f, 0.15f, 0.1f);
    static readonly Color SkyWhite = new(0.75f, 0.8f, 1f);

    /// <summary>
    /// The music room: the music terminal on the far wall, and along the sides the room's sounds at work: a
    /// radio, an announcer under subtitles, a siren that wobbles and swells as the player comes near, a turbine that spins up and runs down, a beat
    /// that changes on the bar line, two drones that cross-fade, strange hums, a skylight's distant thunder
    /// and an iron ball that rumbles as it rolls.
    /// </summary>
    static partial void MusicRoom(Level level, Room gallery)
    {
        MusicRoomSounds.Request();
        var room = GalleryBay(level, gallery, Side.South, 2, MusicRoomName, MusicRoomDepth, 24f);
        room.Solid(MusicTerminalAt with { Z = MusicTerminalAt.Z - 0.5f }, new Vector3(27.6f, 12.2f, 0.6f), ThemeSlot.Trim, Tags.Wall, "Terminal frame")
            .Detail(MusicTerminalAt with { Y = MusicTerminalAt.Y + 6.4f }, new Vector3(26f, 0.5f, 1.2f), ThemeSlot.Glow)
            .Detail(new Vector3(0f, 0.05f, MusicTerminalAt.Z + 7f), new Vector3(20f, 0.1f, 10f), ThemeSlot.Hazard);
        MusicScreens.Place(room.root.Transform, MusicTerminalAt, yaw: 0f, FirstLayerThemes.Score.Clips);

        Greeting(room);
        RadioStand(room, new Vector3(-18f, 0f, 12f));
        Announcer(room, new Vector3(-23.2f, 13f, -2f));
        SirenLamp(room, new Vector3(-18f, 0f, -12f));
        Turbine(room, new Vector3(-18f, 0f, 0f));
        BeatSwitch(room, new Vector3(18f, 0f, 12f));
        Drones(room, new Vector3(18f, 0f, -6f));
        Hums(room, new Vector3(8f, 0f, -16f));
        Skylight(room, new Vector3(0f, 23.6f, 2f));
        IronBall(room, new Vector3(-4f, 1.5f, 8f));
        CeilingHum(room);

        var centre = MusicRoomCentre;
        level.Shot("Music room", centre + new Vector3(0f, 9f, 22f), centre + new Vector3(0f, 6f, -10f));
        level.Shot("Music terminal", centre + new Vector3(0f, 8.2f, -13f), centre + MusicTerminalAt);
        level.Shot("Music room, east side", centre + new Vector3(-14f, 7f, -18f), centre + new Vector3(16f, 2f, 4f));
        level.Shot("Music room, west side", centre + new Vector3(12f, 7f, -18f), centre + new Vector3(-18f, 3f, 4f));
        level.Shot("Music room, turbine", centre + new Vector3(-4f, 5f, 0f), centre + new Vector3(-18f, 3f, 0f));
    }

    static GameObject MusicPiece(Room room, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        return go;
    }

    static AudioSource MusicSource(GameObject go, AudioClip? clip, float volume, float maxDistance = 40f, bool loop = true, bool playOnAwake = false)
    {
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.volume, source.loop, source.playOnAwake) = (clip, volume, loop, playOnAwake);
        (source.spatialBlend, source.minDistance, source.maxDistance) = (1f, 4f, maxDistance);
        return source;
    }

    static void MusicLook(GameObject go, MeshBuilder shape, Color colour, float glow = 0f)
    {
        var look = go.AddComponent<MeshRenderer>();
        look.mesh = shape.Build(go.name);
        look.sharedMaterials = [new Material("Lit", colour) { name = go.name, emission = colour * glow }];
    }

    /// <summary>A caption standing in the room, read from the side it faces.</summary>
    static void MusicSign(GameObject parent, string text, Vector3 at, float yaw, float width = 600f)
    {
        var sign = GameObject.Template("Sign");
        sign.Layer = Layers.UI;
        var canvas = sign.AddComponent<Canvas>();
        (canvas.mode, canvas.worldUnitsPerPixel) = (CanvasMode.World, 0.01f);
        sign.AddComponent<UIRect>().sizeDelta = new Vector2(width, 80f);
        var band = ScreenKit.Fill(sign, "Band", ScreenTheme.PanelDeep);
        band.raycastTarget = false;
        ScreenKit.Text(sign, "Text", text, ScreenTheme.BodySize, new Vector2(0.5f, 0.5f), new Vector2(width - 20f, 70f), alignment: 0.5f);
        var placed = Obj.Instantiate(sign, parent.Transform);
        placed.Transform.LocalPosition = at;
        placed.Transform.LocalRotation = MathX.Euler(0f, yaw + 180f, 0f);
    }

    /// <summary>A glowing floor pad that does something each time the player steps on it.</summary>
    static SceneEvent MusicPad(Room room, string name, Vector3 at, string caption)
    {
        room.Detail(at with { Y = 0.05f }, new Vector3(4f, 0.1f, 4f), ThemeSlot.Glow);
        var pad = MusicPiece(room, name, at with { Y = 1.5f });
        var volume = pad.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(4f, 3f, 4f));
        var step = pad.AddComponent<ObjectActivator>();
        MusicSign(pad, caption, new Vector3(0f, 1.6f, -2.2f), 0f, 300f);
        return step.events.onActivate;
    }

    static void Greeting(Room room)
    {
        var door = MusicPiece(room, "Music room greeting", new Vector3(0f, 3f, MusicRoomDepth / 2f - 3f));
        var volume = door.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(16f, 6f, 4f));
        door.AddComponent<TriggerSubtitle>().caption = "THE MUSIC ROOM: OUR OWN SOUNDTRACK, AND THE SOUNDS THAT MAKE A ROOM.";
    }

    // The radio plays its tunes in turn from a random one, and holds while the game is paused.
    static void RadioStand(Room room, Vector3 at)
    {
        room.Platform(at with { Y = 1.5f }, new Vector3(3f, 3f, 3f));
        var radio = MusicPiece(room, "Radio", at with { Y = 3.9f });
        MusicLook(radio, new MeshBuilder().BevelBox(new Vector3(2.6f, 1.8f, 1.4f), 0.2f)
            .Box(new Vector3(1.4f, 1.1f, 0.1f), MeshBuilder.At(new Vector3(-0.4f, 0f, 0.72f)))
            .Cylinder(0.3f, 0.2f, 10, at: MeshBuilder.At(new Vector3(0.8f, 0.3f, 0.72f), MathX.Euler(90f, 0f, 0f))), new Color(0.45f, 0.25f, 0.12f));
        MusicSource(radio, null, 0.7f, loop: false);
        radio.AddComponent<Radio>().songs = [.. MusicRoomSounds.RadioTunes.Select(t => t.Wait())];
        radio.AddComponent<SoundPause>();
        MusicSign(room.root, "RADIO", at with { Y = 6f }, 90f, 240f);
    }

    // The announcer speaks from high on the wall; its lines show as subtitles, fading with distance.
    static void Announcer(Room room, Vector3 at)
    {
        var horn = MusicPiece(room, "Announcer", at);
        horn.Transform.LocalRotation = MathX.Euler(0f, 90f, 0f);
        MusicLook(horn, new MeshBuilder().Cylinder(1.2f, 2f, 12, topRadius: 0.3f, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(-90f, 0f, 0f))), new Color(0.3f, 0.32f, 0.36f));
        // The announcement loops after a pause, and its lines come round again with it.
        var voice = MusicSource(horn, MusicRoomSounds.Announcement.Wait(), 0.8f, maxDistance: 50f, playOnAwake: true);
        voice.rolloffMode = AudioRolloffMode.Linear;
        var lines = horn.AddComponent<SubtitledAudioSource>();
        lines.distanceAware = true;
        lines.subtitles.lines = [.. MusicRoomSounds.AnnouncementLines.Select(l => new SubtitledAudioSource.SubtitleDataLine { time = l.time, subtitle = l.line })];
    }

    // A siren that saws its pitch up and down, louder as the player comes near; a pad dips it.
    static void SirenLamp(Room room, Vector3 at)
    {
        room.Platform(at with { Y = 1f }, new Vector3(2f, 2f, 2f));
        var lamp = MusicPiece(room, "Siren", at with { Y = 3.2f });
        MusicLook(lamp, new MeshBuilder().Cylinder(0.8f, 1.4f, 12, topRadius: 0.5f), SirenRed, 1.5f);
        var light = lamp.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (SirenRed, 10f, 1.4f);
        var siren = MusicSource(lamp, MusicRoomSounds.Siren.Wait(), 0.5f, playOnAwake: true);
        var wobble = lamp.AddComponent<SoundWobbler>();
        (wobble.wobbleTime, wobble.wobbleSpeed) = (0.8f, 0.25f);
        var near = lamp.AddComponent<FadeOut>();
        (near.distance, near.fadeIn, near.maxDistance, near.auds) = (true, true, 36f, [siren]);
        var dip = lamp.AddComponent<SoundPitchDip>();
        dip.speed = 0.6f;
        MusicPad(room, "Siren dip pad", at + new Vector3(6f, 0f, 0f), "DIP").Add(dip, static d => d.Dip(0.3f));
        MusicSign(room.root, "SIREN", at with { Y = 5.6f }, 90f, 240f);
    }

    // A turbine whose hum glides: one pad spins it up, higher and louder, the other lets it run down.
    static void Turbine(Room room, Vector3 at)
    {
        room.Platform(at with { Y = 1f }, new Vector3(3f, 2f, 3f));
        var rotor = MusicPiece(room, "Turbine", at with { Y = 3.4f });
        MusicLook(rotor, new MeshBuilder().Cylinder(1.2f, 2.2f, 18).Cylinder(0.35f, 2.8f, 10), new Color(0.22f, 0.42f, 0.45f), 0.3f);
        var hum = MusicSource(rotor, MusicRoomSounds.Turbine.Wait(), RunDown.volume, playOnAwake: true);
        hum.pitch = RunDown.pitch;
        var pitch = rotor.AddComponent<SoundPitch>();
        (pitch.targetPitch, pitch.speed) = (RunDown.pitch, 0.35f);
        var volume = rotor.AddComponent<SoundVolume>();
        (volume.targetVolume, volume.speed) = (RunDown.volume, 0.25f);
        var up = MusicPad(room, "Turbine pad up", at + new Vector3(6f, 0f, 3f), "SPIN UP");
        up.Add(pitch, static p => p.ChangePitch(SpunUp.pitch));
        up.Add(volume, static v => v.ChangeVolume(SpunUp.volume));
        var down = MusicPad(room, "Turbine pad down", at + new Vector3(6f, 0f, -3f), "RUN DOWN");
        down.Add(pitch, static p => p.ChangePitch(RunDown.pitch));
        down.Add(volume, static v => v.ChangeVolume(RunDown.volume));
        MusicSign(room.root, "TURBINE", at with { Y = 5.6f }, 90f, 240f);
    }

    static readonly (float pitch, float volume) SpunUp = (1.3f, 0.8f), RunDown = (0.45f, 0.2f);

    // Two beats of one tempo: stepping on a pad switches to its beat on the next bar line. The beat is full
    // and flat close by, thin and placed far off.
    static void BeatSwitch(Room room, Vector3 at)
    {
        var box = MusicPiece(room, "Beat switch", at with { Y = 2.5f });
        MusicLook(box, new MeshBuilder().BevelBox(new Vector3(2.4f, 5f, 2.4f), 0.3f)
            .Cylinder(0.8f, 0.2f, 14, at: MeshBuilder.At(new Vector3(-1.25f, 1f, 0f), MathX.Euler(0f, 0f, 90f)))
            .Cylinder(0.5f, 0.2f, 12, at: MeshBuilder.At(new Vector3(-1.25f, -1f, 0f), MathX.Euler(0f, 0f, 90f))), new Color(0.12f, 0.12f, 0.14f));
        var switcher = box.AddComponent<SwitchOnBeat>();
        LazyClip[] beats = [MusicRoomSounds.BeatA, MusicRoomSounds.BeatB];
        for (var i = 0; i < beats.Length; i++)
        {
            var track = MusicPiece(room, i == 0 ? "Beat A" : "Beat B", at with { Y = 2.5f });
            track.Transform.SetParent(box.Transform, worldPositionStays: true);
            var source = MusicSource(track, beats[i].Wait(), 0.8f, maxDistance: 60f);
            source.spatialBlend = 0f;
            track.AddComponent<AudioHighPassFilter>().cutoffFrequency = 900f;
            var spatial = track.AddComponent<SpatialMusic>();
            (spatial.minDistance, spatial.maxDistance) = (6f, 30f);
            var beat = track.AddComponent<BeatInfo>();
            (beat.bpm, beat.timeSignature, beat.aud) = (MusicRoomSounds.BeatTempo, 1f, source);
            switcher.switches.Add(beat);
            // Each starts when first chosen and goes on from where it stopped, which is a bar line, so the beat
            // never stumbles.
            track.AddComponent<AudioContinueOnEnable>();
            if (i > 0) track.SetActive(false);
        }
        MusicPad(room, "Beat pad A", at + new Vector3(-6f, 0f, 3f), "BEAT A").Add(switcher, static s => s.SetTarget(0));
        MusicPad(room, "Beat pad B", at + new Vector3(-6f, 0f, -3f), "BEAT B").Add(switcher, static s => s.SetTarget(1));
    }

    // Two drones on one stand; each pad cross-fades into its own over two seconds.
    static void Drones(Room room, Vector3 at)
    {
        room.Platform(at with { Y = 1f }, new Vector3(3f, 2f, 3f));
        var stand = MusicPiece(room, "Drones", at with { Y = 3.4f });
        MusicLook(stand, new MeshBuilder().Cylinder(1f, 2.6f, 16, topRadius: 0.6f), new Color(0.35f, 0.2f, 0.45f), 0.4f);
        var low = MusicSource(MusicPiece(room, "Low drone", at with { Y = 3.4f }), MusicRoomSounds.DroneLow.Wait(), 0.7f, playOnAwake: true);
        var high = MusicSource(MusicPiece(room, "High drone", at with { Y = 3.4f }), MusicRoomSounds.DroneHigh.Wait(), 0.7f);
        var toHigh = stand.AddComponent<Crossfade>();
        (toHigh.from, toHigh.to, toHigh.time, toHigh.match, toHigh.dontActivateOnStart) = (low, high, 2f, true, true);
        var toLow = MusicPiece(room, "Back to the low drone", at).AddComponent<Crossfade>();
        (toLow.from, toLow.to, toLow.time, toLow.match, toLow.dontActivateOnStart) = (high, low, 2f, true, true);
        MusicPad(room, "Drone pad high", at + new Vector3(-6f, 0f, -3f), "HIGH").Add(toHigh, static c => c.StartFade());
        MusicPad(room, "Drone pad low", at + new Vector3(-6f, 0f, 3f), "LOW").Add(toLow, static c => c.StartFade());
    }

    // Strange hums: each step on the pad rolls whether one starts, ends, or drifts.
    static void Hums(Room room, Vector3 at)
    {
        var bell = MusicPiece(room, "Strange hums", at with { Y = 2f });
        MusicLook(bell, new MeshBuilder().Sphere(1.2f, 10, 8), new Color(0.2f, 0.55f, 0.5f), 0.8f);
        var source = MusicSource(bell, null, 0f);
        source.loop = true;
        var player = bell.AddComponent<RandomSoundPlayer>();
        player.sounds = [.. MusicRoomSounds.StrangeHums.Select(h => h.Wait())];
        MusicPad(room, "Hum pad", at + new Vector3(0f, 0f, 5f), "ROLL").Add(player, static p => p.RollForPlay());
    }

    // The skylight flashes with distant thunder now and then.
    static void Skylight(Room room, Vector3 at)
    {
        // Two beams from wall to wall carry the skylight's frame.
        room.Detail(at + new Vector3(0f, 0f, 4.4f), new Vector3(48f, 0.8f, 0.8f), ThemeSlot.Trim)
            .Detail(at + new Vector3(0f, 0f, -4.4f), new Vector3(48f, 0.8f, 0.8f), ThemeSlot.Trim)
            .Detail(at + new Vector3(7.4f, 0f, 0f), new Vector3(0.8f, 0.8f, 8f), ThemeSlot.Trim)
            .Detail(at + new Vector3(-7.4f, 0f, 0f), new Vector3(0.8f, 0.8f, 8f), ThemeSlot.Trim)
            .Detail(at, new Vector3(0.5f, 0.6f, 8f), ThemeSlot.Trim);
        var sky = MusicPiece(room, "Skylight", at);
        MusicLook(sky, new MeshBuilder().Box(new Vector3(14f, 0.3f, 8f)), new Color(0.16f, 0.2f, 0.3f), 0f);
        sky.GetComponent<MeshRenderer>()!.sharedMaterials[0]!.emission = SkyWhite * 2f;
        for (var i = 0; i < 2; i++)
        {
            var flash = MusicPiece(room, "Lightning", at + new Vector3(i == 0 ? -4f : 4f, -1.5f, 0f));
            flash.Transform.SetParent(sky.Transform, worldPositionStays: true);
            var light = flash.AddComponent<Light>();
            (light.color, light.range, light.intensity) = (SkyWhite, 36f, 2.2f);
        }
        MusicSource(sky, MusicRoomSounds.Thunder.Wait(), 0.8f, maxDistance: 80f, loop: false).spatialBlend = 0.3f;
        var thunder = sky.AddComponent<DistantThunder>();
        (thunder.delay, thunder.delayRandomizer, thunder.firstTimeDelay, thunder.fadeSpeed) = (9f, 3f, 3f, 1.6f);
    }

    // Two speakers hum under the roof, each from its own point of a drone; the hum falls quiet in the back
    // half of the room, where the terminal is, and comes back near the way in.
    static void CeilingHum(Room room)
    {
        foreach (var x in (float[])[-12f, 12f])
        {
            var front = MusicZone(room, "Hum, front half", new Vector3(x, 5f, 12f), null);
            front.AddComponent<SoundOn>().volume = 0.35f;
            var back = MusicZone(room, "Hum, back half", new Vector3(x, 5f, -12f), front);
            back.AddComponent<SoundOff>();
            var speaker = MusicPiece(room, "Ceiling speaker", new Vector3(x, 21f, 0f));
            speaker.Transform.SetParent(back.Transform, worldPositionStays: true);
            MusicLook(speaker, new MeshBuilder().BevelBox(new Vector3(2.4f, 1.2f, 2.4f), 0.2f).Cylinder(0.8f, 0.2f, 12, at: MeshBuilder.At(new Vector3(0f, -0.65f, 0f))), new Color(0.18f, 0.18f, 0.2f));
            MusicSource(speaker, null, 0.35f, maxDistance: 40f);
            speaker.AddComponent<Speaker>().sounds = [MusicRoomSounds.DroneLow.Wait(), MusicRoomSounds.DroneHigh.Wait()];
        }
    }

    // A trigger volume over a quarter of the room, under another piece when given, so that both reach one sound below them.
    static GameObject MusicZone(Room room, string name, Vector3 at, GameObject? under)
    {
        var zone = MusicPiece(room, name, at);
        if (under is not null) zone.Transform.SetParent(under.Transform, worldPositionStays: true);
        var volume = zone.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(23f, 10f, 22f));
        return zone;
    }

    // An iron ball that rumbles while it rolls: punch it or walk into it.
    static void IronBall(Room room, Vector3 at)
    {
        var ball = MusicPiece(room, "Iron ball", at);
        MusicLook(ball, new MeshBuilder().Sphere(1.5f, 12, 10), new Color(0.25f, 0.25f, 0.28f));
        ball.AddComponent<SphereCollider>().Radius = 1.5f;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 40f;
        MusicSource(ball, MusicRoomSounds.Rolling.Wait(), 0.8f);
        ball.AddComponent<SoundOnMove>().minSpeed = 1.5f;
    }
}
