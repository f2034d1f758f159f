namespace Morvantic;

/// <summary>Shows one of its texts, chosen on its first frame.</summary>
public sealed class RandomTextString : Behaviour
{
    public string[] strings = [];

    protected override void Start()
    {
        if (strings.Length > 0 && TryGetComponent<Label>(out var label)) label.text = strings[Rng.Range(0, strings.Length)];
    }
}
