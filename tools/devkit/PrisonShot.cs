using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// <c>shot "Proving Grounds" --prison</c>: the flesh prison's fight in its chamber, as the eye sees it. The player
/// walks in and watches it rise, its first ring of drones, each of its attacks, a heal along the drones' beams, and
/// its death; a picture at each of those moments, always looking at its crown, kept alive throughout.
/// </summary>
static class PrisonShot
{
    const float Longest = 40f;

    public static int Shoot(string scene, DesktopWindow window, string outFolder)
    {
        using var game = Playtest.Start(scene);
        var loop = new DesktopLoop(window, game.World);
        game.Run(1f);
        if (Obj.FindAll<FleshPrison>(includeInactive: true).FirstOrDefault(p => p.GetComponentInParent<Arena>(includeInactive: true)?.GameObject.ActiveInHierarchy == true) is not { } prison) return 0;
        // The pictures want the whole fight: no blow of its may end the player's watch.
        if (AssistController.Instance is { } assist) (assist.majorEnabled, assist.damageTaken) = (true, 0f);
        var at = prison.Transform.Position;
        var forward = prison.Transform.Forward;
        var right = prison.Transform.Right;
        var count = 0;
        var clock = 0f;
        // Running round the prison, as a player dodging its pillars would.
        Vector3 Stand()
        {
            clock += Playtest.FrameSeconds;
            var (sin, cos) = MathF.SinCos(0.3f + clock * 0.25f);
            return at + forward * (cos * 46f) + right * (sin * 46f) + Vector3.UnitY;
        }
        void Step(Vector3 where)
        {
            game.PlacePlayer(where);
            game.Player.hp = 100;
            if (prison.Exists()) game.AimAt(prison.rotationBone!.Position - Vector3.UnitY * 8f, play: false);
            loop.Step(Playtest.FrameSeconds);
        }
        void Picture(string what) => ShotCommand.Save(loop.Renderer.ReadScreen(), outFolder, $"{scene} - prison {++count} {what}");
        void Until(Func<bool> done, float seconds)
        {
            for (var t = 0f; t < seconds && prison.Exists() && !done(); t += Playtest.FrameSeconds) Step(Stand());
        }
        for (var t = 0f; t < 1f; t += Playtest.FrameSeconds) Step(at + forward * 62f + Vector3.UnitY);
        Picture("from the door");
        for (var t = 0f; t < 1.2f; t += Playtest.FrameSeconds) Step(Stand());
        Picture("rising");
        Until(() => prison.currentDrones.Count >= prison.droneAmount / 2, 6f);
        Picture("first ring");
        Until(() => prison.currentDrones.Count >= prison.droneAmount && !prison.inAction, 4f);
        Picture("ring");
        var shown = new HashSet<string>();
        for (var t = 0f; t < Longest && shown.Count < 3 && prison.Exists(); t += Playtest.FrameSeconds)
        {
            Step(Stand());
            var what = prison.currentProjectile < prison.projectileAmount && prison.currentProjectile > 12 ? "stream"
                : prison.currentBlackHole.Exists() ? "black hole"
                : Obj.FindAll<VirtueInsignia>().Any(v => v.otherParent == prison.Transform && v.activating) ? "pillar" : null;
            if (what is not null && shown.Add(what)) Picture(what);
        }
        var stat = prison.GetComponent<Statue>()!;
        stat.health = prison.maxHealth * 0.6f;
        prison.fleshDroneCooldown = 0.5f;
        Until(() => prison.healing && prison.timesHealed >= 2, 10f);
        for (var t = 0f; t < 0.6f; t += Playtest.FrameSeconds) Step(Stand());
        Picture("beams");
        for (var t = 0f; t < 1.4f; t += Playtest.FrameSeconds) Step(Stand());
        Picture("feeding");
        Until(() => !prison.healing, 12f);
        for (var t = 0f; t < 0.5f; t += Playtest.FrameSeconds) Step(Stand());
        Picture("fed");
        var eid = prison.GetComponent<EnemyIdentifier>()!;
        var flesh = prison.GetComponentInChildren<EnemyIdentifierIdentifier>()!.GameObject;
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(flesh, Vector3.Zero, flesh.Transform.Position, 1000f, false);
        for (var t = 0f; t < 1.5f; t += Playtest.FrameSeconds) Step(Stand());
        Picture("dying");
        for (var t = 0f; t < 1.7f && prison.Exists(); t += Playtest.FrameSeconds) Step(Stand());
        for (var t = 0f; t < 0.2f; t += Playtest.FrameSeconds) Step(Stand());
        Picture("burst");
        return count;
    }
}
