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
        var arm = LoneArm(game, loop, scene, outFolder);
        // The giant of the scene's own court: a checkpoint's hidden copy of the court holds another, far off and inactive.
        if (Obj.FindAll<MinosBoss>(includeInactive: true).FirstOrDefault(g => g.GetComponentInParent<Arena>(includeInactive: true)?.GameObject.ActiveInHierarchy == true) is not { } giant) return arm;
        var at = giant.Transform.Position;
        var forward = giant.Transform.Forward;
        var right = giant.Transform.Right;
        var count = arm;
        void Step(Vector3 stand)
        {
            game.PlacePlayer(stand);
            game.Player.hp = 100;
            game.AimAt(giant.head.Exists() ? giant.head.Position : at + Vector3.UnitY * 30f, play: false);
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

    /// <summary>
    /// The scene's lone giant arm, where one waits in a yard of its own: the player comes in before it and watches it
    /// burst up out of the floor, then stands on the way for its slams, a picture at the top of each rise and at each
    /// landing, looking up at its fist, kept alive throughout. Returns how many pictures it took.
    /// </summary>
    static int LoneArm(Playtest game, DesktopLoop loop, string scene, string outFolder)
    {
        if (Obj.FindAll<MinosArm>(includeInactive: true).FirstOrDefault(a => a.GetComponentInParent<Arena>(includeInactive: true)?.GameObject.ActiveInHierarchy == true) is not { } arm)
            return 0;
        var count = 0;
        var stand = arm.Transform.Position + arm.Transform.Forward * 34f + Vector3.UnitY * 1.5f;
        void Step()
        {
            game.PlacePlayer(stand);
            game.Player.hp = 100;
            game.AimAt(arm.hand.Exists() ? arm.hand.Position : arm.Transform.Position + Vector3.UnitY * 20f, play: false);
            loop.Step(Playtest.FrameSeconds);
        }
        void Picture(string what) => ShotCommand.Save(loop.Renderer.ReadScreen(), outFolder, $"{scene} - arm {++count} {what}");
        for (var t = 0f; t < 2f; t += Playtest.FrameSeconds) Step();
        Picture("rising");
        for (var t = 0f; t < 8f && !arm.introOver; t += Playtest.FrameSeconds) Step();
        Picture("risen");
        for (var (t, slams) = (0f, 0); t < 20f && slams < 3; t += Playtest.FrameSeconds)
        {
            Step();
            var state = arm.anim!.GetCurrentAnimatorStateInfo(0);
            if (!arm.inAction || !state.Name.StartsWith("Giant arm slam", StringComparison.Ordinal)) continue;
            if (state.normalizedTime is > 0.4f and < 0.42f) Picture($"slam {slams + 1} raised");
            else if (state.normalizedTime is > 0.6f and < 0.62f) Picture($"slam {++slams} landing");
        }
        return count;
    }
}
