namespace Morvantic;

/// <summary>
/// A trigger that, when the player walks in, becomes the level's current checkpoint and notes what a restart
/// puts back. Each room it lists is split, when the level starts, into a hidden template 10000 units away
/// and a live copy where the room stood; a restart throws the copies away and makes fresh ones.
/// </summary>
public sealed partial class CheckPoint : Behaviour
{
    /// <summary>How far along x the hidden templates wait.</summary>
    public const float TemplateOffset = 10000f;

    // A multi-use checkpoint re-arms once the player is more than 15 units away.
    const float RearmDistanceSquared = 225f;

    public GameObject? toActivate;
    public GameObject?[] rooms = [];
    public List<GameObject?> roomsToInherit = [];
    public Door?[] doorsToUnlock = [];
    public GameObject? graphic;
    public GameObject? activateEffect;
    public bool multiUse;
    public bool dontAutoReset;
    public bool startOff;
    public bool unteleportable;
    public SceneEvent onRestart = new();
    public float additionalSpawnRotation;

    public bool activated;
    public bool forceOff;
    public bool notFirstTime;
    public List<GameObject?> defaultRooms = [];
    public List<GameObject?> newRooms = [];
    public List<string> inheritNames = [];
    public List<Transform?> inheritParents = [];
    public int i;
    public int restartKills;
    public int stylePoints;
    public List<int> succesfulHitters = [];

    public GameObject? player;
    public NewMovement? nm;
    public StatsManager? sm;
    public StyleHUD? shud;

    protected override void Start()
    {
        SetUpRooms();
        nm = NewMovement.Instance;
        if (nm.Exists()) player = nm.GameObject;
        sm = StatsManager.Instance;
        shud = StyleHUD.Instance;
        foreach (var room in roomsToInherit)
        {
            inheritNames.Add(room.Exists() ? room.name : "");
            inheritParents.Add(room.Exists() ? room.Transform.Parent : null);
        }
        CheckPointsController.Required.AddCheckpoint(this);
        if (!startOff) return;
        activated = true;
        if (graphic.Exists()) graphic.SetActive(false);
        // A checkpoint that starts used shows its marker dark.
        GetComponent<ModifyMaterial>()?.ChangeEmissionIntensity(0f);
    }

    void SetUpRooms()
    {
        defaultRooms.Clear();
        defaultRooms.AddRange(rooms);
        foreach (var template in defaultRooms)
            if (template.Exists()) newRooms.Add(SplitRoom(template));
    }

    /// <summary>Turns a live room into a hidden template and gives the live copy that takes its place.</summary>
    GameObject SplitRoom(GameObject template)
    {
        var zone = template.GetComponent<GoreZone>() ?? template.AddComponent<GoreZone>();
        zone.checkpoint = this;
        var copy = Obj.Instantiate(template, template.Transform.Position, template.Transform.Rotation, template.Transform.Parent);
        Hide(template);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Puts a room's template out of the way and out of play, until a restart copies it.</summary>
    static void Hide(GameObject template)
    {
        template.SetActive(false);
        template.Transform.Position += new Vector3(TemplateOffset, 0f, 0f);
        foreach (var part in template.GetComponentsInChildren<IStoredRoomPart>(includeInactive: true)) part.KeptForRestart();
    }

    /// <summary>Builds the rooms now if the checkpoint has no live copies yet.</summary>
    public void EnsureRoomsInitialized()
    {
        if (newRooms.Count > 0 || rooms.Length == 0) return;
        if (defaultRooms.Count == 0)
            foreach (var room in rooms)
                if (room.Exists()) defaultRooms.Add(room);
        foreach (var template in defaultRooms)
            if (template.Exists()) newRooms.Add(SplitRoom(template));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!activated && !forceOff && other.CompareTag(Tags.Player)) ActivateCheckPoint();
    }

    protected override void Update()
    {
        if (activated)
        {
            if (!multiUse || dontAutoReset || !PlayerFarAway()) return;
            activated = false;
            notFirstTime = true;
            ReactivationEffect();
            return;
        }
        if (!graphic.Exists()) return;
        if (forceOff == graphic.ActiveSelf) graphic.SetActive(!forceOff);
    }

    bool PlayerFarAway()
    {
        if (!player.Exists())
        {
            nm = NewMovement.Instance;
            if (nm.Exists()) player = nm.GameObject;
        }
        return player.Exists() && (player.Transform.Position - Transform.Position).LengthSquared() > RearmDistanceSquared;
    }

    public void ReactivateCheckpoint()
    {
        if (!multiUse) return;
        activated = false;
        notFirstTime = true;
        ReactivationEffect();
    }

    /// <summary>The marker of a re-armed checkpoint grows back and sounds.</summary>
    public void ReactivationEffect()
    {
        if (!multiUse || activated || !graphic.Exists()) return;
        graphic.SetActive(true);
        if (graphic.GetComponent<ScaleTransform>() is { } grow) grow.SetTransformY(0f);
        if (graphic.GetComponent<AudioSource>() is { } sound) sound.Play();
    }

    public void ApplyCurrentStyleAndKills()
    {
        restartKills = 0;
        stylePoints = Stats?.stylePoints ?? 0;
    }

    public void ApplyCurrentKills() => restartKills = 0;

    public void ApplyCurrentStyle() => stylePoints = Stats?.stylePoints ?? 0;

    public void AddCustomKill()
    {
        if (Stats is { } stats) stats.kills++;
        restartKills++;
    }

    public void ChangeSpawnRotation(float degrees) => additionalSpawnRotation = degrees;

    StatsManager? Stats
    {
        get
        {
            if (!sm.Exists()) sm = StatsManager.Instance;
            return sm.Exists() ? sm : null;
        }
    }
}
