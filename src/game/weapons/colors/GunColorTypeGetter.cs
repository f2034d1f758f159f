namespace Morvantic;

/// <summary>The gun-colour page's type buttons; the page stays hidden in this game.</summary>
public sealed class GunColorTypeGetter : Behaviour
{
    protected override void Awake() => GameObject.SetActive(false);

    public void SetType(bool isCustom) => _ = isCustom;

    public void SetPreset(int index) => _ = index;

    public void UpdatePreview() { }

    public void UpdateButtons() { }
}
