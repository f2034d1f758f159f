namespace Morvantic.Tests;

/// <summary>
/// The pay office off Level 0-2's weighhouse, played through: its door is held by two bolts, one drawn as the
/// player walks up and one when the weighhouse fight ends (at once with enemy spawns switched off), and only both open it; the works' siren sounds as the
/// fight's second wave comes in without holding the wave up; the wireless inside follows the music volume.
/// </summary>
public sealed class Level0_2OfficeTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_2.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    static Vector3 Weighhouse => InLevel(0f, 0f, 196f);

    static Door DoorInto(string doorway) => Obj.FindAll<Door>().Single(d => d.Transform.Parent?.GameObject.name == doorway);

    static Door Bolt(string name) => Obj.FindAll<Door>().Single(d => d.GameObject.name == name);

    /// <summary>Kills whatever of the weighhouse fight is awake until its last door opens.</summary>
    void WinTheWeighhouseFight(Action? eachStep = null)
    {
        var forward = DoorInto("Door to Mincer");
        for (var step = 0; step < 120 && !forward.open; step++)
        {
            foreach (var enemy in Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead && Vector3.Distance(e.Transform.Position, Weighhouse) < 30f))
                enemy.InstaKill();
            game.Run(0.25f);
            eachStep?.Invoke();
        }
        Assert.True(forward.open, "the weighhouse fight never ended");
    }

    [Fact]
    public void The_office_door_opens_only_once_the_player_has_walked_up_and_the_fight_is_over()
    {
        game.Run(1f);
        var plate = DoorInto("Door to Pay office");
        var (upper, lower) = (Bolt("Upper bolt"), Bolt("Lower bolt"));
        Assert.Equal(2, plate.locks.Count);
        var shut = plate.Transform.Position;

        // Up to the door before the fight: one bolt slides back, the plate stays down.
        game.PlacePlayer(Weighhouse + new Vector3(14f, 1.5f, Level0_2.PayOfficeDoorOffset)).Run(2f);
        Assert.True(upper.open);
        Assert.False(lower.open);
        Assert.False(plate.open);
        Assert.Equal(shut, plate.Transform.Position);

        game.PlacePlayer(Weighhouse + new Vector3(0f, 1.5f, 0f)).Run(1f);
        WinTheWeighhouseFight();
        game.Run(2f);
        Assert.True(lower.open, "the fight ended and the lower bolt stays in");
        // Both bolts drawn, the door works like any other: it opens as the player comes up to it.
        game.PlacePlayer(Weighhouse + new Vector3(12f, 1.5f, Level0_2.PayOfficeDoorOffset)).Run(1.5f);
        Assert.True(plate.open);
        Assert.True(plate.Transform.Position.Y > shut.Y + 6f, $"the plate stands at {plate.Transform.Position}");
    }

    [Fact]
    public void With_enemy_spawns_switched_off_the_second_bolt_is_drawn_without_the_fight()
    {
        MORVANTIC.Cheats.DisableEnemySpawns.DisableArenaTriggers = true;
        game.Run(Level0_2.BellWithoutAFightSeconds + 1f);
        Assert.True(Bolt("Lower bolt").open, "with no fight to win, the office stays bolted");
        Assert.False(Bolt("Upper bolt").open);

        game.PlacePlayer(Weighhouse + new Vector3(12f, 1.5f, Level0_2.PayOfficeDoorOffset)).Run(2f);
        Assert.True(DoorInto("Door to Pay office").open);
    }

    [Fact]
    public void The_siren_wakes_with_the_second_wave_counts_as_its_dead_and_its_lamp_goes_out_when_the_wail_ends()
    {
        game.Run(1f);
        var siren = Obj.FindAll<DeathMarker>(includeInactive: true).Single(d => d.GameObject.name == Level0_2.SirenName && d.Transform.Parent!.Parent!.Parent!.GameObject.ActiveInHierarchy);
        var lamp = siren.Transform.Find("Siren lamp")!.GameObject;
        Assert.False(siren.GameObject.ActiveSelf);
        game.PlacePlayer(Weighhouse + new Vector3(0f, 1.5f, 0f)).Run(1f);

        var heard = false;
        var litWhileHeard = false;
        WinTheWeighhouseFight(() =>
        {
            if (!siren.GameObject.ActiveSelf || !siren.GetComponent<AudioSource>()!.IsPlaying) return;
            heard = true;
            litWhileHeard |= lamp.ActiveSelf;
        });
        Assert.True(heard, "the siren never sounded");
        Assert.True(litWhileHeard);
        Assert.True(siren.activated);
        game.Run(2.5f);
        Assert.False(lamp.ActiveSelf, "the lamp stays lit after the wail");
    }

    [Fact]
    public void The_wireless_plays_at_the_music_volume_and_the_floor_is_strewn_with_pay_slips()
    {
        game.Run(1f);
        var wireless = Obj.FindAll<GetMusicVolume>().Single().GetComponent<AudioSource>()!;
        var full = wireless.GetComponent<GetMusicVolume>()!.origVol[0];
        // The music volume that the options set is the most it can be turned up to.
        foreach (var volume in (float[])[0.25f, 0.5f])
        {
            AudioMixerController.Required.SetMusicVolume(volume);
            game.Run(0.1f);
            Assert.Equal(full * volume, wireless.volume, 3);
        }
        Assert.True(wireless.IsPlaying);

        var office = InLevel(Level0_2.PayOfficeAt.X, Level0_2.PayOfficeAt.Y, Level0_2.PayOfficeAt.Z);
        var slips = Obj.FindAll<MeshRenderer>().Where(r => r.GameObject.name.StartsWith(Level0_2.PaySlipName, StringComparison.Ordinal)).ToList();
        Assert.Equal(Level0_2.PaySlips, slips.Count);
        Assert.All(slips, s => Assert.True(MathF.Abs(s.Transform.Position.X - office.X) < 10f && MathF.Abs(s.Transform.Position.Z - office.Z) < 10f && s.Transform.Position.Y - office.Y < 0.2f,
            $"a slip lies at {s.Transform.Position}"));
    }

    [Fact]
    public void The_wireless_plays_its_tunes_in_turn_and_holds_its_place_while_paused()
    {
        game.Run(1f);
        var radio = Obj.FindAll<Radio>().Single();
        var wireless = radio.GetComponent<AudioSource>()!;
        Assert.Equal(MusicRoomSounds.RadioTunes.Length, radio.songs.Count);
        Assert.True(wireless.IsPlaying);

        // Near the end of one tune the next one starts from its beginning, and the last leads back to the first.
        for (var turn = 0; turn < radio.songs.Count; turn++)
        {
            var playing = radio.currentSong;
            wireless.Time = wireless.clip!.Length - 0.005f;
            game.Run(0.2f);
            Assert.Equal((playing + 1) % radio.songs.Count, radio.currentSong);
            Assert.Same(radio.songs[radio.currentSong], wireless.clip);
            Assert.True(wireless.IsPlaying && wireless.Time < 0.5f, $"tune {radio.currentSong} plays from {wireless.Time}");
        }

        // Paused, the tune holds where it stood instead of being skipped; it goes on as the game does.
        var song = radio.currentSong;
        Time.TimeScale = 0f;
        game.Run(0.3f);
        var held = wireless.Time;
        Assert.True(wireless.IsPaused);
        game.Run(0.5f);
        Assert.Equal((song, held), (radio.currentSong, wireless.Time));
        Time.TimeScale = 1f;
        game.Run(0.3f);
        Assert.True(wireless.IsPlaying && wireless.Time > held, "the wireless stayed silent after the pause");
        Assert.Equal(song, radio.currentSong);
    }
}
