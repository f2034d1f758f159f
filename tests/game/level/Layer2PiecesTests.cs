/*
 * Plays scenes of the second layer in a running game and checks the set pieces built into their
 * rooms. Each test starts its own Playtest on one scene and disposes of it at the end, so no state
 * passes from test to test. A test runs the game briefly so the scene can settle, finds pieces by
 * component type and object name, then places or walks the player and runs on. Run advances game
 * time, so the order of placing, running and asserting is part of what is checked. In turns a
 * room's own coordinates into world ones for all of this.
 */
namespace Morvantic.Tests;

/// <summary>
/// The working pieces that dress the layer's rooms, played where the levels put them: what moves moves, what
/// follows the player follows, what is thrown lands and goes, what merges is drawn merged.
/// </summary>
public sealed class Layer2PiecesTests
{
    /// <summary>
    /// Adds three offsets and applies no rotation, so a room's local axes are the world's axes.
    /// Passing Vector3.Zero as the local point gives the room's own origin.
    /// </summary>
    static Vector3 In(Vector3 room, Vector3 local) => Morvantic.Content.Level.ArrivalPoint + room + local;

    /// <summary>
    /// Both directions are flattened to the ground plane before the angle between them is taken, so
    /// a camera mounted high on a wall is judged by its turn alone and not by its tilt. The point
    /// must not lie straight above or below the transform, since the flattened direction would then
    /// have no length.
    /// </summary>
    static float YawTo(Transform from, Vector3 point)
    {
        var forward = from.Forward with { Y = 0f };
        var to = (point - from.Position) with { Y = 0f };
        return MathX.Angle(MathX.LookRotation(forward), MathX.LookRotation(to));
    }

    [Fact]
    public void The_toll_barriers_drop_as_the_player_comes_in_and_the_watch_cameras_turn_after_them()
    {
        using var game = Playtest.Start(Level2_1.SceneName);
        game.Run(0.5f);
        var arms = Obj.FindAll<Rotator>().Where(r => r.GameObject.name == Level2_1.TollBarrierName).ToList();
        Assert.Equal(3, arms.Count);
        // A raised arm reads as a large angle, as a negative turn does when wrapped: -80 degrees
        // is 280. Once down it may rest a hair either side of 0, so the later check compares the
        // signed angle, where 359 counts as -1.
        Assert.All(arms, a => Assert.True(a.Transform.EulerAngles.Z > 200f, $"{a.Transform.EulerAngles} is not raised"));
        var cameras = Obj.FindAll<AlwaysLookAtCamera>().ToList();
        Assert.Equal(2, cameras.Count);

        // In at the tower's south door, under the west wall's camera and out of the east one's sweep: it swings round.
        game.PlacePlayer(In(Level2_1.TowerAt, new Vector3(-10f, 1f, -12f))).AimAt(In(Level2_1.TowerAt, new Vector3(-10f, 2f, 10f))).Run(0.3f);
        var eye = CameraController.Instance!.Transform.Position;
        // Taken before the walk, as the baseline that each camera's later turn is measured
        // against. The list keeps the order of cameras, and the loop below pairs them by index.
        var before = cameras.Select(c => YawTo(c.Transform, eye)).ToList();
        game.KeyDown(Key.W).Run(0.8f).KeyUp(Key.W).Run(BarrierSettle);
        // The walk has moved the player's view, so the cameras must be judged against where it is
        // now.
        eye = CameraController.Instance!.Transform.Position;
        Assert.All(arms, a => Assert.True(AlwaysLookAtCamera.ClampSigned(a.Transform.EulerAngles.Z, 180f) is > -2f and < 2f, $"{a.Transform.EulerAngles} is not down"));
        for (var k = 0; k < cameras.Count; k++)
        {
            var after = YawTo(cameras[k].Transform, eye);
            // Either end will do: pointing within 12 degrees of the player, or more than 30
            // degrees nearer than before. A camera that began 90 off and ends 55 off passes, as 55
            // is under 60. The second way matters because the sweep limit checked next can stop a
            // camera short of the player.
            Assert.True(after < 12f || after < before[k] - 30f, $"camera {k} was {before[k]} off the player and is {after} off");
            Assert.True(MathF.Abs(AlwaysLookAtCamera.ClampSigned(cameras[k].Transform.LocalEulerAngles.Y, 180f)) <= Room.WatchCameraSweep + 0.5f);
        }
    }

    /// <summary>
    /// The time the arms take to come down, with 0.4 s to spare for the player to reach what sets
    /// them off and for the arms to come to rest.
    /// </summary>
    const float BarrierSettle = Level2_1.BarrierDropSeconds + 0.4f;

    [Fact]
    public void The_broken_masts_wire_spits_sparks_that_scorch_the_deck_and_fade()
    {
        using var game = Playtest.Start(Level2_1.SceneName);
        game.PlacePlayer(In(Level2_1.SpanAt, new Vector3(0f, 1f, -30f))).Run(3f);
        var scorches = Obj.FindAll<RemoveOnTime>().Where(r => r.GameObject.name.StartsWith(Room.ScorchName)).ToList();
        Assert.NotEmpty(scorches);
        var wires = Obj.FindAll<ParticleCollisionSpawn>().Select(w => w.Transform.Position).ToList();
        // Each lies on what the sparks struck, facing out of it, below a wire.
        Assert.All(scorches, s => Assert.True(wires.Any(w => s.Transform.Position.Y < w.Y && Vector3.Distance(s.Transform.Position, w) < 14f), $"a scorch at {s.Transform.Position}"));
        game.Run(2.5f);
        // Only the scorches gathered at three seconds must be gone. The wire may have made new
        // ones since, so searching the scene again here would be a different check.
        Assert.All(scorches, s => Assert.False(s.Exists()));
    }

    [Fact]
    public void The_hoist_runs_the_bridge_and_back_with_its_hook_under_it_merged_into_one_mesh_its_whine_following_its_speed()
    {
        using var game = Playtest.Start(Level2_2.SceneName);
        game.Run(0.5f);
        var hoist = Obj.FindAll<MoveTowards>().Single(m => m.GameObject.name == Level2_2.HoistName);
        var hook = Obj.FindAll<LateCopyPositionAndRotation>().Single(m => m.GameObject.name == Level2_2.HoistHookName);
        var parts = hoist.Transform.Find("Hoist parts")!;
        // No children and a single renderer with three materials together show that the parts were
        // merged, rather than merely hidden.
        Assert.Equal(0, parts.ChildCount);
        Assert.True(parts.GetComponent<MeshRenderer>() is { Enabled: true, mesh: not null } merged && merged.sharedMaterials.Length == 3);

        var east = In(Level2_2.HallAt, Level2_2.HoistEast);
        var west = In(Level2_2.HallAt, Level2_2.HoistWest);
        // Seconds for one crossing at full speed. Easing makes the real crossing longer, so the
        // waits below are multiples of this with room to spare.
        var run = Vector3.Distance(east, west) / Level2_2.HoistSpeed;
        var peak = 0f;
        // Samples every 0.1 s over the first 60 percent of a crossing, long enough to catch the
        // whine at its highest. The hook is checked at every step, so one that lags behind while
        // the hoist moves fails even if it catches up at the end.
        for (var t = 0f; t < run * 0.6f; t += 0.1f)
        {
            game.Run(0.1f);
            peak = MathF.Max(peak, hoist.aud!.pitch);
            Assert.True(Vector3.Distance(hook.Transform.Position, hoist.Transform.Position - Vector3.UnitY * Level2_2.HoistDrop) < 0.5f);
        }
        Assert.True(peak > 0.95f, $"the whine peaked at {peak}");
        // Easing in to the end, its whine sinks with it.
        Assert.True(game.RunUntil(() => Vector3.Distance(hoist.Transform.Position, east) < 0.5f, run), "the hoist never reached the east end");
        Assert.True(hoist.aud!.pitch < 0.5f, $"at the end the whine is at {hoist.aud.pitch}");
        // The hoist stands at the east end by now, so reaching the west shows that it turned round
        // by itself. The limit allows two crossings and four seconds more.
        Assert.True(game.RunUntil(() => Vector3.Distance(hoist.Transform.Position, west) < 0.1f, run * 2f + 4f), "the hoist never came back");
    }

    [Fact]
    public void The_coal_chute_tips_lumps_onto_the_heap_from_the_start_that_crumble_away_and_a_restart_leaves_none_hanging()
    {
        using var game = Playtest.Start(Level2_2.SceneName);
        var mouth = In(Level2_2.CoalAt, Level2_2.ChuteMouth);
        // Searches afresh on each call, so first and held below are snapshots while Lumps() is the
        // present state. The active and distance filters leave out lumps that are switched off and
        // those belonging to a chute elsewhere.
        List<GameObject> Lumps() => Obj.FindAll<AddForce>().Where(f => f.GameObject.name.StartsWith(Level2_2.CoalLumpName) && f.GameObject.ActiveInHierarchy
            && Vector3.Distance(f.Transform.Position, mouth) < 30f).Select(f => f.GameObject).ToList();
        // The yard is a checkpoint's room, played as the copy it makes of it: the belt runs in that copy from the first lump on.
        game.Run(3.2f);
        var first = Lumps();
        Assert.True(first.Count is >= 4 and <= 5, $"{first.Count} lumps by the chute");
        // They fall out of the mouth and come to rest lower, on the heap.
        game.Run(2f);
        // Lumps that have already crumbled are passed over, as they have no resting place to
        // check. The second distance is flattened, so it measures only how far a lump strayed
        // sideways from the mouth.
        Assert.All(first.Where(l => l.Exists()), l => Assert.True(l.Transform.Position.Y < mouth.Y - 2f && Vector3.Distance(l.Transform.Position.WithY(0f), mouth.WithY(0f)) < 6f, $"a lump at {l.Transform.Position}"));
        // Runs past a full lifetime from here, so even the youngest lump in first must have gone.
        // The chute goes on tipping meanwhile, which is why the next count is a range and not
        // zero.
        game.Run(Level2_2.CoalLife + 1.5f);
        Assert.All(first, l => Assert.False(l.Exists()));
        Assert.True(Lumps().Count is >= 6 and <= 11, $"{Lumps().Count} lumps later");

        // Switched off with the yard, the lumps in it are gone rather than frozen in the air.
        var chute = Obj.FindAll<CopyAndEnableObject>().Single(c => c.GameObject.name == Level2_2.CoalChuteName);
        var held = Lumps();
        chute.GameObject.SetActive(false);
        // The switch-off needs a moment of game time before the lumps' removal can be seen.
        game.Run(0.1f);
        Assert.All(held, l => Assert.False(l.Exists()));
    }

    [Fact]
    public void The_breachs_crumbling_wall_gives_way_slab_after_slab_as_the_player_walks_through_throwing_rubble_that_clears_away()
    {
        using var game = Playtest.Start(Level2_4.SceneName);
        game.Run(0.3f);
        var slabs = Obj.FindAll<Breakable>().Where(b => b.GameObject.name == Level2_4.CrumblingWallName).ToList();
        Assert.Equal(3, slabs.Count);
        // They stand in the fallen wall's gaps, clear of the way through.
        Assert.All(slabs, s => Assert.True(MathF.Abs(s.Transform.Position.X - Level.ArrivalPoint.X) > 4f, $"a slab at {s.Transform.Position}"));
        int Chunks() => Obj.FindAll<Rigidbody>().Count(r => r.GameObject.name.StartsWith("Rubble Chunk"));
        Assert.Equal(0, Chunks());

        game.PlacePlayer(In(Level2_4.BreachAt, new Vector3(0f, 1f, 0f))).Run(0.2f);
        // Compares by position, so it relies on the search returning the slabs in the order they
        // break. Only the first may be down this early; all three at once would fail.
        Assert.Equal([true, false, false], slabs.Select(s => s.broken));
        // Two slabs are left and each waits one delay after the last, so two delays bring down the
        // third. The 0.2 s already run is the margin.
        game.Run(Level2_4.CrumbleDelay * 2f);
        Assert.All(slabs, s => Assert.True(s.broken));
        Assert.True(Chunks() >= 12, $"{Chunks()} chunks of rubble");
        game.Run(7f);
        Assert.Equal(0, Chunks());
    }

    [Fact]
    public void The_cannons_cradle_opens_its_jaws_as_the_player_first_steps_on_and_leaves_them_open()
    {
        using var game = Playtest.Start(Level2_3.SceneName);
        game.Run(0.3f);
        var jaws = Obj.FindAll<Lerp>().Where(l => l.GameObject.name == Level2_3.CradleJawName).ToList();
        Assert.Equal(2, jaws.Count);
        var shut = jaws.Select(j => j.Transform.Rotation).ToList();
        var cradle = In(Level2_3.SluiceAt, Level2_3.CradleAt);
        // Standing four units short must not start the jaws, which shows that the next placement
        // is what does.
        game.PlacePlayer(cradle + new Vector3(0f, 0.5f, -4f)).Run(1f);
        Assert.All(jaws, j => Assert.False(j.moving));
        game.PlacePlayer(cradle + new Vector3(0f, 0.5f, 0f)).Run(0.3f);
        Assert.All(jaws, j => Assert.True(j.moving));
        // Turn divided by speed gives the seconds needed: 90 degrees at 45 a second would take 2
        // s. The extra 0.2 s lets the jaws stop, as the loop also requires that they no longer
        // move.
        game.Run(Level2_3.JawOpenDegrees / Level2_3.JawDegreesPerSecond + 0.2f);
        for (var k = 0; k < jaws.Count; k++)
        {
            Assert.False(jaws[k].moving);
            Assert.InRange(MathX.Angle(shut[k], jaws[k].Transform.Rotation), Level2_3.JawOpenDegrees - 1f, Level2_3.JawOpenDegrees + 1f);
            // Swung up off the rest, not down through it.
            Assert.True(Vector3.Transform(Vector3.UnitZ, jaws[k].Transform.Rotation).Y > 0.8f);
        }
        var open = jaws.Select(j => j.Transform.Rotation).ToList();
        game.PlacePlayer(cradle + new Vector3(0f, 0.5f, -4f)).Run(0.5f).PlacePlayer(cradle + new Vector3(0f, 0.5f, 0f)).Run(1f);
        // Compares the rotations exactly, with no tolerance, so stepping off and on again must not
        // move the jaws even slightly.
        Assert.Equal(open, jaws.Select(j => j.Transform.Rotation));
    }

    [Fact]
    public void Touching_a_cage_burns_static_where_the_player_is_and_it_goes_when_they_step_back()
    {
        using var game = Playtest.Start(Level2_2.SceneName);
        game.Run(0.5f);
        var face = Obj.FindAll<PlayerDistanceDecal>().First();
        var front = face.Transform.Position + new Vector3(0f, 0f, 0.6f);
        // The height is taken from the yard's floor and not from the cage face, so the player
        // stands on the ground wherever the face's centre is.
        game.PlacePlayer(front with { Y = In(Level2_2.YardAt, Vector3.Zero).Y + 1f }).Run(0.3f);
        Assert.True(face.currentDecal.Exists(), "no burn on the cage");
        var burn = face.currentDecal.Transform.Position;
        // The burn must be level with the player along the cage and on the player's side of the
        // face, which is towards positive Z.
        Assert.True(MathF.Abs(burn.X - game.Player.Transform.Position.X) < 1f && burn.Z > face.Transform.Position.Z, $"the burn at {burn}");
        game.PlacePlayer(front + new Vector3(0f, 0f, 6f)).Run(0.3f);
        Assert.False(face.currentDecal.Exists());
    }

    [Fact]
    public void The_drowned_galleys_chains_throw_up_white_water_where_they_sweep_through_the_basins()
    {
        using var game = Playtest.Start(Level2_4.SceneName);
        game.PlacePlayer(In(Level2_4.GalleryAt, new Vector3(0f, 1f, 0f))).Run(2f);
        // Keeps the chains within 30 units of the gallery along Z, as the count of two is for this
        // room alone.
        var chains = Obj.FindAll<ComplexSplasher>().Where(c => c.Transform.Position.Z > In(Level2_4.GalleryAt, Vector3.Zero).Z - 30f && c.Transform.Position.Z < In(Level2_4.GalleryAt, Vector3.Zero).Z + 30f).ToList();
        Assert.Equal(2, chains.Count);
        var splashes = Obj.FindAll<ParticleCluster>().Where(p => p.GameObject.name.StartsWith("Chain Splash")).ToList();
        Assert.True(splashes.Count >= 2, $"{splashes.Count} splashes");
        // This is the height of the room's origin, not of the water. The splashes are expected two
        // to four units above it.
        var surface = In(Level2_4.GalleryAt, Vector3.Zero).Y;
        Assert.All(splashes, s => Assert.InRange(s.Transform.Position.Y, surface + 2f, surface + 4f));
        Assert.All(splashes, s => Assert.True(s.GetComponentInChildren<ParticleSystem>()!.ParticleCount > 0));
    }

    [Fact]
    public void The_cursed_halls_bones_lie_at_their_own_turns_and_are_drawn_as_one_mesh()
    {
        using var game = Playtest.Start(Level2_4.SceneName);
        game.Run(0.5f);
        var litter = Obj.FindAll<VarnoMeshCombine.CombineMeshes>().Single(c => c.GameObject.name == Level2_4.BoneLitterName);
        var bones = litter.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.GameObject.name == Level2_4.BoneName).ToList();
        Assert.True(bones.Count > 30);
        // The bones stay in the scene but must not draw themselves, or each would be drawn twice,
        // once alone and once in the combined mesh.
        Assert.All(bones, b => Assert.False(b.Enabled));
        // Sorts the turns into steps of 0.05 radians, about 3 degrees, and wants more different
        // steps than half the bones. With 31 bones, 31 / 2 is 15, so at least 16 are needed.
        Assert.True(bones.Select(b => MathF.Round(MathF.Atan2(b.Transform.Right.Z, b.Transform.Right.X) * 20f)).Distinct().Count() > bones.Count / 2, "the bones lie at the same turns");
        Assert.All(bones, b => Assert.True(Vector3.Dot(b.Transform.Forward, Vector3.UnitY) > 0.99f));
        var combined = litter.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.name == VarnoMeshCombine.MeshCombineManager.CombinedName).ToList();
        Assert.Single(combined);
        // More than ten vertices for each bone shows that the mesh holds the whole litter and not
        // just one or two bones.
        Assert.True(combined[0].Enabled && combined[0].mesh!.vertices.Length > bones.Count * 10);
    }

    [Fact]
    public void At_the_ramps_head_the_loose_heap_gives_way_and_its_stones_roll_down_the_slope_crumbling_on_the_player()
    {
        using var game = Playtest.Start(Level2_4.SceneName);
        game.Run(0.5f);
        // The heap is reached through its trigger's only target, and is held from before the fall
        // so that its removal can be checked afterwards.
        var heap = Obj.FindAll<DestroyObjects>().Single(d => d.GameObject.name == Level2_4.SpillTriggerName).targets.Single()!;
        var lip = In(Level2_4.RampAt, Level2_4.SpillAt);
        // Standing at the ramp's head must leave the heap alone; it is the walk forward that sets
        // it off.
        game.PlacePlayer(In(Level2_4.RampAt, new Vector3(-6f, Level2_4.RampTop + 1f, -Level2_4.RampSize.Z / 2f + 2f))).Run(0.2f);
        Assert.True(heap.Exists());
        game.AimAt(In(Level2_4.RampAt, new Vector3(-6f, Level2_4.RampTop + 1f, 10f))).KeyDown(Key.W).Run(0.6f).KeyUp(Key.W).Run(2f);
        Assert.False(heap.Exists());
        var stones = Obj.FindAll<ScatterRigidbodies>().Single(s => s.GameObject.name.StartsWith(Level2_4.SpillName) && s.GameObject.ActiveInHierarchy).rbs;
        Assert.Equal(7, stones.Count);
        // Down the slope, away from the lip, each its own way.
        Assert.All(stones.Where(s => s.Exists()), s => Assert.True(s.Transform.Position.Z > lip.Z + 2f && s.Transform.Position.Y < lip.Y, $"a stone at {s.Transform.Position}"));
        // At least three different whole-number X positions, so the stones have spread out and not
        // rolled down in one line.
        Assert.True(stones.Where(s => s.Exists()).Select(s => MathF.Round(s.Transform.Position.X)).Distinct().Count() > 2);

        // One rolled into the player crumbles at once.
        var stone = stones.First(s => s.Exists());
        game.PlacePlayer(stone.Transform.Position + Vector3.UnitY * 1.5f).Run(0.3f);
        Assert.False(stone.Exists());
        game.Run(9f);
        Assert.DoesNotContain(Obj.FindAll<ScatterRigidbodies>(), s => s.GameObject.name.StartsWith(Level2_4.SpillName) && s.GameObject.ActiveInHierarchy);
    }
}
