namespace Morvantic;

/// <summary>Sits on the shotgun's animated model and hands the clip's events to the gun.</summary>
public sealed class ShotgunAnimationReceiver : Behaviour
{
    const float ShellSpeed = 4f;

    public Shotgun? sgun;

    /// <summary>The spent shell the rack throws out of the ejection port, when the gun has one.</summary>
    public GameObject? shell;
    public Transform? ejectionPort;

    protected override void Start() => sgun = GetComponentInParent<Shotgun>(includeInactive: true);

    public void ReleaseHeat() => sgun?.ReleaseHeat();

    public void ClickSound() => sgun?.ClickSound();

    public void ReadyGun() => sgun?.ReadyGun();

    public void Smack() => sgun?.Smack();

    public void Pump1Sound() => sgun?.Pump1Sound();

    public void Pump2Sound() => sgun?.Pump2Sound();

    public void EjectShell()
    {
        if (!shell.Exists()) return;
        var port = ejectionPort.Exists() ? ejectionPort : Transform;
        var spent = Obj.Instantiate(shell, port.Position, Rng.Rotation);
        spent.Layer = Layers.Gib;
        if (spent.GetComponent<Rigidbody>() is { } rb) rb.Velocity = (port.Right + port.Up * 0.8f) * ShellSpeed;
    }
}
