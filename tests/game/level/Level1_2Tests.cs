/*
 * Plays Level 1-2 through simulated keys, aim and time, and checks what each room does in return.
 * Each test starts its own scene, puts the player down near the place under test, steps the game
 * until something happens or a time limit runs out, and then asserts on the scene's objects.
 * Helpers find doors, mortar posts and the cake afresh by name or type on each call, so they still
 * work after a checkpoint restart. Several tests first go through WakeTheSquare, because the
 * shrine, the cake and the mortars all depend on the square's three bearers.
 */
namespace Morvantic.Tests;

/// <summary>
/// Level 1-2 as played: the canal's lesson in the Streetcleaner, the heavy arm whose taking shuts the foundry, the
/// shrine whose lamps burn while its bearers live and whose offering is never lost, the sluice that waits for
/// the offering in its socket, the watergate's time challenge, and the two secrets.
/// </summary>
public sealed class Level1_2Tests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each fact and each theory row, so no test sees
    /// doors, deaths or secrets left by another.
    /// </summary>
    readonly Playtest game = Playtest.Start(Level1_2.SceneName);

    public Level1_2Tests() => game.Run(1f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Turns a room's centre and an offset inside it into a world position. WalkIn adds the arrival
    /// point itself, so a result of this method must not be passed to it, or the arrival point
    /// would be counted twice.
    /// </summary>
    static Vector3 In(Vector3 room, Vector3 local) => Morvantic.Content.Level.ArrivalPoint + room + local;

    /// <summary>
    /// The name may sit on the door itself or on its parent, so both are tried. Single throws if no
    /// door matches or if two do.
    /// </summary>
    static Door DoorInto(string room) => Obj.FindAll<Door>(includeInactive: true).Single(d => d.Transform.Parent?.name == $"Door to {room}" || d.GameObject.name == $"Door to {room}");

    static string Hint => HudMessageReceiver.Instance!.text!.text;

    /// <summary>Walks from <paramref name="from"/> toward <paramref name="to"/> (both in level space) until <paramref name="until"/> holds, for at most some seconds.</summary>
    void WalkIn(Vector3 from, Vector3 to, Func<bool> until, float seconds = 4f)
    {
        // The heading is set once here and not corrected later, so the walk is a straight line
        // from start to target and needs a clear path between them.
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + from).AimAt(Morvantic.Content.Level.ArrivalPoint + to).Run(0.2f);
        game.KeyDown(Key.W);
        // The condition is tested before each frame, at most 240 frames for the default four
        // seconds. Running out of time raises nothing, so the caller has to assert that what it
        // waited for really happened.
        for (var i = 0; i < seconds * 60 && !until(); i++) game.Run(1f / 60f);
        game.KeyUp(Key.W).Run(0.2f);
    }

    [Fact]
    public void The_canal_teaches_the_lone_streetcleaner_with_its_back_turned_and_the_water_kills_it_at_once()
    {
        WalkIn(Level1_2.CanalAt + new Vector3(0f, 1.5f, -23f), Level1_2.CanalAt + new Vector3(-8f, 1.5f, 0f), () => Obj.FindAll<Streetcleaner>().Count > 0);
        // The HUD text may be broken over several lines, so the breaks become spaces before it is
        // compared with the one-line constant.
        Assert.Contains(Level1_2.CanalHint, Hint.Replace("\n", " "));
        // The \S asks for a visible character after the words, so a hint with a blank key name
        // fails.
        Assert.Matches("FIRE WITH \\S", Hint);
        var cleaners = Obj.FindAll<Streetcleaner>();
        var lone = Assert.Single(cleaners);
        var body = lone.GetComponent<EnemyIdentifier>()!;
        Assert.False(body.dead);

        // Knocked off the quay into the canal (its feet off the walking mesh): the water puts it out for good.
        var water = In(Level1_2.CanalAt, new Vector3(10f, -3f, 3f));
        // The agent is switched off before the body is moved, since an active one would go on
        // steering it along the walking mesh.
        if (lone.GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
        lone.Transform.Position = water;
        // The rigidbody is moved along with the transform, so that physics does not carry on from
        // the old place on the quay.
        if (lone.GetComponent<Rigidbody>() is { } rb) rb.Position = water;
        for (var i = 0; i < 120 && !body.dead; i++) game.Run(1f / 60f);
        Assert.True(body.dead, "the Streetcleaner lived on in the water");
    }

    [Fact]
    public void Taking_the_heavy_arm_shuts_the_foundry_wakes_its_founders_and_names_the_arm_key()
    {
        var arm = Obj.FindAll<WeaponPickUp>().Single(p => p.Transform.Parent?.name == "Heavy arm");
        // Checked before the arm is taken, so that the lock found afterwards can only have come
        // during the walk to it.
        Assert.False(DoorInto("Bell foundry").locked);
        WalkIn(Level1_2.FoundryAt + Level1_2.ArmAt + new Vector3(0f, 0.5f, -6f), Level1_2.FoundryAt + Level1_2.ArmAt, () => arm.activated);
        game.Run(2f);
        Assert.True(arm.activated, $"the arm stayed on its plinth with the player at {game.Player.Transform.Position}, the arm at {arm.Transform.Position}");
        Assert.True(DoorInto("Bell foundry").locked && DoorInto("Burnt bridge").locked, "the foundry stayed open");
        // The founders' crowd, ten husks and four strays, spilling in from the three doorways at once.
        var wave = Obj.FindAll<ActivateNextWave>().Single(w => w.GameObject.name == "Wave 1" && w.Transform.Parent!.Parent!.name == "Bell foundry");
        // Sleeping enemies are included, so the counts below check the make-up of the wave,
        // however many of it have woken by now.
        var founders = wave.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true).ToList();
        Assert.Equal((10, 4), (founders.Count(e => e.enemyType == EnemyType.Filth), founders.Count(e => e.enemyType == EnemyType.Stray)));
        Assert.Contains("SWITCH ARMS WITH", Hint);
        // The search begins at the phrase, which has no G of its own, so the letter has to come
        // from the phrase onward and not from earlier in the hint.
        Assert.Contains("G", Hint[Hint.IndexOf("SWITCH ARMS WITH", StringComparison.Ordinal)..]);
    }

    /// <summary>Takes the square's checkpoint and walks in until its fire-bearers are awake.</summary>
    List<EnemyIdentifier> WakeTheSquare()
    {
        // The walk ends at three or more bearers, while the assert below wants exactly three, so a
        // fourth one awake fails the test.
        WalkIn(Level1_2.SquareAt + new Vector3(-20f, 1.5f, -28.5f), Level1_2.SquareAt + new Vector3(-10f, 1.5f, 10f), () => Obj.FindAll<Streetcleaner>().Count >= 3);
        var bearers = Obj.FindAll<Streetcleaner>().Select(s => s.GetComponent<EnemyIdentifier>()!).ToList();
        Assert.True(bearers.Count == 3, $"{bearers.Count} bearers awake with the player at {game.Player.Transform.Position}");
        return bearers;
    }

    /// <summary>The square's Mortar Posts of the live build of the square (not a checkpoint's hidden copy), awake or asleep.</summary>
    static List<EnemyIdentifier> SquareMortars() =>
        [.. Obj.FindAll<EnemyIdentifier>(includeInactive: true).Where(e => e.name == EnemyTemplates.MortarPost && e.Transform.Position.Z > In(Level1_2.SquareAt, Vector3.Zero).Z
            && e.GetComponentInParent<Arena>(includeInactive: true) is { } arena && arena.Transform.Parent!.GameObject.ActiveInHierarchy)];

    /// <summary>
    /// Only the start of the name is compared, so a shell whose name carries a suffix still counts.
    /// It looks at the active projectiles of the whole level, not just the square's.
    /// </summary>
    static bool ShellsFly() => Projectile.ActiveProjectiles.Any(p => p.name.StartsWith(EnemyTemplates.Mortar, StringComparison.Ordinal));

    [Fact]
    public void The_squares_mortars_sleep_until_its_bearers_wake_and_a_restart_at_its_checkpoint_builds_them_again()
    {
        // The checkpoint is picked as the one nearest the middle of the square's near edge, half
        // the square's depth back from its centre along z.
        var checkpoint = Obj.FindAll<CheckPoint>().OrderBy(c => (c.Transform.Position - In(Level1_2.SquareAt, new Vector3(0f, 0f, -Level1_2.SquareSize.Z / 2f))).LengthSquared()).First();
        game.PlacePlayer(checkpoint.Transform.Position + new Vector3(0f, 1.5f, 0f)).Run(0.5f);
        // From the entry ledge, before the fight wakes, the posts stand asleep on their brackets and fire nothing.
        game.PlacePlayer(In(Level1_2.SquareAt, new Vector3(-20f, Level1_2.RoofHeight + 1.5f, -32f)));
        // Six seconds are checked frame by frame, because a shell that flew and burst between two
        // wider checks would go unseen.
        for (var i = 0; i < 6 * 60; i++)
        {
            game.Run(1f / 60f);
            Assert.False(ShellsFly(), "a post shelled the ledge before the fight woke");
        }
        var asleep = SquareMortars();
        Assert.Equal(2, asleep.Count);
        Assert.All(asleep, e => Assert.False(e.GameObject.ActiveInHierarchy));

        WakeTheSquare();
        game.Run(2f);
        var awake = SquareMortars();
        Assert.All(awake, e => Assert.True(e.GameObject.ActiveInHierarchy && !e.dead));
        // Each post has to stand within one unit of one of the two planned places, in whichever
        // order the search returned them.
        Assert.All(awake, e => Assert.True((e.Transform.Position - In(Level1_2.SquareAt, Level1_2.SquareMortarPlaces[0])).Length() < 1f
            || (e.Transform.Position - In(Level1_2.SquareAt, Level1_2.SquareMortarPlaces[1])).Length() < 1f, $"a post stands at {e.Transform.Position}"));
        // Read before any damage is dealt, as this is the measure for the rebuilt posts at the end
        // of the test.
        var full = awake[1].health;
        for (var i = 0; i < 5 * 60 && !ShellsFly(); i++) game.Run(1f / 60f);
        Assert.True(ShellsFly(), "the posts woke but fired nothing");
        // One post is killed and the other only hurt, so the restart has to undo both a death and
        // a partial loss of health.
        awake[0].InstaKill();
        awake[1].DeliverDamage(awake[1].GameObject, Vector3.Zero, awake[1].Transform.Position, 5f, false);
        Assert.True(awake[1].health < full);

        // Killed in the square, the player starts again at its checkpoint: both posts are whole again, and asleep
        // until the bearers wake once more.
        game.Player.GetHurt(1000, false);
        // R is pressed again each frame until the player lives, for at most two seconds, so the
        // test does not depend on the exact moment a restart is accepted.
        for (var i = 0; i < 120 && game.Player.dead; i++) game.Press(Key.R).Run(1f / 60f);
        game.Run(1f);
        // The posts are looked up again, since the restart builds new ones and the earlier list
        // still holds those that were shot.
        var rebuilt = SquareMortars();
        Assert.Equal(2, rebuilt.Count);
        Assert.All(rebuilt, e => Assert.False(e.GameObject.ActiveInHierarchy || e.dead));
        WakeTheSquare();
        game.Run(2f);
        Assert.All(SquareMortars(), e => Assert.True(e.GameObject.ActiveInHierarchy && !e.dead && e.health == full, $"a post woke at {e.health} of {full}"));
    }

    /// <summary>
    /// Gives null when no cake is out and throws when there are two, so each call also checks that
    /// a replaced cake does not linger beside the new one.
    /// </summary>
    static ItemIdentifier? Cake() => Obj.FindAll<ItemIdentifier>().SingleOrDefault(i => i.itemType == Level1_2.CakeType);

    [Fact]
    public void The_shrine_burns_while_a_bearer_lives_then_offers_a_cake_and_a_fresh_one_for_each_that_falls_in_the_canal()
    {
        var bearers = WakeTheSquare();
        var shrine = Obj.FindAll<RefCountedEvent>().Single();
        // The lamps' object is kept in a variable, so that it can still be asked about once it has
        // been switched off.
        var lamps = shrine.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => r.GameObject.name == Level1_2.ShrineLampsName).GameObject;
        Assert.Equal(3, shrine.m_RefCount);
        // With two of the three bearers dead the count has not reached zero, so the lamps must
        // still burn and no cake may appear.
        foreach (var bearer in bearers.Take(2)) bearer.InstaKill();
        game.Run(0.5f);
        Assert.True(lamps.ActiveInHierarchy);
        Assert.Null(Cake());

        bearers[2].InstaKill();
        game.Run(0.5f);
        Assert.Equal(0, shrine.m_RefCount);
        Assert.False(lamps.ActiveInHierarchy);
        var first = Cake();
        Assert.NotNull(first);
        Assert.True((first.Transform.Position - In(Level1_2.SquareAt, Level1_2.OfferingAt)).Length() < 0.5f);

        // Dropped in the canal, it is replaced on the altar.
        var canal = In(Level1_2.SquareAt, new Vector3(29f, -0.6f, 0f));
        first.Transform.Position = canal;
        first.GetComponent<Rigidbody>()!.Position = canal;
        game.Run(0.5f);
        var second = Cake();
        Assert.NotNull(second);
        // A different object is required: the first cake carried back to the altar would pass the
        // position check but not this one.
        Assert.NotSame(first, second);
        Assert.True((second.Transform.Position - In(Level1_2.SquareAt, Level1_2.OfferingAt)).Length() < 0.5f);
    }

    [Fact]
    public void The_sluice_gate_waits_at_its_wheel_until_the_cake_is_set_in_the_socket()
    {
        foreach (var bearer in WakeTheSquare()) bearer.InstaKill();
        game.Run(0.5f);
        var cake = Cake()!;
        game.PlacePlayer(cake.Transform.Position + new Vector3(0f, 0.5f, 2.5f)).Run(0.2f);
        // Up to five tries at aiming and pressing F. The loop stops once something is held, so F
        // is not pressed again with the cake already in hand.
        for (var i = 0; i < 5 && !FistControl.Instance!.heldObject.Exists(); i++) game.AimAt(cake.Transform.Position).Run(1f / 60f).Press(Key.F).Run(0.4f);
        Assert.True(FistControl.Instance!.heldObject.Exists(), "the cake was not taken");

        var gate = Obj.FindAll<Door>().Single(d => d.GameObject.name == "Sluice gate" || d.Transform.Parent?.name == "Sluice gate");
        var wheel = In(Level1_2.WatergateAt, new Vector3(0f, 1.5f, 6f));
        // The player stands at the wheel with the cake in hand, and later at the same spot with it
        // in the socket, so the socket alone accounts for the gate opening.
        game.PlacePlayer(wheel).Run(1f);
        Assert.False(gate.open, "the gate opened with the cake still in hand");

        var socket = Obj.FindAll<ItemPlaceZone>().Single();
        game.PlacePlayer(socket.Transform.Position + new Vector3(0f, 1f, -2.5f)).Run(0.2f);
        for (var i = 0; i < 5 && !socket.acceptedItemPlaced; i++) game.AimAt(socket.Transform.Position).Run(1f / 60f).Press(Key.F).Run(0.4f);
        Assert.True(socket.acceptedItemPlaced, "the cake did not go into the socket");
        game.PlacePlayer(wheel).Run(1.5f);
        Assert.True(gate.open, "the wheel did not lift the gate");
    }

    [Theory]
    [InlineData(200f, true)]
    [InlineData(241f, false)]
    public void The_watergate_challenge_is_met_only_by_reaching_its_goal_within_four_minutes(float seconds, bool met)
    {
        var stats = StatsManager.Required;
        // The level clock is set directly instead of being played out. The limit is 240 seconds,
        // so 200 is well inside it and 241 just past.
        stats.seconds = seconds;
        game.Run(0.1f);
        game.PlacePlayer(In(Level1_2.SluiceAt, new Vector3(0f, 1.5f, -8f))).Run(0.5f);
        var challenge = ChallengeManager.Required;
        // Reaching the goal is not enough, since a late arrival may reach it too, so the challenge
        // must also not have failed. The next assert checks the failure by itself.
        Assert.Equal(met, game.Find<TimeChallenge>(Level1_2.ChallengeName).reachedGoal && !challenge.challengeFailed);
        Assert.Equal(!met, challenge.challengeFailed);
    }

    [Fact]
    public void The_undercroft_hides_a_secret_in_its_last_air_pocket_where_the_player_breathes_under_the_vault()
    {
        var stats = StatsManager.Required;
        // Swimming in under the fallen vault head from the open water.
        game.PlacePlayer(In(Level1_2.UndercroftAt, new Vector3(-11f, -3f, 4f))).Aim(0f, 0f).Run(0.3f);
        // Being in water is confirmed at the start, so that the opposite result at the end shows
        // the player surfaced in the pocket.
        Assert.True(UnderwaterController.Instance!.inWater, "the flooded vault held no water");
        game.KeyDown(Key.W);
        // At most five seconds of swimming. The aim is renewed each frame because the direction to
        // the secret shifts as the player moves.
        for (var i = 0; i < 300 && stats.secrets == 0; i++)
            game.AimAt(In(Level1_2.UndercroftAt, Level1_2.PocketSecretAt)).Run(1f / 60f);
        game.KeyUp(Key.W);
        Assert.Equal(1, stats.secrets);
        Assert.False(UnderwaterController.Instance!.inWater, "the pocket under the vault head held no air");
    }

    [Fact]
    public void A_running_jump_from_the_balcony_over_the_square_lands_on_the_beacons_gallery_and_its_secret()
    {
        var stats = StatsManager.Required;
        game.PlacePlayer(In(Level1_2.SquareAt, new Vector3(0f, Level1_2.RoofHeight + 1.5f, -27.5f))).Aim(0f, 0f).Run(0.5f);
        // A quarter second of run-up comes before the jump. W stays down through the flight and
        // into the loop below, where it carries the player on to the secret.
        game.KeyDown(Key.W).Run(0.25f).Press(Key.Space).Run(1.2f);
        Assert.True(game.Player.Transform.Position.Y > Morvantic.Content.Level.ArrivalPoint.Y + Level1_2.BeaconGallery, $"the jump fell short at {game.Player.Transform.Position}");
        for (var i = 0; i < 120 && stats.secrets == 0; i++) game.AimAt(In(Level1_2.SquareAt, Level1_2.GallerySecretAt)).Run(1f / 60f);
        game.KeyUp(Key.W);
        Assert.Equal(1, stats.secrets);
    }

    [Fact]
    public void The_bridges_launchers_throw_a_player_who_runs_on_over_each_gap_and_on_up_the_stair_to_the_roofs()
    {
        var start = In(Level1_2.BridgeAt, new Vector3(0f, 1.5f, -44f));
        game.PlacePlayer(start).Aim(0f, 0f).Run(0.3f);
        // Starts at the largest float, so the first frame's height replaces it.
        var lowest = float.MaxValue;
        game.KeyDown(Key.W);
        for (var i = 0; i < 8 * 60 && game.Player.Transform.Position.Z < In(Level1_2.BridgeAt, new Vector3(0f, 0f, Level1_2.BridgeSize.Z / 2f - 2f)).Z; i++)
        {
            game.Run(1f / 60f);
            // The lowest height is kept because a player who dropped into a gap and got out again
            // would still end the run in the right place.
            lowest = MathF.Min(lowest, game.Player.Transform.Position.Y);
        }
        game.KeyUp(Key.W);
        var at = game.Player.Transform.Position;
        // The loop stops two units short of the far end and this asks for three, which leaves a
        // unit of slack. The height check rules out a player who got that far below the roofs.
        Assert.True(at.Z > In(Level1_2.BridgeAt, new Vector3(0f, 0f, Level1_2.BridgeSize.Z / 2f - 3f)).Z && at.Y > Level1_2.RoofHeight, $"the run ended at {at}");
        Assert.True(lowest > -1f, $"the player fell to {lowest} on the way");
    }
}
