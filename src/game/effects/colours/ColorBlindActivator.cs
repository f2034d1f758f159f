namespace Morvantic;

/// <summary>Loads every row of the colour page when the page starts, and resets them all from one button.</summary>
public sealed class ColorBlindActivator : Behaviour
{
    public Transform? parentOfSetters;
    public ColorBlindSetter[] cbss = [];

    protected override void Start()
    {
        if (cbss.Length == 0) cbss = [.. GetComponentsInChildren<ColorBlindSetter>(true)];
        foreach (var row in cbss) row.Prepare();
    }

    public void ResetToDefault()
    {
        foreach (var row in cbss) row.ResetToDefault();
    }
}
