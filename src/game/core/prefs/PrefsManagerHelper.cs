/*
 * Picks the PrefsManager setter by the value's runtime type, and the local store over the roaming
 * one when noSteamCloud is set.
 */
namespace Morvantic;

/// <summary>Stores a preference of any of the four kinds without the caller naming its kind.</summary>
public static class PrefsManagerHelper
{
    public static void SetPref(string key, object? value, bool noSteamCloud)
    {
        var prefs = PrefsManager.Instance;
        if (!prefs.Exists()) return;
        // Null and other types, such as long or double, match no case and leave the stored
        // preference as it was.
        switch (value)
        {
            case bool b when noSteamCloud: prefs.SetBoolLocal(key, b); break;
            case bool b: prefs.SetBool(key, b); break;
            case int i when noSteamCloud: prefs.SetIntLocal(key, i); break;
            case int i: prefs.SetInt(key, i); break;
            case float f when noSteamCloud: prefs.SetFloatLocal(key, f); break;
            case float f: prefs.SetFloat(key, f); break;
            case string s when noSteamCloud: prefs.SetStringLocal(key, s); break;
            case string s: prefs.SetString(key, s); break;
        }
    }
}
