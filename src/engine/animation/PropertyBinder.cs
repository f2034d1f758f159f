/*
 * Turns a property name into two delegates that read and write one number on a game object. Bind
 * first offers the name to components that implement IAnimatedProperties, and only when none takes
 * it does it read the name as "Component.member". Compile then builds accessors for that type and
 * member from expression trees. Members keeps the outcome by type and member, failures included,
 * so later binds skip the reflection and only close over their own component.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Morvantic.Engine;

/// <summary>Finds the number a property curve drives on an object, once, and hands back a getter and a setter for it.</summary>
static class PropertyBinder
{
    static readonly ConcurrentDictionary<(Type, string), (Func<object, float> get, Action<object, float> set)?> Members = new();

    public static (Func<float> get, Action<float> set)? Bind(GameObject target, string property)
    {
        foreach (var c in target.components)
        {
            if (c is not IAnimatedProperties animated) continue;
            var handle = animated.BindProperty(property);
            // Zero is a valid handle; a negative one means the component does not know the name.
            if (handle >= 0) return (() => animated.GetProperty(handle), v => animated.SetProperty(handle, v));
        }
        var dot = property.LastIndexOf('.');
        // Refuses a name with no dot (-1) as well as one that starts with its only dot (0).
        if (dot <= 0) return null;
        var typeName = property[..dot];
        foreach (var c in target.components)
        {
            var type = c.GetType();
            // Compares the exact runtime type name, without namespace or base classes. The first
            // match decides: if its member cannot be driven, later components of that name are not
            // tried.
            if (type.Name != typeName) continue;
            if (Members.GetOrAdd((type, property[(dot + 1)..]), Compile) is not { } accessors) return null;
            return (() => accessors.get(c), v => accessors.set(c, v));
        }
        return null;
    }

    /// <summary>Float, int and bool members of a component; ints round, bools are on from 0.5.</summary>
    static (Func<object, float>, Action<object, float>)? Compile((Type type, string member) key)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        // A public field wins over a property of the same name.
        MemberInfo? info = (MemberInfo?)key.type.GetField(key.member, Public) ?? key.type.GetProperty(key.member, Public);
        var memberType = info switch
        {
            FieldInfo f => f.FieldType,
            PropertyInfo p when p.CanRead && p.CanWrite => p.PropertyType,
            _ => null,
        };
        if (info is null || memberType != typeof(float) && memberType != typeof(int) && memberType != typeof(bool)) return null;

        var target = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(float));
        var access = Expression.MakeMemberAccess(Expression.Convert(target, key.type), info);
        Expression written = memberType == typeof(float) ? value
            : memberType == typeof(int) ? Expression.Call(typeof(MathX).GetMethod(nameof(MathX.RoundToInt))!, value)
            : Expression.GreaterThanOrEqual(value, Expression.Constant(0.5f));
        Expression read = memberType == typeof(float) ? access
            : memberType == typeof(int) ? Expression.Convert(access, typeof(float))
            : Expression.Condition(access, Expression.Constant(1f), Expression.Constant(0f));
        var set = Expression.Lambda<Action<object, float>>(Expression.Assign(access, written), target, value).Compile();
        var get = Expression.Lambda<Func<object, float>>(read, target).Compile();
        return (get, set);
    }
}
