using System.Diagnostics;
using System.IO.Compression;

namespace Morvantic.Playtesting;

/// <summary>
/// Play that must repeat: random input on a seed is recorded with the state's digest after every frame, and a
/// later run (usually another process) plays the same input back and compares frame by frame. The file holds
/// the scene, the seed, the local time it started at, each frame's input and digest, and each fingerprint that changed, so that the first
/// frame that differs is told with the object that differs in it.
/// </summary>
public static class Replay
{
    const string Magic = "morvantic-replay";
    const int Version = 3;

    /// <summary>Keys that random play presses; the pause key is left out, so that the scene keeps playing.</summary>
    static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift, Key.LeftCtrl, Key.E, Key.R, Key.F, Key.Q,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5,
    ];

    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right];

    enum Op : byte { Press, Release, PressButton, ReleaseButton, Move, Point }

    readonly record struct Input(Op op, int code, Vector2 value);

    /// <summary>
    /// Plays a scene at random for some game seconds and writes what happened to a file; gives the mean wall-clock
    /// time that a frame's digest took, in microseconds, so that its cost stays in sight.
    /// </summary>
    public static double Record(string scene, ulong seed, float seconds, string path)
    {
        using var file = new BinaryWriter(new GZipStream(File.Create(path), CompressionLevel.Fastest));
        file.Write(Magic);
        file.Write(Version);
        file.Write(scene);
        file.Write(seed);
        var frames = Math.Max(1, (int)MathF.Round(seconds / Playtest.FrameSeconds));
        file.Write(frames);
        var startedAt = LocalClock.Now;
        file.Write(startedAt.Ticks);

        using var clock = new PinnedLocalClock(startedAt);
        using var game = Playtest.Start(scene, seed);
        var random = new RandomSource(seed * 6151 + 29);
        var device = new SimulatedInput("Replay");
        var held = new HashSet<int>();
        var inputs = new List<Input>();
        var digest = new StateDigest();
        var known = new Dictionary<(int, StateDigest.Kind), (uint hash, int frame)>();
        var gone = new List<(int, StateDigest.Kind)>();
        var digesting = TimeSpan.Zero;
        for (var frame = 0; frame < frames; frame++)
        {
            inputs.Clear();
            Choose(random, held, inputs);
            file.Write((byte)inputs.Count);
            foreach (var input in inputs)
            {
                file.Write((byte)input.op);
                file.Write(input.code);
                file.Write(input.value.X);
                file.Write(input.value.Y);
                Apply(device, input);
            }
            game.Run(Playtest.FrameSeconds);
            var started = Stopwatch.GetTimestamp();
            file.Write(digest.Take(game.World));
            digesting += Stopwatch.GetElapsedTime(started);
            WriteChanges(file, digest, known, gone, frame);
        }
        return digesting.TotalMicroseconds / frames;
    }

    /// <summary>
    /// Plays a recording back in this process; null when every frame gave the digest that was recorded, else the
    /// first frame that did not and what differed in it. <paramref name="beforeFrame"/>, when given, runs before
    /// each frame with its index, for tests that meddle with a run to see the difference named.
    /// </summary>
    public static string? Play(string path, Action<Playtest, int>? beforeFrame = null)
    {
        using var file = new BinaryReader(new GZipStream(File.OpenRead(path), CompressionMode.Decompress));
        if (file.ReadString() != Magic || file.ReadInt32() != Version) throw new InvalidDataException($"\"{path}\" is not a recording of play.");
        var scene = file.ReadString();
        var seed = file.ReadUInt64();
        var frames = file.ReadInt32();

        using var clock = new PinnedLocalClock(new DateTime(file.ReadInt64()));
        using var game = Playtest.Start(scene, seed);
        var device = new SimulatedInput("Replay");
        var digest = new StateDigest();
        var recorded = new Dictionary<(int, StateDigest.Kind), (uint hash, string name)>();
        for (var frame = 0; frame < frames; frame++)
        {
            int count = file.ReadByte();
            for (var i = 0; i < count; i++)
                Apply(device, new Input((Op)file.ReadByte(), file.ReadInt32(), new Vector2(file.ReadSingle(), file.ReadSingle())));
            beforeFrame?.Invoke(game, frame);
            game.Run(Playtest.FrameSeconds);
            var expected = file.ReadUInt64();
            ReadChanges(file, recorded);
            if (digest.Take(game.World) != expected) return $"frame {frame + 1} of \"{scene}\" (seed {seed}) differs: {Difference(digest, recorded)}";
        }
        return null;
    }

    /// <summary>
    /// The player's calendar as it was when the run was recorded, going on with the run's own clock: what shows the
    /// local time (a clock on a wall) reads the same in every frame of the recording and of its playback.
    /// </summary>
    sealed class PinnedLocalClock : IDisposable
    {
        readonly Func<DateTime> device = LocalClock.source;

        public PinnedLocalClock(DateTime startedAt) => LocalClock.source = () => startedAt.AddSeconds(World.Current?.Clock.RealNow ?? 0);

        public void Dispose() => LocalClock.source = device;
    }

    /// <summary>This frame's random input: keys and buttons flip now and then, and the mouse always moves.</summary>
    static void Choose(RandomSource random, HashSet<int> held, List<Input> inputs)
    {
        if (random.Chance(0.08f))
        {
            var key = (int)random.Pick(Keys);
            inputs.Add(new Input(held.Remove(key) ? Op.Release : Op.Press, key, default));
            if (inputs[^1].op == Op.Press) held.Add(key);
        }
        if (random.Chance(0.04f))
        {
            var button = (int)random.Pick(Buttons);
            var code = ~button;
            inputs.Add(new Input(held.Remove(code) ? Op.ReleaseButton : Op.PressButton, button, default));
            if (inputs[^1].op == Op.PressButton) held.Add(code);
        }
        inputs.Add(new Input(Op.Move, 0, new Vector2(random.Range(-40f, 40f), random.Range(-25f, 25f))));
        // A menu's pointer goes anywhere on the screen, not only where its motion has drifted.
        if (!Cursor.locked && random.Chance(0.05f))
            inputs.Add(new Input(Op.Point, 0, new Vector2(random.Range(0f, Screen.Width), random.Range(0f, Screen.Height))));
    }

    static void Apply(SimulatedInput device, Input input)
    {
        switch (input.op)
        {
            case Op.Press: device.Press((Key)input.code); break;
            case Op.Release: device.Release((Key)input.code); break;
            case Op.PressButton: device.Press((MouseButton)input.code); break;
            case Op.ReleaseButton: device.Release((MouseButton)input.code); break;
            case Op.Move: device.MoveMouse(input.value); break;
            case Op.Point: device.PointMouse(input.value); break;
        }
    }

    /// <summary>Writes the fingerprints that changed this frame, naming those seen for the first time, then those gone.</summary>
    static void WriteChanges(BinaryWriter file, StateDigest digest, Dictionary<(int, StateDigest.Kind), (uint hash, int frame)> known,
        List<(int, StateDigest.Kind)> gone, int frame)
    {
        var changed = 0;
        foreach (var e in digest.Entries)
            if (!known.TryGetValue((e.id, e.kind), out var was) || was.hash != e.hash) changed++;
        file.Write(changed);
        foreach (var e in digest.Entries)
        {
            var key = (e.id, e.kind);
            var isNew = !known.TryGetValue(key, out var was);
            known[key] = (e.hash, frame);
            if (!isNew && was.hash == e.hash) continue;
            file.Write(e.id);
            file.Write((byte)e.kind);
            file.Write(e.hash);
            file.Write(isNew ? NameOf(e) : "");
        }
        gone.Clear();
        foreach (var (key, value) in known)
            if (value.frame != frame) gone.Add(key);
        file.Write(gone.Count);
        foreach (var key in gone)
        {
            known.Remove(key);
            file.Write(key.Item1);
            file.Write((byte)key.Item2);
        }
    }

    static void ReadChanges(BinaryReader file, Dictionary<(int, StateDigest.Kind), (uint hash, string name)> recorded)
    {
        var changed = file.ReadInt32();
        for (var i = 0; i < changed; i++)
        {
            var key = (file.ReadInt32(), (StateDigest.Kind)file.ReadByte());
            var hash = file.ReadUInt32();
            var name = file.ReadString();
            recorded[key] = (hash, name.Length > 0 ? name : recorded[key].name);
        }
        var gone = file.ReadInt32();
        for (var i = 0; i < gone; i++) recorded.Remove((file.ReadInt32(), (StateDigest.Kind)file.ReadByte()));
    }

    /// <summary>Most differences a report names: what moved first and what followed it in the same frame.</summary>
    const int Named = 6;

    /// <summary>
    /// The fingerprints, in scene order, that are not as recorded. Several are named, since what strays first
    /// may lie later in the scene than what followed it within the frame (a turret that turned to a player who moved).
    /// </summary>
    static string Difference(StateDigest digest, Dictionary<(int, StateDigest.Kind), (uint hash, string name)> recorded)
    {
        var seen = new HashSet<(int, StateDigest.Kind)>();
        var found = new List<string>();
        var count = 0;
        foreach (var e in digest.Entries)
        {
            var key = (e.id, e.kind);
            seen.Add(key);
            string? differs = !recorded.TryGetValue(key, out var was) ? $"{Describe(e.kind)} of \"{NameOf(e)}\" (#{e.id}) was not in the recording"
                : was.hash != e.hash ? NotAsRecorded(e, was.name) : null;
            if (differs is not null && count++ < Named) found.Add(differs);
        }
        foreach (var (key, was) in recorded)
            if (!seen.Contains(key) && count++ < Named) found.Add($"{Describe(key.Item2)} of \"{was.name}\" (#{key.Item1}) is gone");
        if (count == 0) return "the entries are as recorded, in another order";
        return string.Join("; ", found) + (count > Named ? $"; and {count - Named} more" : "");
    }

    static string NotAsRecorded(StateDigest.Entry e, string recordedName)
    {
        if (e.owner is null) return $"{Describe(e.kind)} is not as recorded";
        var name = NameOf(e);
        var instead = name == recordedName ? "" : $", where the recording had \"{recordedName}\"";
        return $"{Describe(e.kind)} of \"{name}\" (#{e.id}) is not as recorded{instead}";
    }

    static string Describe(StateDigest.Kind kind) => kind switch
    {
        StateDigest.Kind.Body => "the body",
        StateDigest.Kind.Enemy => "the enemy",
        StateDigest.Kind.Random => "the count of random draws",
        StateDigest.Kind.Ids => "the count of instance ids",
        _ => "the transform",
    };

    static string NameOf(StateDigest.Entry e) => e.owner is { } owner ? StateDigest.PathOf(owner) : "the world";
}
