namespace Morvantic.Content;

public static partial class Level0_2
{
    const float ChainWidth = 0.25f;

    /// <summary>
    /// A rail along z at <paramref name="x"/>, <paramref name="railHeight"/> up, with a hook on a chain every
    /// <paramref name="spacing"/>; with <paramref name="meat"/>, a carcass hangs on each, its lowest point
    /// <paramref name="clearance"/> over the floor so that the player runs under it.
    /// </summary>
    static void HookRail(Room room, float x, float fromZ, float toZ, float spacing, float railHeight, float clearance, Meat? meat = null)
    {
        room.Detail(new Vector3(x, railHeight, (fromZ + toZ) / 2f), new Vector3(0.6f, 0.8f, toZ - fromZ + 2f), ThemeSlot.Trim, bevel: 0.15f);
        const float carcass = 5f;
        var hookY = clearance + carcass + 0.6f;
        var k = 0;
        for (var z = fromZ; z <= toZ + 0.01f; z += spacing, k++)
        {
            // The chains are of two lengths, so that a row of them does not read as a fence.
            var drop = k % 2 == 0 ? 0f : 0.8f;
            var hook = hookY - drop;
            room.Detail(new Vector3(x, (railHeight + hook) / 2f, z), new Vector3(ChainWidth, railHeight - hook, ChainWidth), ThemeSlot.Dark)
                .Detail(new Vector3(x, hook - 0.3f, z), new Vector3(0.3f, 0.9f, 0.9f), ThemeSlot.Trim, bevel: 0.08f);
            if (meat is null) continue;
            var centre = new Vector3(x, hook - 0.6f - carcass / 2f - drop * 0.1f, z);
            var yaw = k * 23f % 40f - 20f;
            meat.mesh.TaperedBox(new Vector2(1f, 0.7f), new Vector2(1.9f, 1.1f), carcass, bevel: 0.2f, at: MeshBuilder.At(centre, yaw));
            meat.hung.Add((centre, yaw));
        }
    }

    /// <summary>The carcasses of a room's rails: one mesh to draw, and where each hangs (room-local) and how it is turned.</summary>
    sealed class Meat
    {
        public readonly MeshBuilder mesh = new() { tileSize = 2f };
        public readonly List<(Vector3 centre, float yaw)> hung = [];
    }

    /// <summary>
    /// The carcasses that <see cref="HookRail"/> hung, drawn in flesh as one static piece of the room; fresh
    /// ones each have a body of their own that bleeds where a shot, a nail or a fist strikes it.
    /// </summary>
    static void HangMeat(Room room, Meat meat, bool fresh = false)
    {
        var go = KitObjects.Child(room.root.Transform, "Carcasses", Vector3.Zero);
        // Hung high, their bodies are nothing that enemies walk on or around.
        if (fresh) go.AddComponent<NavMeshModifier>().ignoreFromBuild = true;
        foreach (var (centre, yaw) in fresh ? meat.hung : [])
        {
            var carcass = KitObjects.Child(go.Transform, "Carcass", centre);
            carcass.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
            carcass.Layer = Layers.Environment;
            // The body stops short of the carcass's foot, so that a player who runs under it is not caught.
            var body = carcass.AddComponent<BoxCollider>();
            (body.Size, body.Center) = (new Vector3(1.6f, 3.6f, 1f), new Vector3(0f, 0.7f, 0f));
            carcass.AddComponent<Bleeder>();
        }
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = meat.mesh.Build(room.name + " carcasses");
        renderer.sharedMaterials = [new Material("Lit", Color.White) { name = "Carcass", mainTexture = TextureLibrary.Get(Surface.Flesh, room.theme.palette) }];
        renderer.isStatic = true;
        // Hung meat is gore too: a player who has turned blood off sees bare hooks.
        go.AddComponent<GoreDisabler>();
    }

    /// <summary>
    /// The weighhouse's great balance: a post at <paramref name="at"/>, a beam across it high up, and a pan on
    /// chains at each end, tipped a little as if the last load had just come off.
    /// </summary>
    static void WeighingBalance(Room room, Vector3 at, float height, float arm)
    {
        room.Solid(at + new Vector3(0f, height / 2f, 0f), new Vector3(3f, height, 3f), ThemeSlot.Pillar, Tags.Wall, "Balance post")
            .Detail(at + new Vector3(0f, 0.75f, 0f), new Vector3(6f, 1.5f, 6f), ThemeSlot.Trim, bevel: 0.3f)
            .Detail(at + new Vector3(0f, height + 0.9f, 0f), new Vector3(2 * arm + 2f, 1.8f, 1.8f), ThemeSlot.Trim, bevel: 0.3f)
            .Detail(at + new Vector3(0f, height + 2.4f, 0f), new Vector3(2.4f, 3f, 2.4f), ThemeSlot.Glow, bevel: 0.3f);
        foreach (var (side, hang) in (ReadOnlySpan<(float, float)>)[(-1f, 9f), (1f, 11f)])
        {
            var end = at + new Vector3(side * arm, height, 0f);
            var pan = end.Y - hang;
            foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-3f, 0f), (3f, 0f), (0f, -3f), (0f, 3f)])
                room.Detail(new Vector3(end.X + dx / 2f, (end.Y + pan) / 2f, end.Z + dz / 2f), new Vector3(ChainWidth, hang, ChainWidth), ThemeSlot.Dark);
            room.Shape(ThemeSlot.Trim, b => b.Cylinder(3.4f, 0.7f, 14, topRadius: 4f, smooth: false, at: MeshBuilder.At(new Vector3(end.X, pan, end.Z))));
        }
    }

    const float ClockDepth = 0.5f;

    /// <summary>
    /// The weighhouse's clock, on a wall at <paramref name="at"/> facing along <paramref name="facing"/>: a brass
    /// rim, a dark face, and two glowing hands that keep the player's own time.
    /// </summary>
    static Clock WallClock(Room room, Vector3 at, Side facing, float radius)
    {
        var go = KitObjects.Child(room.root.Transform, "Clock", at);
        // The face's normal is the clock's own up, so that the hands turn about it; tipped back, it faces south,
        // and turned it faces the given way.
        go.Transform.LocalRotation = MathX.Euler(0f, facing.Yaw() + 180f, 0f) * MathX.Euler(-90f, 0f, 0f);
        var face = go.AddComponent<MeshRenderer>();
        face.mesh = new MeshBuilder()
            .Cylinder(radius, ClockDepth, 24, smooth: false)
            .Material(1).Cylinder(radius * 0.85f, ClockDepth + 0.1f, 24)
            .Build("Clock face");
        face.sharedMaterials = [room.theme[ThemeSlot.Trim], room.theme[ThemeSlot.Dark]];
        var clock = go.AddComponent<Clock>();
        clock.hour = Hand(go.Transform, "Hour hand", radius * 0.5f, 0.35f, room.theme);
        clock.minute = Hand(go.Transform, "Minute hand", radius * 0.78f, 0.22f, room.theme);
        return clock;
    }

    /// <summary>A hand on the face, pointing at twelve when unturned.</summary>
    static Transform Hand(Transform clock, string name, float length, float width, Theme theme)
    {
        var pivot = KitObjects.Child(clock, name, new Vector3(0f, ClockDepth / 2f + 0.1f, 0f));
        var renderer = pivot.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder().Box(new Vector3(width, 0.1f, length), MeshBuilder.At(new Vector3(0f, 0f, length / 2f - width))).Build(name);
        renderer.sharedMaterials = [theme[ThemeSlot.Glow]];
        renderer.isStatic = false;
        return pivot.Transform;
    }
}
