namespace Morvantic.Tests;

/// <summary>
/// The layer's map on each level's first wall: the arrow drops beside the name of the level the player is
/// in, settles there and blinks with a tick.
/// </summary>
public sealed class LayerMapTests
{
    [Theory]
    [InlineData(Level0_1.SceneName, 0, 1)]
    [InlineData(Level0_3.SceneName, 2, 3)]
    [InlineData(Level0_5.SceneName, 4, 5)]
    [InlineData(Level1_1.SceneName, 0, Level1_1.Mission)]
    public void The_arrow_drops_beside_this_levels_name_and_blinks_there_with_a_tick(string scene, int row, int mission)
    {
        using var game = Playtest.Start(scene);
        var map = Obj.FindAll<HellMap>().Single();
        var arrow = map.arrow!.Transform;
        var name = map.Transform.GetChild(row).Find("Name")!;
        Assert.Equal(GetMissionName.GetMission(mission), name.GetComponent<Label>()!.text);
        // Every name keeps to its one row, all at one size, however long the layer's longest.
        var labels = map.GetComponentsInChildren<Label>().ToList();
        Assert.All(labels, l => Assert.True(!l.wrap && l.fontSize == labels[0].fontSize
            && GameFont.Font.MeasureString(l.text, l.fontSize).X <= l.GetComponent<UIRect>()!.sizeDelta.X, $"\"{l.text}\" runs out of its row"));

        // Each time the arrow goes dark, the tick sounds.
        var (lit, darkenings, ticks) = (true, 0, 0);
        for (var i = 0; i < 120; i++)
        {
            game.Run(Playtest.FrameSeconds);
            var now = map.targetImage!.color.a > 0.5f;
            if (lit && !now)
            {
                darkenings++;
                if (map.aud!.IsPlaying) ticks++;
            }
            lit = now;
        }
        Assert.Equal(name.Position.Y, arrow.Position.Y, 0.05f);
        Assert.True(map.Transform.InverseTransformPoint(arrow.Position).X < map.Transform.InverseTransformPoint(name.Position).X, "the arrow is not left of the name");
        Assert.InRange(darkenings, 10, 16);
        Assert.Equal(darkenings, ticks);
    }

    [Fact]
    public void The_tutorial_has_no_map()
    {
        using var game = Playtest.Start(Tutorial.SceneName);
        Assert.Empty(Obj.FindAll<HellMap>(includeInactive: true));
    }
}
