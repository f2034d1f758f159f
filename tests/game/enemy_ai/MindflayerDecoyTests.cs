/*
 * Checks how a MindflayerDecoy fades its materials and then destroys its object, on a hand-built
 * root with two child renderers. Decoy adds the component after the renderers and sets its fields
 * before a frame runs, so the figure is complete when the fade begins. The tests then step the
 * world and read the alpha from the renderers or from decoy.mats.
 */
namespace Morvantic.Tests;

/// <summary>The fading after-image, on a figure of two renderers.</summary>
public sealed class MindflayerDecoyTests : GameTest
{
    const float Frame = 1f / 60f;

    static MindflayerDecoy Decoy(float alpha, float fadeOverride, bool enraged = false, Material? enrage = null, bool bare = false)
    {
        var root = new GameObject("Decoy");
        if (!bare)
            foreach (var name in (string[])["Body", "Tentacle"])
            {
                var part = new GameObject(name);
                part.Transform.SetParent(root.Transform, false);
                part.AddComponent<MeshRenderer>().sharedMaterials = [new Material("Lit", Color.White.WithAlpha(alpha)) { name = name }];
            }
        var decoy = root.AddComponent<MindflayerDecoy>();
        (decoy.fadeOverride, decoy.enraged, decoy.enrageMaterial) = (fadeOverride, enraged, enrage);
        return decoy;
    }

    /// <summary>
    /// The fade takes one alpha a second, so the starting alpha is also the life in seconds. An
    /// override above 0 replaces the material's own alpha, up or down: 1 with 0.5 lives half a
    /// second, 0.3 with 1 a whole one, and 0.8 with 0 keeps its 0.8.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.8f, 0f, 0.8f)]
    [InlineData(0.3f, 1f, 1f)]
    public void It_fades_from_its_starting_alpha_at_its_speed_and_then_is_gone(float alpha, float fadeOverride, float life)
    {
        var decoy = Decoy(alpha, fadeOverride);
        var go = decoy.GameObject;
        world.Frame(Frame);
        var seen = decoy.GetComponentsInChildren<Renderer>().Select(r => r.SharedMaterial!.color.a).ToList();
        Assert.All(seen, a => Assert.Equal(life, a, 0.05f));
        // Stops about a tenth of a second early. For a life of 0.5 that leaves 0.5 - 0.017 - 0.4,
        // about 0.08 alpha, inside the range checked below.
        world.Run(life - 0.1f);
        Assert.True(go.Exists(), "it went before its alpha ran out");
        Assert.All(decoy.mats, m => Assert.InRange(m.color.a, 0.01f, 0.15f));
        world.Run(0.2f);
        Assert.False(go.Exists());
    }

    [Fact]
    public void One_that_starts_fully_clear_or_holds_no_material_never_fades_and_stays()
    {
        var clear = Decoy(0f, 0f);
        var bare = Decoy(1f, 0.5f, bare: true);
        world.Run(3f);
        Assert.True(clear.GameObject.Exists());
        Assert.True(bare.GameObject.Exists());
    }

    [Fact]
    public void An_enraged_one_wears_the_enrage_material_and_fades_it()
    {
        var red = new Material("Lit", Color.Hex(0xFF2020)) { name = "Enraged" };
        var decoy = Decoy(1f, 0.6f, enraged: true, enrage: red);
        world.Frame(Frame);
        Assert.All(decoy.GetComponentsInChildren<Renderer>(), r => Assert.StartsWith("Enraged", r.SharedMaterial!.name, StringComparison.Ordinal));
        // The material handed in must keep its full alpha: the decoy fades copies, or every user
        // of that material would fade with it.
        Assert.Equal(1f, red.color.a);
        Assert.All(decoy.mats, m => Assert.True(m.color.a < 0.61f));
    }
}
