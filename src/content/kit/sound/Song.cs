namespace Morvantic.Content;

/// <summary>
/// A piece of music as data: a tempo, a number of bars, and tracks of instruments playing step patterns.
/// A track shorter than the song repeats. The rendered clip loops seamlessly: what rings on past the last
/// bar (a release, the room's tail) is folded back over the first, as it would sound on the second time round.
/// </summary>
public sealed class Song
{
    readonly List<Line> tracks = [];
    float roomSeconds = 1.6f, roomLevel = 1f;
    float peak = 0.85f;

    public readonly string name;
    public readonly float tempo;
    public readonly int bars, beatsPerBar, stepsPerBeat;

    sealed record Line(Instrument instrument, NotePattern pattern, float gain, float pan, float send);

    public Song(string name, float tempo, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
    {
        if (tempo <= 0f || bars <= 0 || beatsPerBar <= 0 || stepsPerBeat <= 0) throw new ArgumentException($"\"{name}\" needs a tempo, bars and beats above 0.");
        this.name = name;
        this.tempo = tempo;
        this.bars = bars;
        this.beatsPerBar = beatsPerBar;
        this.stepsPerBeat = stepsPerBeat;
    }

    public int StepsPerBar => beatsPerBar * stepsPerBeat;

    public float StepSeconds => 60f / tempo / stepsPerBeat;

    /// <summary>The song's length, and so its loop's.</summary>
    public float Seconds => bars * StepsPerBar * StepSeconds;

    /// <summary>Adds an instrument playing a pattern, at a level, a place from -1 (left) to 1 (right), and a share sent to the room.</summary>
    public Song Track(Instrument instrument, string pattern, float gain = 1f, float pan = 0f, float reverb = 0.2f)
    {
        tracks.Add(new Line(instrument, new NotePattern(pattern, StepsPerBar, instrument.pitched), gain, Math.Clamp(pan, -1f, 1f), reverb));
        return this;
    }

    /// <summary>The room the tracks send to: seconds of tail, and its level.</summary>
    public Song Room(float seconds, float level = 1f)
    {
        (roomSeconds, roomLevel) = (seconds, level);
        return this;
    }

    /// <summary>The loudest sample of the rendered song, 0 to 1; a calm theme sits lower than a boss theme.</summary>
    public Song Peak(float level)
    {
        peak = Math.Clamp(level, 0.05f, 1f);
        return this;
    }

    /// <summary>Renders on a worker thread; the clip can be handed to the main thread when done.</summary>
    public Task<AudioClip> RenderAsync(int sampleRate = SoundPatch.SampleRate) => Task.Run(() => Render(sampleRate));

    public AudioClip Render(int sampleRate = SoundPatch.SampleRate)
    {
        var length = (int)MathF.Round(Seconds * sampleRate);
        var mixL = new float[length];
        var mixR = new float[length];
        // The sends have room for the reverb's tail after the song, so the room is rendered in place.
        var sendLength = roomLevel > 0f ? length + RoomTail(sampleRate) : 0;
        var sendL = new float[sendLength];
        var sendR = new float[sendLength];
        var notes = new Dictionary<(SoundPatch, float, int), (float[] left, float[] right)>();
        var totalSteps = bars * StepsPerBar;

        foreach (var track in tracks)
        {
            var angle = (track.pan + 1f) * MathF.PI / 4f;
            var (gl, gr) = (MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
            for (var repeat = 0; repeat < totalSteps; repeat += track.pattern.length)
            {
                foreach (var step in track.pattern.steps)
                {
                    var at = repeat + step.at;
                    if (at >= totalSteps) break;
                    var start = (int)MathF.Round(at * StepSeconds * sampleRate);
                    var gate = (int)MathF.Round(step.length * StepSeconds * sampleRate);
                    foreach (var pitch in step.pitches)
                    {
                        var note = Note(notes, track.instrument.patch, pitch, gate, sampleRate);
                        var level = track.gain * step.velocity;
                        Add(note, start, level * gl, level * gr, mixL, mixR, length);
                        if (track.send > 0f && sendLength > 0) Add(note, start, level * gl * track.send, level * gr * track.send, sendL, sendR, length);
                    }
                }
            }
        }

        AddRoom(sendL, sendR, mixL, mixR, sampleRate);
        SoundProcessing.Normalise(mixL, mixR, sampleRate, peak, fadeOut: false);
        return SoundProcessing.ToClip(name, mixL, mixR, sampleRate);
    }

    /// <summary>Notes repeat, so each pitch and length is rendered once.</summary>
    static (float[] left, float[] right) Note(Dictionary<(SoundPatch, float, int), (float[], float[])> notes, SoundPatch patch, float pitch, int gate, int sampleRate)
    {
        if (!notes.TryGetValue((patch, pitch, gate), out var note))
            notes[(patch, pitch, gate)] = note = patch.Render(pitch, gate / (float)sampleRate, 1f, sampleRate);
        return note;
    }

    /// <summary>Mixes a note in, wrapping what runs past the song's end round to its start.</summary>
    static void Add((float[] left, float[] right) note, int start, float gl, float gr, float[] intoL, float[] intoR, int length)
    {
        for (var i = 0; i < note.left.Length; i++)
        {
            var k = (start + i) % length;
            intoL[k] += note.left[i] * gl;
            intoR[k] += note.right[i] * gr;
        }
    }

    int RoomTail(int sampleRate) => (int)(roomSeconds * sampleRate);

    /// <summary>Turns the sends into the room's sound and mixes it in, its tail wrapped round to the start.</summary>
    void AddRoom(float[] sendL, float[] sendR, float[] mixL, float[] mixR, int sampleRate)
    {
        if (sendL.Length == 0) return;
        var length = mixL.Length;
        SoundProcessing.Reverb(sendL, sendR, sampleRate, roomSeconds, roomLevel, keepDry: false);
        for (var i = 0; i < sendL.Length; i++)
        {
            mixL[i % length] += sendL[i];
            mixR[i % length] += sendR[i];
        }
    }

    public override string ToString() => $"{name} ({tempo} bpm, {bars} bars, {Seconds:0.#} s)";
}
