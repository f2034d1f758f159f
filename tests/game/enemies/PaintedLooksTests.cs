/*
 * Spawns enemies from their templates and reads the materials their renderers show once a look is
 * put on. The options object is made before the enemy, and a few frames run after each change
 * before anything is read, since the looks are taken up as the world runs. EnemySimplifier marks
 * the parts that matter: tests find them by it, set its enraged flag or read its
 * simplifiedMaterial. The buff test instead goes through EnemyIdentifier and looks for a
 * DoubleRender on each part.
 */
namespace Morvantic.Tests;

/// <summary>The looks an enemy takes on, laid over its paint: the figure keeps its texture under each.</summary>
public sealed class PaintedLooksTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Each row is a template, then whether it is enraged, then whether it is simplified; Virazore
    /// and Schism wear both at once.
    /// </summary>
    public static TheoryData<string, bool, bool> Looks => new()
    {
        { EnemyTemplates.Swordsmachine, false, false },
        { EnemyTemplates.Swordsmachine, true, false },
        { EnemyTemplates.Swordsmachine, false, true },
        { EnemyTemplates.Virazore, true, true },
        { EnemyTemplates.Drone, true, false },
        { EnemyTemplates.MaliciousFace, false, true },
        { EnemyTemplates.Filth, true, false },
        { EnemyTemplates.Stray, false, true },
        { EnemyTemplates.Schism, true, true },
        { EnemyTemplates.Soldier, true, false },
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
        // Assert.All passes on an empty list, so without this a figure with no marked renderers
        // would pass unchecked.
        Assert.NotEmpty(painted);
        Assert.All(painted, p => Assert.NotNull(p.texture));
        for (var i = 0; i < 2; i++) world.Frame(Frame);
        // Set only after the plain or simplified look has had two frames, so rage is laid over a
        // look already worn.
        foreach (var s in enemy.GetComponentsInChildren<EnemySimplifier>()) s.enraged = enraged;
        for (var i = 0; i < 2; i++) world.Frame(Frame);

        foreach (var (r, texture) in painted)
        {
            // Read afresh, because a look may put another material on the renderer. That material
            // must still carry the very texture object noted before the change.
            var shown = r.SharedMaterial!;
            Assert.Same(texture, shown.mainTexture);
            // Simplified it is drawn unlit in one colour; enraged it burns red; plain it is its own paint, lit.
            Assert.Equal(simplified, shown.unlit);
            // Red shows either in the colour or as a glow: a colour with r 1 and g 0.5 passes, as
            // 1 is over 0.75, and a white one passes only if its emission has some red.
            if (enraged) Assert.True(shown.color.r > shown.color.g * 1.5f || shown.emission.r > 0f, $"{r.GameObject.name} shows {shown.name}");
            else if (!simplified) Assert.Equal(Color.White, shown.color);
        }
    }

    public static TheoryData<string> Husks => [EnemyTemplates.Filth, EnemyTemplates.Stray, EnemyTemplates.Schism, EnemyTemplates.Soldier];

    [Theory]
    [MemberData(nameof(Husks))]
    public void A_buffed_husk_glows_on_every_part_until_the_buff_ends(string template)
    {
        var pen = new HuskPen();
        new GameObject("Options").AddComponent<OptionsManager>();
        var husk = pen.Spawn(template, 12f);
        var parts = husk.GetComponentsInChildren<EnemySimplifier>();
        Assert.NotEmpty(parts);
        world.Frame(Frame);
        var eid = husk.GetComponent<EnemyIdentifier>()!;
        eid.DamageBuff();
        for (var i = 0; i < 2; i++) world.Frame(Frame);
        // The parts were listed before the buff, so one that fails to get its DoubleRender is
        // caught, and the same list shows below that each has lost it.
        Assert.All(parts, p => Assert.NotNull(p.GetComponent<DoubleRender>()));
        eid.DamageUnbuff();
        for (var i = 0; i < 2; i++) world.Frame(Frame);
        Assert.All(parts, p => Assert.Null(p.GetComponent<DoubleRender>()));
    }

    [Fact]
    public void Simplified_husks_of_a_kind_share_their_look_and_each_kind_wears_its_own_colour()
    {
        var pen = new HuskPen();
        new GameObject("Options").AddComponent<OptionsManager>().simplifyEnemies = true;
        var colours = new GameObject("Colours").AddComponent<ColorBlindSettings>();
        var filths = new[] { pen.Spawn(EnemyTemplates.Filth, 10f), pen.Spawn(EnemyTemplates.Filth, 14f) };
        var stray = pen.Spawn(EnemyTemplates.Stray, 18f);
        for (var i = 0; i < 2; i++) world.Frame(Frame);

        // Flattens the materials of an enemy's marked renderers into one array in renderer order,
        // so two husks of a kind can be compared slot by slot.
        static Material[] Shown(GameObject enemy) => [.. enemy.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.GetComponent<EnemySimplifier>() is not null).SelectMany(r => r.sharedMaterials).Select(m => m!)];
        // The same materials, not equal copies: the drawing batches a crowd only by its materials' identity.
        Assert.Equal(Shown(filths[0]), Shown(filths[1]));
        var filth = filths[0].GetComponentInChildren<EnemySimplifier>()!.simplifiedMaterial!;
        var strays = stray.GetComponentInChildren<EnemySimplifier>()!.simplifiedMaterial!;
        Assert.Equal(colours.GetEnemyColor(EnemyType.Filth), filth.color);
        Assert.Equal(colours.GetEnemyColor(EnemyType.Stray), strays.color);
        // The two checks above would also hold if the settings gave both kinds one colour, so the
        // difference is checked by itself.
        Assert.NotEqual(filth.color, strays.color);
    }

    [Theory]
    [InlineData(EnemyTemplates.Mass)]
    [InlineData(EnemyTemplates.Gutterman)]
    public void A_kind_with_no_colour_to_choose_is_simplified_in_its_own_and_never_drawn_black(string kind)
    {
        var pen = new HuskPen();
        new GameObject("Options").AddComponent<OptionsManager>().simplifyEnemies = true;
        new GameObject("Colours").AddComponent<ColorBlindSettings>();
        var enemy = pen.Spawn(kind, 12f);
        for (var i = 0; i < 2; i++) world.Frame(Frame);
        // One colour for each marked part, with repeats dropped. The check for an empty list
        // matters here too, as a list without parts has no black in it.
        var shown = enemy.GetComponentsInChildren<EnemySimplifier>().Select(s => s.simplifiedMaterial!.color).Distinct().ToList();
        Assert.NotEmpty(shown);
        Assert.DoesNotContain(Color.Black, shown);
    }
}
