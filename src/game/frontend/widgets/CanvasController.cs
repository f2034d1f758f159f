namespace Morvantic;

/// <summary>Marks the scene's main UI canvas; a second one removes itself at once.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class CanvasController : MonoSingleton<CanvasController>
{
    protected override void Awake()
    {
        if (Instance is { } live && live.Exists() && live != this)
        {
            Obj.DestroyImmediate(GameObject);
            return;
        }
        base.Awake();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Instance = this;
        if (Transform.Parent is not null) Transform.SetParent(null, worldPositionStays: true);
    }
}
