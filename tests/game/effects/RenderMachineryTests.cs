/*
 * Tests several rendering helpers in small scenes built by hand: a joint chain solver, two ways of
 * merging meshes, the shadow map camera, the glow drawn through a command buffer, and enemy
 * recolouring. Chain, Set with Manager, and Radiant assemble the scenes; the tests then call the
 * component or step frames and read back transforms, meshes, warnings or camera buffers. Order
 * matters throughout: objects that act once they become active are kept inactive until their
 * settings are in place, and managers are created before the sets that use them.
 */
using Quillfen.IK;
using VarnoMeshCombine;

namespace Morvantic.Tests;

/// <summary>The reaching solver, the two mesh combiners, the light-map camera and the radiant second draw.</summary>
public sealed class RenderMachineryTests : ComponentTest
{
    /// <summary>A straight chain of joints one unit apart up the y axis, with its solver.</summary>
    (FabrikSolver3D solver, Transform[] joints, Transform target) Chain(int count, Vector3 targetAt)
    {
        var joints = new Transform[count];
        Transform? parent = null;
        for (var i = 0; i < count; i++)
        {
            // Each joint sits one unit above its parent, so a chain of 3 has its tip at y = 2 and
            // a reach of 2.
            joints[i] = Thing("joint " + i, i == 0 ? Vector3.Zero : Vector3.UnitY, parent).Transform;
            parent = joints[i];
        }
        var target = Thing("target", targetAt).Transform;
        var solver = joints[0].GameObject.AddComponent<FabrikSolver3D>();
        (solver.m_Chain.effector, solver.m_Chain.target, solver.m_Chain.transformCount, solver.constrainRotation) = (joints[^1], target, count, false);
        // Initialising comes after the effector, target and count are set, because the bone
        // lengths are measured from that chain.
        solver.Initialize();
        return (solver, joints, target);
    }

    [Fact]
    public void A_target_out_of_reach_straightens_the_chain_toward_it_with_each_bone_its_own_length()
    {
        // The target is 10 away and the reach is 2, so the chain should lie flat along x with its
        // tip at x = 2.
        var (solver, joints, _) = Chain(3, new Vector3(10f, 0f, 0f));
        Assert.Equal([1f, 1f], solver.GetChain(0).lengths!);
        solver.UpdateIK(1f);
        for (var i = 1; i < joints.Length; i++)
        {
            Assert.Equal(1f, Vector3.Distance(joints[i].Position, joints[i - 1].Position), 3);
            Assert.Equal(0f, joints[i].Position.Y, 2);
        }
        Assert.Equal(2f, joints[^1].Position.X, 2);
    }

    [Fact]
    public void A_reachable_target_is_reached_and_one_within_the_tolerance_moves_nothing()
    {
        // Three bones reach 3 units and this target is about 1.98 away, so the tip can get there.
        var (solver, joints, target) = Chain(4, new Vector3(1.5f, 1.2f, 0.5f));
        solver.UpdateIK(1f);
        Assert.True(Vector3.Distance(joints[^1].Position, target.Position) <= 0.02f);
        // The tip starts at y = 2, only 0.005 short of the target. The rotations are compared
        // exactly, so even a tiny correction would fail.
        var (still, stillJoints, _) = Chain(3, new Vector3(0f, 2.005f, 0f));
        still.UpdateIK(1f);
        Assert.All(stillJoints, j => Assert.Equal(Quaternion.Identity, j.LocalRotation));
    }

    [Fact]
    public void A_weight_of_zero_moves_nothing_and_half_a_weight_ends_half_way()
    {
        var (full, fullJoints, _) = Chain(3, new Vector3(2f, 0f, 0f));
        full.UpdateIK(1f);
        var solved = fullJoints[0].LocalRotation;
        var (half, halfJoints, _) = Chain(3, new Vector3(2f, 0f, 0f));
        // A zero weight leaves this chain in its starting pose, which is why it can be used again
        // for the half weight below.
        half.UpdateIK(0f);
        Assert.Equal(Quaternion.Identity, halfJoints[0].LocalRotation);
        half.weight = 0.5f;
        half.UpdateIK(1f);
        // The expected pose is half way along the turn from the starting rotation to the one the
        // fully weighted chain reached.
        Assert.True(halfJoints[0].LocalRotation.ApproxEquals(Quaternion.Identity.SlerpTo(solved, 0.5f)));
    }

    [Fact]
    public void A_constrained_tip_takes_the_targets_rotation()
    {
        var (solver, joints, target) = Chain(3, new Vector3(1f, 1f, 0f));
        target.Rotation = MathX.Euler(10f, 70f, 0f);
        // Chain switches this off so that the other tests solve for position only; here it must be
        // on before the solve.
        solver.constrainRotation = true;
        solver.UpdateIK(1f);
        Assert.True(joints[^1].Rotation.ApproxEquals(target.Rotation));
    }

    [Fact]
    public void A_target_inside_the_chains_own_hierarchy_makes_it_invalid_and_nothing_moves()
    {
        var (solver, joints, target) = Chain(3, new Vector3(2f, 0f, 0f));
        // Keeping the world position means that only the target's parent changes, so the hierarchy
        // and not the distance makes the solver invalid.
        target.SetParent(joints[1], worldPositionStays: true);
        Assert.False(solver.isValid);
        solver.UpdateIK(1f);
        Assert.All(joints, j => Assert.Equal(Quaternion.Identity, j.LocalRotation));
        // Chain had already filled the lengths, so null here shows that they are dropped once the
        // chain is invalid.
        Assert.Null(solver.GetChain(0).lengths);
    }

    [Fact]
    public void Pass_counts_and_tolerances_have_floors()
    {
        var (solver, _, _) = Chain(2, Vector3.One);
        solver.iterations = 0;
        solver.tolerance = 0f;
        // Both were set to zero, and reading them back gives the lowest values the solver keeps:
        // one pass and 0.001.
        Assert.Equal((1, 0.001f), (solver.iterations, solver.tolerance));
    }

    [Fact]
    public void The_manager_initialises_its_solvers_and_solves_them_after_the_updates()
    {
        var (solver, joints, target) = Chain(3, new Vector3(1.2f, 1.2f, 0f));
        // Emptying the transforms undoes the setup done in Chain, so the tip can reach the target
        // only if the manager initialises the solver again.
        solver.m_Chain.m_Transforms = [];
        var manager = Thing("arm").AddComponent<IKManager3D>();
        // The chain must hang under the manager before the search, which looks through its
        // children.
        joints[0].SetParent(manager.Transform, worldPositionStays: true);
        manager.FindChildSolvers();
        Assert.Equal([solver], manager.solvers);
        // The test never calls UpdateIK itself; the manager has to solve during these frames.
        Frames(2);
        Assert.True(Vector3.Distance(joints[^1].Position, target.Position) <= 0.02f);
    }

    static MeshRenderer StaticPiece(GameObject go, string shader, Texture2D? texture, Mesh? mesh = null)
    {
        // Passing a mesh lets several pieces share one instance; without it the piece gets the
        // result of its own Cube call.
        var r = go.AddComponent<MeshRenderer>();
        (r.mesh, r.sharedMaterials, r.isStatic) = (mesh ?? Cube(), [new Material(shader, Color.White) { mainTexture = texture }], true);
        return r;
    }

    MeshCombineManager Manager()
    {
        var manager = Thing("combiner").AddComponent<MeshCombineManager>();
        // Only pieces with this shader may be merged, which lets a test add an Unlit piece as one
        // that must be left alone.
        manager.allowedShadersToBatch = ["Lit"];
        return manager;
    }

    static GameObject Set(string name, params Action<GameObject>[] pieces)
    {
        var root = Thing(name);
        // The root stays inactive while pieces and combiner are added, so the caller decides when
        // merging starts, with the whole set present.
        root.SetActive(false);
        for (var i = 0; i < pieces.Length; i++) pieces[i](Thing(name + " piece " + i, new Vector3(i * 2f, 0f, 0f), root.Transform));
        root.AddComponent<CombineMeshes>();
        return root;
    }

    [Fact]
    public void Static_pieces_of_several_textures_become_one_mesh_over_one_atlas_and_hide()
    {
        Manager();
        var (brick, metal) = (new Texture2D(8, 8) { name = "brick" }, new Texture2D(16, 8) { name = "metal" });
        var shared = Cube();
        var set = Set("crates", p => StaticPiece(p, "Lit", brick, shared), p => StaticPiece(p, "Lit", metal, shared), p => StaticPiece(p, "Unlit", brick));
        set.SetActive(true);
        Frames(1);
        var combined = set.Transform.Find(MeshCombineManager.CombinedName)!.GetComponent<MeshRenderer>()!;
        var pieces = set.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r != combined).ToList();
        // The two merged pieces stop drawing, since the combined mesh now shows them, while the
        // Unlit piece must stay visible.
        Assert.Equal((false, false, true), (pieces[0].Enabled, pieces[1].Enabled, pieces[2].Enabled));
        // Two cubes of 24 vertices make 48. Those from 24 on belong to the second piece, and their
        // mean is its centre, 2 units along x.
        Assert.Equal(48, combined.mesh!.vertices.Length);
        Assert.Equal(new Vector3(2f, 0f, 0f), combined.mesh.vertices[24..].Aggregate(Vector3.Zero, (a, v) => a + v) / 24f);
        // The two pieces that shared a mesh each got their own copy, with their own rectangle.
        Assert.NotSame(pieces[0].mesh, pieces[1].mesh);
        // Vertex 0 comes from the first piece and vertex 30 from the second, so their atlas
        // rectangles must differ; Z above X means that a rectangle has width.
        var (a, b) = (combined.mesh.uv4[0], combined.mesh.uv4[30]);
        Assert.NotEqual(a, b);
        Assert.True(a.Z > a.X && b.Z > b.X);
        Assert.Same(combined.sharedMaterials[0]!.mainTexture, MeshCombineManager.Instance!.textureAtlas);
        Assert.Empty(Logged(LogLevel.Warning));
    }

    [Fact]
    public void Combining_little_or_nothing_is_reported_and_a_set_of_other_shaders_is_passed_over()
    {
        Manager();
        var texture = new Texture2D(4, 4);
        var single = Set("single", p => StaticPiece(p, "Lit", texture));
        // The lambda marks this piece's mesh unreadable, which leaves the set with nothing to
        // merge.
        var locked = Set("locked", p => StaticPiece(p, "Lit", texture).mesh!.isReadable = false);
        var other = Set("other", p => StaticPiece(p, "Unlit", texture));
        foreach (var s in (GameObject[])[single, locked, other]) s.SetActive(true);
        Frames(1);
        var warnings = Logged(LogLevel.Warning).ToList();
        // A single piece is still combined, although a warning says that there was little to gain.
        Assert.NotNull(single.Transform.Find(MeshCombineManager.CombinedName));
        Assert.Contains(warnings, w => w.Contains("\"single\"") && w.Contains("less than two"));
        Assert.Contains(warnings, w => w.Contains("not readable"));
        Assert.Contains(warnings, w => w.Contains("\"locked\"") && w.Contains("no mesh combination"));
        Assert.Null(locked.Transform.Find(MeshCombineManager.CombinedName));
        Assert.DoesNotContain(warnings, w => w.Contains("\"other\""));
        // One warning belongs to the single set and two to the locked one: its unreadable mesh and
        // its empty result. The Unlit set adds none.
        Assert.Equal(3, warnings.Count);
    }

    [Fact]
    public void A_combined_material_set_in_the_scene_keeps_its_own_texture()
    {
        var manager = Manager();
        var own = new Texture2D(2, 2);
        // The material is set before the set wakes. Without one, the combined renderer shows the
        // atlas, as the test of several textures checks.
        manager.combinedMeshMaterial = new Material("Lit", Color.White) { mainTexture = own };
        var set = Set("crates", p => StaticPiece(p, "Lit", new Texture2D(4, 4)), p => StaticPiece(p, "Lit", new Texture2D(4, 4)));
        set.SetActive(true);
        Frames(1);
        Assert.Same(own, set.Transform.Find(MeshCombineManager.CombinedName)!.GetComponent<MeshRenderer>()!.sharedMaterials[0]!.mainTexture);
    }

    [Fact]
    public void A_moving_group_becomes_one_renderer_a_sub_mesh_a_material_and_keeps_its_place()
    {
        // The parent is moved, turned and scaled, so a merge that lost the group's parent or its
        // place would show up in the checks below.
        var parent = Thing("turntable", new Vector3(5f, 1f, 0f));
        (parent.Transform.Rotation, parent.Transform.LocalScale) = (MathX.Euler(0f, 90f, 0f), new Vector3(2f, 2f, 2f));
        var group = Thing("group", new Vector3(1f, 0f, 0f), parent.Transform);
        var (red, blue) = (new Material("Lit", new Color(1f, 0f, 0f)), new Material("Lit", new Color(0f, 0f, 1f)));
        for (var i = 0; i < 3; i++) Box(Thing("piece " + i, new Vector3(0f, i, 0f), group.Transform), i == 1 ? blue : red);
        // Bounds and position are read before merging, because the pieces are gone from the group
        // afterwards.
        var before = group.GetComponentsInChildren<MeshRenderer>().Select(r => r.Bounds.center).ToList();
        var world = group.Transform.Position;
        var combiner = group.AddComponent<SimpleMeshCombiner>();
        combiner.CombineMeshes();
        Frames(1);
        var merged = group.GetComponent<MeshRenderer>()!;
        // Pieces 0 and 2 are red and piece 1 is blue, so three pieces give two materials and two
        // sub-meshes, in order of first use.
        Assert.Equal([red, blue], merged.sharedMaterials);
        Assert.Equal((2, 0), (merged.mesh!.SubMeshCount, group.Transform.ChildCount));
        Assert.Equal(world, group.Transform.Position);
        Assert.Same(parent.Transform, group.Transform.Parent);
        var centre = before.Aggregate(Vector3.Zero, (a, v) => a + v) / before.Count;
        // The pieces are equal and evenly spaced, so the mean of their centres is also the centre
        // of the merged bounds.
        Assert.True(Vector3.Distance(centre, merged.Bounds.center) < 0.01f);
    }

    [Fact]
    public void The_simple_combine_manager_takes_one_group_each_fifth_of_a_second_and_refuses_static_ones()
    {
        var groups = new List<SimpleMeshCombiner>();
        for (var i = 0; i < 3; i++)
        {
            var g = Thing("group " + i);
            // The box sits on a child, so a group has no renderer of its own until it has been
            // merged; the loop below relies on that.
            Box(Thing("piece", parent: g.Transform));
            groups.Add(g.AddComponent<SimpleMeshCombiner>());
        }
        var fixedGroup = Thing("fixed");
        Box(fixedGroup).isStatic = true;
        fixedGroup.AddComponent<SimpleMeshCombiner>();
        Thing("manager").AddComponent<SimpleMeshCombineManager>();
        // Each entry holds the time at which that group's own renderer was first seen, and stays
        // null until then.
        var done = new float?[3];
        for (var t = 0f; t < 0.8f; t += Frame)
        {
            world.Frame(Frame);
            for (var i = 0; i < 3; i++)
                if (done[i] is null && groups[i].GetComponent<MeshRenderer>() is not null) done[i] = t;
        }
        // Times are rounded to a tenth of a second, because a merge can only be noticed on a frame
        // boundary.
        Assert.Equal([0.2f, 0.4f, 0.6f], done.Select(d => MathF.Round(d!.Value * 10f) / 10f));
        Assert.Contains("we can't process static meshes", Logged(LogLevel.Warning));
        // The static group must still carry its plain cube, which shows that it was refused and
        // not merged.
        Assert.Equal("Cube", fixedGroup.GetComponent<MeshRenderer>()!.mesh!.name);
    }

    [Fact]
    public void The_sun_camera_frames_the_group_box_as_the_light_sees_it()
    {
        var sun = Thing("sun");
        sun.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        var (centre, (size, near, far)) = ShadowCamera.CalculateCameraParams(sun.Transform, new Bounds(new Vector3(10f, 0f, 0f), new Vector3(4f, 4f, 4f)));
        // The box is 4 wide, so the half size is 2. Depth is measured from the centre of the box,
        // so it runs from -2 to 2 and the near plane is negative.
        Assert.Equal((10f, 2f, -2f, 2f), (MathF.Round(centre.X, 3), MathF.Round(size, 3), MathF.Round(near, 3), MathF.Round(far, 3)));
        var far1 = Thing("far", new Vector3(50f, 10f, 20f));
        var bounds = ShadowCamera.CalculateGroupBounds([Box(far1)]);
        // A unit box at (50, 10, 20) ends half a unit further on each axis. Taking the minimum
        // with zero only checks that the bounds do not go below zero on any axis.
        Assert.Equal((Vector3.Zero, new Vector3(50.5f, 10.5f, 20.5f)), (Vector3.Min(bounds.Min, Vector3.Zero), bounds.Max));
        // Corner 1 is low in x and y and high in z, which pins the order in which the corners are
        // listed.
        Assert.Equal(new Vector3(-2f, -2f, 2f), ShadowCamera.GetBoundsVertices(new Bounds(Vector3.Zero, new Vector3(4f, 4f, 4f)))[1]);
    }

    [Fact]
    public void A_point_light_renders_a_cube_map_twice_its_range_deep_from_its_own_position()
    {
        var lamp = Thing("lamp", new Vector3(3f, 4f, 5f)).AddComponent<Light>();
        lamp.range = 15f;
        var seen = new List<(float far, int face, string? shader, RenderTexture? target)>();
        void Watch(Camera c) => seen.Add((c.farClipPlane, c.CubeFace, c.ReplacementShader, c.targetTexture));
        // The event is static, so the handler is taken off in the finally block; otherwise it
        // would go on recording cameras from other tests.
        Camera.BeforeAnyRender += Watch;
        try
        {
            var (_, _, map) = ShadowCamera.RenderShadowMap(lamp, new Bounds(Vector3.Zero, Vector3.One), -1);
            Assert.Equal((TextureDimension.Cube, RenderTextureFormat.RFloat, 2048), (map.dimension, map.format, map.Width));
        }
        finally
        {
            Camera.BeforeAnyRender -= Watch;
        }
        Assert.Equal(6, seen.Count);
        // The far plane is twice the lamp's range: 15 * 2 = 30, the same for all six faces.
        Assert.All(seen, s => Assert.Equal((30f, ShadowCamera.PointSpotShader), (s.far, s.shader)));
        Assert.Equal([0, 1, 2, 3, 4, 5], seen.Select(s => s.face));
        Assert.Equal(new Vector4(3f, 4f, 5f, 0f), RenderSettings.GetGlobalVector(ShadowCamera.BakeLightPos));
    }

    (DoubleRender glow, MeshRenderer body, Camera camera) Radiant(int subMeshes = 1, params int[] ignored)
    {
        var pipeline = Thing("pipeline").AddComponent<PostProcessV2_Handler>();
        pipeline.radiantBuff = new Material("Unlit", Color.White);
        pipeline.buffTex = new Texture2D(2, 2);
        var controller = PlayerCamera(Vector3.Zero);
        var go = Thing("enemy");
        // The enemy stays inactive until the ignored sub-meshes and the controller's camera are
        // set, because the glow builds its buffer when it starts.
        go.SetActive(false);
        var body = Box(go);
        // Repeating the cube's only sub-mesh gives as many as asked for, so the draw count can be
        // checked against the ignored ones.
        body.mesh!.subMeshes = [.. Enumerable.Repeat(body.mesh.subMeshes[0], subMeshes)];
        var glow = go.AddComponent<DoubleRender>();
        glow.subMeshesToIgnore = [.. ignored];
        Frames(1);
        controller.cam = controller.GetComponent<Camera>();
        go.SetActive(true);
        Frames(1);
        return (glow, body, controller.cam!);
    }

    [Fact]
    public void Hiding_the_glowing_body_takes_its_buffer_off_the_camera_in_the_same_frame()
    {
        var (glow, body, camera) = Radiant();
        Assert.Contains(glow.Buffer!, camera.CommandBuffers);
        // The glow must draw with a material of its own, so that setting its texture does not
        // alter the one shared through the handler.
        Assert.NotSame(PostProcessV2_Handler.Instance!.radiantBuff, glow.radiantMat);
        Assert.Same(PostProcessV2_Handler.Instance.buffTex, glow.radiantMat!.GetTexture(PostProcessV2_Handler.BuffTexID));
        body.Enabled = false;
        // One frame is allowed for the buffer to leave the camera, and one more below for it to
        // return.
        Frames(1);
        Assert.DoesNotContain(glow.Buffer!, camera.CommandBuffers);
        body.Enabled = true;
        Frames(1);
        Assert.Contains(glow.Buffer!, camera.CommandBuffers);
    }

    [Fact]
    public void A_new_player_camera_takes_the_buffer_over()
    {
        var (glow, _, camera) = Radiant();
        var other = Thing("platformer camera").AddComponent<Camera>();
        // Only the controller's reference changes and both cameras stay alive, so the glow has to
        // notice the swap and move its buffer by itself.
        CameraController.Instance!.cam = other;
        Frames(1);
        Assert.DoesNotContain(glow.Buffer!, camera.CommandBuffers);
        Assert.Contains(glow.Buffer!, other.CommandBuffers);
    }

    [Fact]
    public void Sub_meshes_ignored_before_the_buffer_is_built_get_no_glow_and_later_changes_count_for_nothing()
    {
        var (glow, _, _) = Radiant(3, 1);
        // Three sub-meshes less the ignored index 1 leave two draws. Ignoring index 0 as well
        // would leave one if the buffer were built again, so the second count must still be 2.
        Assert.Equal(2, glow.Buffer!.DrawCount);
        glow.subMeshesToIgnore.Add(0);
        Frames(1);
        Assert.Equal(2, glow.Buffer.DrawCount);
    }

    [Fact]
    public void Removing_the_glow_twice_or_destroying_its_object_after_leaves_no_buffer_anywhere()
    {
        var (glow, body, camera) = Radiant();
        // The buffer is kept in a local because the glow itself is gone by the time the camera is
        // checked.
        var buffer = glow.Buffer!;
        glow.RemoveEffect();
        glow.RemoveEffect();
        Frames(1);
        Obj.Destroy(body.GameObject);
        Frames(1);
        Assert.DoesNotContain(buffer, camera.CommandBuffers);
        Assert.False(glow.Exists());
    }

    [Fact]
    public void A_buffed_enemy_glows_from_the_next_frame_without_its_skipped_sub_meshes_and_loses_the_glow_with_its_buff_or_its_death()
    {
        Thing("pipeline").AddComponent<PostProcessV2_Handler>().radiantBuff = new Material("Unlit", Color.White);
        var controller = PlayerCamera(Vector3.Zero);
        var camera = controller.cam = controller.GetComponent<Camera>();
        Thing("options").AddComponent<OptionsManager>();
        var enemy = new TestEnemy();
        var body = Box(enemy.torso);
        body.mesh!.subMeshes = [.. Enumerable.Repeat(body.mesh.subMeshes[0], 3)];
        var simplifier = enemy.torso.AddComponent<EnemySimplifier>();
        // Index 2 of three sub-meshes is skipped, so the glow is expected to make two draws.
        simplifier.radiantSubmeshesToIgnore = [2];
        Frames(1);
        // Without a buff there is no glow component at all, so the one found later must come from
        // the buff.
        Assert.Null(enemy.torso.GetComponent<DoubleRender>());

        enemy.eid.DamageBuff();
        Frames(1);
        var glow = enemy.torso.GetComponent<DoubleRender>()!;
        Assert.Equal(2, glow.Buffer!.DrawCount);
        Assert.Contains(glow.Buffer, camera!.CommandBuffers);
        enemy.eid.DamageUnbuff();
        Frames(1);
        Assert.False(glow.Exists());
        Assert.Empty(camera.CommandBuffers);

        // A speed buff alone must bring the glow back after the damage buff has gone.
        enemy.eid.SpeedBuff();
        Frames(1);
        Assert.Single(camera.CommandBuffers);
        // The speed buff is still on here, so the glow has to go because of this call and not
        // because a buff ended.
        simplifier.Begone();
        Frames(1);
        Assert.Null(enemy.torso.GetComponent<DoubleRender>());
        Assert.Empty(camera.CommandBuffers);
    }

    [Fact]
    public void A_simplified_enemy_wears_its_kinds_chosen_colour_and_the_rage_colour_and_follows_a_change()
    {
        var colours = Thing("colours").AddComponent<ColorBlindSettings>();
        Thing("options").AddComponent<OptionsManager>();
        var enemy = new TestEnemy();
        Box(enemy.torso);
        // The torso is inactive while both simplifiers get their materials and settings, so they
        // start with everything in place.
        enemy.torso.SetActive(false);
        var simplifier = enemy.torso.AddComponent<EnemySimplifier>();
        (simplifier.simplifiedMaterial, simplifier.enragedSimplifiedMaterial) = (new Material("Unlit", Color.White), new Material("Unlit", Color.White));
        simplifier.enemyColorType = EnemyType.Stray;
        // This second simplifier is the control: it ignores custom colours and must stay white
        // through the change as well.
        var plain = enemy.torso.AddComponent<EnemySimplifier>();
        (plain.simplifiedMaterial, plain.ignoreCustomColor) = (new Material("Unlit", Color.White), true);
        enemy.torso.SetActive(true);
        Frames(1);
        Assert.Equal(colours.strayColor, simplifier.simplifiedMaterial!.color);
        Assert.Equal(colours.enrageColor, simplifier.enragedSimplifiedMaterial!.color);

        colours.strayColor = new Color(0.1f, 0.9f, 0.3f);
        // No frame runs between this call and the check, so the call itself must pass the new
        // colour on to the material.
        colours.UpdateEnemyColors();
        Assert.Equal(colours.strayColor, simplifier.simplifiedMaterial.color);
        Assert.Equal(Color.White, plain.simplifiedMaterial!.color);
    }
}
