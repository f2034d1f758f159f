namespace Morvantic.Content;

/// <summary>
/// The detail page: how much the effects and enemies cost to draw on the left, the blood and gore on the
/// right. The distance of enemy simplification shows only while simplification is on.
/// </summary>
public static class DetailScreen
{
    public const string ObjectName = "Detail";
    public const string DistanceGroupName = "Simplified distance";

    public static GameObject Build(GameObject menu, OptionsMenuToManager bridge)
    {
        var page = OptionsScreen.Page(menu, ObjectName, "DETAIL");
        var left = new OptionRows(page, 50f);
        bridge.simplerExplosions = left.Toggle("SIMPLE EXPLOSIONS", bridge, static (b, on) => b.SimpleExplosions(on));
        bridge.simplerFire = left.Toggle("SIMPLE FIRE", bridge, static (b, on) => b.SimpleFire(on));
        bridge.simplerSpawns = left.Toggle("SIMPLE SPAWN EFFECTS", bridge, static (b, on) => b.SimpleSpawns(on));
        bridge.simpleNailPhysicsToggle = left.Toggle("SIMPLE NAIL PHYSICS", bridge, static (b, on) => b.SimpleNailPhysics(on));
        bridge.simplifyEnemies = left.Toggle("SIMPLIFY ENEMIES", bridge, static (b, on) => b.SimplifyEnemies(on));
        bridge.outlinesOnly = left.Toggle("ENEMY OUTLINES ONLY", bridge, static (b, on) => b.OutlinesOnly(on));
        bridge.outlineThickness = left.Slider("OUTLINE WIDTH", 1f, 5f, "", bridge, static (b, v) => b.OutlineThickness(v));
        // The distance sits in a group of its own, so that it hides with the switch.
        var group = ScreenKit.Child(page, DistanceGroupName);
        group.AddComponent<UIRect>().Stretch();
        var distance = new OptionRows(group, 50f, left.Next.Y);
        bridge.simplifiedDistanceSlider = distance.Slider("FROM DISTANCE", 0f, 100f, "", bridge, static (b, v) => b.SimplifyEnemiesDistance(v), ifMin: "ALL");
        bridge.simplifiedDistanceGroup = group;
        left.Items.AddRange(distance.Items);

        var right = new OptionRows(page, 670f);
        bridge.vudavAndGore = right.Toggle("BLOOD AND GORE", bridge, static (b, on) => b.VudavAndGoreOn(on));
        bridge.freezeGore = right.Toggle("GORE STAYS PUT", bridge, static (b, on) => b.FreezeGore(on));
        bridge.bloodstainChanceSlider = right.Slider("STAIN CHANCE", 0f, 100f, "%", bridge, static (b, v) => b.VudavStainChance(v), ifMin: "NONE");
        bridge.maxGoreSlider = right.Slider("GORE KEPT", 0f, 60f, "00", bridge, static (b, v) => b.maxGore(v), ifMin: "NONE");
        return OptionsScreen.Finish(page, left, right);
    }
}
