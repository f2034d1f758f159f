using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Morvantic.Engine;

/// <summary>
/// Textures that a renderer may send to the graphics device before they are first drawn: content offers each
/// as it is painted, and a host that waits for its first level to build sends them up meanwhile, so that the
/// first frame does not. Nothing is kept unless a host has opened the queue.
/// </summary>
public static class TexturesAhead
{
    static readonly ConcurrentQueue<Texture2D> offered = new();
    static volatile bool open;

    /// <summary>Starts keeping what is offered, for a host that will take it.</summary>
    public static void Open() => open = true;

    /// <summary>Stops keeping what is offered and lets go of what was not taken.</summary>
    public static void Close()
    {
        open = false;
        offered.Clear();
    }

    /// <summary>Offers a finished texture, and returns it.</summary>
    public static Texture2D Offer(Texture2D texture)
    {
        if (open) offered.Enqueue(texture);
        return texture;
    }

    public static bool TryTake([NotNullWhen(true)] out Texture2D? texture) => offered.TryDequeue(out texture);
}
