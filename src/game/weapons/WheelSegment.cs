/*
 * Groups the drawn pieces of one wheel segment so that they are recoloured and destroyed together,
 * skipping pieces that do not exist.
 */
namespace Morvantic;

/// <summary>One segment of the weapon wheel: its ring, divider and icon with its outline.</summary>
public sealed class WheelSegment
{
    static readonly Color Chosen = new(1f, 0f, 0f, 1f);
    static readonly Color ChosenOutline = new(1f, 0f, 0f, 0.7f);
    static readonly Color Idle = new(0f, 0f, 0f, 1f);
    static readonly Color IdleOutline = new(0f, 0f, 0f, 0.7f);

    public WeaponDescriptor? descriptor;
    public RingSegment? segment;
    public RingSegment? divider;
    public Image? icon;
    public Image? iconGlow;

    public void SetActive(bool active)
    {
        if (segment.Exists()) segment.color = active ? Chosen : Idle;
        if (icon.Exists()) icon.color = active ? Chosen : Color.White;
        if (iconGlow.Exists()) iconGlow.color = active ? ChosenOutline : IdleOutline;
    }

    public void DestroySegment()
    {
        // WeaponWheel parents both icons to the ring, so they go with it; the divider is the
        // ring's sibling and needs its own call.
        if (segment.Exists()) Obj.Destroy(segment.GameObject);
        if (divider.Exists()) Obj.Destroy(divider.GameObject);
    }
}
