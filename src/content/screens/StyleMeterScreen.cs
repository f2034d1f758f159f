namespace Morvantic.Content;

/// <summary>
/// The style meter in the upper right: the rank picture, the draining bar, the weapon-freshness gauge in
/// four coloured segments with its state word, and the feed of points under it; the air factor sits below
/// the crosshair.
/// </summary>
public static class StyleMeterScreen
{
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Vector2 PanelSize = new(520f, 340f);

    /// <summary>The feed shows this many lines; a burst of awards runs on below, cut off by the panel's edge.</summary>
    const int FeedLines = 5;

    /// <summary>One line of the feed at the small size, in reference pixels.</summary>
    const float FeedLineHeight = 26.5f;
    static readonly Color MeterRed = new(0.95f, 0.15f, 0.1f);

    /// <summary>Rungs fill at growing sizes and drain faster near the top.</summary>
    static readonly (int maxMeter, float drain)[] Rungs =
        [(Balance.Style.RankMeter[0], 1f), (Balance.Style.RankMeter[1], 1.5f), (Balance.Style.RankMeter[2], 2f), (Balance.Style.RankMeter[3], 2.5f),
         (Balance.Style.RankMeter[4], 3f), (Balance.Style.RankMeter[5], 3.5f), (Balance.Style.RankMeter[6], 4f), (Balance.Style.RankMeter[7], 5f)];

    static readonly (StyleFreshnessState state, string text, float multiplier, float min, float max, Color color)[] Freshness =
    [
        (StyleFreshnessState.Dull, "DULL", 0f, 0f, 2f, new Color(0.45f, 0.45f, 0.5f)),
        (StyleFreshnessState.Stale, "STALE", 0.5f, 2f, 4f, new Color(0.85f, 0.3f, 0.1f)),
        (StyleFreshnessState.Used, "USED", 0.75f, 4f, 7f, new Color(1f, 0.8f, 0.15f)),
        (StyleFreshnessState.Fresh, "FRESH", 1f, 7f, 10f, new Color(0.3f, 1f, 0.45f)),
    ];

    public static StyleHUD Build(GameObject canvas)
    {
        var root = ScreenKit.Child(canvas, "Style HUD");
        root.AddComponent<UIRect>().Stretch();
        var hud = root.AddComponent<StyleHUD>();
        hud.aud = ScreenKit.Sound(root, ScoreSounds.FeedTick().ToClip(), volume: 0.6f);

        var meter = ScreenKit.Panel(root, "Meter", TopRight, PanelSize, new Vector2(-40f, -40f));
        hud.styleHud = meter.GameObject;
        BuildRank(hud, meter.GameObject);
        hud.styleSlider = ScreenKit.Meter(meter.GameObject, "Bar", new Vector2(0f, 1f), new Vector2(460f, 14f), new Vector2(32f, -124f), MeterRed);
        BuildFreshness(hud, meter.GameObject);
        var feedView = ScreenKit.Child(meter.GameObject, "Feed View");
        ScreenKit.Rect(feedView, new Vector2(0f, 1f), new Vector2(460f, FeedLines * FeedLineHeight), new Vector2(32f, -196f));
        feedView.AddComponent<RectMask>();
        hud.styleInfo = ScreenKit.Text(feedView, "Feed", "", ScreenTheme.SmallSize, new Vector2(0f, 1f), new Vector2(460f, FeedLines * FeedLineHeight));
        hud.styleInfo.verticalAlignment = 0f;

        var calculator = root.AddComponent<StyleCalculator>();
        calculator.airTimeText = ScreenKit.Text(root, "Air Factor", "", ScreenTheme.HeadingSize, new Vector2(0.5f, 0.5f), new Vector2(240f, 80f), new Vector2(0f, -120f), 0.5f);
        calculator.airTimeText.GameObject.SetActive(false);
        return hud;
    }

    static void BuildRank(StyleHUD hud, GameObject meter)
    {
        var rank = ScreenKit.Child(meter, "Rank");
        // The meter shows the picture twice as wide as it is tall and pops it on each award.
        ScreenKit.Rect(rank, new Vector2(0f, 1f), new Vector2(96f, 96f), new Vector2(32f, -14f));
        hud.rankImage = rank.AddComponent<Image>();
        hud.rankImage.raycastTarget = false;
        hud.rankImage.preserveAspect = false;
        rank.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        foreach (var (rung, badge) in Rungs.Zip(RankBadges.Badges))
            hud.ranks.Add(new StyleRank { sprite = badge, maxMeter = rung.maxMeter, drainSpeed = rung.drain });
        hud.rankImage.texture = hud.ranks[0].sprite;
    }

    static void BuildFreshness(StyleHUD hud, GameObject meter)
    {
        const float total = 460f;
        var left = 32f;
        foreach (var (state, text, multiplier, min, max, color) in Freshness)
        {
            var width = total * (max - min) / 10f;
            var bar = ScreenKit.Meter(meter, text + " Segment", new Vector2(0f, 1f), new Vector2(width - 4f, 10f), new Vector2(left, -148f), color, min, max);
            hud.freshnessStateData.Add(new StyleFreshnessData { state = state, text = text, scoreMultiplier = multiplier, min = min, max = max, slider = bar });
            left += width;
        }
        hud.freshnessSliderText = ScreenKit.Text(meter, "Freshness", "FRESH", ScreenTheme.SmallSize, new Vector2(0f, 1f), new Vector2(460f, 30f), new Vector2(32f, -162f), 1f, ScreenTheme.Dim);
    }
}
