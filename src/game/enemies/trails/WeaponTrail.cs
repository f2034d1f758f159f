namespace Morvantic;

/// <summary>Shows a copy of its trail while the weapon swings and lets it go to fade where it is when the swing ends.</summary>
public sealed class WeaponTrail : Behaviour
{
    const float FadeSeconds = 5f;

    public GameObject? trailTemplate;
    public GameObject? currentTrail;

    protected override void Awake() => FindTemplate();

    void FindTemplate()
    {
        if (trailTemplate.Exists() || Transform.ChildCount == 0) return;
        trailTemplate = Transform.GetChild(0).GameObject;
        trailTemplate.SetActive(false);
    }

    public void AddTrail()
    {
        FindTemplate();
        if (currentTrail.Exists() || trailTemplate is null) return;
        currentTrail = Obj.Instantiate(trailTemplate, Transform, worldPositionStays: false);
        currentTrail.SetActive(true);
    }

    public void RemoveTrail()
    {
        if (!currentTrail.Exists()) return;
        currentTrail.AddComponent<RemoveOnTime>().time = FadeSeconds;
        currentTrail.Transform.SetParent(null, worldPositionStays: true);
        currentTrail = null;
    }
}
