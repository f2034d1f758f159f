namespace Morvantic.Content;

/// <summary>
/// The Proving Grounds dummy: a machine on a weighted plinth, a steel post, a red-ringed chest plate, two arm
/// plates and a sensor head, each a hit zone, so that every kind of shot can be tried on it. It stands
/// still and never fights back; when it dies its plates fall loose.
/// </summary>
public static class MachineTarget
{
    static readonly Color Eye = Color.Hex(0xFFD040);
    static readonly Color Lit = Color.White;

    /// <summary>Bright steel casing, red-painted target rings, a dark iron base, and plate for the arms.</summary>
    public static readonly FigureSheet Paint = new(EnemyTemplates.Target, new(FigureMaterial.Machine, 0xA8B0B8), new(FigureMaterial.Plate, 0xC8281E),
        new(FigureMaterial.Machine, 0x3A3E44), new(FigureMaterial.Plate, 0x8A929C));

    public static GameObject Build()
    {
        var root = GameObject.Template(EnemyTemplates.Target);
        root.tag = Tags.Enemy;
        root.Layer = Layers.EnemyBody;
        var eid = root.AddComponent<EnemyIdentifier>();
        eid.enemyClass = EnemyClass.Machine;
        eid.enemyType = EnemyType.Drone;
        eid.health = Balance.Enemies.TargetHealth;
        // Planted on its plinth: shots and blasts never knock it over, so it stands where it was set for the next try.
        eid.poise = true;
        // A body the player can stand on and the hook can catch; being kinematic, it pulls the player to it.
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Height = 2.3f;
        capsule.Radius = 0.55f;
        capsule.Center = new Vector3(0f, 1.15f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var metal = EnemyKit.Paint(Paint);
        var glow = new Material("Lit", Eye * 0.5f) { name = "Target eye", emission = Eye * 2f };
        var plinth = Part(root, "Plinth", Vector3.Zero, Tags.Body, FigureSheet.Builder()
            .Within(FigureSlot.Bone).Lathe([new(0.7f, 0f), new(0.75f, 0.12f), new(0.55f, 0.3f), new(0.12f, 0.35f)], 8, smooth: false, color: Lit)
            .Within(FigureSlot.Skin).Cylinder(0.08f, 1.1f, 6, at: MeshBuilder.At(new Vector3(0f, 0.85f, 0f)), color: Lit), new Vector3(1.4f, 0.35f, 1.4f), new Vector3(0f, 0.17f, 0f), metal, glow, dynamic: false);
        var chest = Part(plinth, "Chest", new Vector3(0f, 1.4f, 0f), Tags.Body, FigureSheet.Builder()
            .Within(FigureSlot.Skin).BevelBox(new Vector3(0.8f, 0.9f, 0.18f), 0.05f, color: Lit)
            .Within(FigureSlot.Cloth).Ring(0.22f, 0.3f, 0.04f, 12, MeshBuilder.At(new Vector3(0f, 0f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), Lit)
            .Cylinder(0.1f, 0.04f, 8, at: MeshBuilder.At(new Vector3(0f, 0f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Lit),
            new Vector3(0.8f, 0.9f, 0.2f), Vector3.Zero, metal, glow);
        Part(chest, "Head", new Vector3(0f, 0.62f, 0f), Tags.Head, FigureSheet.Builder()
            .Within(FigureSlot.Bone).Lathe([new(0.16f, -0.15f), new(0.2f, 0f), new(0.16f, 0.15f), new(0.05f, 0.2f)], 8, smooth: false, color: Lit)
            .Within(null).Material(1).BevelBox(new Vector3(0.26f, 0.06f, 0.06f), 0.01f, MeshBuilder.At(new Vector3(0f, 0.02f, 0.17f)), Eye).Material(0),
            new Vector3(0.4f, 0.4f, 0.4f), Vector3.Zero, metal, glow);
        for (var side = -1; side <= 1; side += 2)
            Part(chest, side < 0 ? "PlateL" : "PlateR", new Vector3(side * 0.55f, 0.1f, 0f), Tags.Limb, FigureSheet.Builder()
                .Within(FigureSlot.Metal).BevelBox(new Vector3(0.22f, 0.6f, 0.12f), 0.03f, color: Lit)
                .Within(FigureSlot.Cloth).BevelBox(new Vector3(0.24f, 0.06f, 0.14f), 0.01f, MeshBuilder.At(new Vector3(0f, 0.18f, 0f)), Lit),
                new Vector3(0.22f, 0.6f, 0.14f), Vector3.Zero, metal, glow);
        var voice = root.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.spatialBlend = 1f;
        var body = root.AddComponent<Machine>();
        body.health = Balance.Enemies.TargetHealth;
        body.chest = chest;
        body.hurtSounds = [EnemyKit.Clip(EnemySounds.MachineHurt)];
        body.deathSound = EnemyKit.Clip(EnemySounds.SoldierDeath);
        body.aud = voice;
        body.noFallDamage = true;
        return root;
    }

    static GameObject Part(GameObject parent, string name, Vector3 at, string tag, MeshBuilder mesh, Vector3 size, Vector3 centre, Material metal, Material glow, bool dynamic = true)
    {
        var go = EnemyRig.Child(parent.Transform, name, at);
        go.tag = tag;
        go.Layer = Layers.EnemyHitBox;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh.Build(name);
        r.sharedMaterials = [metal, glow];
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        go.AddComponent<EnemyIdentifierIdentifier>();
        if (!dynamic) return go;
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        if (parent.GetComponent<Rigidbody>() is { } held) go.AddComponent<CharacterJoint>().connectedBody = held;
        return go;
    }
}
