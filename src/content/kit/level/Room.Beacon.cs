namespace Morvantic.Content;

public sealed partial class Room
{
    /// <summary>The Beacon's stone shaft: its half width and its height above the plinth.</summary>
    public const float BeaconShaftHalf = 4f, BeaconShaftHeight = 58f;

    /// <summary>How far the Beacon's lower gallery reaches out past the shaft's faces.</summary>
    public const float BeaconGalleryReach = 2.6f;

    static readonly Color BeaconFlame = new(1f, 0.55f, 0.16f);
    static readonly Color BeaconHeart = new(1f, 0.86f, 0.5f);

    /// <summary>The soft sprites of a fire's particles: its tongues of flame, its embers, and its smoke.</summary>
    public static readonly Material FlameSprite = ParticleSprites.Material("Fire flame", ParticleSprite.Flame, BlendMode.Additive),
        EmberSprite = ParticleSprites.Material("Fire embers", ParticleSprite.Glow, BlendMode.Additive),
        SmokeSprite = ParticleSprites.Material("Fire smoke", ParticleSprite.Smoke, BlendMode.Transparent);

    /// <summary>
    /// A town's brazier tower standing on the floor at <paramref name="at"/>: a square stone shaft on a stepped
    /// plinth, banded with string courses and slit windows lit from inside, a railed gallery round it at
    /// <paramref name="gallery"/>, and at its crown an iron bowl under a column of flame that throws embers and
    /// smoke up into the sky and lights the streets around it.
    /// </summary>
    public Room Beacon(Vector3 at, float gallery)
    {
        const float plinth = 3f, half = BeaconShaftHalf, height = BeaconShaftHeight;
        Solid(at + new Vector3(0f, plinth / 4f, 0f), new Vector3(14f, plinth / 2f, 14f), ThemeSlot.Trim, Tags.Floor, "Beacon plinth")
            .Solid(at + new Vector3(0f, plinth * 0.75f, 0f), new Vector3(11f, plinth / 2f, 11f), ThemeSlot.Pillar, Tags.Floor, "Beacon plinth");
        var foot = at + Vector3.UnitY * plinth;
        mesh.Material((int)ThemeSlot.Wall).BevelBox(new Vector3(half * 2f, height, half * 2f), 0.3f, MeshBuilder.At(foot + Vector3.UnitY * (height / 2f)));
        Collider(foot + Vector3.UnitY * (height / 2f), new Vector3(half * 2f, height, half * 2f), Tags.Wall, "Beacon");
        // String courses every storey, and a slit window on each face between them, glowing with the fire inside.
        for (var storey = 1; storey * 12f < height; storey++)
        {
            var y = storey * 12f;
            mesh.Material((int)ThemeSlot.Trim).BevelBox(new Vector3(half * 2f + 0.8f, 0.7f, half * 2f + 0.8f), 0.15f, MeshBuilder.At(foot + Vector3.UnitY * y));
            foreach (var side in Enum.GetValues<Side>())
            {
                var across = side is Side.North or Side.South;
                var face = foot + side.Outward() * (half + 0.05f) + Vector3.UnitY * (y + 6f);
                mesh.Material((int)ThemeSlot.Glow).Box(across ? new Vector3(0.9f, 4f, 0.2f) : new Vector3(0.2f, 4f, 0.9f), MeshBuilder.At(face));
                mesh.Material((int)ThemeSlot.Trim).Box(across ? new Vector3(1.7f, 0.4f, 0.5f) : new Vector3(0.5f, 0.4f, 1.7f), MeshBuilder.At(face - Vector3.UnitY * 2.2f));
            }
        }
        BeaconGallery(foot, gallery - plinth);

        // The crown: a corbelled cap, an iron bowl on it, and the fire.
        var crown = foot + Vector3.UnitY * height;
        mesh.Material((int)ThemeSlot.Trim).TaperedBox(new Vector2(half * 2f, half * 2f), new Vector2(half * 2f + 3f, half * 2f + 3f), 2f, at: MeshBuilder.At(crown + Vector3.UnitY));
        Span<Vector2> bowl = [new(0f, 0f), new(2.4f, 0f), new(5.6f, 2.6f), new(6.4f, 4.2f), new(5.8f, 4.2f), new(4.8f, 3f), new(0f, 2.2f)];
        mesh.Material((int)ThemeSlot.Dark).Lathe(bowl, 16, closed: true, smooth: false, at: MeshBuilder.At(crown + Vector3.UnitY * 2f));
        var fire = crown + Vector3.UnitY * 6f;
        BeaconFlameColumn(fire);
        Lamp(fire + Vector3.UnitY * 10f, BeaconFlame, 160f, 4f)
            .Lamp(foot + Vector3.UnitY * (gallery - plinth + 6f) + Vector3.UnitZ * -(half + 6f), BeaconHeart, 30f, 1.8f);
        BeaconFire(fire);
        return this;
    }

    /// <summary>
    /// The column of flame over the bowl: tongues of fire standing in a ring round a white-hot heart, drawn as
    /// their own light so that the Beacon burns against any sky.
    /// </summary>
    void BeaconFlameColumn(Vector3 fire)
    {
        // Tall enough to stand well clear of the bowl's rim from the street below, where the rim hides its foot.
        var b = new MeshBuilder().Cylinder(5.4f, 0.6f, 16, color: BeaconFlame);
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.Tau / 8f;
            var offset = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 3f;
            var height = 12f + (k * 5 % 8) * 1.6f;
            b.TaperedBox(new Vector2(3.4f, 3.4f), new Vector2(0.3f, 0.3f), height, at: MeshBuilder.At(offset + Vector3.UnitY * (height / 2f), MathX.Euler(0f, k * 29f, 0f)), color: BeaconFlame);
        }
        b.TaperedBox(new Vector2(6f, 6f), new Vector2(0.8f, 0.8f), 30f, at: MeshBuilder.At(Vector3.UnitY * 15f), color: BeaconHeart);
        var go = new GameObject("Beacon flame");
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = fire;
        var look = go.AddComponent<MeshRenderer>();
        look.mesh = b.Build("Beacon flame");
        look.sharedMaterials = [new Material("Lit", Color.White) { name = "Beacon flame", unlit = true, emission = BeaconFlame * 2.2f }];
    }

    /// <summary>A railed walkway round the shaft at <paramref name="height"/> above its foot, on corbels.</summary>
    void BeaconGallery(Vector3 foot, float height)
    {
        const float reach = BeaconGalleryReach, half = BeaconShaftHalf;
        var width = half * 2f + reach * 2f;
        Solid(foot + Vector3.UnitY * (height - 0.4f), new Vector3(width, 0.8f, width), ThemeSlot.Floor, Tags.Floor, "Beacon gallery");
        foreach (var side in Enum.GetValues<Side>())
        {
            var across = side is Side.North or Side.South;
            var edge = foot + side.Outward() * (half + reach - 0.25f) + Vector3.UnitY * (height + 0.6f);
            Detail(edge, across ? new Vector3(width, 0.3f, 0.3f) : new Vector3(0.3f, 0.3f, width), ThemeSlot.Trim);
            for (var along = -width / 2f + 0.3f; along <= width / 2f; along += 2.2f)
                Detail(edge - Vector3.UnitY * 0.45f + side.Along() * along, new Vector3(0.25f, 0.9f, 0.25f), ThemeSlot.Trim);
            for (var along = -half + 1f; along <= half; along += 3f)
                mesh.Material((int)ThemeSlot.Trim).TaperedBox(new Vector2(0.8f, 0.4f), new Vector2(0.8f, reach * 1.6f), 1.6f,
                    at: MeshBuilder.At(foot + side.Outward() * (half + reach * 0.4f) + side.Along() * along + Vector3.UnitY * (height - 1.6f), side.Yaw()));
        }
    }

    /// <summary>Tongues of flame licking up out of the bowl, embers carried high on the heat, and the smoke over them.</summary>
    void BeaconFire(Vector3 fire)
    {
        Stream("Beacon flames", fire, FlameSprite, BeaconFlame, 70f, (0.8f, 1.4f), (10f, 18f), (4f, 7f), 4.2f);
        Stream("Beacon embers", fire + Vector3.UnitY * 6f, EmberSprite, BeaconHeart, 30f, (2.5f, 4.5f), (9f, 16f), (0.25f, 0.5f), 5f);
        Stream("Beacon smoke", fire + Vector3.UnitY * 26f, SmokeSprite, new Color(0.24f, 0.18f, 0.16f, 0.55f), 8f, (6f, 9f), (4f, 7f), (8f, 14f), 3f);
    }

    /// <summary>
    /// Particles of <paramref name="material"/> rising from a square patch <paramref name="radius"/> each way of
    /// <paramref name="at"/>: flames, embers or smoke.
    /// </summary>
    public Room Stream(string name, Vector3 at, Material material, Color colour, float rate, FloatRange life, FloatRange speed, FloatRange size, float radius)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY);
        var ps = PlayerEffects.Stream(go, material, colour, rate, life, speed, size);
        ps.shape.type = ParticleShapeType.Box;
        ps.shape.boxSize = new Vector3(radius * 2f, radius * 2f, 0.1f);
        ps.maxParticles = 300;
        return this;
    }
}
