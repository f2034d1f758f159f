namespace Morvantic;

/// <summary>The health sliders, their draining after-image and the hard-damage slider.</summary>
// TODO: the health number and its colours once the HUD has a text graphic.
public sealed class HealthBar : Behaviour
{
    const float DrainRate = 5f;
    const float DrainFloor = 5f;

    public NewMovement? nmov;
    public Slider[] hpSliders = [];
    public Slider[] afterImageSliders = [];
    public Slider? antiHpSlider;
    public float hp;
    public float antiHp;
    public int difficulty;

    protected override void Start()
    {
        if (!nmov.Exists()) nmov = NewMovement.Instance;
        difficulty = PrefsManager.Instance?.GetInt(ConfigProperties.Difficulty) ?? 0;
    }

    static float Ease(float value, float target, float dt) =>
        MathX.MoveTowards(value, target, dt * (MathF.Abs(value - target) * DrainRate + DrainFloor));

    protected override void Update()
    {
        if (!nmov.Exists()) return;
        var dt = Time.DeltaTime;
        if (hp < nmov.hp) hp = MathX.MoveTowards(hp, nmov.hp, dt * ((nmov.hp - hp) * DrainRate + DrainFloor));
        else if (hp > nmov.hp) hp = nmov.hp;
        foreach (var slider in hpSliders)
            if (slider.Value != hp) slider.Value = hp;
        foreach (var slider in afterImageSliders)
        {
            if (slider.Value < hp) slider.Value = hp;
            else if (slider.Value > hp) slider.Value = Ease(slider.Value, hp, dt);
        }
        if (antiHpSlider.Exists() && antiHpSlider.Value != nmov.antiHp) antiHpSlider.Value = Ease(antiHpSlider.Value, nmov.antiHp, dt);
    }
}
