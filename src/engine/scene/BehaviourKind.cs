/*
 * Reflects over a behaviour class to learn its execution order and which callbacks of Behaviour it
 * overrides, and caches the result per type. Of is the way in; the constructor fills readonly
 * fields, so threads can share one kind. GameObject.AddCreated stores it on each behaviour.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Morvantic.Engine;

/// <summary>What the engine knows of one behaviour class: which callbacks it overrides and its order.</summary>
sealed class BehaviourKind
{
    static readonly ConcurrentDictionary<Type, BehaviourKind> Kinds = new();

    public readonly int order;
    public readonly bool awake, onEnable, start, update, fixedUpdate, lateUpdate, onDisable, onDestroy;
    public readonly bool triggers, triggerStay, collisions, quit, focus;

    BehaviourKind(Type type)
    {
        order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        awake = Overrides(type, "Awake");
        onEnable = Overrides(type, "OnEnable");
        start = Overrides(type, "Start");
        update = Overrides(type, "Update");
        fixedUpdate = Overrides(type, "FixedUpdate");
        lateUpdate = Overrides(type, "LateUpdate");
        onDisable = Overrides(type, "OnDisable");
        onDestroy = Overrides(type, "OnDestroy");
        triggerStay = Overrides(type, "OnTriggerStay");
        // Reads triggerStay, so that field must be set first.
        triggers = Overrides(type, "OnTriggerEnter") || triggerStay || Overrides(type, "OnTriggerExit");
        collisions = Overrides(type, "OnCollisionEnter") || Overrides(type, "OnCollisionStay") || Overrides(type, "OnCollisionExit");
        quit = Overrides(type, "OnApplicationQuit");
        focus = Overrides(type, "OnApplicationFocus");
    }

    /// <summary>
    /// Threads racing on a new type may each build a kind, but all get the one stored.
    /// </summary>
    public static BehaviourKind Of(Type type) => Kinds.GetOrAdd(type, t => new BehaviourKind(t));

    static bool Overrides(Type type, string method)
    {
        // Climbs the base classes, so an override inherited from a class in between counts too.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            // A method that only shares the name, or hides it with new, has another base
            // definition and does not count.
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
