using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// <c>shot "Proving Grounds" --giant</c>: the giant's fight in its court, as the eye sees it. The player walks in
/// and watches it wake, stands on each side of the court in turn for its slams, then wears it down past half
/// health for the bursting of its eyes and on to its fall; a picture at each of those moments, always looking
/// up at its head, kept alive throughout.
/// </summary>
static class GiantShot
{
    const float Longest = 40f;

    public static int Shoot(string scene, DesktopWindow window, string outFolder)
    {
        using var game = Playtest.Start(scene);
        var loop = new DesktopLoop(window, game.World);
        game.Run(1f);
        if (Obj.FindAll<MinosBoss>(includeInactive: true).FirstOrDefault() is not { } giant) return 0;
        var at = giant.Transform.Position;
        var forward = giant.Transform.Forward;
        var right = giant.Transform.Right;
        var count = 0;
        void Step(Vector3 stand)
        {
            game.PlacePlayer(stand);
            game.Player.hp = 100;
            game.AimAt(giant.head.Exists() ? giant.head.Position : at + Vector3.UnitY * 30f);
            loop.Step(Playtest.FrameSeconds);
        }
        void Picture(string what) => ShotCommand.Save(loop.Renderer.ReadScreen(), outFolder, $"{scene} - giant {++count} {what}");
        var door = at + forward * 100f;
        for (var t = 0f; t < 1.5f; t += Playtest.FrameSeconds) Step(door);
        Picture("from the door");
        var middle = at + forward * 50f;
        for (var t = 0f; t < 1.6f; t += Playtest.FrameSeconds) Step(middle);
        Picture("waking");
        for (var t = 0f; t < 2f; t += Playtest.FrameSeconds) Step(middle);
        foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[("slam right", 30f), ("slam left", -30f), ("slam middle", 0f)])
        {
            // A little outside the fist's reach, so that the landing is seen and not met.
            var stand = at + forward * 52f + right * side * 1.2f;
            var raised = false;
            for (var t = 0f; t < 8f; t += Playtest.FrameSeconds)
            {
                Step(stand);
                var state = giant.anim!.GetCurrentAnimatorStateInfo(0);
                var slamming = giant.inAction && state.Name.StartsWith("Giant s", StringComparison.Ordinal);
                if (!raised && slamming && state.normalizedTime is > 0.36f and < 0.42f)
                {
                    Picture(name + " raised");
                    raised = true;
                }
                if (raised && slamming && state.normalizedTime > 0.54f)
                {
                    Picture(name + " landing");
                    break;
                }
            }
        }
        var body = giant.GetComponent<Statue>()!;
        body.health = giant.originalHealth / 2f - 1f;
        for (var t = 0f; t < 6f && giant.parasites.All(p => p is null || !p.GameObject.ActiveSelf); t += Playtest.FrameSeconds)
        {
            Step(middle);
            if (MathF.Abs(t - 2.1f) < Playtest.FrameSeconds / 2f) Picture("clutching its eyes");
        }
        for (var t = 0f; t < 0.4f; t += Playtest.FrameSeconds) Step(middle);
        Picture("parasites");
        var eid = giant.GetComponent<EnemyIdentifier>()!;
        var head = giant.head!.GameObject;
        for (var t = 0f; t < Longest && !giant.dead; t += 0.25f)
        {
            eid.hitter = HitTypes.Revolver;
            eid.DeliverDamage(head, Vector3.Zero, head.Transform.Position, 4f, false);
            for (var k = 0; k < 15; k++) Step(middle);
        }
        for (var t = 0f; t < 2f; t += Playtest.FrameSeconds) Step(middle);
        Picture("roaring");
        for (var t = 0f; t < 4f; t += Playtest.FrameSeconds) Step(middle);
        Picture("fallen");
        return count;
    }
}
