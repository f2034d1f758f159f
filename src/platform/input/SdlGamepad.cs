namespace Morvantic.Platform;

/// <summary>A physical pad; between updates it keeps a held rumble going, which SDL would end after its duration.</summary>
[InputLayout("Gamepad")]
sealed class SdlGamepad : Gamepad
{
    internal SdlGamepadHaptics? motors;

    protected override void OnBeforeUpdate() => motors?.Refresh();
}
