/*
 * Checks components that turn, move, switch or fade an object according to the camera, a parent, a
 * target or time. Tests that depend on the viewer place a camera with PlayerCamera, then step the
 * world before reading a rotation, colour or active state. The distance gate and the distance
 * switch remember their earlier answer, so the order in which distances are visited is part of
 * what is tested. Fades are read from the component's own colour or, for a surface, from a
 * MaterialPropertyBlock.
 */
namespace Morvantic.Tests;

public sealed class FacingAndFadeTests : ComponentTest
{
    [Fact]
    public void A_turret_without_its_height_axis_turns_about_the_vertical_only()
    {
        PlayerCamera(new Vector3(10f, 8f, 10f));
        var turret = Thing("turret").AddComponent<AlwaysLookAtCamera>();
        turret.useYAxis = false;
        Run(0.2f);
        var forward = turret.Transform.Forward;
        Assert.Equal(0f, forward.Y, 4);
        // The camera is equally far along X and Z, so the flat direction is at 45 degrees and X is
        // 1/√2, about 0.707; the camera's height of 8 plays no part.
        Assert.Equal(Vector3.Normalize(new Vector3(1f, 0f, 1f)).X, forward.X, 3);
    }

    [Fact]
    public void A_turret_with_an_angle_limit_does_not_move_at_all_beyond_it()
    {
        // The camera is 40 degrees off the turret's forward axis, outside the 30 degree limit. The
        // offset and the parent clamp are set as well, so that either one being applied on its own
        // would show.
        PlayerCamera(new Vector3(MathF.Sin(40f * MathF.PI / 180f), 0f, MathF.Cos(40f * MathF.PI / 180f)) * 20f);
        var turret = Thing("turret").AddComponent<AlwaysLookAtCamera>();
        (turret.maxAngle, turret.useYAxis, turret.rotationOffset, turret.maxYAxisFromParent) = (30f, false, new Vector3(0f, 5f, 0f), 1f);
        Run(0.5f);
        Assert.True(turret.Transform.Rotation.ApproxEquals(Quaternion.Identity), "no turn, clamp or offset that frame");
    }

    /// <summary>
    /// Angles above 180 are first read as negative: 300 becomes -60 and is held at -45, 200 becomes
    /// -160 and is held at -30, while 170 stays positive and is held at 30. Clamping before the
    /// conversion would send 300 to 45.
    /// </summary>
    [Theory]
    [InlineData(-10f, 45f, -10f)]
    [InlineData(-60f, 45f, -45f)]
    [InlineData(300f, 45f, -45f)]
    [InlineData(200f, 30f, -30f)]
    [InlineData(170f, 30f, 30f)]
    public void An_angle_is_read_as_signed_before_it_is_clamped(float degrees, float max, float expected) =>
        Assert.Equal(expected, AlwaysLookAtCamera.ClampSigned(degrees, max), 3);

    [Fact]
    public void An_eased_turret_closes_a_small_error_by_speed_times_the_error()
    {
        var camera = PlayerCamera(new Vector3(0f, 0f, 20f));
        var turret = Thing("turret").AddComponent<AlwaysLookAtCamera>();
        (turret.speed, turret.easeIn) = (90f, true);
        // The turret first settles on the camera straight ahead, so the yaw starts from 0 when the
        // camera moves 10 degrees round.
        Run(0.1f);
        camera.Transform.Position = new Vector3(MathF.Sin(10f * MathF.PI / 180f), 0f, MathF.Cos(10f * MathF.PI / 180f)) * 20f;
        world.Frame(0.005f);
        // 0.005 s × 90 × 10 degrees = 4.5 degrees of the 10.
        var yaw = MathF.Atan2(turret.Transform.Forward.X, turret.Transform.Forward.Z) * 180f / MathF.PI;
        Assert.Equal(4.5f, yaw, 0);
    }

    [Fact]
    public void An_upright_billboard_turns_to_the_camera_and_never_tilts()
    {
        // cam is static and may hold a camera from an earlier world, so it is cleared before this
        // test makes its own.
        billboard.cam = null;
        PlayerCamera(new Vector3(5f, 12f, -5f));
        var sign = Thing("sign").AddComponent<billboard>();
        sign.freeRotation = new Vector3(0f, 1f, 0f);
        Frames(2);
        Assert.Equal(Vector3.UnitY.Y, sign.Transform.Up.Y, 4);
        // Turned 180 degrees from the camera, as a sprite's face is.
        Assert.True(Vector3.Dot(sign.Transform.Forward, Vector3.Normalize(new Vector3(-5f, 0f, 5f))) > 0.99f);
    }

    [Fact]
    public void A_mirrored_child_is_set_right_unless_it_asks_to_stay_mirrored()
    {
        var mirror = Thing("mirror");
        mirror.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var right = Thing("right", parent: mirror.Transform).AddComponent<InvertCorrection>();
        var kept = Thing("kept", parent: mirror.Transform).AddComponent<InvertCorrection>();
        kept.invert = true;
        Frames(4);
        // The parent scales X by -1, so a world scale of 1 means the child has flipped its own.
        Assert.Equal(1f, right.Transform.LossyScale.X);
        Assert.Equal(-1f, kept.Transform.LossyScale.X);
    }

    /// <summary>Moves its object after every other component's late update, as a camera rig might.</summary>
    [ExecutionOrder(1000)]
    sealed class LateMover : Behaviour
    {
        protected override void LateUpdate() => Transform.Position += Vector3.UnitX;
    }

    [Fact]
    public void The_late_follower_ends_the_frame_on_its_target_and_the_early_one_a_frame_behind()
    {
        var leader = Thing("leader");
        leader.AddComponent<LateMover>();
        var early = Thing("early").AddComponent<CopyPositionAndRotation>();
        var late = Thing("late").AddComponent<LateCopyPositionAndRotation>();
        early.target = late.target = leader.Transform;
        Frames(3);
        Assert.Equal(leader.Transform.Position, late.Transform.Position);
        // The leader moves one unit after the early follower has copied it, leaving that one a
        // unit short; the late follower copies after the move.
        Assert.Equal(leader.Transform.Position - Vector3.UnitX, early.Transform.Position);
    }

    [Fact]
    public void A_decoration_between_the_two_distances_keeps_its_previous_answer()
    {
        var camera = PlayerCamera(Vector3.Zero);
        var gate = new DecorDistanceGate();
        world.Frame(Frame);
        // 130 counts as far and 100 as near. At 115 the gate repeats its last answer, true after
        // 130 and false after 100, which keeps a decoration from flickering at the border.
        Assert.True(gate.IsFar(new Vector3(130f, 0f, 0f), 0f));
        Assert.True(gate.IsFar(new Vector3(115f, 0f, 0f), 0f));
        Assert.False(gate.IsFar(new Vector3(100f, 0f, 0f), 0f));
        Assert.False(gate.IsFar(new Vector3(115f, 0f, 0f), 0f));
        _ = camera;
    }

    [Fact]
    public void A_light_switched_by_distance_goes_off_beyond_it_and_on_only_well_within()
    {
        var camera = PlayerCamera(Vector3.Zero);
        var lamp = Thing("lamp", new Vector3(95f, 0f, 0f));
        // The light is a child, so switching it off leaves DisableAtDistance on the lamp running
        // to switch it on again.
        var light = Thing("light", parent: lamp.Transform);
        light.AddComponent<Light>();
        lamp.AddComponent<DisableAtDistance>();
        Run(0.5f);
        Assert.True(light.ActiveSelf);
        lamp.Transform.Position = new Vector3(101f, 0f, 0f);
        Run(0.5f);
        Assert.False(light.ActiveSelf);
        lamp.Transform.Position = new Vector3(95f, 0f, 0f);
        Run(0.5f);
        // 95 was near enough to stay lit at the start but does not bring the light back; 89 does.
        Assert.False(light.ActiveSelf);
        lamp.Transform.Position = new Vector3(89f, 0f, 0f);
        Run(0.5f);
        Assert.True(light.ActiveSelf);
        _ = camera;
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(14f, 0.25f)]
    [InlineData(26f, 0f)]
    public void A_distance_lamp_falls_off_steeply_past_its_near_distance(float distance, float share)
    {
        PlayerCamera(Vector3.Zero);
        var lamp = Thing("lamp", new Vector3(distance, 0f, 0f));
        var light = lamp.AddComponent<Light>();
        light.intensity = 2f;
        var fade = lamp.AddComponent<LightDistanceFade>();
        (fade.minDistance, fade.maxDistance) = (10f, 26f);
        Frames(8);
        // At 14 the lamp is a quarter of the way from 10 to 26. An even fade would leave 0.75 of
        // the light, but 0.25 is expected, an intensity of 0.5. At the far distance the light is
        // disabled, so its intensity is not read.
        if (share == 0f) Assert.False(light.Enabled);
        else Assert.Equal(2f * share, light.intensity, 3);
    }

    [Fact]
    public void A_distant_sprite_is_invisible_at_its_near_distance_and_full_beyond_its_far_one()
    {
        var camera = PlayerCamera(Vector3.Zero);
        var go = Thing("sprite", new Vector3(10f, 0f, 0f));
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.color = Color.White.WithAlpha(0.8f);
        var fade = go.AddComponent<DistantSprite>();
        (fade.mininumDistance, fade.maximumDistance) = (10f, 30f);
        Frames(4);
        Assert.Equal(0f, sprite.color.a);
        go.Transform.Position = new Vector3(20f, 0f, 0f);
        Frames(4);
        // 20 is halfway from 10 to 30, so half of the sprite's starting alpha shows: 0.8 / 2 =
        // 0.4. That starting alpha, not 1, is the ceiling.
        Assert.Equal(0.4f, sprite.color.a, 3);
        go.Transform.Position = new Vector3(40f, 0f, 0f);
        Frames(4);
        Assert.Equal(0.8f, sprite.color.a, 3);
        _ = camera;
    }

    [Fact]
    public void A_sprite_fade_that_keeps_its_object_stops_at_nothing_and_a_surface_fade_prefers_the_tint()
    {
        var sprite = Thing("sprite");
        sprite.AddComponent<SpriteRenderer>();
        var spriteFade = sprite.AddComponent<ScaleNFade>();
        (spriteFade.fade, spriteFade.ft, spriteFade.fadeSpeed, spriteFade.dontDestroyOnZero) = (true, FadeType.Sprite, 2f, true);
        var surface = Thing("surface");
        var tinted = new Material("Lit", Color.White);
        tinted.SetColor(ScaleNFade.Tint, new Color(1f, 0f, 0f, 1f));
        var renderer = Box(surface, tinted);
        var surfaceFade = surface.AddComponent<ScaleNFade>();
        (surfaceFade.fade, surfaceFade.ft, surfaceFade.fadeSpeed) = (true, FadeType.Renderer, 1f);
        Run(0.25f);
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        Assert.True(surfaceFade.hasTint);
        Assert.InRange(block.GetColor(ScaleNFade.Tint).a, 0.7f, 0.8f);
        Run(1f);
        Assert.True(sprite.Exists());
        // The last step may overshoot zero by up to 2 / 60, about 0.033, which the lower bound
        // allows for.
        Assert.InRange(sprite.GetComponent<SpriteRenderer>()!.color.a, -0.05f, 0f);
        Assert.False(surface.Exists(), "a faded surface removes its object");
    }

    [Fact]
    public void An_image_fade_with_no_ceiling_fades_to_full_and_says_so_once()
    {
        var go = Thing("image");
        var image = go.AddComponent<Image>();
        var fade = go.AddComponent<ImageFadeIn>();
        (fade.maxAlpha, fade.startAt0, fade.speed) = (0f, true, 2f);
        var full = 0;
        fade.onFull.AddListener(() => full++);
        Run(1f);
        // A maxAlpha of 0 is taken as 1. At speed 2 the fade ends after 0.5 s, and the remaining
        // half second shows that onFull is not raised again.
        Assert.Equal((1f, 1), (image.color.a, full));
        fade.ResetFade();
        Run(0.25f);
        Assert.Equal(0.5f, image.color.a, 1);
    }

    [Fact]
    public void A_decal_follows_the_player_over_its_surface_one_copy_at_a_time()
    {
        PlayerCamera(new Vector3(0f, 2f, -6f));
        var decal = GameObject.Template("decal");
        var wall = Thing("wall", new Vector3(0f, 2f, 0f));
        var box = wall.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(8f, 4f, 1f));
        wall.AddComponent<PlayerDistanceDecal>().decal = decal;
        // The box is 1 deep, from z = -0.5 to 0.5, so the player at -0.2 is inside the trigger and
        // later, at -5, outside it.
        var player = Thing("player body", new Vector3(0f, 1f, -0.2f));
        player.tag = Tags.Player;
        player.AddComponent<CapsuleCollider>();
        var body = player.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        Run(0.1f);
        Run(0.1f);
        var marks = Obj.FindAll<Transform>().Count(t => t.GameObject.name == "decal(Clone)");
        Assert.Equal(1, marks);
        player.Transform.Position = new Vector3(0f, 1f, -5f);
        Run(0.1f);
        Assert.DoesNotContain(Obj.FindAll<Transform>(), t => t.GameObject.name == "decal(Clone)");
    }

    [Fact]
    public void A_kept_object_outlives_a_scene_load_and_a_detached_one_keeps_its_place_in_the_world()
    {
        world.Scenes.Override("Empty room for keeping", _ => { });
        var carousel = Thing("carousel", new Vector3(5f, 0f, 0f));
        carousel.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        var rider = Thing("rider", new Vector3(2f, 1f, 0f), carousel.Transform);
        rider.AddComponent<DetachFromParent>().detachOnStart = true;
        // Taken before detaching: with the parent moved and turned, it differs from the local (2,
        // 1, 0), so a detach that kept the local position would show.
        var world0 = rider.Transform.Position;
        var kept = Thing("kept");
        kept.AddComponent<DontDestroy>();
        var lost = Thing("lost");
        Frames(1);
        Assert.Equal((null, world0), (rider.Transform.Parent, rider.Transform.Position));
        world.Scenes.LoadNow("Empty room for keeping");
        Assert.True(kept.Exists());
        Assert.False(lost.Exists());
    }
}
