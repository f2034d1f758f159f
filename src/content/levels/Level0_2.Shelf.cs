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
}
