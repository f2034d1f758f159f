namespace Morvantic;

/// <summary>
/// The teleport panel: the level's first room and its checkpoints as a list. Choosing one puts the player
/// there and sets the level up as if the player had walked in: the checkpoint is current, its doors open
/// and its rooms fresh. The Pause action closes the panel where the player stands.
/// </summary>
public sealed class TeleportCheat : Behaviour
{
    public const string FirstRoomLabel = "First Room";
    public const string MissingToActivateLabel = "<color=red>Missing toActivate</color>";
    const string MovingTag = "Moving";
    const float SideStep = 0.1f;
    const float StandHeight = 1.25f;
    const float YawNudge = 0.1f;

    public GameObject? buttonTemplate;
    public Color checkpointColor = new(1f, 1f, 1f, 1f);
    public Color roomColor = new(1f, 0.55f, 0.2f, 1f);

    /// <summary>One entry of the list.</summary>
    public sealed class TeleportTarget
    {
        public string? overrideName;
        public CheckPoint? checkpoint;
        public FirstRoomPrefab? firstRoom;
        public Transform target = null!;
    }

    readonly Dictionary<Button, TeleportTarget> entries = [];
    bool generated;

    protected override void OnEnable()
    {
        if (!generated) GenerateList();
    }

    protected override void Update()
    {
        if (InputManager.Instance is { } input && input.Exists() && input.InputSource.Pause.WasPerformedThisFrame) Close();
    }

    public void GenerateList()
    {
        generated = true;
        if (!buttonTemplate.Exists()) return;
        var targets = new List<TeleportTarget>();
        var firstRoom = Obj.FindFirst<FirstRoomPrefab>();
        if (firstRoom.Exists()) targets.Add(new TeleportTarget { overrideName = FirstRoomLabel, target = firstRoom.Transform, firstRoom = firstRoom });
        foreach (var checkpoint in Obj.FindAll<CheckPoint>())
            if (!checkpoint.unteleportable) targets.Add(new TeleportTarget { target = checkpoint.Transform, checkpoint = checkpoint });
        foreach (var entry in targets)
        {
            var copy = Obj.Instantiate(buttonTemplate, buttonTemplate.Transform.Parent);
            if (copy.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            {
                label.text = EntryLabel(entry);
                label.color = entry.checkpoint is null ? roomColor : checkpointColor;
            }
            if (copy.GetComponentInChildren<Button>(includeInactive: true) is { } button)
            {
                entries[button] = entry;
                button.onClick.Add(button, static b => b.GetComponentInParent<TeleportCheat>(includeInactive: true)?.Choose(b));
            }
            copy.SetActive(true);
        }
        buttonTemplate.SetActive(false);
    }

    /// <summary>The entries' buttons in list order, with the target each leads to.</summary>
    public IReadOnlyDictionary<Button, TeleportTarget> Entries => entries;

    static string EntryLabel(TeleportTarget entry)
    {
        if (entry.overrideName is { } name) return name;
        if (entry.checkpoint is not { } checkpoint) return entry.target.name;
        return checkpoint.toActivate.Exists() ? ImproveCheckpointName(checkpoint.toActivate.name) : MissingToActivateLabel;
    }

    /// <summary>What follows the last dash of a name like "Room 3 - Foundry", its blank kept; other names as they are.</summary>
    public static string ImproveCheckpointName(string name) => name.Contains("- ", StringComparison.Ordinal) ? name[(name.LastIndexOf('-') + 1)..] : name;

    void Choose(Button button)
    {
        if (!entries.TryGetValue(button, out var entry) || !entry.target.Exists()) return;
        Teleport(entry.target);
        if (entry.checkpoint is { } checkpoint && checkpoint.Exists()) ArriveAt(checkpoint);
        if (Obj.FindFirst<FirstRoomPrefab>() is { mainDoor: { } door } && door.Exists())
            foreach (var room in door.activatedRooms)
                if (room.Exists()) room.SetActive(true);
    }

    static void ArriveAt(CheckPoint checkpoint)
    {
        if (checkpoint.activated)
        {
            if (StatsManager.Instance is { } stats && stats.Exists()) stats.currentCheckPoint = checkpoint;
        }
        else
        {
            checkpoint.ActivateCheckPoint();
        }
        // A checkpoint built without its room marker can still be chosen; there is simply nothing to show.
        if (checkpoint.toActivate.Exists()) checkpoint.toActivate.SetActive(true);
        foreach (var door in checkpoint.doorsToUnlock)
        {
            if (!door.Exists()) continue;
            if (door.locked) door.Unlock();
            if (door.startOpen) door.Open(false, false);
        }
        if (checkpoint.newRooms.Count > 0)
        {
            checkpoint.i = 0;
            checkpoint.ResetRoom();
        }
        checkpoint.onRestart.Invoke();
    }

    /// <summary>Puts the player just above the target, facing its way, and closes the panel.</summary>
    public void Teleport(Transform target)
    {
        if (NewMovement.Instance is { } body && body.Exists())
        {
            var at = target.Position + target.Right * SideStep + new Vector3(0f, StandHeight, 0f);
            KeepInBounds.Place(body.Transform, at);
            if (body.rb.Exists()) body.rb.Position = at;
            var yaw = target.EulerAngles.Y + YawNudge;
            if (body.Transform.Parent is { } parent && parent.GameObject.CompareTag(MovingTag)) yaw -= parent.EulerAngles.Y;
            if (CameraController.Instance is { } camera && camera.Exists()) camera.ResetCamera(yaw, 0f);
        }
        var tracker = PlayerTracker.Instance;
        if (tracker is { playerType: PlayerType.Platformer, pmov: { } platformer } && platformer.Exists())
        {
            platformer.Transform.Position = target.Position;
            if (platformer.rb.Exists())
            {
                platformer.rb.Position = target.Position;
                platformer.rb.Velocity = Vector3.Zero;
            }
            if (platformer.playerModel.Exists()) platformer.playerModel.Rotation = target.Rotation;
            // TODO: snap the platformer camera behind the body (PlatformerMovement.SnapCamera) once it follows one.
        }
        Close();
        if (OutdoorLightMaster.Instance is { } outdoors && outdoors.Exists()) outdoors.FirstDoorOpen();
        tracker?.LevelStart();
    }

    void Close()
    {
        GameObject.SetActive(false);
        if (OptionsManager.Instance is { } options && options.Exists()) options.UnFreeze();
    }
}
