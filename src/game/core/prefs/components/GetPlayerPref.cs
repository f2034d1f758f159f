namespace Morvantic;

/// <summary>
/// Tells, when it wakes, whether a weapon preference holds a value; two older names stand for a key of
/// the engine's own store and for the shop tutorial's flag.
/// </summary>
public sealed class GetPlayerPref : Behaviour
{
    const string DisplayChallengeKey = "DisCha";
    const string ShopTutorialAlias = "ShoUseTut";

    public string pref = "";
    public int valueToCheckFor;
    public SceneEvent? onCheckSuccess;
    public SceneEvent? onCheckFail;

    protected override void Awake()
    {
        bool success;
        if (pref == DisplayChallengeKey)
        {
            success = KeyValueStore.GetInt(DisplayChallengeKey, 0) == valueToCheckFor;
        }
        else if (pref == ShopTutorialAlias)
        {
            pref = ConfigProperties.HideShopTutorial;
            success = PrefsManager.Required.GetBool(pref);
        }
        else
        {
            pref = ConfigProperties.WeaponPrefix + pref;
            success = PrefsManager.Required.GetInt(pref, 1) == valueToCheckFor;
        }
        (success ? onCheckSuccess : onCheckFail)?.Invoke();
    }
}
