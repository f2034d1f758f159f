namespace Morvantic;

/// <summary>Sits on the shotgun's animated model and hands the clip's events to the gun.</summary>
public sealed class ShotgunAnimationReceiver : Behaviour
{
    public Shotgun? sgun;

    protected override void Start() => sgun = GetComponentInParent<Shotgun>(includeInactive: true);

    public void ReleaseHeat() => sgun?.ReleaseHeat();

    public void ClickSound() => sgun?.ClickSound();

    public void ReadyGun() => sgun?.ReadyGun();

    public void Smack() => sgun?.Smack();

    public void Pump1Sound() => sgun?.Pump1Sound();

    public void Pump2Sound() => sgun?.Pump2Sound();
}
