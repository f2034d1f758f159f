using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// <c>shot "Proving Grounds" --mass</c>: the Zovoziz Uroz in the flesh pit, as the eye sees it. The player walks
/// in and watches it scout and fire, closes in for its battle stance, its swing and its slam, takes its spear,
/// passes the sleeping one and watches it wake, drives the first mad and then kills it; a picture at each of
/// those moments, the player kept alive throughout.
/// </summary>
static class MassShot
{
    public static int Shoot(string scene, DesktopWindow window, string outFolder)
    {
        using var game = Playtest.Start(scene);
        var loop = new DesktopLoop(window, game.World);
        game.Run(1f);
        // The pit's own, awake one: the sleeper's hides under its template.
        if (Obj.FindAll<Mass>(includeInactive: true).FirstOrDefault(m => m.Transform.Parent?.name == "Flesh pit enemies") is not { } mass) return 0;
        var at = mass.Transform.Position;
        var forward = mass.Transform.Forward;
        var count = 0;
        Vector3 look = at + Vector3.UnitY * 4f;
        void Step(Vector3 stand)
        {
            game.PlacePlayer(stand);
            game.Player.hp = 100;
            game.AimAt(look, play: false);
            loop.Step(Playtest.FrameSeconds);
        }
        void Picture(string what) => ShotCommand.Save(loop.Renderer.ReadScreen(), outFolder, $"{scene} - mass {++count} {what}");
        bool Playing(string state) => mass.anim!.GetCurrentAnimatorStateInfo(0).IsName(state);
        void Until(Vector3 stand, string state, float fraction, float seconds, string what)
        {
            for (var t = 0f; t < seconds; t += Playtest.FrameSeconds)
            {
                Step(stand);
                if (Playing(state) && mass.anim!.GetCurrentAnimatorStateInfo(0).normalizedTime >= fraction)
                {
                    Picture(what);
                    return;
                }
            }
        }
        var door = at + forward * 50f + Vector3.UnitY * 1.5f;
        // The pit's wake lies at its door: the pair sleep until the player steps in.
        for (var t = 0f; t < 2f; t += Playtest.FrameSeconds) Step(door);
        Picture("from the door");
        var far = at + forward * 24f + Vector3.UnitY * 1.5f;
        Until(far, MassClips.Explosive, 0.35f, 12f, "firing");
        var near = at + forward * 6f + Vector3.UnitY * 1.5f;
        Until(near, MassClips.ToBattle, 0.5f, 8f, "slamming into battle");
        Until(near, MassClips.BattlePose, 0.1f, 4f, "in battle");
        var side = at + forward * 9f + mass.Transform.Right * 5f + Vector3.UnitY * 1.5f;
        Until(side, MassClips.Swing, 0.45f, 8f, "swing");
        mass.attackedOnce = true;
        var mid = at + forward * 12f + Vector3.UnitY * 1.5f;
        Until(mid, MassClips.BattleSlam, 0.52f, 10f, "slam");
        mass.swingCooldown = float.MaxValue;
        look = mass.tailEnd!.Position;
        for (var t = 0f; t < 10f && !mass.spearShot; t += Playtest.FrameSeconds) Step(mid);
        for (var t = 0f; t < 0.3f; t += Playtest.FrameSeconds) Step(mid);
        Picture("spear stuck");
        mass.swingCooldown = 2f;
        // The sleeper, woken as the player passes the pillars.
        var sleeper = Obj.FindAll<MassAnimationReceiver>().FirstOrDefault(r => r.fakeMass);
        if (sleeper is not null)
        {
            look = sleeper.Transform.Position + Vector3.UnitY * 2f;
            var by = sleeper.Transform.Position + new Vector3(-14f, 1.5f, -6f);
            for (var t = 0f; t < 0.5f; t += Playtest.FrameSeconds) Step(by);
            Picture("asleep");
            sleeper.Transform.Parent!.Find("Waker")!.GameObject.SetActive(true);
            for (var t = 0f; t < 3f; t += Playtest.FrameSeconds) Step(by);
            Picture("waking");
            for (var t = 0f; t < 1.6f; t += Playtest.FrameSeconds) Step(by);
            Picture("risen");
        }
        look = at + Vector3.UnitY * 4f;
        var body = mass.GetComponent<Statue>()!;
        body.health = mass.crazyModeHealth - 1f;
        Until(mid, MassClips.Crazy, 0.55f, 12f, "going mad");
        for (var t = 0f; t < 3f; t += Playtest.FrameSeconds) Step(mid);
        Picture("mad");
        var eid = mass.GetComponent<EnemyIdentifier>()!;
        var heart = body.extraDamageZones[1];
        for (var k = 0; k < 200 && !eid.dead; k++)
        {
            eid.hitter = HitTypes.Revolver;
            eid.DeliverDamage(heart, Vector3.Zero, heart.Transform.Position, 2f, false);
            Step(mid);
        }
        for (var t = 0f; t < 1.5f; t += Playtest.FrameSeconds) Step(mid);
        Picture("dying");
        for (var t = 0f; t < 1.7f; t += Playtest.FrameSeconds) Step(mid);
        Picture("burst");
        return count;
    }
}
