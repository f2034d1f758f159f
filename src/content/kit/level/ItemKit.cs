namespace Morvantic.Content;

/// <summary>
/// Things the player carries in the free hand and the altars they are set on: a skull on a plinth, and an
/// altar that opens its doors while the skull of its colour sits in it. Positions are room-local, floor top at y 0.
/// </summary>
public static class ItemKit
{
    const float PlinthHeight = 1.6f;

    /// <summary>A skull of <paramref name="template"/> waiting on a plinth at <paramref name="at"/>.</summary>
    public static ItemIdentifier Skull(Room room, Vector3 at, string template)
    {
        room.Platform(at + new Vector3(0f, PlinthHeight / 2f, 0f), new Vector3(1.6f, PlinthHeight, 1.6f));
        var skull = Obj.Instantiate(TemplateCatalog.Get(template), room.World(at + new Vector3(0f, PlinthHeight + 0.45f, 0f)), Quaternion.Identity, room.root.Transform);
        skull.name = template;
        return skull.GetComponent<ItemIdentifier>()!;
    }

    /// <summary>
    /// An altar on a plinth at <paramref name="at"/> that takes an item of <paramref name="accepts"/>; while it
    /// holds one it keeps <paramref name="doors"/> open, and their lights take its colour.
    /// </summary>
    public static ItemPlaceZone Altar(Room room, Vector3 at, ItemType accepts, params Door[] doors)
    {
        room.Platform(at + new Vector3(0f, PlinthHeight / 2f, 0f), new Vector3(2.4f, PlinthHeight, 2.4f))
            .Detail(at + new Vector3(0f, PlinthHeight + 0.03f, 0f), new Vector3(2.6f, 0.06f, 2.6f), ThemeSlot.Hazard);
        var altar = ItemTemplates.Socket(room.World(at + new Vector3(0f, PlinthHeight + 0.5f, 0f)), accepts, room.root.Transform);
        altar.GameObject.name = "Altar";
        altar.doors = [.. doors];
        return altar;
    }
}
