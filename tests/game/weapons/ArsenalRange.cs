namespace Morvantic.Tests;

/// <summary>
/// The real player in the fist range holding one variant of the arsenal, drawn by its slot key, with a real
/// enemy standing ahead: the drill for playing a weapon's two fires through the mouse.
/// </summary>
static class ArsenalRange
{
    /// <summary>Long enough for any draw clip to hand the weapon over.</summary>
    public const float DrawSeconds = 0.9f;

    /// <summary>Starts the range owning one variant (its alternate version when asked) and the hook, with an enemy ahead, and draws it.</summary>
    public static Playtest Start(string gearId, bool alternate, string enemy, float distance, out EnemyIdentifier target)
    {
        gear = gearId;
        alt = alternate;
        var game = FistRange.Start(static () =>
        {
            GameProgressSaver.AddGear(gear!);
            GameProgressSaver.AddGear("arm2");
            if (!alt) return;
            GameProgressSaver.AddGear(gear![..^1] + "alt");
            PrefsManager.Required.SetInt(WeaponPrefs.Equipped(gear), 2);
        });
        target = FistRange.Spawn(enemy, distance).GetComponent<EnemyIdentifier>()!;
        game.Press(SlotKey(gearId)).Run(DrawSeconds);
        return game;
    }

    // Set by the start on the thread that then builds the range, so that ranges built side by side keep apart.
    [ThreadStatic] static string? gear;
    [ThreadStatic] static bool alt;

    static Key SlotKey(string gearId) => gearId[..^1] switch
    {
        "rev" => Key.Digit1,
        "sho" => Key.Digit2,
        "nai" => Key.Digit3,
        "rai" => Key.Digit4,
        _ => Key.Digit5,
    };

    /// <summary>The enemy's body health, or nothing left once it has died and gone.</summary>
    public static float Health(EnemyIdentifier eid) => eid.Exists() && eid.GetComponent<EnemyBody>() is { } body ? body.health : 0f;

    /// <summary>Whether the enemy has taken damage since its health read <paramref name="before"/>.</summary>
    public static bool Hurt(EnemyIdentifier eid, float before) => !eid.Exists() || eid.dead || Health(eid) < before;
}
