namespace Morvantic.Content;

public sealed partial class Room
{
    public const string GlareName = "Glare", WatchCameraName = "Watch camera", SparkingWireName = "Sparking wire", ScorchName = "Scorch";

    /// <summary>How far a watch camera turns either way from the wall it is bracketed to, and how fast it follows.</summary>
    public const float WatchCameraSweep = 70f, WatchCameraSpeed = 3f;

    static readonly Color WatchLens = new(1f, 0.16f, 0.1f), SparkWhite = new(1f, 0.85f, 0.5f);

    /// <summary>
    /// A soft glare of <paramref name="colour"/> <paramref name="size"/> across at <paramref name="at"/>, standing upright
    /// and turned to the player's eye wherever they look from, so that a fire or a lamp reads from down the room.
    /// </summary>
    public Room Glare(Vector3 at, Color colour, float size)
    {
        var go = KitObjects.Child(root.Transform, GlareName, at);
        var sprite = go.AddComponent<SpriteRenderer>();
        (sprite.sprite, sprite.size, sprite.facing, sprite.color) = (ParticleSprites.Get(ParticleSprite.Glow), new Vector2(size, size), SpriteFacing.Fixed, colour);
        sprite.sharedMaterials = [ParticleSprites.Material(GlareName, ParticleSprite.Glow, BlendMode.Additive)];
        go.AddComponent<billboard>().freeRotation = new Vector3(0f, 1f, 0f);
        return this;
    }

    /// <summary>
    /// A watch camera on a bracket out of the wall at <paramref name="at"/>, looking out along <paramref name="facing"/>:
    /// its head turns after the player, level, within <see cref="WatchCameraSweep"/> either way of the wall's normal,
    /// its red lens lit.
    /// </summary>
    public AlwaysLookAtCamera WatchCamera(Vector3 at, Side facing)
    {
        var yaw = MathX.LookRotation(facing.Outward());
        var bracket = KitObjects.Child(root.Transform, WatchCameraName, at);
        bracket.Transform.LocalRotation = yaw;
        Shape(ThemeSlot.Dark, m => m.Box(new Vector3(0.3f, 0.3f, 1.2f), MeshBuilder.At(at + Vector3.Transform(new Vector3(0f, 0.5f, -0.6f), yaw)))
            .Box(new Vector3(0.8f, 0.8f, 0.2f), MeshBuilder.At(at + Vector3.Transform(new Vector3(0f, 0.5f, -1.2f), yaw))));
        var head = KitObjects.Child(bracket.Transform, "Camera head", Vector3.Zero);
        var look = head.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder()
            .BevelBox(new Vector3(0.7f, 0.6f, 1.4f), 0.1f, MeshBuilder.At(new Vector3(0f, 0f, 0.3f)))
            .TaperedBox(new Vector2(0.8f, 0.7f), new Vector2(0.6f, 0.5f), 0.3f, at: MeshBuilder.At(new Vector3(0f, 0f, 1.1f), MathX.Euler(90f, 0f, 0f)))
            .Material(1)
            .Cylinder(0.16f, 0.08f, 10, at: MeshBuilder.At(new Vector3(0f, 0f, 1.27f), MathX.Euler(90f, 0f, 0f)))
            .Build("Watch camera");
        look.sharedMaterials = [new Material("Lit", Color.Hex(0x2E3238)) { name = "Camera body" }, new Material("Lit", WatchLens) { name = "Camera lens", emission = WatchLens * 2.5f }];
        var turn = head.AddComponent<AlwaysLookAtCamera>();
        (turn.speed, turn.easeIn, turn.useYAxis, turn.maxYAxisFromParent) = (WatchCameraSpeed, true, false, WatchCameraSweep);
        return turn;
    }

    /// <summary>
    /// The loose end of a live wire at <paramref name="at"/>, spitting sparks that fall and leave a glowing scorch
    /// where they land, gone again a moment later.
    /// </summary>
    public Room SparkingWire(Vector3 at)
    {
        var scorch = GameObject.Template(ScorchName);
        var mark = scorch.AddComponent<MeshRenderer>();
        mark.mesh = new MeshBuilder().Cylinder(0.35f, 0.03f, 10, at: MeshBuilder.At(new Vector3(0f, 0f, 0.02f), MathX.Euler(90f, 0f, 0f))).Build(ScorchName);
        mark.sharedMaterials = [new Material("Lit", SparkWhite.WithAlpha(0.8f)) { name = ScorchName, blend = BlendMode.Transparent, unlit = true, emission = SparkWhite }];
        var fade = scorch.AddComponent<RemoveOnTime>();
        (fade.time, fade.randomizer) = (1.2f, 0.4f);

        var go = KitObjects.Child(root.Transform, SparkingWireName, at);
        go.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY);
        var sparks = go.AddComponent<ParticleSystem>();
        (sparks.rateOverTime, sparks.startSpeed, sparks.startLifetime, sparks.startSize) = (9f, new FloatRange(2f, 6f), new FloatRange(1.5f, 2.5f), new FloatRange(0.08f, 0.16f));
        (sparks.gravityModifier, sparks.simulationSpace, sparks.startColor, sparks.maxParticles) = (1f, ParticleSimulationSpace.World, SparkWhite, 60);
        sparks.shape.angle = 50f;
        sparks.colorOverLifetime = Gradient.FadeOut(SparkWhite);
        (sparks.collision.enabled, sparks.collision.lifetimeLoss) = (true, 1f);
        ParticleSprites.Look(go.AddComponent<ParticleRenderer>(), SparkingWireName, ParticleSprite.Spark, BlendMode.Additive);
        go.AddComponent<ParticleCollisionSpawn>().toSpawn = scorch;
        return this;
    }
}
