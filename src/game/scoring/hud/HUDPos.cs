namespace Morvantic;

/// <summary>
/// Mirrors the classic gun canvas when the weapons are held on the other side ("weaponHoldPosition" 2),
/// and puts back the pose it had on first use otherwise.
/// </summary>
public sealed class HUDPos : Behaviour
{
    public const int ReversedHoldPosition = 2;

    public bool active;
    public bool ready;
    public Vector3 defaultPos;
    public Vector3 defaultRot;
    public Vector3 reversePos;
    public Vector3 reverseRot;

    protected override void Start() => CheckPos();

    protected override void OnEnable() => CheckPos();

    public void CheckPos()
    {
        if (!active) return;
        var t = Transform;
        if (!ready)
        {
            (defaultPos, defaultRot) = (t.LocalPosition, t.LocalEulerAngles);
            ready = true;
        }
        var reversed = PrefsManager.Required.GetInt(ConfigProperties.WeaponHoldPosition) == ReversedHoldPosition;
        t.LocalPosition = reversed ? reversePos : defaultPos;
        t.LocalEulerAngles = reversed ? reverseRot : defaultRot;
    }
}
