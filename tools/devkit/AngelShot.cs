/*
 * Plays through a boss fight without a user and saves numbered pictures of its stages. Shoot finds
 * the angel, its intro and its arena, then advances everything through the local Step, which
 * places, heals and aims the player before running one frame. The stages run in order: door,
 * intro, fight, juggle, enrage, outro. Most waits end on a time limit as well as on the event, so
 * a move that never comes costs a picture and does not hold up the rest.
 */
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// <c>shot "Proving Grounds" --angel</c>: the first angel's fight in its sanctum, as the eye sees it, on the
/// hardest difficulty but one. The player walks in and watches the intro, then circles the altar, kept alive,
/// always looking at the angel; a picture as each move shows its weapon, at its after-images, at its juggle,
/// enraged with its ring of swords, and through its outro to its going.
/// </summary>
static class AngelShot
{
    const int Difficulty = 4;
    /// <summary>
    /// Longest stretch of game time, in seconds, spent waiting for the moves to appear.
    /// </summary>
    const float LongestFight = 50f;
    const float Circle = 16f;

    /// <summary>
    /// Returns the number of pictures saved, or 0 when the scene holds no angel. The number varies,
    /// since a move or teleport not seen in time gets no picture.
    /// </summary>
    public static int Shoot(string scene, DesktopWindow window, string outFolder)
    {
        using var game = Playtest.Start(scene);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, Difficulty);
        var loop = new DesktopLoop(window, game.World);
        game.Run(1f);
        // Painted as it is: the colour table has no flat colour for the angel, and simplified it draws black.
        if (OptionsManager.Instance is { } options) options.simplifyEnemies = false;
        // Inactive objects are included because the angel is switched off until its intro ends;
        // templates are skipped because they never join the fight.
        if (Obj.FindAll<Vivovar>(includeInactive: true).FirstOrDefault(a => !a.GameObject.IsTemplate) is not { } angel) return 0;
        var intro = Obj.FindAll<VivovarIntro>(includeInactive: true).First(i => !i.GameObject.IsTemplate);
        var arena = angel.GetComponentInParent<Arena>(includeInactive: true)!;
        var altar = arena.Transform.Position + new Vector3(0f, 2.5f, 0f);
        // The way in, level, from the altar.
        var toDoor = ((arena.doors[0]!.Transform.Position - altar) with { Y = 0f }).Normalized();
        var count = 0;
        var t = 0f;
        // Looks at the angel while it is active, otherwise at the outro if there is one, otherwise
        // at the intro. The last two are raised by 2 to aim above their origin.
        Vector3 Looked() => angel.GameObject.ActiveInHierarchy ? angel.Transform.Position
            : Obj.FindAll<VivovarOutro>().FirstOrDefault() is { } o ? o.Transform.Position + Vector3.UnitY * 2f : intro.Transform.Position + Vector3.UnitY * 2f;
        void Step(Vector3 stand)
        {
            // Placing comes before aiming, because the aim depends on where the player stands.
            // Health is refilled every frame so that no attack ends the run, and play: false
            // leaves the frame to loop.Step.
            game.PlacePlayer(stand);
            game.Player.hp = 100;
            game.AimAt(Looked(), play: false);
            loop.Step(Playtest.FrameSeconds);
            t += Playtest.FrameSeconds;
        }
        var across = Vector3.Cross(Vector3.UnitY, toDoor);
        // At 0.25 radians a second on a radius of 16 the player moves about 4 units a second and
        // needs about 25 s for a full circle. The angle follows t, which has been running since
        // the first Step.
        Vector3 Round() => altar + toDoor * (MathF.Cos(t * 0.25f) * Circle) + across * (MathF.Sin(t * 0.25f) * Circle);
        // Saves what the last Step drew. The count is raised first, so names start at 01 and sort
        // in the order taken.
        void Picture(string what) => ShotCommand.Save(loop.Renderer.ReadScreen(), outFolder, $"{scene} - angel {++count:00} {what}");
        var door = altar + toDoor * 38f;
        for (var s = 0f; s < 0.6f; s += Playtest.FrameSeconds) Step(door);
        Picture("the sanctum from the door");
        var front = altar + toDoor * 16f;
        for (var s = 0f; s < 8f && !intro.GameObject.ActiveInHierarchy; s += Playtest.FrameSeconds) Step(front);
        // The times are seconds into the intro and must ascend, since the steps only move forward.
        foreach (var (at, what) in (ReadOnlySpan<(float, string)>)[(1.2f, "kneeling"), (3.9f, "the first sword drawn"), (5.4f, "both swords drawn")])
        {
            while (intro.GameObject.ActiveInHierarchy && IntroTime(intro) < at) Step(front);
            Picture("intro, " + what);
        }
        for (var s = 0f; s < 3f && !angel.GameObject.ActiveInHierarchy; s += Playtest.FrameSeconds) Step(front);
        var shown = new HashSet<string>();
        string[] moves = [Vivovar.AxeThrowState, Vivovar.SpearReadyState, Vivovar.SpearDownState, Vivovar.StingerComboState, Vivovar.ZweiDashState, Vivovar.ZweiComboState, Vivovar.SpearThrowState];
        var afterImages = false;
        for (var s = 0f; s < LongestFight && shown.Count < moves.Length; s += Playtest.FrameSeconds)
        {
            Step(Round());
            var state = angel.anim!.GetCurrentAnimatorStateInfo(0);
            // shown.Add comes last, so a move is recorded only once it is past 35 percent, and its
            // false result for a known name prevents a second picture.
            if (moves.Contains(state.Name) && state.normalizedTime > 0.35f && shown.Add(state.Name)) Picture(state.Name);
            if (!afterImages && Obj.FindAll<MindflayerDecoy>().Count >= 4)
            {
                afterImages = true;
                Picture("after-images of a teleport");
            }
        }
        var body = angel.GetComponent<Machine>()!;
        // Health is put straight at the phase-change value, so the juggle comes without the fight
        // having to be won down to it.
        body.health = Balance.Bosses.VivovarPhaseChange;
        for (var s = 0f; s < 0.5f; s += Playtest.FrameSeconds) Step(Round());
        Picture("juggled");
        var eid = angel.GetComponent<EnemyIdentifier>()!;
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(body.chest!, Vector3.Zero, body.chest!.Transform.Position, 16f, false);
        for (var s = 0f; s < 1.4f; s += Playtest.FrameSeconds) Step(Round());
        Picture("enraging");
        // Waits up to 12 s for a ring in formation, then 0.4 s more before the picture.
        for (var s = 0f; s < 12f && !Obj.FindAll<SummonedSwords>().Any(r => r.inFormation); s += Playtest.FrameSeconds) Step(Round());
        for (var s = 0f; s < 0.4f; s += Playtest.FrameSeconds) Step(Round());
        Picture("the ring of swords");
        for (var s = 0f; s < 6f; s += Playtest.FrameSeconds) Step(Round());
        Picture("enraged");
        // One more than the remaining health, so this blow is certain to exceed it. The outro
        // pictures follow at about 1.6, 3.4, 4.8 and 7.8 s after it.
        eid.DeliverDamage(body.chest!, Vector3.Zero, body.chest!.Transform.Position, body.health + 1f, false);
        for (var s = 0f; s < 1.6f; s += Playtest.FrameSeconds) Step(front);
        Picture("outro, beaten");
        for (var s = 0f; s < 1.8f; s += Playtest.FrameSeconds) Step(front);
        Picture("outro, wings spread");
        for (var s = 0f; s < 1.4f; s += Playtest.FrameSeconds) Step(front);
        Picture("outro, raging");
        for (var s = 0f; s < 3f; s += Playtest.FrameSeconds) Step(front);
        Picture("gone");
        return count;
    }

    /// <summary>
    /// Turns the animator's normalised time into seconds. Without an animator, or in another state,
    /// it gives 0, so the caller keeps stepping until the intro clip has begun.
    /// </summary>
    static float IntroTime(VivovarIntro intro) =>
        intro.anim is { } anim && anim.GetCurrentAnimatorStateInfo(0) is { } state && state.Name == VivovarIntro.IntroState ? state.normalizedTime * VivovarClips.IntroSeconds : 0f;
}
