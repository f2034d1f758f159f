namespace Morvantic;

/// <summary>A level's forced weapon and arm loadout, imposed when <see cref="SetLoadout"/> runs.</summary>
public sealed class PlayerLoadout : Behaviour, IPlaceholdableComponent
{
    public bool forceStartLoadout;
    public ForcedLoadout loadout = new();

    public void SetLoadout() => Apply(loadout);

    /// <summary>A loadout forced from the start passes to the object that replaces this placeholder.</summary>
    public void WillReplace(GameObject oldObject, GameObject newObject, bool isSelfBeingReplaced)
    {
        if (isSelfBeingReplaced && forceStartLoadout && newObject.GetComponent<PlayerLoadoutTarget>() is { } target) target.CommitLoadout(loadout);
    }

    internal static void Apply(ForcedLoadout forced)
    {
        if (MonoSingleton<GunSetter>.Instance is { } setter)
        {
            setter.forcedLoadout = forced;
            setter.ResetWeapons(false);
        }
        if (FistControl.Instance is not { } fists) return;
        fists.forcedLoadout = forced;
        fists.ResetFists();
    }
}
