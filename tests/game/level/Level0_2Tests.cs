/*
 * Plays each piece of the level in a fresh playtest, placing the player near it and then mostly
 * using keys and mouse as a player would. Positions are given relative to a room and turned into
 * world points by shared helpers. The tests about the weighhouse door share one routine that
 * carries the skull from its plinth to the altar and leaves the door open. Waits are loops with a
 * limit, so a piece that never moves fails an assertion instead of hanging the run.
 */
namespace Morvantic.Tests;

/// <summary>
/// Level 0-2's own pieces, played with the real body and keys: the press hall's crushers, the skull that
/// opens the weighhouse, the secret on the cold store's shelf and the coin revolver on its dais.
/// </summary>
public sealed class Level0_2Tests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so every case starts its own playtest and
    /// disposes of it afterwards.
    /// </summary>
    readonly Playtest game = Playtest.Start(Level0_2.SceneName);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The offset is counted from the room's own origin, which itself is counted from the level's
    /// arrival point.
    /// </summary>
    static Vector3 InLevel(Vector3 room, float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + room + new Vector3(x, y, z);

    /// <summary>
    /// Raises a floor point by 1.6 to where the player's position belongs when standing there.
    /// </summary>
    static Vector3 Standing(Vector3 floor) => floor + new Vector3(0f, 1.6f, 0f);

    Door SkullDoor => game.Find<Door>("Door to Weighhouse");

    /// <summary>The press hall's middle crusher, found by where it stands.</summary>
    static Piston MiddlePress() => Obj.FindAll<Piston>()
        .OrderBy(p => (p.Transform.Position - InLevel(Level0_2.PressHallAt, 0f, 0f, 0f)).Flat().LengthSquared()).First();

    /// <summary>
    /// The same stroke is met at the hall's centre, under the middle press, and 8 units short of
    /// it; only the first may kill.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-8f, false)]
    public void A_press_crushes_whoever_stands_under_it_as_it_lands_and_spares_one_a_step_short_of_its_stripes(float z, bool crushed)
    {
        game.Run(0.5f);
        var press = MiddlePress();
        // Wait for the press to start down, then step in: the hiss is over, the stroke is quicker than a body.
        for (var i = 0; i < 600 && !(press.Transform.LocalPosition == press.minPos && press.timer < 0.3f); i++) game.Run(Playtest.FrameSeconds);
        game.PlacePlayer(Standing(InLevel(Level0_2.PressHallAt, 0f, 0f, z)));
        // Follows the stroke frame by frame until the press is fully down, for 120 frames at most.
        for (var i = 0; i < 120 && press.Transform.LocalPosition != press.maxPos; i++) game.Run(Playtest.FrameSeconds);
        game.Run(0.1f);

        // Proves that the stroke really landed. Without this, the case that expects a living
        // player would pass with a press that never came down.
        Assert.Equal(press.maxPos, press.Transform.LocalPosition);
        Assert.Equal(crushed, game.Player.dead);
    }

    [Fact]
    public void The_skull_carried_to_the_altar_opens_the_weighhouse_and_a_restart_at_the_checkpoint_puts_it_back()
    {
        game.Run(1f);
        // Standing here sets the checkpoint, which the restart after the death further down
        // depends on.
        game.PlacePlayer(Standing(new Vector3(0f, 0f, 103f) + Morvantic.Content.Level.ArrivalPoint)).Run(0.5f);
        Assert.Equal("Checkpoint", StatsManager.Required.currentCheckPoint!.name);

        // The door holds: walked into, it stops the player.
        game.PlacePlayer(Standing(InLevel(Level0_2.ColdStoreAt, 0f, 0f, 21f))).Run(0.3f).Aim(0f, 0f);
        // Walks at the shut door for 1.5 seconds, far longer than the short way to it needs, so
        // that stopping is the door's doing.
        game.KeyDown(Key.W).Run(1.5f).KeyUp(Key.W).Run(0.2f);
        Assert.False(SkullDoor.open);
        Assert.True(game.Player.Transform.Position.Z < InLevel(Level0_2.WeighhouseAt, 0f, 0f, -23f).Z, $"the player got through to {game.Player.Transform.Position}");

        // The hint that tells of the altar is there for whoever comes by until the skull is on it.
        Assert.True(AltarHintShows(), "the cold store's hint never showed");
        CarrySkullToAltar();
        Assert.False(AltarHintShows(), "the hint came up with the skull already on the altar");
        // The damage is meant to kill outright, with the skull on the altar and the door open, so
        // the restart has both to undo.
        game.Player.GetHurt(1000, false);
        // Keeps pressing the restart key until the player lives again, giving up after 120 tries.
        for (var i = 0; i < 120 && game.Player.dead; i++) game.Press(Key.R).Run(1f / 60f);
        game.Run(1f);
        // The rebuilt cold store has its skull back on the plinth, and the empty altar has shut the door.
        Assert.False(SkullDoor.open);
        // The hand must be empty too, or the skull would have come through the restart with the
        // player.
        Assert.Null(FistControl.Instance!.heldObject);

        // The carry works a second time because it looks up the skull and the altar afresh, and so
        // gets those of the rebuilt room.
        CarrySkullToAltar();
        game.WalkTo(InLevel(Level0_2.WeighhouseAt, 0f, 0f, -20f), 2f);
        // Getting in means passing 22 units short of the room's centre, while being held meant
        // staying more than 23 short, so a player stuck in the doorway passes neither check.
        Assert.True(game.Player.Transform.Position.Z > InLevel(Level0_2.WeighhouseAt, 0f, 0f, -22f).Z, "the player did not get into the weighhouse");
    }

    [Fact]
    public void The_weighhouse_door_parts_for_the_skull_and_its_torches_burn_in_its_colour_and_red_while_the_fight_holds_it()
    {
        game.Run(1f);
        var torches = Obj.FindAll<GreedDoorTorch>().ToArray();
        Assert.Equal(2, torches.Length);
        // The door's colour before the fight is the one the torches must return to. It has to
        // differ from red, or the check during the fight would prove nothing.
        var blue = SkullDoor.currentLightsColor;
        Assert.NotEqual(Color.Red, blue);
        // Checks both the light and the flame's sprite of each torch, so that neither can change
        // colour without the other.
        void AllBurn(Color colour, string when) => Assert.All(torches, t =>
        {
            Assert.True(t.GetComponentInChildren<Light>()!.color == colour && t.GetComponentInChildren<SpriteRenderer>()!.color == colour,
                $"{when}, a torch burns {t.GetComponentInChildren<Light>()!.color}, not {colour}");
        });
        AllBurn(blue, "before the skull is set");

        var halves = SkullDoor.subdoors;
        Assert.Equal(2, halves.Length);
        // The shut positions are kept before the skull is set, since the slide of each half is
        // measured from them.
        var shut = halves.Select(h => h.Transform.Position).ToArray();
        game.PlacePlayer(Standing(InLevel(Level0_2.ColdStoreAt, 0f, 0f, 21f))).Run(0.3f);
        CarrySkullToAltar();
        var moved = halves.Select((h, i) => h.Transform.Position - shut[i]).ToArray();
        // Each half must slide more than half the door's width sideways without rising or sinking.
        Assert.All(moved, m => Assert.True(m.Flat().Length() > Morvantic.Content.Level.DoorWidth / 2f && MathF.Abs(m.Y) < 0.01f, $"a half moved by {m}"));
        // A negative dot product means opposite directions: slides of (3, 0, 0) and (-3, 0, 0)
        // give -9.
        Assert.True(Vector3.Dot(moved[0], moved[1]) < 0f, "the halves slid the same way");

        game.PlacePlayer(Standing(InLevel(Level0_2.WeighhouseAt, 0f, 0f, 0f))).Run(0.5f);
        Assert.True(SkullDoor.locked, "the weighhouse fight left its door unlocked");
        AllBurn(Color.Red, "in the fight");
        // Allows 120 steps of a quarter second, 30 seconds in all, for the waves to come and the
        // door to unlock. Only enemies within 30 units of the room's centre are killed, so the
        // rest of the level is left as it is.
        for (var step = 0; step < 120 && SkullDoor.locked; step++)
        {
            foreach (var enemy in Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead && Vector3.Distance(e.Transform.Position, InLevel(Level0_2.WeighhouseAt, 0f, 0f, 0f)) < 30f))
                enemy.InstaKill();
            game.Run(0.25f);
        }
        // Gives the torches a moment to take their colour back after the door unlocks.
        game.Run(0.1f);
        AllBurn(blue, "after the fight");
    }

    /// <summary>
    /// Steps away to 8 and comes back to 21, so that the player arrives at the hint's place anew on
    /// each call. It moves the player, so callers must not count on where they stood before.
    /// </summary>
    bool AltarHintShows()
    {
        game.PlacePlayer(Standing(InLevel(Level0_2.ColdStoreAt, 0f, 0f, 8f))).Run(0.3f);
        game.PlacePlayer(Standing(InLevel(Level0_2.ColdStoreAt, 0f, 0f, 21f))).Run(0.3f);
        var hint = HudMessageReceiver.Instance!.text!;
        return hint.Enabled && hint.text.StartsWith("The door takes a skull.", StringComparison.Ordinal);
    }

    /// <summary>
    /// Needs the skull on its plinth and the player where a straight walk leads to it. Each stage
    /// is asserted on the way, so a failure shows whether the pick-up, the placing or the door went
    /// wrong.
    /// </summary>
    void CarrySkullToAltar()
    {
        var skull = Obj.FindAll<ItemIdentifier>().Single(i => i.name == ItemTemplates.BlueSkull);
        // Stops 3 units short of the plinth, leaving the skull in front of the player to be aimed
        // at and within the hand's reach.
        game.WalkTo(InLevel(Level0_2.ColdStoreAt, Level0_2.SkullAt.X, 0f, Level0_2.SkullAt.Z - 3f), 0.8f);
        game.AimAt(skull.Transform.Position).Run(0.1f).Press(Key.F).Run(0.4f);
        Assert.Same(skull, FistControl.Instance!.heldObject);

        var altar = Obj.FindAll<ItemPlaceZone>().Single();
        // The sound source is taken from the skull itself, so the same one is checked for silence
        // on the way and for the laugh once it is set down.
        var laugh = skull.GetComponent<LaughingSkull>()!.aud!;
        game.WalkTo(InLevel(Level0_2.ColdStoreAt, Level0_2.AltarAt.X, 0f, Level0_2.AltarAt.Z - 3.5f), 0.8f);
        Assert.False(laugh.IsPlaying, "the skull laughed before it reached the altar");
        game.AimAt(altar.Transform.Position).Run(0.1f).Press(Key.F).Run(0.4f);
        Assert.Same(altar, skull.ipz);
        Assert.True(laugh.IsPlaying, "the skull set on the altar did not laugh");
        // The door needs time to open after the skull is placed; callers rely on it being open
        // when this returns.
        game.Run(1f);
        Assert.True(SkullDoor.open);
    }

    [Fact]
    public void The_shelf_with_the_secret_is_out_of_a_jumps_reach_from_the_floor_but_reached_from_the_crate()
    {
        var stats = StatsManager.Required;
        game.Run(1f);
        // Straight at the shelf from the floor below it: the player falls back.
        game.PlacePlayer(Standing(InLevel(Level0_2.ColdStoreAt, -13f, 0f, 14f))).Run(0.3f).Aim(270f, 0f);
        // Jumps while walking at the shelf, then waits half a second after the key is let go, so
        // that the height is read after the fall and not at the top of the jump.
        game.KeyDown(Key.W).Press(Key.Space).Run(1.2f).KeyUp(Key.W).Run(0.5f);
        Assert.True(game.Player.Transform.Position.Y < InLevel(Level0_2.ColdStoreAt, 0f, 4f, 0f).Y, $"the player got up to {game.Player.Transform.Position}");

        // Onto the crate, then north onto the shelf and along it to the orb.
        var crate = InLevel(Level0_2.ColdStoreAt, Level0_2.CrateAt.X, 0f, Level0_2.CrateAt.Z);
        // Starts 5 units south of the crate, facing it along +Z.
        game.PlacePlayer(Standing(crate - new Vector3(0f, 0f, 5f))).Run(0.3f).Aim(0f, 0f);
        game.Press(Key.Space).KeyDown(Key.W);
        // Lets go of the key about a unit before the crate's centre, so that the player comes down
        // on top instead of flying over it.
        for (var i = 0; i < 60 && game.Player.Transform.Position.Z < crate.Z - 1f; i++) game.Run(Playtest.FrameSeconds);
        game.KeyUp(Key.W).Run(1f);
        // The crate point was built with a height of 0, so this asks for 6 units above the floor
        // and not above the crate's top.
        Assert.True(game.Player.Transform.Position.Y > crate.Y + 6f, $"the player missed the crate: {game.Player.Transform.Position}");
        // Up first, then forward, so that the head clears the shelf's edge.
        game.Aim(-4f, 0f).Press(Key.Space).Run(0.35f).KeyDown(Key.W).Run(1.4f).KeyUp(Key.W).Run(0.3f);

        Assert.True(game.Player.Transform.Position.Y > InLevel(Level0_2.ColdStoreAt, 0f, Level0_2.ShelfHeight, 0f).Y, $"the player is not on the shelf: {game.Player.Transform.Position}");
        Assert.Equal(1, stats.secrets);
    }

    [Fact]
    public void A_skull_thrown_up_onto_the_far_shelf_drops_back_onto_its_plinth_and_one_thrown_on_the_floor_stays()
    {
        game.Run(1f);
        var skull = Obj.FindAll<ItemIdentifier>().Single(i => i.name == ItemTemplates.BlueSkull);
        // Remembers where the skull started; both throws are judged by their distance from this
        // spot.
        var plinth = skull.Transform.Position;
        game.PlacePlayer(Standing(InLevel(Level0_2.ColdStoreAt, Level0_2.SkullAt.X, 0f, Level0_2.SkullAt.Z - 3f))).Run(0.3f);
        game.AimAt(skull.Transform.Position).Run(0.1f).Press(Key.F).Run(0.4f);
        Assert.Same(skull, FistControl.Instance!.heldObject);

        // Along the floor first: a skull thrown where the player can walk to it is left where it lies.
        game.PlacePlayer(Standing(InLevel(Level0_2.ColdStoreAt, 4f, 0f, 17f))).Run(0.3f).Aim(90f, 0f).Run(0.1f).Press(Key.F).Run(2f);
        Assert.Null(FistControl.Instance.heldObject);
        // More than 5 units away means the skull stayed where it was thrown, since a returned one
        // lies within 1.5 of the plinth.
        Assert.True(Vector3.Distance(skull.Transform.Position, plinth) > 5f, $"the skull went back from the floor to {skull.Transform.Position}");

        // Then as a throw from the aisle ends, falling onto the far shelf: it comes back to the plinth.
        skull.Transform.Position = InLevel(Level0_2.ColdStoreAt, 18f, Level0_2.ShelfHeight + 6f, 17f);
        var dropped = skull.Transform.Position;
        game.Run(1.5f);
        Assert.True(Vector3.Distance(skull.Transform.Position, plinth) < 1.5f, $"the skull lies at {skull.Transform.Position}, dropped at {dropped}");
    }

    [Fact]
    public void Walking_over_the_weighhouse_dais_hands_out_the_coin_revolver_for_good_and_it_tosses_coins()
    {
        game.Run(1f);
        // The gear must be missing at first, or owning it afterwards would not show that the dais
        // gave it.
        Assert.Equal(0, GameProgressSaver.CheckGear(Level0_2.HandedOutGear));
        game.PlacePlayer(Standing(InLevel(Level0_2.WeighhouseAt, 0f, 0f, -21f))).Run(0.3f);
        game.WalkTo(InLevel(Level0_2.WeighhouseAt, Level0_2.DaisAt.X, 0f, Level0_2.DaisAt.Z), 0.5f);

        Assert.Equal(1, GameProgressSaver.CheckGear(Level0_2.HandedOutGear));
        game.Run(1f);
        // The weapon in hand is an instantiated copy, so its name is the template's with the clone
        // suffix.
        Assert.Equal(RevolverTemplates.CoinGun + "(Clone)", GunControl.Instance!.currentWeapon!.name);
        game.Aim(0f, 20f).Click(MouseButton.Right).Run(0.3f);
        Assert.NotEmpty(Obj.FindAll<Coin>());
    }

    /// <summary>Where the player stands on the loading bay's floor, <paramref name="z"/> along it, a little west of its middle.</summary>
    static Vector3 InBay(float z) => Standing(InLevel(Vector3.Zero, -6f, 0f, z));

    /// <summary>
    /// The first case stands on the belt, the second on the floor beside it, where the expected
    /// speed is zero.
    /// </summary>
    [Theory]
    [InlineData(11f, Level0_2.BeltSpeed)]
    [InlineData(5f, 0f)]
    public void The_loading_bays_belt_carries_a_player_who_stands_on_it_east_at_its_speed_and_the_floor_beside_it_keeps_still(float z, float speed)
    {
        game.Run(1f);
        game.PlacePlayer(InBay(z)).Run(0.5f);
        var from = game.Player.Transform.Position;
        // Runs for exactly one second, so the distance moved equals the speed in units per second
        // and can be compared with it directly.
        game.Run(1f);
        var moved = game.Player.Transform.Position - from;

        Assert.InRange(moved.X, speed - 0.6f, speed + 0.6f);
        Assert.InRange(MathF.Abs(moved.Z), 0f, 0.3f);
        // Being carried must not lift the player, who has to count as grounded throughout the
        // ride's end.
        Assert.True(game.Player.gc.onGround, "the player is off the ground");
    }

    [Fact]
    public void A_player_walking_for_the_door_crosses_the_belt_and_is_carried_east_while_on_it()
    {
        game.Run(1f);
        game.PlacePlayer(InBay(6f)).Aim(0f, 0f).Run(0.5f);
        var from = game.Player.Transform.Position;
        game.Hold(Key.W, 1.5f);
        var at = game.Player.Transform.Position;

        // The far edge is half the belt's depth beyond its centre, and the player must be a unit
        // past that.
        Assert.True(at.Z > InLevel(Level0_2.BeltAt, 0f, 0f, Level0_2.BeltSize.Y / 2f + 1f).Z, $"the player did not get over the belt: {at}");
        // The drift shows that the belt took hold, yet stays under what it does in one second.
        // Carried for the whole 1.5 seconds of the walk, the player would end up beyond the upper
        // limit.
        Assert.InRange(at.X - from.X, 0.5f, Level0_2.BeltSpeed);
    }

    /// <summary>
    /// Counts only splatters that are both ready and active, leaving out any that exist but are not
    /// in play.
    /// </summary>
    static int ReadySplatters() => Obj.FindAll<Bloodsplatter>().Count(b => b.ready && b.GameObject.ActiveInHierarchy);

    [Fact]
    public void A_carcass_in_the_loading_bay_bleeds_where_a_shot_strikes_it()
    {
        game.Run(1.5f);
        // Picks the carcass nearest to the player, the likeliest to be in plain view of the shot.
        var carcass = Obj.FindAll<Bleeder>().OrderBy(b => (b.Transform.Position - game.Player.Transform.Position).LengthSquared()).First();
        var before = ReadySplatters();
        game.AimAt(carcass.Transform.Position).Run(0.1f).Click(MouseButton.Left).Run(0.2f);
        Assert.True(ReadySplatters() > before, "the shot carcass spilled no blood");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hung_carcasses_are_there_only_for_a_player_who_has_blood_on(bool blood)
    {
        // Set before the restart, so that the level comes up with the preference already in force.
        PrefsManager.Required.SetBoolLocal(ConfigProperties.Local.VudavEnabled, blood);
        game.Restart().Run(0.2f);
        // A checkpoint's room keeps a hidden copy to rebuild from; only the rooms in play count.
        var carcasses = Obj.FindAll<GoreDisabler>(includeInactive: true).Where(c => c.Transform.Parent!.GameObject.ActiveInHierarchy).ToList();
        // Both cases must find two, hidden or not; otherwise the check on each would pass on an
        // empty list.
        Assert.Equal(2, carcasses.Count);
        Assert.All(carcasses, c => Assert.Equal(blood, c.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Expected directions are the sine and cosine of each hand's clockwise angle from twelve. At
    /// 9:30 the hour hand stands at 9.5 × 30 = 285 degrees, which gives -0.966 right and 0.259 up,
    /// and the minute hand at 180 gives 0 and -1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1f, 0f, 0f, 1f)]
    [InlineData(9, 30, -0.966f, 0.259f, 0f, -1f)]
    public void The_weighhouse_clock_shows_the_players_own_time_to_one_who_faces_it(int hour, int minute, float hourRight, float hourUp, float minuteRight, float minuteUp)
    {
        var time = new DateTime(2026, 3, 14, hour, minute, 0);
        // The clock's source is static, so it is put back in the finally block; left fixed, it
        // would carry over into other tests.
        LocalClock.source = () => time;
        try
        {
            game.Run(1.5f);
            var clock = Obj.FindAll<Clock>().Single();
            Assert.True(clock.Transform.Up.X < -0.99f, "the clock on the east wall does not face into the weighhouse");
            // As seen by one who faces it: right across the face, and up.
            var right = Vector3.Cross(Vector3.UnitY, -clock.Transform.Up);
            // Flattens a hand's direction to the viewer's right and up. With the face towards -X,
            // right comes out as -Z, so a hand along -Z reads as (1, 0), three o'clock.
            Vector2 OnFace(Transform hand) => new(Vector3.Dot(hand.Forward, right), hand.Forward.Y);
            // A distance of 0.15 between unit directions allows an error of about 8.6 degrees.
            Assert.True(Vector2.Distance(new Vector2(hourRight, hourUp), OnFace(clock.hour!)) < 0.15f, $"the hour hand points {OnFace(clock.hour!)}");
            Assert.True(Vector2.Distance(new Vector2(minuteRight, minuteUp), OnFace(clock.minute!)) < 0.15f, $"the minute hand points {OnFace(clock.minute!)}");
        }
        finally
        {
            LocalClock.source = () => DateTime.Now;
        }
    }
}
