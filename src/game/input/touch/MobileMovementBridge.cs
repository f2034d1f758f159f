namespace Morvantic;

/// <summary>Hands the movement stick's direction to the first-person body, which walks by it when "Move" reads zero.</summary>
public sealed class MobileMovementBridge : Behaviour
{
    public NewMovement? pm;
    public MobileJoystick? joystick;

    protected override void Start()
    {
        if (!pm.Exists()) pm = MonoSingleton<NewMovement>.Instance;
        if (!joystick.Exists()) joystick = Obj.FindFirst<MobileJoystick>(includeInactive: true);
    }

    protected override void Update()
    {
        if (pm.Exists() && joystick.Exists()) pm.externalInput = joystick.inputVector;
    }
}
