namespace Morvantic;

/// <summary>A secret of the level, taken by the player.</summary>
// TODO: the pick-up, its style award and its found form.
public sealed class Bonus : Behaviour
{
    public int secretNumber;
    public bool beenFound;

    /// <summary>Turns the secret into its found form.</summary>
    public void BeenFound() => beenFound = true;
}
