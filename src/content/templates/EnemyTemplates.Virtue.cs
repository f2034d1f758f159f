/*
 * Builds two enemy templates in code: a hovering flyer and the ground sigil it uses as its
 * projectile. BuildVirtue fills a FlyerKit.Kind, lets FlyerKit.Flyer make the root and body, then
 * adds model, animation and effects to them. It gets the sigil by name from TemplateCatalog, under
 * the same constant BuildInsignia gives its root. BuildInsignia lays five sprites over one
 * another, using a texture drawn pixel by pixel in Sigil, and attaches the column from Pillar,
 * which stays inactive until it is needed.
 */
namespace Morvantic.Content;

public static partial class EnemyTemplates
{
    public const string Virtue = "Virtue";
    public const string VirtueInsignia = "Virtue Insignia";

    static readonly Color VirtueCyan = Color.Hex(0x5AE8FF);
    static readonly Color PillarWhite = new(0.85f, 0.97f, 1f);

    // A robed angel of pale stone and gold that hovers out of reach; its arms rise as the pillar is called.
    static GameObject BuildVirtue()
    {
        var kind = new FlyerKit.Kind
        {
            name = Virtue,
            type = EnemyType.Virtue,
            enemyClass = EnemyClass.Divine,
            health = Balance.Flyers.VirtueHealth,
            radius = 2.8f,
            mass = Balance.Flyers.VirtueMass,
            glow = VirtueCyan,
            flat = Color.Hex(0xE6E0D2),
            hurt = FlyerSounds.VirtueHurt,
            death = FlyerSounds.VirtueDeath,
            windUp = FlyerSounds.VirtueWindUp,
            spot = FlyerSounds.VirtueSpot,
            lose = FlyerSounds.VirtueSpot,
        };
        var (root, body) = FlyerKit.Flyer(kind);
        var skin = EnemyKit.Paint(FlyerModels.VirtuePaint);
        FlyerModels.Virtue(root, skin, FlyerKit.Glow(Virtue, VirtueCyan, 3f), 1.5f);
        // Flyer must have run by now: the collider is looked up under the root, and the lookup has
        // no fallback if none is there.
        root.GetComponentInChildren<SphereCollider>()!.Center = new Vector3(0f, 0.3f, 0f);
        root.AddComponent<Animator>().Controller = FlyerClips.Virtue();
        body.projectile = TemplateCatalog.Get(VirtueInsignia);
        body.chargeParticle = FlyerKit.Charge(root, VirtueCyan, 2.4f);
        body.enrageEffect = TemplateCatalog.Get(EnemyLooks.Enrage);
        body.gib = TemplateCatalog.Get(DroneScrap);
        body.explosion = TemplateCatalog.Get(ExplosionTemplates.Big);
        body.shootMaterial = null;
        EnemyLooks.AddSimplifiers(root, kind.flat);
        var heart = root.AddComponent<Light>();
        (heart.color, heart.range, heart.intensity) = (VirtueCyan, 8f, 1.5f);
        return root;
    }

    /// <summary>
    /// The sigil on the ground: a turning disc of runes with four rings that leap apart, then a column of
    /// white light that throws the player up. Its sound is the column's thunder.
    /// </summary>
    static GameObject BuildInsignia()
    {
        var root = GameObject.Template(VirtueInsignia);
        // Kinematic and without gravity, so neither falling nor collisions move the sigil.
        var rb = root.AddComponent<Rigidbody>();
        (rb.IsKinematic, rb.UseGravity) = (true, false);
        var insignia = root.AddComponent<VirtueInsignia>();
        insignia.damage = Balance.Flyers.PillarDamage;
        insignia.explosionLength = Balance.Flyers.PillarSeconds;
        insignia.charges = 1;
        // This one texture serves all five layers below; the other two differ in corner count,
        // ring count or seed, so each version can be told apart.
        var sigil = Sigil(3, rings: 2, seed: 1);
        insignia.predictiveVersion = Sigil(5, rings: 2, seed: 2);
        insignia.multiVersion = Sigil(4, rings: 3, seed: 3);
        // Layer 0 is the 9-unit disc and layers 1 to 4 are the 7-unit rings. All start at the same
        // spot, so they overlap until something moves them.
        for (var i = 0; i < 5; i++)
        {
            var layer = EnemyRig.Child(root.Transform, i == 0 ? "Sigil" : "Ring " + i, Vector3.Zero);
            var sprite = layer.AddComponent<SpriteRenderer>();
            (sprite.sprite, sprite.color, sprite.facing) = (sigil, VirtueCyan, SpriteFacing.Fixed);
            sprite.size = Vector2.One * (i == 0 ? 9f : 7f);
            sprite.sharedMaterials = [new Material("Lit", Color.White) { name = "Sigil", unlit = true, blend = BlendMode.Additive, doubleSided = true }];
            // A quarter turn about X lays the upright sprite flat on the ground.
            layer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }
        var light = root.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (VirtueCyan, 10f, 2f);
        var hum = root.AddComponent<AudioSource>();
        (hum.clip, hum.spatialBlend, hum.playOnAwake, hum.volume) = (EnemyKit.Clip(FlyerSounds.InsigniaHum), 1f, true, 0.6f);
        insignia.explosion = Pillar(root);
        return root;
    }

    /// <summary>
    /// Mesh and collider are made about one unit in size and stretched together by the final scale,
    /// so a change to that scale resizes both the look and the touch.
    /// </summary>
    static GameObject Pillar(GameObject root)
    {
        var pillar = EnemyRig.Child(root.Transform, "Pillar", Vector3.Zero);
        pillar.Layer = Layers.Projectile;
        var r = pillar.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder()
            .Cylinder(0.5f, 1f, 12, smooth: true, at: MeshBuilder.At(new Vector3(0f, 0.5f, 0f)), color: PillarWhite)
            .Cylinder(0.3f, 1f, 10, smooth: true, at: MeshBuilder.At(new Vector3(0f, 0.5f, 0f)), color: Color.White)
            .Build("Pillar");
        r.sharedMaterials = [new Material("Lit", PillarWhite) { name = "Pillar", unlit = true, blend = BlendMode.Additive, emission = PillarWhite * 2f, doubleSided = true }];
        var col = pillar.AddComponent<CapsuleCollider>();
        (col.isTrigger, col.Radius, col.Height, col.Center) = (true, 0.5f, 1f, new Vector3(0f, 0.5f, 0f));
        var thunder = pillar.AddComponent<AudioSource>();
        (thunder.clip, thunder.spatialBlend, thunder.playOnAwake) = (EnemyKit.Clip(FlyerSounds.Pillar), 1f, true);
        var glow = pillar.AddComponent<Light>();
        (glow.color, glow.range, glow.intensity) = (PillarWhite, 14f, 4f);
        // Eight units across and two hundred high: no dodging it by jumping.
        pillar.Transform.Position = new Vector3(0f, -20f, 0f);
        // The collider's centre, half a unit up, lands at -20 + 0.5 * 200 = 80, and its 0.5 radius
        // becomes 4 across the ground.
        pillar.Transform.LocalScale = new Vector3(8f, 200f, 8f);
        // Left inactive so that the thunder, which plays on awake, waits for the column to be
        // switched on.
        pillar.SetActive(false);
        return pillar;
    }

    /// <summary>A round sigil: rings of runes around a star of as many points as asked, white on clear.</summary>
    static Texture2D Sigil(int points, int rings, int seed)
    {
        const int Side = 128;
        var texture = new Texture2D(Side, Side) { name = "Sigil " + seed, filterMode = FilterMode.Bilinear, wrapMode = WrapMode.Clamp, mipmaps = false };
        var random = new Random(seed);
        // One random value for each of 48 slots round the circle, 7.5 degrees apiece. The same
        // seed gives the same runes.
        var ticks = new float[48];
        for (var k = 0; k < ticks.Length; k++) ticks[k] = random.NextSingle();
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                // Samples at pixel centres and maps them to -1..1: x = 0 gives about -0.992 and x
                // = 127 about 0.992.
                var u = (x + 0.5f) / Side * 2f - 1f;
                var v = (y + 0.5f) / Side * 2f - 1f;
                var r = MathF.Sqrt(u * u + v * v);
                var a = MathF.Atan2(v, u);
                // Each shape keeps the larger ink value, so crossings do not add up. Far from a
                // line the value goes negative, and the clamp below turns it to zero.
                var ink = 0f;
                for (var ring = 0; ring < rings; ring++)
                {
                    // Rings step inward from 0.95 to 0.83 to 0.71, each fading out 0.018 either
                    // side, about one pixel.
                    var at = 0.95f - 0.12f * ring;
                    ink = MathF.Max(ink, 1f - MathF.Abs(r - at) / 0.018f);
                }
                // Runes: broken marks between the two outer rings.
                var slot = (int)((a + MathF.PI) / (2f * MathF.PI) * ticks.Length) % ticks.Length;
                // An angle of exactly pi gives slot 48, which the remainder wraps to 0. The band
                // fits between the rings at 0.95 and 0.83, so moving those means moving it too.
                if (r > 0.86f && r < 0.92f && ticks[slot] > 0.45f) ink = MathF.Max(ink, 0.9f);
                // The star: a polygon's edges, drawn as lines from point to point.
                var star = MathF.Cos(MathF.PI / points) / MathF.Cos((a % (2f * MathF.PI / points) + 2f * MathF.PI / points) % (2f * MathF.PI / points) - MathF.PI / points);
                // The star factor is 1 at a corner and cos(pi / points) at mid-edge: with 4 points
                // the outline runs from 0.62 in to about 0.44. Its double remainder is needed
                // because % keeps the sign of a negative angle.
                ink = MathF.Max(ink, (1f - MathF.Abs(r - 0.62f * star) / 0.02f) * (r < 0.7f ? 1f : 0f));
                ink = MathF.Max(ink, 1f - MathF.Abs(r - 0.2f) / 0.025f);
                // Drawn added to the light, so the ink is in the colour and the clear parts are black.
                var c = MathX.Clamp01(ink);
                texture.SetPixel(x, y, new Color(c, c, c, c));
            }
        }
        texture.Apply();
        return texture;
    }
}
