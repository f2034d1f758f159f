/*
 * Follows the player's boost charge with an eased value and shows it on a slider, an optional
 * label and a flash overlay. Start finds the parts and the player, then Update moves stamina,
 * writes the text, sets the slider and handles the change between full and charging. The full flag
 * ties these together: it picks the bar's colour and limits the white flash to the moment of
 * refilling. StaminaFail calls Flash from outside for the red one.
 */
using System.Globalization;

namespace Morvantic;

/// <summary>The stamina bar: it fills on the level's start, flashes white when full and red on a failed dash.</summary>
public sealed class StaminaMeter : Behaviour
{
    const float IntroRate = 5f;
    const float IntroFloor = 10f;
    const float FollowRate = 25f;
    const int OneDash = 100;

    public NewMovement? nmov;
    public float stamina;
    public Slider? stm;
    public Image? staminaFlash;
    public Image? staminaBar;
    public Color flashColor = Color.White;
    public Color origColor = new(0.2f, 0.85f, 1f);
    public Color emptyColor = new(0.25f, 0.4f, 0.55f);
    public bool full = true;
    public bool intro = true;
    public AudioSource? aud;
    public Label? stmText;
    public bool changeTextColor;
    public Color normalTextColor = Color.White;
    public bool redEmpty;

    int lastStaminaText = int.MinValue;
    Color lastTextColor;
    bool hasTextColor;

    protected override void Start()
    {
        // Every number the game writes from here on uses a decimal point, whatever the device's language.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        stm = GetComponent<Slider>();
        if (!stmText.Exists()) stmText = GetComponent<Label>();
        if (!nmov.Exists()) nmov = NewMovement.Instance;
        UpdateColors();
    }

    protected override void OnEnable() => UpdateColors();

    /// <summary>A HUD colour of the colour-blind table, or the given one while the scene has no table.</summary>
    public static Color TableColor(HudColorType type, Color fallback) =>
        ColorBlindSettings.Instance is { } table ? table.GetHudColor(type) : fallback;

    public void UpdateColors()
    {
        // The current colour is passed as the fallback, so without a table the bar keeps what it
        // has.
        origColor = TableColor(HudColorType.Stamina, origColor);
        emptyColor = TableColor(redEmpty ? HudColorType.StaminaEmpty : HudColorType.StaminaCharging, emptyColor);
        if (staminaBar.Exists()) staminaBar.color = full ? origColor : emptyColor;
    }

    /// <summary>
    /// Without a slider there is neither sound nor colour. The sound plays for both kinds of flash,
    /// and Update fades the overlay afterwards.
    /// </summary>
    public void Flash(bool red)
    {
        if (!stm.Exists()) return;
        if (!aud.Exists()) aud = GetComponent<AudioSource>();
        if (aud.Exists()) aud.Play();
        if (staminaFlash.Exists()) staminaFlash.color = red ? Color.Red : Color.White;
    }

    protected override void Update()
    {
        if (!nmov.Exists()) return;
        var dt = Time.DeltaTime;
        var target = nmov.boostCharge;
        if (intro)
        {
            // The opening fill is slower than later changes: a gap of 100 closes at 510 per second
            // here and at 2525 per second once intro is over.
            stamina = MathX.MoveTowards(stamina, target, dt * ((target - stamina) * IntroRate + IntroFloor));
            if (stamina >= target) intro = false;
        }
        else
        {
            stamina = MathX.MoveTowards(stamina, target, dt * (MathF.Abs(target - stamina) * FollowRate + FollowRate));
        }
        // The text comes before the slider check, so an object with only a label still shows the
        // number.
        if (stmText.Exists()) UpdateText();
        if (!stm.Exists()) return;
        stm.Value = stamina;
        // The test of full makes this run once per refill. It starts true, so a bar that is full
        // from its first frame does not flash.
        if (stm.Value >= stm.maxValue && !full)
        {
            full = true;
            if (staminaBar.Exists()) staminaBar.color = origColor;
            Flash(red: false);
        }
        else if (stm.Value < stm.maxValue)
        {
            full = false;
            if (staminaBar.Exists()) staminaBar.color = emptyColor;
        }
        // Alpha drops by 1 per second, so a flash from full alpha lasts one second.
        if (staminaFlash.Exists() && staminaFlash.color.a > 0f) staminaFlash.color.a = MathF.Max(staminaFlash.color.a - dt, 0f);
    }

    void UpdateText()
    {
        var n = MathX.RoundToInt(stamina);
        if (n != lastStaminaText)
        {
            lastStaminaText = n;
            // A charge of 150 is written as "1.50", one whole unit per dash.
            stmText!.text = (n / 100f).ToString("0.00", CultureInfo.CurrentCulture);
        }
        // The colour uses the unrounded value: 99.6 reads "1.00" but is still red, as it falls
        // short of a dash.
        if (changeTextColor) SetTextColor(stamina < OneDash ? Color.Red : origColor);
        else if (normalTextColor == Color.White) SetTextColor(stamina < OneDash ? Color.Red : TableColor(HudColorType.HealthText, Color.White));
    }

    public void SetTextColor(Color color)
    {
        if (hasTextColor && color == lastTextColor || !stmText.Exists()) return;
        hasTextColor = true;
        lastTextColor = color;
        stmText.color = color;
    }
}
