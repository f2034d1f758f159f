namespace Morvantic.Content;

/// <summary>
/// The player's screens: the hurt flash, the death fade, and the health and stamina meters in the lower
/// left corner, in the game's colours: blood red health over a dark hard-damage band, cyan stamina.
/// </summary>
public static class PlayerHud
{
    static readonly Color HurtRed = new(0.85f, 0.05f, 0.02f, 0.6f);
    static readonly Color Panel = new(0.06f, 0.06f, 0.08f, 0.8f);
    static readonly Color HealthRed = new(0.9f, 0.12f, 0.08f);
    static readonly Color AfterImage = new(1f, 0.85f, 0.7f);
    static readonly Color HardDamage = new(0.25f, 0.02f, 0.02f);
    static readonly Color HealGreen = new(0.3f, 1f, 0.4f, 0.5f);
    static readonly Color DiedRed = new(0.7f, 0f, 0f, 0f);

    public static void Build(GameObject player, NewMovement body, AudioClip hurt, AudioClip death, AudioClip heal)
    {
        var canvasObject = Child(player, "Canvas");
        canvasObject.AddComponent<Canvas>().sortOrder = 10;
        canvasObject.Layer = Layers.UI;
        var canvasRect = canvasObject.AddComponent<UIRect>();
        canvasRect.Stretch();

        var hud = Child(canvasObject, "Screen HUD");
        hud.AddComponent<UIRect>().Stretch();
        body.screenHud = hud;
        BuildMeters(hud, body, heal);

        var hurtScreen = ScreenKit.Fill(canvasObject, "Hurt Screen", HurtRed);
        hurtScreen.raycastTarget = false;
        var hurtAudio = hurtScreen.GameObject.AddComponent<AudioSource>();
        hurtAudio.clip = hurt;
        hurtAudio.playOnAwake = false;
        body.hurtScreen = hurtScreen;

        var black = ScreenKit.Fill(canvasObject, "Black Screen", Color.Black with { a = 0f });
        var deathAudio = black.GameObject.AddComponent<AudioSource>();
        deathAudio.clip = death;
        deathAudio.playOnAwake = true;
        body.blackScreen = black;
        var died = Child(black.GameObject, "You Died");
        died.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 140f));
        var diedImage = died.AddComponent<Image>();
        diedImage.color = DiedRed;
        body.youDiedText = diedImage;
        DeathScreen.Dress(died);
        black.GameObject.SetActive(false);
    }

    static void BuildMeters(GameObject hud, NewMovement body, AudioClip heal)
    {
        var panel = Child(hud, "Health Panel");
        panel.AddComponent<UIRect>().Place(new Vector2(0f, 0f), new Vector2(420f, 120f), new Vector2(40f, 40f));
        panel.AddComponent<Image>().color = Panel;

        var afterImage = Bar(panel, "After Image", new Vector2(0f, 30f), new Vector2(380f, 40f), AfterImage, 200f);
        var health = Bar(panel, "Health", new Vector2(0f, 30f), new Vector2(380f, 40f), HealthRed, 200f);
        var hard = Bar(panel, "Hard Damage", new Vector2(0f, 30f), new Vector2(380f, 40f), HardDamage, 100f);
        hard.fill!.fillFromEnd = true;
        var bar = panel.AddComponent<HealthBar>();
        bar.nmov = body;
        bar.hpSliders = [health];
        bar.afterImageSliders = [afterImage];
        bar.antiHpSlider = hard;
        bar.hpText = Text(panel, "Health Number", new Vector2(150f, 30f), 34f);
        bar.changeTextColor = true;
        bar.yellowColor = true;

        var stamina = Bar(panel, "Stamina", new Vector2(0f, -30f), new Vector2(380f, 24f), new Color(0.2f, 0.85f, 1f), 300f);
        var meter = stamina.GameObject.AddComponent<StaminaMeter>();
        meter.nmov = body;
        meter.staminaBar = stamina.fill;
        var flash = Child(stamina.GameObject, "Flash");
        flash.AddComponent<UIRect>().Stretch();
        meter.staminaFlash = flash.AddComponent<Image>();
        meter.staminaFlash.color = Color.White with { a = 0f };
        meter.stmText = Text(panel, "Stamina Number", new Vector2(150f, -30f), 22f);
        meter.changeTextColor = true;

        var hpFlash = ScreenKit.Fill(hud, "Heal Flash", HealGreen);
        var healAudio = hpFlash.GameObject.AddComponent<AudioSource>();
        healAudio.clip = heal;
        healAudio.playOnAwake = false;
        body.hpFlash = hpFlash.GameObject.AddComponent<FlashImage>();
        body.antiHpFlash = health.fill!.GameObject.AddComponent<FlashImage>();
    }

    /// <summary>A meter: a filled image under a slider whose range is the number it shows.</summary>
    static Slider Bar(GameObject parent, string name, Vector2 offset, Vector2 size, Color color, float max)
    {
        var go = Child(parent, name);
        go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), size, offset);
        var fill = Child(go, "Fill");
        fill.AddComponent<UIRect>().Stretch();
        var image = fill.AddComponent<Image>();
        image.color = color;
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.raycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.maxValue = max;
        slider.fill = image;
        slider.interactable = false;
        slider.SetValueWithoutNotify(max);
        return slider;
    }

    static Label Text(GameObject parent, string name, Vector2 offset, float size)
    {
        var go = Child(parent, name);
        go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(80f, size + 8f), offset);
        var label = go.AddComponent<Label>();
        label.fontSize = size;
        label.alignment = 1f;
        label.verticalAlignment = 0.5f;
        label.wrap = false;
        label.raycastTarget = false;
        return label;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Layer = Layers.UI;
        return go;
    }
}
