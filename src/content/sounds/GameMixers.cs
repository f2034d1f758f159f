namespace Morvantic.Content;

/// <summary>
/// The game's five mixers, made once a run and kept from level to level like any other sound asset: ordinary
/// sound (where every source without a mixer of its own plays), gore, music, doors, and the sounds that play
/// on while time stands still (screens and menus). Each exposes the parameters the game writes by name.
/// </summary>
public static class GameMixers
{
    public const string ThemesGroup = "Themes";

    // The pause menu hears the music as if through a wall: thinned from below by the high-pass the manager
    // ramps in, rounded off above by the "Paused" snapshot, and a little quieter.
    const float HighPassHz = 520f;
    const float PausedLowPassHz = 2200f;
    const float PausedThemesDb = -4f;

    static readonly Lazy<AudioMixer[]> made = new(Build);

    public static AudioMixer AllSound => made.Value[0];
    public static AudioMixer Gore => made.Value[1];
    public static AudioMixer Music => made.Value[2];
    public static AudioMixer Doors => made.Value[3];
    public static AudioMixer Unfreezeable => made.Value[4];

    /// <summary>The group the level's themes play through, under the music mixer's volume.</summary>
    public static AudioMixerGroup Themes => Music.FindGroup(ThemesGroup)!;

    /// <summary>The mixer holder on a level's managers, so that the game reaches these mixers.</summary>
    public static AudioMixerController Place(GameObject managers)
    {
        var controller = managers.AddComponent<AudioMixerController>();
        (controller.allSound, controller.goreSound, controller.musicSound) = (AllSound, Gore, Music);
        (controller.doorSound, controller.unfreezeableSound) = (Doors, Unfreezeable);
        // A scene starts with its sounds at their own pitch and full volume and its music heard plainly, even
        // when the last one was left from the pause menu, in a time stop, in death or in an intro that silences
        // them before its end: those pin the pitches, volumes and the music's snapshot, and a scene without the
        // player's camera (a menu) has nothing else that sets them back.
        foreach (var mixer in made.Value) mixer.SetFloat(AudioMixerController.PitchParameter, 1f);
        Music.FindSnapshot(MusicManager.UnpausedSnapshot)!.TransitionTo(0f);
        Music.SetFloat(MusicManager.HighPassVolume, Decibels.Silence);
        AllSound.SetFloat(AudioMixerController.VolumeParameter, 0f);
        return controller;
    }

    static AudioMixer[] Build() =>
        [Effects("All sound"), Effects("Gore"), BuildMusic(), Effects("Doors", volume: false), Effects("Unfreezeable", pitch: false, playsThroughStops: true)];

    static AudioMixer Effects(string name, bool volume = true, bool pitch = true, bool playsThroughStops = false)
    {
        var mixer = new AudioMixer(name) { ignoreListenerPause = playsThroughStops };
        if (volume) mixer.Expose(AudioMixerController.VolumeParameter, mixer.master.volume);
        if (pitch) mixer.Expose(AudioMixerController.PitchParameter, mixer.master.pitch);
        return mixer;
    }

    static AudioMixer BuildMusic()
    {
        // The music plays on under the pause menu; only the world's sounds hold still.
        var music = Effects("Music", playsThroughStops: true);
        var themes = music.master.AddGroup(ThemesGroup);
        var highPass = themes.AddFilter(AudioFilterKind.HighPass, HighPassHz, 0.9f);
        var lowPass = themes.AddFilter(AudioFilterKind.LowPass, PausedLowPassHz, 0.8f);
        music.Expose(MusicManager.HighPassVolume, highPass.mix);
        music.SetFloat(MusicManager.HighPassVolume, Decibels.Silence);
        music.AddSnapshot(MusicManager.UnpausedSnapshot).Set(lowPass.mix, Decibels.Silence).Set(highPass.mix, Decibels.Silence);
        music.AddSnapshot(MusicManager.PausedSnapshot).Set(lowPass.mix, 0f).Set(themes.volume, PausedThemesDb).Set(highPass.mix, Decibels.Silence);
        // Until the first snapshot is taken the mixer stands as the unpaused one does.
        music.FindSnapshot(MusicManager.UnpausedSnapshot)!.TransitionTo(0f);
        return music;
    }
}
