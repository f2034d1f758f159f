using Train;

namespace Morvantic.Content;

/// <summary>One point of a laid track, room-local on the floor; <see cref="bend"/> shapes the piece leaving it.</summary>
/// <param name="bend">0 for a straight piece, else the degrees the arc to the next point turns through: positive to the left.</param>
/// <param name="stop">How a tram halts here when the track ends.</param>
public readonly record struct TrackNode(Vector3 at, float bend = 0f, StopBehaviour stop = StopBehaviour.InstantClank);

/// <summary>One point of an older tram's chain, room-local on the floor.</summary>
public readonly record struct ChainNode(Vector3 at,
    Morvantic.TrainTrackPoint.TurningMethod turn = Morvantic.TrainTrackPoint.TurningMethod.TurnInstantly,
    Morvantic.TrainTrackPoint.StoppingMethod ifLast = Morvantic.TrainTrackPoint.StoppingMethod.StopInstantly);

/// <summary>
/// Trams for a level: a track laid as a line of points with its rails and sleepers, a tram standing on it
/// with its driving panel, and the older tram with its chain of points. Positions are room-local, floor top
/// at y 0; a tram's deck stands <see cref="DeckTop"/> above its rails.
/// </summary>
public static partial class TramKit
{
    public const float DeckTop = 1f;
    const float Gauge = 2.2f;
    const float SleeperSpacing = 1.6f;
    const int CurveSegments = 12;
    const int StudEvery = 5;

    /// <summary>Lays a track through the nodes, each point joined forward to the next; returns the points in order.</summary>
    public static Train.TrainTrackPoint[] Track(Room room, string name, params TrackNode[] nodes)
    {
        var points = new Train.TrainTrackPoint[nodes.Length];
        for (var i = 0; i < nodes.Length; i++)
        {
            var go = Child(room.root.Transform, $"{name} {i}", nodes[i].at);
            points[i] = go.AddComponent<Train.TrainTrackPoint>();
            points[i].stopBehaviour = nodes[i].stop;
            if (nodes[i].bend != 0f)
                points[i].forwardCurveSettings = new TrackCurveSettings
                {
                    curve = PathInterpolation.SphericalAutomatic,
                    angle = MathF.Abs(nodes[i].bend),
                    flipCurve = nodes[i].bend < 0f,
                };
        }
        for (var i = 0; i + 1 < points.Length; i++)
        {
            points[i].forwardPoints.Add(points[i + 1]);
            points[i + 1].backwardPoints.Add(points[i]);
            var a = points[i];
            var b = points[i + 1];
            var samples = a.forwardCurveSettings.curve == PathInterpolation.Linear ? 1 : CurveSegments;
            var line = new Vector3[samples + 1];
            for (var s = 0; s <= samples; s++)
                line[s] = TramPath.GetPointOnSimulatedPath(s / (float)samples, a, b) - room.root.Transform.Position;
            Rails(room, line);
        }
        Buffer(room, nodes[0].at, nodes[1].at - nodes[0].at);
        Buffer(room, nodes[^1].at, nodes[^2].at - nodes[^1].at);
        return points;
    }

    /// <summary>Lays an older tram's chain through the nodes, linked both ways, with its rails.</summary>
    public static Morvantic.TrainTrackPoint[] Chain(Room room, string name, params ChainNode[] nodes)
    {
        var points = new Morvantic.TrainTrackPoint[nodes.Length];
        for (var i = 0; i < nodes.Length; i++)
        {
            points[i] = Child(room.root.Transform, $"{name} {i}", nodes[i].at).AddComponent<Morvantic.TrainTrackPoint>();
            (points[i].turn, points[i].ifLast) = (nodes[i].turn, nodes[i].ifLast);
            if (i == 0) continue;
            (points[i].previous, points[i - 1].next) = (points[i - 1], points[i]);
        }
        Rails(room, [.. nodes.Select(n => n.at)]);
        Buffer(room, nodes[0].at, nodes[1].at - nodes[0].at);
        Buffer(room, nodes[^1].at, nodes[^2].at - nodes[^1].at);
        return points;
    }

    /// <summary>
    /// A tram standing at <paramref name="start"/>, facing along the track, with a trailer car
    /// <paramref name="trailer"/> behind it when that is not 0 (the track must reach back that far). Its panel
    /// keeps steps from <paramref name="minStep"/> to <paramref name="maxStep"/> of <paramref name="speedPerStep"/>
    /// units a second.
    /// </summary>
    public static Train.Tram Tram(Room room, Train.TrainTrackPoint start, int minStep = -2, int maxStep = 3, float speedPerStep = 5f, float trailer = 0f)
    {
        var tram = Body(room, "Tram", TramModels.Tram(), TramModels.TramColliders, TramSounds.Running);
        Headlamps(tram, TramModels.TramLength / 2f);
        var control = Panel(tram, minStep, maxStep, out _);
        (control.speedMultiplier, control.clickSound, control.clickFailSound) = (speedPerStep * 10f, ClickSound(), ClickFailSound());
        var drive = tram.AddComponent<Train.Tram>();
        (drive.currentPoint, drive.bonkSound) = (start, ClankSound());
        control.targetTram = drive;
        if (trailer > 0f)
        {
            var car = Body(room, "Tram trailer", TramModels.Trailer(), TramModels.TrailerColliders, null);
            car.AddComponent<Train.Tram>();
            car.AddComponent<ConnectedTram>().offset = trailer;
            drive.connectedTrams = [car.GetComponent<ConnectedTram>()!];
        }
        drive.Transform.Position = start.Transform.Position;
        drive.StopAndTeleport(start);
        // The trailer stands behind the tram from the start, not in the room's middle until the first step places it.
        if (drive.connectedTrams is [{ } trailerCar, ..] && start.forwardPoints is [{ } ahead, ..])
        {
            var back = Vector3.Normalize(start.Transform.Position - ahead.Transform.Position);
            (trailerCar.Transform.Position, trailerCar.Transform.Rotation) = (start.Transform.Position + back * trailer, drive.Transform.Rotation);
        }
        return drive;
    }

    /// <summary>
    /// The older tram standing at <paramref name="start"/> of its chain, with its own steps of
    /// <paramref name="speedPerStep"/> units a physics step; it stops when its driver is farther than
    /// <paramref name="maxPlayerDistance"/>.
    /// </summary>
    public static Morvantic.Tram OldTram(Room room, Morvantic.TrainTrackPoint start, int minStep = -1, int maxStep = 2, float speedPerStep = 0.05f, float maxPlayerDistance = 15f)
    {
        var tram = Body(room, "Old tram", TramModels.OldTram(), TramModels.OldTramColliders, TramSounds.OldRunning);
        Headlamps(tram, TramModels.OldTramLength / 2f);
        var control = Panel(tram, minStep, maxStep, out var indicators);
        (control.clickSound, control.clickFailSound, control.maxPlayerDistance) = (ClickSound(), ClickFailSound(), 0f);
        var drive = tram.AddComponent<Morvantic.Tram>();
        (drive.currentPoint, drive.minSpeedStep, drive.maxSpeedStep, drive.speedMultiplier) = (start, minStep, maxStep, speedPerStep * 10f);
        (drive.maxPlayerDistance, drive.bonkSound, drive.speedIndicators) = (maxPlayerDistance, ClankSound(), indicators);
        control.targetTram = drive;
        drive.Transform.Position = start.Transform.Position;
        if (start.next.Exists()) drive.Transform.Rotation = MathX.LookRotation(start.next.Transform.Position - start.Transform.Position);
        drive.UpdateSpeedIndicators();
        return drive;
    }

    // A tram's body: its mesh on a kinematic body, tagged as moving so that the player rides it, and its running sound.
    static GameObject Body(Room room, string name, (Mesh mesh, ThemeSlot[] slots) look, (Vector3 centre, Vector3 size)[] colliders, LazyClip? running)
    {
        var go = new GameObject(name) { tag = Tags.Moving, Layer = Layers.Environment };
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        var body = go.AddComponent<Rigidbody>();
        (body.IsKinematic, body.UseGravity) = (true, false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = look.mesh;
        renderer.sharedMaterials = [.. look.slots.Select(s => room.theme[s])];
        foreach (var (centre, size) in colliders)
        {
            var part = Child(go.Transform, name + " hull", centre);
            (part.tag, part.Layer) = (Tags.Moving, Layers.Environment);
            part.AddComponent<BoxCollider>().Size = size;
        }
        if (running is not null)
        {
            var aud = go.AddComponent<AudioSource>();
            (aud.clip, aud.loop, aud.playOnAwake, aud.spatialBlend, aud.maxDistance) = (running.Wait(), true, false, 1f, 70f);
        }
        return go;
    }

    static void Headlamps(GameObject tram, float front)
    {
        var lamp = Child(tram.Transform, "Headlamp", new Vector3(0f, DeckTop + 1.2f, front + 1.5f)).AddComponent<Light>();
        (lamp.color, lamp.range, lamp.intensity) = (new Color(1f, 0.9f, 0.7f), 16f, 2f);
        var cabin = Child(tram.Transform, "Cabin lamp", new Vector3(0f, DeckTop + 4f, 0f)).AddComponent<Light>();
        (cabin.color, cabin.range, cabin.intensity) = (new Color(0.55f, 0.85f, 1f), 10f, 1.2f);
    }

    static GameObject Child(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = local;
        return go;
    }

    // Two rails on sleepers along a line of room-local floor points, with a lit stud between the rails on
    // every few sleepers, so that the line reads across a dark yard.
    static void Rails(Room room, Vector3[] line)
    {
        var studs = new List<(Vector3 at, Quaternion turn)>();
        room.Shape(ThemeSlot.Dark, b =>
        {
            var carry = 0f;
            var count = 0;
            for (var i = 0; i + 1 < line.Length; i++)
            {
                var d = line[i + 1] - line[i];
                var length = d.Length();
                if (length < 1e-4f) continue;
                var turn = MathX.LookRotation(d);
                for (var s = carry; s < length; s += SleeperSpacing)
                {
                    var at = line[i] + d * (s / length);
                    b.Box(new Vector3(Gauge + 1.2f, 0.12f, 0.45f), MeshBuilder.At(at + Vector3.UnitY * 0.06f, turn));
                    if (count++ % StudEvery == 0) studs.Add((at + Vector3.UnitY * 0.14f, turn));
                }
                carry = (carry - length) % SleeperSpacing;
                if (carry < 0f) carry += SleeperSpacing;
            }
        });
        room.Shape(ThemeSlot.Glow, b =>
        {
            foreach (var (at, turn) in studs) b.Box(new Vector3(0.5f, 0.06f, 0.3f), MeshBuilder.At(at, turn));
        });
        room.Shape(ThemeSlot.Trim, b =>
        {
            for (var i = 0; i + 1 < line.Length; i++)
            {
                var d = line[i + 1] - line[i];
                var length = d.Length();
                if (length < 1e-4f) continue;
                var turn = MathX.LookRotation(d);
                var side = Vector3.Transform(Vector3.UnitX, turn);
                var middle = (line[i] + line[i + 1]) / 2f + Vector3.UnitY * 0.2f;
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(new Vector3(0.22f, 0.2f, length + 0.12f), MeshBuilder.At(middle + side * (s * Gauge / 2f), turn));
            }
        });
    }

    // A striped buffer stop across the track's end, facing along it.
    static void Buffer(Room room, Vector3 end, Vector3 inward)
    {
        var turn = MathX.LookRotation(inward.Flat());
        var back = end - Vector3.Transform(Vector3.UnitZ, turn) * 1.4f;
        room.Shape(ThemeSlot.Pillar, b => b.BevelBox(new Vector3(Gauge + 1.6f, 1.4f, 0.8f), 0.12f, MeshBuilder.At(back + Vector3.UnitY * 0.7f, turn)));
        room.Shape(ThemeSlot.Hazard, b => b.Box(new Vector3(Gauge + 1.7f, 0.5f, 0.3f), MeshBuilder.At(back + Vector3.UnitY * 1.1f + Vector3.Transform(Vector3.UnitZ, turn) * 0.45f, turn)));
        room.Shape(ThemeSlot.Glow, b => b.Box(new Vector3(0.4f, 0.4f, 0.2f), MeshBuilder.At(back + Vector3.UnitY * 1.7f, turn)));
    }

    static GameObject ClickSound() => EnemyKit.OneShot("Tram click", TramSounds.Click, 0.7f);

    static GameObject ClickFailSound() => EnemyKit.OneShot("Tram click fail", TramSounds.ClickFail, 0.7f);

    static GameObject ClankSound() => EnemyKit.OneShot("Tram clank", TramSounds.Clank, 1f);
}
