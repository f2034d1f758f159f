/*
 * Moves a player in and out of trigger zones and checks how the light master switches its lights,
 * sound muffling and sky. Tests that need lights create a master inactive, usually add zones under
 * it, activate it and step frames so the physics can report entries and exits. Zones raise and
 * lower a request count on the master, which decides between inside and outside, reversed for an
 * inverse level. Position checks and the checker component ask about places and objects instead,
 * wherever the player is.
 */
namespace Morvantic.Tests;

// The sky material is the scene's, shared by every running game.
public sealed class OutdoorLightTests : GameTest
{
    readonly GameObject player;

    public OutdoorLightTests()
    {
        player = new GameObject("Player") { tag = Tags.Player };
        // Starts clear of the zones used below: those near the origin reach x = 11 at most, and
        // the one at 40 begins at 35.
        player.Transform.Position = new Vector3(30f, 0f, 0f);
        player.AddComponent<SphereCollider>().Radius = 0.5f;
        // Without gravity the body stays at the height a test gives it and cannot fall out of a
        // zone.
        player.AddComponent<Rigidbody>().UseGravity = false;
    }

    static OutdoorLightMaster Master(bool inverse = false, bool waitForDoor = false)
    {
        var go = new GameObject("Outdoor lights");
        // Held inactive so the flags, the sun and any zones added by the test are present when the
        // master first wakes.
        go.SetActive(false);
        var master = go.AddComponent<OutdoorLightMaster>();
        (master.inverse, master.waitForFirstDoorOpen) = (inverse, waitForDoor);
        var sun = new GameObject("Sun");
        sun.Transform.SetParent(go.Transform, false);
        sun.AddComponent<Light>();
        return master;
    }

    static OutdoorsZone Zone(OutdoorLightMaster master, Vector3 at)
    {
        // The overlap query in the checker test's message searches this layer for zones.
        var go = new GameObject("Outdoors") { Layer = Layers.PlayerOnly };
        go.Transform.SetParent(master.Transform, false);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(10f, 10f, 10f));
        return go.AddComponent<OutdoorsZone>();
    }

    public override void Dispose()
    {
        // The sky is cleared after the base teardown, because a master being destroyed puts its
        // level's sky back into this shared setting.
        base.Dispose();
        RenderSettings.skybox = null;
    }

    void Frames(int n = 3)
    {
        for (var i = 0; i < n; i++) world.Frame(0.02f);
    }

    /// <summary>
    /// Outside is recognised by the first light, the sun, having taken on the master's player mask.
    /// </summary>
    bool LitOutside(OutdoorLightMaster master) => master.outdoorLights[0].cullingMask == master.playerMask;

    [Fact]
    public void Leaving_one_of_two_overlapping_zones_keeps_the_outside_and_leaving_the_last_goes_inside()
    {
        var master = Master();
        Zone(master, Vector3.Zero);
        Zone(master, new Vector3(6f, 0f, 0f));
        master.GameObject.SetActive(true);
        Frames();
        Assert.False(LitOutside(master));

        // The zones span x = -5 to 5 and 1 to 11, so 3 lies in both and makes two requests. At 9
        // only the second still holds one, which is enough to stay outside, and at 30 none is
        // left.
        player.Transform.Position = new Vector3(3f, 0f, 0f);
        Frames();
        Assert.True(LitOutside(master));
        Assert.Equal(2, master.requests);
        player.Transform.Position = new Vector3(9f, 0f, 0f);
        Frames();
        Assert.True(LitOutside(master));
        player.Transform.Position = new Vector3(30f, 0f, 0f);
        Frames();

        Assert.False(LitOutside(master));
        Assert.Equal(0, master.requests);
        // The answer depends on the position asked about, not on the player, who is at 30 by now.
        Assert.True(OutdoorsChecker.CheckIfPositionOutdoors(new Vector3(1f, 0f, 0f)));
        Assert.False(OutdoorsChecker.CheckIfPositionOutdoors(new Vector3(30f, 0f, 0f)));
    }

    [Fact]
    public void An_inverse_level_waiting_for_its_door_stays_inside_and_muffled_until_the_door_opens_away_from_every_zone()
    {
        var master = Master(inverse: true, waitForDoor: true);
        master.GameObject.SetActive(true);
        Frames();
        Assert.False(LitOutside(master));
        Assert.Equal(1f, master.currentMuffle);

        master.FirstDoorOpen();
        // A repeated opening must change nothing. With no zones the request count is zero, which
        // on an inverse level means outside.
        master.FirstDoorOpen();

        Assert.True(LitOutside(master));
        Assert.False(master.muffleSounds);
    }

    [Fact]
    public void A_zone_that_comes_after_the_lights_have_started_counts_as_outdoors_too()
    {
        var master = Master();
        master.GameObject.SetActive(true);
        Frames();
        // The master is already active, so the zone has to join it on its own; it is also out of
        // the player's reach, so no entry can help.
        Zone(master, new Vector3(40f, 0f, 0f));
        Frames();

        Assert.True(OutdoorsChecker.CheckIfPositionOutdoors(new Vector3(40f, 0f, 0f)));
    }

    [Fact]
    public void Without_outdoor_lights_nothing_is_outdoors_and_checkers_switch_themselves_off()
    {
        var checker = new GameObject("Crate").AddComponent<OutdoorsChecker>();
        Frames();
        Assert.False(checker.Enabled);
        Assert.False(OutdoorsChecker.CheckIfPositionOutdoors(Vector3.Zero));
    }

    [Fact]
    public void A_checker_sorts_its_targets_but_never_a_held_one_and_forced_muffles_are_clamped()
    {
        var master = Master();
        Zone(master, Vector3.Zero);
        master.GameObject.SetActive(true);
        var held = new GameObject("Held") { Layer = Layers.FirstPerson };
        var crate = new GameObject("Crate");
        crate.SetActive(false);
        crate.AddComponent<OutdoorsChecker>().targets = [crate, held];
        // The master gets its frames before the crate wakes, so the zone is in place when the
        // checker sorts its targets.
        Frames();
        crate.SetActive(true);
        Frames();
        Assert.True(OutdoorsChecker.CheckIfPositionOutdoors(Vector3.Zero), $"{master.outdoorsZones.Count} zones, found {Physics.OverlapSphere(Vector3.Zero, 0.1f, 1 << Layers.PlayerOnly, QueryTriggerInteraction.Use).Length}");

        Assert.Equal(Layers.OutdoorsNonSolid, crate.Layer);
        // Both objects stand at the origin inside the zone, so only its first-person layer keeps
        // the held one from being moved.
        Assert.Equal(Layers.FirstPerson, held.Layer);
        master.ForceMuffle(2f);
        Assert.Equal(1f, master.currentMuffle);
        master.ForceMuffle(-1f);
        Assert.Equal(0f, master.currentMuffle);
    }

    [Fact]
    public void A_zone_disabled_while_the_player_stands_in_it_lets_go_once_and_asks_again_at_the_next_entry()
    {
        var master = Master();
        var zone = Zone(master, Vector3.Zero);
        master.GameObject.SetActive(true);
        player.Transform.Position = Vector3.Zero;
        Frames();
        Assert.Equal(1, master.requests);

        zone.Enabled = false;
        // No frame runs in between: disabling the zone must withdraw its request at once, without
        // waiting for an exit.
        Assert.Equal(0, master.requests);
        Assert.False(LitOutside(master));
        player.Transform.Position = new Vector3(30f, 0f, 0f);
        Frames();
        // Neither walking out of the disabled zone nor a surplus removal may take the count below
        // zero. At -1, the next entry would only bring it to 0 and leave the lights inside.
        master.RemoveRequest();
        Assert.Equal(0, zone.hasRequested);
        Assert.Equal(0, master.requests);

        zone.Enabled = true;
        player.Transform.Position = Vector3.Zero;
        Frames();
        Assert.Equal(1, master.requests);
        Assert.True(LitOutside(master));
    }

    [Fact]
    public void The_sky_turns_on_a_private_copy_wrapping_at_a_full_turn_and_the_level_sky_comes_back_when_the_manager_goes()
    {
        var sky = new Material("Sky", Color.White);
        RenderSettings.skybox = sky;
        var master = Master();
        master.GameObject.SetActive(true);
        Frames();
        var copy = master.tempSkybox;
        Assert.NotNull(copy);
        Assert.NotSame(sky, copy);
        Assert.Same(copy, RenderSettings.skybox);
        Assert.Same(sky, master.skyboxMaterial);

        // Just short of a full turn, so a few frames carry it past 360 and it must come back near
        // 0.
        master.skyboxRotation = 359.99f;
        Frames(4);
        Assert.InRange(master.skyboxRotation, 0f, 1f);
        Assert.Equal(master.skyboxRotation, copy.GetFloat("_Rotation"));
        // The rotation is written to the copy alone, so the level's own material does not even
        // gain the property.
        Assert.False(sky.HasFloat("_Rotation"));

        Obj.DestroyImmediate(master.GameObject);
        Assert.Same(sky, RenderSettings.skybox);
        Assert.Null(master.tempSkybox);
    }
}
