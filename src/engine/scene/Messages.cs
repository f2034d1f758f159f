using System.Buffers;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Morvantic.Engine;

/// <summary>Named messages to every behaviour of one object, with at most one argument.</summary>
static class Messages
{
    delegate void Receiver(Behaviour target, object? argument);

    // One compiled call per class, message name and whether an argument comes, or none when the class has no
    // such method. Where a name has both a parameterless overload and one of one parameter, a message without
    // an argument calls the first and one with an argument the second.
    static readonly ConcurrentDictionary<(Type, string, bool), Receiver?> Receivers = new();

    public static void Send(GameObject target, string message, object? argument)
    {
        // A copy, because a receiver may add or remove components; rented, because messages are frequent
        // (every clip event is one) and may nest.
        var count = target.components.Count;
        var receivers = ArrayPool<Component>.Shared.Rent(count);
        target.components.CopyTo(receivers);
        try
        {
            for (var i = 0; i < count; i++)
                if (receivers[i] is Behaviour { destroyed: false } b) Deliver(b, message, argument);
        }
        finally
        {
            Array.Clear(receivers, 0, count);
            ArrayPool<Component>.Shared.Return(receivers);
        }
    }

    static void Deliver(Behaviour b, string message, object? argument)
    {
        var receiver = Receivers.GetOrAdd((b.GetType(), message, argument is not null), Compile);
        if (receiver is null) return;
        try
        {
            receiver(b, argument);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            Log.Error($"{b.GetType().Name}.{message} cannot take {argument?.GetType().Name ?? "nothing"}: {e.Message}");
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{b.GetType().Name}.{message}");
        }
    }

    static Receiver? Compile((Type type, string name, bool withArgument) key)
    {
        var method = Find(key);
        if (method is null) return null;
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var argument = Expression.Parameter(typeof(object), "argument");
        var parameters = method.GetParameters();
        var call = parameters.Length == 0
            ? Expression.Call(Expression.Convert(target, key.type), method)
            : Expression.Call(Expression.Convert(target, key.type), method,
                Expression.Convert(Expression.Call(typeof(Messages).GetMethod(nameof(Convert), BindingFlags.NonPublic | BindingFlags.Static)!,
                    argument, Expression.Constant(parameters[0].ParameterType)), parameters[0].ParameterType));
        return Expression.Lambda<Receiver>(call, target, argument).Compile();
    }

    static object? Convert(object? argument, Type type)
    {
        if (argument is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        return type.IsInstanceOfType(argument) ? argument : System.Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    static MethodInfo? Find((Type type, string name, bool withArgument) key)
    {
        for (var t = key.type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            MethodInfo? found = null;
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.name || m.GetParameters().Length > 1) continue;
                if (m.GetParameters().Length == 1 == key.withArgument) return m;
                found ??= m;
            }
            if (found is not null) return found;
        }
        return null;
    }
}
