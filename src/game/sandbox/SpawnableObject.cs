namespace Morvantic;

/// <summary>
/// One thing the spawner knows: an enemy, a prop or a tool, with the words and pictures the menus and the
/// bestiary show of it.
/// </summary>
// TODO: the spawner's own fields (its template to place, spawnable type, unlockable and sandbox flags) with the spawner arm.
public sealed class SpawnableObject
{
    public string objectName = "";

    /// <summary>What kind of thing it is, as the bestiary names it.</summary>
    public string type = "";

    public string description = "";
    public string strategy = "";

    GameObject? madePreview;

    /// <summary>
    /// Makes <see cref="preview"/> the first time it is read, so that a list of many entries costs nothing
    /// until one of them is shown.
    /// </summary>
    public Func<GameObject>? makePreview;

    /// <summary>A model of it that does nothing, to be turned on a page; made on first read when there is a maker.</summary>
    public GameObject? preview
    {
        get
        {
            if (madePreview is null && makePreview is { } make)
            {
                madePreview = make();
                makePreview = null;
            }
            return madePreview;
        }
        set => (madePreview, makePreview) = (value, null);
    }

    /// <summary>Whether the preview is there yet, without making it.</summary>
    public bool PreviewMade => madePreview is not null;

    public Texture? gridIcon;
    public Color backgroundColor = Color.White;
    public EnemyType enemyType;

    /// <summary>Where the preview stands under its page's wrapper.</summary>
    public Vector3 menuOffset;
}
