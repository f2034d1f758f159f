namespace Morvantic.Content;

/// <summary>
/// A room's own sounds, placed the same way in every level: a voice over its speakers under a caption, a choir
/// sung from stalls that fall silent far off, an organ heard full near its pipes, a murmur that stirs under the
/// player's steps, wind that the upper half of a room lets in, a machine that spins up when a player comes in,
/// a hum that swells as the player nears it, and two sounds that blend one into the other across a threshold.
/// </summary>
public static class AmbienceKit
{
    /// <summary>How far a room's spatial sound carries before it is gone.</summary>
    const float Carry = 40f;

    static AudioSource Source(GameObject go, AudioClip? clip, float volume, float maxDistance = Carry, bool playOnAwake = true, bool loop = true)
    {
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.volume, source.loop, source.playOnAwake) = (clip, volume, loop, playOnAwake);
        (source.spatialBlend, source.minDistance, source.maxDistance) = (1f, 4f, maxDistance);
        return source;
    }

    /// <summary>An activator over a volume of the room that fires each time the player walks in, and reverts once they are out.</summary>
    static ObjectActivator Volume(Room room, string name, Vector3 centre, Vector3 size, bool once = false)
    {
        var step = KitObjects.Trigger(room.root.Transform, name, centre, size).AddComponent<ObjectActivator>();
        (step.oneTime, step.disableOnExit) = (once, !once);
        return step;
    }

    /// <summary>
    /// A voice over the room's speakers: the first time the player walks into the volume it says
    /// <paramref name="line"/>, and the line shows as a caption.
    /// </summary>
    public static TriggerSubtitle Announcement(Room room, Vector3 centre, Vector3 size, string line, AudioClip voice)
    {
        var step = Volume(room, "Announcement", centre, size, once: true);
        var speaker = KitObjects.Child(step.Transform, "Announcer", Vector3.Zero);
        var source = Source(speaker, voice, 0.9f, loop: false);
        source.spatialBlend = 0f;
        var caption = speaker.AddComponent<TriggerSubtitle>();
        caption.caption = line;
        speaker.SetActive(false);
        step.events.toActivateObjects = [speaker];
        return caption;
    }

    /// <summary>
    /// A choir stall: one voice of a held chord, begun at a point of its own so that no two stalls sing in
    /// step. Beyond <paramref name="hearing"/> the voice is switched off, and it comes back where it left off.
    /// </summary>
    public static Speaker ChoirStall(Room room, Vector3 at, IReadOnlyList<AudioClip> chords, float volume, float hearing)
    {
        var stall = KitObjects.Child(room.root.Transform, "Choir stall", at);
        var voice = KitObjects.Child(stall.Transform, "Choir voice", Vector3.Zero);
        Source(voice, chords[0], volume, maxDistance: hearing, playOnAwake: false);
        var singer = voice.AddComponent<Speaker>();
        singer.sounds = [.. chords];
        // The voice starts, from its own point, once a player first comes within hearing; switched on again after
        // that it picks up where it was.
        voice.AddComponent<AudioContinueOnEnable>().autoStartIfNotPlaying = false;
        voice.SetActive(false);
        var gate = stall.AddComponent<DisableAtDistance>();
        (gate.distance, gate.toDisable) = (hearing, voice);
        return singer;
    }

    /// <summary>An organ's pipes: its hymn is full and all round a player close by, and far off thin and placed at the pipes.</summary>
    public static SpatialMusic Organ(Room room, Vector3 at, AudioClip hymn, float volume, float near, float far)
    {
        var pipes = KitObjects.Child(room.root.Transform, "Organ", at);
        Source(pipes, hymn, volume, maxDistance: far * 2f);
        pipes.AddComponent<AudioHighPassFilter>().cutoffFrequency = 700f;
        var spread = pipes.AddComponent<SpatialMusic>();
        (spread.minDistance, spread.maxDistance) = (near, far);
        return spread;
    }

    /// <summary>
    /// A murmur out of the stones: each step into one of <paramref name="steps"/> rolls whether it starts, ends,
    /// drifts to another pitch or swells.
    /// </summary>
    public static RandomSoundPlayer Murmur(Room room, Vector3 at, IReadOnlyList<AudioClip> sounds, params (Vector3 centre, Vector3 size)[] steps)
    {
        var source = KitObjects.Child(room.root.Transform, "Murmur", at);
        Source(source, null, 0f, playOnAwake: false);
        var murmur = source.AddComponent<RandomSoundPlayer>();
        murmur.sounds = [.. sounds];
        foreach (var (centre, size) in steps)
            Volume(room, "Murmur step", centre, size).events.onActivate.Add(murmur, static m => m.RollForPlay());
        return murmur;
    }

    /// <summary>
    /// Wind let in over a room's upper half: walking into the upper volume brings it up to <paramref name="volume"/>,
    /// into the lower one it falls silent. It starts silent.
    /// </summary>
    public static AudioSource Draught(Room room, AudioClip wind, float volume, Vector3 upper, Vector3 lower, Vector3 size, Vector3 sourceAt)
    {
        // The upper volume holds the lower, which holds the wind, so that each reaches the one sound below it.
        var high = KitObjects.Trigger(room.root.Transform, "Draught, upper", upper, size);
        high.AddComponent<SoundOn>().volume = volume;
        var low = KitObjects.Trigger(high.Transform, "Draught, lower", lower - upper, size);
        low.AddComponent<SoundOff>();
        var air = KitObjects.Child(low.Transform, "Wind", sourceAt - lower);
        return Source(air, wind, 0f, maxDistance: 60f);
    }

    /// <summary>
    /// A machine that stands all but still until the player first walks into the volume: then its
    /// <paramref name="drive"/> glides up to its running pitch and loudness, and its <paramref name="gearbox"/>
    /// lurches low as it takes the load and winds back up.
    /// </summary>
    public static void Machine(Room room, Vector3 centre, Vector3 size, (Vector3 at, AudioClip clip) drive, (Vector3 at, AudioClip clip) gearbox)
    {
        var motor = KitObjects.Child(room.root.Transform, "Drive", drive.at);
        var hum = Source(motor, drive.clip, Idle.volume);
        hum.pitch = Idle.pitch;
        var pitch = motor.AddComponent<SoundPitch>();
        (pitch.targetPitch, pitch.speed) = (Idle.pitch, 0.4f);
        var loudness = motor.AddComponent<SoundVolume>();
        (loudness.targetVolume, loudness.speed) = (Idle.volume, 0.3f);
        var teeth = KitObjects.Child(room.root.Transform, "Gearbox", gearbox.at);
        Source(teeth, gearbox.clip, 0.5f);
        var lurch = teeth.AddComponent<SoundPitchDip>();
        lurch.speed = 0.5f;
        var start = Volume(room, "Machine start", centre, size, once: true).events.onActivate;
        start.Add(pitch, static p => p.ChangePitch(Running.pitch));
        start.Add(loudness, static v => v.ChangeVolume(Running.volume));
        start.Add(lurch, static d => d.Dip(GearboxLurch));
    }

    public static readonly (float pitch, float volume) Idle = (0.35f, 0.12f), Running = (1f, 0.55f);
    public const float GearboxLurch = 0.4f;

    /// <summary>A heavy iron ball lying loose, which rumbles over the floor while anything sets it rolling.</summary>
    public static SoundOnMove Rolling(Room room, string name, Vector3 at, float radius, float mass, Material iron)
    {
        var ball = KitObjects.Child(room.root.Transform, name, at);
        var look = ball.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder().Sphere(radius, 14, 10).Build(name);
        look.sharedMaterials = [iron];
        ball.AddComponent<SphereCollider>().Radius = radius;
        var body = ball.AddComponent<Rigidbody>();
        (body.Mass, body.Drag) = (mass, RollingDrag);
        Source(ball, MusicRoomSounds.Rolling.Wait(), 0.8f, playOnAwake: false);
        ball.AddComponent<SoundOnMove>().minSpeed = RumbleSpeed;
        return ball.GetComponent<SoundOnMove>()!;
    }

    /// <summary>The drag that brings a rolling ball to rest a few seconds after a blow.</summary>
    const float RollingDrag = 0.8f;

    /// <summary>How fast a rolling ball must go, in units a second, before it rumbles.</summary>
    public const float RumbleSpeed = 1.5f;

    /// <summary>A hum that is silent beyond <paramref name="reach"/> and swells to <paramref name="volume"/> as the player comes near.</summary>
    public static FadeOut Swell(Room room, Vector3 at, AudioClip clip, float volume, float reach)
    {
        var go = KitObjects.Child(room.root.Transform, clip.name, at);
        var source = Source(go, clip, volume, maxDistance: reach * 1.5f);
        var swell = go.AddComponent<FadeOut>();
        (swell.distance, swell.fadeIn, swell.maxDistance, swell.auds) = (true, true, reach, [source]);
        return swell;
    }

    /// <summary>
    /// Two sounds heard everywhere in the level, one outside and one within a room: walking into the room's
    /// volume blends the outside one into the inside one over <paramref name="seconds"/>, and walking out blends
    /// back. The outside one plays from the start.
    /// </summary>
    public static (Crossfade inward, Crossfade outward) Threshold(Room room, Vector3 centre, Vector3 size, (AudioClip clip, float volume) outside, (AudioClip clip, float volume) inside, float seconds)
    {
        var beds = KitObjects.Child(room.root.Transform, "Air", centre);
        var without = Source(KitObjects.Child(beds.Transform, "Air outside", Vector3.Zero), outside.clip, outside.volume);
        var within = Source(KitObjects.Child(beds.Transform, "Air inside", Vector3.Zero), inside.clip, inside.volume, playOnAwake: false);
        without.spatialBlend = within.spatialBlend = 0f;
        var inward = beds.AddComponent<Crossfade>();
        var outward = KitObjects.Child(beds.Transform, "Air, back outside", Vector3.Zero).AddComponent<Crossfade>();
        (inward.from, inward.to, inward.time, inward.dontActivateOnStart) = (without, within, seconds, true);
        (outward.from, outward.to, outward.time, outward.dontActivateOnStart) = (within, without, seconds, true);
        var step = Volume(room, "Threshold", centre, size).events;
        step.onActivate.Add(inward, static c => c.StartFade());
        step.onDisActivate.Add(outward, static c => c.StartFade());
        return (inward, outward);
    }
}
