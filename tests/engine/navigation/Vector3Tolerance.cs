namespace Morvantic.Engine.Tests;

/// <summary>Compares points as equal when they lie within a distance of each other.</summary>
sealed class Vector3Tolerance(float distance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= distance;

    public int GetHashCode(Vector3 v) => 0;
}
