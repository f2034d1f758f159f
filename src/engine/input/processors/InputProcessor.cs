using System.Runtime.CompilerServices;

namespace Morvantic.Engine;

/// <summary>Changes a binding's value before the action sees it. Derive from <see cref="InputProcessor{T}"/>.</summary>
public abstract class InputProcessor
{
    internal abstract bool Accepts(int dimensions);

    internal abstract Vector2 Apply(Vector2 value, InputControl? control);
}

/// <summary>A processor of floats or of two-component vectors; public fields are its parameters.</summary>
public abstract class InputProcessor<T> : InputProcessor where T : struct
{
    public abstract T Process(T value, InputControl? control);

    internal override bool Accepts(int dimensions) =>
        typeof(T) == typeof(float) ? dimensions == 1 : typeof(T) == typeof(Vector2) && dimensions == 2;

    internal override Vector2 Apply(Vector2 value, InputControl? control)
    {
        if (typeof(T) == typeof(Vector2))
        {
            var processed = Process(Unsafe.As<Vector2, T>(ref value), control);
            return Unsafe.As<T, Vector2>(ref processed);
        }
        var x = value.X;
        var result = Process(Unsafe.As<float, T>(ref x), control);
        return new Vector2(Unsafe.As<T, float>(ref result), 0f);
    }
}
