/*
 * Exercises lamps, the ambient fader, animated textures and sprites, layers, arcs, materials and
 * scene switches by stepping simulated time and reading back what the components wrote. Each test
 * builds its objects with Thing, sets the component's fields, then moves time on with Run, Frames
 * or world.Frame. Fields are normally set after AddComponent and before the first frame, while
 * Lamp holds its object inactive so that they are there at enabling too. Fog and ambient strength
 * sit in RenderSettings, outside any object, so the tests that use them set or restore the value
 * themselves.
 */
namespace Morvantic.Tests;

public sealed class LightAndSurfaceTests : ComponentTest
{
    /// <summary>
    /// The delay is fixed at 0.5 seconds and the lit state at intensity 2 and range 10; the run
    /// times and expected values in the flicker tests follow from these numbers.
    /// </summary>
    static (Flicker flicker, Light light) Lamp(bool onlyOnce, bool quick, bool forceOn = false)
    {
        // Set up switched off, as a scene builds it, so that it is enabled with its values in place.
        var go = Thing("lamp");
        go.SetActive(false);
        var light = go.AddComponent<Light>();
        (light.intensity, light.range) = (2f, 10f);
        var flicker = go.AddComponent<Flicker>();
        (flicker.delay, flicker.onlyOnce, flicker.quickFlicker, flicker.forceOnAfterDisable) = (0.5f, onlyOnce, quick, forceOn);
        go.SetActive(true);
        return (flicker, light);
    }

    [Fact]
    public void A_flicker_that_happens_once_lights_after_its_delay_and_stays_lit()
    {
        var (_, light) = Lamp(onlyOnce: true, quick: false);
        // 0.3 seconds falls short of the 0.5 second delay, so the lamp is dark; the next 0.3 makes
        // 0.6 and passes it.
        Run(0.3f);
        Assert.Equal(0f, light.intensity);
        Run(0.3f);
        Assert.Equal((2f, 10f), (light.intensity, light.range));
        // Four more delays go by here, so a flicker that kept repeating would have had its chance
        // to go dark again.
        Run(2f);
        Assert.Equal(2f, light.intensity);
    }

    [Fact]
    public void A_quick_flicker_goes_dark_a_tenth_of_a_second_after_it_lights()
    {
        var (_, light) = Lamp(onlyOnce: true, quick: true);
        // 0.55 is past the delay of 0.5 but inside the tenth of a second that follows; 0.12 more
        // makes 0.67, beyond the 0.6 at which the light goes out.
        Run(0.55f);
        Assert.Equal(2f, light.intensity);
        Run(0.12f);
        Assert.Equal(0f, light.intensity);
    }

    [Fact]
    public void A_flicker_forced_on_is_left_lit_when_its_object_is_switched_off_mid_flicker()
    {
        var (flicker, light) = Lamp(onlyOnce: false, quick: false, forceOn: true);
        Run(0.3f);
        // The switch-off comes before the 0.5 second delay has run out, so the intensity of 2 has
        // to come from the disabling and not from the timer.
        flicker.GameObject.SetActive(false);
        Assert.Equal(2f, light.intensity);
    }

    [Fact]
    public void The_ambient_fader_reaches_half_way_in_half_its_time()
    {
        var fader = Thing("fader").AddComponent<AmbientFader>();
        fader.time = 2f;
        Run(0.1f);
        fader.FadeTo(0.5f);
        // One second of a two second fade must already give 0.5, the target itself, so the fade is
        // not half way between start and target at this point.
        Run(1f);
        Assert.Equal(0.5f, RenderSettings.GetGlobalFloat(RenderSettings.AmbientStrength), 2);
        // With no time to fade over, the value is read straight after the call with no frame
        // between, so FadeTo has to write it itself.
        fader.time = 0f;
        fader.FadeTo(0.2f);
        Assert.Equal(0.2f, RenderSettings.GetGlobalFloat(RenderSettings.AmbientStrength));
        // The strength is global and outlives the fader, so it is put back to 1 for whatever reads
        // it next.
        RenderSettings.SetGlobalFloat(RenderSettings.AmbientStrength, 1f);
    }

    [Fact]
    public void A_flip_book_steps_through_its_frames_and_starts_again()
    {
        var go = Thing("screen");
        var renderer = Box(go);
        var frames = new List<Texture2D?> { new(1, 1) { name = "0" }, new(1, 1) { name = "1" }, new(1, 1) { name = "2" } };
        var book = go.AddComponent<AnimatedTexture>();
        // Off a frame boundary, so that the pace does not hang on the rounding of a frame's length: six frames a step.
        (book.delay, book.framePool) = (0.09f, frames);
        var shown = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            world.Frame(Frame);
            var name = renderer.sharedMaterials[0]!.mainTexture?.name;
            // Only changes are recorded, and frames that show no texture yet are skipped. Sixty
            // frames at six a step give ten entries: three full rounds and the first frame again.
            if (name is not null && (shown.Count == 0 || shown[^1] != name)) shown.Add(name);
        }
        Assert.Equal(["0", "1", "2", "0", "1", "2", "0", "1", "2", "0"], shown);
    }

    [Fact]
    public void A_pose_past_the_end_shows_the_first_and_is_passed_on_to_the_copies()
    {
        Texture2D a = new(1, 1), b = new(1, 1), c = new(1, 1);
        var copy = Thing("copy").AddComponent<SpritePoses>();
        copy.GameObject.AddComponent<Image>();
        // The copy has two poses with c first, so its fallback differs from the fallback a of the
        // main one.
        copy.poses = [c, b];
        var poses = Thing("poses").AddComponent<SpritePoses>();
        poses.GameObject.AddComponent<Image>();
        (poses.poses, poses.copyChangeTo) = ([a, b, c], [copy]);
        // Index 2 is the third pose here but past the end of the copy's two, so the copy falls
        // back to its first, which is also c.
        poses.ChangePose(2);
        Assert.Same(c, poses.GetComponent<Image>()!.texture);
        Assert.Same(c, copy.GetComponent<Image>()!.texture);
        // Index 5 is past both ends. The copy shows c and not a, which proves that the index is
        // passed on and not the chosen texture.
        poses.ChangePose(5);
        Assert.Same(a, poses.GetComponent<Image>()!.texture);
        Assert.Same(c, copy.GetComponent<Image>()!.texture);
    }

    [Fact]
    public void A_blinking_sprite_fades_out_over_a_second_and_back_in_over_the_next()
    {
        var go = Thing("star");
        var sprite = go.AddComponent<SpriteRenderer>();
        var blink = go.AddComponent<SpriteController>();
        (blink.blinking, blink.fadeSpeed) = (true, 1f);
        // At one unit of alpha a second the sprite is near 0 after 1.02 seconds, near 0.5 at 1.52
        // and near 1 at 2.07. The ranges reach slightly below 0 and above 1 because a frame can
        // overshoot the turning point.
        Run(1.02f);
        Assert.InRange(sprite.color.a, -0.05f, 0.05f);
        Run(0.5f);
        Assert.InRange(sprite.color.a, 0.4f, 0.6f);
        Run(0.55f);
        Assert.InRange(sprite.color.a, 0.9f, 1.05f);
    }

    [Fact]
    public void A_layer_change_without_delay_happens_on_the_first_frame_and_leaves_nothing_behind()
    {
        var go = Thing("cube");
        var change = go.AddComponent<ChangeLayer>();
        change.layer = Layers.Inert;
        Frames(2);
        Assert.Equal(Layers.Inert, go.Layer);
        Assert.Null(go.GetComponent<ChangeLayer>());
    }

    [Fact]
    public void An_arc_far_from_the_camera_stops_crackling()
    {
        var camera = PlayerCamera(Vector3.Zero);
        var go = Thing("arc", new Vector3(10f, 0f, 0f));
        var line = go.AddComponent<LineRenderer>();
        var arc = go.AddComponent<ElectricityLine>();
        (arc.minWidth, arc.maxWidth) = (0.1f, 5f);
        Run(0.5f);
        // A set keeps distinct widths only, so more than three entries in thirty frames means the
        // width really varies.
        var near = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            world.Frame(Frame);
            near.Add(line.widthMultiplier);
        }
        Assert.True(near.Count > 3);
        go.Transform.Position = new Vector3(130f, 0f, 0f);
        // The arc gets two seconds to notice its new distance before the width is sampled; after
        // that, any further write would break the exact comparison.
        Run(2f);
        var far = line.widthMultiplier;
        Run(1f);
        Assert.Equal(far, line.widthMultiplier);
        _ = camera;
    }

    [Fact]
    public void A_material_swap_goes_back_and_a_glow_change_leaves_the_material_shared()
    {
        // The green emission matters further down: at intensity 0 it must read as black in the
        // override while this material stays as it is.
        var shared = new Material("Lit", Color.White) { emission = new Color(0f, 1f, 0f) };
        var go = Thing("statue");
        var renderer = Box(go, shared);
        var hot = new Material("Lit", Color.Black);
        var swap = go.AddComponent<ChangeMaterials>();
        (swap.mr, swap.materials) = (renderer, [hot]);
        swap.Activate();
        Assert.Same(hot, renderer.sharedMaterials[0]);
        swap.Reverse();
        Assert.Same(shared, renderer.sharedMaterials[0]);

        var glow = go.AddComponent<ModifyMaterial>();
        glow.ChangeEmissionIntensity(0f);
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, 0);
        Assert.Equal((0f, Color.Black), (block.GetFloat(ModifyMaterial.EmissiveIntensity), block.emission!.Value.WithAlpha(1f)));
        // The new colour is stored in full while the intensity stays 0, so the two are kept as
        // separate values in the block of slot 0.
        glow.ChangeEmissionColor(new Color(1f, 0f, 0f));
        renderer.GetPropertyBlock(block, 0);
        Assert.Equal((0f, new Color(1f, 0f, 0f)), (block.GetFloat(ModifyMaterial.EmissiveIntensity), block.GetColor(ModifyMaterial.EmissiveColor)));
        Assert.Same(shared, renderer.sharedMaterials[0]);
    }

    [Fact]
    public void A_lamp_takes_the_colour_of_the_glow_it_stands_for()
    {
        var panel = Box(Thing("panel"));
        // The glow is set in the property block and not in the material, so the sync has to read
        // the override.
        panel.SetPropertyBlock(new MaterialPropertyBlock { emission = new Color(0.2f, 0.9f, 0.8f) });
        var lamp = Thing("lamp");
        var light = lamp.AddComponent<Light>();
        var sync = lamp.AddComponent<LightGetEmissiveColor>();
        sync.targetRenderer = panel;
        sync.SyncLightColor();
        Assert.Equal(new Color(0.2f, 0.9f, 0.8f), light.color);
    }

    [Fact]
    public void A_pulsing_shape_cycles_its_first_blend_shape_and_rests_far_away()
    {
        var camera = PlayerCamera(Vector3.Zero);
        var go = Thing("blob", new Vector3(5f, 0f, 0f));
        var renderer = Box(go);
        // The deltas need one entry per vertex; they are all zero, so no vertex moves and just the
        // weight is tested.
        renderer.mesh!.blendShapes.Add(new BlendShape { name = "Swell", deltaVertices = new Vector3[renderer.mesh.vertices.Length] });
        var morph = go.AddComponent<MorphTarget>();
        Run(0.5f);
        Assert.InRange(renderer.GetBlendShapeWeight(0), 25f, 35f);
        Run(1.3f);
        Assert.InRange(renderer.GetBlendShapeWeight(0), 0f, 15f);
        go.Transform.Position = new Vector3(200f, 0f, 0f);
        // The shape gets time to notice the distance first; its blend must then hold still for
        // another half second.
        Run(1.5f);
        var resting = morph.blend;
        Run(0.5f);
        Assert.Equal(resting, morph.blend);
        _ = camera;
    }

    [Fact]
    public void Fog_and_sky_switches_act_once_when_asked_to()
    {
        RenderSettings.fog = false;
        var fog = Thing("fog").AddComponent<FogEnabler>();
        // Adding the component has already enabled it once, so the enabling below counts as the
        // second and must leave the fog off.
        fog.oneTime = true;
        Assert.True(RenderSettings.fog);
        RenderSettings.fog = false;
        fog.Enabled = false;
        fog.Enabled = true;
        Assert.False(RenderSettings.fog);

        var camera = PlayerCamera(Vector3.Zero);
        var sky = Thing("sky").AddComponent<SkyboxEnabler>();
        sky.disable = true;
        sky.Activate();
        Assert.Equal(CameraClearFlags.SolidColor, camera.GetComponent<Camera>()!.clearFlags);
    }

    [Fact]
    public void A_retired_glow_puts_itself_and_its_sprite_out_as_it_starts()
    {
        var go = Thing("halo");
        var sprite = go.AddComponent<SpriteRenderer>();
        var glow = go.AddComponent<AmbientGlow>();
        Frames(1);
        Assert.Equal((false, false), (sprite.Enabled, glow.Enabled));
    }
}
