namespace Morvantic.Content;

/// <summary>
/// The hidden switches and what they open: a switch on a pedestal pressed by stepping onto its plate, a lock
/// of lights beside a door that opens once every light glows, pillars of light that rise out of the floor
/// when the player walks in (waking pistons too), and a course of rings to race through against the clock.
/// Positions are room-local, floor top at y 0.
/// </summary>
public static class SwitchKit
{
    public const string RaceName = "Race";
    const float StudRadius = 0.7f;
    const float PlateSize = 3f;

    static readonly Material SwitchGlass = new("Lit", new Color(0.25f, 0.3f, 0.35f)) { name = "Switch glass", emission = new Color(0.35f, 0.85f, 1f) };
    static readonly Material LockGlass = new("Lit", new Color(0.3f, 0.25f, 0.2f)) { name = "Lock glass", emission = new Color(1f, 0.6f, 0.15f) };
    static readonly Material PillarLight = new("Lit", Color.White) { name = "Light pillar", unlit = true, blend = BlendMode.Additive, color = new Color(0.55f, 0.85f, 1f, 0.6f) };
    static readonly Material RingGlow = new("Lit", new Color(0.2f, 0.2f, 0.2f)) { name = "Race ring", emission = new Color(0.3f, 1f, 0.45f) * 2f };

    /// <summary>
    /// A switch kept in the progress under <paramref name="number"/> (from 1), on a pedestal at
    /// <paramref name="at"/>, pressed by stepping onto the plate before it, on its <paramref name="front"/> side.
    /// </summary>
    public static LimboSwitch Switch(Room room, Vector3 at, int number, Side front, bool save = true)
    {
        room.Platform(at + new Vector3(0f, 1.5f, 0f), new Vector3(2.4f, 3f, 2.4f), ThemeSlot.Trim)
            .Detail(at + new Vector3(0f, 3.1f, 0f), new Vector3(2.8f, 0.2f, 2.8f), ThemeSlot.Hazard, bevel: 0.05f);
        var go = Child(room.root.Transform, $"Switch {number}", at + new Vector3(0f, 3.5f, 0f));
        var renderer = Glass(go, new MeshBuilder().Cylinder(StudRadius, 0.6f, 10).Sphere(StudRadius * 0.8f, 10, 5, at: MeshBuilder.At(new Vector3(0f, 0.3f, 0f))).Build("Switch stud"), SwitchGlass);
        var clunk = go.AddComponent<AudioSource>();
        (clunk.clip, clunk.playOnAwake, clunk.spatialBlend, clunk.maxDistance) = (SwitchHallSounds.SwitchClunk.Wait(), false, 1f, 60f);
        var button = go.AddComponent<LimboSwitch>();
        (button.switchNumber, button.dontSave, button.mr) = (number, !save, renderer);

        var plateAt = at + front.Outward() * 3.2f;
        room.Detail(plateAt + new Vector3(0f, 0.05f, 0f), new Vector3(PlateSize, 0.1f, PlateSize), ThemeSlot.Glow);
        var plate = Volume(room, $"Switch {number} plate", plateAt + new Vector3(0f, 1.5f, 0f), new Vector3(PlateSize, 3f, PlateSize));
        var press = plate.AddComponent<ObjectActivator>();
        press.oneTime = true;
        press.events.onActivate.Add(button, static b => b.Pressed());
        return button;
    }

    /// <summary>
    /// A lock of one light for each switch, on the wall panel at <paramref name="at"/> facing
    /// <paramref name="front"/>; each light wakes a second after its switch is pressed, and all of them alight
    /// unlock <paramref name="door"/>. The lights of switches pressed before are lit at start, unless the lock waits
    /// on switches that are not <paramref name="saved"/>, which start dark every time.
    /// </summary>
    public static LimboSwitchLock Lock(Room room, Vector3 at, Side front, LimboSwitch[] switches, Door door, bool saved = true)
    {
        if (switches.Length > OpenLight.Length) throw new ArgumentOutOfRangeException(nameof(switches), "The progress keeps four switches.");
        var across = front.Along();
        var width = switches.Length * 2.2f + 1.2f;
        var panelSize = new Vector3(MathF.Abs(across.X) * width + MathF.Abs(front.Outward().X) * 0.6f, 3f, MathF.Abs(across.Z) * width + MathF.Abs(front.Outward().Z) * 0.6f);
        room.Detail(at, panelSize, ThemeSlot.Dark, bevel: 0.1f);
        var go = Child(room.root.Transform, "Switch lock", at);
        var doorLock = go.AddComponent<LimboSwitchLock>();
        doorLock.type = saved ? SwitchLockType.Limbo : SwitchLockType.None;
        doorLock.minimumOrderNumber = switches.Min(s => s.switchNumber) - 1;
        doorLock.locks = new MeshRenderer[switches.Length];
        for (var i = 0; i < switches.Length; i++)
        {
            var light = Child(go.Transform, $"Lock light {i + 1}", across * ((i - (switches.Length - 1) / 2f) * 2.2f) + front.Outward() * 0.35f);
            light.Transform.LocalRotation = MathX.LookRotation(front.Outward()) * MathX.Euler(90f, 0f, 0f);
            doorLock.locks[i] = Glass(light, new MeshBuilder().Cylinder(0.75f, 0.3f, 10).Build("Lock light"), LockGlass);
            var wake = light.AddComponent<AudioSource>();
            (wake.clip, wake.playOnAwake, wake.spatialBlend, wake.maxDistance) = (SwitchHallSounds.LockWake.Wait(), false, 1f, 50f);
            switches[i].onDelayedEffect.onActivate.Add(doorLock, OpenLight[i]);
        }
        door.locked = true;
        if (door.noPass.Exists()) door.noPass.SetActive(true);
        doorLock.onAllLocksOpen.onActivate.Add(door, static d => d.Unlock());
        return doorLock;
    }

    // What each switch calls on its lock, a light for each of the progress's four switch slots.
    static readonly Action<LimboSwitchLock>[] OpenLight = [static l => l.OpenLock(1), static l => l.OpenLock(2), static l => l.OpenLock(3), static l => l.OpenLock(4)];

    /// <summary>A pillar of light <paramref name="height"/> tall that waits flat in the floor until a trigger raises it.</summary>
    public static LightPillar Pillar(Room room, Vector3 at, float height, float speed)
    {
        room.Detail(at + new Vector3(0f, 0.1f, 0f), new Vector3(3.6f, 0.2f, 3.6f), ThemeSlot.Trim, bevel: 0.08f)
            .Detail(at + new Vector3(0f, 0.22f, 0f), new Vector3(2.6f, 0.06f, 2.6f), ThemeSlot.Glow);
        var go = Child(room.root.Transform, "Light pillar", at + new Vector3(0f, height / 2f, 0f));
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder().Cylinder(1f, height, 12).Cylinder(0.55f, height, 12).Build("Light pillar");
        renderer.sharedMaterials = [PillarLight];
        renderer.isStatic = false;
        foreach (var y in (ReadOnlySpan<float>)[-0.3f, 0.2f])
        {
            var lamp = Child(go.Transform, "Pillar light", new Vector3(0f, y * height, 0f)).AddComponent<Light>();
            (lamp.color, lamp.range, lamp.intensity) = (PillarLight.color.WithAlpha(1f), height * 0.9f, 2.2f);
        }
        var hum = go.AddComponent<AudioSource>();
        (hum.clip, hum.playOnAwake, hum.loop, hum.spatialBlend, hum.maxDistance, hum.volume) = (SwitchHallSounds.PillarHum.Wait(), true, true, 1f, 40f, 0.6f);
        var pillar = go.AddComponent<LightPillar>();
        pillar.speed = speed;
        return pillar;
    }

    /// <summary>A volume that, the first time the player walks in, raises <paramref name="pillars"/> and switches on <paramref name="pistons"/>.</summary>
    public static ScriptActivator Reveal(Room room, Vector3 centre, Vector3 size, LightPillar[] pillars, Piston[] pistons)
    {
        var script = Volume(room, "Reveal", centre, size).AddComponent<ScriptActivator>();
        (script.lightpillars, script.pistons) = (pillars, pistons);
        return script;
    }

    /// <summary>
    /// A race: stepping onto the glowing pad at <paramref name="start"/> starts the clock and shows the rings at
    /// <paramref name="rings"/> (each facing the next), which vanish as they are passed; the last stops the clock.
    /// </summary>
    public static RaceRingTracker RaceCourse(Room room, Vector3 start, Vector3[] rings, float radius)
    {
        room.Detail(start + new Vector3(0f, 0.05f, 0f), new Vector3(4f, 0.1f, 4f), ThemeSlot.Hazard)
            .Detail(start + new Vector3(0f, 0.12f, 0f), new Vector3(2.4f, 0.06f, 2.4f), ThemeSlot.Glow);
        var race = Child(room.root.Transform, RaceName, Vector3.Zero);
        var tracker = race.AddComponent<RaceRingTracker>();
        tracker.raceRingAmount = rings.Length;
        var chime = race.AddComponent<AudioSource>();
        (chime.clip, chime.playOnAwake) = (SwitchHallSounds.RingChime.Wait(), false);
        var look = new MeshBuilder().Torus(radius, 0.25f, 24, 6).Build("Race ring");
        for (var i = 0; i < rings.Length; i++)
        {
            var next = i + 1 < rings.Length ? rings[i + 1] : rings[i] + (rings[i] - (i > 0 ? rings[i - 1] : start));
            // A mark on the floor under each ring, so that the course reads before the race shows its rings.
            var under = rings[i] with { Y = 0.06f };
            room.Shape(ThemeSlot.Glow, b => b.Ring(radius * 0.6f, radius * 0.75f, 0.08f, 16, MeshBuilder.At(under)));
            var ring = Child(race.Transform, $"Ring {i + 1}", rings[i]);
            var heading = (next - rings[i]).Flat();
            // The torus lies flat; stood on edge, it faces along the course.
            ring.Transform.LocalRotation = MathX.LookRotation(heading.LengthSquared() > 0f ? heading : Vector3.UnitZ) * MathX.Euler(90f, 0f, 0f);
            var renderer = ring.AddComponent<MeshRenderer>();
            (renderer.mesh, renderer.sharedMaterials, renderer.isStatic) = (look, [RingGlow], false);
            var volume = ring.AddComponent<BoxCollider>();
            (volume.isTrigger, volume.Size) = (true, new Vector3(radius * 1.6f, 1.2f, radius * 1.6f));
            var pass = ring.AddComponent<ObjectActivator>();
            pass.oneTime = true;
            pass.events.onActivate.Add(tracker, static t => t.AddScore());
            pass.events.onActivate.Add(chime, static c => c.Play());
            pass.events.toDisActivateObjects = [ring];
        }
        race.SetActive(false);
        var pad = Volume(room, "Race start", start + new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 4f));
        var go = pad.AddComponent<ObjectActivator>();
        go.oneTime = true;
        go.events.toActivateObjects = [race];
        return tracker;
    }

    static GameObject Child(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = local;
        return go;
    }

    static GameObject Volume(Room room, string name, Vector3 centre, Vector3 size)
    {
        var go = Child(room.root.Transform, name, centre);
        var box = go.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, size);
        return go;
    }

    /// <summary>A glowing part whose glow its switch or lock drives; it starts dark.</summary>
    static MeshRenderer Glass(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.mesh, renderer.sharedMaterials, renderer.isStatic) = (mesh, [material], false);
        SwitchGlow.Apply(renderer, new MaterialPropertyBlock(), 0f);
        return renderer;
    }
}
