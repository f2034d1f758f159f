namespace Morvantic;

/// <summary>
/// Holds the camera and cursor while the player falls into the level, then switches the HUD on piece by
/// piece once the player lands in the start trigger.
/// </summary>
public sealed class PlayerActivatorRelay : MonoSingleton<PlayerActivatorRelay>
{
    public const string PitFallingState = StateProperties.PitFalling;
    public const string WeaponIconsPreference = "weaponIcons";

    public GameObject?[] toActivate = [];
    public GameObject? gunPanel;
    public GameObject? crosshair;
    public float delay = 0.2f;
    public int index;

    protected override void Start()
    {
        GameStateManager.Instance?.RegisterState(new GameState(PitFallingState, GameObject)
        {
            cameraInputLock = LockMode.Lock,
            cursorLock = LockMode.Lock,
        });
    }

    /// <summary>Switches on the next HUD piece, and the one after it a little later.</summary>
    public void Activate()
    {
        if (index >= toActivate.Length) return;
        var piece = toActivate[index];
        var hidden = MapInfoBase.InstanceAnyType is { hideStockHUD: true } info && info.Exists();
        if (piece.Exists())
        {
            if (piece == gunPanel)
            {
                var drawn = GunControl.Instance is { noWeapons: false };
                if (drawn && PrefsManager.Instance?.GetBool(WeaponIconsPreference) == true && !hidden) piece.SetActive(true);
            }
            else if (piece == crosshair || !hidden)
            {
                piece.SetActive(true);
            }
        }
        index++;
        if (index < toActivate.Length) After(delay, Activate);
    }
}
