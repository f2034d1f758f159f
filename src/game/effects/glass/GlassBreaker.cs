namespace Morvantic;

/// <summary>Breaks the pane it sits on as soon as it starts: a scripted shattering.</summary>
public sealed class GlassBreaker : Behaviour
{
    protected override void Start()
    {
        GetComponentInParent<Glass>()?.Shatter();
        Obj.Destroy(this);
    }
}
