namespace Morvantic;

/// <summary>Gives its UI image the colour of another, whenever that one changes.</summary>
public sealed class CopyColor : Behaviour
{
    public Image? target;

    Image? img;
    Color lastColor = new(0f, 0f, 0f, 0f);

    protected override void Start() => img = GetComponent<Image>();

    protected override void Update()
    {
        if (!img.Exists() || !target.Exists() || target.color == lastColor) return;
        lastColor = target.color;
        img.color = lastColor;
    }
}
