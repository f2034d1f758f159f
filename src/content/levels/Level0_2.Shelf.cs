namespace Morvantic.Content;

public static partial class Level0_2
{
    public const string ShelfLampName = "Shelf lamp";

    /// <summary>
    /// The lamp that picks out the secret on the cold store's high shelf. It goes out when the orb is taken,
    /// though not when the store is rebuilt for a restart, which takes the orb down with it.
    /// </summary>
    static void ShelfLamp(Room store)
    {
        var lamp = KitObjects.Child(store.root.Transform, ShelfLampName, new Vector3(-18f, 16f, 21f));
        var light = lamp.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (ColdStore.accentLight, 10f, 1.4f);
        var orb = store.root.GetComponentInChildren<Bonus>(includeInactive: true)!;
        orb.GameObject.AddComponent<EventOnDestroy>().stuff.Add(lamp, static l => l.SetActive(false));
    }

    public const string FarShelfReturnName = "Far shelf return";

    /// <summary>
    /// The east shelf has no crate under it: a skull thrown up there drops back onto its plinth, so that the
    /// weighhouse door never waits on a climb the store does not offer.
    /// </summary>
    static void FarShelfReturn(Room store, ItemIdentifier skull)
    {
        var over = KitObjects.Trigger(store.root.Transform, FarShelfReturnName, new Vector3(store.size.X / 2f - 2f, ShelfHeight + 2f, 17f), new Vector3(4f, 4f, 18f));
        over.AddComponent<TeleportItem>().position = skull.Transform.Position;
    }

    public const string FailingTubeName = "Failing tube";

    /// <summary>
    /// A failing tube over the cold store's south aisle: it catches with a buzz and goes out again at uneven
    /// beats.
    /// </summary>
    static void FailingTube(Room store)
    {
        var tube = KitObjects.Child(store.root.Transform, FailingTubeName, new Vector3(0f, 19f, -21f));
        var glass = KitObjects.Child(tube.Transform, "Tube glass", Vector3.Zero);
        var look = glass.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder().Box(new Vector3(6f, 0.35f, 0.35f)).Build("Tube glass");
        look.sharedMaterials = [new Material("Lit", ColdStore.keyLight) { name = "Tube glass", emission = ColdStore.keyLight * 0.8f }];
        var light = tube.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (ColdStore.keyLight, 22f, 2.2f);
        var buzz = tube.AddComponent<AudioSource>();
        (buzz.clip, buzz.playOnAwake, buzz.spatialBlend, buzz.minDistance, buzz.volume) = (LevelSounds.LampBuzzSound, false, 1f, 4f, 0.45f);
        // The halo the tube had while it burnt steady was retired when it began to fail: it puts itself out.
        LookKit.Halo(tube.Transform, "Tube halo", ColdStore.keyLight, 5f).AddComponent<AmbientGlow>();
        var flicker = tube.AddComponent<Flicker>();
        (flicker.delay, flicker.timeRandomizer, flicker.intensityRandomizer, flicker.rangeRandomizer, flicker.stopAudio) = (0.35f, 0.3f, 0.8f, 3f, true);
    }
}
