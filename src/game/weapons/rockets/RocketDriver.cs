namespace Morvantic;

/// <summary>Steers a ridden rocket with the on-screen movement stick, on top of the movement input.</summary>
public sealed class RocketDriver : Behaviour
{
    public MobileJoystick? joystick;
    public NewMovement? movement;

    protected override void Start()
    {
        joystick = Obj.FindFirst<MobileJoystick>();
        movement = MonoSingleton<NewMovement>.Instance;
    }

    protected override void Update()
    {
        if (!joystick.Exists() || !movement.Exists() || !movement.ridingRocket.Exists() || movement.ridingRocket.GetComponent<Grenade>() is not { } rocket) return;
        rocket.Steer(joystick.inputVector);
    }
}
