namespace Morvantic;

/// <summary>Keeps its object alive when other scenes load.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void Awake() => Obj.KeepAcrossLoads(GameObject);
}
