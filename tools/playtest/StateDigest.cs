using System.Runtime.CompilerServices;

namespace Morvantic.Playtesting;

/// <summary>
/// A fingerprint of the simulation in one frame: how far the random source and the instance ids have gone, every
/// object's name and its transform's local pose, every body's pose and velocities and every enemy's health, each
/// hashed bit for bit under the id of what holds it. Two runs that repeat exactly
/// give the same entries in the same order; the first entry that differs names the object where they parted.
/// It walks the loaded scenes once and allocates nothing once its lists have grown, so it can run every frame.
/// </summary>
public sealed class StateDigest
{
    /// <summary>What an entry fingerprints: the name printed for an entry that differs.</summary>
    public enum Kind : byte { Transform, Body, Enemy, Random, Ids }

    /// <summary>One fingerprint, with the transform of the object it belongs to (none for the world's own), for naming it.</summary>
    public readonly record struct Entry(int id, Kind kind, uint hash, Transform? owner);

    readonly List<Entry> entries = [];

    /// <summary>The entries of the last <see cref="Take"/>, in the order of the scene walk.</summary>
    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>The frame's digest: every entry, in order, folded into one number.</summary>
    public ulong Value { get; private set; }

    /// <summary>Fingerprints the world as it stands now.</summary>
    public ulong Take(World world)
    {
        entries.Clear();
        // What the world has drawn and made parts first: a random number drawn in another order shows here
        // frames before anything it decides moves.
        var draws = (ulong)world.Random.Draws;
        entries.Add(new Entry(0, Kind.Random, Fold(Mix(Mix(Offset, (uint)draws), (uint)(draws >> 32))), null));
        entries.Add(new Entry(0, Kind.Ids, (uint)world.InstanceIdsIssued, null));
        foreach (var scene in world.Scenes.LoadedScenes())
            foreach (var root in scene.Roots)
                Walk(root.Transform);
        var digest = Offset;
        foreach (var e in entries) digest = Mix(Mix(Mix(digest, (uint)e.id), (uint)e.kind), e.hash);
        return Value = digest;
    }

    void Walk(Transform t)
    {
        var go = t.GameObject;
        if (!go.Exists()) return;
        // The developer console shows the log, whose lines from other threads join on whichever frame follows
        // them: a view of the run, not part of its play.
        if (go.TryGetComponent<GameConsole.Console>(out _)) return;
        // The name counts too, so that an object made in another's place, with its id and pose, still differs.
        var h = Mix(Mix(Mix(Mix(Offset, go.name), t.LocalPosition), t.LocalRotation), t.LocalScale);
        entries.Add(new Entry(t.InstanceId, Kind.Transform, Fold(Mix(h, go.ActiveSelf ? 1u : 0u)), t));
        if (go.TryGetComponent<Rigidbody>(out var body) && body.Exists())
        {
            var b = Mix(Mix(Mix(Mix(Offset, body.Position), body.Rotation), body.Velocity), body.AngularVelocity);
            entries.Add(new Entry(body.InstanceId, Kind.Body, Fold(Mix(b, body.IsKinematic ? 1u : 0u)), t));
        }
        if (go.TryGetComponent<EnemyIdentifier>(out var enemy) && enemy.Exists())
        {
            var e = Mix(Mix(Offset, BitConverter.SingleToUInt32Bits(enemy.health)), enemy.dead ? 1u : 0u);
            entries.Add(new Entry(enemy.InstanceId, Kind.Enemy, Fold(e), t));
        }
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
    }

    /// <summary>Where a transform sits in its scene, for naming an entry that differs.</summary>
    public static string PathOf(Transform t) => t.Parent is { } parent ? PathOf(parent) + "/" + t.GameObject.name : t.GameObject.name;

    // FNV-1a's offset and prime, taken a word at a time: cheap, and any changed bit changes the result.
    const ulong Offset = 0xCBF29CE484222325;
    const ulong Prime = 0x100000001B3;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ulong Mix(ulong h, uint word) => (h ^ word) * Prime;

    static ulong Mix(ulong h, string text)
    {
        foreach (var c in text) h = Mix(h, c);
        return h;
    }

    static ulong Mix(ulong h, Vector3 v) =>
        Mix(Mix(Mix(h, BitConverter.SingleToUInt32Bits(v.X)), BitConverter.SingleToUInt32Bits(v.Y)), BitConverter.SingleToUInt32Bits(v.Z));

    static ulong Mix(ulong h, Quaternion q) =>
        Mix(Mix(Mix(Mix(h, BitConverter.SingleToUInt32Bits(q.X)), BitConverter.SingleToUInt32Bits(q.Y)), BitConverter.SingleToUInt32Bits(q.Z)), BitConverter.SingleToUInt32Bits(q.W));

    static uint Fold(ulong h) => (uint)(h ^ (h >> 32));
}
