/*
 * Drives the level through a Playtest and judges it by the state of the scene's own objects, which
 * the tests find by type, name or position. Places are worked out as offsets from a room's centre,
 * and the player is usually put straight there instead of walking the level. Anything that takes
 * game time is awaited in a loop that advances the game in small steps until the state appears or
 * a time limit passes. The assertion after such a loop tells the two endings apart, so the limits
 * can be generous without slowing a passing run.
 */
namespace Morvantic.Tests;

/// <summary>
/// "Level 1-4" as played: the layer's gear in hand, the censers on the roof walk that a punch sends back and
/// bursts over the enemies, the piston walls that the bell weights arm, the secret over the highest weight, the
/// Idol challenge in the chapter house, and each fight's waves locking and then opening the way on.
/// </summary>
public sealed class Level1_4Tests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every fact and theory row, so each case plays in its own
    /// session, and gear, kills or opened doors do not carry over between them.
    /// </summary>
    readonly Playtest game = Playtest.Start(Level1_4.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 In(Vector3 room, float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + room + new Vector3(x, y, z);

    /// <summary>The door or gate that leads into <paramref name="room"/>.</summary>
    static Door DoorInto(string room) => Obj.FindAll<Door>(includeInactive: true)
        .Single(d => d.GameObject.name == $"Door to {room}" || d.Transform.Parent?.name is var n && (n == $"Door to {room}" || n == $"Gate to {room}"));

    /// <summary>
    /// The identifier is looked up on the template's root object; a template without one there
    /// gives null, which fails only where the test first uses it.
    /// </summary>
    static EnemyIdentifier Spawn(string kind, Vector3 at) => Obj.Instantiate(TemplateCatalog.Get(kind), at, Quaternion.Identity).GetComponent<EnemyIdentifier>()!;

    [Fact]
    public void A_fresh_slot_holds_the_layers_gear_the_heavy_arm_and_the_arc_cannon_among_it()
    {
        game.Run(1f);
        foreach (var gear in Layer1.StartingGear(Level1_4.Mission)) Assert.Equal(1, GameProgressSaver.CheckGear(gear));
        Assert.Contains(Layer1.HeavyArm, Layer1.StartingGear(Level1_4.Mission));
        Assert.Contains(Layer1.ArcCannon, Layer1.StartingGear(Level1_4.Mission));
    }

    /// <summary>Where the censer swings across the middle of the roof walk, and the censer.</summary>
    static readonly Vector3 CenserArc = new(0f, 0f, -6f);

    /// <summary>
    /// Picks the censer nearest the arc's centre at the moment of the call. Since censers move, the
    /// test calls this once and keeps the reference.
    /// </summary>
    static ParryReceiver MiddleCenser() => Obj.FindAll<ParryReceiver>()
        .OrderBy(c => (c.Transform.Position - In(Level1_4.WalkCentre, CenserArc.X, 0f, CenserArc.Z)).Flat().Length()).First();

    [Fact]
    public void A_censer_swung_into_the_player_hurts_and_a_punch_sends_it_back_and_bursts_it_in_embers_that_burn_the_enemy_under_it_and_spare_the_player()
    {
        game.Run(1f);
        var censer = MiddleCenser();
        // Standing in its arc, the player is struck as it swings through.
        game.PlacePlayer(In(Level1_4.WalkCentre, 3f, 0.5f, CenserArc.Z));
        var struck = false;
        for (var t = 0f; t < 20f && !struck; t += 1f / 60f)
        {
            // Harm is read before the step is run, so a blow landing in one step is noticed at the
            // start of the next. The comparison relies on the player starting at 100.
            struck = game.Player.hp < 100;
            game.Run(1f / 60f);
        }
        Assert.True(struck, "the censer swung through the player without harm");

        // Out of its arc, a husk under it, the player punches it as it comes at the fist.
        // The walk's fight wakes round the player meanwhile: whatever knocks the player off the spot while the censer
        // swings out to the end of its arc and back, the player steps onto it again, as it is kept in health.
        var spot = In(Level1_4.WalkCentre, 0f, 0.5f, CenserArc.Z - 2.6f);
        game.PlacePlayer(spot);
        var husk = Spawn(EnemyTemplates.Schism, In(Level1_4.WalkCentre, 0f, 0.5f, CenserArc.Z + 3.5f));
        game.Run(0.5f);
        var wobble = censer.GetComponentInParent<Wobble>()!;
        // The husk's health is noted only after the half second of settling, so that the later
        // comparison starts from there. The -1 stands until the censer first comes within reach.
        var (huskHealth, swingingTo) = (husk.health, -1);
        for (var t = 0f; t < 20f && censer.GameObject.ActiveSelf; t += 1f / 60f)
        {
            game.Player.hp = 100;
            if ((game.Player.Transform.Position - spot).Flat().Length() > 1f) game.PlacePlayer(spot);
            // The player stands 2.6 short of the arc's line, so a censer on that line comes within
            // 3.2 only when it is less than about 1.9 to either side (3.2² - 2.6² = 3.48).
            if ((censer.Transform.Position - game.Player.Transform.Position).Flat().Length() < 3.2f)
            {
                // Read before the key press, and again on each step within reach, because the
                // check after the loop needs the target from before the punch turned the swing.
                swingingTo = wobble.targetRotation;
                game.AimAt(censer.Transform.Position).Press(Key.F);
            }
            game.Run(1f / 60f);
        }
        Assert.False(censer.GameObject.ActiveSelf, "the punch never burst the censer");
        Assert.NotEqual(swingingTo, wobble.targetRotation);
        var embers = Obj.FindAll<Explosion>().Single(e => e.canHit == AffectedSubjects.EnemiesOnly);
        Assert.True(embers.ignite);
        // Topped up once more so that the equality below measures only the 0.6 seconds in which
        // the embers burn.
        game.Player.hp = 100;
        game.Run(0.6f);
        // Existence is tested first, since a husk that died may already be destroyed and have no
        // health to read.
        Assert.True(!husk.Exists() || husk.dead || husk.health < huskHealth, "the embers spared the husk under the censer");
        Assert.Equal(100, game.Player.hp);
    }

    [Fact]
    public void A_bay_weight_coming_down_arms_its_piston_wall_which_punches_the_first_enemy_in_the_bay_out_towards_the_shaft()
    {
        game.Run(1f);
        // The collider's centre is added because the zone's own position need not lie in its bay.
        // Sorting by X makes index 1 the bay with the greater X, which has to match
        // Level1_4.Bays[1] below.
        var bays = Obj.FindAll<PunchZone>().OrderBy(z => z.Transform.Position.X + z.GetComponent<BoxCollider>()!.Center.X).ToList();
        Assert.Equal(2, bays.Count);
        var east = bays[1];
        Assert.False(east.active, "the piston wall was armed before its weight came down");
        for (var t = 0f; t < 30f && !east.active; t += 0.1f) game.Run(0.1f);
        Assert.True(east.active, "the weight never armed its bay");
        var weights = Obj.FindAll<MovingPlatform>().Where(p => p.name == "Bell weight").OrderBy(p => (p.Transform.Position - east.Transform.Position - east.GetComponent<BoxCollider>()!.Center).Flat().Length());
        Assert.True(weights.First().Transform.Position.Y < In(Level1_4.WorksCentre, 0f, 3f, 0f).Y, "armed with its weight up the tower");

        var bay = In(Level1_4.WorksCentre, 0f, 0f, 0f) + new Vector3(Level1_4.Bays[1].X, 0.3f, Level1_4.Bays[1].Z);
        // Spawned only once the wall is armed, as a blow disarms it again; the last assertion
        // relies on that.
        var schism = Spawn(EnemyTemplates.Schism, bay);
        var health = schism.health;
        game.Run(0.5f);
        Assert.True(schism.dead || schism.health < health, "the piston wall never struck the enemy in its bay");
        Assert.False(east.active, "the piston wall stayed armed after its blow");
    }

    [Fact]
    public void Riding_the_highest_weight_to_the_top_of_its_stroke_the_player_jumps_to_the_beam_and_takes_the_secret()
    {
        var stats = StatsManager.Required;
        game.Run(1f);
        var weight = Obj.FindAll<MovingPlatform>().Where(p => p.name == "Bell weight").OrderByDescending(p => p.relativePoints.Max(s => s.Y)).First();
        var bottom = In(Level1_4.WorksCentre, 0f, 1.5f, 0f).Y;
        // Boarding waits until the weight is both at rest and within half a unit of its lowest
        // height, so the player rides the full stroke.
        for (var t = 0f; t < 30f && (weight.moving || weight.Transform.Position.Y > bottom + 0.5f); t += 0.1f) game.Run(0.1f);
        game.PlacePlayer(weight.Transform.Position + new Vector3(0f, 2.5f, 0f)).Aim(0f, 0f);
        for (var t = 0f; t < 30f && !(weight.Transform.Position.Y > bottom + Level1_4.HighStroke - 0.5f && !weight.moving); t += 0.1f) game.Run(0.1f);
        Assert.True(game.Player.Transform.Position.Y > bottom + Level1_4.HighStroke, $"the weight did not carry the player up: at {game.Player.Transform.Position}");

        var orb = In(Level1_4.WorksCentre, 0f, 0f, 0f) + Level1_4.SecretAt;
        // A short run-up comes before the jump so the player leaves the weight already moving
        // forward, and W stays held through the flight.
        game.KeyDown(Key.W).Run(0.05f).Press(Key.Space).Run(0.9f);
        // Only the orb's X and Z steer the player. Its height is replaced by one just above the
        // player's position, which keeps the view near level whether the orb is above or below.
        // The 240 steps allow four seconds.
        for (var i = 0; i < 240 && stats.secrets == 0; i++) game.AimAt(orb with { Y = game.Player.Transform.Position.Y + 1f }).Run(1f / 60f);
        game.KeyUp(Key.W);
        Assert.Equal(1, stats.secrets);
    }

    /// <summary>
    /// The rows fall on either side of the challenge's time limit: half a second after the Idol is
    /// found still counts, three and a half seconds does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(3.5f, false)]
    public void The_chapter_Idol_smashed_as_soon_as_it_wakes_meets_the_challenge_and_once_its_time_has_run_out_does_not(float after, bool met)
    {
        game.Run(1f);
        game.PlacePlayer(In(Level1_4.ChapterCentre, -8f, 0.5f, 0f));
        // Steps of a sixtieth keep the moment of waking exact, because the delay under test is
        // counted from here.
        for (var t = 0f; t < 3f && Obj.FindFirst<Idol>() is null; t += 1f / 60f) game.Run(1f / 60f);
        var idol = Obj.FindAll<Idol>().Single().GetComponent<EnemyIdentifier>()!;
        Assert.True((idol.Transform.Position - game.Player.Transform.Position).Flat().Length() > 17f, "the Idol stands within a dash of the wake line");
        game.Run(after);
        idol.hitter = HitTypes.Punch;
        // The blow is dealt directly, with the hitter set beforehand, so the player need not cross
        // the distance and the delay alone decides the outcome.
        idol.DeliverDamage(idol.GameObject, Vector3.Zero, idol.Transform.Position, 1f, false);
        game.Run(0.2f);
        Assert.True(idol.dead, "the punch did not smash the Idol");
        // Checked before the remaining fights are ended, so the result is the smash's own; the
        // results screen must then show the same one.
        Assert.Equal(met, ChallengeManager.Required.challengeDone);
        LevelEnding.EndTheFights(game);
        LevelEnding.FallIntoThePit(game, Level1_4.TerraceCentre + Level1_4.BellAt + new Vector3(0f, -20f, 0f));
        LevelEnding.ShowTheChallenge(met, Level1_4.ChallengeText, Level1_4.Mission);
    }

    [Theory]
    [InlineData("Roof walk", "Chapter house", 6)]
    [InlineData("Chapter house", "Clockworks", 11)]
    [InlineData("Clockworks", "Tower stair", 7)]
    public void Each_fight_locks_the_way_on_until_its_waves_are_dead(string room, string next, int enemies)
    {
        game.Run(1f);
        var arena = Obj.FindAll<Arena>().Single(a => a.Transform.Parent!.name == room);
        var waves = arena.GetComponentsInChildren<ActivateNextWave>(includeInactive: true);
        // Inactive objects are included because later waves are still asleep. Enemies carrying a
        // DifficultyDependantObject are left out of the expected numbers. A count above zero also
        // proves that there are waves, without which the Assert.All below would pass on an empty
        // list.
        Assert.Equal(enemies, waves.Sum(w => w.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true).Count(e => e.GetComponent<DifficultyDependantObject>() is null)));
        game.PlacePlayer(arena.Transform.Position + new Vector3(0f, 1f, 0f)).Run(1f);
        Assert.True(DoorInto(next).locked, $"the way into the {next} stayed open during the fight");
        LevelEnding.EndTheFights(game);
        Assert.All(waves, w => Assert.True(w.deadEnemies >= w.enemyCount, $"{w.name}: {w.deadEnemies} of {w.enemyCount} dead"));
        Assert.False(DoorInto(next).locked, $"the way into the {next} stayed shut after the fight");
    }
}
