namespace Morvantic;

/// <summary>A page of the bestiary terminal, showing one enemy's entry beside the list of enemy buttons.</summary>
// TODO: the enemy buttons, the entry's texts and model, and the page's navigation.
public sealed class EnemyInfoPage : ListComponent<EnemyInfoPage>
{
    /// <summary>The enemy whose entry is shown.</summary>
    public EnemyType enemy;

    /// <summary>The bestiary state the entry was last drawn for.</summary>
    public int shownState;

    // TODO: rebuild the enemy buttons from the bestiary states.
    public void UpdateInfo() { }

    public void DisplayInfo() => shownState = BestiaryData.Required.GetEnemy(enemy);
}
