using Quillfen.Rendering;

namespace MORVANTIC.Cheats;

/// <summary>Draws the triangles a wall jump tested against a non-convex wall, and where it found the wall.</summary>
public sealed class NonConvexJumpDebug : SwitchCheat<NonConvexJumpDebug>
{
    public static bool Active { get => On; set => Force(value); }

    public override string LongName => "Non Convex Jump Debug";
    public override string Identifier => "morvantic.debug.non-convex-jump-debug";
    public override string? Icon => null;

    public override void Disable()
    {
        base.Disable();
        Reset();
    }

    // TODO: remove the debug shapes of the last instance once the shapes are drawn.
    public static void Reset() { }

    // TODO: a collider-less "jump debug tri" in blue of the strength, moved off the plane by 0.02, removed after 3 seconds.
    public static void CreateTri(System.Numerics.Plane plane, Triangle<System.Numerics.Vector3> triangle, float strength) { }

    // TODO: a collider-less "jump debug ball" of the colour and size, removed after 3 seconds.
    public static void CreateBall(Morvantic.Engine.Color color, System.Numerics.Vector3 position, float size) { }
}
