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
    static readonly Color StaminaCyan = new(0.2f, 0.85f, 1f);

    public readonly record struct Sounds(AudioClip hurt, AudioClip death, AudioClip heal, AudioClip staminaFull);

    /// <summary>The meters that the other variants of the HUD show again.</summary>
    public readonly record struct Meters(Slider health, Slider stamina, Label healthText, Image panel);

    /// <summary>
    /// Builds the HUD on the player and returns its screen HUD, which hides when the player dies. The classic
    /// HUD keeps the meters, the arm icon and the weapon panel on its gun canvas, which turns round to mirror
    /// them when the weapons are held on the other side; the alternative HUDs sit beside it, hidden until chosen.
    /// </summary>
    public static GameObject Build(GameObject player, NewMovement body, Sounds sounds)
    {
        var canvasObject = Child(player, "Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.sortOrder = 10;
        // Where the classic HUD floats in front of the eyes, when it is not drawn over the world: a wall
        // the player presses against covers it.
        canvas.worldDistance = HudWorldDistance;
        canvasObject.Layer = Layers.UI;
        var canvasRect = canvasObject.AddComponent<UIRect>();
        canvasRect.Stretch();

        var hud = Child(canvasObject, "Screen HUD");
        hud.AddComponent<UIRect>().Stretch();
        body.screenHud = hud;
        var classic = Child(hud, "Classic HUD");
        classic.AddComponent<UIRect>().Stretch();
        var controller = classic.AddComponent<HudController>();
        var gunCanvas = Child(classic, HudController.GunCanvasName);
        gunCanvas.AddComponent<UIRect>().Stretch();
        gunCanvas.Transform.LocalPosition = new Vector3(0f, 0f, HudController.GunCanvasDepth);
        var pose = gunCanvas.AddComponent<HUDPos>();
        (pose.reversePos, pose.reverseRot) = (gunCanvas.Transform.LocalPosition, new Vector3(0f, 180f, 0f));
        var meters = BuildMeters(gunCanvas, body, sounds);
        var weaponPanel = Child(gunCanvas, "Weapon Panel");
        weaponPanel.AddComponent<UIRect>().Place(new Vector2(1f, 1f), new Vector2(192f, 120f), new Vector2(-40f, -40f));
        weaponPanel.Transform.LocalPosition = new Vector3(0f, 0f, HudController.WeaponIconDepth);
        // The weapon code shows the panel while the player asks for weapon icons and holds a weapon.
        player.GetComponentInChildren<GunControl>(includeInactive: true)!.gunPanel = [weaponPanel];
        var slot = player.GetComponentInChildren<FistControl>(includeInactive: true)!;
        (controller.gunCanvas, controller.hudpos, controller.weaponIcon, controller.hudBackgrounds) = (gunCanvas, pose, weaponPanel, [meters.panel]);
        controller.armIcon = ArmTemplates.AddHud(gunCanvas, slot);
        DrawWith(gunCanvas, HudMaterial());

        HintBox(hud);
        StatsPanel(hud);
        BookReader.Build(hud);
        RevolverTemplates.AddHud(hud, weaponPanel);
        ArsenalHud.Add(hud, weaponPanel);
        CrosshairBars(hud, meters);
        HudVariants.Build(hud, meters, slot);

        var hurtScreen = ScreenKit.Fill(canvasObject, "Hurt Screen", HurtRed);
        hurtScreen.raycastTarget = false;
        var hurtAudio = hurtScreen.GameObject.AddComponent<AudioSource>();
        hurtAudio.clip = sounds.hurt;
        hurtAudio.playOnAwake = false;
        body.hurtScreen = hurtScreen;

        var black = ScreenKit.Fill(canvasObject, "Black Screen", Color.Black with { a = 0f });
        var deathAudio = black.GameObject.AddComponent<AudioSource>();
        deathAudio.clip = sounds.death;
        deathAudio.playOnAwake = true;
        body.blackScreen = black;
        var died = Child(black.GameObject, "You Died");
        died.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(1200f, 200f));
        var diedText = died.AddComponent<Label>();
        (diedText.text, diedText.fontSize, diedText.alignment, diedText.verticalAlignment) = ("YOU DIED", 150f, 0.5f, 0.5f);
        diedText.wrap = false;
        diedText.color = DiedRed;
        body.youDiedText = diedText;
        DeathScreen.Dress(died);
        black.GameObject.SetActive(false);
        ArmTemplates.AddParryFlash(canvasObject);
        return hud;
    }

    // Just past the body's radius: the wall that the body stands against comes in front of it, and little else.
    const float HudWorldDistance = 0.5f;

    /// <summary>The classic HUD's material: it stands in the world, for the HUD options to draw it over the world or not.</summary>
    static Material HudMaterial()
    {
        var material = new Material("UI", Color.White) { name = "Classic HUD" };
        material.SetFloat(Material.ZTestProperty, Material.ZTestLessEqual);
        return material;
    }

    static void DrawWith(GameObject root, Material material)
    {
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.material ??= material;
    }

    // Screen rectangles run from the top left; the meters sit in the lower left corner.
    static readonly Vector2 LowerLeft = new(0f, 1f);
    const float BarWidth = 380f;

    static Meters BuildMeters(GameObject hud, NewMovement body, Sounds sounds)
    {
        var panel = Child(hud, "Health Panel");
        panel.AddComponent<UIRect>().Place(LowerLeft, new Vector2(520f, 110f), new Vector2(40f, -40f));
        var background = panel.AddComponent<Image>();
        background.color = Panel;

        var healthAt = new Vector2(-50f, -18f);
        var healthSize = new Vector2(BarWidth, 40f);
        var afterImage = Bar(panel, "After Image", healthAt, healthSize, AfterImage, Balance.Player.Health);
        var health = Bar(panel, "Health", healthAt, healthSize, HealthRed, Balance.Player.Health);
        var hard = Bar(panel, "Hard Damage", healthAt, healthSize, HardDamage, Balance.Player.Health);
        hard.fill!.fillFromEnd = true;
        hard.SetValueWithoutNotify(0f);
        var bar = panel.AddComponent<HealthBar>();
        bar.nmov = body;
        bar.hpSliders = [health];
        bar.afterImageSliders = [afterImage];
        bar.antiHpSlider = hard;
        bar.hpText = Text(panel, "Health Number", new Vector2(200f, -18f), 40f);
        bar.changeTextColor = true;
        bar.yellowColor = true;
        var hardFlash = ScreenKit.Fill(health.GameObject, "Hard Damage Flash", HardDamage);
        body.antiHpFlash = hardFlash.GameObject.AddComponent<FlashImage>();
        body.antiHpFlash.dontFlashOnEnable = true;

        var stamina = Bar(panel, "Stamina", new Vector2(-50f, 30f), new Vector2(BarWidth, 20f), StaminaCyan, 300f);
        var meter = stamina.GameObject.AddComponent<StaminaMeter>();
        meter.nmov = body;
        meter.staminaBar = stamina.fill;
        meter.origColor = StaminaCyan;
        var ping = stamina.GameObject.AddComponent<AudioSource>();
        ping.clip = sounds.staminaFull;
        ping.playOnAwake = false;
        var flash = Child(stamina.GameObject, "Flash");
        flash.AddComponent<UIRect>().Stretch();
        meter.staminaFlash = flash.AddComponent<Image>();
        meter.staminaFlash.color = Color.White with { a = 0f };
        meter.stmText = Text(panel, "Stamina Number", new Vector2(200f, 30f), 26f);
        meter.changeTextColor = true;

        var hpFlash = ScreenKit.Fill(hud, "Heal Flash", HealGreen);
        // A rim of green, so that a heal at full strength (every parry is one) tints the edges and leaves
        // the middle of the view, and the parry's own flash, clear.
        hpFlash.texture = RimTexture();
        var healAudio = hpFlash.GameObject.AddComponent<AudioSource>();
        healAudio.clip = sounds.heal;
        healAudio.playOnAwake = false;
        body.hpFlash = hpFlash.GameObject.AddComponent<FlashImage>();
        body.hpFlash.dontFlashOnEnable = true;
        body.scrnVudav = Splatter();
        return new Meters(health, stamina, bar.hpText, background);
    }

    /// <summary>The bars beside the crosshair fill with health on the left and stamina on the right, in their meters' colours.</summary>
    static void CrosshairBars(GameObject hud, Meters meters)
    {
        var crosshair = hud.GetComponentInChildren<Crosshair>(includeInactive: true)!;
        foreach (var (name, slider) in (ReadOnlySpan<(string, Slider)>)[(RevolverTemplates.CrosshairHealthBar, meters.health), (RevolverTemplates.CrosshairStaminaBar, meters.stamina)])
        {
            var bar = crosshair.Transform.Find(name)!.GameObject.AddComponent<SliderToFillAmount>();
            (bar.targetSlider, bar.copyColor) = (slider, true);
        }
    }

    /// <summary>The hint box at the top of the screen: hidden until a hint shows, then five seconds on screen.</summary>
    static void HintBox(GameObject hud)
    {
        var box = Child(hud, "Hint Box");
        box.AddComponent<UIRect>().Place(new Vector2(0.5f, 0f), new Vector2(820f, 118f), new Vector2(0f, 70f));
        var image = box.AddComponent<Image>();
        image.color = Panel;
        image.raycastTarget = false;
        image.Enabled = false;
        var words = Child(box, "Hint");
        words.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(780f, 104f));
        var label = words.AddComponent<Label>();
        (label.fontSize, label.alignment, label.verticalAlignment, label.raycastTarget) = (28f, 0.5f, 0.5f, false);
        label.Enabled = false;
        var sound = box.AddComponent<AudioSource>();
        sound.clip = ScoreSounds.Hint().ToClip();
        sound.playOnAwake = false;
        box.AddComponent<HudOpenEffect>();
        box.AddComponent<HudMessageReceiver>();
    }

    static readonly string[] StatRows = ["TIME", "KILLS", "STYLE", "SECRETS", "CHALLENGE", "ASSISTS"];

    /// <summary>
    /// The statistics panel on the right, held open with the stats key on a replay: the level's name, then
    /// time, kills and style with their ranks, the secrets, the challenge and the assists.
    /// </summary>
    static void StatsPanel(GameObject hud)
    {
        var enabler = Child(hud, "Level Stats");
        enabler.AddComponent<UIRect>().Stretch();
        var panel = Child(enabler, "Level Stats Panel");
        panel.AddComponent<UIRect>().Place(new Vector2(1f, 0.5f), new Vector2(420f, 330f), new Vector2(-40f, 0f));
        panel.AddComponent<Image>().color = Panel;
        var stats = panel.AddComponent<LevelStats>();
        stats.levelName = Text(panel, "Level Name", new Vector2(0f, -136f), 30f);
        (stats.levelName.alignment, stats.levelName.Transform.GetComponent<UIRect>()!.sizeDelta) = (0.5f, new Vector2(380f, 38f));
        var values = new Label[StatRows.Length];
        for (var i = 0; i < StatRows.Length; i++)
        {
            var y = -86f + i * 44f;
            var caption = Text(panel, StatRows[i] + " Caption", new Vector2(-100f, y), 24f);
            (caption.text, caption.alignment, caption.color) = (StatRows[i], 0f, ScreenTheme.Dim);
            caption.Transform.GetComponent<UIRect>()!.sizeDelta = new Vector2(180f, 32f);
            values[i] = Text(panel, StatRows[i] + " Value", new Vector2(80f, y), 26f);
            values[i].Transform.GetComponent<UIRect>()!.sizeDelta = new Vector2(170f, 32f);
        }
        (stats.time, stats.kills, stats.style, stats.secrets, stats.challenge, stats.majorAssists) = (values[0], values[1], values[2], values[3], values[4], values[5]);
        stats.timeRank = Text(panel, "Time Rank", new Vector2(185f, -86f), 26f);
        stats.killsRank = Text(panel, "Kills Rank", new Vector2(185f, -42f), 26f);
        stats.styleRank = Text(panel, "Style Rank", new Vector2(185f, 2f), 26f);
        foreach (var rank in new[] { stats.timeRank, stats.killsRank, stats.styleRank })
            (rank.alignment, rank.Transform.GetComponent<UIRect>()!.sizeDelta) = (0.5f, new Vector2(40f, 32f));
        enabler.AddComponent<LevelStatsEnabler>();
    }

    /// <summary>Screen blood after a heal: a splash of dark red drops, one of three shapes, fading in a second.</summary>
    static GameObject Splatter()
    {
        var go = GameObject.Template("Screen Blood");
        go.Layer = Layers.UI;
        go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(420f, 420f));
        var image = go.AddComponent<Image>();
        image.color = new Color(0.55f, 0.02f, 0.02f, 0.85f);
        image.raycastTarget = false;
        go.AddComponent<ScreenVudav>().sprites = [SplatterTexture(1), SplatterTexture(2), SplatterTexture(3)];
        return go;
    }

    /// <summary>A glow that is clear in the middle and rises toward the edges and corners of the screen.</summary>
    static Texture2D RimTexture()
    {
        const int Side = 64;
        var texture = new Texture2D(Side, Side) { name = "Screen rim", filterMode = FilterMode.Bilinear, wrapMode = WrapMode.Clamp, mipmaps = false };
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var u = (x + 0.5f) / Side * 2f - 1f;
                var v = (y + 0.5f) / Side * 2f - 1f;
                var edge = MathX.Clamp01((MathF.Sqrt(u * u + v * v) - 0.55f) / 0.6f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, edge * edge * (3f - 2f * edge)));
            }
        }
        texture.Apply();
        return texture;
    }

    static Texture2D SplatterTexture(int seed)
    {
        const int Side = 128;
        var texture = new Texture2D(Side, Side) { name = "Screen blood " + seed, filterMode = FilterMode.Bilinear, wrapMode = WrapMode.Clamp };
        var random = new Random(seed);
        Span<(float x, float y, float r)> drops = stackalloc (float, float, float)[24];
        drops[0] = (Side / 2f, Side / 2f, Side * 0.22f);
        for (var i = 1; i < drops.Length; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var reach = Side * (0.15f + random.NextSingle() * 0.3f);
            drops[i] = (Side / 2f + MathF.Cos(angle) * reach, Side / 2f + MathF.Sin(angle) * reach, Side * (0.02f + random.NextSingle() * 0.07f));
        }
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var cover = 0f;
                foreach (var (dx, dy, r) in drops)
                {
                    var d = MathF.Sqrt((x - dx) * (x - dx) + (y - dy) * (y - dy));
                    cover = MathF.Max(cover, Math.Clamp((r - d) / 1.5f, 0f, 1f));
                }
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, cover));
            }
        }
        texture.Apply();
        return texture;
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
        go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(90f, size + 8f), offset);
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
