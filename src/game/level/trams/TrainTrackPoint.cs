namespace Morvantic;

/// <summary>
/// A point of an older tram's track, a chain linked both ways: whether the tram may run on to it, how it
/// turns here, and how it stops when its run ends here.
/// </summary>
public sealed class TrainTrackPoint : Behaviour
{
    public enum TurningMethod
    {
        None = 0,
        CurveToNext = 1,
        TurnInstantly = 2,
    }

    public enum StoppingMethod
    {
        StopInstantly = 0,
        StopSlowly = 1,
    }

    public bool isAllowed = true;
    public TurningMethod turn = TurningMethod.TurnInstantly;
    public StoppingMethod ifLast;
    public TrainTrackPoint? next;
    public TrainTrackPoint? previous;

    public void SetAllowed(bool state) => isAllowed = state;

    /// <summary>Whether a tram may run on to this point.</summary>
    public static bool Open(TrainTrackPoint? point) => point.Exists() && point.isAllowed;
}
