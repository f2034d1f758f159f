/*
 * Checks how water tracks the bodies, enemies and player inside it, and which splashes, wetness,
 * screen tint and foam follow from that. Tests build tanks and crates with the helpers below, run
 * the game briefly so that the triggers fire, and read the water's lists directly. Bodies are
 * counted per collider, the underwater view per water and dry pockets per collider, so something
 * inside twice must leave twice before it is let go. Crates are often made kinematic to hold them
 * in place, and are created in the tank's reach after it.
 */
namespace Morvantic.Tests;

/// <summary>Tanks of water beside the range's player, with the level's own splash templates.</summary>
public sealed class WaterTests : IDisposable
{
    /// <summary>The tank's top: its surface.</summary>
    const float Surface = 10f;

    readonly Playtest game;

    public WaterTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        game.Run(0.1f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Makes a cube of water 10 units wide around the centre. A centre at Y 5 puts the top at
    /// Surface; another height moves the surface with it, so Y -4 gives a top at 1.
    /// </summary>
    static Water Tank(Vector3 centre, Color? tint = null)
    {
        var go = new GameObject("Tank") { Layer = Layers.Water };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.Size = new Vector3(10f, 10f, 10f);
        var water = go.AddComponent<Water>();
        water.splash = TemplateCatalog.Get(WaterTemplates.Splash);
        water.smallSplash = TemplateCatalog.Get(WaterTemplates.SmallSplash);
        water.bubblesParticle = TemplateCatalog.Get(WaterTemplates.Bubbles);
        // Without a tint the water keeps the colour it was created with.
        if (tint is { } c) water.clr = c;
        return water;
    }

    /// <summary>
    /// Makes a unit cube with its own rigidbody, under gravity unless the caller changes that
    /// before running the game.
    /// </summary>
    static Rigidbody Crate(Vector3 at, float mass = 2f, int layer = Layers.Default)
    {
        var go = new GameObject("Crate") { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>
    /// Finds live splashes by the template's name with the clone suffix, so the templates
    /// themselves are not counted. It looks through objects that carry a RandomPitch.
    /// </summary>
    static List<GameObject> Splashes(string template) =>
        [.. Obj.FindAll<RandomPitch>().Select(p => p.GameObject).Where(g => g.name == template + "(Clone)")];

    /// <summary>
    /// At mass 2, a speed of 30 earns the big splash and 20 the small one, while a kinematic body
    /// earns none. The big enemy layer gets the big splash even at 5, and the hit box layer gets
    /// the small one even at 30. A body of mass 0.5 also stays with the small splash at 30.
    /// </summary>
    [Theory]
    [InlineData(-30f, 2f, Layers.Default, false, WaterTemplates.Splash)]
    [InlineData(-20f, 2f, Layers.Default, false, WaterTemplates.SmallSplash)]
    [InlineData(-20f, 2f, Layers.Default, true, null)]
    [InlineData(-5f, 2f, Layers.BigEnemy, false, WaterTemplates.Splash)]
    [InlineData(-30f, 2f, Layers.EnemyHitBox, false, WaterTemplates.SmallSplash)]
    [InlineData(-30f, 0.5f, Layers.Default, false, WaterTemplates.SmallSplash)]
    public void A_body_entering_gets_the_splash_its_speed_weight_and_kind_earn(float speed, float mass, int layer, bool kinematic, string? splash)
    {
        var water = Tank(new Vector3(200f, 5f, 0f));
        game.Run(0.05f);
        // The crate's underside starts 0.1 above the surface. Even at 5 units a second it travels
        // 0.25 in the 0.05 second run, enough to enter.
        var crate = Crate(new Vector3(200f, Surface + 0.6f, 0f), mass, layer);
        crate.UseGravity = false;
        crate.IsKinematic = kinematic;
        crate.Velocity = new Vector3(0f, speed, 0f);
        // A kinematic body is not moved by its velocity, so it is put into the water by hand.
        if (kinematic) crate.Transform.Position += Vector3.UnitY * -1f;
        game.Run(0.05f);

        // The body must be tracked in each case, so a missing splash cannot be explained by a
        // missed entry.
        Assert.Contains(crate, water.rbs);
        var big = Splashes(WaterTemplates.Splash);
        var small = Splashes(WaterTemplates.SmallSplash);
        // Both sizes are counted, so the wrong one appearing beside the right one also fails.
        Assert.Equal(splash == WaterTemplates.Splash ? 1 : 0, big.Count);
        Assert.Equal(splash == WaterTemplates.SmallSplash ? 1 : 0, small.Count);
        if (splash is not null)
        {
            // Three times the crate's diagonal.
            Assert.Equal(3f * MathF.Sqrt(3f), (big.Count > 0 ? big[0] : small[0]).Transform.LocalScale.X, 0.01f);
        }
    }

    [Theory]
    [InlineData(30f, WaterTemplates.Splash)]
    [InlineData(15f, WaterTemplates.SmallSplash)]
    [InlineData(5f, null)]
    public void A_body_leaving_upward_splashes_by_its_speed_half_a_unit_above_the_surface(float speed, string? splash)
    {
        var water = Tank(new Vector3(200f, 5f, 0f));
        // The crate's top is at 9.7, just under the surface, and it is held there until released
        // below.
        var crate = Crate(new Vector3(200f, Surface - 0.8f, 0f));
        crate.IsKinematic = true;
        game.Run(0.1f);
        Assert.Contains(crate, water.rbs);
        // Any splash made by the entry is cleared here, so that what is found later belongs to the
        // exit. The frame after it completes the removal.
        foreach (var old in Obj.FindAll<RandomPitch>()) Obj.Destroy(old.GameObject);
        game.Run(Playtest.FrameSeconds);

        crate.IsKinematic = false;
        // Without gravity the crate leaves at the very speed it was given.
        crate.UseGravity = false;
        crate.Velocity = new Vector3(0f, speed, 0f);
        // Even at 5 units a second the crate needs to rise just 1.3 units to clear the surface,
        // about a quarter of the second allowed.
        game.RunUntil(() => !water.rbs.Contains(crate), 1f);

        Assert.DoesNotContain(crate, water.rbs);
        // The name "none" matches no template, so the slow case gets an empty list.
        var made = Splashes(splash ?? "none");
        Assert.Equal(splash is null ? 0 : 1, made.Count);
        Assert.Empty(Splashes(splash == WaterTemplates.Splash ? WaterTemplates.SmallSplash : WaterTemplates.Splash));
        if (splash is not null) Assert.Equal(Surface + 0.5f, made[0].Transform.Position.Y, 0.05f);
        Assert.True(crate.GetComponent<Wet>()!.drying);
    }

    [Fact]
    public void A_body_with_two_colliders_in_is_let_go_only_when_the_second_leaves()
    {
        var water = Tank(new Vector3(200f, 5f, 0f));
        var crate = Crate(new Vector3(200f, 5f, 0f));
        crate.IsKinematic = true;
        // Both colliders belong to one rigidbody, so the water sees two entries for the same body.
        crate.GameObject.AddComponent<SphereCollider>().Radius = 0.4f;
        game.Run(0.1f);
        // The two lists run in parallel: a body's place in rbs is also the place of its collider
        // count in rbCalls.
        Assert.Equal(2, water.rbCalls[water.rbs.IndexOf(crate)]);

        // Exit is called by hand because the two colliders sit on one object and would otherwise
        // leave together.
        water.Exit(crate.GetComponent<SphereCollider>()!);
        Assert.Equal(1, water.rbCalls[water.rbs.IndexOf(crate)]);
        // With one collider still in, the body is neither dripping nor drying yet.
        Assert.Null(crate.GetComponent<Wet>()!.currentWetEffect);
        Assert.False(crate.GetComponent<Wet>()!.drying);

        water.Exit(crate.GetComponent<BoxCollider>()!);
        Assert.DoesNotContain(crate, water.rbs);
        Assert.True(crate.GetComponent<Wet>()!.drying);
    }

    [Fact]
    public void A_collider_whose_body_is_on_its_parent_is_not_tracked()
    {
        var water = Tank(new Vector3(200f, 5f, 0f));
        var crate = Crate(new Vector3(200f, 30f, 0f));
        crate.IsKinematic = true;
        var child = new GameObject("Handle");
        child.Transform.SetParent(crate.Transform, worldPositionStays: false);
        // The body itself is at Y 30, far above the tank, but this offset puts its child's
        // collider at Y 5, inside the water.
        child.Transform.LocalPosition = new Vector3(0f, -25f, 0f);
        child.AddComponent<BoxCollider>();
        game.Run(0.1f);

        // The handle touches the water without a rigidbody on its own object, and its parent's
        // body must not be taken instead.
        Assert.Empty(water.rbs);
    }

    [Fact]
    public void An_enemy_is_held_up_only_once_it_is_under_and_is_let_go_as_it_rises_out()
    {
        var water = Tank(new Vector3(200f, 5f, 0f));
        game.Run(0.05f);
        var filth = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), new Vector3(200f, 7f, 0f), Quaternion.Identity).GetComponent<EnemyIdentifier>()!;
        var rb = filth.GetComponent<Rigidbody>()!;
        // Held still so that the test alone decides the enemy's height.
        rb.IsKinematic = true;
        var root = filth.GetComponent<Collider>()!;
        game.Run(0.05f);
        // The expected result is worked out from the collider's real height: the enemy counts as
        // under once its top is less than one unit above the surface.
        var submerged = root.Bounds.Max.Y - 1f < Surface;
        // The enemy is watched from the moment it touches the water, whether or not it is deep
        // enough to be held up.
        Assert.Contains(root, water.enemiesToCheck);
        Assert.Equal(submerged, water.rbs.Contains(rb));
        Assert.Equal(submerged, filth.underwater);

        filth.Transform.Position = new Vector3(200f, 3f, 0f);
        game.Run(0.05f);
        Assert.True(filth.underwater);
        Assert.Contains(rb, water.rbs);

        // Its top more than a unit out while its feet are still in: released by the step's test, not by leaving.
        var topAbove = root.Bounds.Max.Y - filth.Transform.Position.Y;
        // Places the enemy's top 1.2 above the surface, 0.2 past the one unit allowed.
        filth.Transform.Position = new Vector3(200f, Surface + 1.2f - topAbove, 0f);
        game.Run(0.05f);
        // Confirms that the collider still reaches into the water, so the release cannot come from
        // leaving it.
        Assert.True(root.Bounds.Min.Y < Surface);
        Assert.False(filth.underwater);
        Assert.DoesNotContain(rb, water.rbs);
        // Still watched, so it can be held up again when it sinks.
        Assert.Contains(root, water.enemiesToCheck);

        filth.Transform.Position = new Vector3(200f, 3f, 0f);
        game.Run(0.05f);
        // Now far above the tank, the enemy must drop out of the watch list as well.
        filth.Transform.Position = new Vector3(200f, 40f, 0f);
        game.Run(0.05f);
        Assert.False(filth.underwater);
        Assert.Empty(water.enemiesToCheck);
    }

    [Fact]
    public void Two_overlapping_waters_open_the_view_twice_and_the_last_one_out_closes_it()
    {
        var view = UnderwaterController.Instance!;
        Tank(new Vector3(200f, 5f, 0f), new Color(0f, 0f, 0f, 0f));
        // The tanks cover Z -5 to 5 and Z 3 to 13, so they overlap between 3 and 5.
        Tank(new Vector3(200f, 5f, 8f), new Color(1f, 0f, 0f));
        game.Run(0.05f);

        // Z 4 lies in both tanks, and each one adds a call to the view's count.
        game.PlacePlayer(new Vector3(200f, 4f, 4f)).Run(0.1f);
        Assert.Equal(2, view.underWaterCalls);
        Assert.True(view.inWater);
        // Z 10 lies in the second tank alone: one call is taken back and the view stays under
        // water.
        game.PlacePlayer(new Vector3(200f, 4f, 10f)).Run(0.1f);
        Assert.Equal(1, view.underWaterCalls);
        Assert.True(view.inWater);
        // The keyword is the whole screen's: leaving either water clears it.
        Assert.False(RenderSettings.IsKeywordEnabled(Water.UnderwaterKeyword));

        // Z -2 lies in the first tank alone. Its tint is fully transparent, so the overlay must
        // take the default colour rather than vanish.
        game.PlacePlayer(new Vector3(200f, 4f, -2f)).Run(0.1f);
        Assert.Equal(0.3f, view.overlay!.color.a, 0.001f);
        Assert.Equal(view.defaultColor, view.overlay.color);

        // Outside both tanks the count reaches 0, and that closes the view and turns the overlay
        // off.
        game.PlacePlayer(new Vector3(200f, 20f, -20f)).Run(0.1f);
        Assert.Equal(0, view.underWaterCalls);
        Assert.False(view.inWater);
        Assert.Equal(view.offColor, view.overlay.color);
    }

    [Fact]
    public void A_crate_in_two_overlapping_air_pockets_is_out_of_the_water_until_it_leaves_both()
    {
        var water = Tank(new Vector3(200f, 5f, 0f));
        var pockets = new List<DryZone>();
        // The pockets cover Z -2 to 1 and Z -1 to 2, so the crate at the centre lies wholly inside
        // both.
        foreach (var z in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            var go = new GameObject("Pocket");
            go.Transform.Position = new Vector3(200f, 5f, z);
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.Size = new Vector3(3f, 3f, 3f);
            pockets.Add(go.AddComponent<DryZone>());
        }
        var crate = Crate(new Vector3(200f, 5f, 0f));
        crate.IsKinematic = true;
        game.Run(0.1f);
        var dry = DryZoneController.Instance!;
        var col = crate.GetComponent<Collider>()!;
        // As with the water's lists, a collider and its count of pockets share the same index.
        Assert.Equal(2, dry.colliderCalls[dry.colliders.IndexOf(col)]);
        Assert.DoesNotContain(crate, water.rbs);

        // Switching a pocket off counts as leaving it, and the count drops at once, without a
        // frame being run.
        pockets[0].Enabled = false;
        Assert.Equal(1, dry.colliderCalls[dry.colliders.IndexOf(col)]);
        Assert.DoesNotContain(crate, water.rbs);
        pockets[1].Enabled = false;
        // When the last pocket goes, the water takes the crate back straight away although it has
        // not moved.
        Assert.Contains(crate, water.rbs);
    }

    [Fact]
    public void Switching_a_water_off_lets_go_of_every_body_with_its_exit_effects()
    {
        var water = Tank(new Vector3(200f, 5f, 0f));
        // Letting a body go removes it from the list being emptied, so with three of them any that
        // was skipped would show up.
        Rigidbody[] crates = [Crate(new Vector3(198f, 5f, 0f)), Crate(new Vector3(200f, 5f, 0f)), Crate(new Vector3(202f, 5f, 0f))];
        foreach (var crate in crates) crate.IsKinematic = true;
        game.Run(0.1f);
        Assert.Equal(3, water.rbs.Count);

        water.Enabled = false;

        // No frame runs after the switch, so the release has to happen while the water is being
        // disabled.
        Assert.Empty(water.rbs);
        Assert.All(crates, c => Assert.True(c.GetComponent<Wet>()!.drying));
        Assert.Empty(water.bubblesEffects);
    }

    [Fact]
    public void A_player_wading_gets_a_foam_ring_that_follows_the_surface_and_fades_after_leaving()
    {
        // The foam template has to be available before the player enters the water.
        new GameObject("References").AddComponent<DefaultReferenceManager>().continuousSplash = TemplateCatalog.Get(WaterTemplates.Wading);
        // Shallow water up to the player's waist, on the range floor.
        var water = Tank(new Vector3(200f, -4f, 0f));
        game.PlacePlayer(new Vector3(200f, PlayerRange.StandingY, 0f)).Run(0.1f);

        var ring = Assert.Single(water.continuousSplashes);
        // The tank is centred at Y -4 and reaches up 5, so the ring belongs at 1, on the surface
        // and not at the player's own height.
        Assert.Equal(1f, ring.Transform.Position.Y, 0.05f);
        var wading = ring.GetComponent<SplashContinuous>()!;
        // Far from the origin, its first step counts as moving: the first slosh plays at once.
        Assert.Contains(ring.GetComponentInChildren<AudioSource>()?.clip, wading.wadingSounds);

        // Twenty units aside is well clear of the tank, which reaches 5 from its centre.
        game.PlacePlayer(new Vector3(220f, PlayerRange.StandingY, 0f)).Run(0.1f);
        Assert.Empty(water.continuousSplashes);
        Assert.False(wading.active);
        // Dropped from the water's list and inactive, the ring still exists while it fades, and is
        // gone after a further 2.1 seconds.
        Assert.True(ring.Exists());
        game.Run(2.1f);
        Assert.False(ring.Exists());
    }

    [Fact]
    public void Switching_the_view_off_under_water_always_leaves_it_off()
    {
        var view = UnderwaterController.Instance!;
        // Two calls, as from two overlapping waters, so taking back a single one would leave the
        // count at 1.
        view.InWater(Color.Clear);
        view.InWater(Color.Clear);

        // Disabling must clear the whole count at once; the checks follow without running a frame.
        view.Enabled = false;

        Assert.Equal(0, view.underWaterCalls);
        Assert.False(view.inWater);
        Assert.Equal(view.offColor, view.overlay!.color);
    }
}
