namespace MORVANTIC.Cheats;

/// <summary>Every weapon charge stays full and the weapons skip their cooldowns and charge waits.</summary>
public sealed class NoWeaponCooldown : SwitchCheat<NoWeaponCooldown>
{
    public static bool NoCooldown { get => On; set => Force(value); }

    public override string LongName => "No Weapon Cooldown";
    public override string Identifier => "morvantic.no-weapon-cooldown";
    public override string? Icon => "no-weapon-cooldown";
}
