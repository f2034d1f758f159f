/*
 * Picks which of a closed door's two light groups is on by comparing the player's distance to the
 * centre of each; an open door shows both. Check applies the choice and returns the delay until
 * the next check. SlowUpdate schedules itself with that delay, so the loop begun in Start runs at
 * the pace set by its last result.
 */
namespace Morvantic;

/// <summary>Shows the lights on the near face of a closed door only, and neither face from afar.</summary>
public sealed class DoorLightsHider : Behaviour
{
    const float FarSquared = 200f * 200f;
    const float OpenInterval = 0.025f;
    const float FarInterval = 0.5f;
    const float NearInterval = 0.1f;

    public GameObject?[] sideA = [];
    public GameObject?[] sideB = [];

    Door? parentDoor;
    /// <summary>
    /// True when both sides were last set alike: currentSideIsA no longer describes them, so the
    /// next SetSide must write even if the side is unchanged.
    /// </summary>
    bool force = true;
    bool currentSideIsA;

    protected override void Start()
    {
        parentDoor = GameObject.GetComponentInParent<Door>();
        SlowUpdate();
    }

    void SlowUpdate()
    {
        After(Check(), SlowUpdate);
    }

    float Check()
    {
        if (parentDoor.Exists() && parentDoor.open)
        {
            ShowBoth(true);
            return OpenInterval;
        }
        var target = PlayerTracker.Required.GetTarget();
        if (!target.Exists() || (target.Position - Transform.Position).LengthSquared() > FarSquared)
        {
            ShowBoth(false);
            return FarInterval;
        }
        var a = (target.Position - Average(sideA)).LengthSquared();
        var b = (target.Position - Average(sideB)).LengthSquared();
        SetSide(a <= b);
        return NearInterval;
    }

    void ShowBoth(bool on)
    {
        SetAll(sideA, on);
        SetAll(sideB, on);
        force = true;
    }

    /// <summary>
    /// Skips empty or destroyed entries, and gives the zero vector for a side with none left.
    /// </summary>
    static Vector3 Average(GameObject?[] side)
    {
        var sum = Vector3.Zero;
        var n = 0;
        foreach (var go in side)
        {
            if (!go.Exists()) continue;
            sum += go.Transform.Position;
            n++;
        }
        return n == 0 ? sum : sum / n;
    }

    static void SetAll(GameObject?[] side, bool on)
    {
        foreach (var go in side)
            if (go.Exists()) go.SetActive(on);
    }

    public void SetSide(bool targetSideIsA)
    {
        if (!force && currentSideIsA == targetSideIsA) return;
        SetAll(sideA, targetSideIsA);
        SetAll(sideB, !targetSideIsA);
        force = false;
        currentSideIsA = targetSideIsA;
    }
}
