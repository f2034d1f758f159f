/*
 * Counts outstanding switch-off requests and pushes the resulting state onto the registered
 * checkpoints and shops. The first DisableCheckpoints turns them off, and the EnableCheckpoints
 * that brings the count down to zero turns them on again, so each disable needs one matching
 * enable.
 */
namespace Morvantic;

/// <summary>Lets scene objects switch every checkpoint and weapon shop off for a while, by counted requests.</summary>
public sealed class CheckPointsController : MonoSingleton<CheckPointsController>
{
    public int requests;
    public List<CheckPoint> cps = [];
    public List<ShopZone> shops = [];

    public void AddCheckpoint(CheckPoint cp)
    {
        if (!cps.Contains(cp)) cps.Add(cp);
        // A checkpoint registered while a request is held missed the switch-off, so it is brought
        // into line here.
        if (requests > 0)
        {
            cp.forceOff = true;
            return;
        }
        if (!cp.forceOff) return;
        cp.forceOff = false;
        cp.ReactivationEffect();
    }

    public void RemoveCheckpoint(CheckPoint cp)
    {
        if (!cps.Remove(cp) || !cp.forceOff) return;
        cp.forceOff = false;
        cp.ReactivationEffect();
    }

    public void AddShop(ShopZone shop)
    {
        if (!shops.Contains(shop)) shops.Add(shop);
        if (requests > 0) shop.ForceOff();
        else if (shop.forcedOff) shop.StopForceOff();
    }

    public void RemoveShop(ShopZone shop)
    {
        if (shops.Remove(shop) && shop.forcedOff) shop.StopForceOff();
    }

    public void DisableCheckpoints()
    {
        if (requests == 0)
        {
            foreach (var cp in cps) cp.forceOff = true;
            foreach (var shop in shops) shop.ForceOff();
        }
        requests++;
    }

    public void EnableCheckpoints()
    {
        requests--;
        if (requests > 0) return;
        foreach (var cp in cps)
        {
            cp.forceOff = false;
            cp.ReactivationEffect();
        }
        foreach (var shop in shops) shop.StopForceOff();
        // A release without a request leaves -1; back at 0, the next DisableCheckpoints still
        // counts as the first.
        requests = 0;
    }
}
