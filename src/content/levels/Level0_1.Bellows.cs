namespace Morvantic.Content;

public static partial class Level0_1
{
    /// <summary>The foundry's bellows along its south wall, foundry-local, and the seconds of one stroke.</summary>
    public static readonly Vector3[] BellowsAt = [new(-12f, 0f, -35f), new(0f, 0f, -35f), new(12f, 0f, -35f)];
    public const float StrokeSeconds = 2.4f;
    public const string BlastName = "Blast";

    /// <summary>The clip events of a stroke: the blast flares as the board comes down, and dies a little after.</summary>
    public const int FlareEvent = 1, DieEvent = 2;

    static readonly Color Leather = new(0.32f, 0.18f, 0.1f);
    static readonly Color Blast = new(1f, 0.55f, 0.15f);

    static readonly Lazy<AnimatorController> BellowsController = new(() =>
    {
        var c = new AnimatorController("Bellows");
        var half = StrokeSeconds / 2f;
        var clip = new AnimationClip("Pump", StrokeSeconds, loop: true)
            .Turn("Board", (0f, new Vector3(-16f, 0f, 0f)), (half, Vector3.Zero), (StrokeSeconds, new Vector3(-16f, 0f, 0f)))
            .Scale("Bag", (0f, Vector3.One), (half, new Vector3(1f, 0.35f, 1f)), (StrokeSeconds, Vector3.One))
            .Event(half, nameof(AnimationEventRelay.TriggerTheEvent))
            .Event(half, nameof(AnimationEventToMorvanticEvent.ToMorvanticEvent), FlareEvent)
            .Event(half + 0.4f, nameof(AnimationEventToMorvanticEvent.ToMorvanticEvent), DieEvent);
        c.Base.DefaultState = c.Base.AddState("Pump", clip);
        return c;
    });

    /// <summary>
    /// The foundry's bellows: leather bags under hinged boards that pump the crucible's fire, each a little
    /// out of step with its neighbours. As a board comes down the nozzle breathes out with a roar and a flare.
    /// </summary>
    static void Bellows(Room foundry)
    {
        foreach (var at in BellowsAt)
        {
            foundry.Solid(at + new Vector3(0f, 0.5f, 0f), new Vector3(4.4f, 1f, 3.4f), ThemeSlot.Trim, Tags.Floor, "Bellows base")
                .Detail(at + new Vector3(0f, 1.2f, 2.4f), new Vector3(0.8f, 0.8f, 1.6f), ThemeSlot.Dark);
            var bellows = KitObjects.Child(foundry.root.Transform, "Bellows", at + new Vector3(0f, 1f, 0f));
            var bag = KitObjects.Child(bellows.Transform, "Bag", Vector3.Zero);
            Look(KitObjects.Child(bag.Transform, "Leather", new Vector3(0f, 0.9f, 0f)), new MeshBuilder().BevelBox(new Vector3(3.6f, 1.8f, 2.8f), 0.3f), new Material("Lit", Leather) { name = "Bellows leather" });
            // The board is hinged at its back edge, so that it swings down over the bag.
            var board = KitObjects.Child(bellows.Transform, "Board", new Vector3(0f, 1.9f, -1.6f));
            Look(board, new MeshBuilder().BevelBox(new Vector3(4.2f, 0.3f, 3.4f), 0.08f, MeshBuilder.At(new Vector3(0f, 0f, 1.7f))), Themes.Furnace[ThemeSlot.Trim]);

            var blast = KitObjects.Child(bellows.Transform, BlastName, new Vector3(0f, 0.2f, 3.4f));
            var light = blast.AddComponent<Light>();
            (light.color, light.range, light.intensity) = (Blast, 9f, 2.4f);
            Look(blast, new MeshBuilder().Sphere(0.45f, 8, 6), new Material("Lit", Blast) { name = "Bellows blast", unlit = true, emission = Blast * 2.5f });
            blast.SetActive(false);

            var roar = bellows.AddComponent<AudioSource>();
            (roar.clip, roar.playOnAwake, roar.spatialBlend, roar.minDistance, roar.pitch, roar.volume) = (EnemySounds.ClawSwing.Wait(), false, 1f, 6f, 0.45f, 0.7f);
            bellows.AddComponent<AnimationEventRelay>().onEvent.Add(roar, static s => s.Play());
            var flare = bellows.AddComponent<AnimationEventToMorvanticEvent>();
            (flare.eventNumber, flare.onEvent.toActivateObjects) = (FlareEvent, [blast]);
            var die = bellows.AddComponent<AnimationEventToMorvanticEvent>();
            (die.eventNumber, die.onEvent.toDisActivateObjects) = (DieEvent, [blast]);
            bellows.AddComponent<Animator>().Controller = BellowsController.Value;
            bellows.AddComponent<AnimationSpeedRandomizer>().randomizePlaybackPosition = true;
        }
    }

    static void Look(GameObject go, MeshBuilder mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.mesh, renderer.sharedMaterials, renderer.isStatic) = (mesh.Build(go.name), [material], false);
    }
}
