namespace Morvantic.Content;

public sealed partial class Room
{
    /// <summary>How thick an arch across the room stands at its crown, under the room's top.</summary>
    const float ArchCrown = 1f;

    /// <summary>
    /// An arch from wall to wall across the room at <paramref name="z"/>, its legs against the side walls from
    /// <paramref name="foot"/> up and its half-round curve meeting the room's top: a vault's rib under a roof, or
    /// a span over an open sky. The curve's width is the room's, so the room must be taller than half its width.
    /// </summary>
    public Room CrossArch(float z, float foot, float depth = 1.6f, ThemeSlot slot = ThemeSlot.Trim)
    {
        var span = size.X - 2f;
        var height = size.Y - foot;
        var legs = height - span / 2f - ArchCrown;
        if (legs < 0f) throw new ArgumentException($"An arch across \"{name}\" standing at {foot} would rise above its top.", nameof(foot));
        return Shape(slot, m => m.Arch(new Vector3(size.X + 2f * WallThickness, height, depth), span, legs, segments: 12,
            at: MeshBuilder.At(new Vector3(0f, foot + height / 2f, z))));
    }
}
