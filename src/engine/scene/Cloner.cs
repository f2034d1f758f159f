using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Morvantic.Engine;

/// <summary>
/// Deep copies of object trees. References into the copied tree are remapped to the copies, also inside
/// lists, arrays and plain data classes; references that point outside are kept. Public fields and those
/// marked <see cref="CloneKeepAttribute"/> are copied as they are now; the rest of a component starts fresh.
/// </summary>
static class Cloner
{
    delegate void Copier(object source, object target, CloneContext context);

    static readonly ConcurrentDictionary<Type, Copier> ComponentCopiers = new();
    static readonly ConcurrentDictionary<Type, Copier> DataCopiers = new();

    /// <summary>
    /// A new instance of a class through its parameterless constructor. The runtime keeps what it needs to make
    /// each class, so nothing is compiled for it: a level's first build meets hundreds of classes.
    /// </summary>
    static object Create(Type type) => Activator.CreateInstance(type)!;

    /// <summary>
    /// Works out, on the threads that make things ahead, how each kind of component in these assemblies is
    /// copied and which callbacks it has, so that the first copies of them, which a level's build makes by the
    /// hundred, find it ready.
    /// </summary>
    public static void Prepare(IReadOnlyList<Assembly> assemblies) => AheadQueue.Add(() =>
    {
        var types = assemblies.SelectMany(LoadedTypes)
            .Where(t => !t.IsAbstract && !t.ContainsGenericParameters && typeof(Component).IsAssignableFrom(t) && t != typeof(Transform))
            .ToArray();
        // Two batches, so that a start with cores to spare shares the work.
        const int Batches = 2;
        for (var b = 1; b < Batches; b++)
        {
            var batch = b;
            AheadQueue.Add(() => Prepare(types, batch, Batches));
        }
        Prepare(types, 0, Batches);
    });

    static Type[] LoadedTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }

    static void Prepare(Type[] types, int first, int step)
    {
        for (var i = first; i < types.Length; i += step)
        {
            try
            {
                if (typeof(Behaviour).IsAssignableFrom(types[i])) BehaviourKind.Of(types[i]);
                ComponentCopiers.GetOrAdd(types[i], t => Compile(t, componentRules: true));
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException)
            {
                // Left for its first copy, which tells of it there.
            }
        }
    }

    // A crowd's enemies are copied many times a second: the map of one copy, grown to the size of an enemy's tree,
    // is kept for the next on the same thread rather than grown anew each time and thrown away.
    [ThreadStatic] static CloneContext? spare;

    public static GameObject Clone(GameObject source)
    {
        var context = spare ?? new CloneContext();
        spare = null;
        try
        {
            var root = Shell(source, context);
            root.name = source.name + "(Clone)";
            foreach (var (from, to) in context.components)
                ComponentCopiers.GetOrAdd(from.GetType(), t => Compile(t, componentRules: true))(from, to, context);
            foreach (var (_, to) in context.components) to.OnCloned();
            return root;
        }
        finally
        {
            // Emptied, so that a kept map holds nothing of the copy alive.
            context.map.Clear();
            context.components.Clear();
            spare = context;
        }
    }

    /// <summary>The objects and components of the copy, wired as a tree but with no field values yet.</summary>
    static GameObject Shell(GameObject source, CloneContext context)
    {
        var copy = GameObject.Template(source.name);
        copy.tag = source.tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyPoseFrom(source.Transform);
        context.map[source] = copy;
        context.map[source.Transform] = copy.Transform;
        foreach (var c in source.components)
        {
            if (c is Transform || c.destroyed) continue;
            var clone = (Component)Create(c.GetType());
            copy.AddCreated(clone);
            context.map[c] = clone;
            context.components.Add((c, clone));
        }
        foreach (var child in source.Transform.children)
        {
            if (child.GameObject.destroyed) continue;
            Shell(child.GameObject, context).Transform.SetParent(copy.Transform, worldPositionStays: false);
        }
        return copy;
    }

    internal sealed class CloneContext
    {
        public readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component from, Component to)> components = [];

        public object? Map(object? value) => value is not null && map.TryGetValue(value, out var copy) ? copy : value;

        public object? Copy(object? value)
        {
            switch (value)
            {
                case null:
                    return null;
                case EngineObject or string or Delegate or Type:
                    return Map(value);
                case Array array:
                    return CopyArray(array);
            }
            var type = value.GetType();
            if (type.IsValueType) return value;
            if (map.TryGetValue(value, out var done)) return done;
            if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var copy = (IList)Create(type);
                map[value] = copy;
                foreach (var item in list) copy.Add(Copy(item));
                return copy;
            }
            if (value is IDictionary dict && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            {
                var copy = (IDictionary)Create(type);
                map[value] = copy;
                foreach (DictionaryEntry e in dict) copy[Map(e.Key)!] = Copy(e.Value);
                return copy;
            }
            if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !type.IsAbstract)
            {
                var copy = RuntimeHelpers.GetUninitializedObject(type);
                map[value] = copy;
                DataCopiers.GetOrAdd(type, t => Compile(t, componentRules: false))(value, copy, this);
                return copy;
            }
            // Assets and services (meshes, materials, clips) are shared, not copied.
            return value;
        }

        object CopyArray(Array array)
        {
            if (map.TryGetValue(array, out var done)) return done;
            var element = array.GetType().GetElementType()!;
            var copy = (Array)array.Clone();
            map[array] = copy;
            if (!element.IsValueType)
                for (var i = 0; i < copy.Length; i++) copy.SetValue(Copy(array.GetValue(i)), i);
            return copy;
        }

        public void FillList(object? source, object? target)
        {
            if (source is not IList from || target is not IList to || ReferenceEquals(from, to)) return;
            to.Clear();
            foreach (var item in from) to.Add(Copy(item));
        }
    }

    /// <summary>Compiles the copier of one type once; it assigns each copied field by the rule of its type.</summary>
    static Copier Compile(Type type, bool componentRules)
    {
        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        var context = Expression.Parameter(typeof(CloneContext), "context");
        var typedSource = Expression.Variable(type, "from");
        var typedTarget = Expression.Variable(type, "to");
        var body = new List<Expression>
        {
            Expression.Assign(typedSource, Expression.Convert(source, type)),
            Expression.Assign(typedTarget, Expression.Convert(target, type)),
        };
        var map = typeof(CloneContext).GetMethod(nameof(CloneContext.Map))!;
        var copy = typeof(CloneContext).GetMethod(nameof(CloneContext.Copy))!;
        var fill = typeof(CloneContext).GetMethod(nameof(CloneContext.FillList))!;

        foreach (var field in CopiedFields(type, componentRules))
        {
            var from = Expression.Field(typedSource, field);
            var to = Expression.Field(typedTarget, field);
            var fieldType = field.FieldType;
            if (field.IsInitOnly)
            {
                if (fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>))
                    body.Add(Expression.Call(context, fill, Expression.Convert(from, typeof(object)), Expression.Convert(to, typeof(object))));
                continue;
            }
            Expression value = fieldType.IsValueType || fieldType == typeof(string)
                ? from
                : Expression.Convert(
                    Expression.Call(context, typeof(EngineObject).IsAssignableFrom(fieldType) ? map : copy, Expression.Convert(from, typeof(object))),
                    fieldType);
            body.Add(Expression.Assign(to, value));
        }
        var block = Expression.Block([typedSource, typedTarget], body);
        return Expression.Lambda<Copier>(block, source, target, context).Compile();
    }

    static IEnumerable<FieldInfo> CopiedFields(Type type, bool componentRules)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (componentRules && (t == typeof(Component) || t == typeof(EngineObject))) yield break;
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(CompilerGeneratedAttribute)) && componentRules) continue;
                var copied = componentRules
                    ? (f.IsPublic && !f.IsDefined(typeof(CloneFreshAttribute))) || f.IsDefined(typeof(CloneKeepAttribute))
                    : !f.IsDefined(typeof(NonSerializedAttribute));
                if (copied) yield return f;
            }
        }
    }
}
