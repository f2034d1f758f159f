/*
 * Keeps a displayed health value that trails the player's and feeds the sliders and the label from
 * it. Update settles hp first, because the sliders, the after-image and the text read it in the
 * same frame. The label has two modes, health or remaining maximum, and each setter remembers its
 * last value so that the label is written only on a change.
 */
using System.Globalization;

namespace Morvantic;

/// <summary>The health sliders, their draining after-image, the hard-damage slider and the health number.</summary>
public sealed class HealthBar : Behaviour
{
    const float DrainRate = 5f;
    const float DrainFloor = 5f;
    const int LowHealth = 30;
    const int MidHealth = 50;
    const int OverHealMax = 200;
    const int HealthMax = 100;

    public NewMovement? nmov;
    public Slider[] hpSliders = [];
    public Slider[] afterImageSliders = [];
    public Slider? antiHpSlider;
    public float hp;
    public float antiHp;
    public Label? hpText;
    public bool changeTextColor;
    public Color normalTextColor = Color.White;
    public bool yellowColor;

    /// <summary>The text shows the health maximum left by the hard damage instead of the health.</summary>
    public bool antiHpText;
    public int difficulty;

    int lastHpText = int.MinValue;
    int lastAntiHpText = int.MinValue;
    Color lastTextColor;
    bool hasTextColor;

    protected override void Start()
    {
        if (!nmov.Exists()) nmov = NewMovement.Instance;
        difficulty = Difficulty.Current;
    }

    /// <summary>
    /// Speed is five times the gap plus 5 per second: a gap of 20 closes at 105 per second. The
    /// constant part lets the value arrive instead of creeping ever closer.
    /// </summary>
    static float Ease(float value, float target, float dt) =>
        MathX.MoveTowards(value, target, dt * (MathF.Abs(value - target) * DrainRate + DrainFloor));

    protected override void Update()
    {
        if (!nmov.Exists()) return;
        var dt = Time.DeltaTime;
        // Healing is eased but damage shows at once, which leaves the after-image above the bar to
        // drain visibly.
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
        if (hpText.Exists()) UpdateText(dt);
    }

    void UpdateText(float dt)
    {
        if (antiHpText)
        {
            // On difficulty 0 the text is "/200" whatever the hard damage.
            if (difficulty == 0)
            {
                SetAntiHpText(OverHealMax);
                return;
            }
            antiHp = Ease(antiHp, nmov!.antiHp, dt);
            // Hard damage of 30 shows as "/70", counted from 100 even while health is above that.
            SetAntiHpText(MathX.RoundToInt(HealthMax - antiHp));
            return;
        }
        var shown = MathX.RoundToInt(hp);
        SetHpText(shown);
        // With both flags set, 30 is red, 31 to 50 yellow and 51 normal. Without changeTextColor,
        // a normal colour other than white leaves the label's colour untouched.
        if (changeTextColor)
            SetTextColor(shown <= LowHealth ? Color.Red : yellowColor && shown <= MidHealth ? Color.Yellow : normalTextColor);
        else if (normalTextColor == Color.White)
            SetTextColor(shown <= LowHealth ? Color.Red : StaminaMeter.TableColor(HudColorType.HealthText, Color.White));
    }

    public void SetHpText(int value)
    {
        if (value == lastHpText || !hpText.Exists()) return;
        lastHpText = value;
        hpText.text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetAntiHpText(int value)
    {
        if (value == lastAntiHpText || !hpText.Exists()) return;
        lastAntiHpText = value;
        hpText.text = "/" + value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetTextColor(Color color)
    {
        // The flag lets the first colour through even when it equals the field's default value.
        if (hasTextColor && color == lastTextColor || !hpText.Exists()) return;
        hasTextColor = true;
        lastTextColor = color;
        hpText.color = color;
    }
}
