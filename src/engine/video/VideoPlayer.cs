namespace Morvantic.Engine;

/// <summary>
/// Plays a video file into an image, on real time so that a paused game does not hold it. At its end a
/// video that does not loop stops on its last frame and reports itself paused, as a player that has run
/// out of pictures does. Its sound tracks are audio sources whose volumes it sets.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    const string FileScheme = "file://";

    /// <summary>Where the video is: "file://" and a path.</summary>
    public string url = "";
    public Image? targetImage;
    public bool playOnAwake = true;
    public bool isLooping;
    /// <summary>The video's sound tracks, in order; track 0 is the first.</summary>
    public AudioSource?[] audioTracks = [];

    VideoFrames? video;
    string loadedUrl = "";
    float clock;
    bool playing;
    bool paused;

    public bool IsPlaying => playing;
    public bool IsPaused => paused;
    public bool IsPrepared => video is not null && loadedUrl == url;
    /// <summary>The frame now shown, from 0; -1 before the first.</summary>
    public int Frame { get; private set; } = -1;
    public int FrameCount => video?.Frames.Length ?? 0;
    public float Length => video?.Length ?? 0f;
    public float PlaybackTime => clock;

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => playing = false;

    /// <summary>Reads the file the url names; true when its pictures are ready to show.</summary>
    public bool Prepare()
    {
        if (IsPrepared) return true;
        video = null;
        loadedUrl = url;
        if (!url.StartsWith(FileScheme, StringComparison.Ordinal))
        {
            if (url.Length > 0) Log.Error($"A video is played from a file, not from \"{url}\".");
            return false;
        }
        var read = VideoFile.Read(url[FileScheme.Length..]);
        if (!read.Succeeded)
        {
            Log.Error(read.Error!);
            return false;
        }
        video = read.Value;
        return true;
    }

    /// <summary>Starts, or carries on after a pause; a video that cannot be read does not play.</summary>
    public void Play()
    {
        if (!Prepare()) return;
        if (!paused || Frame >= FrameCount - 1 && !isLooping) clock = 0f;
        (playing, paused) = (true, false);
        foreach (var track in audioTracks)
            if (track.Exists() && !track.IsPlaying) track.Play();
        Show(FrameAt(clock));
    }

    public void Pause()
    {
        if (!playing) return;
        (playing, paused) = (false, true);
        foreach (var track in audioTracks)
            if (track.Exists()) track.Pause();
    }

    /// <summary>Stops and goes back to the start; the image keeps the frame it showed.</summary>
    public void Stop()
    {
        (playing, paused, clock) = (false, false, 0f);
        foreach (var track in audioTracks)
            if (track.Exists()) track.Stop();
    }

    public void SetDirectAudioVolume(int track, float volume)
    {
        if (track >= 0 && track < audioTracks.Length && audioTracks[track].Exists()) audioTracks[track]!.volume = Math.Clamp(volume, 0f, 1f);
    }

    public float GetDirectAudioVolume(int track) =>
        track >= 0 && track < audioTracks.Length && audioTracks[track].Exists() ? audioTracks[track]!.volume : 0f;

    protected override void Update()
    {
        if (!playing || video is null) return;
        clock += Time.UnscaledDeltaTime;
        if (clock >= video.Length)
        {
            if (isLooping) clock %= video.Length;
            else
            {
                Show(video.Frames.Length - 1);
                Pause();
                return;
            }
        }
        Show(FrameAt(clock));
    }

    int FrameAt(float seconds) => video is null ? -1 : Math.Min((int)(seconds * video.FramesPerSecond), video.Frames.Length - 1);

    void Show(int frame)
    {
        if (frame == Frame && IsShown(frame) || video is null || frame < 0) return;
        Frame = frame;
        if (targetImage.Exists()) targetImage.texture = video.Frames[frame];
    }

    bool IsShown(int frame) => targetImage.Exists() && video is not null && targetImage.texture == video.Frames[frame];
}
