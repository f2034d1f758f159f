using System.Globalization;

namespace Morvantic;

/// <summary>Times a course of rings from its start to the last ring, and announces both on the HUD.</summary>
public sealed class RaceRingTracker : Behaviour
{
    public int raceRingAmount;
    public int currentRaceRings;
    public bool complete;
    public float time;
    public HudMessage? hm;
    public MorvanticEvent onVictory = new();
    public bool infiniteRocketRide;

    // Only the ride this tracker started is taken back at the finish.
    bool setRocketRide;

    protected override void Start()
    {
        Announce("RACE START");
        if (infiniteRocketRide && WeaponCharges.Instance is { } charges) (charges.infiniteRocketRide, setRocketRide) = (true, true);
    }

    protected override void Update()
    {
        if (!complete) time += Time.DeltaTime;
    }

    public void AddScore()
    {
        currentRaceRings++;
        if (!complete && currentRaceRings == raceRingAmount) Victory();
    }

    public void Victory()
    {
        complete = true;
        Announce("TIME: <color=lime>" + time.ToString("0.000", CultureInfo.InvariantCulture) + "</color>");
        if (setRocketRide && WeaponCharges.Instance is { } charges) charges.infiniteRocketRide = false;
        onVictory.Invoke();
    }

    void Announce(string text)
    {
        hm = GameObject.AddComponent<HudMessage>();
        (hm.timed, hm.message) = (true, text);
    }
}
