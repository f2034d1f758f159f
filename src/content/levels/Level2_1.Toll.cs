namespace Morvantic.Content;

public static partial class Level2_1
{
    public const string TollBarrierName = "Toll barrier", TollCloseName = "Toll closes";

    /// <summary>How far a toll barrier stands raised, and how long it takes to drop.</summary>
    public const float BarrierRaised = 70f, BarrierDropSeconds = 0.9f;

    /// <summary>
    /// The barrier arm beside each booth, standing raised over its lane; as the player comes in past the booths'
    /// line every arm drops across its lane with a bounce, the toll closed on them. They are not solid: the fight's
    /// ways stay open.
    /// </summary>
    static void TollBarriers(Room tower)
    {
        var close = KitObjects.Trigger(tower.root.Transform, TollCloseName, new Vector3(0f, 2f, BoothZ - 5f), new Vector3(TowerSize.X - 2f, 4f, 2f));
        close.Layer = Layers.PlayerZone;
        var activator = close.AddComponent<ObjectActivator>();
        activator.oneTime = true;
        var striped = new Material("Lit", Color.White) { name = "Barrier stripes", mainTexture = TextureLibrary.Get(Surface.HazardStripes, Palettes.Foundation) };
        var arm = new MeshBuilder().BevelBox(new Vector3(4.6f, 0.3f, 0.3f), 0.06f, MeshBuilder.At(new Vector3(-2.5f, 0f, 0f)))
            .BevelBox(new Vector3(0.5f, 0.6f, 0.6f), 0.08f).Build(TollBarrierName);
        foreach (var x in BoothsX)
        {
            var pivot = KitObjects.Child(tower.root.Transform, TollBarrierName, new Vector3(x - 2.2f, 3.2f, BoothZ - 1.6f));
            pivot.Transform.LocalRotation = MathX.Euler(0f, 0f, -BarrierRaised);
            var look = pivot.AddComponent<MeshRenderer>();
            (look.mesh, look.sharedMaterials) = (arm, [striped]);
            var drop = pivot.AddComponent<Rotator>();
            (drop.rotation, drop.rotationTime, drop.easingFunction) = (new Vector3(0f, 0f, BarrierRaised), BarrierDropSeconds, Rotator.Ease.EaseOutBounce);
            activator.events.onActivate.Add(drop, static r => r.StartRotate());
        }
    }
}
