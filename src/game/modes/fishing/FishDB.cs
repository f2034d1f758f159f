namespace Morvantic;

/// <summary>The fish of one body of water, and the ghosts that swim in it before anything bites.</summary>
// TODO: the catch tables, once fishing exists.
public sealed class FishDB
{
    const float AreaPerGhost = 100f;

    public GameObject? fishGhost;
    public FishObject[] fish = [];

    /// <summary>Scatters ghosts through the middle half of a water, one per hundred square units of it.</summary>
    public void SetupWater(Water water)
    {
        if (fishGhost is null || water.colliders.Length == 0 || !water.colliders[0].Exists()) return;
        var bounds = water.colliders[0].Bounds;
        var count = (int)(bounds.Size.X * bounds.Size.Z / AreaPerGhost);
        for (var i = 0; i < count; i++)
        {
            var at = bounds.center + new Vector3(Rng.Range(-0.5f, 0.5f) * bounds.extents.X, Rng.Range(-1f, 1f) * bounds.extents.Y, Rng.Range(-0.5f, 0.5f) * bounds.extents.Z);
            Obj.Instantiate(fishGhost, at, MathX.Euler(0f, Rng.Range(0f, 360f), 0f), water.Transform);
        }
    }
}
