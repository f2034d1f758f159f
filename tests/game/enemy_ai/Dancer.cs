namespace Morvantic.Tests;

/// <summary>
/// A player who circles the enemy, closing in and backing off, so that every range comes up; held at the given
/// height above the floor (the real player's middle stands half its height up).
/// </summary>
sealed class Dancer(HuskPen pen, GameObject enemy, float height = 0f)
{
    const float Frame = 1f / 60f;

    public float time;

    public void Step()
    {
        time += Frame;
        var r = 13f + 11f * MathF.Sin(time * 0.45f);
        var a = time * 0.35f;
        var centre = enemy.Exists() ? enemy.Transform.Position.WithY(0f) : Vector3.Zero;
        var at = centre + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
        at = new Vector3(Math.Clamp(at.X, -38f, 38f), height, Math.Clamp(at.Z, -38f, 38f));
        pen.player.Transform.Position = at;
    }
}
