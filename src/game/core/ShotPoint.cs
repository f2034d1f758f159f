namespace Morvantic;

/// <summary>A place a developer's camera looks from, for pictures of a scene's rooms; it does nothing in play.</summary>
public sealed class ShotPoint : Behaviour
{
    /// <summary>Names the picture, such as "Foundry from the catwalk".</summary>
    public string title = "";

    /// <summary>
    /// For a picture of a piece at work: how long the game runs, with the player put at <see cref="playerAt"/>, before
    /// it is taken, so that what the player sets going has started. Zero pictures the room as it stands.
    /// </summary>
    public float playSeconds;

    /// <summary>Where the player stands while the piece is played, in world space.</summary>
    public Vector3 playerAt;
}
