namespace Morvantic;

/// <summary>What a bestiary button opens: its page shows its entry. Scene events call components, so the entry rides on one.</summary>
public sealed class BestiaryEntryButton : Behaviour
{
    public EnemyInfoPage? page;
    public SpawnableObject? entry;

    public void Open()
    {
        if (!page.Exists() || entry is null) return;
        page.currentSpawnable = entry;
        page.DisplayInfo(entry);
    }
}
