namespace Morvantic;

/// <summary>Makes every stamina bar flash red when the player tries to dash without the stamina for it.</summary>
public sealed class StaminaFail : Behaviour
{
    protected override void Start()
    {
        foreach (var meter in Obj.FindAll<StaminaMeter>()) meter.Flash(red: true);
    }
}
