/*
 * Start turns the current level number into a child index, places the arrow above that marker and
 * starts the blinking; Update eases the arrow down while FlashImage reschedules itself. A level
 * with no marker here, or a missing arrow, hides the whole map instead.
 */
namespace Morvantic;

/// <summary>The map shown between levels: an arrow drops onto the marker of the level and blinks there with a tick.</summary>
public sealed class HellMap : Behaviour
{
    const float Blink = 0.075f;
    const float Above = 50f;
    const float MarkerDrop = 25f;
    const float DropRate = 4f;

    public Vector3 targetPos;
    public Image? targetImage;
    public GameObject? arrow;
    public int firstLevelNumber;
    public bool white = true;
    public AudioSource? aud;

    FramePhase _optPhase;

    protected override void Start()
    {
        _optPhase = new FramePhase(this);
        var level = StatsManager.Instance?.levelNumber ?? 0;
        // Markers are matched by child order: with firstLevelNumber 6, level 8 uses child 2.
        var marker = level - firstLevelNumber;
        if (level < firstLevelNumber || marker >= Transform.ChildCount || !arrow.Exists())
        {
            GameObject.SetActive(false);
            return;
        }
        var at = arrow.Transform.LocalPosition;
        targetPos = new Vector3(at.X, Transform.GetChild(marker).LocalPosition.Y - MarkerDrop, at.Z);
        arrow.Transform.LocalPosition = targetPos + new Vector3(0f, Above, 0f);
        targetImage ??= arrow.GetComponentInChildren<Image>();
        aud ??= GetComponent<AudioSource>();
        After(Blink, FlashImage);
    }

    protected override void Update()
    {
        if (!_optPhase.IsThisFrame || !arrow.Exists()) return;
        var p = arrow.Transform.LocalPosition;
        // The step scales with the distance left, so the arrow slows as it lands: 50 units away, a
        // frame of 0.01 seconds moves it 0.02 * 4 * 50 = 4 units.
        arrow.Transform.LocalPosition = MathX.MoveTowards(p, targetPos, Time.DeltaTime * 2f * DropRate * Vector3.Distance(p, targetPos));
    }

    public void FlashImage()
    {
        // The flag tells what the image shows now, so the tick sounds as it vanishes, not as it
        // returns.
        if (white)
        {
            if (targetImage.Exists()) targetImage.color = new Color(0f, 0f, 0f, 0f);
            white = false;
            if (GameObject.ActiveInHierarchy && aud.Exists()) aud.Play();
        }
        else
        {
            if (targetImage.Exists()) targetImage.color = Color.White;
            white = true;
        }
        // Once the map is inactive, the chain of calls ends here.
        if (GameObject.ActiveInHierarchy) After(Blink, FlashImage);
    }
}
