/*
 * Builds an enemy figure from one mesh with two material slots, three hit boxes and the components
 * that mark it as a husk with health. Build attaches the torso box to the root, then passes the
 * torso to HitBox as the parent of the head and limb boxes. The body and eye materials are static,
 * so figures share them and a change to one shows on all.
 */
namespace Morvantic.Content;

/// <summary>
/// A hunched figure with a glowing eye and a husk's body that stands still where an enemy would: the
/// Proving Grounds' arena bay holds these, so that doors, waves and checkpoints can be tried without being
/// hunted.
/// </summary>
public static class StandInEnemy
{
    static readonly Material Body = new("Lit", Color.White) { name = "Stand-in body", mainTexture = TextureLibrary.Get(new FigurePatch(FigureMaterial.DeadFlesh, 0x7A6A62), 61) };
    static readonly Material Eye = new("Lit", new Color(0.3f, 0.1f, 0.05f)) { name = "Stand-in eye", emission = new Color(3f, 0.9f, 0.2f) };

    public static GameObject Build(string name = "Stand-in husk")
    {
        var root = GameObject.Template(name);
        root.tag = Tags.Enemy;
        root.Layer = Layers.EnemyBody;
        var mesh = new MeshBuilder { tileSize = 1.6f };
        mesh.Material(0).TaperedBox(new Vector2(1.6f, 1.1f), new Vector2(2.2f, 1.5f), 2.6f, topOffset: new Vector2(0f, 0.4f), bevel: 0.2f, at: MeshBuilder.At(new Vector3(0f, 2.2f, 0f)));
        // The legs are 1.6 tall and centred at 0.8, so the feet rest at the root's height of 0.
        mesh.Material(0).TaperedBox(new Vector2(0.5f, 0.5f), new Vector2(0.6f, 0.6f), 1.6f, bevel: 0.1f, at: MeshBuilder.At(new Vector3(-0.6f, 0.8f, 0f)));
        mesh.Material(0).TaperedBox(new Vector2(0.5f, 0.5f), new Vector2(0.6f, 0.6f), 1.6f, bevel: 0.1f, at: MeshBuilder.At(new Vector3(0.6f, 0.8f, 0f)));
        mesh.Material(0).BevelBox(new Vector3(1.1f, 1f, 1.1f), 0.2f, MeshBuilder.At(new Vector3(0f, 3.9f, 0.5f)));
        mesh.Material(1).Box(new Vector3(0.5f, 0.25f, 0.2f), MeshBuilder.At(new Vector3(0f, 4f, 1.05f)));
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.mesh = mesh.Build(name);
        // The order must match the slots used above: 0 for the body, 1 for the eye.
        renderer.sharedMaterials = [Body, Eye];
        var eid = root.AddComponent<EnemyIdentifier>();
        eid.enemyClass = EnemyClass.Husk;
        eid.enemyType = EnemyType.Filth;
        root.AddComponent<Zombie>().health = Health;
        var torso = HitBox(root, Tags.Body, new Vector3(0f, 2.2f, 0f), new Vector3(2f, 3f, 1.6f));
        // Measured from the torso and not the root: 2.2 + 1.7 puts this box at 3.9, where the mesh
        // has its head.
        HitBox(torso, Tags.Head, new Vector3(0f, 1.7f, 0.5f), new Vector3(1.1f, 1f, 1.1f));
        HitBox(torso, Tags.Limb, new Vector3(0f, -1.6f, 0f), new Vector3(1.8f, 1.6f, 0.8f));
        return root;
    }

    /// <summary>Dies to two body shots of the revolver, like fodder.</summary>
    const float Health = 2f;

    static GameObject HitBox(GameObject parent, string tag, Vector3 at, Vector3 size)
    {
        var part = GameObject.Template(tag);
        part.tag = tag;
        part.Layer = Layers.EnemyHitBox;
        // Drops any world placement, so that the position set next counts from the parent.
        part.Transform.SetParent(parent.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = at;
        part.AddComponent<BoxCollider>().Size = size;
        part.AddComponent<EnemyIdentifierIdentifier>();
        return part;
    }
}
