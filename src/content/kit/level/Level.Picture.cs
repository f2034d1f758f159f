namespace Morvantic.Content;

public sealed partial class Level
{
    /// <summary>The picture's field of view: a little narrower than the player's, so that a landmark fills it.</summary>
    const float PictureFieldOfView = 75f;

    /// <summary>What the level's picture leaves out: the player, the held weapons and whatever only the player meets.</summary>
    const int PictureHides = (1 << Layers.Player) | (1 << Layers.FirstPerson) | (1 << Layers.PlayerOnly) | (1 << Layers.PlayerZone) | (1 << Layers.UI);

    /// <summary>
    /// Where the level select's picture of the level is taken from, looking at <paramref name="lookAt"/> (both in
    /// level space): the first room's landmark, as a player remembers the level. The developers' camera takes the
    /// same view, so that the shot tool shows what the menu will.
    /// </summary>
    public void Picture(Vector3 from, Vector3 lookAt)
    {
        var go = new GameObject("Level picture");
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.Position = ArrivalPoint + from;
        go.Transform.LookAt(ArrivalPoint + lookAt);
        var eye = go.AddComponent<Camera>();
        (eye.Enabled, eye.fieldOfView, eye.cullingMask) = (false, PictureFieldOfView, ~PictureHides);
        var picture = go.AddComponent<LevelPicture>();
        (picture.sceneName, picture.eye) = (root.name, eye);
        Shot("Level picture", from, lookAt);
    }
}
