namespace Morvantic.Content;

/// <summary>
/// The armoury: a weapon shop on a wall of each level's first room, worked by looking and firing. The
/// families the player owns are listed down the left; each opens a page of its variations with their
/// prices, a buy button and, once bought, the switch that equips them. The arms found in levels have a page
/// of their own, where a found arm shows as owned and is switched off and on like a variation.
/// </summary>
public static class ShopScreen
{
    public const string ObjectName = "Armoury";
    public const string Welcome = "Welcome";
    public const string TipName = "Tip";
    public const string BuyName = "Buy";
    public const string EquipName = "Equip";
    public const string OrderName = "Order";
    public const string EarlierName = "Earlier";
    public const string LaterName = "Later";

    const float UnitsPerPixel = 0.008f;

    /// <summary>
    /// The least size of any words on the screen, which a button's caption may shrink to: from where the player
    /// stands to work it, ten pixels high on a screen of 720 lines.
    /// </summary>
    public const float LeastTextSize = 32f;

    /// <summary>The size of the screen's running text: its blurbs, tip and hint.</summary>
    const float BodyTextSize = ScreenTheme.HeadingSize;

    const float NameSize = 48f;
    static readonly Vector2 BuySize = new(280f, 110f);
    static readonly Vector2 Size = new(1800f, 1000f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 PageSize = new(1270f, 780f);
    static readonly Vector2 PageAt = new(490f, -130f);
    static readonly Vector2 FamilySize = new(420f, 110f);
    const float FamilyStep = 130f;
    const float RowHeight = 240f;

    /// <summary>A row's blurb, between its name and the controls on its right (order arrows, buy, equip).</summary>
    static readonly Vector2 BlurbSize = new(640f, 150f);
    static readonly Vector2 BlurbAt = new(30f, -70f);
    static readonly Color FaceColour = new(0.06f, 0.05f, 0.05f, 1f);
    static readonly Color Gold = new(1f, 0.6f, 0.1f);
    static readonly Color BuyColour = new(0.3f, 0.3f, 0.34f, 1f);
    static readonly Color BlurbColour = new(0.72f, 0.7f, 0.68f, 1f);

    static readonly LazyClip ClickClip = LazyClip.Of(Click());
    static readonly LazyClip FailClip = LazyClip.Of(Refusal());
    static readonly LazyClip BuyClip = LazyClip.Of(Till());

    public sealed record Variation(string gearId, string name, string blurb);

    public sealed record Family(string gearId, string name, Variation[] variations);

    /// <summary>Every family on sale, in the order of the weapon slots.</summary>
    public static readonly Family[] Families =
    [
        new("rev0", "REVOLVER", [
            new("rev0", "PIERCER", "Hold fire to charge a shot that passes through flesh and keeps going."),
            new("rev1", "TWIRLER", "Spin it on a finger between shots; the spin winds up a quicker, harder volley."),
            new("rev2", "COIN GUN", "Flips coins with the second trigger. Shoot a coin and the shot finds a target."),
        ]),
        new("sho0", "SHOTGUN", [
            new("sho0", "CORE GUN", "Lobs its core as a grenade. Shoot the core in the air to burst it early."),
            new("sho1", "PUMP GUN", "Pump it up to three times: each pump loads more powder, and the third one bites back."),
            new("sho2", "SAW GUN", "Hold the second trigger to wind a chainsaw that throws sparks and blood."),
        ]),
        new("nai0", "NAILGUN", [
            new("nai0", "MAGNET GUN", "Throws magnets that pull every nail in the air toward them."),
            new("nai1", "OVERHEAT GUN", "Builds heat as it fires; let the heat go for a burst of burning nails."),
            new("nai2", "SCRAP GUN", "Loads scrap instead of nails: slower, heavier, and it tears through armour."),
        ]),
        new("rai0", "RAILCANNON", [
            new("rai0", "ARC CANNON", "One bolt of current straight through everything in the line."),
            new("rai1", "DRILL CANNON", "Fires a drill that bores into its target and grinds on for seconds."),
            new("rai2", "GRUDGE CANNON", "Its beam ends in a blast, like the faces that gave up the parts."),
        ]),
        new("rock0", "ROCKET LAUNCHER", [
            new("rock0", "FROST LAUNCHER", "Stops every rocket in the air while the second trigger is held."),
            new("rock1", "BALL LAUNCHER", "A cannonball on the second trigger, for the bigger problems."),
            new("rock2", "PLAIN LAUNCHER", "Rockets, nothing more. Ride one if you can keep up with it."),
        ]),
        // Arms are found, never bought: the page shows once one is found, and switches it off and on again.
        new(Layer1.HeavyArm, "ARMS", [
            new(Layer1.HeavyArm, "HEAVY ARM", "Its punch bursts out in a blast that throws a crowd back. Switch arms to swing it."),
            new(Layer2.HookArm, "HOOK ARM", "Throw it at a hook point and it pulls you there; at a light enemy, and it drags the enemy to you."),
        ]),
    ];

    /// <summary>Arms switch with their own key, not by rank in a weapon slot: their rows have no order arrows.</summary>
    static bool IsArm(string gearId) => gearId.StartsWith("arm", StringComparison.Ordinal);

    /// <summary>The tip on the welcome page; one per day of the month, so it changes between visits.</summary>
    public static readonly string[] Tips =
    [
        "A slide keeps its speed into a jump. So does a dash.",
        "Shots into the head count double, and the style meter notices.",
        "Enemies that are about to strike flash first. A punch then throws the blow back.",
        "Variations you own can be switched off here, to keep the weapon wheel short.",
        "Money comes from the results screen: style, speed and a clean run all pay.",
    ];

    /// <summary>Places the shop facing out from a wall; <paramref name="yaw"/> turns its face toward the player.</summary>
    public static GameObject Place(Transform parent, Vector3 at, float yaw, int tipIndex)
    {
        var root = GameObject.Template(ObjectName);
        root.Layer = Layers.PlayerZone;
        root.Transform.LocalPosition = at;
        root.Transform.LocalRotation = MathX.Euler(0f, yaw + 180f, 0f);
        var volume = root.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Center, volume.Size) = (true, new Vector3(0f, -2f, -6f), new Vector3(14f, 8f, 8f));
        root.AddComponent<ShopZone>().muteMusic = true;

        var canvas = ScreenKit.WorldScreen("Shop canvas", Size, Vector3.Zero, -180f, UnitsPerPixel);
        canvas.Transform.SetParent(root.Transform, worldPositionStays: false);
        var face = ScreenKit.Panel(canvas, "Face", new Vector2(0.5f, 0.5f), Size, color: FaceColour);
        face.raycastTarget = true;
        ScreenKit.Text(face.GameObject, "Title", "ARMOURY", ScreenTheme.TitleSize, TopLeft, new Vector2(800f, 90f), new Vector2(40f, -20f));
        var money = ScreenKit.Text(face.GameObject, "Money", "", ScreenTheme.HeadingSize, new Vector2(1f, 1f), new Vector2(600f, 90f), new Vector2(-40f, -20f), alignment: 1f);
        money.GameObject.AddComponent<MoneyText>();
        var hint = ScreenKit.Text(face.GameObject, "Hint", "", BodyTextSize, new Vector2(0.5f, 0f), new Vector2(1400f, 50f), new Vector2(0f, 14f), alignment: 0.5f, color: ScreenTheme.Dim);
        var binds = hint.GameObject.AddComponent<TextBinds>();
        (binds.text1, binds.input, binds.text2) = ("AIM AND PRESS [", "Fire1", "]");

        var welcome = WelcomePage(face.GameObject, Tips[tipIndex % Tips.Length]);
        var pages = new GameObject[Families.Length];
        for (var i = 0; i < Families.Length; i++) pages[i] = FamilyPage(face.GameObject, Families[i]);
        var list = ScreenKit.Child(face.GameObject, "Families");
        ScreenKit.Rect(list, TopLeft, new Vector2(FamilySize.X, Size.Y), new Vector2(40f, 0f));
        list.AddComponent<ShopGearChecker>();
        for (var i = 0; i < Families.Length; i++) FamilyButton(list, Families[i], i, pages, welcome);

        var placed = Obj.Instantiate(root, parent);
        placed.name = ObjectName;
        return placed;
    }

    static GameObject WelcomePage(GameObject face, string tip)
    {
        var page = ScreenKit.Panel(face, Welcome, TopLeft, PageSize, PageAt, ScreenTheme.PanelDeep).GameObject;
        ScreenKit.Text(page, "Heading", "PICK A WEAPON ON THE LEFT", ScreenTheme.HeadingSize, TopLeft, new Vector2(1190f, 70f), new Vector2(40f, -30f));
        var body = ScreenKit.Text(page, "Body", "Variations are bought with the points that levels pay. A bought variation is yours in every level, and can be switched off here at any time.",
            BodyTextSize, TopLeft, new Vector2(1190f, 240f), new Vector2(40f, -120f));
        body.wrap = true;
        ScreenKit.Text(page, "Tip heading", "TIP OF THE DAY", ScreenTheme.HeadingSize, TopLeft, new Vector2(1190f, 50f), new Vector2(40f, -420f), color: Gold);
        var text = ScreenKit.Text(page, TipName, tip, BodyTextSize, TopLeft, new Vector2(1190f, 160f), new Vector2(40f, -480f));
        text.wrap = true;
        return page;
    }

    static void FamilyButton(GameObject list, Family family, int index, GameObject[] pages, GameObject welcome)
    {
        var button = ScreenKit.Button(list, family.name, family.name, TopLeft, FamilySize, new Vector2(0f, -130f - index * FamilyStep));
        button.GameObject.AddComponent<ShopCategory>().weaponName = family.gearId;
        var shop = button.GameObject.AddComponent<ShopButton>();
        shop.toActivate = [pages[index]];
        shop.toDeactivate = [welcome, .. pages.Where((_, i) => i != index)];
        shop.clickSound = Sound("Shop click", ClickClip);
    }

    static GameObject FamilyPage(GameObject face, Family family)
    {
        var page = ScreenKit.Panel(face, family.name + " page", TopLeft, PageSize, PageAt, ScreenTheme.PanelDeep).GameObject;
        for (var i = 0; i < family.variations.Length; i++) VariationRow(page, family.variations[i], i);
        page.SetActive(false);
        return page;
    }

    static void VariationRow(GameObject page, Variation variation, int index)
    {
        var row = ScreenKit.Child(page, variation.name);
        ScreenKit.Rect(row, TopLeft, new Vector2(PageSize.X - 40f, RowHeight - 20f), new Vector2(20f, -20f - index * RowHeight));
        row.AddComponent<Image>().color = ScreenTheme.Panel;
        ScreenKit.Text(row, "Name", variation.name, NameSize, TopLeft, new Vector2(BlurbSize.X, 60f), new Vector2(30f, -12f));
        // A light grey on the row's dark: the dim of the menus would sink at this size and distance.
        var blurb = ScreenKit.Text(row, "Blurb", variation.blurb, BodyTextSize, TopLeft, BlurbSize, BlurbAt, color: BlurbColour);
        blurb.wrap = true;

        var info = row.AddComponent<VariationInfo>();
        (info.weaponName, info.cost) = (variation.gearId, Balance.Shop.Price(variation.gearId));
        info.buySound = Sound("Shop till", BuyClip);

        var buy = ScreenKit.Button(row, BuyName, "", new Vector2(1f, 0.5f), BuySize, new Vector2(-150f, 0f));
        // Light enough for the shop's red and white tints to show on it.
        buy.GetComponent<Image>()!.color = BuyColour;
        var buyButton = buy.GameObject.AddComponent<ShopButton>();
        buyButton.failSound = Sound("Shop refusal", FailClip);
        buyButton.variationInfo = info;
        info.buyButton = buyButton;
        info.buttonText = buy.GetComponentInChildren<Label>();
        // "ALREADY OWNED" is the longest it says: it shrinks to fit rather than run past the button's ends.
        var caption = info.buttonText!;
        ScreenKit.Rect(caption.GameObject, new Vector2(0.5f, 0.5f), new Vector2(BuySize.X - 24f, BuySize.Y));
        (caption.bestFit, caption.bestFitMinSize, caption.bestFitMaxSize) = (true, LeastTextSize, ScreenTheme.HeadingSize);

        var equip = ScreenKit.Button(row, EquipName, "", new Vector2(1f, 0.5f), new Vector2(110f, 110f), new Vector2(-20f, 0f));
        equip.GameObject.AddComponent<ControllerPointer>();
        var icon = ScreenKit.Child(equip.GameObject, "Icon");
        icon.Transform.SetSiblingIndex(0);
        icon.AddComponent<UIRect>().Stretch(18f);
        var image = icon.AddComponent<Image>();
        image.raycastTarget = false;
        info.equipButton = equip;
        info.equipImage = image;
        info.equipSprites = [ShopIcons.Off, ShopIcons.On, ShopIcons.Alternate];
        equip.onClick.Add(info, static v => v.ChangeEquipment(1));
        if (!IsArm(variation.gearId)) info.orderButtons = OrderButtons(row, variation.gearId);
    }

    /// <summary>
    /// Where an equipped variation comes when its slot's key is pressed again and again: its rank among the
    /// family's variations, and the arrows that swap it with the one before or after it.
    /// </summary>
    static GameObject OrderButtons(GameObject row, string gearId)
    {
        var order = ScreenKit.Child(row, OrderName);
        ScreenKit.Rect(order, new Vector2(1f, 0.5f), new Vector2(80f, 210f), new Vector2(-450f, 0f));
        var rank = ScreenKit.Text(order, "Rank", "", ScreenTheme.HeadingSize, new Vector2(0.5f, 0.5f), new Vector2(80f, 60f), alignment: 0.5f, color: Gold);
        var controller = order.AddComponent<WeaponOrderController>();
        var type = WeaponPrefs.TypeOf(gearId);
        (controller.text, controller.variationName, controller.variationNumber, controller.revolver) =
            (rank, type, gearId[^1] - '0', type == WeaponPrefs.Revolver);
        OrderArrow(order, EarlierName, "▲", new Vector2(0.5f, 1f), controller, static c => c.ChangeOrderNumber(-1));
        OrderArrow(order, LaterName, "▼", new Vector2(0.5f, 0f), controller, static c => c.ChangeOrderNumber(1));
        return order;
    }

    static void OrderArrow(GameObject order, string name, string caption, Vector2 anchor, WeaponOrderController controller, Action<WeaponOrderController> press)
    {
        var arrow = ScreenKit.Button(order, name, caption, anchor, new Vector2(80f, 70f), Vector2.Zero);
        arrow.GameObject.AddComponent<ControllerPointer>();
        arrow.onClick.Add(controller, press);
    }

    static GameObject Sound(string name, LazyClip clip) => EnemyKit.OneShot(name, clip, volume: 0.8f);

    static SoundPatch Click() => new SoundPatch("Shop click",
            SoundLayer.Tone(Waveform.Square, 1800f).LowPass(5000f).Shape(Envelope.Hit(0.04f, attack: 0.001f)).Gain(0.25f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 71).HighPass(3000f).Shape(Envelope.Hit(0.02f, attack: 0.001f)).Gain(0.2f))
        .Peak(0.6f);

    /// <summary>A low double buzz: no.</summary>
    static SoundPatch Refusal() => new SoundPatch("Shop refusal",
            SoundLayer.Tone(Waveform.Saw, 110f).LowPass(900f).Shape(Envelope.Hit(0.35f, attack: 0.005f)).Gain(0.4f),
            SoundLayer.Tone(Waveform.Square, 116f).LowPass(700f).Shape(Envelope.Hit(0.3f, attack: 0.01f)).Gain(0.25f))
        .Peak(0.6f);

    /// <summary>A bright two-note bell over the rattle of coins.</summary>
    static SoundPatch Till() => new SoundPatch("Shop till",
            SoundLayer.Tone(Waveform.Sine, 1320f).Shape(Envelope.Hit(0.7f, attack: 0.002f)).Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, 1760f).Shape(Envelope.Hit(0.9f, attack: 0.002f)).Gain(0.3f).After(0.08f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 73).BandPass(6000f, 2f).Shape(Envelope.Hit(0.25f, attack: 0.002f)).Gain(0.2f))
        .Reverb(0.8f, mix: 0.2f)
        .Peak(0.7f);
}
