namespace Morvantic;

/// <summary>The revolver's thrown coin.</summary>
// TODO: flight, timing windows and ricochets.
public sealed class Coin : Behaviour
{
    public bool shot;

    public void DelayedReflectRevolver(Vector3 hitPoint, GameObject? beam = null) => shot = true;

    public void DelayedEnemyReflect() => shot = true;
}
