using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// <c>shot SCENE --waves</c>: each fight of a level as its first wave comes on, as the eye sees it. The player steps
/// into the room, which wakes the wave, and watches it from the room's near end, kept alive; a picture of each room's
/// first wave, so that a room that teaches a kind shows that kind.
/// </summary>
static class WavesShot
{
    const float WakeSeconds = 1.6f;
    const float BackOff = 0.2f;

    public static int Shoot(string scene, DesktopWindow window, string outFolder)
    {
        using var game = Playtest.Start(scene);
        var loop = new DesktopLoop(window, game.World);
        game.Run(1f);
        var count = 0;
        // The live arenas only: a checkpoint's hidden copies wait far along +x.
        foreach (var arena in Obj.FindAll<Arena>().Where(a => a.Transform.Position.X < CheckPoint.TemplateOffset).OrderBy(a => a.Transform.Position.Z))
        {
            if (arena.GetActivateArena() is not { } trigger || trigger.GetComponent<Collider>() is not { } volume) continue;
            var bounds = volume.Bounds;
            var near = new Vector3(bounds.center.X, bounds.Min.Y + 1.5f, bounds.center.Z - bounds.extents.Z * BackOff * 2f);
            var wave = arena.GetWaves().FirstOrDefault();
            if (wave is null) continue;
            game.PlacePlayer(bounds.center with { Y = near.Y }).Run(0.2f);
            var enemies = wave.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true);
            for (var t = 0f; t < WakeSeconds; t += Playtest.FrameSeconds)
            {
                game.PlacePlayer(near);
                game.Player.hp = 100;
                var awake = enemies.Where(e => e.GameObject.ActiveInHierarchy && !e.dead).ToList();
                if (awake.Count > 0)
                    game.AimAt(awake.Aggregate(Vector3.Zero, (sum, e) => sum + e.Transform.Position) / awake.Count + Vector3.UnitY);
                loop.Step(Playtest.FrameSeconds);
            }
            ShotCommand.Save(loop.Renderer.ReadScreen(), outFolder, $"{scene} - wave {arena.Transform.Parent?.name}");
            count++;
            foreach (var enemy in Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead)) enemy.InstaKill();
            game.Run(0.5f);
        }
        return count;
    }
}
