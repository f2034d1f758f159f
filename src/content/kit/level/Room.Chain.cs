namespace Morvantic.Content;

public sealed partial class Room
{
    /// <summary>
    /// A heavy chain hung from <paramref name="pivot"/>, leaning <paramref name="tilt"/> degrees and turning about the
    /// upright at <paramref name="degreesPerSecond"/>, so that its lower end sweeps a ring through whatever water lies
    /// under it and throws up white water wherever its links cross the surface. An iron block holds it at the top.
    /// </summary>
    public Room SwingingChain(Vector3 pivot, float tilt, float degreesPerSecond)
    {
        var turn = KitObjects.Child(root.Transform, "Chain pivot", pivot);
        turn.AddComponent<Spin>().speed = degreesPerSecond;
        var hang = KitObjects.Child(turn.Transform, "Chain hang", Vector3.Zero);
        hang.Transform.LocalRotation = MathX.Euler(0f, 0f, tilt);
        Obj.Instantiate(TemplateCatalog.Get(WorldPieceTemplates.SplashingChain), hang.Transform, worldPositionStays: false).name = WorldPieceTemplates.SplashingChain;
        return Detail(pivot + new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.8f, 1.2f), ThemeSlot.Trim, bevel: 0.1f);
    }
}
