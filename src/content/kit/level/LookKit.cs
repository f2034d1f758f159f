namespace Morvantic.Content;

/// <summary>
/// How a room's light changes as a player moves through it, placed the same way in every level: lamps that
/// go out as the player walks in, lamps that shine up close and glow from afar, windows whose light takes
/// the colour of their glass, furnaces that flare, a room where the air clears or the dark deepens, and a
/// window full of fire.
/// </summary>
public static class LookKit
{
    public const string CandleName = "Snuffed candle", AltarLampName = "Altar lamp";

    /// <summary>
    /// Candles snuffed as the player walks into the volume: each of <paramref name="candles"/> (a candle's foot)
    /// goes out with a hiss, and the lamp at <paramref name="altar"/> flares, its glass swapped for a blazing one.
    /// </summary>
    public static LightOff Snuffed(Room room, Vector3 centre, Vector3 size, Vector3[] candles, Color flame, Vector3 altar, float flare)
    {
        var volume = KitObjects.Trigger(room.root.Transform, "Snuffing draught", centre, size);
        var glass = Glass(room, AltarLampName, altar, flame, 0.6f);
        var altarLight = glass.AddComponent<Light>();
        (altarLight.color, altarLight.range, altarLight.intensity) = (flame, 26f, 0.6f);
        var blaze = glass.AddComponent<ChangeMaterials>();
        blaze.materials = [Lit("Altar lamp, blazing", flame, 3f)];
        var flames = new List<GameObject?>();
        LightOff? first = null;
        foreach (var foot in candles)
        {
            room.Detail(foot + new Vector3(0f, CandleStand / 2f, 0f), new Vector3(0.5f, CandleStand, 0.5f), ThemeSlot.Trim)
                .Detail(foot + new Vector3(0f, CandleStand + 0.05f, 0f), new Vector3(0.9f, 0.1f, 0.9f), ThemeSlot.Trim)
                .Detail(foot + new Vector3(0f, CandleStand + 0.5f, 0f), new Vector3(0.25f, 0.9f, 0.25f), ThemeSlot.Wall);
            var wickAt = foot + new Vector3(0f, CandleStand + 1.1f, 0f);
            var lit = Glass(room, "Candle flame", wickAt, flame, 3f, 0.12f);
            Halo(lit.Transform, "Candle glow", flame, 1.4f);
            flames.Add(lit);
            // Each candle's light hangs under a volume of its own, where the one switch finds its light and hiss.
            var wick = KitObjects.Trigger(volume.Transform, "Candle draught", Vector3.Zero, size);
            var candle = KitObjects.Child(room.root.Transform, CandleName, wickAt);
            candle.Transform.SetParent(wick.Transform, worldPositionStays: true);
            var light = candle.AddComponent<Light>();
            (light.color, light.range, light.intensity) = (flame, 10f, 1.6f);
            var hiss = candle.AddComponent<AudioSource>();
            (hiss.clip, hiss.playOnAwake, hiss.spatialBlend, hiss.volume, hiss.maxDistance) = (MechanismKit.HissSound, false, 1f, 0.35f, 30f);
            var off = wick.AddComponent<LightOff>();
            (off.otherLamp, off.oLIntensity) = (glass, flare);
            first ??= off;
        }
        var step = volume.AddComponent<ObjectActivator>();
        step.oneTime = true;
        step.events.toDisActivateObjects = [.. flames];
        step.events.onActivate.Add(blaze, static b => b.Activate());
        return first!;
    }

    /// <summary>How tall a candle's iron stand is.</summary>
    const float CandleStand = 2.6f;

    /// <summary>
    /// A lamp seen from across a wide space: its light shines up close and dies away with distance, and
    /// from afar only its halo shows, which up close fades out.
    /// </summary>
    public static LightDistanceFade FarLamp(Room room, Vector3 at, Color colour, float range, float intensity, float near, float far)
    {
        var lamp = Glass(room, "Far lamp", at, colour, 2f, 0.45f);
        var light = lamp.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (colour, range, intensity);
        var dim = lamp.AddComponent<LightDistanceFade>();
        (dim.minDistance, dim.maxDistance) = (near, far);
        var halo = Halo(lamp.Transform, "Far lamp halo", colour, FarHaloSize);
        var seen = halo.AddComponent<DistantSprite>();
        (seen.mininumDistance, seen.maximumDistance) = (near, far);
        return dim;
    }

    /// <summary>
    /// A pane of coloured glass in a north or south wall, in a stone frame with a sill, and the light it casts
    /// before it: the light takes the glass's glow, so that the two are the same colour whatever the glass is painted.
    /// </summary>
    public static LightGetEmissiveColor Window(Room room, Vector3 at, Vector3 size, Color glass, Vector3 castTo)
    {
        room.Detail(at, size + new Vector3(0.8f, 0.8f, -0.05f), ThemeSlot.Trim)
            .Detail(at + new Vector3(0f, -size.Y / 2f - 0.5f, 0f), new Vector3(size.X + 1.4f, 0.4f, size.Z + 0.8f), ThemeSlot.Trim);
        var pane = KitObjects.Child(room.root.Transform, "Window glass", at + new Vector3(0f, 0f, MathF.Sign(castTo.Z - at.Z) * 0.05f));
        var look = pane.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder().Box(size).Build("Window glass");
        look.sharedMaterials = [Lit("Window glass", glass, WindowGlow)];
        var beam = KitObjects.Child(room.root.Transform, "Window light", castTo);
        var light = beam.AddComponent<Light>();
        (light.range, light.intensity) = (18f, 1.2f);
        var tint = beam.AddComponent<LightGetEmissiveColor>();
        (tint.lit, tint.targetRenderer) = (light, look);
        return tint;
    }

    const float WindowGlow = 0.7f;

    /// <summary>How wide a far lamp's halo is, in units: it must read as a lamp from across a wide space.</summary>
    const float FarHaloSize = 7f;

    /// <summary>
    /// A furnace's mouth in a north or south wall, which flares to <see cref="FurnaceFlare"/> times its glow while the player is in the
    /// volume and settles back when they leave.
    /// </summary>
    public static ModifyMaterial Flaring(Room room, Vector3 centre, Vector3 size, Vector3 mouthAt, Vector3 mouthSize, Color heat)
    {
        // An iron surround proud of the wall, a lintel over it and bars across the fire; sparks rise off it.
        var back = new Vector3(0f, 0f, MathF.Sign(mouthAt.Z) * 0.35f);
        room.Detail(mouthAt + back, mouthSize + new Vector3(1.4f, 1.4f, 0.4f), ThemeSlot.Dark, bevel: 0.15f)
            .Detail(mouthAt + new Vector3(0f, mouthSize.Y / 2f + 0.9f, 0f), new Vector3(mouthSize.X + 2.2f, 0.5f, mouthSize.Z + 1.2f), ThemeSlot.Trim, bevel: 0.1f)
            .Stream("Furnace sparks", mouthAt + new Vector3(0f, mouthSize.Y / 2f, 0f), Room.EmberSprite, heat, 6f, (1f, 2f), (1f, 2.5f), (0.08f, 0.16f), mouthSize.X / 2f);
        for (var k = -2; k <= 2; k++)
            room.Detail(mouthAt + new Vector3(k * mouthSize.X / 5f, 0f, 0f), new Vector3(0.25f, mouthSize.Y, mouthSize.Z + 0.6f), ThemeSlot.Dark);
        var mouth = KitObjects.Child(room.root.Transform, "Furnace mouth", mouthAt);
        var look = mouth.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder().BevelBox(mouthSize, 0.2f).Build("Furnace mouth");
        look.sharedMaterials = [Lit("Furnace mouth", heat, 1.2f)];
        var glow = mouth.AddComponent<ModifyMaterial>();
        var step = KitObjects.Trigger(room.root.Transform, "Furnace draught", centre, size).AddComponent<ObjectActivator>();
        step.disableOnExit = true;
        step.events.onActivate.Add(glow, static g => g.ChangeEmissionIntensity(FurnaceFlare));
        step.events.onDisActivate.Add(glow, static g => g.ChangeEmissionIntensity(1f));
        return glow;
    }

    public const float FurnaceFlare = 2.5f;

    /// <summary>
    /// Open air: while the player is in the volume the haze is gone and the camera clears to the sky; out of
    /// it the haze comes back.
    /// </summary>
    public static GameObject OpenAir(Room room, Vector3 centre, Vector3 size)
    {
        var step = KitObjects.Trigger(room.root.Transform, "Open air", centre, size).AddComponent<ObjectActivator>();
        step.disableOnExit = true;
        var clear = KitObjects.Child(step.Transform, "Clear air", Vector3.Zero);
        clear.AddComponent<FogEnabler>().disable = true;
        clear.AddComponent<SkyboxEnabler>();
        clear.SetActive(false);
        var haze = KitObjects.Child(step.Transform, "Haze", Vector3.Zero);
        haze.AddComponent<FogEnabler>();
        haze.SetActive(false);
        (step.events.toActivateObjects, step.events.toDisActivateObjects) = ([clear], [haze]);
        return clear;
    }

    /// <summary>
    /// A stretch where the dark closes in: walking into the volume fades the ambient light down to
    /// <see cref="DeepGloom"/> over <paramref name="seconds"/>, and walking out fades it back to full.
    /// </summary>
    public static AmbientFader Gloom(Room room, Vector3 centre, Vector3 size, float seconds)
    {
        var step = KitObjects.Trigger(room.root.Transform, "Gloom", centre, size).AddComponent<ObjectActivator>();
        step.disableOnExit = true;
        var fader = step.GameObject.AddComponent<AmbientFader>();
        fader.time = seconds;
        step.events.onActivate.Add(fader, static f => f.FadeTo(DeepGloom));
        step.events.onDisActivate.Add(fader, static f => f.FadeTo(1f));
        return fader;
    }

    public const float DeepGloom = 0.35f;

    /// <summary>A window full of fire: its pane steps through flame pictures, glowing, with the fire's light before it.</summary>
    public static AnimatedTexture FireWindow(Room room, Vector3 at, Vector3 size, float yaw, Color fire)
    {
        var pane = KitObjects.Child(room.root.Transform, "Fire window", at);
        pane.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var look = pane.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder { tileSize = MathF.Max(size.X, size.Y), uvOffset = new Vector2(0.5f, 0.5f) }.Box(size).Build("Fire window");
        var frames = FlameFrames.Value;
        look.sharedMaterials = [new Material("Unlit", Color.White) { name = "Fire window", unlit = true, mainTexture = frames[0] }];
        var book = pane.AddComponent<AnimatedTexture>();
        (book.delay, book.framePool) = (0.09f, [.. frames]);
        var glow = KitObjects.Child(pane.Transform, "Fire light", new Vector3(0f, 0f, 1.5f));
        var light = glow.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (fire, 12f, 1.4f);
        return book;
    }

    /// <summary>A soft round glow of <paramref name="colour"/> about a lamp, always facing the camera.</summary>
    public static GameObject Halo(Transform lamp, string name, Color colour, float size)
    {
        var halo = KitObjects.Child(lamp, name, Vector3.Zero);
        var sprite = halo.AddComponent<SpriteRenderer>();
        (sprite.sprite, sprite.size, sprite.color) = (HaloTexture.Value, new Vector2(size, size), colour);
        sprite.sharedMaterials = [new Material("Unlit", Color.White) { name = name, blend = BlendMode.Additive, unlit = true }];
        return halo;
    }

    static GameObject Glass(Room room, string name, Vector3 at, Color colour, float glow, float radius = 0.3f)
    {
        var go = KitObjects.Child(room.root.Transform, name, at);
        var look = go.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder().Sphere(radius, 8, 6).Build(name);
        look.sharedMaterials = [Lit(name, colour, glow)];
        return go;
    }

    static Material Lit(string name, Color colour, float glow) => new("Lit", colour) { name = name, emission = colour * glow };

    /// <summary>A soft round glow, white at its heart and gone at its rim, tinted by the sprite.</summary>
    static readonly Lazy<Texture2D> HaloTexture = new(() =>
    {
        const int Size = 32;
        var texture = new Texture2D(Size, Size) { name = "Halo", mipmaps = false };
        var r = Size / 2f - 0.5f;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Min(1f, MathF.Sqrt((x - r) * (x - r) + (y - r) * (y - r)) / r);
                var a = (1f - d) * (1f - d);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        texture.Apply();
        return texture;
    });

    const int FlameFrameCount = 6;

    /// <summary>Flames licking up a dark window, one picture a step of their flicker; each tongue rises and sways on a beat of its own.</summary>
    static readonly Lazy<Texture2D[]> FlameFrames = new(() =>
    {
        const int Size = 24;
        var frames = new Texture2D[FlameFrameCount];
        for (var f = 0; f < FlameFrameCount; f++)
        {
            var texture = new Texture2D(Size, Size) { name = "Flame frame " + f, mipmaps = false };
            var phase = f * MathF.Tau / FlameFrameCount;
            for (var y = 0; y < Size; y++)
                for (var x = 0; x < Size; x++)
                {
                    var u = x / (Size - 1f);
                    var v = y / (Size - 1f);
                    var tongues = 0.55f + 0.25f * MathF.Sin(u * 11f + phase) + 0.15f * MathF.Sin(u * 23f - 2f * phase);
                    var heat = MathX.Clamp01((tongues - v) * 2.2f);
                    var colour = heat > 0.7f ? new Color(1f, 0.9f, 0.5f) : heat > 0.3f ? new Color(1f, 0.45f, 0.1f) : heat > 0f ? new Color(0.6f, 0.12f, 0.04f) : new Color(0.05f, 0.03f, 0.03f);
                    texture.SetPixel(x, y, colour);
                }
            texture.Apply();
            frames[f] = texture;
        }
        return frames;
    });
}
