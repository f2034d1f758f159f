namespace Morvantic.Content;

/// <summary>
/// The light of places under the open sky: the level's outdoor lights, which fall on outdoor rooms always and
/// on the player's hands and weapons only while the player stands in an outdoor zone; sets of lamps standing
/// for the light of an hour, and the dials on the floor that turn one hour into another, fading the old lamps
/// out and the new ones in while the fog and ambient light blend. Positions are room-local, floor top at y 0.
/// </summary>
public static partial class SkyKit
{
    const float DialRadius = 1.6f;

    static readonly Color DialBrass = Color.Hex(0xC89A48);

    /// <summary>The level's one set of outdoor lights: a sun hung at <paramref name="sunAt"/> (level space).</summary>
    public static OutdoorLightMaster OutdoorLights(Level level, Vector3 sunAt, Color colour, float range, float intensity)
    {
        var go = KitObjects.Child(level.root.Transform, "Outdoor lights", Vector3.Zero);
        var master = go.AddComponent<OutdoorLightMaster>();
        var sun = KitObjects.Child(go.Transform, "Sun", Vector3.Zero);
        sun.Transform.Position = Level.ArrivalPoint + sunAt;
        var light = sun.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (colour, range, intensity);
        return master;
    }

    /// <summary>A volume of <paramref name="size"/> standing on <paramref name="centre"/> that counts as outdoors.</summary>
    public static OutdoorsZone OutdoorsZone(Room room, OutdoorLightMaster lights, Vector3 centre, Vector3 size)
    {
        var go = KitObjects.Trigger(room.root.Transform, "Outdoors", centre + new Vector3(0f, size.Y / 2f, 0f), size);
        go.Layer = Layers.PlayerOnly;
        var zone = go.AddComponent<OutdoorsZone>();
        zone.olm = lights;
        return zone;
    }

    /// <summary>
    /// A lamp drone hovering at <paramref name="height"/> that trails the player across the floor of
    /// <paramref name="area"/>'s box at <paramref name="speed"/>, and waits at its edge when the player leaves.
    /// </summary>
    public static Follow Spotlight(Room room, Collider area, float height, float speed, Color colour)
    {
        var drone = KitObjects.Child(room.root.Transform, "Spotlight drone", new Vector3(0f, height, 0f));
        var renderer = drone.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder()
            .Cylinder(0.9f, 0.3f, 8, smooth: false, color: Color.Hex(0x3A3E44))
            .Torus(1.1f, 0.1f, 12, 4, smooth: false, color: Color.Hex(0x5A6068))
            .Material(1)
            .Sphere(0.45f, 8, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, -0.3f, 0f)), color: Color.White)
            .Build("Spotlight drone");
        renderer.sharedMaterials = [ArmModel.Metal, new Material("Lit", colour) { name = "Spotlight lens", unlit = true, emission = colour * 2f }];
        var light = KitObjects.Child(drone.Transform, "Spotlight", new Vector3(0f, -1f, 0f)).AddComponent<Light>();
        (light.color, light.range, light.intensity) = (colour, height * 1.8f, 2f);
        var follow = drone.AddComponent<Follow>();
        (follow.speed, follow.followY, follow.restrictToColliderBounds) = (speed, false, [area]);
        return follow;
    }

    /// <summary>
    /// A storm over the level's open places: every <paramref name="minSeconds"/> to <paramref name="maxSeconds"/>
    /// it marks each enemy out in the open with nails or magnets in it, and strikes the marks three seconds later.
    /// </summary>
    public static LightningStormMetalChecker Storm(Room room, float minSeconds, float maxSeconds)
    {
        var storm = KitObjects.Child(room.root.Transform, "Lightning storm", Vector3.Zero).AddComponent<LightningStormMetalChecker>();
        (storm.lightningBolt, storm.boltWarning) = (TemplateCatalog.Get(StormTemplates.Bolt), TemplateCatalog.Get(StormTemplates.Warning));
        (storm.frequencyMinimum, storm.frequencyMaximum) = (minSeconds, maxSeconds);
        return storm;
    }

    /// <summary>The name of each flash of lightning in a storm's distant sky.</summary>
    public const string SkyFlashName = "Sky lightning";

    /// <summary>
    /// Lightning in the distant sky at <paramref name="at"/>: now and then a forked bolt <paramref name="height"/>
    /// tall shows there in <paramref name="colour"/>, the sky round it lights up and thunder rolls, all fading within a
    /// second and a half. It waits while the camera is far from it.
    /// </summary>
    public static LightningStrikeDecorative SkyFlash(Room room, Vector3 at, float height, Color colour)
    {
        var go = KitObjects.Child(room.root.Transform, SkyFlashName, at);
        var bolt = go.AddComponent<SpriteRenderer>();
        (bolt.sprite, bolt.size, bolt.facing, bolt.color) = (ParticleSprites.Get(ParticleSprite.Bolt), new Vector2(height / 3f, height), SpriteFacing.Upright, colour);
        bolt.sharedMaterials = [new Material("Unlit", Color.White) { name = SkyFlashName, blend = BlendMode.Additive, unlit = true }];
        var light = KitObjects.Child(go.Transform, SkyFlashName + " glow", new Vector3(0f, -height / 3f, 0f)).AddComponent<Light>();
        (light.color, light.range, light.intensity) = (colour, height * 2.5f, 6f);
        var thunder = go.AddComponent<AudioSource>();
        (thunder.clip, thunder.playOnAwake, thunder.spatialBlend, thunder.volume) = (WorldSounds.Thunder.Wait(), false, 0.3f, 0.9f);
        var flash = go.AddComponent<LightningStrikeDecorative>();
        (flash.lightning, flash.flash, flash.thunder) = (bolt, light, thunder);
        return flash;
    }

    /// <summary>
    /// The lamps of one hour, hung at <paramref name="points"/> under a holder of that name; an hour that is not
    /// the first of the day starts with its holder switched off, and a dial switches it on.
    /// </summary>
    public static (GameObject holder, Light[] lights) Hour(Room room, string name, Vector3[] points, Color colour, float range, float intensity, bool now)
    {
        var holder = KitObjects.Child(room.root.Transform, name, Vector3.Zero);
        var lights = new Light[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var light = KitObjects.Child(holder.Transform, name + " lamp", points[i]).AddComponent<Light>();
            (light.color, light.range, light.intensity) = (colour, range, intensity);
            lights[i] = light;
        }
        holder.SetActive(now);
        return (holder, lights);
    }

    /// <summary>Puts the fog and ambient light of the place's first hour back whenever the room is built anew, as at a checkpoint restart.</summary>
    public static TimeOfDayChanger Settle(Room room, Color fog, Color ambient)
    {
        var changer = KitObjects.Child(room.root.Transform, "Hour settler", Vector3.Zero).AddComponent<TimeOfDayChanger>();
        (changer.fogColor, changer.ambientLightingColor) = (fog, ambient);
        return changer;
    }

    /// <summary>
    /// A dial at <paramref name="at"/>: stepping on it puts out the hour <paramref name="from"/>, brings up the
    /// hour <paramref name="to"/> and blends the fog and ambient light to <paramref name="fog"/> and <paramref name="ambient"/>.
    /// </summary>
    public static TimeOfDayChanger Dial(Room room, string name, Vector3 at, (GameObject holder, Light[] lights) from, (GameObject holder, Light[] lights) to,
        Color fog, Color ambient, Color face)
    {
        var go = KitObjects.Trigger(room.root.Transform, name, at + new Vector3(0f, 1f, 0f), new Vector3(DialRadius * 2f, 2f, DialRadius * 2f));
        var changer = go.AddComponent<TimeOfDayChanger>();
        (changer.oldLights, changer.newLights, changer.fogColor, changer.ambientLightingColor) = (from.lights, to.lights, fog, ambient);
        // Once the old hour is dark its holder goes out and its lamps get their strength back, ready to return;
        // the new hour's holder comes on as the dial is stepped on.
        changer.revertValuesOnFinish = true;
        var bring = go.AddComponent<ObjectActivator>();
        bring.events.toActivateObjects = [to.holder];

        var look = KitObjects.Child(go.Transform, name + " look", new Vector3(0f, -1f, 0f));
        var renderer = look.AddComponent<MeshRenderer>();
        var dial = new MeshBuilder()
            .Cylinder(DialRadius, 0.2f, 16, at: MeshBuilder.At(new Vector3(0f, 0.1f, 0f)), color: DialBrass)
            .Material(1)
            .Cylinder(DialRadius * 0.6f, 0.24f, 16, at: MeshBuilder.At(new Vector3(0f, 0.1f, 0f)), color: Color.White);
        // Twelve hour marks round the face.
        for (var h = 0; h < 12; h++)
        {
            var angle = h * MathF.PI / 6f;
            dial.Material(0).Box(new Vector3(0.12f, 0.26f, 0.3f), MeshBuilder.At(new Vector3(MathF.Sin(angle), 0.1f, MathF.Cos(angle)) * new Vector3(DialRadius * 0.8f, 1f, DialRadius * 0.8f), MathX.Euler(0f, h * 30f, 0f)));
        }
        renderer.mesh = dial.Build(name);
        renderer.sharedMaterials = [new Material("Lit", Color.White) { name = name + " brass" },
            new Material("Lit", face) { name = name + " face", unlit = true, emission = face * 1.2f }];
        return changer;
    }
}
