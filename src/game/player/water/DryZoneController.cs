namespace Morvantic;

/// <summary>
/// The scene's register of colliders inside air pockets, counted per pocket entry. A collider's first
/// entry tells every water that it has left it; its last exit tells them it is back.
/// </summary>
public sealed class DryZoneController : MonoSingleton<DryZoneController>
{
    public readonly List<Water> waters = [];
    public readonly List<Collider> colliders = [];
    public readonly List<int> colliderCalls = [];
    public readonly List<DryZone> dryZones = [];

    public void AddCollider(Collider col)
    {
        var index = colliders.IndexOf(col);
        if (index >= 0)
        {
            colliderCalls[index]++;
            return;
        }
        colliders.Add(col);
        colliderCalls.Add(1);
        foreach (var water in waters) water.EnterDryZone(col);
    }

    public void RemoveCollider(Collider col)
    {
        var index = colliders.IndexOf(col);
        if (index < 0) return;
        if (colliderCalls[index] > 1)
        {
            colliderCalls[index]--;
            return;
        }
        colliders.RemoveAt(index);
        colliderCalls.RemoveAt(index);
        foreach (var water in waters) water.ExitDryZone(col);
    }
}
