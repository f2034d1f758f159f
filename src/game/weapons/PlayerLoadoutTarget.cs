namespace Morvantic;

/// <summary>Takes a forced loadout handed over by a replaced placeholder.</summary>
public sealed class PlayerLoadoutTarget : Behaviour
{
    public void CommitLoadout(ForcedLoadout loadout)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Setting loadout on {0}", loadout));
        PlayerLoadout.Apply(loadout);
    }
}
