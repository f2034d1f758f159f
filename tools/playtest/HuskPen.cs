namespace Morvantic.Playtesting;

/// <summary>
/// A bare floor with a navigation mesh, a stand-in player to be hunted and a wave that counts the dead:
/// enough ground for an enemy template to be played on its own.
/// </summary>
public sealed class HuskPen
{
    public readonly GameObject player;
    public readonly ActivateNextWave wave;

    public HuskPen(float size = 60f)
    {
        GameContent.Register();
        var floor = new GameObject("Pen floor") { tag = Tags.Floor, Layer = Layers.Environment };
        floor.Transform.Position = new Vector3(-size / 2f, 0f, -size / 2f);
        floor.Transform.LocalScale = new Vector3(size, 1f, size);
        floor.AddComponent<MeshRenderer>().mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        floor.AddComponent<BoxCollider>().Center = new Vector3(0.5f, -0.5f, 0.5f);
        new GameObject("Pen navigation").AddComponent<NavMeshSurface>().layerMask = 1 << Layers.Environment;
        player = new GameObject("Player") { tag = Tags.Player, Layer = Layers.Player };
        player.AddComponent<CapsuleCollider>().Center = Vector3.UnitY;
        var eye = new GameObject("Eye");
        eye.Transform.SetParent(player.Transform, false);
        eye.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var tracker = new GameObject("Player tracker").AddComponent<PlayerTracker>();
        tracker.initialized = true;
        tracker.player = player.Transform;
        tracker.target = eye.Transform;
        wave = new GameObject("Wave").AddComponent<ActivateNextWave>();
        // The pen's wave only counts its dead: it never clears, so a long fight keeps it.
        wave.enemyCount = int.MaxValue;
    }

    /// <summary>An enemy of the wave at a distance straight ahead of the player, facing them.</summary>
    public GameObject Spawn(string template, float distance)
    {
        var at = player.Transform.Position + new Vector3(0f, 0f, distance);
        return Obj.Instantiate(TemplateCatalog.Get(template), at, MathX.LookRotation(-Vector3.UnitZ), wave.Transform);
    }
}
