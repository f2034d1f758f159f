/*
 * Tests particle switches and collision marks, scrolling surfaces that carry objects, baked light
 * strengths and the search for a camera quad. Jet and Belt build the common set-ups, and the
 * expected values follow from their rates, lifetimes and sizes. Carried objects are put straight
 * into attachedObjects after a first frame, without a real contact. State outside the objects,
 * such as preferences, the scroller list and Time.TimeScale, is checked or changed along the way.
 */
namespace Morvantic.Tests;

public sealed class ParticleAndScrollTests : ComponentTest
{
    static ParticleSystem Jet(GameObject go, float rate = 50f)
    {
        var jet = go.AddComponent<ParticleSystem>();
        (jet.rateOverTime, jet.startLifetime, jet.startSpeed) = (rate, 3f, 2f);
        return jet;
    }

    [Fact]
    public void Environment_particles_start_stopped_on_a_new_install_and_restart_when_switched_on()
    {
        // The stored setting is a negative: true means the particles are off, and that is what a
        // new install starts with.
        Assert.True(PrefsManager.Required.GetBoolLocal(ConfigProperties.Local.DisableEnvironmentParticles));
        var go = Thing("dust");
        var dust = Jet(go);
        var enviro = go.AddComponent<EnviroParticle>();
        Run(0.5f);
        Assert.Equal((false, 0), (dust.IsPlaying, dust.ParticleCount));
        PrefsManager.Required.SetBoolLocal(ConfigProperties.Local.DisableEnvironmentParticles, false);
        enviro.CheckEnviroParticles();
        Run(0.5f);
        Assert.True(dust.ParticleCount > 0);
        PrefsManager.Required.SetBoolLocal(ConfigProperties.Local.DisableEnvironmentParticles, true);
        enviro.CheckEnviroParticles();
        // No frame runs after the check, so it has to clear the living particles at once and not
        // just stop new ones.
        Assert.Equal(0, dust.ParticleCount);
    }

    [Fact]
    public void A_cluster_switched_off_lets_its_airborne_particles_live_out_their_lives()
    {
        var jets = new[] { Jet(Thing("a")), Jet(Thing("b")) };
        var go = Thing("fountains");
        go.SetActive(false);
        var cluster = go.AddComponent<ParticleCluster>();
        // Only the first jet belongs to the cluster; the second keeps running and shows that
        // others are left alone.
        cluster.particles = [jets[0]];
        go.SetActive(true);
        Run(0.5f);
        var airborne = jets[0].ParticleCount;
        cluster.EmissionOff();
        Run(0.5f);
        // The oldest particle is about one second old and lives for three, so with emission off
        // the count can neither rise nor fall yet.
        Assert.Equal(airborne, jets[0].ParticleCount);
        Assert.True(jets[1].ParticleCount > 0);
        // This makes 3.5 seconds since the last emission, longer than the 3 second lifetime, so
        // none can be left.
        Run(3f);
        Assert.Equal(0, jets[0].ParticleCount);
        cluster.EmissionOn();
        Run(0.2f);
        Assert.True(jets[0].ParticleCount > 0);
    }

    [Fact]
    public void A_spray_of_particles_striking_a_wall_in_one_report_leaves_one_mark_facing_out_of_it()
    {
        var wall = Thing("wall", new Vector3(0f, 0f, 3f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 0.5f);
        var mark = GameObject.Template("mark");
        var go = Thing("spray");
        var spray = go.AddComponent<ParticleSystem>();
        (spray.rateOverTime, spray.startSpeed, spray.startLifetime, spray.looping) = (0f, 20f, 2f, false);
        // A zero angle sends all particles straight along Z. With no emission rate, the twenty
        // emitted by hand are the only ones, and they strike together.
        spray.shape.angle = 0f;
        spray.collision.enabled = true;
        spray.collision.lifetimeLoss = 1f;
        go.AddComponent<ParticleCollisionSpawn>().toSpawn = mark;
        Frames(1);
        spray.Emit(20);
        Run(0.5f);
        var marks = Obj.FindAll<Transform>().Where(t => t.GameObject.name == "mark(Clone)").ToList();
        Assert.Single(marks);
        // The wall is centred at 3 and 0.5 thick, so its near face is at 2.75. The mark must lie
        // there and face back along -Z towards the spray.
        Assert.InRange(marks[0].Position.Z, 2.6f, 2.8f);
        Assert.True(Vector3.Dot(marks[0].Forward, -Vector3.UnitZ) > 0.99f);
    }

    static (ScrollingTexture belt, MeshRenderer look) Belt(Vector3 force, float yaw = 0f, bool carry = true)
    {
        var go = Thing("belt");
        go.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        var texture = new Texture2D(1, 1);
        var material = new Material("Lit", Color.White) { mainTexture = texture, textureScale = new Vector2(2f, 3f), textureOffset = new Vector2(0.3f, 0f) };
        var look = Box(go, material, new Material("Lit", Color.White));
        // The second sub-mesh is empty, but it gives the mesh a slot for the second material, so
        // the test can check that this slot gets no scroll.
        look.mesh!.subMeshes = [look.mesh.subMeshes[0], []];
        go.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        var belt = go.AddComponent<ScrollingTexture>();
        (belt.scrollSpeedX, belt.scrollAttachedObjects, belt.force, belt.relativeDirection) = (0.5f, carry, force, yaw != 0f);
        return (belt, look);
    }

    [Fact]
    public void A_scrolling_surface_replaces_its_offset_with_the_flow_and_keeps_its_scale()
    {
        var (_, look) = Belt(Vector3.Zero, carry: false);
        Run(2f);
        var block = new MaterialPropertyBlock();
        look.GetPropertyBlock(block, 0);
        var st = block.textureTransform!.Value;
        Assert.Equal(2f, st.X);
        Assert.Equal(3f, st.Y);
        // 0.5 a second for two seconds gives an offset of 1; adding it to the material's own 0.3
        // would give 1.3 and fail.
        Assert.Equal(1f, st.Z, 1);
        Assert.Equal(0f, st.W);
        look.GetPropertyBlock(block, 1);
        Assert.Null(block.textureTransform);
        Assert.NotNull(look.sharedMaterials[0]);
    }

    [Fact]
    public void A_carried_object_rides_to_the_edge_then_is_hidden_and_cleared_within_five_seconds()
    {
        var (belt, _) = Belt(new Vector3(2f, 0f, 0f));
        // The collider reaches to x = 2 and one unit of grace makes the limit 3. From 2.9 at 2
        // units a second, the crate is still inside after 0.02 seconds and outside after 0.12.
        var crate = Thing("crate", new Vector3(2.9f, 0.5f, 0f));
        Frames(1);
        belt.attachedObjects.Add(crate.Transform);
        Assert.Contains(belt.Transform, ComponentsDatabase.Required.scrollers);
        // One unit beyond the bounds it stays; a little further and it is dropped.
        Run(0.02f);
        Assert.True(crate.ActiveSelf);
        Run(0.1f);
        Assert.False(crate.ActiveSelf);
        Assert.Empty(belt.attachedObjects);
        // Leaving the belt only hides the crate; it is destroyed later, so it may still exist
        // while it is inactive.
        Run(5f);
        Assert.False(crate.Exists());
        Obj.Destroy(belt.GameObject);
        Frames(1);
        Assert.DoesNotContain(belt.Transform, ComponentsDatabase.Required.scrollers);
    }

    /// <summary>
    /// The force (0, 0, 2) is multiplied by the facing on each axis. At 180 degrees the facing is
    /// (0, 0, -1), giving -2 along Z; at 90 it is (1, 0, 0), so every product is zero and the crate
    /// stays put.
    /// </summary>
    [Theory]
    [InlineData(180f, -2f)]
    [InlineData(90f, 0f)]
    public void A_surface_that_carries_relative_to_its_facing_multiplies_axis_by_axis(float yaw, float along)
    {
        var (belt, _) = Belt(new Vector3(0f, 0f, 2f), yaw);
        var crate = Thing("crate", new Vector3(0f, 1f, 0f));
        Frames(1);
        belt.attachedObjects.Add(crate.Transform);
        Run(0.5f);
        Assert.Equal(along * 0.5f, crate.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_harpoon_stays_carried_while_its_point_of_contact_is_on_the_surface()
    {
        var (belt, _) = Belt(Vector3.Zero);
        var harpoon = Thing("harpoon", new Vector3(4f, 1f, 0f));
        Frames(1);
        belt.attachedObjects.Add(harpoon.Transform);
        // The harpoon itself is at x = 4, beyond the limit of 3, but its contact offset of -3 puts
        // the tested point at 1, on the surface.
        belt.specialScrollers.Add(new WaterDryTracker(harpoon.Transform, new Vector3(-3f, 0f, 0f)));
        Run(0.1f);
        Assert.True(harpoon.ActiveSelf);
        Assert.Single(belt.attachedObjects);
    }

    /// <summary>
    /// The number in the name is the channel minus two, held between 1 and 6: channel 5 gives 3,
    /// channel 2 would give 0 and becomes 1, and channel 12 would give 10 and becomes 6.
    /// </summary>
    [Theory]
    [InlineData(2, "_BakedLights1Strength")]
    [InlineData(3, "_BakedLights1Strength")]
    [InlineData(5, "_BakedLights3Strength")]
    [InlineData(8, "_BakedLights6Strength")]
    [InlineData(12, "_BakedLights6Strength")]
    public void Baked_light_channels_map_to_six_strengths(int channel, string name) => Assert.Equal(name, BakeVertexLights.PropertyName(channel));

    [Fact]
    public void A_baked_strength_above_one_is_written_as_one_and_kept_as_given()
    {
        var a = Box(Thing("a"));
        var b = Box(Thing("b"));
        var lights = Thing("lights").AddComponent<BakeVertexLights>();
        (lights.bakedRenderers, lights.UVTargetChannel) = ([a, null, b], 4);
        lights.Strength = 1.5f;
        var block = new MaterialPropertyBlock();
        // The block is read from b because it comes after the null entry, which shows that the gap
        // is skipped and does not end the loop.
        b.GetPropertyBlock(block);
        Assert.Equal((1f, 1.5f), (block.GetFloat("_BakedLights2Strength"), lights.Strength));
    }

    [Fact]
    public void The_quad_fixer_looks_twice_a_second_of_real_time_while_paused_and_places_the_quad_once_found()
    {
        var fixer = Thing("fixer").AddComponent<QuadTransformFixer>();
        Time.TimeScale = 0f;
        Run(0.2f);
        var first = fixer.nextSearchTime;
        // 0.4 seconds have now passed, less than the half second interval, so the next search time
        // must not have moved; the following 0.2 crosses it. Game time stands still throughout, so
        // the timer has to use real time.
        Run(0.2f);
        Assert.Equal(first, fixer.nextSearchTime);
        Run(0.2f);
        Assert.Equal(first + 0.5f, fixer.nextSearchTime, 1);
        var body = Thing(QuadTransformFixer.PlatformerName);
        // The quad is found by this exact chain of names below the body, so every parent in
        // between has to be there.
        var quad = Thing("Quad", parent: Thing("Virtual Camera", parent: Thing("Camera", parent: Thing("CameraParent", parent: body.Transform).Transform).Transform).Transform);
        // Longer than one interval, so at least one search runs after the quad exists.
        Run(0.6f);
        Time.TimeScale = 1f;
        Assert.Same(quad, fixer.lastProcessedQuad);
        Assert.Equal(new Vector3(1f, 2f, 1f), quad.Transform.LocalScale);
    }
}
