/*
 * Checks the shape of the husk templates without spawning or running them. The Filth is held bone
 * by bone to a table of names, tags, hit boxes, positions and joints. All four husks are then
 * compared by mesh bounds: heads must differ from one another, and limb meshes must cover their
 * hit boxes and stay centred on them. A change to bone meshes should pass the second group without
 * touching the table.
 */
namespace Morvantic.Tests;

public sealed class EnemyRigTests : GameTest
{
    // The Filth's bones as the game aims at them and the ragdoll hangs them: how a bone's mesh is built
    // must never move a hit box.
    static readonly (string bone, string tag, Vector3 size, Vector3 centre, Vector3 at, string? parent)[] FilthBones =
    [
        ("Hips", Tags.Body, new(0.36f, 0.22f, 0.216f), Vector3.Zero, new(0f, 1.5295f, 0f), null),
        ("Chest", Tags.Body, new(0.648f, 0.57f, 0.27f), new(0f, 0.285f, 0f), Vector3.Zero, "Hips"),
        ("Head", Tags.Head, new(0.3724f, 0.4788f, 0.399f), new(0f, 0.2394f, 0.02f), new(0f, 0.59f, 0.04f), "Chest"),
        ("ArmL", Tags.Limb, new(0.099f, 0.456f, 0.099f), new(0f, -0.228f, 0f), new(-0.324f, 0.513f, 0f), "Chest"),
        ("ForearmL", Tags.EndLimb, new(0.1188f, 0.494f, 0.1188f), new(0f, -0.247f, 0f), new(0f, -0.456f, 0f), "ArmL"),
        ("ArmR", Tags.Limb, new(0.099f, 0.456f, 0.099f), new(0f, -0.228f, 0f), new(0.324f, 0.513f, 0f), "Chest"),
        ("ForearmR", Tags.EndLimb, new(0.1188f, 0.494f, 0.1188f), new(0f, -0.247f, 0f), new(0f, -0.456f, 0f), "ArmR"),
        ("LegL", Tags.Limb, new(0.117f, 0.437f, 0.117f), new(0f, -0.2185f, 0f), new(-0.117f, -0.05f, 0f), "Hips"),
        ("ShinL", Tags.EndLimb, new(0.117f, 0.437f, 0.117f), new(0f, -0.2185f, 0f), new(0f, -0.437f, 0f), "LegL"),
        ("LegR", Tags.Limb, new(0.117f, 0.437f, 0.117f), new(0f, -0.2185f, 0f), new(0.117f, -0.05f, 0f), "Hips"),
        ("ShinR", Tags.EndLimb, new(0.117f, 0.437f, 0.117f), new(0f, -0.2185f, 0f), new(0f, -0.437f, 0f), "LegR"),
    ];

    [Fact]
    public void A_husks_bones_keep_their_names_hit_boxes_and_joints()
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        // The mesh filter leaves out box colliders that draw nothing, and includeInactive keeps
        // bones that are switched off in the list.
        var bones = filth.GetComponentsInChildren<BoxCollider>(includeInactive: true).Where(b => b.GetComponent<MeshRenderer>() is not null).ToList();

        // This must come before the loop: Zip pairs by position and stops at the shorter list, so
        // a missing bone would otherwise shift the rows or go unnoticed.
        Assert.Equal(FilthBones.Select(b => b.bone), bones.Select(b => b.GameObject.name));
        foreach (var (bone, (name, tag, size, centre, at, parent)) in bones.Zip(FilthBones))
        {
            Assert.Equal((name, tag, Layers.EnemyHitBox), (bone.GameObject.name, bone.GameObject.tag, bone.GameObject.Layer));
            Assert.True(Vector3.Distance(size, bone.Size) < 1e-4f, $"{name}'s hit box is {bone.Size}, not {size}");
            Assert.True(Vector3.Distance(centre, bone.Center) < 1e-4f, $"{name}'s hit box is centred on {bone.Center}, not {centre}");
            Assert.True(Vector3.Distance(at, bone.Transform.LocalPosition) < 1e-4f, $"{name} hangs at {bone.Transform.LocalPosition}, not {at}");
            // A bone without a joint yields null through the ?. chain, which is what the Hips row
            // expects; ForearmL must hang from ArmL.
            Assert.Equal(parent, bone.GetComponent<CharacterJoint>()?.connectedBody?.GameObject.name);
        }
        // Single also fails if the rig has no head-tagged bone or more than one, so the weak point
        // is unambiguous.
        Assert.Same(bones.Single(b => b.CompareTag(Tags.Head)).GameObject, filth.GetComponent<EnemyIdentifier>()!.weakPoint);
    }

    static readonly string[] Husks = [EnemyTemplates.Filth, EnemyTemplates.Stray, EnemyTemplates.Schism, EnemyTemplates.Soldier];

    /// <summary>
    /// First throws when the template has no bone of that name, so a renamed bone fails the test
    /// instead of being skipped.
    /// </summary>
    static Bounds MeshOf(string template, string bone) =>
        TemplateCatalog.Get(template).GetComponentsInChildren<MeshRenderer>(includeInactive: true).First(r => r.GameObject.name == bone).mesh!.bounds;

    [Fact]
    public void Each_husk_has_a_head_whose_outline_is_its_own()
    {
        var heads = Husks.Select(h => MeshOf(h, "Head").Size).ToArray();
        // Starting b after a compares each pair once: four husks give six comparisons.
        for (var a = 0; a < heads.Length; a++)
            for (var b = a + 1; b < heads.Length; b++)
            {
                // Takes the largest relative difference over the three axes, measured against the
                // first head. Widths of 0.40 and 0.46 differ by 0.15 and pass on that axis alone;
                // 0.40 and 0.44 give 0.10 and need another axis to set them apart.
                var apart = Math.Max(Math.Abs(heads[a].X - heads[b].X) / heads[a].X, Math.Max(Math.Abs(heads[a].Y - heads[b].Y) / heads[a].Y, Math.Abs(heads[a].Z - heads[b].Z) / heads[a].Z));
                Assert.True(apart > 0.12f, $"{Husks[a]}'s head ({heads[a]}) and {Husks[b]}'s ({heads[b]}) have one outline");
            }
    }

    [Fact]
    public void A_husks_limbs_are_drawn_fuller_than_their_hit_boxes_yet_about_the_same_bones()
    {
        foreach (var husk in Husks)
            foreach (var box in TemplateCatalog.Get(husk).GetComponentsInChildren<BoxCollider>(includeInactive: true).Where(b => b.CompareTag(Tags.Limb) || b.CompareTag(Tags.EndLimb)))
            {
                var name = box.GameObject.name;
                // The mesh is read from the same object as the collider, so both bounds share the
                // bone's local space and can be compared directly.
                var mesh = box.GetComponent<MeshRenderer>()!.mesh!.bounds;
                // Across the bone only: along it, a hand's claws or a foot reach past the box, as they should.
                Assert.True(mesh.Size.X >= box.Size.X && mesh.Size.Z >= box.Size.Z, $"{husk}'s {name} is drawn {mesh.Size}, thinner than its hit box {box.Size}");
                // The mesh centre must fall inside the box's cross-section: for a box 0.099 wide,
                // it may sit less than 0.0495 to either side.
                Assert.True(Math.Abs(mesh.center.X - box.Center.X) < box.Size.X * 0.5f && Math.Abs(mesh.center.Z - box.Center.Z) < box.Size.Z * 0.5f,
                    $"{husk}'s {name} is drawn about {mesh.center}, off its hit box at {box.Center}");
            }
    }
}
