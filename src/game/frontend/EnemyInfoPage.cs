/*
 * Fills a list with copies of one template button and shows the entry that is picked. UpdateInfo
 * clears the old copies and calls AddButton for each entry; a button for an enemy already met gets
 * a BestiaryEntryButton, whose Open sets currentSpawnable and calls DisplayInfo. BestiaryData
 * decides what is shown: not met locks the button, met opens the page, and killed also reveals the
 * data text.
 */
namespace Morvantic;

/// <summary>
/// The bestiary page of a terminal: a button for every enemy of the database, locked until the player has
/// met it, and the entry of the one chosen, with its model turning beside the text. What the player has
/// not killed yet keeps its data hidden. Every page rebuilds itself when the bestiary learns something.
/// </summary>
public sealed class EnemyInfoPage : ListComponent<EnemyInfoPage>
{
    public const string UnknownData = "???";

    /// <summary>How fast the preview turns, in degrees a second.</summary>
    const float PreviewSpin = 10f;

    public Label? enemyPageTitle;
    public Label? enemyPageContent;
    public Transform? enemyPreviewWrapper;
    public Transform? enemyList;
    public GameObject? buttonTemplate;
    public Image? buttonTemplateBackground, buttonTemplateForeground;
    public Texture? lockedSprite;
    public SpawnableObjectsDatabase? objects;
    /// <summary>
    /// Set by the pressed button, not by DisplayInfo(source); the overload without arguments shows
    /// it again.
    /// </summary>
    public SpawnableObject? currentSpawnable;

    static readonly Color LockedTint = new(0.35f, 0.35f, 0.38f);

    protected override void Start() => UpdateInfo();

    public void UpdateInfo()
    {
        if (!enemyList.Exists() || !buttonTemplate.Exists() || objects is null) return;
        // Child 0 is spared, so the template has to be the first child of the list or a rebuild
        // would destroy it.
        for (var i = enemyList.ChildCount - 1; i > 0; i--) Obj.Destroy(enemyList.GetChild(i).GameObject);
        foreach (var entry in objects.enemies)
            if (entry is not null) AddButton(entry);
        // Hidden only after the copying; on a later rebuild it is already inactive, which is why
        // AddButton switches each copy on.
        buttonTemplate.SetActive(false);
    }

    void AddButton(SpawnableObject entry)
    {
        var met = BestiaryData.Required.GetEnemy(entry.enemyType) > BestiaryData.NotMet;
        // The template itself is painted before it is copied, so the copy inherits the look;
        // copying first would give each button the look of the entry before it.
        if (buttonTemplateBackground.Exists()) buttonTemplateBackground.color = met ? entry.backgroundColor : LockedTint;
        if (buttonTemplateForeground.Exists()) buttonTemplateForeground.texture = met ? entry.gridIcon : lockedSprite;
        var copy = Obj.Instantiate(buttonTemplate!, enemyList);
        copy.SetActive(true);
        // A locked button gets no opener, so pressing it cannot show the entry.
        if (!met)
        {
            if (copy.GetComponent<ShopButton>() is { } shop) shop.deactivated = true;
            return;
        }
        var opener = copy.GetComponent<BestiaryEntryButton>() ?? copy.AddComponent<BestiaryEntryButton>();
        (opener.page, opener.entry) = (this, entry);
        if (copy.GetComponent<Button>() is { } button) button.onClick.Add(opener, static o => o.Open());
    }

    public void DisplayInfo(SpawnableObject source)
    {
        if (enemyPageTitle.Exists()) enemyPageTitle.text = source.objectName;
        // An enemy met but not killed shows ??? as its data, while type and strategy are readable.
        var killed = BestiaryData.Required.GetEnemy(source.enemyType) == BestiaryData.Killed;
        if (enemyPageContent.Exists())
        {
            enemyPageContent.text = "<color=orange>TYPE: " + source.type + "\n\nDATA:</color>\n" + (killed ? source.description : UnknownData)
                                    + "\n\n<color=orange>STRATEGY:</color>\n" + source.strategy;
            // Puts the text back at height 0, so a new entry does not open where the last one was
            // scrolled to.
            var at = enemyPageContent.Transform.LocalPosition;
            enemyPageContent.Transform.LocalPosition = at with { Y = 0f };
        }
        if (!enemyPreviewWrapper.Exists() || !source.preview.Exists()) return;
        // Unlike the button list, the wrapper is emptied down to child 0, leaving room for one
        // model.
        for (var i = enemyPreviewWrapper.ChildCount - 1; i >= 0; i--) Obj.Destroy(enemyPreviewWrapper.GetChild(i).GameObject);
        var model = Obj.Instantiate(source.preview, enemyPreviewWrapper);
        // Cameras and lights select by layer, so the whole model takes the wrapper's layer in
        // place of its own.
        SwapLayers(model.Transform, enemyPreviewWrapper.GameObject.Layer);
        model.Transform.LocalPosition = source.menuOffset;
        var spin = model.AddComponent<Spin>();
        (spin.spinDirection, spin.speed) = (Vector3.UnitY, PreviewSpin);
    }

    public void DisplayInfo()
    {
        if (currentSpawnable is not null) DisplayInfo(currentSpawnable);
    }

    /// <summary>
    /// Only forgets the entry; the text and the model stay as they are.
    /// </summary>
    public void UndisplayInfo() => currentSpawnable = null;

    public static void SwapLayers(Transform target, int layer)
    {
        target.GameObject.Layer = layer;
        for (var i = 0; i < target.ChildCount; i++) SwapLayers(target.GetChild(i), layer);
    }
}
