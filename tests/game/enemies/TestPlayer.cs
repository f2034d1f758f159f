namespace Morvantic.Tests;

/// <summary>A standing player body: tagged, on the player layer, with a capsule and health.</summary>
static class TestPlayer
{
    public static NewMovement Make(Vector3 at)
    {
        var go = new GameObject("Player") { tag = Tags.Player, Layer = Layers.Player };
        go.Transform.Position = at;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.AddComponent<CapsuleCollider>();
        return go.AddComponent<NewMovement>();
    }
}
