namespace Morvantic;

/// <summary>The one rule of the pose followers: the rotation first, then the position.</summary>
static class PoseCopy
{
    public static void Apply(Transform follower, Transform? target, bool rotation, bool position)
    {
        if (!target.Exists()) return;
        if (rotation) follower.Rotation = target.Rotation;
        if (position) follower.Position = target.Position;
    }
}
