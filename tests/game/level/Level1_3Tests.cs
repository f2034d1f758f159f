namespace Morvantic.Tests;

/// <summary>
/// Level 1-3 as played: the gear it starts with and the arc cannon it hands out, the Founder's skull and its
/// challenge, the vestry's Mannequin among the effigies, the watchers and the ambush, the crushers, the grille
/// that answers only to the arc cannon, and its three secrets.
/// </summary>
public sealed class Level1_3Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level1_3.SceneName);

    public Level1_3Tests() => game.Run(1f);

    public void Dispose() => game.Dispose();

    static Vector3 At(Vector3 centre, Vector3 local) => Morvantic.Content.Level.ArrivalPoint + centre + local;

    static Vector3 InVestibule(Vector3 local) => At(Vector3.Zero, local);

    static Door WalkDoor() => Obj.FindAll<Door>(includeInactive: true).First(d => d.Transform.Parent?.name == "Door to Founder's walk" || d.GameObject.name == "Door to Founder's walk");

    /// <summary>Walks toward <paramref name="to"/> with the keys for up to <paramref name="seconds"/>, until within <paramref name="near"/> of it.</summary>
    void WalkTo(Vector3 to, float seconds, float near = 1f)
    {
        game.KeyDown(Key.W);
        for (var t = 0f; t < seconds && (game.Player.Transform.Position - to).Flat().Length() > near; t += Playtest.FrameSeconds)
            game.AimAt(to with { Y = game.Player.Transform.Position.Y + 1f }).Run(Playtest.FrameSeconds);
        game.KeyUp(Key.W);
    }

    [Fact]
    public void The_level_starts_with_the_prelude_weapons_and_the_heavy_arm_and_the_arc_cannon_on_its_plinth_wakes_the_file_of_husks()
    {
        foreach (var gear in Layer1.StartingGear(Level1_3.Mission)) Assert.Equal(1, GameProgressSaver.CheckGear(gear));
        Assert.Equal(0, GameProgressSaver.CheckGear(Layer1.ArcCannon));
        var fight = Obj.FindAll<Arena>().Single(a => a.Transform.Parent!.name == "Long gallery");
        var file = fight.GetWaves()[0].GetComponentsInChildren<EnemyIdentifier>(includeInactive: true);

        // Walking the gallery's length to the plinth wakes nothing: only taking the cannon does.
        game.PlacePlayer(At(Level1_3.GalleryCentre, Level1_3.CannonAt + new Vector3(0f, 1.5f, -10f))).Run(0.5f);
        WalkTo(At(Level1_3.GalleryCentre, Level1_3.CannonAt + new Vector3(0f, 0f, -3f)), 3f);
        game.Run(2f);
        Assert.DoesNotContain(file, e => e.GameObject.ActiveInHierarchy);

        WalkTo(At(Level1_3.GalleryCentre, Level1_3.CannonAt), 3f, near: 0.3f);
        game.Run(3f);
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer1.ArcCannon));
        Assert.Contains(GunControl.Instance!.slots[3], w => w.Exists() && w.name.StartsWith(RailcannonTemplates.Electric, StringComparison.Ordinal));
        Assert.Equal(file.Count - 2, file.Count(e => e.GameObject.ActiveInHierarchy || e.dead));
    }

    [Fact]
    public void The_grille_holds_the_player_and_a_revolver_shot_but_the_arc_cannons_bolt_through_it_sets_off_the_coil_and_opens_it()
    {
        // The live gallery's: the checkpoint before it keeps a hidden copy too.
        var coil = Obj.FindAll<AttributeChecker>().Single();
        var grille = coil.Transform.Parent!.Find(Level1_3.GrilleName)!.GameObject;
        var before = At(Level1_3.GalleryCentre, new Vector3(0f, 1.5f, 58f));
        game.PlacePlayer(before).Run(0.5f);
        WalkTo(At(Level1_3.GalleryCentre, new Vector3(0f, 0f, 72f)), 2f);
        Assert.True(game.Player.Transform.Position.Z < At(Level1_3.GalleryCentre, new Vector3(0f, 0f, 66f)).Z, $"walked through the grille to {game.Player.Transform.Position}");

        // From a few steps back down the aisle, as a player sees the coil through the bars.
        game.PlacePlayer(before).Run(0.3f);
        var switchAt = At(Level1_3.GalleryCentre, Level1_3.ArcSwitchAt);
        game.AimAt(switchAt).Click(MouseButton.Left).Run(1f);
        Assert.True(grille.ActiveSelf && coil.GameObject.ActiveSelf);

        // The cannon taken from its plinth; the file it wakes is put down, so that nothing stands in the bolt's way.
        game.PlacePlayer(At(Level1_3.GalleryCentre, Level1_3.CannonAt + new Vector3(0f, 1.5f, -3f))).Run(0.3f);
        WalkTo(At(Level1_3.GalleryCentre, Level1_3.CannonAt), 3f, near: 0.3f);
        game.Run(3f);
        foreach (var enemy in Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead)) enemy.Kill();
        game.PlacePlayer(before).Run(0.5f).Press(Key.Digit4).Run(1f).AimAt(switchAt).Run(Playtest.FrameSeconds).Click(MouseButton.Left).Run(1f);
        Assert.False(coil.GameObject.ActiveSelf);
        Assert.False(grille.ActiveSelf);
        WalkTo(At(Level1_3.GalleryCentre, new Vector3(0f, 0f, 72f)), 2f);
        Assert.True(game.Player.Transform.Position.Z > At(Level1_3.GalleryCentre, new Vector3(0f, 0f, 67f)).Z, $"the open way stopped the player at {game.Player.Transform.Position}");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_Founders_skull_left_on_its_bier_keeps_the_challenge_taken_fails_it_and_set_in_the_socket_opens_the_short_way(bool take, bool place)
    {
        var skull = game.Find<ItemIdentifier>(Level1_3.SkullName);
        Assert.True(ChallengeManager.Required.challengeDone);
        Assert.True(WalkDoor().locked || !WalkDoor().open);
        if (take)
        {
            game.PlacePlayer(InVestibule(Level1_3.BierAt + new Vector3(0f, 1.5f, -1f))).Run(0.3f);
            game.AimAt(skull.Transform.Position).Press(Key.F).Run(0.5f);
            Assert.True(skull.pickedUp);
        }
        // Both of the Founder's icons wake with the skull in hand, and only then.
        var icons = Obj.FindAll<SpritePoses>().Where(p => p.Transform.Parent!.name == Level1_3.FounderIconName).ToList();
        Assert.Equal(2, icons.Count);
        Assert.All(icons, i => Assert.Equal(icons[0].poses[take ? 1 : 0], i.GetComponent<Image>()!.texture));
        if (place)
        {
            var socket = game.Find<ItemPlaceZone>("Founder's socket");
            game.PlacePlayer(InVestibule(Level1_3.SocketAt + new Vector3(0f, 1.5f, 3f))).Run(0.3f);
            game.AimAt(socket.Transform.Position).Press(Key.F).Run(1.5f);
            Assert.True(WalkDoor().open, "the socket left the Founder's walk shut");
        }
        // The pit: the results say whether the challenge held.
        game.PlacePlayer(At(Level1_3.StairCentre, new Vector3(0f, -20f, -17f))).Run(12f);
        Assert.True(StatsManager.Required.infoSent, "the level did not end at the results");
        Assert.Equal(!take, ChallengeManager.Required.challengeDone && !ChallengeManager.Required.challengeFailed);
        Assert.Equal(!take, GameProgressSaver.GetRankData(Level1_3.Mission).challenge);
    }

    [Fact]
    public void The_vestrys_Mannequin_waits_as_an_effigy_among_the_rows_then_wakes_in_its_place_and_the_figures_keep_changing_pose()
    {
        var standIn = game.Find<Transform>(Level1_3.StandInName).GameObject;
        var mannequin = Obj.FindAll<Mannequin>(includeInactive: true).Single(m => m.Transform.Parent!.name == "Wave 1" && m.Transform.Parent.Parent!.Parent!.name == "Vestry of effigies");
        var figures = Obj.FindAll<MannequinPoses>().Where(p => !p.altar).ToList();
        Assert.True(figures.Count >= Level1_3.FigurePlinths.Length);
        Assert.Single(Obj.FindAll<MannequinPoses>(), p => p.altar);
        Assert.True(standIn.ActiveSelf);
        Assert.False(mannequin.GameObject.ActiveInHierarchy);

        // The book at the altar warns of it before the rows are entered.
        Assert.Contains("One of them is no effigy", game.Find<Readable>("Vestry book").content, StringComparison.Ordinal);
        var poses = figures.Select(f => f.poseNum).ToList();
        game.Aim(180f, 0f).Run(8f);
        Assert.True(figures.Select(f => f.poseNum).Where((pose, i) => pose != poses[i]).Any(), "no figure changed its pose while unwatched");

        // Where it stands the moment it wakes, before it is off up the walls.
        game.PlacePlayer(At(Level1_3.VestryCentre, new Vector3(0f, 1.5f, -6f))).Aim(0f, 0f);
        for (var t = 0f; t < 2f && !mannequin.GameObject.ActiveInHierarchy; t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
        Assert.True(mannequin.GameObject.ActiveInHierarchy);
        Assert.False(standIn.ActiveSelf);
        var woke = mannequin.Transform.Position - At(Level1_3.VestryCentre, Level1_3.MannequinAmong);
        Assert.True(woke.Length() < 1.5f, $"the Mannequin woke {woke} from the stand-in's place");
    }

    [Fact]
    public void The_watchers_turn_to_what_the_aim_settles_on_and_the_ambush_comes_from_the_gate_nearest_the_player()
    {
        // The saints follow the aim assist, so they turn for a player who has it on.
        CameraFrustumTargeter.IsEnabled = true;
        var watchers = Obj.FindAll<RotateToFaceFrustumTarget>();
        Assert.Equal(Level1_3.WatcherPlinths.Length, watchers.Count);
        Assert.All(watchers, w => Assert.NotNull(w.targeter));
        var facing = watchers.Select(w => w.Transform.Rotation).ToList();

        // Into the hall, the first wave awake: the saints turn their heads toward the enemy the player aims at.
        game.PlacePlayer(At(Level1_3.WatchersCentre, new Vector3(0f, 1.5f, -24f))).Aim(0f, 0f).Run(3f);
        var fight = Obj.FindAll<Arena>().Single(a => a.Transform.Parent!.name == "Hall of watchers");
        var first = fight.GetWaves()[0].GetComponentsInChildren<EnemyIdentifier>().ToList();
        Assert.NotEmpty(first);
        game.AimAt(first[0].Center).Run(1.5f);
        Assert.True(watchers.Count(w => MathX.Angle(w.Transform.Rotation, facing[watchers.IndexOf(w)]) > 10f) >= watchers.Count / 2, "the watchers did not turn");

        // The player stands by the east gate; the first wave falls, and the ambush pours out of that gate.
        var gate = Level1_3.SideGates[1];
        var by = new Vector3(8f, 1.5f, gate.z);
        game.PlacePlayer(At(Level1_3.WatchersCentre, by)).Run(0.3f);
        foreach (var e in first.Where(e => !e.dead)) e.Kill();
        var second = fight.GetWaves()[1].GetComponentsInChildren<EnemyIdentifier>(includeInactive: true).ToList();
        for (var t = 0f; t < 5f && !second.Any(e => e.GameObject.ActiveInHierarchy); t += 0.1f) game.Run(0.1f);
        Assert.Equal(6, second.Count);
        var gateAt = At(Level1_3.WatchersCentre, new Vector3(Level1_3.WatchersGateX(gate.wall), 0f, gate.z));
        Assert.All(second, e => Assert.True((e.Transform.Position - gateAt).Flat().Length() < 6f, $"{e.name} came in at {e.Transform.Position}, not at the gate {gateAt}"));
    }

    [Fact]
    public void The_press_crushers_stamp_in_turn_a_delay_apart_and_kill_what_stands_under_them()
    {
        var crushers = Obj.FindAll<Piston>().Where(p => p.Transform.Parent!.Parent!.name == "Relic press").OrderBy(p => p.Transform.Position.Z).ToList();
        Assert.Equal(Level1_3.PressCrushers.Length, crushers.Count);
        var strikes = crushers.Select(_ => new List<float>()).ToList();
        var down = new bool[crushers.Count];
        for (var t = 0f; t < 8f; t += Playtest.FrameSeconds)
        {
            game.Run(Playtest.FrameSeconds);
            for (var k = 0; k < crushers.Count; k++)
            {
                var now = crushers[k].Transform.LocalPosition.Y < crushers[k].minPos.Y - 2f;
                if (now && !down[k]) strikes[k].Add(t);
                down[k] = now;
            }
        }
        // Each crusher strikes a stagger after the one before it, along the walkway.
        for (var k = 1; k < crushers.Count; k++)
            Assert.True(strikes[k].Any(t => strikes[k - 1].Any(before => MathF.Abs(t - before - Level1_3.CrusherStagger) < 0.1f)),
                $"strokes at {string.Join(" / ", strikes.Select(s => string.Join(", ", s.Select(t => t.ToString("0.00")))))} s");

        game.PlacePlayer(At(Level1_3.PressCentre, new Vector3(0f, 1.5f, Level1_3.PressCrushers[1]))).Run(6f);
        Assert.True(game.Player.dead);
    }

    [Fact]
    public void In_the_rotunda_the_Idol_blesses_the_Mannequin_and_the_Face_hung_over_it_falls_on_it_when_shot_down_and_smashes_it()
    {
        game.PlacePlayer(At(Level1_3.RotundaCentre, new Vector3(0f, 1.5f, -14f))).Aim(0f, 10f).Run(1.5f);
        var enemies = Obj.FindAll<EnemyIdentifier>();
        var face = enemies.Single(e => e.enemyType == EnemyType.MaliciousFace);
        var idol = enemies.Single(e => e.enemyType == EnemyType.Idol);
        Assert.Equal(EnemyType.Mannequin, Obj.FindAll<EnemyIdentifier>().Single(e => e.blessed).enemyType);
        Assert.True((face.Transform.Position - idol.Transform.Position).Flat().Length() < 3f, $"the Face at {face.Transform.Position} is not over the Idol at {idol.Transform.Position}");
        // Shot down where it hangs: a hit that takes all its health.
        face.hitter = HitTypes.Revolver;
        face.DeliverDamage(face.GameObject, Vector3.Zero, face.Center, face.health + 1f, false);
        game.Run(0.1f);
        Assert.True(face.dead, $"the Face stands at {face.health:0.0} health, blessed: {face.blessed}");
        for (var t = 0f; t < 5f && !idol.dead; t += 0.1f) game.Run(0.1f);
        Assert.True(idol.dead, $"the Face fell to {face.Transform.Position}; the Idol stands");
    }

    public static TheoryData<string> Secrets => ["vestry canopy", "press cell", "rotunda ring"];

    [Theory]
    [MemberData(nameof(Secrets))]
    public void Each_secret_is_reached_by_the_way_it_is_hidden(string secret)
    {
        var stats = StatsManager.Required;
        switch (secret)
        {
            case "vestry canopy":
                // From the tall plinth beside the altar, a running jump lands on the canopy's top.
                game.PlacePlayer(At(Level1_3.VestryCentre, Level1_3.TallPlinthAt + new Vector3(-0.8f, Level1_3.TallPlinthHeight + 1.5f, 0f))).Run(0.4f);
                game.AimAt(At(Level1_3.VestryCentre, Level1_3.CanopySecretAt)).Press(Key.Space).Run(0.3f).KeyDown(Key.W).Run(1f).KeyUp(Key.W);
                WalkTo(At(Level1_3.VestryCentre, Level1_3.CanopySecretAt), 2f, near: 0.2f);
                break;
            case "press cell":
                // Between two strokes of the middle crusher, through the gap in the bin to the arch, then on to the orb.
                var middle = Obj.FindAll<Piston>().Where(p => p.Transform.Parent!.Parent!.name == "Relic press").OrderBy(p => p.Transform.Position.Z).ElementAt(1);
                game.PlacePlayer(At(Level1_3.PressCentre, new Vector3(0f, 1.5f, Level1_3.PressCrushers[1] - 6f))).Run(0.2f);
                for (var t = 0f; t < 8f && !(middle.Transform.LocalPosition == middle.minPos && middle.timer > 2f); t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
                WalkTo(At(Level1_3.PressCentre, new Vector3(-3f, 0f, 0f)), 1.5f);
                WalkTo(At(Level1_3.PressCentre, Level1_3.SideArchAt), 2f);
                game.Run(0.3f);
                Assert.False(game.Player.dead);
                Assert.True((game.Player.Transform.Position - At(Level1_3.CellCentre, Vector3.Zero)).Flat().Length() < 6f, $"the arch left the player at {game.Player.Transform.Position}");
                WalkTo(At(Level1_3.CellCentre, Level1_3.CellSecretAt), 2f, near: 0.2f);
                break;
            default:
                // Up the east stair to the ring, round to the south side, behind the lantern's chain.
                game.PlacePlayer(At(Level1_3.RotundaCentre, new Vector3(27f, Level1_3.GalleryRing + 1.5f, -20f))).Run(0.3f);
                WalkTo(At(Level1_3.RotundaCentre, new Vector3(27f, 0f, -27f)), 2f);
                WalkTo(At(Level1_3.RotundaCentre, Level1_3.RingSecretAt), 4f, near: 0.2f);
                break;
        }
        game.Run(0.3f);
        Assert.True(stats.secrets == 1, $"the player stopped at {game.Player.Transform.Position}");
    }

    /// <summary>
    /// The porch is shallower than a door's reach: the watchers' door beyond it answers a player in the porch, never
    /// one still in the vestry, whose own way out it would otherwise shut by opening.
    /// </summary>
    [Fact]
    public void The_door_beyond_the_shallow_porch_answers_only_a_player_in_the_porch()
    {
        var watchersDoor = Obj.FindAll<DoorController>().Single(c => c.Transform.Parent?.name == "Door to Hall of watchers");
        game.PlacePlayer(At(Level1_3.VestryCentre, new Vector3(0f, 1.5f, 16f))).Run(0.5f);
        Assert.False(watchersDoor.playerIn, "the watchers' door took a player in the vestry for one at it");
        game.PlacePlayer(At(Level1_3.PorchCentre, new Vector3(-Level1_3.PorchCentre.X, 1.5f, 0f))).Run(0.5f);
        Assert.True(watchersDoor.playerIn, "the watchers' door never saw the player in the porch");
    }
}
