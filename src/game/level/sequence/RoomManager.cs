namespace Morvantic;

/// <summary>
/// The walk through endless rooms and hallways: each one left loads the next scene, mostly the plain room or
/// hallway again, sometimes a special one not seen yet; a counter shows how far the player has come, and
/// once every special scene was seen the sequence ends.
/// </summary>
public sealed class RoomManager : Behaviour
{
    public const string ManagerTag = "RoomManager";
    public const string EndingSongTag = "EndingSong";
    public const string EndingSongReverbTag = "EndingSongReverb";
    const int PlainTurns = 4;
    const float SwitchDelay = 0.1f;
    const float FadeTimeScale = 0.1f;
    const float FadeStep = 0.002f;
    const float SongFade = 10f;

    public List<int> visitedRooms = [];
    public int nextRoom;
    public int newRoomChance;
    public int newRoomMinChance = 4;
    public int totalLevels;
    public int rooms;
    public int clearedHallways, clearedRooms;
    public bool allClear;
    public Label? roomAmount;
    public RandomSoundPlayer? rsp;
    public bool fadeToFin;

    /// <summary>The sequence's scenes by their place in its order (0 unused): hallway ones, room ones, then the two endings.</summary>
    public string[] buildOrder = [];

    // The clock as it ran before the final fade slowed it, given back when the sequence ends.
    float timeScaleBeforeFade = 1f, stepBeforeFade;

    protected override void Awake()
    {
        roomAmount = GetComponentInChildren<Label>(includeInactive: true);
        rsp = GetComponentInChildren<RandomSoundPlayer>(includeInactive: true);
    }

    /// <summary>The player left a "Hallway" or a "Room".</summary>
    public void SwitchRooms(string roomType)
    {
        var hallway = roomType == "Hallway";
        newRoomChance = Rng.Range(0, newRoomMinChance);
        var cleared = hallway ? clearedRooms : clearedHallways;
        if (cleared < rooms && newRoomChance == 0 && totalLevels >= PlainTurns)
        {
            var (from, to) = hallway ? (1, rooms) : (rooms + 1, 2 * rooms);
            do nextRoom = Rng.Range(from, to + 1);
            while (visitedRooms.Contains(nextRoom));
        }
        if (clearedRooms == rooms && clearedHallways == rooms && !allClear)
        {
            Load(2 * rooms + 1);
            allClear = true;
            if (rsp.Exists()) rsp.playing = false;
            return;
        }
        if (allClear)
        {
            if (!fadeToFin) (timeScaleBeforeFade, stepBeforeFade) = (Time.TimeScale, Time.FixedDeltaTime);
            fadeToFin = true;
            After(SwitchDelay, EndingStart);
            return;
        }
        if (newRoomChance > 0 || cleared == rooms || totalLevels < PlainTurns)
        {
            Load(hallway ? 1 : rooms + 1);
            After(SwitchDelay, RoomSwitched);
            if (newRoomChance > 0) newRoomMinChance = Math.Max(newRoomMinChance - 1, 1);
            return;
        }
        if (hallway) clearedRooms++;
        else clearedHallways++;
        visitedRooms.Add(nextRoom);
        Load(nextRoom);
        After(SwitchDelay, RoomSwitched);
        newRoomMinChance = Rng.Range(3, 6);
    }

    void Load(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < buildOrder.Length) SceneHelper.LoadScene(buildOrder[buildIndex]);
        else Log.Warning($"The room sequence has no scene {buildIndex}.");
    }

    public void RoomSwitched()
    {
        totalLevels++;
        if (roomAmount.Exists()) roomAmount.text = Counter(totalLevels);
        rsp?.RollForPlay();
    }

    /// <summary>The counter's three digits; past 999 it gives up.</summary>
    public static string Counter(int passed) => passed >= 1000 ? "???" : passed.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (!fadeToFin) return;
        Time.TimeScale = FadeTimeScale;
        Time.FixedDeltaTime = FadeStep;
        if (FindTagged(EndingSongTag) is { } song && song.volume < 1f) song.volume += SongFade * Time.DeltaTime;
        if (FindTagged(EndingSongReverbTag) is { } reverb) reverb.volume -= SongFade * Time.DeltaTime;
    }

    static AudioSource? FindTagged(string tag) => Obj.FindWithTag(tag)?.GetComponent<AudioSource>();

    public void EndingStart()
    {
        EndFade();
        Load(2 * rooms + 2);
        Obj.Destroy(GameObject);
    }

    protected override void OnDestroy() => EndFade();

    /// <summary>The final scene, or whatever follows, runs at the speed and physics step the walk had.</summary>
    void EndFade()
    {
        if (!fadeToFin) return;
        fadeToFin = false;
        (Time.TimeScale, Time.FixedDeltaTime) = (timeScaleBeforeFade, stepBeforeFade);
    }
}
