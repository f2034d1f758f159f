/*
 * Opens or shuts an act's button each time it is enabled, from the progress of the current
 * difficulty. A shut act is greyed, or with hideWhenOff has its image and all descendants switched
 * off; OnDisable switches them on again, so the next OnEnable starts from a visible button.
 */
namespace Morvantic;

/// <summary>An act's button, open once enough levels are done (or, for the primes' act, once a prime mission is reached).</summary>
public sealed class MenuActSelect : Behaviour
{
    public int requiredLevels;
    public bool forceOff;
    public bool hideWhenOff;
    public bool primeLevels;
    public Transform[]? children;
    public Image? img;

    static readonly Color Shut = new(0.3f, 0.3f, 0.3f, 1f);

    /// <summary>
    /// Leaves out its own transform, since deactivating that would disable this behaviour too. The
    /// list is kept from its first use.
    /// </summary>
    Transform[] Children => children ??= [.. GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t != Transform)];

    protected override void OnEnable()
    {
        img ??= GetComponent<Image>();
        var d = Difficulty.Current;
        var primeFound = false;
        if (primeLevels)
            for (var n = 1; n <= 3; n++)
                if (GameProgressSaver.GetPrime(d, n) >= 1)
                {
                    Log.Info("Found Primes");
                    primeFound = true;
                }
        // Progress must exceed the number: with requiredLevels 5 the act opens at 6. forceOff
        // overrides both ways of opening.
        var open = !forceOff && (primeFound || GameProgressSaver.GetProgress(d) > requiredLevels);
        if (GetComponent<Button>() is { } button) button.interactable = open;
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GetComponentInChildren<Label>(includeInactive: true) is { } text) text.color = open ? Color.White : Shut;
        if (Transform.ChildCount > 1) Transform.GetChild(1).GameObject.SetActive(open);
        if (open || !hideWhenOff) return;
        if (img.Exists()) img.Enabled = false;
        foreach (var child in Children) child.GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (!hideWhenOff) return;
        if (img.Exists()) img.Enabled = true;
        // Sets each descendant active whatever its state was before, also when the act had been
        // open.
        foreach (var child in Children)
            if (child.Exists()) child.GameObject.SetActive(true);
    }
}
