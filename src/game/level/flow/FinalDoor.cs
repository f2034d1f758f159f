/*
 * Open lights the group at once, swaps its renderers to their lit materials and schedules
 * OpenDoors for the doors themselves. aboutToOpen marks that wait and opened marks the doors as
 * released; Close reads both to undo either stage. FinalDoorOpener calls Open from its Awake,
 * which can come before Start here, so Start leaves the light on when an opening is pending.
 */
namespace Morvantic;

/// <summary>A lit group of doors, such as the first room's way out: it lights up and opens its doors a second later.</summary>
public sealed class FinalDoor : Behaviour
{
    const float OpenDelay = 1f;
    const float NameDelay = 1f;

    public Door?[] doors = [];
    public Light? doorLight;
    public bool startOpen;
    public Material?[] offMaterials = [];
    public Material?[] onMaterials = [];
    public bool levelNameOnOpen;
    public GameObject? closingBlocker;
    public AudioSource? aud;

    public List<MeshRenderer> allRenderers = [];
    public bool opened;
    public bool aboutToOpen;

    protected override void Awake() => aud ??= GetComponent<AudioSource>();

    protected override void Start()
    {
        doorLight ??= GameObject.GetComponentInChildren<Light>();
        if (doorLight.Exists() && !aboutToOpen) doorLight.Enabled = false;
        if (startOpen || (aboutToOpen && !opened)) Open();
        GatherRenderers();
    }

    void GatherRenderers() => GameObject.GetComponentsInChildren(allRenderers, includeInactive: true);

    public void Open()
    {
        aboutToOpen = true;
        MusicManager.Instance?.ArenaMusicEnd();
        After(OpenDelay, OpenDoors);
        if (aud.Exists()) aud.Play();
        if (doorLight.Exists()) doorLight.Enabled = true;
        if (onMaterials.Length == 0) return;
        // Open can run before Start has filled the list.
        if (allRenderers.Count == 0) GatherRenderers();
        Swap(offMaterials, onMaterials);
    }

    void Swap(Material?[] from, Material?[] to)
    {
        foreach (var r in allRenderers)
        {
            // The arrays pair by index: a renderer wearing from[2] gets to[2], and keeps its
            // material if the second array has only two entries or the material isn't listed.
            var k = Array.IndexOf(from, r.SharedMaterial);
            if (k >= 0 && k < to.Length) r.SharedMaterial = to[k];
        }
    }

    /// <summary>
    /// Gives the index of the renderer's current off material, which is also the slot of its lit
    /// counterpart, or -1 if it wears none.
    /// </summary>
    public int GetOnMaterial(MeshRenderer r) => Array.IndexOf(offMaterials, r.SharedMaterial);

    public int GetOffMaterial(MeshRenderer r) => Array.IndexOf(onMaterials, r.SharedMaterial);

    public void OpenDoors()
    {
        // A second scheduled or direct call does nothing until Close clears the flag.
        if (opened) return;
        opened = true;
        aboutToOpen = false;
        foreach (var door in doors)
            if (door.Exists()) door.Open(false, true);
        if (levelNameOnOpen) After(NameDelay, LevelNameGo);
        if (closingBlocker.Exists()) closingBlocker.SetActive(false);
        PlayerTracker.Required.CheckPlayerType();
    }

    public void LevelNameGo() => LevelNamePopup.Instance?.NameAppear();

    public void Close()
    {
        if (!opened && !aboutToOpen) return;
        // Without this, closing during the one-second wait would still open the doors afterwards.
        CancelCalls(OpenDoors);
        if (aud.Exists()) aud.Stop();
        if (doorLight.Exists()) doorLight.Enabled = false;
        if (offMaterials.Length > 0) Swap(onMaterials, offMaterials);
        // If the wait was still running, this group has not opened its doors yet and leaves them
        // alone.
        if (opened)
            foreach (var door in doors)
                if (door.Exists()) door.Close(true);
        if (closingBlocker.Exists()) closingBlocker.SetActive(true);
        opened = false;
        aboutToOpen = false;
    }
}
