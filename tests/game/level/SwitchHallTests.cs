namespace Morvantic.Tests;

/// <summary>
/// The Proving Grounds' switch hall, played: its tile puzzle drawn with the mouse, its switches, lock, pillars
/// and race, and all of them again after a checkpoint restart.
/// </summary>
public sealed class SwitchHallTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    static Vector3 InHall(Vector3 local) => Level.ArrivalPoint + ProvingGrounds.SwitchHallCentre + local;

    static Vector3 InAlcove(Vector3 local) => Level.ArrivalPoint + ProvingGrounds.SwitchAlcoveCentre + local;

    static T Live<T>(string name) where T : Component =>
        Obj.FindAll<T>().Single(c => c.GameObject.name == name && c.Transform.Position.X < CheckPoint.TemplateOffset);

    static PuzzleController Puzzle() => Live<PuzzleController>(PuzzleKit.FaceName);

    PuzzlePanel Tile(string name) => Live<PuzzlePanel>("Tile " + name);

    /// <summary>Stands before the puzzle, looking at it, until its zone hands it the middle of the view.</summary>
    void StepUpToPuzzle()
    {
        game.PlacePlayer(InHall(ProvingGrounds.SwitchHallPuzzleAt with { X = -21f, Y = 2f })).Run(0.5f);
        game.AimAt(InHall(ProvingGrounds.SwitchHallPuzzleAt)).Run(0.3f);
    }

    /// <summary>A path drawn as a player draws it: a tap on the start, the view moved over each tile, a click on the end.</summary>
    void Draw(params string[] tiles)
    {
        game.AimAtWidget(Tile(tiles[0]), viaScreen: false).Click(MouseButton.Left).Run(0.4f);
        foreach (var name in tiles[1..]) game.AimAtWidget(Tile(name), viaScreen: false);
        game.Click(MouseButton.Left).Run(0.1f);
    }

    void SolvePuzzle()
    {
        StepUpToPuzzle();
        var puzzle = Puzzle();
        Draw("1-1", "1-2", "1-3", "2-3", "2-4", "2-5", "1-5");
        Assert.Equal(7, puzzle.activatedPanels.Count);
        Assert.False(puzzle.solved);
        Draw("3-1", "3-2", "3-3", "3-4", "3-5");
        Assert.True(puzzle.solved);
        game.Run(0.6f);
        Assert.True(Live<Light>(ProvingGrounds.PuzzleRewardName).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_puzzle_is_solved_with_the_mouse_and_a_held_press_let_go_short_of_the_end_clears_the_path()
    {
        StepUpToPuzzle();
        var puzzle = Puzzle();
        Assert.True(FistControl.Required.shopping);

        // Pressed on the red start and held while the view moves along the top row, let go on a fill tile.
        var left = game.Input.Mouse[MouseButton.Left];
        game.AimAtWidget(Tile("1-1"), viaScreen: false);
        game.Input.Set(left, 1f, InputSystem.Time + 1e-6);
        game.Run(0.5f);
        game.AimAtWidget(Tile("1-2"), viaScreen: false).AimAtWidget(Tile("1-3"), viaScreen: false);
        Assert.Equal(3, puzzle.activatedPanels.Count);
        game.Input.Set(left, 0f, InputSystem.Time + 1e-6);
        game.Run(0.1f);
        Assert.Empty(puzzle.activatedPanels);
        Assert.False(puzzle.puzzleInProgress);

        SolvePuzzle();
    }

    void TakeHallCheckpoint()
    {
        var checkpoint = Obj.FindAll<CheckPoint>().MinBy(cp => Vector3.Distance(cp.Transform.Position, InHall(Vector3.Zero)))!;
        game.PlacePlayer(checkpoint.Transform.Position + new Vector3(0f, 2f, 0f)).Run(0.3f);
        Assert.Same(checkpoint, StatsManager.Required.currentCheckPoint);
    }

    void DieAndRestart()
    {
        game.Player.dead = true;
        StatsManager.Required.Restart();
        game.Run(0.3f);
        Assert.False(game.Player.dead);
    }

    static Door AlcoveDoor() => Obj.FindAll<Door>().MinBy(d => Vector3.Distance(d.Transform.Position, InHall(new Vector3(0f, 7f, 31f))))!;

    [Fact]
    public void Both_switches_light_the_lock_which_opens_the_alcove_whose_pillars_rise_and_after_a_restart_they_are_found_lit()
    {
        TakeHallCheckpoint();
        var door = AlcoveDoor();
        Assert.True(door.locked);
        foreach (var at in ProvingGrounds.SwitchHallSwitches) game.PlacePlayer(InHall(at + new Vector3(-3.2f, 1.5f, 0f))).Run(0.3f);
        var doorLock = Live<LimboSwitchLock>("Switch lock");
        Assert.Equal(0, doorLock.openedLocks);
        game.Run(3.5f);
        Assert.Equal(2, doorLock.openedLocks);
        Assert.False(door.locked);
        Assert.True(GameProgressSaver.GetLimboSwitch(0) && GameProgressSaver.GetLimboSwitch(1));

        // Walking into the alcove raises its pillars and wakes its piston.
        game.PlacePlayer(InAlcove(new Vector3(0f, 2f, -10f))).Run(0.2f);
        var pillars = Obj.FindAll<LightPillar>().Where(p => p.Transform.Position.X < CheckPoint.TemplateOffset).ToArray();
        Assert.All(pillars, p => Assert.True(p.activated));
        Assert.False(Obj.FindAll<Piston>().MinBy(p => Vector3.Distance(p.Transform.Position, InAlcove(ProvingGrounds.SwitchAlcovePistonAt)))!.off);
        game.Run(8f);
        Assert.All(pillars, p => Assert.True(p.completed && p.Transform.LocalScale.ApproxEquals(p.origScale)));

        DieAndRestart();
        Assert.NotSame(doorLock, Live<LimboSwitchLock>("Switch lock"));
        Assert.All(Obj.FindAll<LimboSwitch>().Where(s => s.Transform.Position.X < CheckPoint.TemplateOffset), s => Assert.True(s.beenPressed && s.fadeAmount == 2f));
        Assert.False(AlcoveDoor().locked);
        // The rebuilt alcove's pillars wait flat again for the player to walk in.
        var rebuilt = Obj.FindAll<LightPillar>().Where(p => p.Transform.Position.X < CheckPoint.TemplateOffset).ToArray();
        Assert.All(rebuilt, p => Assert.False(p.activated || p.completed));
        game.PlacePlayer(InAlcove(new Vector3(0f, 2f, -10f))).Run(0.2f);
        Assert.All(rebuilt, p => Assert.True(p.activated));
    }

    /// <summary>Steps onto the start pad and through each ring in turn.</summary>
    RaceRingTracker Race()
    {
        game.PlacePlayer(InHall(ProvingGrounds.SwitchHallRaceStart + new Vector3(0f, 1.5f, 0f))).Run(0.3f);
        var tracker = Live<RaceRingTracker>(SwitchKit.RaceName);
        foreach (var ring in ProvingGrounds.SwitchHallRings) game.PlacePlayer(InHall(ring - new Vector3(0f, 0.8f, 0f))).Run(0.25f);
        return tracker;
    }

    [Fact]
    public void The_race_times_the_rings_and_the_puzzle_and_race_work_again_after_a_checkpoint_restart()
    {
        TakeHallCheckpoint();
        var tracker = Race();
        Assert.True(tracker.complete);
        Assert.Equal(ProvingGrounds.SwitchHallRings.Length, tracker.currentRaceRings);
        Assert.InRange(tracker.time, 1f, 3f);

        DieAndRestart();
        var again = Race();
        Assert.NotSame(tracker, again);
        Assert.True(again.complete);
        SolvePuzzle();
    }

    /// <summary>What each camera of a frame asked to draw, in order, and into what.</summary>
    sealed class PassRecorder : IGraphicsDevice
    {
        public readonly List<(RenderTexture? target, CameraClearFlags clear, HashSet<string> meshes)> passes = [];

        public void BeginFrame() => passes.Clear();

        public void Render(DrawList list)
        {
            var meshes = new HashSet<string>();
            foreach (var c in list.Opaque) meshes.Add(c.mesh.name);
            passes.Add((list.target, list.clearFlags, meshes));
        }

        public void DrawOverlay(OverlayList overlay) { }

        public void EndFrame() { }
    }

    [Fact]
    public void The_sky_over_the_hall_is_drawn_first_into_the_players_low_resolution_picture_as_its_sky_drifts_a_sixteenth_of_the_players_moves_and_outlasts_a_restart()
    {
        var recorder = new PassRecorder();
        World.Current!.Graphics.device = recorder;
        game.PlacePlayer(InHall(new Vector3(0f, 2f, -20f))).Run(0.3f);
        game.AimAt(InHall(new Vector3(0f, 40f, 30f))).Run(0.1f);

        // The level's own pipeline is the only one: a second would draw the weapons again into a picture nobody sees.
        var pipeline = Assert.Single(Obj.FindAll<PostProcessV2_Handler>());
        var eye = pipeline.mainCam!;
        var sky = Obj.FindAll<LimboSkySync>().Single();
        var skyCamera = sky.GetComponent<Camera>()!;
        Assert.Same(eye.Transform, sky.playerCamera);
        Assert.Equal(0, eye.cullingMask & 1 << Layers.Sky);

        // The sky first, clearing to the sky and drawing only its far set; then the world over it, which keeps
        // the picture; then the weapons. The player's camera is left clearing to the sky for the next frame.
        var (skyPass, worldPass) = (recorder.passes[0], recorder.passes[1]);
        Assert.Same(pipeline.mainTex, skyPass.target);
        Assert.Equal(CameraClearFlags.Skybox, skyPass.clear);
        Assert.Contains("Sky islands", skyPass.meshes);
        Assert.Contains("Sky halo", skyPass.meshes);
        Assert.All(skyPass.meshes, m => Assert.StartsWith("Sky", m));
        Assert.Same(pipeline.mainTex, worldPass.target);
        Assert.Equal(CameraClearFlags.Depth, worldPass.clear);
        Assert.DoesNotContain("Sky islands", worldPass.meshes);
        Assert.Equal(CameraClearFlags.Skybox, eye.clearFlags);
        Assert.Equal(eye.fieldOfView, skyCamera.fieldOfView);

        // Centred over the hall, a sixteenth of the way along the player's moves from there.
        Assert.InRange(Vector3.Distance(sky.Transform.Position, Level.ArrivalPoint + SkyBackdropKit.SkyOrigin + (eye.Transform.Position - InHall(Vector3.Zero)) / 16f), 0f, 0.01f);
        var before = (sky: sky.Transform.Position, eye: eye.Transform.Position);
        game.PlacePlayer(InHall(new Vector3(16f, 2f, 4f))).Run(0.3f);
        Assert.InRange(Vector3.Distance(sky.Transform.Position - before.sky, (eye.Transform.Position - before.eye) / sky.parallaxMultiplier), 0f, 0.01f);
        Assert.Equal(eye.Transform.Rotation, sky.Transform.Rotation);

        // Fog that clears to a flat colour covers the distant sky too.
        eye.clearFlags = CameraClearFlags.SolidColor;
        game.Run(0.05f);
        Assert.Equal(CameraClearFlags.SolidColor, recorder.passes[1].clear);
        eye.clearFlags = CameraClearFlags.Skybox;

        // A restart from the hall's checkpoint rebuilds the rooms and leaves the sky drawing and following.
        TakeHallCheckpoint();
        DieAndRestart();
        game.PlacePlayer(InHall(new Vector3(-12f, 2f, 0f))).Run(0.3f);
        Assert.Same(sky, Obj.FindAll<LimboSkySync>().Single());
        Assert.InRange(Vector3.Distance(sky.Transform.Position, Level.ArrivalPoint + SkyBackdropKit.SkyOrigin + (eye.Transform.Position - InHall(Vector3.Zero)) / 16f), 0f, 0.01f);
        Assert.Contains("Sky islands", recorder.passes[0].meshes);
        Assert.Equal(CameraClearFlags.Depth, recorder.passes[1].clear);
    }
}
