namespace Morvantic.Game.Tests;

public class WiringTests
{
    [Fact]
    public void Every_scene_and_template_builds_with_its_references_set_and_its_clip_events_received()
    {
        var folder = Path.Combine(Path.GetTempPath(), "morvantic-wiring-" + Environment.ProcessId);
        Storage.UseDataFolder(folder);
        var report = WiringCheck.Run(settleSeconds: 0.25f);
        Assert.True(report.findings.Count == 0, string.Join("\n", report.findings));
        // Every component class is placed by a scene or template, or named for the later level or mode that will.
        Assert.True(report.unused.Count == 0, "Placed nowhere: " + string.Join(", ", report.unused.Select(t => t.Name)));
        // Placed only through templates that the player holds: the dash's failure and the slam's wave, which
        // also lets go of its breaking part within a tenth of a second.
        Assert.Contains(typeof(StaminaFail), report.used);
        Assert.Contains(typeof(Shockwave), report.used);
        // A class met in a level is not counted as the Proving Grounds' alone; one that only its ranges hold is.
        var provingOnly = report.OnlyInProvingGrounds().ToList();
        Assert.Contains(typeof(TrialGunStand), provingOnly);
        Assert.DoesNotContain(typeof(Turret), provingOnly);
        Assert.DoesNotContain(typeof(Mindflayer), provingOnly);
        Assert.DoesNotContain(typeof(Idol), provingOnly);
        Assert.DoesNotContain(typeof(Streetcleaner), provingOnly);
        Assert.DoesNotContain(typeof(MinosArm), provingOnly);
        Assert.DoesNotContain(typeof(ObjectSpawner), provingOnly);
    }

    [Fact]
    public void An_enemy_whose_surface_is_a_flat_colour_is_named_and_its_glow_and_effects_are_not()
    {
        static GameObject Figure(Material skin, bool enemy = true)
        {
            var root = GameObject.Template("Figure");
            if (enemy) root.AddComponent<EnemyIdentifier>();
            var part = GameObject.Template("Body");
            part.Transform.SetParent(root.Transform, worldPositionStays: false);
            var r = part.AddComponent<MeshRenderer>();
            r.mesh = new MeshBuilder().Box(Vector3.One).Material(1).Box(Vector3.One * 0.2f).Build("Body");
            r.sharedMaterials = [skin, new Material("Lit", Color.Red) { name = "Eye", emission = Color.Red }];
            var halo = GameObject.Template("Halo");
            halo.Transform.SetParent(root.Transform, worldPositionStays: false);
            var h = halo.AddComponent<MeshRenderer>();
            h.mesh = new MeshBuilder().Box(Vector3.One).Build("Halo");
            h.sharedMaterials = [new Material("Lit", Color.White) { name = "Halo", unlit = true, blend = BlendMode.Additive }];
            return root;
        }

        var flat = WiringCheck.Unpainted(Figure(new Material("Lit", Color.Grey) { name = "Flat" }), "flat").ToList();
        Assert.Equal("flat, Figure/Body: material \"Flat\" draws its surface without a painted texture", Assert.Single(flat).ToString());
        var sheet = new FigureSheet("Test", new(FigureMaterial.DeadFlesh, 0x808070), new(FigureMaterial.Rags, 0x403020), new(FigureMaterial.Bone, 0xD0C0A0), new(FigureMaterial.Plate, 0x606060));
        Assert.Empty(WiringCheck.Unpainted(Figure(EnemyKit.Paint(sheet)), "painted"));
        // Something that is no enemy, a prop or a shot, is not held to it.
        Assert.Empty(WiringCheck.Unpainted(Figure(new Material("Lit", Color.Grey), enemy: false), "prop"));
    }
}
