/*
 * Checks what Obj.Instantiate carries into a clone: references, values, event listeners, enabled
 * state and pose, and how templates and instance ids behave around it. A test builds a small tree,
 * clones it and compares the two sides, often by reference, since a shared object and an equal
 * copy would otherwise look alike. Ids tell the two kinds of object apart: those living in a world
 * have positive ones, templates negative ones that use up none of the world's.
 */
namespace Morvantic.Engine.Tests;

public class CloneTests : WorldTest
{
    [Serializable]
    public sealed class Hook
    {
        public GameObject? target;
        public int count;
    }

    sealed class Wired : Behaviour
    {
        public GameObject? inside;
        public GameObject? outside;
        public List<Transform> parts = [];
        public Hook hook = new();
        public int hits;
        public int[] numbers = [1, 2];
        int privateCounter;
        /// <summary>
        /// Bump raises both private counters to 1 on the source. The clone then shows 0 for the
        /// plain one and 1 for this one, so private state starts afresh unless it is marked to be
        /// kept.
        /// </summary>
        [CloneKeep] int keptCounter;
        public int PrivateCounter => privateCounter;
        public int KeptCounter => keptCounter;
        public void Bump() => (privateCounter, keptCounter) = (privateCounter + 1, keptCounter + 1);
    }

    [Fact]
    public void A_clone_remaps_references_into_its_tree_and_keeps_those_outside()
    {
        // This local hides the inherited world within the method. It is the object outside the
        // cloned tree, so the clone must go on pointing at the very same one.
        var world = new GameObject("world thing");
        var root = new GameObject("Turret");
        var barrel = new GameObject("Barrel");
        barrel.Transform.SetParent(root.Transform);
        var w = root.AddComponent<Wired>();
        (w.inside, w.outside, w.hits) = (barrel, world, 3);
        w.parts.Add(barrel.Transform);
        w.hook.target = barrel;
        w.hook.count = 7;
        w.Bump();

        var copy = Obj.Instantiate(root);
        var cw = copy.GetComponent<Wired>()!;
        // Taken through the copied hierarchy rather than from the component, so the checks below
        // have an independent answer for where the references should lead.
        var copyBarrel = copy.Transform.GetChild(0).GameObject;

        Assert.Equal("Turret(Clone)", copy.name);
        Assert.Same(copyBarrel, cw.inside);
        Assert.Same(world, cw.outside);
        Assert.Same(copyBarrel.Transform, Assert.Single(cw.parts));
        Assert.NotSame(w.hook, cw.hook);
        Assert.Same(copyBarrel, cw.hook.target);
        Assert.Equal(7, cw.hook.count);
        Assert.Equal(3, cw.hits);
        Assert.NotSame(w.numbers, cw.numbers);
        Assert.Equal(0, cw.PrivateCounter);
        Assert.Equal(1, cw.KeptCounter);
    }

    [Fact]
    public void A_clone_of_a_disabled_behaviour_stays_disabled_and_keeps_its_pose()
    {
        var root = new GameObject("x");
        root.Transform.Position = new Vector3(1, 2, 3);
        root.AddComponent<Wired>().Enabled = false;
        // The pose passed in replaces the source's position, so the copy stands at (5, 0, 0) and
        // not at (1, 2, 3).
        var copy = Obj.Instantiate(root, new Vector3(5, 0, 0), Quaternion.Identity);
        Assert.False(copy.GetComponent<Wired>()!.Enabled);
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
        Assert.Contains(copy, this.world.Scenes.Active.Roots);
    }

    sealed class Switch : Behaviour
    {
        public SceneEvent onFlip = new();
        public int flips;
    }

    [Fact]
    public void A_cloned_event_calls_the_clone_and_run_time_listeners_stay_behind()
    {
        var root = new GameObject("lever");
        var s = root.AddComponent<Switch>();
        // This listener gets its target as an argument and captures nothing, so the clone's event
        // can pass the clone instead. The lambda below holds the local `heard` and is not carried
        // over.
        s.onFlip.Add(s, static t => t.flips++);
        var heard = 0;
        s.onFlip.AddListener(() => heard++);

        var copy = Obj.Instantiate(root).GetComponent<Switch>()!;
        copy.onFlip.Invoke();

        Assert.Equal((0, 1, 0), (s.flips, copy.flips, heard));
    }

    /// <summary>A template of an object with a child and a component, as content builds them.</summary>
    static GameObject Turret(string name)
    {
        var root = GameObject.Template(name);
        root.AddComponent<Wired>();
        GameObject.Template("Barrel").Transform.SetParent(root.Transform);
        return root;
    }

    /// <summary>The ids of a short play: an object made, a copy of a template, another object.</summary>
    static List<int> Ids(GameObject template, bool buildAnotherOnTheWay)
    {
        var first = new GameObject("first");
        // A template that a game builds on first use, and keeps, in whichever world first asks for it.
        if (buildAnotherOnTheWay) Turret("Late");
        var copy = Obj.Instantiate(template);
        var last = new GameObject("last").AddComponent<Wired>();
        // The two plays are compared place by place, so a single id used up by the late template
        // would shift the ones issued after it and fail the test.
        return [first.InstanceId, first.Transform.InstanceId, .. copy.GetComponentsInChildren<Component>().Select(c => c.InstanceId),
            copy.Transform.GetChild(0).GameObject.InstanceId, copy.InstanceId, last.GameObject.InstanceId, last.InstanceId];
    }

    [Fact]
    public void A_template_built_in_the_middle_of_a_run_leaves_the_ids_of_the_worlds_objects_as_they_would_be_without_it()
    {
        var template = Turret("Turret");
        var plain = Ids(template, buildAnotherOnTheWay: false);
        // Objects are created without naming a world, so the first one is disposed before the next
        // opens. The template outlives it and serves both plays.
        world.Dispose();
        using var next = new World(new WorldOptions { rethrow = true });

        var withTemplate = Ids(template, buildAnotherOnTheWay: true);

        Assert.Equal(plain, withTemplate);
        Assert.Equal(plain.Count, plain.Distinct().Count());
        Assert.All(plain, id => Assert.True(id > 0));
        Assert.All(template.GetComponentsInChildren<Component>(), c => Assert.True(c.InstanceId < 0));
    }

    [Fact]
    public void A_copy_made_into_a_template_while_it_is_built_is_part_of_it_and_comes_alive_only_with_its_copies()
    {
        var flash = GameObject.Template("Flash");
        flash.AddComponent<Wired>();
        var figure = GameObject.Template("Figure");
        var holder = GameObject.Template("Holder");
        holder.Transform.SetParent(figure.Transform);
        var idsBefore = world.InstanceIdsIssued;

        // Parenting the copy under part of a template makes it a template too: its components have
        // negative ids, the world issues none, and FindAll does not see it.
        var nested = Obj.Instantiate(flash, holder.Transform, worldPositionStays: false);

        Assert.True(nested.IsTemplate);
        Assert.Same(holder.Transform, nested.Transform.Parent);
        Assert.All(nested.components, c => Assert.True(c.InstanceId < 0));
        Assert.Equal(idsBefore, world.InstanceIdsIssued);
        Assert.Empty(Obj.FindAll<Wired>());

        var live = Obj.Instantiate(figure);
        var copied = Assert.Single(Obj.FindAll<Wired>());
        // Child 0 is the copied Holder and its child 0 the copied Flash, so the one live Wired
        // belongs to the figure's copy.
        Assert.Same(live.Transform.GetChild(0).GetChild(0), copied.Transform);
        Assert.All(live.GetComponentsInChildren<Component>(), c => Assert.True(c.InstanceId > 0));
    }
}
