using Quillfen.Rendering;

namespace MORVANTIC.Cheats;

/// <summary>The cheat that draws the triangles a wall jump tested against a non-convex wall.</summary>
// TODO: the cheat itself, and drawing: blue triangles (strength by whether the point fell inside) and a
// collider-less "jump debug ball" of the colour, removed after 3 seconds.
public static class NonConvexJumpDebug
{
    public static bool Active { get => activeSlot.Value; set => activeSlot.Value = value; }
    static readonly PerWorld<bool> activeSlot = new();

    public static void Reset() { }

    public static void CreateTri(System.Numerics.Plane plane, Triangle<System.Numerics.Vector3> triangle, float strength) { }

    public static void CreateBall(Morvantic.Engine.Color color, System.Numerics.Vector3 position, float size) { }
}
