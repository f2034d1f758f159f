namespace Morvantic.Content;

/// <summary>One wave of an arena: which enemy templates stand where, in room-local space.</summary>
public sealed class Wave
{
    /// <summary>Every spawn, with the lowest difficulty it comes on (0 for all of them).</summary>
    public readonly List<(GameObject template, Vector3 at, int fromDifficulty)> spawns = [];

    public Wave Add(GameObject template, Vector3 at)
    {
        spawns.Add((template, at, 0));
        return this;
    }

    /// <summary>An enemy that comes only on <paramref name="fromDifficulty"/> and the harder ones; on the others its wave counts it dead.</summary>
    public Wave AddFrom(int fromDifficulty, GameObject template, Vector3 at)
    {
        spawns.Add((template, at, fromDifficulty));
        return this;
    }

    /// <summary>A ring of enemies around a point, facing in.</summary>
    public Wave Ring(GameObject template, int count, float radius, Vector3 centre = default, float startDegrees = 0f)
    {
        for (var k = 0; k < count; k++)
        {
            var angle = (startDegrees + 360f * k / count) * MathX.Deg2Rad;
            Add(template, centre + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius));
        }
        return this;
    }

    /// <summary>A row of enemies between two points.</summary>
    public Wave Line(GameObject template, int count, Vector3 from, Vector3 to)
    {
        for (var k = 0; k < count; k++) Add(template, count == 1 ? (from + to) / 2f : Vector3.Lerp(from, to, k / (float)(count - 1)));
        return this;
    }
}
