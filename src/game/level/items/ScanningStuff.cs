/*
 * Takes a book from pick-up to put-down for Readable, which calls ScanBook after its delay and
 * ResetState when the book leaves the hand. ScanBook stows the weapons, then either shows the page
 * at once or starts the meter that Update fills. Finished scans and scroll positions are kept by
 * the book object's instance id, so two books with the same text are tracked apart. ResetState
 * files the scroll position and closes both panels.
 */
namespace Morvantic;

/// <summary>
/// The level's book reader: the weapons go away, a scanning meter fills the first time a book is read, then
/// its page shows, scrolled to where the player left it for as long as that book exists.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class ScanningStuff : MonoSingleton<ScanningStuff>
{
    const float ScanPerSecond = 0.5f;
    // A scroll view's position runs from 0 where its content's top shows.
    const float Top = 0f;

    public GameObject? scanningPanel, readingPanel;
    public Label? readingText;
    public ScrollRect? scrollRect;
    public Image? meter;
    public float loading;
    public bool scanning;
    public Dictionary<int, bool> scannedBooks = [];
    public Dictionary<int, float> bookScrollStates = [];
    public int currentBookId = -1;
    public bool oldWeaponState;

    FramePhase _optPhase;

    /// <summary>Whether the player owns any weapon.</summary>
    public static bool OwnsWeapons => GunControl.Instance is { noWeapons: false };

    public bool IsReading => readingPanel.Exists() && readingPanel.ActiveInHierarchy;

    protected override void Awake()
    {
        base.Awake();
        _optPhase = new FramePhase(this);
    }

    public void ScanBook(string text, bool noScan, int instanceId)
    {
        // Read before NoWeapon, so it holds what to give back. Readable also sets it at pick-up,
        // since a book dropped before its scan still reaches ResetState.
        oldWeaponState = OwnsWeapons;
        GunControl.Instance?.NoWeapon();
        if (readingText.Exists()) readingText.text = text;
        ScrollTo(bookScrollStates.TryGetValue(instanceId, out var kept) ? kept : Top);
        currentBookId = instanceId;
        if (noScan || scannedBooks.GetValueOrDefault(instanceId)) ShowPage();
        else
        {
            SetPanels(scan: true, read: false);
            scanning = true;
            loading = 0f;
            Meter(0f);
        }
    }

    protected override void Update()
    {
        if (!scanning || !_optPhase.IsThisFrame) return;
        // Fills at 2 × 0.5 = 1 per second of DeltaTime, counted only on frames the phase lets
        // through.
        loading = MathX.MoveTowards(loading, 1f, 2f * Time.DeltaTime * ScanPerSecond);
        Meter(loading);
        if (loading < 1f) return;
        ShowPage();
        // Marked only at a full meter: a book put down at 0.9 starts again from 0.
        scannedBooks[currentBookId] = true;
    }

    void ShowPage()
    {
        SetPanels(scan: false, read: true);
        scanning = false;
    }

    public void ResetState()
    {
        // Must come before the id and the scroll view are reset below, or the position would be
        // filed under -1 or lost as Top.
        bookScrollStates[currentBookId] = scrollRect.Exists() ? scrollRect.NormalizedPosition.Y : Top;
        scanning = false;
        loading = 0f;
        Meter(0f);
        SetPanels(scan: false, read: false);
        currentBookId = -1;
        ScrollTo(Top);
        if (oldWeaponState) GunControl.Instance?.YesWeapon();
        else GunControl.Instance?.NoWeapon();
    }

    public void ReleaseScroll(int instanceId) => bookScrollStates.Remove(instanceId);

    void ScrollTo(float y)
    {
        if (scrollRect.Exists()) scrollRect.NormalizedPosition = scrollRect.NormalizedPosition with { Y = y };
    }

    void Meter(float fill)
    {
        if (meter.Exists()) meter.FillAmount = fill;
    }

    void SetPanels(bool scan, bool read)
    {
        if (scanningPanel.Exists()) scanningPanel.SetActive(scan);
        if (readingPanel.Exists()) readingPanel.SetActive(read);
    }
}
