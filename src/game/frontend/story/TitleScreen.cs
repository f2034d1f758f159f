namespace Morvantic;

/// <summary>
/// The first level's title sequence: when the player reaches the revolver it is taken up, the HUD and the
/// title come up with the battle music, the ground under the revolver sinks away, and after the title has
/// stood a while it goes and the first arena is armed.
/// </summary>
public sealed class TitleScreen : Behaviour
{
    /// <summary>How long the title stands: the sequence's length.</summary>
    public const float TitleSeconds = 4.5f;
    const float SinkSpeed = 10f;
    const float TitleMaxSize = 1000f;

    public bool sequenceStarted;
    public MusicManager? mman;
    public GameObject?[] hud = [];
    public GameObject? titleScreen;
    public Label? title;
    public GameObject? worldRevolver;
    public GameObject? revolver;
    public GameObject? arenaActivator;
    FramePhase phase;

    protected override void Start() => phase = new FramePhase(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (sequenceStarted || !other.CompareTag(Tags.Player)) return;
        sequenceStarted = true;
        RevolverPickedUp();
        MorvanticEvent.SetAll(hud, true);
        var music = mman.Exists() ? mman : MusicManager.Instance;
        music?.StartMusic();
        music?.ArenaMusicStart();
        if (titleScreen.Exists()) titleScreen.SetActive(true);
        if (title.Exists()) title.bestFitMaxSize = TitleMaxSize;
        After(TitleSeconds, HideTitle);
    }

    public void RevolverPickedUp()
    {
        if (worldRevolver.Exists()) worldRevolver.SetActive(false);
        if (revolver.Exists()) revolver.SetActive(true);
    }

    public void HideTitle()
    {
        if (titleScreen.Exists()) titleScreen.SetActive(false);
        if (arenaActivator.Exists()) arenaActivator.SetActive(true);
    }

    protected override void Update()
    {
        if (!sequenceStarted || !titleScreen.Exists() || !titleScreen.ActiveInHierarchy || !phase.IsThisFrame) return;
        if (Transform.Parent is { } ground) ground.Position += new Vector3(0f, -SinkSpeed * Time.DeltaTime * 2f, 0f);
    }
}
