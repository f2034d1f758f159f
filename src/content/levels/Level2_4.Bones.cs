namespace Morvantic.Content;

public static partial class Level2_4
{
    public const string BoneLitterName = "Bone litter", BoneName = "Bone", SpillName = "Stone spill", LooseStonesName = "Loose stones", SpillTriggerName = "Spill trigger";

    /// <summary>Hall-local: the drifts of bones spilled out of the niches, each a centre and how many bones lie in it.</summary>
    static readonly (Vector3 at, int count)[] BoneDrifts =
        [(new(-13f, 0f, -16f), 9), (new(-13f, 0f, 12f), 8), (new(-6.5f, 0f, -5f), 6), (new(-6.5f, 0f, 5.5f), 6), (new(9.5f, 0f, -15f), 7), (new(9.5f, 0f, 17f), 7)];

    /// <summary>
    /// Bones spilled out of the niches in drifts along the cursed hall's walls and round the bone pit's rail: skulls and
    /// long bones of two ages of bleaching, each lying at its own turn. They are still clutter, so the level's atlas
    /// combiner draws every one of them as one mesh.
    /// </summary>
    static void BoneLitter(Room hall)
    {
        var litter = KitObjects.Child(hall.root.Transform, BoneLitterName, Vector3.Zero);
        var skull = new MeshBuilder().Sphere(0.42f, 8, 6, at: MeshBuilder.At(new Vector3(0f, 0.05f, 0.38f)))
            .BevelBox(new Vector3(0.46f, 0.3f, 0.26f), 0.06f, MeshBuilder.At(new Vector3(0f, -0.34f, 0.14f))).Build("Skull");
        var longBone = new MeshBuilder().Cylinder(0.09f, 1.5f, 6, at: MeshBuilder.At(new Vector3(0f, 0f, 0.12f), MathX.Euler(0f, 0f, 90f)))
            .Sphere(0.16f, 6, 4, at: MeshBuilder.At(new Vector3(0.78f, 0f, 0.12f))).Sphere(0.16f, 6, 4, at: MeshBuilder.At(new Vector3(-0.78f, 0f, 0.12f))).Build("Long bone");
        Material[] ages = [BoneMaterial("Bleached bone", BoneColour), BoneMaterial("Old bone", BoneColour * new Color(0.8f, 0.74f, 0.6f))];
        var k = 0;
        foreach (var (centre, count) in BoneDrifts)
            for (var i = 0; i < count; i++, k++)
            {
                var (u, v) = (Noise.Hash(k, 1, 57) - 0.5f, Noise.Hash(k, 2, 57) - 0.5f);
                var bone = KitObjects.Child(litter.Transform, BoneName, centre + new Vector3(u * 3f, 0f, v * 4f));
                bone.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, -Vector3.UnitZ) * MathX.Euler(0f, 0f, Noise.Hash(k, 3, 57) * 360f);
                var look = bone.AddComponent<MeshRenderer>();
                (look.mesh, look.sharedMaterials, look.isStatic) = (k % 3 == 0 ? skull : longBone, [ages[k % 2]], true);
            }
        litter.AddComponent<VarnoMeshCombine.CombineMeshes>();
    }

    static Material BoneMaterial(string name, Color colour) => new("Lit", colour) { name = name, mainTexture = TextureLibrary.Get(Surface.Bone, Palettes.Foundation) };

    /// <summary>Ramp-local: where the loose stones sit on the ramp head's lip, and the trigger that tips them down the slope.</summary>
    public static Vector3 SpillAt => new(6f, RampTop + 0.6f, -RampSize.Z / 2f + 9.2f);

    /// <summary>
    /// Loose stones heaped on the ramp head's lip. As the player comes to the top of the slope the heap gives way: it is
    /// gone and its stones roll and bounce down the ramp, each flung its own way, crumbling where they strike the player
    /// so that none trips them, and gone a while after.
    /// </summary>
    static void StoneSpill(Room ramp)
    {
        var heap = KitObjects.Child(ramp.root.Transform, LooseStonesName, SpillAt);
        var stone = new MeshBuilder().BevelBox(new Vector3(0.9f, 0.7f, 0.8f), 0.2f).Build("Loose stone");
        var look = ramp.theme[ThemeSlot.Pillar];
        for (var i = 0; i < 7; i++)
            Stone(heap, "Heaped stone", stone, look, new Vector3((i % 4 - 1.5f) * 0.9f, i / 4 * 0.6f, (i % 3 - 1f) * 0.5f));

        var spill = KitObjects.Child(ramp.root.Transform, SpillName, SpillAt);
        spill.SetActive(false);
        for (var i = 0; i < 7; i++)
        {
            var piece = Stone(spill, "Spilled stone", stone, look, new Vector3((i % 4 - 1.5f) * 0.9f, i / 4 * 0.6f, (i % 3 - 1f) * 0.5f));
            piece.Layer = Layers.Debris;
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.7f, 0.8f);
            piece.AddComponent<Rigidbody>().Mass = 8f;
            var touch = piece.AddComponent<SphereCollider>();
            (touch.isTrigger, touch.Radius) = (true, 0.9f);
            var crumble = piece.AddComponent<RemoveOnImpact>();
            (crumble.otherTag, crumble.timeUntilRemove) = (Tags.Player, 0.05f);
        }
        var scatter = spill.AddComponent<ScatterRigidbodies>();
        (scatter.minForce, scatter.maxForce, scatter.rotationForce) = (new Vector3(-5f, 3f, 10f), new Vector3(5f, 7f, 16f), 6f);
        var gone = spill.AddComponent<RemoveOnTime>();
        (gone.time, gone.randomizer) = (9f, 1f);

        var trigger = KitObjects.Trigger(ramp.root.Transform, SpillTriggerName, new Vector3(0f, RampTop + 2f, SpillAt.Z - 3f), new Vector3(RampSize.X - 4f, 4f, 3f));
        trigger.Layer = Layers.PlayerZone;
        var tipper = trigger.AddComponent<CopyAndEnableObject>();
        tipper.target = spill;
        var clear = trigger.AddComponent<DestroyObjects>();
        clear.targets = [heap];
        var once = trigger.AddComponent<ObjectActivator>();
        once.oneTime = true;
        once.events.onActivate.Add(tipper, static c => c.Activate());
    }

    static GameObject Stone(GameObject parent, string name, Mesh mesh, Material material, Vector3 local)
    {
        var go = KitObjects.Child(parent.Transform, name, local);
        var look = go.AddComponent<MeshRenderer>();
        (look.mesh, look.sharedMaterials) = (mesh, [material]);
        return go;
    }
}
