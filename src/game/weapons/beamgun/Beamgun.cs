namespace Morvantic;

/// <summary>
/// The prototype beam gun that a scene places: a steady beam while Fire1 is held, as wide as the player is
/// fast, and Fire2 sets down or takes back a beam drone.
/// </summary>
public sealed class Beamgun : Behaviour
{
    const float WidthPerSpeed = 0.2f, MinWidth = 0.1f, MaxWidth = 0.25f;
    const float WidthStepRate = 50f;
    const float CheckSpeedPerWidth = 5f;

    public Transform? shootPoint;
    public BeamgunBeam? beam;
    public GameObject? beamDrone;
    public GameObject? currentBeamDrone;
    public float tempWidthCooldown;
    public InputManager? inputManager;
    public NewMovement? newMovement;

    protected override void Awake()
    {
        inputManager = MonoSingleton<InputManager>.Instance;
        newMovement = MonoSingleton<NewMovement>.Instance;
    }

    protected override void Update()
    {
        inputManager ??= MonoSingleton<InputManager>.Instance;
        newMovement ??= MonoSingleton<NewMovement>.Instance;
        var input = inputManager.Exists() ? inputManager.InputSource : null;
        if (input is null) return;
        if (beam.Exists())
        {
            if (!inputManager!.PerformingCheatMenuCombo() && input.Fire1.IsPressed) Beam();
            else beam.GameObject.SetActive(false);
        }
        if (!input.Fire2.WasPerformedThisFrame) return;
        if (currentBeamDrone.Exists())
        {
            Obj.Destroy(currentBeamDrone);
            currentBeamDrone = null;
        }
        else if (beamDrone.Exists()) currentBeamDrone = Obj.Instantiate(beamDrone, Transform.Position + Transform.Forward, Transform.Rotation);
    }

    // The beam widens at once with speed, and narrows only after it has stayed slower for a moment.
    void Beam()
    {
        var b = beam!;
        b.GameObject.SetActive(true);
        if (shootPoint.Exists()) b.fakeStartPoint = shootPoint.Position;
        var speed = newMovement.Exists() && newMovement.rb.Exists() ? newMovement.rb.Velocity.Length() : 0f;
        var width = Math.Clamp(speed * WidthPerSpeed, MinWidth, MaxWidth);
        var step = Time.DeltaTime * WidthStepRate;
        if (width < b.beamWidth)
        {
            tempWidthCooldown = MathX.MoveTowards(tempWidthCooldown, 1f, step);
            if (tempWidthCooldown >= 1f) b.beamWidth = width;
        }
        else
        {
            tempWidthCooldown = MathX.MoveTowards(tempWidthCooldown, 0f, step);
            b.beamWidth = width;
        }
        b.beamCheckSpeed = (width - MinWidth) * CheckSpeedPerWidth + 1f;
    }
}
