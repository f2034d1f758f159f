namespace Morvantic;

public enum SubDoorType
{
    /// <summary>Slides to an offset.</summary>
    Standard = 0,

    /// <summary>Plays an animation, forward to open and backward to close.</summary>
    Animation = 1,
}
