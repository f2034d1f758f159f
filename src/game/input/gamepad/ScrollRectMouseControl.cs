namespace Morvantic;

/// <summary>The mouse wheel moves a scroll view by its notches over the content's height.</summary>
public sealed class ScrollRectMouseControl : Behaviour
{
    public ScrollRect? m_ScrollRect;

    protected override void OnEnable() => m_ScrollRect = GetComponent<ScrollRect>();

    // The wheel reads what turned in this frame alone, so it is read every frame: a notch is never lost.
    protected override void Update()
    {
        if (Mouse.Current is not { } mouse || !m_ScrollRect.Exists()) return;
        if (m_ScrollRect.content is not { } content || content.sizeDelta.Y == 0f) return;
        var wheel = mouse.scroll.ReadValue().Y;
        if (wheel == 0f) return;
        // The view's position runs from the top down; the wheel turned away moves toward the top.
        var position = m_ScrollRect.NormalizedPosition;
        m_ScrollRect.NormalizedPosition = new Vector2(position.X, position.Y - wheel / content.sizeDelta.Y);
    }
}
