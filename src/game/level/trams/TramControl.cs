namespace Morvantic;

/// <summary>
/// A tram's driving panel: it keeps a speed step between its minimum and maximum, which the tram's speed
/// follows at a steady rate, shows the step on its indicators, clicks for each press (or clicks dully when
/// the press can change nothing) and drops the step to 0 when the driver walks away or the track ends.
/// Its target is a track-graph tram or an older one, which keeps its own step.
/// </summary>
public sealed class TramControl : Behaviour
{
    public Component? targetTram;
    public GameObject? clickSound;
    public GameObject? clickFailSound;
    public int maxSpeedStep;
    public int minSpeedStep;

    /// <summary>Speed per step, times 10.</summary>
    public float speedMultiplier;

    /// <summary>One per step, from the minimum up.</summary>
    public Image?[] speedIndicators = [];
    public float maxPlayerDistance = 15f;
    public float maxPlayerDistanceSqr;
    public int currentSpeedStep;
    public int lastSpeedStep;

    protected override void Awake() => maxPlayerDistanceSqr = maxPlayerDistance * maxPlayerDistance;

    public void SpeedUp() => SpawnClickSound(SpeedUp(1));

    public void SpeedDown() => SpawnClickSound(SpeedDown(1));

    public bool SpeedUp(int amount)
    {
        switch (targetTram)
        {
            case Tram older when older.Exists():
                return older.SpeedUp(amount);
            case Train.Tram tram when tram.Exists():
                if (!tram.poweredOn || tram.currentPoint.Exists() && tram.currentPoint.GetDestination(true) is null) return false;
                if (currentSpeedStep >= maxSpeedStep) return false;
                currentSpeedStep = Math.Min(maxSpeedStep, currentSpeedStep + amount);
                return true;
            default:
                return false;
        }
    }

    public bool SpeedDown(int amount)
    {
        switch (targetTram)
        {
            case Tram older when older.Exists():
                return older.SpeedDown(amount);
            case Train.Tram tram when tram.Exists():
                if (!tram.poweredOn || tram.currentPoint.Exists() && tram.currentPoint.GetDestination(false) is null) return false;
                if (minSpeedStep >= currentSpeedStep) return false;
                currentSpeedStep = Math.Max(minSpeedStep, currentSpeedStep - amount);
                return true;
            default:
                return false;
        }
    }

    public void SpawnClickSound(bool success)
    {
        var sound = success ? clickSound : clickFailSound;
        if (sound.Exists()) Obj.Instantiate(sound, Transform.Position, Quaternion.Identity);
    }

    /// <summary>Fills the centre of the indicator of the current step and of none other.</summary>
    public void UpdateSpeedIndicators()
    {
        for (var i = 0; i < speedIndicators.Length; i++)
            if (speedIndicators[i] is { } indicator && indicator.Exists()) indicator.fillCenter = i == currentSpeedStep - minSpeedStep;
    }

    protected override void LateUpdate()
    {
        if (targetTram is not Train.Tram tram || !tram.Exists()) return;
        var rate = speedMultiplier / 10f;
        tram.speed = MathX.MoveTowards(tram.speed, rate * currentSpeedStep, rate * Time.DeltaTime);
        if (currentSpeedStep != 0)
        {
            if (!tram.poweredOn)
            {
                // The tram coasts down at the same rate.
                currentSpeedStep = 0;
            }
            else if (tram.speed > 0f && !tram.canGoForward || tram.speed < 0f && !tram.canGoBackward)
            {
                currentSpeedStep = 0;
                tram.speed = 0f;
            }
        }
        if (currentSpeedStep == lastSpeedStep) return;
        lastSpeedStep = currentSpeedStep;
        UpdateSpeedIndicators();
    }

    protected override void FixedUpdate()
    {
        if (targetTram is not Train.Tram || maxPlayerDistance == 0f) return;
        if (PlayerTracker.Instance?.GetPlayer() is not { } player) return;
        if (Vector3.DistanceSquared(player.Position, Transform.Position) > maxPlayerDistanceSqr) currentSpeedStep = 0;
    }
}
