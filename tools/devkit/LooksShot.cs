using System.Reflection;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// <c>shot NAME --looks</c>: an enemy template in the first level, in front of the player, as it is and then in
/// each look that lies over its paint, put on by the game's own calls: enraged, radiant, sanded, blessed and
/// simplified (the option that a new profile starts with on; the others are taken with it off).
/// </summary>
static class LooksShot
{
    const string Level = "Level 0-1";
    const float Distance = 5f;
    const float SettleSeconds = 0.4f;

    public static int Shoot(string name, DesktopWindow window, string outFolder)
    {
        using var game = Playtest.Start(Level);
        var loop = new DesktopLoop(window, game.World);
        game.Run(0.5f);
        var options = OptionsManager.Instance!;
        var ahead = game.Ahead;
        var flying = TemplateCatalog.Get(name).GetComponentInChildren<EnemyIdentifier>(includeInactive: true)?.flying == true;
        var at = game.Player.Transform.Position + ahead * Distance + (flying ? Vector3.UnitY * 2f : Vector3.Zero);
        var count = 0;
        foreach (var (look, put) in Looks)
        {
            var subject = Obj.Instantiate(TemplateCatalog.Get(name), at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-ahead.X, -ahead.Z)));
            var eid = subject.GetComponentInChildren<EnemyIdentifier>();
            if (eid is null) return 0;
            // Held still, so that each look is seen on the same pose.
            foreach (var brain in subject.GetComponentsInChildren<Behaviour>())
                if (brain.GetType().Assembly == typeof(EnemyIdentifier).Assembly && brain is not (EnemySimplifier or EnemyIdentifier or DoubleRender)) brain.Enabled = false;
            options.simplifyEnemies = look == Simplified;
            Run(game, loop, SettleSeconds);
            put(eid);
            Run(game, loop, SettleSeconds);
            loop.Capture();
            ShotCommand.Save(loop.Capture(), outFolder, $"{name} - {look}");
            count++;
            Obj.DestroyImmediate(subject);
        }
        return count;
    }

    static readonly (string look, Action<EnemyIdentifier> put)[] Looks =
    [
        ("painted", _ => { }),
        ("enraged", Enrage),
        ("radiant", eid => eid.BuffAll()),
        ("sanded", eid => eid.Sandify()),
        ("blessed", eid => eid.Bless()),
        (Simplified, _ => EnemySimplifier.RefreshAllActive()),
    ];

    const string Simplified = "simplified";

    /// <summary>Through the body's own rage where it has one (the bosses and flyers), and through its looks.</summary>
    static void Enrage(EnemyIdentifier eid)
    {
        foreach (var c in eid.GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            if (c.GetType().GetMethod("Enrage", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not { } rage) continue;
            // Awake only for the call, so that the rage shows without the charge or dash that may come with it.
            c.Enabled = true;
            rage.Invoke(c, null);
            c.Enabled = false;
            break;
        }
        // A rage that comes after a wind-up (the Virazore's) shows at once, as it will when it comes.
        foreach (var s in eid.GetComponentsInChildren<EnemySimplifier>()) s.enraged = true;
    }

    static void Run(Playtest game, DesktopLoop loop, float seconds)
    {
        for (var t = 0f; t < seconds; t += Playtest.FrameSeconds)
        {
            game.Player.hp = Math.Max(game.Player.hp, 100);
            loop.Step(Playtest.FrameSeconds);
        }
    }
}
