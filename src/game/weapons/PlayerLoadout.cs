namespace Morvantic;

/// <summary>A level's forced weapon and arm loadout, imposed when <see cref="SetLoadout"/> runs.</summary>
public sealed class PlayerLoadout : Behaviour
{
    public bool forceStartLoadout;
    public ForcedLoadout loadout = new();

    public void SetLoadout()
    {
        if (MonoSingleton<GunSetter>.Instance is not { } setter) return;
        setter.forcedLoadout = loadout;
        setter.ResetWeapons(false);
        // TODO: the fist controller's forced loadout and ResetFists, once the arms exist.
    }
}
