using System.Reflection;

namespace Morvantic;

/// <summary>
/// A manager that exists at most once and is reached through <see cref="Instance"/>. Its
/// <see cref="ConfigureSingletonAttribute"/> decides whether a missing one is created on access or searched
/// for in the loading scene, whether it outlives scene loads and whether a second copy removes itself.
/// </summary>
public abstract class MonoSingleton<T> : MonoSingleton where T : MonoSingleton<T>
{
    // Held weakly: a manager destroyed with its scene, or one that never woke there, must not keep that scene
    // alive until something asks for the manager again. A live one is always held by its scene.
    static T? instance
    {
        get => instanceSlot.Value.TryGetTarget(out var held) ? held : null;
        set => instanceSlot.Value.SetTarget(value!);
    }

    static readonly PerWorld<WeakReference<T>> instanceSlot = new(static () => new WeakReference<T>(null!));
    static readonly SingletonFlags Flags = typeof(T).GetCustomAttribute<ConfigureSingletonAttribute>()?.Flags ?? SingletonFlags.None;

    // A copy removed as a duplicate still gets its enable call before the frame ends; it must not take over.
    bool duplicate;
    bool awake;
    bool persistOnWake;

    /// <summary>The live instance, created or found first when there is none; none for an absent placed manager.</summary>
    public static T? Instance
    {
        get
        {
            var held = instance;
            if (held.Exists()) return held;
            held = Create();
            instance = held;
            return held;
        }
        protected set => instance = value;
    }

    /// <summary>Whether a live instance is there now, without creating one.</summary>
    public static bool HasInstance => instance.Exists();

    /// <summary>The instance of a manager that is created on access, which is always there.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this scene.");

    /// <summary>This copy found a live instance when it woke and is removing itself.</summary>
    protected bool RemovedAsDuplicate => duplicate;

    static bool Has(SingletonFlags flag) => (Flags & flag) != 0;

    static T? Create()
    {
        if (Has(SingletonFlags.NoAutoInstance))
        {
            var scenes = World.Require().Scenes;
            return scenes.Active.IsLoaded ? null : Obj.FindFirst<T>();
        }
        // Our engine keeps no editor listings and releases no assets behind the game's back, so a hidden
        // instance needs nothing beyond an ordinary one.
        var go = new GameObject(typeof(T).FullName ?? typeof(T).Name);
        var created = (T)go.AddComponent(typeof(T));
        if (Has(SingletonFlags.PersistAutoInstance))
        {
            // While a scene is being built the new object wakes with that scene; it may only leave it then.
            if (created.awake || World.Require().Scenes.Active.IsLoaded) Obj.KeepAcrossLoads(go);
            else created.persistOnWake = true;
        }
        return created;
    }

    protected override void Awake()
    {
        awake = true;
        if (persistOnWake)
        {
            persistOnWake = false;
            Obj.KeepAcrossLoads(GameObject);
        }
        if (instance.Exists() && Has(SingletonFlags.DestroyDuplicates) && instance != this)
        {
            duplicate = true;
            Obj.Destroy(this);
            return;
        }
        if (Has(SingletonFlags.NoAwakeInstance)) return;
        if (instance.Exists() && IsLive(instance) && !IsLive(this)) return;
        instance = (T)this;
    }

    protected override void OnEnable()
    {
        if (!duplicate) instance = (T)this;
    }

    static bool IsLive(MonoSingleton<T> c) => c.Enabled && c.GameObject.ActiveInHierarchy;
}
