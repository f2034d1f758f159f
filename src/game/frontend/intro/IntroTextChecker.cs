namespace Morvantic;

/// <summary>Shows the intro for a first-time player, or its short form for one who has seen it, and then removes itself.</summary>
public sealed class IntroTextChecker : Behaviour
{
    public GameObject? firstTime;
    public GameObject? secondTime;

    protected override void Awake()
    {
        var seen = GameProgressSaver.GetIntro();
        if (seen && secondTime.Exists()) secondTime.SetActive(true);
        if (!seen && firstTime.Exists()) firstTime.SetActive(true);
        GameObject.SetActive(false);
    }
}
