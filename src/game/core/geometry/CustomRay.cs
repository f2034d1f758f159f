namespace Morvantic;

public static class CustomRay
{
    /// <summary>A hit that sorts by distance, nearest first, as a piercing shot walks its hits.</summary>
    public sealed class RaycastResult(RaycastHit hit) : IComparable<RaycastResult>
    {
        public float distance = hit.distance;
        public Transform transform = hit.Transform;
        public RaycastHit rrhit = hit;

        public int CompareTo(RaycastResult? other) => other is null ? 1 : distance.CompareTo(other.distance);
    }
}
