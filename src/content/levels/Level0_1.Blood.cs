namespace Morvantic.Content;

public static partial class Level0_1
{
    public const string OldBloodName = "Old blood";

    static readonly Material DriedBlood = new("Lit", Color.Hex(0x3E0505)) { name = "Dried blood" };

    /// <summary>The gatehouse's old stains, room-local: where each pool lies, its radius, how long it is drawn out and its turn.</summary>
    static readonly (float x, float z, float radius, float stretch, float yaw)[] OldPools =
    [
        (-6f, 14f, 2.2f, 1.6f, 30f), (-4.2f, 16.5f, 0.7f, 1f, 0f), (-8.4f, 11.8f, 0.5f, 1.3f, 70f),
        (7f, -4f, 1.6f, 2.2f, -20f), (8.6f, -1.2f, 0.45f, 1f, 0f), (5.2f, -7f, 0.35f, 1f, 0f),
        (2f, 18f, 1.1f, 1.4f, 110f),
    ];

    /// <summary>
    /// The stains of fights before the player's own on the gatehouse floor, drawn only while the player has
    /// blood on: the same switch that keeps a fresh burst from spraying keeps these away.
    /// </summary>
    static void OldBlood(Room gatehouse)
    {
        var mesh = new MeshBuilder();
        foreach (var (x, z, radius, stretch, yaw) in OldPools)
            mesh.Cylinder(radius, 0.02f, 12, at: MeshBuilder.At(new Vector3(x, 0.02f, z), yaw, new Vector3(1f, 1f, stretch)));
        var stains = KitObjects.Child(gatehouse.root.Transform, OldBloodName, Vector3.Zero);
        var look = stains.AddComponent<MeshRenderer>();
        (look.mesh, look.sharedMaterials) = (mesh.Build(OldBloodName), [DriedBlood]);

        var check = KitObjects.Child(gatehouse.root.Transform, OldBloodName + " switch", Vector3.Zero);
        var shown = check.AddComponent<PrefConditional>();
        (shown.prefName, shown.isLocal) = (ConfigProperties.Local.VudavEnabled, true);
        shown.valueEvent.toActivateObjects = [stains];
    }
}
