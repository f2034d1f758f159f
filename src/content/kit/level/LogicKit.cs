using Logic;

namespace Morvantic.Content;

/// <summary>
/// The level's scripting, placed as things the player sees: pads that write map variables as they are
/// stepped on, beacons and shutters that follow a variable, hints that speak as the player walks in, and
/// the place or the kills that meet the level's challenge. Positions are room-local, floor top at y 0.
/// </summary>
public static class LogicKit
{
    const float PadRadius = 1.6f;
    const float BeaconHeight = 4f;
    const float FlagPost = 6f;

    static readonly Color PadGold = Color.Hex(0xFFB830);
    static readonly Color PadViolet = Color.Hex(0xB070FF);
    static readonly Color PostGrey = Color.Hex(0x5A6068);
    static readonly Color Unlit = Color.Hex(0x2A2E34);
    static readonly Color ShutterRed = Color.Hex(0xFF3A2A);

    /// <summary>A pad that adds <paramref name="add"/> to the int <paramref name="variable"/> each time the player steps on.</summary>
    public static MapIntSetter CounterPad(Room room, Vector3 at, string variable, int add = 1)
    {
        var setter = Pad(room, "Counter pad", at, PadGold).AddComponent<MapIntSetter>();
        (setter.variableName, setter.inputType, setter.number, setter.setOnEnable) = (variable, IntInputType.AddNumber, add, false);
        setter.GetComponent<ObjectActivator>()!.events.onActivate.Add(setter, static s => s.SetVar());
        return setter;
    }

    /// <summary>A plate of <paramref name="size"/> that adds <paramref name="add"/> to the float <paramref name="variable"/> each time the player steps on.</summary>
    public static MapFloatSetter WeighPlate(Room room, Vector3 centre, Vector3 size, string variable, float add)
    {
        var go = Volume(room, "Weigh plate", centre, size);
        go.AddComponent<ObjectActivator>();
        var setter = go.AddComponent<MapFloatSetter>();
        (setter.variableName, setter.inputType, setter.number, setter.setOnEnable) = (variable, FloatInputType.AddNumber, add, false);
        go.GetComponent<ObjectActivator>()!.events.onActivate.Add(setter, static s => s.SetVar());
        return setter;
    }

    /// <summary>A pad that sets the bool <paramref name="variable"/> to <paramref name="value"/> when the player steps on.</summary>
    public static MapBoolSetter SwitchPad(Room room, Vector3 at, string variable, bool value = true)
    {
        var setter = Pad(room, "Switch pad", at, PadViolet).AddComponent<MapBoolSetter>();
        (setter.variableName, setter.inputType, setter.value, setter.setOnEnable) = (variable, BoolInputType.Set, value, false);
        setter.GetComponent<ObjectActivator>()!.events.onActivate.Add(setter, static s => s.SetVar());
        return setter;
    }

    /// <summary>A post whose lamp burns while the int <paramref name="variable"/> meets <paramref name="mode"/> against <paramref name="target"/>.</summary>
    public static MapIntWatcher Beacon(Room room, Vector3 at, string variable, IntWatchMode mode, int target, Color colour)
    {
        var (post, flame) = Post(room, at, colour);
        var watcher = post.AddComponent<MapIntWatcher>();
        (watcher.variableName, watcher.watchMode, watcher.targetValue) = (variable, mode, target);
        watcher.onConditionMet.toActivateObjects = [flame];
        return watcher;
    }

    /// <summary>A post whose lamp burns once the float <paramref name="variable"/> meets <paramref name="mode"/> against <paramref name="target"/>.</summary>
    public static MapFloatWatcher Beacon(Room room, Vector3 at, string variable, FloatWatchMode mode, float target, Color colour)
    {
        var (post, flame) = Post(room, at, colour);
        var watcher = post.AddComponent<MapFloatWatcher>();
        (watcher.variableName, watcher.watchMode, watcher.targetValue) = (variable, mode, target);
        watcher.onConditionMet.toActivateObjects = [flame];
        return watcher;
    }

    /// <summary>A post whose lamp burns while the bool <paramref name="variable"/> is true.</summary>
    public static MapBoolWatcher Beacon(Room room, Vector3 at, string variable, Color colour)
    {
        var (post, flame) = Post(room, at, colour);
        var watcher = post.AddComponent<MapBoolWatcher>();
        (watcher.variableName, watcher.watchMode) = (variable, BoolWatchMode.IsTrue);
        watcher.onConditionMet.toActivateObjects = [flame];
        return watcher;
    }

    /// <summary>
    /// A screen of red bars of <paramref name="size"/> that stands in the way until the int
    /// <paramref name="variable"/> exceeds <paramref name="above"/>, and stands again if it falls back.
    /// </summary>
    public static MapIntWatcher Shutter(Room room, Vector3 centre, Vector3 size, string variable, int above)
    {
        var holder = KitObjects.Child(room.root.Transform, "Shutter", centre);
        var bars = KitObjects.Child(holder.Transform, "Shutter bars", Vector3.Zero);
        bars.Layer = Layers.Environment;
        bars.tag = Tags.Wall;
        bars.AddComponent<BoxCollider>().Size = size;
        var look = new MeshBuilder();
        var across = size.X >= size.Z;
        var span = across ? size.X : size.Z;
        var count = Math.Max(2, (int)(span / 0.8f));
        for (var i = 0; i < count; i++)
        {
            var t = -span / 2f + span * (i + 0.5f) / count;
            look.Box(new Vector3(0.18f, size.Y, 0.18f), MeshBuilder.At(across ? new Vector3(t, 0f, 0f) : new Vector3(0f, 0f, t)), ShutterRed);
        }
        var renderer = bars.AddComponent<MeshRenderer>();
        renderer.mesh = look.Build("Shutter bars");
        renderer.sharedMaterials = [new Material("Lit", ShutterRed) { name = "Shutter bars", unlit = true, emission = ShutterRed * 1.4f }];
        var watcher = holder.AddComponent<MapIntWatcher>();
        (watcher.variableName, watcher.watchMode, watcher.targetValue) = (variable, IntWatchMode.GreaterThan, above);
        watcher.onConditionMet.toDisActivateObjects = [bars];
        return watcher;
    }

    /// <summary>
    /// A hint in the HUD while the player stands in the volume of <paramref name="size"/> at <paramref name="centre"/>;
    /// with <paramref name="action"/>, the key bound to that action stands between <paramref name="message"/> and <paramref name="after"/>.
    /// With <paramref name="untilFinished"/>, a player who has finished the level once is not told again.
    /// </summary>
    public static HudMessage Hint(Room room, Vector3 centre, Vector3 size, string message, string action = "", string after = "", bool untilFinished = false)
    {
        var go = Volume(room, "Hint", centre, size);
        go.Layer = Layers.PlayerZone;
        var hint = go.AddComponent<HudMessage>();
        (hint.message, hint.input, hint.message2, hint.deactiveOnTriggerExit, hint.notOneTime) = (message, action, after, true, true);
        if (untilFinished) go.AddComponent<CheckLevelRank>().onSuccess = new MorvanticEvent { toDisActivateObjects = [go] };
        return hint;
    }

    /// <summary>The hint goes as soon as the player makes the move it teaches, <paramref name="move"/> of the input hooks.</summary>
    public static HudMessage UntilMade(this HudMessage hint, Func<PlayerInputHooks, SceneEvent> move)
    {
        move(hint.GameObject.AddComponent<PlayerInputHooks>()).Add(hint, static h =>
        {
            // Only its own text: a hint the player is not standing in leaves another's alone.
            if (h.activated) h.Done();
        });
        return hint;
    }

    /// <summary>
    /// A hush: the level's music fades away each time the player walks into the volume (also on a return from a
    /// checkpoint inside it), until a fight brings it back.
    /// </summary>
    public static MusicFadeOut Hush(Room room, Vector3 centre, Vector3 size)
    {
        var go = Volume(room, "Hush", centre, size);
        go.Layer = Layers.PlayerZone;
        var hush = go.AddComponent<MusicFadeOut>();
        hush.oneTime = false;
        return hush;
    }

    /// <summary>The place that meets the level's challenge when the player reaches it, and swings up <paramref name="flag"/> then.</summary>
    public static ChallengeTrigger ChallengeGoal(Room room, Vector3 centre, Vector3 size, RotateToTarget? flag = null)
    {
        var go = Volume(room, "Challenge goal", centre, size);
        var trigger = go.AddComponent<ChallengeTrigger>();
        trigger.type = ChallengeType.Succeed;
        if (flag is not null)
        {
            var raise = go.AddComponent<ObjectActivator>();
            raise.oneTime = true;
            raise.events.onActivate.Add(flag, static r => r.Rotate());
        }
        return trigger;
    }

    /// <summary>
    /// The level's challenge of killing <paramref name="needed"/> of the enemies of <paramref name="arena"/>
    /// with one of <paramref name="hitters"/> (the fire of a trough, say): every enemy of its waves is marked,
    /// and the level keeps the count, so that a restart at a checkpoint takes back the kills made since it.
    /// </summary>
    public static KillHitterCache KillChallenge(Level level, Arena arena, int needed, params string[] hitters)
    {
        var cache = KitObjects.Child(level.root.Transform, "Kill challenge", Vector3.Zero).AddComponent<KillHitterCache>();
        cache.neededScore = needed;
        var id = 0;
        foreach (var eid in arena.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true))
        {
            var target = eid.GameObject.AddComponent<KillHitterTarget>();
            (target.acceptedHitters, target.id) = (hitters, id++);
        }
        return cache;
    }

    /// <summary>A post at <paramref name="foot"/> whose flag arm hangs down until something asks it to swing up.</summary>
    public static RotateToTarget Flag(Room room, Vector3 foot, Color colour)
    {
        room.Detail(foot + new Vector3(0f, FlagPost / 2f, 0f), new Vector3(0.5f, FlagPost, 0.5f), ThemeSlot.Pillar, bevel: 0.08f);
        var arm = KitObjects.Child(room.root.Transform, "Flag", foot + new Vector3(0f, FlagPost - 0.4f, 0.35f));
        arm.Transform.LocalRotation = MathX.Euler(0f, 0f, -80f);
        var renderer = arm.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder()
            .Box(new Vector3(3f, 0.2f, 0.2f), MeshBuilder.At(new Vector3(1.5f, 0f, 0f)), PostGrey)
            .Material(1)
            .Box(new Vector3(1.4f, 1f, 0.08f), MeshBuilder.At(new Vector3(2.3f, -0.6f, 0f)), Color.White)
            .Build("Flag");
        renderer.sharedMaterials = [new Material("Lit", Color.White) { name = "Flag arm" }, new Material("Lit", colour) { name = "Flag", unlit = true, emission = colour * 1.4f }];
        var raise = arm.AddComponent<RotateToTarget>();
        (raise.target, raise.speed, raise.easeTowards, raise.oneTime) = (new Vector3(0f, 0f, 10f), 120f, true, true);
        return raise;
    }

    /// <summary>
    /// A spawner at <paramref name="at"/> that, once the player steps on the pad at <paramref name="switchAt"/>,
    /// keeps <paramref name="count"/> enemies of <paramref name="template"/> alive on the floor between
    /// <paramref name="near"/> and <paramref name="far"/> of it, one every <paramref name="cooldown"/> seconds.
    /// </summary>
    public static EnemySpawnRadius Spawner(Room room, Vector3 at, Vector3 switchAt, string template, int count, float near, float far, float cooldown)
    {
        var go = KitObjects.Child(room.root.Transform, "Enemy spawner", at + new Vector3(0f, 1f, 0f));
        go.SetActive(false);
        var spawner = go.AddComponent<EnemySpawnRadius>();
        (spawner.spawnables, spawner.maximumEnemyCount, spawner.minimumDistance, spawner.maximumDistance) = ([TemplateCatalog.Get(template)], count, near, far);
        spawner.spawnCooldown = cooldown;
        // A ring of hazard light on the floor marks where they come up.
        var rim = KitObjects.Child(room.root.Transform, "Enemy spawner rim", at);
        var renderer = rim.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder().Ring(near, near + 0.4f, 0.08f, 24, MeshBuilder.At(new Vector3(0f, 0.04f, 0f)), Color.White)
            .Ring(far, far + 0.4f, 0.08f, 32, MeshBuilder.At(new Vector3(0f, 0.04f, 0f)), Color.White).Build("Enemy spawner rim");
        renderer.sharedMaterials = [new Material("Lit", ShutterRed) { name = "Enemy spawner rim", unlit = true, emission = ShutterRed }];
        var pad = Pad(room, "Spawner switch", switchAt, ShutterRed).GetComponent<ObjectActivator>()!;
        (pad.oneTime, pad.events.toActivateObjects) = (true, [go]);
        return spawner;
    }

    static GameObject Pad(Room room, string name, Vector3 at, Color colour)
    {
        var go = Volume(room, name, at + new Vector3(0f, 1f, 0f), new Vector3(PadRadius * 2f, 2f, PadRadius * 2f));
        go.AddComponent<ObjectActivator>();
        var look = KitObjects.Child(go.Transform, name + " look", new Vector3(0f, -1f, 0f));
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder()
            .Cylinder(PadRadius, 0.2f, 12, at: MeshBuilder.At(new Vector3(0f, 0.1f, 0f)), color: PostGrey)
            .Material(1)
            .Ring(PadRadius * 0.55f, PadRadius * 0.8f, 0.25f, 16, MeshBuilder.At(new Vector3(0f, 0.1f, 0f)), Color.White)
            .Build(name);
        renderer.sharedMaterials = [new Material("Lit", Color.White) { name = name + " plate" },
            new Material("Lit", colour) { name = name + " ring", unlit = true, emission = colour * 1.2f }];
        return go;
    }

    /// <summary>A post with a dark glass cap, and the flame over it that the caller switches.</summary>
    static (GameObject post, GameObject flame) Post(Room room, Vector3 at, Color colour)
    {
        var post = KitObjects.Child(room.root.Transform, "Beacon", at);
        var renderer = post.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder()
            .Cylinder(0.8f, 0.4f, 8, at: MeshBuilder.At(new Vector3(0f, 0.2f, 0f)), color: PostGrey)
            .Cylinder(0.3f, BeaconHeight, 8, topRadius: 0.22f, at: MeshBuilder.At(new Vector3(0f, BeaconHeight / 2f, 0f)), color: PostGrey)
            .Cylinder(0.6f, 0.2f, 8, at: MeshBuilder.At(new Vector3(0f, BeaconHeight - 0.3f, 0f)), color: PostGrey)
            .Sphere(0.5f, 8, 6, smooth: false, at: MeshBuilder.At(new Vector3(0f, BeaconHeight + 0.3f, 0f)), color: Unlit)
            .Build("Beacon");
        renderer.sharedMaterials = [new Material("Lit", Color.White) { name = "Beacon post" }];
        var flame = KitObjects.Child(post.Transform, "Beacon flame", new Vector3(0f, BeaconHeight + 0.3f, 0f));
        var glow = flame.AddComponent<MeshRenderer>();
        glow.mesh = new MeshBuilder().Sphere(0.56f, 8, 6, smooth: false, color: Color.White).Build("Beacon flame");
        glow.sharedMaterials = [new Material("Lit", colour) { name = "Beacon flame", unlit = true, emission = colour * 2f }];
        var light = flame.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (colour, 10f, 2f);
        flame.SetActive(false);
        return (post, flame);
    }

    /// <summary>
    /// A lit board on a wall facing <paramref name="facing"/>, its text built every frame from <paramref name="parts"/>:
    /// plain text, line breaks and the map variables named in them.
    /// </summary>
    public static MapVarStringBuilder Board(Room room, string name, Vector3 at, Side facing, Vector2 size, params StringPart[] parts)
    {
        var root = ScreenKit.WorldScreen(name, size, at, facing.Yaw(), 0.01f);
        ScreenKit.Panel(root, "Face", new Vector2(0.5f, 0.5f), size, color: new Color(0.03f, 0.05f, 0.04f, 0.95f));
        var text = ScreenKit.Text(root, "Text", "", 64f, new Vector2(0.5f, 0.5f), size - new Vector2(40f, 30f), alignment: 0.5f, color: BoardGreen);
        text.wrap = true;
        var builder = text.GameObject.AddComponent<MapVarStringBuilder>();
        (builder.stringParts, builder.textTarget, builder.buildOnEnable, builder.buildOnUpdate) = (parts, text, true, true);
        var placed = Obj.Instantiate(root, room.root.Transform);
        placed.name = name;
        return placed.GetComponentInChildren<MapVarStringBuilder>()!;
    }

    static readonly Color BoardGreen = Color.Hex(0x7CFFA0);

    static GameObject Volume(Room room, string name, Vector3 centre, Vector3 size) => KitObjects.Trigger(room.root.Transform, name, centre, size);

}
