namespace Morvantic;

/// <summary>
/// The Proving Grounds' stand-in for an owner that decides: it aims the held guns under it at the player
/// and works them in turn, the warning, the shot, then the charged alternate fire, so that each can be
/// seen, heard and dodged.
/// </summary>
public sealed class GunDrill : Behaviour
{
    const float WarningLead = 0.6f;
    const float ChargeTime = 1.2f;

    public EnemyGun[] guns = [];
    public float interval = 2.5f;

    int next;
    int round;

    protected override void OnEnable() => After(interval, Warn);

    protected override void OnDisable() => CancelCalls();

    protected override void Update()
    {
        if (PlayerTracker.Instance?.GetTarget() is not { } aim) return;
        foreach (var gun in guns)
            if (gun.Exists()) gun.Transform.LookAt(aim.Position);
    }

    void Warn()
    {
        if (guns.Length == 0) return;
        var gun = guns[next];
        var alternate = round % 2 == 1;
        if (gun.Exists())
        {
            if (alternate) gun.PrepareAltFire();
            else gun.PrepareFire();
        }
        After(alternate ? ChargeTime : WarningLead, Shoot);
    }

    void Shoot()
    {
        var gun = guns[next];
        if (gun.Exists())
        {
            if (round % 2 == 1) gun.AltFire();
            else gun.Fire();
        }
        next = (next + 1) % guns.Length;
        if (next == 0) round++;
        After(interval, Warn);
    }
}
