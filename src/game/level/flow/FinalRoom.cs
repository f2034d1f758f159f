namespace Morvantic;

/// <summary>Marks a level's final room for the scene.</summary>
public sealed class FinalRoom : Behaviour
{
    public Transform? dropPoint;
    public GameObject? doorOpener;
}
