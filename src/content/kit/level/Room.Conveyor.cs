namespace Morvantic.Content;

public sealed partial class Room
{
    const float BeltHeight = 0.4f;
    const float BeltRimHeight = 0.6f;
    const float BeltRimWidth = 0.4f;

    /// <summary>The belt's texture repeats every this many units along it.</summary>
    const float SlatTile = 4f;

    /// <summary>
    /// A conveyor belt laid on the floor along the room's x axis, centred on <paramref name="centre"/> (room-local,
    /// floor level) and <paramref name="size"/> long (x) and wide (z), between two low rims. Its slats flow the way
    /// it runs, and it carries whoever stands on it along x at <paramref name="speed"/> units a second (toward -x
    /// when negative); walking against it is slow work, and a player who stands still rides it to its end.
    /// </summary>
    public CustomGroundProperties Conveyor(Vector3 centre, Vector2 size, float speed)
    {
        var belt = new GameObject("Conveyor") { tag = Tags.Floor, Layer = solidLayer };
        belt.Transform.SetParent(root.Transform, worldPositionStays: false);
        belt.Transform.LocalPosition = centre + new Vector3(0f, BeltHeight / 2f, 0f);
        var beltSize = new Vector3(size.X, BeltHeight, size.Y);
        belt.AddComponent<BoxCollider>().Size = beltSize;
        var look = belt.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder { tileSize = SlatTile }.Box(beltSize).Build("Conveyor");
        look.sharedMaterials = [new Material("Lit", Color.White) { name = "Conveyor belt", mainTexture = TextureLibrary.Get(Surface.Grating, theme.palette) }];
        look.isStatic = false;
        var flow = belt.AddComponent<ScrollingTexture>();
        // The top face's texture runs along x; drawing its offset back moves the slats forward with the load.
        flow.scrollSpeedX = -speed / SlatTile;
        var ground = belt.AddComponent<CustomGroundProperties>();
        (ground.push, ground.pushForce) = (true, new Vector3(speed, 0f, 0f));

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Solid(centre + new Vector3(0f, BeltRimHeight / 2f, side * (size.Y + BeltRimWidth) / 2f), new Vector3(size.X, BeltRimHeight, BeltRimWidth), ThemeSlot.Hazard, Tags.Floor, "Conveyor rim");
        return ground;
    }
}
