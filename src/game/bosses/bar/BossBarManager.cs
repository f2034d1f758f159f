/*
 * Clones the template into one bar per caller, with an after-image and a health slider for each
 * layer, and keeps a list of the bars it made. BossHealthBar asks for a bar as it wakes and from
 * then on moves the returned sliders itself. A destroyed bar reports back through its onDestroy
 * event, and a physics step later the list is cleaned and the container's scale worked out again.
 */
namespace Morvantic;

/// <summary>
/// Makes the boss bars from the HUD's template and squashes them to fit when more than two are on screen.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class BossBarManager : MonoSingleton<BossBarManager>
{
    public float overflowShrinkFactor = 0.14f;
    public float minimumSize = 0.3f;
    public float baseOverflowedSize = 0.82f;
    public UIRect containerRect = null!;
    public BossHealthBarTemplate template = null!;
    public SliderLayer[] layers = [];
    public readonly List<BossHealthBarTemplate> createdBossBars = [];
    public readonly List<BossHealthBarTemplate> activeBossBars = [];

    public readonly record struct CreatedBar(BossHealthBarTemplate bar, Slider[] healthSliders, Slider[] afterImageSliders, GameObject barObject);

    /// <summary>A hidden bar of stacked layers; its <see cref="BossHealthBar"/> shows it when enabled.</summary>
    public CreatedBar CreateBossBar(string bossName, HealthLayer[] healthLayers)
    {
        var copy = Obj.Instantiate(template.GameObject, template.Transform.Parent, worldPositionStays: true).GetComponent<BossHealthBarTemplate>()!;
        var barObject = copy.GameObject;
        barObject.SetActive(true);
        copy.bossNameText.text = bossName.ToUpperInvariant();
        // Layers beyond the configured styles get no slider, so the shorter of the two arrays
        // decides.
        var count = Math.Min(healthLayers.Length, layers.Length);
        var health = new Slider[count];
        var afterImages = new Slider[count];
        var sum = 0f;
        for (var i = 0; i < count; i++)
        {
            // Layers are stacked on one health scale: 100 and 50 give sliders running 0 to 100 and
            // 100 to 150. Only the bottom after-image, which is made first, shows a background.
            var top = sum + healthLayers[i].health;
            // The after-image is made first so that the health slider lies in front of it.
            afterImages[i] = LayerSlider(copy.sliderTemplate, "Health After Image " + bossName, sum, top, i == 0, layers[i].afterImageColor);
            health[i] = LayerSlider(copy.sliderTemplate, "Health Slider " + bossName, sum, top, false, layers[i].color);
            sum = top;
        }
        template.sliderTemplate.GameObject.SetActive(false);
        template.GameObject.SetActive(false);
        copy.sliderTemplate.GameObject.SetActive(false);
        barObject.SetActive(false);
        createdBossBars.Add(copy);
        copy.onDestroy.Add(this, static m => m.BarRemoved());
        // Must follow the hiding of the slider template, because Initialize records only the
        // lettering that is switched on inside the bar.
        copy.Initialize();
        RecalculateStretch();
        return new CreatedBar(copy, health, afterImages, barObject);
    }

    static Slider LayerSlider(BossHealthSliderTemplate from, string name, float min, float max, bool background, Color color)
    {
        var made = Obj.Instantiate(from.GameObject, from.Transform.Parent, worldPositionStays: false).GetComponent<BossHealthSliderTemplate>()!;
        made.name = name;
        made.slider.minValue = min;
        made.slider.maxValue = max;
        // The template is switched off once a bar has been built, so later copies start inactive
        // and must be switched on.
        made.GameObject.SetActive(true);
        if (made.background.Exists()) made.background.SetActive(background);
        made.fill.color = color;
        return made.slider;
    }

    /// <summary>A copy of the thin slider beside it, for a boss's secondary bar.</summary>
    public (Slider slider, GameObject go) CreateThinBar(BossHealthSliderTemplate thinTarget)
    {
        var made = Obj.Instantiate(thinTarget.GameObject, thinTarget.Transform.Parent, worldPositionStays: false).GetComponent<BossHealthSliderTemplate>()!;
        return (made.slider, made.GameObject);
    }

    void BarRemoved()
    {
        // The recount waits a step so that CleanUp no longer finds the bar; it is skipped when the
        // manager itself is gone or inactive.
        if (this.Exists() && GameObject.ActiveInHierarchy) DelayCall(RecalculateStretch);
    }

    public void RecalculateStretch()
    {
        CleanUp();
        activeBossBars.Clear();
        foreach (var bar in createdBossBars)
            if (bar.GameObject.ActiveSelf) activeBossBars.Add(bar);
        var n = activeBossBars.Count;
        // With the default values three bars give 0.82 - 0.14 = 0.68 and four give 0.54; six would
        // give 0.26, which the minimum raises to 0.3.
        var scale = n > 2 ? baseOverflowedSize - overflowShrinkFactor * (n - 2) : 1f;
        scale = MathF.Max(scale, minimumSize);
        if (containerRect.Exists()) containerRect.Transform.LocalScale = new Vector3(1f, scale, 1f);
        foreach (var bar in activeBossBars) bar.ScaleChanged(scale);
    }

    public void CleanUp()
    {
        // Runs backwards so that a removal does not shift entries still to be checked.
        for (var k = createdBossBars.Count - 1; k >= 0; k--)
            if (!createdBossBars[k].Exists()) createdBossBars.RemoveAt(k);
    }

    /// <summary>Runs an action after the next physics step.</summary>
    public void DelayCall(Action action) => StartRoutine(AfterStep(action));

    static IEnumerator<Wait?> AfterStep(Action action)
    {
        yield return Wait.Step;
        action();
    }
}
