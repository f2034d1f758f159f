namespace Morvantic;

/// <summary>A selectable that hands the selection on, at the end of the frame, to the first live one of a list.</summary>
public sealed class SelectionRedirector : Selectable
{
    public Selectable?[] Selectables = [];

    public override void OnSelect()
    {
        base.OnSelect();
        foreach (var s in Selectables)
        {
            if (!s.Exists() || !s.IsActiveAndEnabled) continue;
            StartRoutine(SelectAtEndOfFrame(s));
            return;
        }
    }

    static IEnumerator<Wait?> SelectAtEndOfFrame(Selectable next)
    {
        yield return Wait.EndOfFrame;
        if (next.Exists()) next.Select();
    }
}
