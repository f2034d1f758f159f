namespace Morvantic.Content;

/// <summary>
/// A hunched figure with a glowing eye that stands where an enemy will, so that arenas can be laid out,
/// walked and counted before the real enemies land.
/// </summary>
// TODO: the levels take Filth, Stray, Schism and Soldier from the enemy templates once they land.
public static class StandInEnemy
{
    static readonly Material Body = new("Lit", new Color(0.45f, 0.38f, 0.34f)) { name = "Stand-in body" };
    static readonly Material Eye = new("Lit", new Color(0.3f, 0.1f, 0.05f)) { name = "Stand-in eye", emission = new Color(3f, 0.9f, 0.2f) };

    public static GameObject Build(string name = "Stand-in husk")
    {
        var root = GameObject.Template(name);
        root.tag = Tags.Enemy;
        root.Layer = Layers.EnemyBody;
        var mesh = new MeshBuilder();
        mesh.Material(0).TaperedBox(new Vector2(1.6f, 1.1f), new Vector2(2.2f, 1.5f), 2.6f, topOffset: new Vector2(0f, 0.4f), bevel: 0.2f, at: MeshBuilder.At(new Vector3(0f, 2.2f, 0f)));
        mesh.Material(0).TaperedBox(new Vector2(0.5f, 0.5f), new Vector2(0.6f, 0.6f), 1.6f, bevel: 0.1f, at: MeshBuilder.At(new Vector3(-0.6f, 0.8f, 0f)));
        mesh.Material(0).TaperedBox(new Vector2(0.5f, 0.5f), new Vector2(0.6f, 0.6f), 1.6f, bevel: 0.1f, at: MeshBuilder.At(new Vector3(0.6f, 0.8f, 0f)));
        mesh.Material(0).BevelBox(new Vector3(1.1f, 1f, 1.1f), 0.2f, MeshBuilder.At(new Vector3(0f, 3.9f, 0.5f)));
        mesh.Material(1).Box(new Vector3(0.5f, 0.25f, 0.2f), MeshBuilder.At(new Vector3(0f, 4f, 1.05f)));
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.mesh = mesh.Build(name);
        renderer.sharedMaterials = [Body, Eye];
        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 2.2f, 0f);
        box.Size = new Vector3(2f, 4.4f, 1.6f);
        root.AddComponent<EnemyIdentifier>().enemyClass = EnemyClass.Husk;
        return root;
    }
}
