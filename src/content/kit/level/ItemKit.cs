namespace Morvantic.Content;

/// <summary>
/// Things the player carries in the free hand and the places they are set on: a skull or the soap on a
/// plinth, an altar that opens its doors while the skull of its colour sits in it, and a brazier that flares
/// up when one is thrown in, and a book on a lectern. Positions are room-local, floor top at y 0.
/// </summary>
public static class ItemKit
{
    const float PlinthHeight = 1.6f;
    const float DaisHeight = 0.4f;

    /// <summary>An item of <paramref name="template"/> (a skull, the soap) waiting on a plinth at <paramref name="at"/>, turned <paramref name="yaw"/> degrees.</summary>
    public static ItemIdentifier OnPlinth(Room room, Vector3 at, string template, float yaw = 0f)
    {
        room.Platform(at + new Vector3(0f, PlinthHeight / 2f, 0f), new Vector3(1.6f, PlinthHeight, 1.6f));
        var skull = Obj.Instantiate(TemplateCatalog.Get(template), room.World(at + new Vector3(0f, PlinthHeight + 0.45f, 0f)), MathX.Euler(0f, yaw, 0f), room.root.Transform);
        skull.name = template;
        return skull.GetComponent<ItemIdentifier>()!;
    }

    /// <summary>The name of the lamp over a lectern, which burns while the player stands at it.</summary>
    public const string ReadingLampName = "Reading lamp";

    static readonly Color ReadingLight = Color.Hex(0xFFD89A);

    /// <summary>A lectern at <paramref name="at"/> with a book on it, to be taken in the hand and read; a lamp over it burns while the player stands at it.</summary>
    public static Readable Lectern(Room room, Vector3 at, string name, string content)
    {
        room.Platform(at + new Vector3(0f, 0.6f, 0f), new Vector3(2.4f, 1.2f, 1.8f));
        var lamp = KitObjects.Child(room.root.Transform, ReadingLampName, at + new Vector3(0f, 4f, 0f));
        var light = lamp.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (ReadingLight, 7f, 1.6f);
        lamp.SetActive(false);
        var near = KitObjects.Trigger(room.root.Transform, "Lectern reach", at + new Vector3(0f, 2f, 0f), new Vector3(7f, 4f, 7f));
        near.Layer = Layers.PlayerZone;
        var stay = near.AddComponent<ObjectActivatorStay>();
        (stay.toActivate, stay.disableOnExit) = ([lamp], true);
        var book = Obj.Instantiate(TemplateCatalog.Get(ItemTemplates.Book), room.World(at + new Vector3(0f, 1.35f, 0f)), MathX.Euler(0f, 90f, 0f), room.root.Transform);
        book.name = name;
        var readable = book.GetComponent<Readable>()!;
        readable.content = content;
        return readable;
    }

    /// <summary>
    /// An altar on a plinth at <paramref name="at"/> that takes an item of <paramref name="accepts"/>; while it
    /// holds one it keeps <paramref name="doors"/> open, and their lights take its colour.
    /// </summary>
    public static ItemPlaceZone Altar(Room room, Vector3 at, ItemType accepts, params Door[] doors)
    {
        // A low dais with a glowing rim, so that the altar reads as the place the skull belongs from across the room.
        room.Platform(at + new Vector3(0f, DaisHeight / 2f, 0f), new Vector3(5f, DaisHeight, 5f), ThemeSlot.Trim)
            .Detail(at + new Vector3(0f, DaisHeight + 0.02f, 0f), new Vector3(4.2f, 0.04f, 4.2f), ThemeSlot.Glow)
            .Platform(at + new Vector3(0f, PlinthHeight / 2f, 0f), new Vector3(2.4f, PlinthHeight, 2.4f))
            .Detail(at + new Vector3(0f, PlinthHeight + 0.03f, 0f), new Vector3(2.6f, 0.06f, 2.6f), ThemeSlot.Hazard);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            room.Detail(at + new Vector3(side * 2.1f, DaisHeight + 1.6f, -2.1f), new Vector3(0.4f, 3.2f, 0.4f), ThemeSlot.Pillar, bevel: 0.08f)
                .Detail(at + new Vector3(side * 2.1f, DaisHeight + 3.35f, -2.1f), new Vector3(0.6f, 0.3f, 0.6f), ThemeSlot.Glow);
        room.Lamp(at + new Vector3(0f, 4f, 0f), ItemTemplates.GlowOf(accepts), 9f, 1.2f);
        var altar = ItemTemplates.Socket(room.World(at + new Vector3(0f, PlinthHeight + 0.5f, 0f)), accepts, room.root.Transform);
        altar.GameObject.name = "Altar";
        altar.doors = [.. doors];
        return altar;
    }

    /// <summary>The skull laughs each time it is set on <paramref name="altar"/>.</summary>
    public static void LaughsOn(this ItemIdentifier skull, ItemPlaceZone altar) =>
        OnPlaced(altar, "Laugh cue", skull.GetComponent<LaughingSkull>()!, static s => s.PlayAudio());

    /// <summary>
    /// The hint that tells how to open <paramref name="altar"/>'s doors goes as soon as its item is set there, and
    /// is there again for whoever takes the item back off.
    /// </summary>
    public static HudMessage UntilPlaced(this HudMessage hint, ItemPlaceZone altar)
    {
        altar.deactivateOnSuccess = [.. altar.deactivateOnSuccess, hint.GameObject];
        OnPlaced(altar, "Hint done", hint, static h =>
        {
            if (h.activated) h.Done();
        });
        return hint;
    }

    /// <summary>Runs <paramref name="call"/> on <paramref name="target"/> each time an item is set on <paramref name="altar"/>.</summary>
    static void OnPlaced<T>(ItemPlaceZone altar, string name, T target, Action<T> call) where T : Component
    {
        var cue = KitObjects.Child(altar.Transform, name, Vector3.Zero);
        cue.SetActive(false);
        cue.AddComponent<ComponentEvents>().onEnable.Add(target, call);
        altar.activateOnSuccess = [.. altar.activateOnSuccess, cue];
    }

    /// <summary>
    /// A brazier at <paramref name="at"/> that flares up in <paramref name="colour"/> the first time an item of
    /// <paramref name="accepts"/> is dropped or thrown into it.
    /// </summary>
    public static ItemTrigger Brazier(Room room, Vector3 at, ItemType accepts, Color colour)
    {
        const float rim = 1.6f;
        room.Detail(at + new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 1f, 1.2f), ThemeSlot.Pillar, bevel: 0.1f)
            .Shape(ThemeSlot.Trim, b => b.Ring(rim - 0.3f, rim, 1f, 12, MeshBuilder.At(at + new Vector3(0f, 1.5f, 0f))))
            .Detail(at + new Vector3(0f, 1.05f, 0f), new Vector3(2.2f, 0.1f, 2.2f), ThemeSlot.Dark);
        room.Collider(at + new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 1f, 1.2f), Tags.Wall, "Brazier stand");
        room.Collider(at + new Vector3(0f, 1.05f, 0f), new Vector3(2.4f, 0.1f, 2.4f), Tags.Floor, "Brazier bowl");
        var bowl = KitObjects.Trigger(room.root.Transform, "Brazier", at + new Vector3(0f, 1.8f, 0f), new Vector3(rim * 1.8f, 1.4f, rim * 1.8f));
        var trigger = bowl.AddComponent<ItemTrigger>();
        (trigger.targetType, trigger.oneTime) = (accepts, true);
        var flame = KitObjects.Child(bowl.Transform, "Brazier flame", new Vector3(0f, 0.6f, 0f));
        var light = flame.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (colour, 14f, 3f);
        var sparks = flame.AddComponent<ParticleSystem>();
        (sparks.rateOverTime, sparks.startSpeed, sparks.startLifetime, sparks.startSize) = (50f, new FloatRange(1f, 3f), 0.8f, 0.25f);
        (sparks.startColor, sparks.simulationSpace, sparks.looping, sparks.gravityModifier) = (colour, ParticleSimulationSpace.World, true, -0.3f);
        sparks.shape.angle = 20f;
        sparks.startSize = new FloatRange(0.5f, 0.9f);
        sparks.sizeOverLifetime = FloatCurve.Line(1f, 0.3f);
        sparks.colorOverLifetime = new Gradient((0f, Color.White), (0.35f, Color.White), (1f, Color.White.WithAlpha(0f)));
        flame.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        ParticleSprites.Look(flame.AddComponent<ParticleRenderer>(), "Brazier flame", ParticleSprite.Flame, BlendMode.Additive);
        flame.SetActive(false);
        trigger.onEvent = new MorvanticEvent { toActivateObjects = [flame] };
        return trigger;
    }
}
