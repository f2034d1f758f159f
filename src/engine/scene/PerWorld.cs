using System.Runtime.CompilerServices;

namespace Morvantic.Engine;

/// <summary>
/// A static value that every world has its own of, made fresh when the world first asks for it and gone with
/// the world. Games run side by side in one process (tests run them so), each on its own thread, and none
/// sees another's singletons, caches, options or scratch buffers. Declare it as a static field and reach the
/// value through a property of the old name:
/// <code>
/// static readonly PerWorld&lt;bool&gt; enabled = new(true);
/// public static ref bool Enabled => ref enabled.Value;
/// </code>
/// A read costs the world look-up and one array index; nothing is allocated after the first.
/// Code that runs outside any world (content built before the first one) shares one value for the process.
/// </summary>
public sealed class PerWorld<T>
{
    sealed class Cell(T value)
    {
        public T value = value;
    }

    readonly int slot = World.NewLocalSlot();
    readonly Func<T>? make;
    readonly T initial = default!;
    readonly Cell outside;

    /// <summary>Every world starts with this value.</summary>
    public PerWorld(T initial = default!)
    {
        this.initial = initial;
        outside = new Cell(initial);
    }

    /// <summary>Every world starts with a value of its own from this maker, such as an empty list.</summary>
    public PerWorld(Func<T> make)
    {
        this.make = make;
        outside = new Cell(make());
    }

    /// <summary>This world's value.</summary>
    public ref T Value
    {
        get
        {
            var world = World.Current;
            if (world is null) return ref outside.value;
            var held = world.LocalSlot(slot);
            if (held is null)
            {
                // The maker may reach other values and grow the world's table, so the slot is found again after it.
                held = new Cell(make is null ? initial : make());
                world.LocalSlot(slot) = held;
            }
            return ref Unsafe.As<Cell>(held).value;
        }
    }
}
