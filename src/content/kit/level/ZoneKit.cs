namespace Morvantic.Content;

/// <summary>
/// The level's volumes with the look that warns of them: pools (with air pockets), hurt fields of spikes,
/// fire, embers and acid, pits that kill or forgive, the level's safety net, the pads, launchers and
/// teleporters that throw the player about, and the gas that maddens enemies. Positions are room-local, floor top at y 0.
/// </summary>
public static partial class ZoneKit
{
    static readonly Color Deep = new(0.05f, 0.35f, 0.55f);
    static readonly Color FireOrange = new(1f, 0.45f, 0.1f);
    static readonly Color EmberRed = new(0.8f, 0.2f, 0.05f);
    static readonly Color AcidGreen = new(0.45f, 1f, 0.2f);
    static readonly Color SteelGrey = new(0.55f, 0.57f, 0.6f);
    static readonly Color PadCyan = new(0.2f, 0.95f, 1f);
    static readonly Color LaunchAmber = new(1f, 0.75f, 0.2f);
    static readonly Color WarpViolet = new(0.7f, 0.35f, 1f);
    static readonly Color VoidBlack = new(0.02f, 0.01f, 0.03f);
    static readonly Color GasViolet = new(0.62f, 0.3f, 0.75f);

    // The floor under the gas, stained a dark bruise by it.
    static readonly Color GasBruise = new(0.32f, 0.14f, 0.36f);

    /// <summary>
    /// A sunken basin of water; with <paramref name="pocket"/> a low lid over one end traps a pocket of air
    /// under it that the player can swim up into.
    /// </summary>
    public static Water Pool(Room room, Vector3 centre, Vector2 size, float depth, bool pocket)
    {
        room.FloorHole(new Vector2(centre.X, centre.Z), size);
        var half = new Vector3(size.X / 2f, 0f, size.Y / 2f);
        // The basin: a floor and four walls below the room's floor.
        room.Solid(centre + new Vector3(0f, -depth - 1f, 0f), new Vector3(size.X + 4f, 2f, size.Y + 4f), ThemeSlot.Floor, Tags.Floor, "Pool floor");
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            room.Solid(centre + new Vector3(side * (half.X + 1f), -depth / 2f - 1f, 0f), new Vector3(2f, depth + 2f, size.Y + 4f), ThemeSlot.Wall, Tags.Wall, "Pool wall");
            room.Solid(centre + new Vector3(0f, -depth / 2f - 1f, side * (half.Z + 1f)), new Vector3(size.X, depth + 2f, 2f), ThemeSlot.Wall, Tags.Wall, "Pool wall");
        }
        var surface = -0.6f;
        var go = Volume(room, "Pool", centre + new Vector3(0f, (surface - depth) / 2f, 0f), new Vector3(size.X, depth + surface, size.Y), Layers.Water);
        var water = go.AddComponent<Water>();
        water.splash = TemplateCatalog.Get(WaterTemplates.Splash);
        water.smallSplash = TemplateCatalog.Get(WaterTemplates.SmallSplash);
        water.bubblesParticle = TemplateCatalog.Get(WaterTemplates.Bubbles);
        water.clr = Deep;
        Surface(room, "Pool surface", centre + new Vector3(0f, surface, 0f), size);
        room.Lamp(centre + new Vector3(0f, -depth + 1f, 0f), Deep with { a = 1f }, size.X, 2f);
        if (!pocket) return water;

        // The lid spans the far third of the pool, its underside a little under the surface; the air under it
        // stands down to a second, lower surface.
        var lidDepth = size.Y / 3f;
        var lidAt = centre + new Vector3(0f, -1.5f, half.Z - lidDepth / 2f);
        room.Solid(lidAt + new Vector3(0f, 0.2f, 0f), new Vector3(size.X, 3.4f, lidDepth), ThemeSlot.Trim, Tags.Floor, "Pocket lid")
            .Detail(lidAt + new Vector3(0f, 1.95f, -lidDepth / 2f + 0.4f), new Vector3(size.X, 0.1f, 0.8f), ThemeSlot.Hazard);
        var air = Volume(room, "Air pocket", lidAt + new Vector3(0f, -3.5f, 0f), new Vector3(size.X - 0.2f, 4f, lidDepth - 0.2f), Layers.Default);
        air.AddComponent<DryZone>();
        Surface(room, "Pocket surface", lidAt + new Vector3(0f, -5.5f, 0f), new Vector2(size.X, lidDepth));
        room.Lamp(lidAt + new Vector3(0f, -3f, 0f), new Color(1f, 0.85f, 0.5f), 8f, 1.5f);
        return water;
    }

    /// <summary>A field that hurts: spikes, a fire grate, embers or a pool of acid, each lit in its colour.</summary>
    public static HurtZone HurtField(Room room, Vector3 centre, Vector2 size, EnviroDamageType kind, float damage)
    {
        var go = Volume(room, kind + " field", centre + new Vector3(0f, 1f, 0f), new Vector3(size.X, 2f, size.Y), Layers.Default);
        var zone = go.AddComponent<HurtZone>();
        zone.damageType = kind;
        zone.setDamage = damage;
        var (colour, glow) = kind switch
        {
            EnviroDamageType.Burn => (FireOrange, 2.5f),
            EnviroDamageType.WeakBurn => (EmberRed, 1.4f),
            EnviroDamageType.Acid => (AcidGreen, 1.8f),
            _ => (SteelGrey, 0f),
        };
        var b = new MeshBuilder { tileSize = 2f };
        if (kind == EnviroDamageType.Normal)
        {
            for (var x = -size.X / 2f + 0.75f; x < size.X / 2f; x += 1.5f)
                for (var z = -size.Y / 2f + 0.75f; z < size.Y / 2f; z += 1.5f)
                    b.TaperedBox(new Vector2(0.7f, 0.7f), new Vector2(0.05f, 0.05f), 1.2f, at: MeshBuilder.At(new Vector3(x, 0.6f, z)));
        }
        else
        {
            b.Box(new Vector3(size.X, 0.1f, size.Y), MeshBuilder.At(new Vector3(0f, 0.06f, 0f)));
            // Grate bars over the glow, so fire reads as a vent and acid as a sump.
            for (var x = -size.X / 2f + 1f; x < size.X / 2f; x += 2f)
                b.Box(new Vector3(0.25f, 0.2f, size.Y), MeshBuilder.At(new Vector3(x, 0.12f, 0f)), SteelGrey);
        }
        // A raised kerb round every field, so that it reads as a vent or a sump set into the floor.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            room.Detail(centre + new Vector3(0f, 0.2f, side * (size.Y / 2f + 0.3f)), new Vector3(size.X + 1.2f, 0.4f, 0.6f), ThemeSlot.Trim, bevel: 0.1f)
                .Detail(centre + new Vector3(side * (size.X / 2f + 0.3f), 0.2f, 0f), new Vector3(0.6f, 0.4f, size.Y), ThemeSlot.Trim, bevel: 0.1f);
        }
        Draw(room, kind + " field look", centre, b.Build(kind + " field"), colour, glow);
        if (glow > 0f) room.Lamp(centre + new Vector3(0f, 2f, 0f), colour, size.X * 1.5f, glow);
        // What rises off it says what it does: tall flames, a few embers, acid fumes; spikes need nothing.
        var (rate, rise, life) = kind switch
        {
            EnviroDamageType.Burn => (140f, 5f, 0.9f),
            EnviroDamageType.WeakBurn => (24f, 2.5f, 1.4f),
            EnviroDamageType.Acid => (30f, 1f, 1.8f),
            _ => (0f, 0f, 0f),
        };
        if (rate > 0f) Rising(room, kind + " field fumes", centre, size, colour, rate, rise, life);
        return zone;
    }

    /// <summary>A black pit under the floor's striped lip; a death zone fills it.</summary>
    public static DeathZone DeathPit(Room room, Vector3 centre, Vector2 size, float depth, bool instant, Vector3 respawn)
    {
        room.FloorHole(new Vector2(centre.X, centre.Z), size);
        var b = new MeshBuilder().Box(new Vector3(size.X + 4f, 0.2f, size.Y + 4f));
        Draw(room, "Pit floor", centre + new Vector3(0f, -depth, 0f), b.Build("Pit floor"), VoidBlack, 0f);
        var go = Volume(room, instant ? "Death pit" : "Forgiving pit", centre + new Vector3(0f, -depth / 2f, 0f), new Vector3(size.X + 4f, depth, size.Y + 4f), Layers.Default);
        // Red below a pit that kills, amber below one that only hurts.
        room.Lamp(centre + new Vector3(0f, -depth + 2f, 0f), instant ? new Color(1f, 0.1f, 0.05f) : new Color(1f, 0.6f, 0.1f), depth, 2.5f);
        var zone = go.AddComponent<DeathZone>();
        zone.notInstakill = !instant;
        // Read as "fall" in any case, so a platformer player drops rather than bursts; shown as the kill's style text.
        zone.deathType = "FALL";
        zone.respawnTarget = respawn;
        return zone;
    }

    /// <summary>The net under a level: what falls through it is put back.</summary>
    public static OutOfBounds SafetyNet(Room room, Vector3 centre, Vector3 size)
    {
        var go = Volume(room, "Out of bounds", centre, size, Layers.Default);
        return go.AddComponent<OutOfBounds>();
    }

    /// <summary>How far below a level's lowest floor its safety net lies, and how far beyond its rooms it reaches.</summary>
    public const float NetDrop = 40f, NetReach = 4000f, NetThickness = 20f;

    /// <summary>
    /// The level's safety net, under every room and reaching well past them: whatever is thrown or falls out of
    /// the level lands in it, and a player who does is put back.
    /// </summary>
    public static OutOfBounds SafetyNet(Level level)
    {
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        foreach (var room in level.Rooms)
        {
            var floor = room.root.Transform.Position;
            var half = new Vector3(room.HalfWidth, 0f, room.HalfDepth);
            min = Vector3.Min(min, floor - half);
            max = Vector3.Max(max, floor + half);
        }
        var go = new GameObject("Out of bounds") { Layer = Layers.Default };
        go.Transform.SetParent(level.root.Transform, worldPositionStays: false);
        go.Transform.Position = new Vector3((min.X + max.X) / 2f, min.Y - NetDrop - NetThickness / 2f, (min.Z + max.Z) / 2f);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.Size = new Vector3(max.X - min.X + 2f * NetReach, NetThickness, max.Z - min.Z + 2f * NetReach);
        return go.AddComponent<OutOfBounds>();
    }

    /// <summary>A round pad with a glowing ring; <paramref name="tilt"/> leans it about z.</summary>
    public static JumpPad JumpPad(Room room, Vector3 at, float force, float tilt = 0f)
    {
        var go = Volume(room, "Jump pad", at + new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), Layers.Default);
        go.Transform.LocalRotation = MathX.Euler(0f, 0f, tilt);
        var pad = go.AddComponent<JumpPad>();
        pad.force = force;
        var sound = go.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        sound.spatialBlend = 1f;
        pad.launchSound = ZoneSounds.Clip(ZoneSounds.PadHeavy);
        pad.lightLaunchSound = ZoneSounds.Clip(ZoneSounds.PadLight);
        var b = new MeshBuilder().Cylinder(1.6f, 0.3f, 12).Ring(1.1f, 1.4f, 0.35f, 16, MeshBuilder.At(new Vector3(0f, 0.05f, 0f)), PadCyan);
        Draw(room, "Jump pad look", at, b.Build("Jump pad"), PadCyan, 1.2f, MathX.Euler(0f, 0f, tilt));
        room.Lamp(at + new Vector3(0f, 1.5f, 0f), PadCyan, 8f, 1.5f);
        return pad;
    }

    /// <summary>A launch plate with chevrons pointing the way it throws.</summary>
    public static LaunchPlayer Launcher(Room room, Vector3 at, Vector3 direction, float yaw)
    {
        var go = Volume(room, "Launcher", at + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), Layers.Default);
        go.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var launcher = go.AddComponent<LaunchPlayer>();
        launcher.direction = direction;
        launcher.relative = true;
        var b = new MeshBuilder().Box(new Vector3(3f, 0.2f, 3f), MeshBuilder.At(new Vector3(0f, 0.1f, 0f)), SteelGrey);
        for (var k = 0; k < 3; k++)
            b.TaperedBox(new Vector2(1.6f, 0.3f), new Vector2(0.2f, 0.3f), 0.6f, at: MeshBuilder.At(new Vector3(0f, 0.25f, -0.8f + 0.8f * k), MathX.Euler(90f, 0f, 0f)), color: LaunchAmber);
        Draw(room, "Launcher look", at, b.Build("Launcher"), LaunchAmber, 0.8f, MathX.Euler(0f, yaw, 0f));
        return launcher;
    }

    /// <summary>
    /// An arch of violet light, its face turned <paramref name="yaw"/> degrees from facing along z; walking through
    /// puts the player at <paramref name="destination"/>, looking <paramref name="facing"/>.
    /// </summary>
    public static TeleportPlayer Teleporter(Room room, Vector3 at, Vector3 destination, float facing, float yaw = 0f)
    {
        var turn = MathX.Euler(0f, yaw, 0f);
        var go = Volume(room, "Teleporter", at + new Vector3(0f, 2.5f, 0f), new Vector3(3f, 5f, 1f), Layers.Default);
        go.Transform.LocalRotation = turn;
        var teleporter = go.AddComponent<TeleportPlayer>();
        teleporter.notRelative = true;
        teleporter.objectivePosition = destination;
        teleporter.affectRotation = true;
        teleporter.notRelativeRotation = true;
        teleporter.objectiveRotation = new Vector2(0f, facing);
        teleporter.resetPlayerSpeed = true;
        teleporter.teleportEffect = warpFlash.Value;
        var b = new MeshBuilder()
            .Box(new Vector3(0.6f, 5.6f, 0.8f), MeshBuilder.At(new Vector3(-1.8f, 2.8f, 0f)), SteelGrey)
            .Box(new Vector3(0.6f, 5.6f, 0.8f), MeshBuilder.At(new Vector3(1.8f, 2.8f, 0f)), SteelGrey)
            .Box(new Vector3(4.2f, 0.6f, 0.8f), MeshBuilder.At(new Vector3(0f, 5.6f, 0f)), SteelGrey)
            .Box(new Vector3(3f, 5f, 0.1f), MeshBuilder.At(new Vector3(0f, 2.5f, 0f)), WarpViolet);
        Draw(room, "Teleporter look", at, b.Build("Teleporter"), WarpViolet, 1.5f, turn);
        room.Lamp(at + Vector3.Transform(new Vector3(0f, 3f, 1.5f), turn), WarpViolet, 10f, 2f);
        return teleporter;
    }

    /// <summary>
    /// A bank of sickly violet gas over a stained floor: an enemy that walks into it turns on the other enemies
    /// for good. It does the player no harm.
    /// </summary>
    public static MadnessGas MadnessGas(Room room, Vector3 centre, Vector3 size)
    {
        var go = Volume(room, "Madness gas", centre + new Vector3(0f, size.Y / 2f, 0f), size, Layers.Default);
        var gas = go.AddComponent<MadnessGas>();
        Draw(room, "Madness gas stain", centre + new Vector3(0f, 0.03f, 0f), new MeshBuilder { tileSize = 4f }.Box(new Vector3(size.X, 0.06f, size.Z)).Build("Madness gas stain"), GasBruise, 0.35f);
        Haze(room, centre, size);
        Rising(room, "Madness gas cloud", centre, new Vector2(size.X, size.Z), GasViolet with { a = 0.35f }, rate: size.X * size.Z * 0.25f, rise: 1.2f, life: 3f);
        room.Lamp(centre + new Vector3(0f, size.Y, 0f), GasViolet, MathF.Max(size.X, size.Z), 1.2f);
        return gas;
    }

    // The bank itself: slow, swelling puffs that hang over the stain to its height, thinning as they go.
    static void Haze(Room room, Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Madness gas haze");
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = centre + new Vector3(0f, 0.4f, 0f);
        go.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY);
        var ps = PlayerEffects.Stream(go, GasPuff, GasViolet with { a = 0.3f }, size.X * size.Z * 0.12f, life: (3f, 5f), speed: (0.2f, size.Y * 0.18f), size: (1.6f, 2.8f));
        (ps.shape.type, ps.shape.boxSize, ps.sizeOverLifetime, ps.maxParticles) = (ParticleShapeType.Box, new Vector3(size.X * 0.9f, size.Z * 0.9f, 0.1f), FloatCurve.Line(0.6f, 1.5f), 300);
    }

    static readonly Material GasPuff = ParticleSprites.Material("Madness gas puff", ParticleSprite.Smoke, BlendMode.Transparent);

    static readonly Lazy<GameObject> warpFlash = new(MakeWarpFlash);

    /// <summary>A violet burst and a rising shimmer where the player arrives.</summary>
    static GameObject MakeWarpFlash()
    {
        var go = GameObject.Template("Warp Flash");
        var ps = PlayerEffects.Burst(go, WarpGlow, WarpViolet, count: (30f, 40f), life: (0.3f, 0.6f), speed: (4f, 9f), size: (0.08f, 0.18f));
        ps.shape.type = ParticleShapeType.Sphere;
        ps.shape.radius = 1f;
        var sound = go.AddComponent<AudioSource>();
        sound.clip = ZoneSounds.Clip(ZoneSounds.Warp);
        sound.playOnAwake = true;
        go.AddComponent<RemoveOnTime>().time = 2f;
        return go;
    }

    static readonly Material WarpGlow = ParticleSprites.Material("Warp glow", ParticleSprite.Glow, BlendMode.Additive);

    static void Rising(Room room, string name, Vector3 centre, Vector2 size, Color colour, float rate, float rise, float life)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = centre + new Vector3(0f, 0.2f, 0f);
        go.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY);
        var ps = PlayerEffects.Stream(go, WarpGlow, colour, rate, life: (life * 0.6f, life), speed: (rise * 0.6f, rise), size: (0.3f, 0.7f));
        ps.shape.type = ParticleShapeType.Box;
        ps.shape.boxSize = new Vector3(size.X, size.Y, 0.1f);
        ps.maxParticles = 400;
    }

    static GameObject Volume(Room room, string name, Vector3 centre, Vector3 size, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = centre;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.Size = size;
        return go;
    }

    static void Surface(Room room, string name, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder { tileSize = 8f }.Box(new Vector3(size.X, 0.05f, size.Y)).Build(name);
        renderer.sharedMaterials = [Content.Room.WaterMaterial];
        renderer.isStatic = true;
    }

    static void Draw(Room room, string name, Vector3 at, Mesh mesh, Color colour, float glow, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        if (rotation is { } r) go.Transform.LocalRotation = r;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterials = [new Material("Lit", colour) { name = name, emission = colour * MathF.Min(glow, 1f) * 0.45f }];
        renderer.isStatic = true;
    }
}
