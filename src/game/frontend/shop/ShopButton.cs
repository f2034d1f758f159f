namespace Morvantic;

/// <summary>
/// A button of an in-world screen, pressed by the middle of the view: it switches objects, buys for its
/// variation page, or only sounds its refusal.
/// </summary>
public sealed class ShopButton : Behaviour
{
    public bool deactivated;
    public bool failure;
    public GameObject? clickSound, failSound;
    public GameObject?[] toActivate = [], toDeactivate = [];
    public VariationInfo? variationInfo;
    public ControllerPointer? pointer;

    protected override void Awake()
    {
        pointer = GetComponent<ControllerPointer>() ?? GameObject.AddComponent<ControllerPointer>();
        // A copy made in play carries its original's binding already.
        foreach (var call in pointer.OnPressed.calls)
            if (call.target == this) return;
        pointer.OnPressed.Add(this, static b => b.OnPointerClick());
    }

    public void OnPointerClick()
    {
        if (deactivated) return;
        if (failure)
        {
            Play(failSound);
            return;
        }
        foreach (var go in toActivate)
            if (go.Exists()) go.SetActive(true);
        foreach (var go in toDeactivate)
            if (go.Exists()) go.SetActive(false);
        if (variationInfo.Exists()) variationInfo.WeaponBought();
        Play(clickSound);
    }

    void Play(GameObject? sound)
    {
        if (sound.Exists()) Obj.Instantiate(sound, Transform.Position, Quaternion.Identity);
    }
}
