namespace Morvantic;

/// <summary>
/// A menu laid over the view that repeats the shop's tip of the day and frees the cursor while it is open;
/// the pause key closes it.
/// </summary>
public sealed class ShopMother : Behaviour
{
    /// <summary>Where the tip sits under a shop: the child index at each level.</summary>
    public static readonly int[] TipPath = [1, 4, 0, 0, 1];

    public ShopZone? shop;
    public Label? dailyTip;
    public GameObject? menu;
    public CameraController? cameraController;

    protected override void Start()
    {
        foreach (var zone in Obj.FindAll<ShopZone>())
            if (zone.GameObject != GameObject) shop = zone;
        if (shop.Exists() && dailyTip.Exists() && Follow(shop.Transform, TipPath)?.GetComponent<Label>() is { } tip) dailyTip.text = tip.text;
        if (Transform.ChildCount > 0) menu = Transform.GetChild(0).GameObject;
        if (CameraController.Instance is { } cc && cc.Exists()) cameraController = cc;
    }

    static GameObject? Follow(Transform from, int[] path)
    {
        var at = from;
        foreach (var index in path)
        {
            if (index >= at.ChildCount) return null;
            at = at.GetChild(index);
        }
        return at.GameObject;
    }

    protected override void Update()
    {
        if (!menu.Exists() || !menu.ActiveInHierarchy) return;
        if (MonoSingleton<InputManager>.Instance is { } input && input.Exists() && input.InputSource.Pause.WasPerformedThisFrame) TurnOff();
    }

    public void TurnOn()
    {
        if (!menu.Exists() || menu.ActiveSelf) return;
        menu.SetActive(true);
        if (cameraController.Exists()) cameraController.Enabled = false;
        Cursor.locked = false;
    }

    public void TurnOff()
    {
        if (!menu.Exists() || !menu.ActiveSelf) return;
        menu.SetActive(false);
        if (cameraController.Exists()) cameraController.Enabled = true;
    }
}
