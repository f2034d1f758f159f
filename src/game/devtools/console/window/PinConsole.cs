namespace GameConsole;

/// <summary>The pin button: a pinned console leaves its log on screen when it is closed.</summary>
public sealed class PinConsole : Behaviour
{
    static readonly Color PinnedColor = new(1f, 0f, 0f, 1f);
    static readonly Color UnpinnedColor = new(1f, 1f, 1f, 1f);

    Image? image;
    public bool pinned;

    protected override void Awake() => image = GetComponent<Image>();

    public void TogglePin()
    {
        pinned = !pinned;
        if (Console.Instance is { } console) console.pinned = pinned;
        if (image.Exists()) image.color = pinned ? PinnedColor : UnpinnedColor;
    }
}
