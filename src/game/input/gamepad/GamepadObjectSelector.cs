namespace Morvantic;

/// <summary>
/// Keeps the selection on an open menu while a pad is in use. Selectors stack as their menus open; the
/// top one repairs an empty or hidden selection from its own target, or from the menus beneath it.
/// </summary>
public sealed class GamepadObjectSelector : Behaviour
{
    static List<GamepadObjectSelector> s_Selectors => s_SelectorsSlot.Value;
    static readonly PerWorld<List<GamepadObjectSelector>> s_SelectorsSlot = new(() => []);

    public bool selectOnEnable = true;

    /// <summary>Select the first suitable selectable below the target rather than the target itself.</summary>
    public bool firstChild;

    public bool allowNonInteractable;

    /// <summary>The repair stops as soon as this selector is no longer on top.</summary>
    public bool topOnly;

    public bool dontMarkTop;
    public GameObject? mainTarget;
    public GameObject? fallbackTarget;

    int _optPhase;

    /// <summary>The open selectors, the most recently enabled last.</summary>
    public static IReadOnlyList<GamepadObjectSelector> Stack => s_Selectors;

    public GameObject? target => mainTarget.Exists() && mainTarget.ActiveInHierarchy ? mainTarget : fallbackTarget.Exists() ? fallbackTarget : null;

    static GamepadObjectSelector? Top => s_Selectors.Count > 0 ? s_Selectors[^1] : null;

    /// <summary>Forgets every selector, for a new run.</summary>
    public static void ResetStack() => s_Selectors.Clear();

    protected override void OnEnable()
    {
        _optPhase = GamepadMenus.PhaseOf(this);
        if (!dontMarkTop) SetTop();
        if (selectOnEnable && GamepadMenus.InUse) Activate();
    }

    protected override void OnDisable()
    {
        if (Top == this && World.Current is not null && GamepadMenus.InUse) GamepadMenus.Select(null);
        PopTop();
    }

    public void Activate()
    {
        if (target is null) mainTarget = GameObject;
        if (!GameObject.ActiveInHierarchy) return;
        if (firstChild) StartRoutine(SelectFirstChildNextFrame());
        else GamepadMenus.Select(target);
    }

    IEnumerator<Wait?> SelectFirstChildNextFrame()
    {
        yield return Wait.Frame;
        if (target is { } t) SelectFirstChild(t);
    }

    public void SetTop()
    {
        // A selector under the top that went with its scene never reaches the top to be popped: it goes here,
        // or every menu of every scene loaded in a session would stay alive with it.
        s_Selectors.RemoveAll(static s => !s.Exists());
        if (Top == this) return;
        s_Selectors.Add(this);
    }

    public void PopTop()
    {
        if (Top == this) s_Selectors.RemoveAt(s_Selectors.Count - 1);
    }

    /// <summary>Switches off the object of the top selector, if there is one.</summary>
    public static void DisableTop()
    {
        if (Top is { } top && top.Exists()) top.GameObject.SetActive(false);
    }

    /// <summary>Selects the first usable selectable under an object, or the object itself when there is none.</summary>
    public GameObject SelectFirstChild(GameObject obj)
    {
        foreach (var s in obj.GetComponentsInChildren<Selectable>())
        {
            if (s.GameObject == obj || !s.IsActiveAndEnabled || s.navigation == NavigationMode.None) continue;
            if (!s.interactable && !allowNonInteractable) continue;
            GamepadMenus.Select(s.GameObject);
            return s.GameObject;
        }
        GamepadMenus.Select(obj);
        return obj;
    }

    protected override void Update()
    {
        if (!GamepadMenus.IsWorkFrame(_optPhase)) return;
        if (Top != this || !GamepadMenus.InUse) return;
        if (GamepadMenus.Selected is { ActiveInHierarchy: true }) return;
        for (var i = s_Selectors.Count - 1; i >= 0; i--)
        {
            if (topOnly && Top != this) return;
            var entry = s_Selectors[i];
            if (!entry.Exists() || entry.target is not { } t) continue;
            if (entry.firstChild)
            {
                entry.SelectFirstChild(t);
                return;
            }
            if (t.GetComponent<Selectable>() is { IsActiveAndEnabled: true } s && (s.interactable || entry.allowNonInteractable))
            {
                GamepadMenus.Select(t);
                return;
            }
        }
    }
}
