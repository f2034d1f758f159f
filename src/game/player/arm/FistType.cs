namespace Morvantic;

/// <summary>What a punching arm is: the standard fist parries, the heavy one blasts, the spear stabs.</summary>
public enum FistType
{
    Standard = 0,
    Heavy = 1,
    Spear = 2,
}
