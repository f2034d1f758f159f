using System.Collections.Concurrent;
using System.Reflection;

namespace Morvantic.Engine;

/// <summary>Named messages to every behaviour of one object, with at most one argument.</summary>
static class Messages
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static void Send(GameObject target, string message, object? argument)
    {
        // A copy, because a receiver may add or remove components.
        var receivers = target.components.ToArray();
        foreach (var c in receivers)
        {
            if (c is not Behaviour b || c.destroyed) continue;
            var method = Methods.GetOrAdd((c.GetType(), message), Find);
            if (method is null) continue;
            var parameters = method.GetParameters();
            try
            {
                method.Invoke(b, parameters.Length == 0 ? null : [Convert(argument, parameters[0].ParameterType)]);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, $"{c.GetType().Name}.{message}");
            }
            catch (ArgumentException e)
            {
                Log.Error($"{c.GetType().Name}.{message} cannot take {argument?.GetType().Name ?? "nothing"}: {e.Message}");
            }
        }
    }

    static object? Convert(object? argument, Type type)
    {
        if (argument is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        return type.IsInstanceOfType(argument) ? argument : System.Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    static MethodInfo? Find((Type type, string name) key)
    {
        for (var t = key.type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == key.name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }
}
