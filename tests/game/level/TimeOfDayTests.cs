/*
 * Runs light changes in frames of 0.02 seconds and compares intensities with what the timing
 * allows.
 */
namespace Morvantic.Tests;

public sealed class TimeOfDayTests : GameTest
{
    void Frames(int n)
    {
        for (var i = 0; i < n; i++) world.Frame(0.02f);
    }

    static Light Lamp(float intensity)
    {
        var light = new GameObject("Lamp").AddComponent<Light>();
        light.intensity = intensity;
        return light;
    }

    [Fact]
    public void Night_falls_the_old_lights_fade_in_a_second_then_the_new_ones_come_up_and_the_fog_arrives()
    {
        // The fog colour is global to the process, so it is put back even when an assertion fails.
        var fog = RenderSettings.fogColor;
        try
        {
            var sun = Lamp(2f);
            var moon = Lamp(0.8f);
            var go = new GameObject("Dusk");
            // Inactive until its lights are assigned, because switching it on is what starts the
            // change.
            go.SetActive(false);
            var change = go.AddComponent<TimeOfDayChanger>();
            (change.oldLights, change.newLights, change.fogColor) = ([sun], [moon], new Color(0.1f, 0.1f, 0.3f));
            var swapped = 0;
            change.onMaterialChange.AddListener(() => swapped++);
            go.SetActive(true);
            // The new light goes dark at once, and its 0.8 has to be remembered to be reached
            // later.
            Assert.Equal(0f, moon.intensity);

            // 60 frames are 1.2 seconds, enough for the one-second fade out; the next 60 bring the
            // new light up.
            Frames(60);
            Assert.Equal(0f, sun.intensity);
            Assert.Equal(1, swapped);
            Frames(60);

            Assert.True(change.allDone);
            Assert.Equal(0.8f, moon.intensity, 3);
            Assert.Equal(new Color(0.1f, 0.1f, 0.3f), RenderSettings.fogColor);
        }
        finally
        {
            RenderSettings.fogColor = fog;
        }
    }

    [Fact]
    public void A_one_time_changer_entered_twice_changes_once()
    {
        var go = new GameObject("Dusk");
        go.SetActive(false);
        var change = go.AddComponent<TimeOfDayChanger>();
        change.oneTime = true;
        var swapped = 0;
        change.onMaterialChange.AddListener(() => swapped++);
        // This is the first entry and Activate the second. There are no old lights, so the swap
        // comes well within the 0.2 seconds run.
        go.SetActive(true);
        Frames(10);
        change.Activate();
        Frames(10);

        Assert.Equal(1, swapped);
    }

    [Fact]
    public void Lights_dim_in_a_second_while_battle_music_plays_unless_the_player_keeps_them_dark()
    {
        var room = new GameObject("Room");
        var lamp = Lamp(3f);
        // The dimmer is given no list of lights; it finds those under its own object.
        lamp.Transform.SetParent(room.Transform, false);
        var dimmer = room.AddComponent<BattleDimmingLights>();
        Frames(2);
        Assert.Equal(3f, lamp.intensity);

        // Half dimmed comes back to full in half a second.
        dimmer.lerp = 0.5f;
        // 26 frames are 0.52 seconds, just over the half second needed from 0.5.
        Frames(26);
        Assert.Equal(3f, lamp.intensity, 3);

        PrefsManager.Required.SetBool(BattleDimmingLights.AlwaysDarkPref, true);
        var dark = new GameObject("Dark room");
        var other = Lamp(2f);
        other.Transform.SetParent(dark.Transform, false);
        dark.AddComponent<BattleDimmingLights>().Active(true);
        // Two frames are 0.04 seconds, too short for a fade of a second, so the light must be dark
        // outright.
        Frames(2);
        Assert.Equal(0f, other.intensity);
    }
}
