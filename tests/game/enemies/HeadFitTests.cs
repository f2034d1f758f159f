namespace Morvantic.Tests;

public sealed class HeadFitTests : GameTest
{
    // The kinds that carry a head zone; every other catalogued figure with one is held to the same rule.
    static readonly string[] Headed =
    [
        EnemyTemplates.Filth, EnemyTemplates.Stray, EnemyTemplates.Schism, EnemyTemplates.Soldier, EnemyTemplates.Swordsmachine,
        EnemyTemplates.SwordsmachineBoss, EnemyTemplates.Virazore, EnemyTemplates.Idol, EnemyTemplates.Streetcleaner,
        EnemyTemplates.Mannequin, EnemyTemplates.Gutterman, EnemyTemplates.RobotBoss, EnemyTemplates.Target, EnemyTemplates.Giant, EnemyTemplates.Mass,
    ];

    /// <summary>How far past its box a head may be drawn, in parts of the box's height: a bevel's width.</summary>
    const float Slack = 0.02f;

    /// <summary>How much of its box's height a head must fill, so that no box stands far over the head it guards.</summary>
    const float Filled = 0.8f;

    [Fact]
    public void Every_head_is_drawn_inside_its_head_hit_box_and_fills_its_height()
    {
        var heads = TemplateCatalog.Names.SelectMany(name => TemplateCatalog.Get(name).GetComponentsInChildren<BoxCollider>(includeInactive: true)
            .Where(b => b.CompareTag(Tags.Head) && b.GetComponent<MeshRenderer>()?.mesh is not null).Select(box => (name, box))).ToList();
        Assert.Empty(Headed.Except(heads.Select(h => h.name)));

        var faults = new List<string>();
        foreach (var (name, box) in heads)
        {
            var mesh = box.GetComponent<MeshRenderer>()!.mesh!.bounds;
            var (low, high) = (box.Center - box.Size * 0.5f, box.Center + box.Size * 0.5f);
            var slack = box.Size.Y * Slack;
            // The floor is left out: below it lies the neck, the chest's to take, where a jaw may hang.
            var past = new (string face, float by)[]
            {
                ("top", mesh.Max.Y - high.Y), ("front", mesh.Max.Z - high.Z), ("back", low.Z - mesh.Min.Z),
                ("right", mesh.Max.X - high.X), ("left", low.X - mesh.Min.X),
            };
            foreach (var (face, by) in past)
                if (by > slack) faults.Add($"{name}'s head is drawn {by / box.Size.Y:P0} of its box's height past the box's {face}");
            if (mesh.Max.Y - low.Y < box.Size.Y * Filled) faults.Add($"{name}'s head fills only {(mesh.Max.Y - low.Y) / box.Size.Y:P0} of its box's height");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
