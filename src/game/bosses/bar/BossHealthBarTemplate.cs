namespace Morvantic;

/// <summary>A boss bar on screen: the name and the slider templates its layers are copied from.</summary>
public sealed class BossHealthBarTemplate : Behaviour
{
    public SceneEvent onDestroy = new();
    public BossHealthSliderTemplate sliderTemplate = null!;
    public Label bossNameText = null!;
    public BossHealthSliderTemplate? thinSliderTemplate;
    public Label[] textInstances = [];

    /// <summary>Records the lettering that is shown now, so that a squash of the bars can be undone on it.</summary>
    public void Initialize()
    {
        var found = new List<Label>();
        foreach (var label in GetComponentsInChildren<Label>(includeInactive: true))
            if (ShownUnder(label.Transform)) found.Add(label);
        textInstances = [.. found];
    }

    // The bar itself may still be hidden while it is built; what counts is what is switched on inside it.
    bool ShownUnder(Transform t)
    {
        for (var at = t; at is not null && at != Transform; at = at.Parent)
            if (!at.GameObject.ActiveSelf) return false;
        return true;
    }

    /// <summary>Widens the lettering back against the container's vertical squash, so letters keep their shape.</summary>
    public void ScaleChanged(float scale)
    {
        foreach (var text in textInstances)
            if (text.Exists()) text.Transform.LocalScale = new Vector3(scale, 1f, 1f);
    }

    protected override void OnDestroy() => onDestroy.Invoke();
}
