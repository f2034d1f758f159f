/*
 * Starts a level for each test, moves the player straight to a spot in it, runs the game for a
 * moment and reads the state of the sounds, lights and materials found there by name. The static
 * helpers are shared by the nested classes, and each of those owns one game and disposes of it.
 * The test runner makes a new instance for each test, so no test sees what another changed. The
 * length of each run matters: some are long enough for a blend to finish, others short enough to
 * catch a change half way.
 */
namespace Morvantic.Tests;

/// <summary>
/// The rooms' own sounds and light, walked through in the levels that place them: each level has a class of
/// its own, so that they run side by side.
/// </summary>
public static class RoomAmbienceTests
{
    /// <summary>
    /// Positions in the tests are measured from the point where the player arrives, and this turns
    /// them into world positions.
    /// </summary>
    static Vector3 InLevel(Vector3 at) => Morvantic.Content.Level.ArrivalPoint + at;

    /// <summary>
    /// First throws when nothing bears the name, so a missing object fails the test at the lookup.
    /// </summary>
    static T Active<T>(string name) where T : Component => Obj.FindAll<T>().First(c => c.GameObject.name == name);

    /// <summary>
    /// The matches are copied into a list, so a test can collect objects while they are on and
    /// still hold the same ones after they go off. With no match the list is empty.
    /// </summary>
    static List<T> AllActive<T>(string name) where T : Component => [.. Obj.FindAll<T>().Where(c => c.GameObject.name == name)];

    static AudioSource Sound(string name) => Active<AudioSource>(name);

    /// <summary>
    /// The player is placed, not walked, so nothing between the two spots is crossed. The frames
    /// run afterwards give the zones time to notice, and the returned game lets moves be chained.
    /// </summary>
    static Playtest Go(this Playtest game, Vector3 at, float seconds) => game.PlacePlayer(InLevel(at)).Run(seconds);

    public sealed class Training : IDisposable
    {
        readonly Playtest game = Playtest.Start(Tutorial.SceneName);

        public void Dispose() => game.Dispose();

        [Fact]
        public void The_frame_says_its_line_once_under_its_caption_when_the_last_hall_is_reached()
        {
            game.Run(1f);
            SubtitleController.Required.subtitlesEnabled = true;
            // Counted afresh at each call, by exact text, so other subtitles on the screen don't
            // matter.
            int Shown() => Obj.FindAll<Subtitle>().Count(s => s.uiText.Exists() && s.uiText.text == AmbienceSounds.CalibratedLine);
            Assert.Equal(0, Shown());

            game.Go(new Vector3(0f, 10f, 322f), 0.3f);
            var voice = Sound("Announcer");
            Assert.True(voice.IsPlaying && voice.clip == AmbienceSounds.Calibrated.Wait(), "the frame is silent");
            Assert.Equal(1, Shown());

            // The player steps out of the spot and back into it; a line said again would put up a
            // second subtitle beside the first and make the count 2.
            game.Go(new Vector3(0f, 10f, 338f), 0.3f).Go(new Vector3(0f, 10f, 322f), 0.3f);
            Assert.Equal(1, Shown());
        }
    }

    public sealed class Foundry : IDisposable
    {
        readonly Playtest game = Playtest.Start(Level0_1.SceneName);

        public void Dispose() => game.Dispose();

        /// <summary>
        /// Read anew at each use, so the same name gives the strength before, during and after a
        /// blend.
        /// </summary>
        static float Ambient => RenderSettings.GetGlobalFloat(RenderSettings.AmbientStrength);

        [Fact]
        public void The_culvert_darkens_and_lifts_again_and_the_furnace_mouths_flare_while_the_player_is_on_the_foundry_floor()
        {
            game.Run(1f);
            Assert.Equal(1f, Ambient);
            // The extra 0.3 seconds lets the blend run out before the strength is compared with
            // its final value.
            game.Go(new Vector3(0f, 1.5f, 140f), Level0_1.CulvertGloomSeconds + 0.3f);
            Assert.Equal(LookKit.DeepGloom, Ambient, 0.001f);
            game.Go(new Vector3(0f, 1.5f, 200f), Level0_1.CulvertGloomSeconds + 0.3f);
            Assert.Equal(1f, Ambient, 0.001f);

            var mouths = AllActive<MeshRenderer>("Furnace mouth");
            Assert.Equal(2, mouths.Count);
            var block = new MaterialPropertyBlock();
            float Glow()
            {
                // The flare is set per renderer and not on the shared material, so it is read from
                // the property block. A mouth that has no override yet counts as 1, the strength
                // it also returns to after the flare.
                mouths[0].GetPropertyBlock(block, 0);
                return block.HasProperty(ModifyMaterial.EmissiveIntensity) ? block.GetFloat(ModifyMaterial.EmissiveIntensity) : 1f;
            }
            game.Go(new Vector3(0f, 9.5f, 300f), 0.3f);
            Assert.Equal(LookKit.FurnaceFlare, Glow());
            game.Go(new Vector3(0f, 9.5f, 400f), 0.3f);
            Assert.Equal(1f, Glow());
        }

        [Fact]
        public void Under_the_full_bright_cheat_the_rooms_lamps_go_out_and_come_back_after()
        {
            game.Run(1f);
            var cheats = CheatsManager.Instance!;
            var fullBright = cheats.Find(DisableLightsOnFullBright.FullBrightCheat)!;
            // The list must be made before the cheat goes on: left as a query, it would look for
            // enabled lamps again later and find none of those that went out. Lamps that were off
            // from the start are left out, since they should not come on afterwards.
            var lamps = Obj.FindAll<Light>().Where(l => l.Enabled && l.GetComponentInParent<DisableLightsOnFullBright>() is not null).ToList();
            // Assert.All passes on an empty list, so without this check the test could succeed
            // having looked at no lamp.
            Assert.NotEmpty(lamps);

            cheats.WrappedSetState(fullBright, true);
            game.Run(0.1f);
            Assert.All(lamps, l => Assert.False(l.Enabled, $"{l.GameObject.name} still shines"));
            cheats.WrappedSetState(fullBright, false);
            game.Run(0.1f);
            Assert.All(lamps, l => Assert.True(l.Enabled, $"{l.GameObject.name} stayed out"));
        }
    }

    public sealed class ScrapWorks : IDisposable
    {
        readonly Playtest game = Playtest.Start(Level0_4.SceneName);

        public void Dispose() => game.Dispose();

        [Fact]
        public void The_loose_wrecking_ball_rumbles_while_it_rolls_and_falls_silent_when_it_stops()
        {
            // The player stands beside it, clear of the way it will roll.
            game.Run(1f).Go(Level0_4.WorksAt + Level0_4.WreckingBallAt + new Vector3(0f, -0.7f, 6f), 0.5f);
            var ball = Active<Rigidbody>(Level0_4.WreckingBallName);
            var rumble = ball.GetComponent<AudioSource>()!;
            Assert.False(rumble.IsPlaying);
            // A blow sends it rolling along the south wall.
            ball.Velocity = new Vector3(8f, 0f, 0f);
            game.Run(0.1f);
            Assert.True(rumble.IsPlaying, "the ball rolls in silence");
            // Waits in half-second steps until the ball is down to half the rumble speed, well
            // below it and not hovering about it. The limit of 20 seconds keeps a ball that never
            // slows from hanging the test; the assertion then reports its speed.
            for (var t = 0f; t < 20f && ball.Velocity.Length() > AmbienceKit.RumbleSpeed / 2f; t += 0.5f) game.Run(0.5f);
            game.Run(0.1f);
            Assert.False(rumble.IsPlaying, $"the ball rumbles on at {ball.Velocity.Length()}");
        }
    }

    public sealed class Basilica : IDisposable
    {
        readonly Playtest game = Playtest.Start(Level1_1.SceneName);

        public void Dispose() => game.Dispose();

        [Fact]
        public void The_choir_sings_out_of_step_and_a_stall_out_of_hearing_picks_up_where_it_stopped()
        {
            game.Run(1f).Go(Level1_1.NaveCentre + new Vector3(0f, 1.5f, 0f), 0.5f);
            var voices = AllActive<AudioSource>("Choir voice");
            Assert.Equal(6, voices.Count);
            Assert.All(voices, v => Assert.True(v.IsPlaying));
            // No two voices may be at the same place in their clips, so the number of different
            // times must equal the number of voices.
            Assert.Equal(voices.Count, voices.Select(v => v.Time).Distinct().Count());

            // A second away and a second back: a stall that sang on would be two seconds on, one begun afresh anywhere.
            var stall = voices[0];
            var before = stall.Time;
            game.Go(Level1_1.ChoirCentre + new Vector3(0f, 1.5f, 0f), 1f);
            Assert.False(stall.GameObject.ActiveInHierarchy, "a stall out of hearing still sings");
            game.Go(Level1_1.NaveCentre + new Vector3(0f, 1.5f, 0f), 1f);
            var length = stall.clip!.Length;
            // Adding the length before taking the remainder keeps the difference right when the
            // clip loops. With a clip of 10 seconds, from 9.5 to 0.5 gives (0.5 - 9.5 + 10) % 10 =
            // 1 second sung.
            var on = (stall.Time - before + length) % length;
            // A stall that stopped and picked up again has sung for about the one second back,
            // while one that sang on would be near 2 and outside the range.
            Assert.True(stall.IsPlaying && on > 0.5f && on < 1.6f, $"the stall sang {on} seconds on of the two it was gone and back");
        }

        [Fact]
        public void The_organ_is_all_round_in_the_apse_and_thin_from_the_crossing_and_the_rose_casts_its_glass()
        {
            game.Run(1f).Go(Level1_1.ChoirCentre + new Vector3(0f, 1.5f, 12f), 0.5f);
            var organ = Sound("Organ");
            var thin = organ.GetComponent<AudioHighPassFilter>()!;
            // A blend of 0 plays the organ without direction and a cutoff of 0 takes nothing away;
            // from the crossing, 1 places it in space and 700 strips the low notes.
            Assert.Equal((0f, 0f), (organ.spatialBlend, thin.cutoffFrequency));
            game.Go(Level1_1.CrossingCentre + new Vector3(0f, 1.5f, 0f), 0.5f);
            Assert.Equal((1f, 700f), (organ.spatialBlend, thin.cutoffFrequency));

            var windows = Obj.FindAll<LightGetEmissiveColor>();
            Assert.Equal(3, windows.Count);
            // Each lamp must take its colour from its own window's glass, and the next check makes
            // sure that the three glasses differ, so one colour shared by all would fail.
            Assert.All(windows, w => Assert.Equal(w.targetRenderer!.SharedMaterial!.emission, w.lit!.color));
            Assert.Equal(3, windows.Select(w => w.lit!.color).Distinct().Count());
        }
    }

    public sealed class BurningTown : IDisposable
    {
        readonly Playtest game = Playtest.Start(Level1_2.SceneName);

        public void Dispose() => game.Dispose();

        [Fact]
        public void Under_the_vault_the_fire_gives_way_to_the_water_and_back_outside_it_roars_again()
        {
            game.Run(1f);
            var (fire, water) = (Sound("Air outside"), Sound("Air inside"));
            Assert.True(fire.IsPlaying && !water.IsPlaying);
            Assert.Equal(Level1_2.TownFireVolume, fire.volume);

            game.Go(Level1_2.UndercroftAt + new Vector3(0f, 1.5f, -24f), Level1_2.VaultBlendSeconds + 0.3f);
            Assert.True(water.IsPlaying);
            // The volumes are compared exactly, so the blend has to land on its end values and not
            // merely come near them. The 0.3 seconds beyond the blend time leaves room for that.
            Assert.Equal((0f, Level1_2.VaultWaterVolume), (fire.volume, water.volume));
            game.Go(Level1_2.LaneAt + new Vector3(0f, 1.5f, 0f), Level1_2.VaultBlendSeconds + 0.3f);
            Assert.Equal((Level1_2.TownFireVolume, 0f), (fire.volume, water.volume));
        }

        [Fact]
        public void A_bridge_lantern_lights_the_deck_close_by_and_from_along_the_bridge_shows_its_halo_alone()
        {
            game.Run(1f).Go(Level1_2.BridgeAt + new Vector3(0f, 1.5f, -48f), 0.5f);
            // The player stands towards the low-Z end of the bridge, so in this order the first
            // lantern is the near one and the last is the farthest.
            var lamps = Obj.FindAll<LightDistanceFade>().OrderBy(l => l.Transform.Position.Z).ToList();
            var (near, far) = (lamps[0], lamps[^1]);
            // The halo's alpha runs opposite to the light: 0 where the lantern lights the deck, 1
            // where only the halo shows.
            float Halo(LightDistanceFade lamp) => lamp.GetComponentInChildren<SpriteRenderer>()!.color.a;
            Assert.True(near.GetComponent<Light>()!.Enabled, "the lantern beside the player is out");
            Assert.Equal(0f, Halo(near));
            Assert.False(far.GetComponent<Light>()!.Enabled, "the far lantern lights the deck from across the bridge");
            Assert.Equal(1f, Halo(far));

            // The upper windows' fire flickers through its pictures.
            var window = Active<MeshRenderer>("Fire window");
            // The set drops repeats, so ten looks a tenth of a second apart count the different
            // pictures shown in one second.
            var seen = new HashSet<Texture2D?>();
            for (var i = 0; i < 10; i++)
            {
                game.Run(0.1f);
                seen.Add(window.Materials[0]!.mainTexture);
            }
            Assert.True(seen.Count >= 4, $"the fire showed {seen.Count} pictures in a second");
        }
    }

    public sealed class Ossuary : IDisposable
    {
        readonly Playtest game = Playtest.Start(Level1_3.SceneName);

        public void Dispose() => game.Dispose();

        [Fact]
        public void The_vestry_door_candles_are_snuffed_with_a_hiss_as_the_player_comes_in_and_the_altar_lamp_flares()
        {
            game.Run(1f);
            // The candles are collected while they burn, since the same lights are examined again
            // once they are out.
            var candles = AllActive<Light>(LookKit.CandleName);
            var altar = Active<Light>(LookKit.AltarLampName);
            Assert.Equal(2, candles.Count);
            Assert.All(candles, c => Assert.True(c.Enabled));
            Assert.Equal(2, AllActive<MeshRenderer>("Candle flame").Count);

            // Only a tenth of a second passes, so that the hiss is still playing when it is
            // checked.
            game.Go(Level1_3.VestryCentre + new Vector3(15f, 1.5f, -16f), 0.1f);
            Assert.All(candles, c => Assert.False(c.Enabled, "a candle burns on"));
            Assert.All(candles, c => Assert.True(c.GetComponent<AudioSource>()!.IsPlaying, "a candle went out without a hiss"));
            // The flames are objects apart from the lights, so they are looked up again here, and
            // none may be left.
            Assert.Empty(AllActive<MeshRenderer>("Candle flame"));
            Assert.Equal(Level1_3.AltarFlare, altar.intensity);
            Assert.Equal("Altar lamp, blazing", altar.GetComponent<MeshRenderer>()!.SharedMaterial!.name);
        }

        [Fact]
        public void Walking_between_the_watchers_stirs_their_murmur()
        {
            game.Run(1f);
            var murmur = Active<RandomSoundPlayer>("Murmur");
            var source = murmur.GetComponent<AudioSource>()!;
            // Keeps the loudest volume heard over all the crossings, so a single murmur is enough
            // and passes that stay silent do no harm.
            var heard = 0f;
            for (var crossing = 0; crossing < 4; crossing++)
                foreach (var z in Level1_3.MurmurSteps)
                {
                    game.Go(Level1_3.WatchersCentre + new Vector3(0f, 1.5f, z), 0.4f).Go(Level1_3.WatchersCentre + new Vector3(0f, 1.5f, z + 8f), 0.4f);
                    heard = MathF.Max(heard, source.IsPlaying ? source.volume : 0f);
                }
            Assert.True(heard > 0f, "the watchers never murmured");
            // Which hum plays is not fixed, so any one of the set will do.
            Assert.Contains(source.clip, MusicRoomSounds.StrangeHums.Select(h => h.Wait()));
        }
    }

    public sealed class BellTower : IDisposable
    {
        readonly Playtest game = Playtest.Start(Level1_4.SceneName);

        public void Dispose() => game.Dispose();

        [Fact]
        public void The_clockworks_run_up_when_a_player_comes_in_and_the_gearbox_lurches_under_the_load()
        {
            game.Run(1f);
            var (drive, gearbox) = (Sound("Drive"), Sound("Gearbox"));
            Assert.Equal((AmbienceKit.Idle.pitch, AmbienceKit.Idle.volume), (drive.pitch, drive.volume));
            Assert.Equal(1f, gearbox.pitch);

            // 0.2 seconds catches the machinery in mid-change: the gearbox has dropped under the
            // load, and the drive has left idling but not reached its running pitch. A longer run
            // would miss both.
            game.Go(Level1_4.WorksCentre + new Vector3(0f, 1.5f, -10f), 0.2f);
            Assert.True(gearbox.pitch < 0.6f, $"the gearbox took the load at pitch {gearbox.pitch}");
            Assert.True(drive.pitch > AmbienceKit.Idle.pitch && drive.pitch < AmbienceKit.Running.pitch);
            // Three more seconds let the drive reach its running pitch and volume and the gearbox
            // recover to 1.
            game.Run(3f);
            Assert.Equal(AmbienceKit.Running.pitch, drive.pitch, 0.01f);
            Assert.Equal(AmbienceKit.Running.volume, drive.volume, 0.01f);
            Assert.Equal(1f, gearbox.pitch, 0.01f);
        }

        [Fact]
        public void The_wind_comes_in_up_the_stair_and_the_crown_clears_the_haze_and_the_bell_hums_louder_near()
        {
            game.Run(1f);
            var wind = Sound("Wind");
            Assert.Equal(0f, wind.volume);
            game.Go(Level1_4.StairCentre + new Vector3(0f, 30f, 22f), 0.3f);
            Assert.Equal(Level1_4.TowerWindVolume, wind.volume);
            game.Go(Level1_4.StairCentre + new Vector3(0f, 7f, -20f), 0.3f);
            Assert.Equal(0f, wind.volume);

            Assert.True(RenderSettings.fog);
            game.Go(Level1_4.TerraceCentre + new Vector3(-24f, 1.5f, -24f), 0.3f);
            Assert.False(RenderSettings.fog, "the haze hangs over the crown");
            var hum = Sound(AmbienceSounds.BellHum.Wait().name);
            // The volume is stored as a number before the player moves, because the source itself
            // will give the new one.
            var far = hum.volume;
            game.Go(Level1_4.TerraceCentre + Level1_4.BellAt + new Vector3(8f, 1.5f, -8f), 0.3f);
            Assert.True(hum.volume > far, $"the bell hums at {hum.volume} near it and {far} across the crown");
            game.Go(Level1_4.StairCentre + new Vector3(0f, 30f, 22f), 0.3f);
            Assert.True(RenderSettings.fog, "the haze did not come back in the tower");
        }
    }

    public sealed class Intermission : IDisposable
    {
        readonly Playtest game = Playtest.Start(PreludeEnd.SceneName);

        public void Dispose() => game.Dispose();

        [Fact]
        public void The_veil_darkens_over_the_hall_as_the_intermission_opens_and_the_text_band_deepens_with_it()
        {
            // A tenth of a second in, the veil is still fading, so its alpha lies between clear
            // and half dark, and the band must be within 0.05 of it.
            game.Run(0.1f);
            var veil = Active<Image>(StoryScreens.VeilName);
            var band = Active<Image>("Text band");
            Assert.InRange(veil.color.a, 0.01f, 0.5f);
            Assert.Equal(veil.color.a, band.color.a, 0.05f);
            // After 1.1 seconds in all, the fade has settled at 0.96, and the two must now match
            // in the whole colour.
            game.Run(1f);
            Assert.Equal(0.96f, veil.color.a, 0.0001f);
            Assert.Equal(veil.color, band.color);
        }
    }
}
