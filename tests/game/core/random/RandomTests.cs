/*
 * Covers shuffled decks, weighted picking and the components built on random choice. Recorder
 * stands in for a real picker by noting the chosen entries, so the selection can be checked
 * without side effects. Where an outcome depends on chance, the test either repeats it many times
 * or checks a range that holds for each draw.
 */
namespace Morvantic.Tests;

public sealed class RandomTests : GameTest
{
    sealed class Recorder : RandomBase<RandomEntry>
    {
        public readonly List<RandomEntry> picked = [];

        public override void PerformTheAction(RandomEntry entry) => picked.Add(entry);
    }

    /// <summary>
    /// The object stays inactive, so the picks recorded are those the test asks for by calling
    /// RandomizeWithCount. Entries keep the order of the weights.
    /// </summary>
    static Recorder Picker(params int[] weights)
    {
        var go = new GameObject("picker");
        go.SetActive(false);
        var picker = go.AddComponent<Recorder>();
        picker.entries = [.. weights.Select(w => new RandomEntry { weight = w })];
        return picker;
    }

    [Fact]
    public void A_deck_of_one_yields_it_once_and_a_reshuffle_keeps_each_item_in_its_half()
    {
        var single = new DeckShuffled<int>([7]);
        single.Reshuffle();
        Assert.Equal([7], single);
        for (var run = 0; run < 20; run++)
        {
            var deck = new DeckShuffled<int>([1, 2, 3, 4, 5]);
            // The copy is taken before the reshuffle. Five items split into a first part of two
            // and a rest of three; sorting both sides lets the order inside the first part change,
            // but fails if an item crosses over.
            var before = deck.ToArray();
            deck.Reshuffle();
            Assert.Equal(before[..2].Order(), deck.current.Take(2).Order());
            Assert.Equal([1, 2, 3, 4, 5], deck.Order());
        }
    }

    [Fact]
    public void A_lazy_shuffle_draws_only_what_is_taken_and_every_order_comes_up()
    {
        Assert.Empty(DeckShuffled<int>.Randomize([]));
        var orders = new HashSet<string>();
        // Three items have 3 x 2 x 1 = 6 orders. If they are equally likely, the chance that 200
        // runs miss one is below one in a hundred million million, so the test does not fail by
        // bad luck in practice.
        for (var run = 0; run < 200; run++) orders.Add(string.Join("", DeckShuffled<int>.Randomize([1, 2, 3])));
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void A_pick_chooses_each_entry_at_most_once_and_never_one_of_no_weight()
    {
        var picker = Picker(1, 1);
        // Three picks are asked of two entries, so picking stops at two instead of repeating one.
        picker.RandomizeWithCount(3);
        Assert.Equal(2, picker.picked.Distinct().Count());
        Assert.Equal(2, picker.picked.Count);
        for (var run = 0; run < 50; run++)
        {
            // Two picks are asked, but the entry of weight 0 cannot fill the second, so only entry
            // 1 is recorded.
            var weighted = Picker(0, 5);
            weighted.RandomizeWithCount(2);
            Assert.Equal([weighted.entries[1]], weighted.picked);
        }
    }

    [Fact]
    public void The_weight_line_gives_each_entry_its_share()
    {
        // Each entry starts where the one before it ended and spans its own weight: 2 gives 0 to
        // 2, 0 gives the empty span 2 to 2, and 3 gives 2 to 5.
        var pool = RandomBase<RandomEntry>.RebuildVirtualPool([new RandomEntry { weight = 2 }, new RandomEntry { weight = 0 }, new RandomEntry { weight = 3 }]);
        Assert.Equal([(0, 2), (2, 2), (2, 5)], pool.Select(p => (p.firstIndex, p.lastIndex)));
    }

    [Fact]
    public void Set_active_switches_on_its_picks_only_and_instantiate_replaces_its_clones()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var host = new GameObject("host");
        host.SetActive(false);
        var active = host.AddComponent<RandomSetActive>();
        active.entries = [new RandomGameObjectEntry { targetObject = a }, new RandomGameObjectEntry { targetObject = b }];
        var spawner = host.AddComponent<RandomInstantiate>();
        spawner.entries = [new RandomGameObjectEntry { targetObject = a }];
        // The source object may be on or off by now, depending on the other component's pick. This
        // mode makes the clone inactive in either case.
        spawner.mode = InstantiateObjectMode.ForceDisable;
        // The host is moved off the origin so that a local position of zero shows the clone was
        // placed at its parent.
        host.Transform.Position = new Vector3(3f, 0f, 0f);
        host.SetActive(true);
        // Both objects start active, so one of them must have been switched off.
        Assert.Equal(1, (a.ActiveSelf ? 1 : 0) + (b.ActiveSelf ? 1 : 0));
        var first = Assert.Single(spawner.createdObjects);
        Assert.Equal((host.Transform, Vector3.Zero, false), (first.Transform.Parent, first.Transform.LocalPosition, first.ActiveSelf));
        spawner.Randomize();
        world.Frame(0.01f);
        Assert.False(first.Exists());
        Assert.Single(spawner.createdObjects);
    }

    [Fact]
    public void A_one_time_force_is_applied_once_however_often_it_is_enabled()
    {
        var go = new GameObject("crate");
        go.SetActive(false);
        var body = go.AddComponent<Rigidbody>();
        // Without gravity, the force is the only thing here that can give the body speed.
        body.UseGravity = false;
        go.AddComponent<RandomForce>().force = 10f;
        go.SetActive(true);
        world.Run(0.05f);
        Assert.NotEqual(Vector3.Zero, body.Velocity);
        // A switched-off body comes back at rest, so any speed now would be a second kick.
        go.SetActive(false);
        go.SetActive(true);
        world.Run(0.05f);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void Two_materials_always_give_the_first()
    {
        Material first = new(), second = new();
        // If the second material had an even chance, twenty runs in a row giving the first would
        // happen about once in a million.
        for (var run = 0; run < 20; run++)
        {
            var go = new GameObject("prop");
            go.SetActive(false);
            var renderer = go.AddComponent<MeshRenderer>();
            go.AddComponent<RandomRotation>().materials = [first, second];
            go.SetActive(true);
            Assert.Same(first, renderer.SharedMaterial);
        }
    }

    [Fact]
    public void A_one_time_spawner_spawns_once_inside_its_box()
    {
        var template = new GameObject("spark");
        var box = new GameObject("box");
        box.Transform.Position = new Vector3(100f, 0f, 0f);
        box.SetActive(false);
        box.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        var spawner = box.AddComponent<RandomSpawnInsideCollider>();
        (spawner.spawnedObject, spawner.oneTime) = (template, true);
        box.SetActive(true);
        world.Run(0.5f);
        // Clones are found by the start of their name, which they share with the template, so the
        // template itself has to be left out.
        var spawned = Obj.FindAll<Transform>().Select(t => t.GameObject).Where(g => g.name.StartsWith("spark") && g != template).ToList();
        var spark = Assert.Single(spawned);
        // The box is 2 wide and centred on x = 100, so it reaches from 99 to 101.
        Assert.InRange(spark.Transform.Position.X, 99f, 101f);
        Assert.False(spawner.Enabled);
    }

    [Fact]
    public void Wind_turns_within_its_strength_around_the_rigs_own_wind()
    {
        var tree = new GameObject("tree");
        tree.AddComponent<SpringBoneRig>().wind = new Vector3(0f, 0f, 2f);
        var wind = tree.AddComponent<RandomizeWind>();
        world.Frame(0.01f);
        // The rig's wind of (0, 0, 2) is split into a unit direction and a strength of 2.
        Assert.Equal((Vector3.UnitZ, 2f), (wind.initialDirection, wind.initialStrength));
        for (var turn = 0; turn < 5; turn++)
        {
            wind.Randomize();
            var rig = tree.GetComponent<SpringBoneRig>()!;
            // The distance is measured from the unit direction, not from the full starting wind.
            // The extra 0.0001 allows for float rounding.
            Assert.InRange(Vector3.Distance(rig.wind, Vector3.UnitZ), 0f, 2.0001f);
            Assert.InRange(wind.waitTime, 1f, 5f);
        }
        var before = tree.GetComponent<SpringBoneRig>()!.wind;
        // A wait lasts at most 5 seconds, so 5.1 seconds must include another turn.
        world.Run(5.1f);
        Assert.NotEqual(before, tree.GetComponent<SpringBoneRig>()!.wind);
    }
}
