using System.Reflection;

namespace Morvantic.Playtesting;

/// <summary>
/// Builds every scene and template and proves their wiring: required references are set, each clip event
/// has a receiver, each attack clip ends with its ending event, every enemy and boss is painted, and nothing
/// logs an error while building. It also names the component classes that no scene or template uses.
/// </summary>
public static class WiringCheck
{
    /// <summary>Clip events that end an attack; a state tagged "Attack" must fire one of them.</summary>
    public static readonly HashSet<string> AttackEndings = new(StringComparer.Ordinal) {
        HuskClips.AttackEnd, nameof(Parasite.StopAction), VirazoreClips.Ending, nameof(Streetcleaner.StopMoving), nameof(Streetcleaner.OverrideOver),
    };

    public const string AttackTag = "Attack";

    /// <summary>
    /// Clips that must fire each of their events, by clip name: a robot whose intro never ends waits for ever,
    /// a Mannequin whose swipe never ends stands frozen.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents =
        V2Clips.RequiredEvents.Concat(MannequinClips.RequiredEvents).Concat(StalkerClips.RequiredEvents).Concat(SentryClips.RequiredEvents)
            .Concat(MindflayerClips.RequiredEvents)
            .Concat(GuttermanClips.RequiredEvents).Concat(GuttertankClips.RequiredEvents).Concat(PuppetClips.RequiredEvents).Concat(GiantClips.RequiredEvents).Concat(MassClips.RequiredEvents).Concat(VivovarClips.RequiredEvents).Concat(FleshPrisonClips.RequiredEvents).ToDictionary(static e => e.Key, static e => e.Value);

    public sealed record Finding(string where, string problem)
    {
        public override string ToString() => $"{where}: {problem}";
    }

    public sealed class Report
    {
        public readonly List<Finding> findings = [];
        public readonly HashSet<Type> used = [];
        /// <summary>Classes nothing places yet, with the later level or mode that will.</summary>
        public readonly List<(Type type, string reason)> waiting = [];
        /// <summary>Classes nothing places and nothing excuses.</summary>
        public readonly List<Type> unused = [];
        /// <summary>The scenes that place each class, themselves or through the templates they hold.</summary>
        public readonly Dictionary<Type, SortedSet<string>> placedBy = [];

        /// <summary>Classes that only the developers' Proving Grounds place: no scene a player reaches in the campaign meets them yet.</summary>
        public IEnumerable<Type> OnlyInProvingGrounds() => placedBy
            .Where(static p => p.Value is { Count: 1 } scenes && scenes.Min == ProvingGrounds.SceneName && !MadeInPlay.makers.ContainsKey(p.Key))
            .Select(static p => p.Key)
            .Where(ComponentClasses().ToHashSet().Contains)
            .OrderBy(static t => t.FullName, StringComparer.Ordinal);
    }

    public static Report Run(float settleSeconds = 0.5f)
    {
        GameContent.Register();
        var report = new Report();
        BuildTemplatesApart(report);
        foreach (var scene in SceneManager.Names.Order(StringComparer.Ordinal))
            Inspect($"scene \"{scene}\"", report, settleSeconds, world => world.Scenes.LoadNow(scene), scene);
        foreach (var template in TemplateCatalog.Names.Order(StringComparer.Ordinal))
        {
            var where = $"template \"{template}\"";
            Inspect(where, report, settleSeconds, _ => report.findings.AddRange(Unpainted(Obj.Instantiate(TemplateCatalog.Get(template), Vector3.Zero, Quaternion.Identity), where)));
        }
        foreach (var type in ComponentClasses().Where(t => !report.used.Contains(t) && !MadeInPlay.makers.ContainsKey(t)).OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            if (PlacedLater.reasons.TryGetValue(type, out var reason) && !reason.StartsWith(PlacedLater.NoJobYet, StringComparison.Ordinal))
                report.waiting.Add((type, reason));
            else report.unused.Add(type);
        }
        foreach (var type in PlacedLater.reasons.Keys.Where(report.used.Contains).OrderBy(t => t.FullName, StringComparer.Ordinal))
            report.findings.Add(new Finding(type.FullName!, "is placed now, so it no longer waits for a later level or mode"));
        var proving = report.OnlyInProvingGrounds().ToHashSet();
        foreach (var type in PlacedLater.provingUntil.Keys.Where(t => report.used.Contains(t) && !proving.Contains(t)).OrderBy(t => t.FullName, StringComparer.Ordinal))
            report.findings.Add(new Finding(type.FullName!, "is placed in a scene a player reaches now, so it no longer waits in the Proving Grounds"));
        return report;
    }

    /// <summary>
    /// Builds every template in a world of its own and checks that none leaves a live object in it: a template
    /// is built once for the process, in whichever world first asks, so a live object made on the way would
    /// change that one world's play and no other's.
    /// </summary>
    static void BuildTemplatesApart(Report report)
    {
        using var world = new World();
        foreach (var template in TemplateCatalog.Names.Order(StringComparer.Ordinal))
        {
            var before = world.InstanceIdsIssued;
            try
            {
                TemplateCatalog.Get(template);
            }
            catch (Exception e)
            {
                report.findings.Add(new Finding($"template \"{template}\"", $"building it threw {e.GetType().Name}: {e.Message}"));
                continue;
            }
            if (world.InstanceIdsIssued != before)
                report.findings.Add(new Finding($"template \"{template}\"", $"building it made {world.InstanceIdsIssued - before} live objects and components in the world at hand"));
        }
    }

    static void Inspect(string where, Report report, float settleSeconds, Action<World> build, string? scene = null)
    {
        var placed = new HashSet<Type>();
        var errors = new List<LogEntry>();
        void Collect(LogEntry e)
        {
            if (e.level >= LogLevel.Error) errors.Add(e);
        }
        Log.Logged += Collect;
        var templatesSeen = new HashSet<GameObject>();
        try
        {
            using var world = new World();
            // Each scene is built as it is, though the throwaway profile has not seen the tutorial.
            ProgressChecker.developerStart = true;
            build(world);
            // What a scene placed counts before it settles: a scene may move on by itself (the start-up scene),
            // and a component may have done its one job and removed itself.
            foreach (var c in Components(world)) placed.Add(c.GetType());
            world.Run(settleSeconds);
            foreach (var c in Components(world))
            {
                placed.Add(c.GetType());
                CheckComponent(c, $"{where}, {PathOf(c.GameObject)}", report.findings);
                NoteTemplatesOf(c, placed, templatesSeen, report.findings, where);
            }
        }
        catch (Exception e)
        {
            report.findings.Add(new Finding(where, $"building it threw {e.GetType().Name}: {e.Message}"));
        }
        finally
        {
            Log.Logged -= Collect;
            report.used.UnionWith(placed);
            if (scene is not null)
                foreach (var type in placed)
                {
                    if (!report.placedBy.TryGetValue(type, out var scenes)) report.placedBy[type] = scenes = new(StringComparer.Ordinal);
                    scenes.Add(scene);
                }
        }
        foreach (var e in errors) report.findings.Add(new Finding(where, $"logged \"{e.message}\""));
    }

    /// <summary>
    /// Notes the classes of the templates that a component holds, and of those that they hold in turn: what a
    /// body, a weapon or a spawner makes in play (a dash's failure, a slam's wave) is placed by whoever holds it,
    /// also when it only lives for a moment.
    /// </summary>
    static void NoteTemplatesOf(Component c, HashSet<Type> used, HashSet<GameObject> seen, List<Finding> findings, string where)
    {
        foreach (var f in ReferenceFields(c.GetType()))
            foreach (var template in TemplatesIn(f.GetValue(c), depth: 0))
            {
                if (!seen.Add(template)) continue;
                foreach (var inner in template.GetComponentsInChildren<Component>(includeInactive: true))
                {
                    used.Add(inner.GetType());
                    CheckParticles(inner, $"{where}, held template {PathOf(inner.GameObject)}", findings);
                    NoteTemplatesOf(inner, used, seen, findings, where);
                }
            }
    }

    static readonly Dictionary<Type, FieldInfo[]> referenceFields = [];

    static FieldInfo[] ReferenceFields(Type type)
    {
        if (referenceFields.TryGetValue(type, out var fields)) return fields;
        fields = [.. AllFields(type).Where(f => MayHoldTemplate(f.FieldType))];
        referenceFields[type] = fields;
        return fields;
    }

    static IEnumerable<FieldInfo> AllFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }

    // Objects, components, their arrays and lists, and the game's own records that carry them (wave entries,
    // spawn tables); not strings, numbers or engine data such as clips and meshes.
    static bool MayHoldTemplate(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string)) return false;
        if (typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t)) return true;
        if (t.IsArray) return MayHoldTemplate(t.GetElementType()!);
        if (t.IsGenericType && typeof(System.Collections.IEnumerable).IsAssignableFrom(t))
            return t.GetGenericArguments().Any(MayHoldTemplate);
        return t.Namespace?.StartsWith("Morvantic", StringComparison.Ordinal) == true && t.Assembly != typeof(GameObject).Assembly;
    }

    const int RecordDepth = 3;

    static IEnumerable<GameObject> TemplatesIn(object? value, int depth)
    {
        switch (value)
        {
            case null or string:
                yield break;
            case GameObject go:
                if (go.IsTemplate) yield return go;
                yield break;
            case Component comp:
                if (comp.Exists() && comp.GameObject.IsTemplate) yield return comp.GameObject;
                yield break;
            case System.Collections.IEnumerable items:
                foreach (var item in items)
                    foreach (var t in TemplatesIn(item, depth))
                        yield return t;
                yield break;
        }
        if (depth >= RecordDepth || value is EngineObject) yield break;
        foreach (var f in ReferenceFields(value.GetType()))
            foreach (var t in TemplatesIn(f.GetValue(value), depth + 1))
                yield return t;
    }

    /// <summary>
    /// For an enemy or boss (anything that carries an enemy's identity), each of its meshes' surfaces that is
    /// drawn lit and opaque without a glow of its own must carry a painted texture: a flat-coloured figure is
    /// one that nobody painted. Glowing eyes, halos and effects are left alone.
    /// </summary>
    public static IEnumerable<Finding> Unpainted(GameObject subject, string where)
    {
        if (subject.GetComponentInChildren<EnemyIdentifier>(includeInactive: true) is null) yield break;
        foreach (var r in subject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.mesh is not { } mesh) continue;
            for (var i = 0; i < mesh.subMeshes.Length; i++)
            {
                if (mesh.subMeshes[i].Length == 0) continue;
                var m = i < r.sharedMaterials.Length ? r.sharedMaterials[i] : null;
                if (m is null || m.unlit || m.blend != BlendMode.Opaque || m.emission != Color.Black || m.mainTexture is not null) continue;
                yield return new Finding($"{where}, {PathOf(r.GameObject)}", $"material \"{m.name}\" draws its surface without a painted texture");
            }
        }
    }

    static void CheckComponent(Component c, string where, List<Finding> findings)
    {
        foreach (var f in c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!f.IsDefined(typeof(RequiredAttribute))) continue;
            var value = f.GetValue(c);
            if (value is null || value is EngineObject o && !o.Exists())
                findings.Add(new Finding(where, $"{c.GetType().Name}.{f.Name} is required and not set"));
        }
        if (c is Animator { Controller: { } controller } animator) CheckClips(animator, controller, where, findings);
        CheckParticles(c, where, findings);
    }

    /// <summary>A particle drawn without a sprite shows the square it is drawn on.</summary>
    static void CheckParticles(Component c, string where, List<Finding> findings)
    {
        if (c is ParticleRenderer renderer && renderer.sharedMaterials.Any(static m => m?.mainTexture is null))
            findings.Add(new Finding(where, "draws its particles as bare squares: a material of its particle renderer has no sprite"));
    }

    static void CheckClips(Animator animator, AnimatorController controller, string where, List<Finding> findings)
    {
        foreach (var function in animator.UnreceivedEvents())
            findings.Add(new Finding(where, $"a clip fires \"{function}\", which nothing on \"{animator.GameObject.name}\" receives"));
        foreach (var missing in animator.MissingBindings)
            findings.Add(new Finding(where, $"a clip of \"{controller.name}\" drives {missing}, which the rig lacks"));
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
            {
                foreach (var clip in state.motion?.Clips() ?? [])
                    if (RequiredEvents.TryGetValue(clip.name, out var needed))
                        foreach (var missing in needed.Where(n => !clip.Events.Any(e => e.function == n)))
                            findings.Add(new Finding(where, $"clip \"{clip.name}\" never fires \"{missing}\""));
                if (state.motion is null || state.tag != AttackTag) continue;
                foreach (var clip in state.motion.Clips())
                    if (!clip.Events.Any(e => AttackEndings.Contains(e.function)))
                        findings.Add(new Finding(where, $"attack clip \"{clip.name}\" never fires an ending event ({string.Join(", ", AttackEndings)})"));
            }
    }

    static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) parts.Add(t.GameObject.name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    /// <summary>Every concrete component class of the game and its content.</summary>
    static IEnumerable<Component> Components(World world) =>
        world.Scenes.LoadedScenes().SelectMany(static scene => scene.Roots).SelectMany(static root => root.GetComponentsInChildren<Component>(includeInactive: true));

    static IEnumerable<Type> ComponentClasses() =>
        new[] { typeof(ShotPoint).Assembly, typeof(GameContent).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.IsNested);
}
