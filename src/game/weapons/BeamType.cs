namespace Morvantic;

/// <summary>Who fired a hitscan beam, which decides its hit type and several of its rules.</summary>
public enum BeamType
{
    Revolver = 0,
    Railgun = 1,
    MaliciousFace = 2,
    Enemy = 3,
}
