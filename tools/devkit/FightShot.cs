using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// <c>shot SCENE --fight</c>: the scene's first room in a fight, as the eye sees it. The four husk kinds come on
/// at the player from the way ahead, and the player, revolver in hand, shoots the nearest with the trigger held;
/// pictures at moments of the fight, before the husks reach the player.
/// </summary>
static class FightShot
{
    static readonly string[] Kinds = [EnemyTemplates.Filth, EnemyTemplates.Stray, EnemyTemplates.Schism, EnemyTemplates.Soldier, EnemyTemplates.Filth, EnemyTemplates.Filth];
    static readonly float[] Moments = [0.3f, 0.5f, 0.7f, 0.9f];
    const float Nearest = 7f;
    const float Furthest = 12f;
    const float FloorReach = 3f;

    public static int Shoot(string scene, DesktopWindow window, string outFolder)
    {
        using var game = Playtest.Start(scene);
        var loop = new DesktopLoop(window, game.World);
        game.Run(0.5f);
        // The revolver in hand, as the level's first plinth gives it.
        Obj.FindFirst<TitleScreen>()?.RevolverPickedUp();
        game.Run(0.5f);
        var ahead = game.Ahead;
        var across = Vector3.Cross(Vector3.UnitY, ahead);
        var post = game.Player.Transform.Position;
        var husks = new List<EnemyIdentifier>();
        for (var i = 0; i < Kinds.Length; i++)
        {
            var at = post + ahead * (Nearest + (Furthest - Nearest) * (i % 3) / 2f) + across * ((i - Kinds.Length / 2f + 0.5f) * 2.2f);
            if (!NavMesh.SamplePosition(at, out var hit, FloorReach, NavMesh.AllAreas)) continue;
            var husk = Obj.Instantiate(TemplateCatalog.Get(Kinds[i]), hit.position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-ahead.X, -ahead.Z)));
            husks.Add(husk.GetComponent<EnemyIdentifier>()!);
        }
        if (husks.Count == 0) return 0;
        game.Input.Press(MouseButton.Left);
        var count = 0;
        var time = 0f;
        foreach (var moment in Moments)
        {
            for (; time < moment; time += Playtest.FrameSeconds)
            {
                // The player holds its ground, takes the blows and keeps the sights on the nearest husk still standing.
                game.Player.hp = Math.Max(game.Player.hp, 100);
                if (husks.Where(h => h.Exists() && !h.dead).MinBy(h => Vector3.DistanceSquared(h.Transform.Position, post)) is { } target)
                    game.AimAt(target.Transform.Position + Vector3.UnitY * 2.5f, play: false);
                loop.Step(Playtest.FrameSeconds);
            }
            ShotCommand.Save(loop.Renderer.ReadScreen(), outFolder, $"{scene} - fight {++count}");
        }
        return count;
    }
}
