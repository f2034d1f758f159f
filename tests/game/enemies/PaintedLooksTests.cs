namespace Morvantic.Tests;

/// <summary>The looks an enemy takes on, laid over its paint: the figure keeps its texture under each.</summary>
public sealed class PaintedLooksTests : GameTest
{
    const float Frame = 1f / 60f;

    public static TheoryData<string, bool, bool> Looks => new()
    {
        { EnemyTemplates.Swordsmachine, false, false },
        { EnemyTemplates.Swordsmachine, true, false },
        { EnemyTemplates.Swordsmachine, false, true },
        { EnemyTemplates.Virazore, true, true },
        { EnemyTemplates.Drone, true, false },
        { EnemyTemplates.MaliciousFace, false, true },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Enraged_or_simplified_a_figure_still_shows_its_painted_texture(string template, bool enraged, bool simplified)
    {
        var pen = new HuskPen();
        new GameObject("Options").AddComponent<OptionsManager>().simplifyEnemies = simplified;
        var enemy = pen.Spawn(template, 12f);
        // What wears the looks: the figure, not the charge it holds or a sword with looks of its own.
        var painted = enemy.GetComponentsInChildren<MeshRenderer>().Where(r => r.GetComponent<EnemySimplifier>() is not null)
            .Select(r => (r, texture: r.SharedMaterial!.mainTexture)).ToList();
        Assert.NotEmpty(painted);
        Assert.All(painted, p => Assert.NotNull(p.texture));
        for (var i = 0; i < 2; i++) world.Frame(Frame);
        foreach (var s in enemy.GetComponentsInChildren<EnemySimplifier>()) s.enraged = enraged;
        for (var i = 0; i < 2; i++) world.Frame(Frame);

        foreach (var (r, texture) in painted)
        {
            var shown = r.SharedMaterial!;
            Assert.Same(texture, shown.mainTexture);
            // Simplified it is drawn unlit in one colour; enraged it burns red; plain it is its own paint, lit.
            Assert.Equal(simplified, shown.unlit);
            if (enraged) Assert.True(shown.color.r > shown.color.g * 1.5f || shown.emission.r > 0f, $"{r.GameObject.name} shows {shown.name}");
            else if (!simplified) Assert.Equal(Color.White, shown.color);
        }
    }
}
