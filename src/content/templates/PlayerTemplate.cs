namespace Morvantic.Content;

/// <summary>
/// The first-person player: a frictionless capsule body with its sensors, camera, sounds and effects, and
/// the hurt and death screens. Levels place one copy through <see cref="Templates.Player"/>.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";

    /// <summary>The eye above the body's origin; the capsule's top is at 2.</summary>
    public static readonly Vector3 EyeHeight = new(0f, 1.4f, 0f);

    /// <summary>The feet: the capsule's bottom, where the ground sensors sit.</summary>
    static readonly Vector3 Feet = new(0f, -1.5f, 0f);

    static readonly MadeOnce<Clips> clips = new(() => new Clips());

    /// <summary>Starts making the body's sounds on the thread pool, so that building the first player need not wait for them.</summary>
    public static Task Prepare() => clips.Task;

    sealed class Clips
    {
        public readonly AudioClip jump = PlayerSounds.Jump().ToClip();
        public readonly AudioClip land = PlayerSounds.Land().ToClip();
        public readonly AudioClip slam = PlayerSounds.Slam().ToClip();
        public readonly AudioClip dash = PlayerSounds.Dash().ToClip();
        public readonly AudioClip slide = PlayerSounds.Slide().ToClip();
        public readonly AudioClip wallJump = PlayerSounds.WallJump().ToClip();
        public readonly AudioClip hurt = PlayerSounds.Hurt().ToClip();
        public readonly AudioClip death = PlayerSounds.Death().ToClip();
        public readonly AudioClip staminaFail = PlayerSounds.StaminaFail().ToClip();
        public readonly AudioClip wind = PlayerSounds.Wind().ToClip();
        public readonly AudioClip heal = PlayerSounds.Heal().ToClip();
        public readonly AudioClip staminaFull = PlayerSounds.StaminaFull().ToClip();
        public readonly AudioClip[] footsteps = [.. Enumerable.Range(0, PlayerSounds.FootstepVariants).Select(v => PlayerSounds.Footstep(v).ToClip())];
    }

    /// <summary>
    /// The stride: an animator whose walk cycle calls for a footstep twice a cycle while the body walks, at a
    /// pace that follows the body's speed, and the source the steps play on.
    /// </summary>
    static void Footsteps(Transform root, AudioClip[] steps)
    {
        var go = GameObject.Template("Footsteps");
        go.Transform.SetParent(root, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0f, -1.5f, 0f);
        var aud = go.AddComponent<AudioSource>();
        (aud.playOnAwake, aud.volume) = (false, 0.45f);
        go.AddComponent<Animator>().Controller = StrideClips.Controller();
        var stride = go.AddComponent<PlayerAnimations>();
        stride.enemy = false;
        stride.footsteps = steps;
    }

    public static GameObject Build()
    {
        var sounds = clips.Value;
        var root = GameObject.Template(Name);
        root.tag = Tags.Player;
        root.Layer = Layers.Player;
        // First among the children, so that the body finds this animator as its own and sets its walking flag.
        Footsteps(root.Transform, sounds.footsteps);

        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = Balance.Player.Mass;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = Balance.Player.Radius;
        capsule.Height = Balance.Player.Height;
        capsule.Center = new Vector3(0f, 0.25f, 0f);
        capsule.sharedMaterial = Frictionless;

        var aud = root.AddComponent<AudioSource>();
        aud.playOnAwake = false;
        var body = root.AddComponent<NewMovement>();
        body.jumpSound = sounds.jump;
        body.landingSound = sounds.land;
        body.finalWallJump = sounds.wallJump;
        body.dodgeSound = sounds.dash;
        body.dashJumpSound = OneShot("Dash Jump Sound", sounds.dash, pitch: 1.3f);
        body.staminaFailSound = OneShot("Stamina Fail Sound", sounds.staminaFail);
        body.staminaFailSound.AddComponent<StaminaFail>();
        body.slideStopSound = OneShot("Slide Stop Sound", sounds.land, pitch: 1.4f, volume: 0.5f);
        body.quakeJumpSound = OneShot("Quake Jump Sound", sounds.jump, pitch: 1.5f, volume: 0.5f);
        body.impactDust = OneShot("Impact Dust", sounds.slam);
        PlayerEffects.ImpactDust(body.impactDust);
        body.fallParticle = Effect("Slam Trail", 10f);
        PlayerEffects.SlamTrail(body.fallParticle);
        body.slideParticle = Effect("Slide Trail", 30f);
        PlayerEffects.SlideTrail(body.slideParticle);
        body.slideScrapePrefab = Effect("Slide Scrape", 30f);
        PlayerEffects.Sparks(body.slideScrapePrefab, 120f);
        var slideSound = body.slideScrapePrefab.AddComponent<AudioSource>();
        slideSound.clip = sounds.slide;
        slideSound.volume = 0.7f;
        body.scrapePrefab = Effect("Wall Scrape", 30f);
        PlayerEffects.Sparks(body.scrapePrefab, 60f);
        body.dodgeParticle = Effect("Dash Burst", 1f);
        PlayerEffects.DashBurst(body.dodgeParticle);

        body.gc = Sensor(root, "GroundCheck", Feet, new Vector3(0.9f, 0.3f, 0.9f), slopeCheck: false);
        body.slopeCheck = Sensor(root, "SlopeCheck", Feet, new Vector3(0.6f, 0.4f, 0.6f), slopeCheck: true);
        body.gc.GameObject.AddComponent<AudioSource>().playOnAwake = false;
        body.gc.shockwave = TemplateCatalog.Get(WorldPieceTemplates.SlamWave);

        var wall = GameObject.Template("WallCheck");
        wall.Transform.SetParent(root.Transform, worldPositionStays: false);
        wall.Layer = Layers.GroundSensor;
        // Wide enough to reach a wall beside the capsule, and high enough off the feet that even the low
        // capsule of a slide never takes the floor for a wall.
        wall.Transform.LocalPosition = new Vector3(0f, 0.65f, 0f);
        var wallBox = wall.AddComponent<BoxCollider>();
        wallBox.isTrigger = true;
        wallBox.Size = new Vector3(1.6f, 1.6f, 1.6f);
        wall.AddComponent<WallCheck>();
        var wind = wall.AddComponent<AudioSource>();
        wind.clip = sounds.wind;
        wind.loop = true;
        wind.playOnAwake = false;
        wind.volume = 0f;

        var camera = GameObject.Template("Main Camera");
        camera.tag = Camera.MainCameraTag;
        camera.Transform.SetParent(root.Transform, worldPositionStays: false);
        camera.Transform.LocalPosition = EyeHeight;
        camera.AddComponent<Camera>().fieldOfView = 105f;
        camera.AddComponent<AudioListener>();
        var controller = camera.AddComponent<CameraController>();
        controller.hudCamera = LowResolution.AddCameras(camera);
        var targeter = camera.AddComponent<CameraFrustumTargeter>();
        targeter.mask = LayerMaskDefaults.Get(LMD.Enemies) | 1 << Layers.Item | 1 << Layers.Projectile;
        targeter.occlusionMask = LayerMaskDefaults.Get(LMD.Environment);
        // The guns and arms share one root, so that a left-handed hold mirrors them all together.
        var viewModel = GameObject.Template("View Model");
        viewModel.Transform.SetParent(camera.Transform, worldPositionStays: false);
        viewModel.AddComponent<ViewModelFlip>();
        RevolverTemplates.NewHolder().Transform.SetParent(viewModel.Transform, worldPositionStays: false);
        ArmTemplates.NewHolder().Transform.SetParent(viewModel.Transform, worldPositionStays: false);
        HookTemplates.Arm().Transform.SetParent(viewModel.Transform, worldPositionStays: false);

        root.AddComponent<PlayerMovementParenting>();
        root.AddComponent<PlayerMovementLimiter>();
        root.AddComponent<ClimbStep>();
        var guard = root.AddComponent<KeepInBounds>();
        guard.updateMode = KeepInBounds.UpdateMode.PhysicsStep;
        // No move of the body's own covers 5 units in a step; a longer one is a checkpoint or a teleporter.
        guard.maxConsideredDistance = 5f;

        var hud = PlayerHud.Build(root, body, new PlayerHud.Sounds(sounds.hurt, sounds.death, sounds.heal, sounds.staminaFull));
        targeter.crosshair = hud.GetComponentInChildren<Crosshair>(includeInactive: true)?.GetComponent<UIRect>();
        PlayerWaterView.Build(hud.Transform.Parent!.GameObject, camera);
        return root;
    }

    static readonly PhysicsMaterial Frictionless = new("Player")
    {
        dynamicFriction = 0f,
        staticFriction = 0f,
        frictionCombine = PhysicsMaterialCombine.Minimum,
        bounceCombine = PhysicsMaterialCombine.Minimum,
    };

    static GroundCheck Sensor(GameObject root, string name, Vector3 at, Vector3 size, bool slopeCheck)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Layer = Layers.GroundSensor;
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.Size = size;
        var sensor = go.AddComponent<GroundCheck>();
        sensor.slopeCheck = slopeCheck;
        return sensor;
    }

    /// <summary>An object that plays one sound where it is spawned and then removes itself.</summary>
    public static GameObject OneShot(string name, AudioClip clip, float pitch = 1f, float volume = 1f)
    {
        var go = GameObject.Template(name);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.pitch = pitch;
        source.volume = volume;
        source.playOnAwake = true;
        go.AddComponent<RemoveOnTime>().time = clip.Length + 0.1f;
        return go;
    }

    /// <summary>An effect that lives at most some seconds, in case its owner forgets it.</summary>
    public static GameObject Effect(string name, float seconds)
    {
        var go = GameObject.Template(name);
        go.AddComponent<RemoveOnTime>().time = seconds;
        return go;
    }
}
