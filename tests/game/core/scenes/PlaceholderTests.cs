/*
 * Tests how a placeholder object is exchanged for a prefab found by its address. The constructor
 * registers a crate template under that address and creates the PrefabReplacer that does the
 * exchange. HandOver sits on both the placeholder and the crate and logs each WillReplace call in
 * a static list, which is cleared before each test because it outlives them.
 */
namespace Morvantic.Tests;

public sealed class HandOver : Behaviour, IPlaceholdableComponent
{
    public static readonly List<(HandOver who, GameObject old, GameObject replacement, bool self)> calls = [];

    public void WillReplace(GameObject oldObject, GameObject newObject, bool isSelfBeingReplaced) =>
        calls.Add((this, oldObject, newObject, isSelfBeingReplaced));
}

public sealed class PlaceholderTests : GameTest
{
    const string Address = "tests/crate";

    public PlaceholderTests()
    {
        HandOver.calls.Clear();
        AssetHelper.Register(Address, () =>
        {
            var crate = GameObject.Template("crate");
            crate.AddComponent<HandOver>();
            return crate;
        });
        new GameObject("replacer").AddComponent<PrefabReplacer>();
    }

    static PlaceholderPrefab InactivePlaceholder()
    {
        var go = new GameObject("placeholder");
        go.SetActive(false);
        go.AddComponent<HandOver>();
        var placeholder = go.AddComponent<PlaceholderPrefab>();
        placeholder.uniqueId = Address;
        return placeholder;
    }

    [Fact]
    public void A_placeholder_hands_over_to_its_replacement_and_goes()
    {
        var parent = new GameObject("room");
        var go = new GameObject("placeholder");
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.Position = new Vector3(4f, 0f, 2f);
        // Kept inactive until its components and uniqueId are in place, because activating it sets
        // off the exchange.
        go.SetActive(false);
        go.AddComponent<HandOver>();
        go.AddComponent<PlaceholderPrefab>().uniqueId = Address;
        go.SetActive(true);
        world.Frame(0.01f);

        Assert.False(go.Exists());
        var replacement = Assert.Single(parent.Transform.Children).GameObject;
        Assert.Equal(new Vector3(4f, 0f, 2f), replacement.Transform.Position);
        // The placeholder is told first, with true for being replaced itself, and then the new
        // crate, with false. Both are given the same pair of objects.
        Assert.Equal([true, false], HandOver.calls.Select(c => c.self));
        Assert.All(HandOver.calls, c => Assert.True(c.old == go && c.replacement == replacement));
        Assert.Same(replacement.GetComponent<HandOver>(), HandOver.calls[1].who);
    }

    [Fact]
    public void An_inactive_placeholder_is_not_swapped()
    {
        var placeholder = InactivePlaceholder();
        // The replacer is asked directly, so it has to turn the inactive placeholder down itself.
        PrefabReplacer.Instance!.ReplacePrefab(placeholder);
        world.Frame(0.01f);
        Assert.True(placeholder.GameObject.Exists());
        Assert.Empty(HandOver.calls);
    }
}
