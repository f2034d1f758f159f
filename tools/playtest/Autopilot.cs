namespace Morvantic.Playtesting;

/// <summary>
/// Plays a level from entry to exit through the virtual devices alone: it turns the view with the mouse,
/// walks, jumps, slides, dashes and slams as the level's route points say, and fights by aiming and
/// clicking. It never moves the player or hurts an enemy by decree.
/// </summary>
public sealed partial class Autopilot(Playtest game)
{
    /// <summary>
    /// How far below the route a player may fall before the route is taken as lost: past the level's safety net,
    /// which lies under the lowest floor and puts a falling player back, so a fall it catches plays on.
    /// </summary>
    const float LostDrop = 200f;

    /// <summary>Longest the autopilot tries for one route point before it gives up.</summary>
    const float PointSeconds = 45f;

    /// <summary>Arenas are clear once no enemy has been seen for this long.</summary>
    const float ClearSeconds = 5f;

    /// <summary>Where the live enemies are, for fights: their centres, as the enemy tracker knows them, and their weak points where they show.</summary>
    static IEnumerable<(EnemyIdentifier enemy, Vector3 centre, Vector3? weakPoint)> Enemies()
    {
        if (MonoSingleton<EnemyTracker>.Instance is not { } tracker || !tracker.Exists()) yield break;
        foreach (var e in tracker.GetCurrentEnemies())
            if (e.Exists() && !e.dead && e.GameObject.ActiveInHierarchy)
                yield return (e, e.Center, e.weakPoint.Exists() && e.weakPoint.ActiveInHierarchy ? e.weakPoint.Transform.Position : null);
    }

    /// <summary>The live enemies the tracker knows, with where they stand and their health, for a fight that never ends.</summary>
    static string Survivors() => MonoSingleton<EnemyTracker>.Instance is { } tracker && tracker.Exists()
        ? string.Join(", ", tracker.GetCurrentEnemies().Where(e => e.Exists() && !e.dead).Select(e => $"{e.name} ({e.health:0.#}) at {e.Transform.Position}{Spread(e)}{Buried(e)}"))
        : "no enemy tracker";

    /// <summary>Further than this from its body, a hit zone has come away from the enemy it belongs to.</summary>
    const float HitZoneReach = 6f;

    /// <summary>
    /// The hit zones of an enemy that have come away from its body, where shots aimed at the body cannot reach
    /// them: the names of the furthest and how far, or nothing while they stay on it.
    /// </summary>
    static string Spread(EnemyIdentifier enemy)
    {
        var body = enemy.Transform.Position;
        var away = enemy.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger && c.GameObject.Layer == Layers.EnemyHitBox)
            .Select(c => (c.GameObject.name, distance: (c.Transform.Position - body).Length())).Where(z => z.distance > HitZoneReach)
            .OrderByDescending(z => z.distance).Take(3).ToList();
        return away.Count == 0 ? "" : $" with hit zones away from its body ({string.Join(", ", away.Select(z => $"{z.name} {z.distance:0.#}"))})";
    }

    /// <summary>
    /// The solid geometry that an enemy's body stands inside, where shots at it meet the geometry first, with
    /// what state its body is in; or nothing while it stands clear.
    /// </summary>
    static string Buried(EnemyIdentifier enemy)
    {
        var centre = enemy.GetComponent<Collider>() is { } body ? body.Bounds.center : enemy.Transform.Position;
        var solids = Physics.OverlapSphere(centre, 0.1f, LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore);
        if (solids.Length == 0) return "";
        var rb = enemy.GetComponent<Rigidbody>();
        return $" inside {string.Join(", ", solids.Select(c => c.GameObject.name).Distinct())} ({(rb is null ? "no body" : rb.IsKinematic ? "kinematic" : "dynamic")}, agent {(enemy.GetComponent<NavMeshAgent>() is { Enabled: true } ? "on" : "off")})";
    }

    /// <summary>How far each wave of a fight's arena has got, dead of all, and whether its trigger went off.</summary>
    static string Waves(Arena? arena) => !arena.Exists() ? "no arena"
        : $"{(arena.GetActivateArena() is { } trigger && trigger.Exists() ? trigger.activated ? "woken" : "asleep" : "trigger spent")}, waves "
            + string.Join(" ", arena.GetWaves().Select(w => $"{w.deadEnemies}/{w.enemyCount}{(w.GameObject.ActiveInHierarchy ? "" : " (inactive)")}"));

    /// <summary>Called now and then with a title, so a caller can take a picture on the way.</summary>
    public Action<string>? sightseeing;

    /// <summary>Called with each thing worth knowing on the way: points reached, deaths, restarts.</summary>
    public Action<string>? journal;

    /// <summary>The order of a fight route point where the autopilot holds its fire until it has been killed once,
    /// so that a run plays a death and a checkpoint restart on the way.</summary>
    public int? dieInFight;

    /// <summary>Called after every frame the autopilot plays, for a caller that records the run.</summary>
    public Action? played;

    public float Elapsed { get; private set; }

    /// <summary>How many times the player died on the way.</summary>
    public int Deaths { get; private set; }

    /// <summary>Where the player stood just after each restart.</summary>
    public readonly List<Vector3> restartedAt = [];

    bool surrendered;

    /// <summary>Longest the autopilot waits at the end of the route for the results to show.</summary>
    const float ResultsSeconds = 20f;

    /// <summary>True once the level's results screen is up: the level is over.</summary>
    public static bool ResultsShown => Obj.FindAll<StatsManager>().Any(s => s.infoSent && s.fr.Exists() && s.fr.GameObject.ActiveInHierarchy);

    /// <summary>The scene the drive began in; a level whose pit grades nothing (the tutorial's) is over once it is left.</summary>
    string level = "";

    /// <summary>True once the level is over: its results are up, or its pit has taken the player on to another scene.</summary>
    bool Over => ResultsShown || game.World.Scenes.Active.Name != level;

    /// <summary>Follows the route to its end; null when it got there, else where and why it stopped.</summary>
    public string? Drive(float maxSeconds)
    {
        var route = Route();
        if (route.Count == 0) return "the scene has no route points";
        level = game.World.Scenes.Active.Name;
        if (PassBootText(maxSeconds) is { } stuck) return stuck;
        for (var (next, furthest) = (0, -1); next < route.Count; next++)
        {
            var point = route[next];
            if (next > furthest) sightseeing?.Invoke($"{point.order:00} {point.GameObject.name}");
            furthest = Math.Max(furthest, next);
            var failure = Reach(point, maxSeconds);
            if (putBack)
            {
                // A restart without a checkpoint loads the level again, with route points of its own.
                putBack = false;
                if (NewMovement.Instance is not { } body) return $"on the way to route point {point.order} (\"{point.GameObject.name}\"): the player was never put back";
                route = Route();
                next = ResumeAt(route, next, body.Transform.Position) - 1;
                journal?.Invoke($"{Elapsed:0.0} s: on again from route point {route[next + 1].order}");
                continue;
            }
            journal?.Invoke($"{Elapsed:0.0} s: route point {point.order} {(failure is null ? "reached" : "missed")} at {game.Player.Transform.Position}");
            if (failure is not null) return $"on the way to route point {point.order} (\"{point.GameObject.name}\"): {failure}";
        }
        for (var waited = 0f; !Over; waited += Playtest.FrameSeconds)
        {
            if (waited > ResultsSeconds || Elapsed > maxSeconds) return "the results never showed";
            Frame(() => game.Run(Playtest.FrameSeconds));
        }
        // The results count up row by row; the picture is of them once they stand.
        if (!ResultsShown) return null;
        if (sightseeing is not null) game.Run(12f);
        sightseeing?.Invoke("Results");
        return null;
    }

    static List<RoutePoint> Route() => [.. Obj.FindAll<RoutePoint>(includeInactive: true).OrderBy(p => p.order)];

    /// <summary>Set by a restart on the way: the route goes on from where the restart put the player, not from the point it was making for.</summary>
    bool putBack;

    /// <summary>Legs of the route that pass within this of each other count as equally near the player.</summary>
    const float SameLeg = 1f;

    /// <summary>
    /// The index of the route point to walk on to after a restart put the player <paramref name="at"/> a checkpoint:
    /// the end of the leg, of those up to the point at <paramref name="goal"/>, that passes nearest; of legs as near,
    /// the later. So the autopilot walks the route again from the checkpoint, round the walls and through the fights
    /// and doors between, with the same moves as the first time, instead of heading straight for where it died.
    /// </summary>
    static int ResumeAt(List<RoutePoint> route, int goal, Vector3 at)
    {
        var (best, nearest) = (0, float.MaxValue);
        for (var i = 0; i <= goal; i++)
        {
            var end = route[i].Transform.Position;
            var distance = DistanceToLeg(at, i == 0 ? end : route[i - 1].Transform.Position, end);
            if (distance > nearest + SameLeg) continue;
            (best, nearest) = (i, MathF.Min(nearest, distance));
        }
        return best;
    }

    static float DistanceToLeg(Vector3 at, Vector3 from, Vector3 to)
    {
        var leg = to - from;
        var along = leg.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(at - from, leg) / leg.LengthSquared(), 0f, 1f) : 0f;
        return (from + leg * along - at).Length();
    }

    /// <summary>Longest the boot text may hold the player, answers and all.</summary>
    const float BootSeconds = 90f;

    /// <summary>
    /// A level that opens on the boot text holds the player until it is done: the autopilot confirms each
    /// calibration window as it shows, as offered, and answers yes to every question.
    /// </summary>
    public string? PassBootText(float maxSeconds)
    {
        var intro = Obj.FindFirst<IntroTextController>();
        if (!intro.Exists()) return null;
        journal?.Invoke($"{Elapsed:0.0} s: the boot text holds the player");
        while (intro.Exists() && intro.GameObject.ActiveInHierarchy && !intro.introOver)
        {
            if (Elapsed > MathF.Min(maxSeconds, BootSeconds)) return "the boot text never let the player go";
            if (Obj.FindAll<CalibrationWindow>().FirstOrDefault(w => w.GameObject.ActiveInHierarchy) is { } window)
                Frame(() => game.ClickOn(window.GetComponentInChildren<Button>()!));
            else if (Obj.FindAll<IntroText>().Any(page => page.waitingForInput && page.GameObject.ActiveInHierarchy))
                Frame(() => game.Press(Key.Y));
            else
                Frame(() => game.Run(Playtest.FrameSeconds));
        }
        return null;
    }

    string? Reach(RoutePoint point, float maxSeconds)
    {
        var started = Elapsed;
        if (point.move == RouteMove.Cross) WaitForCrusher(point);
        (stuckFrom, stuckSince) = (game.Player.Transform.Position, Elapsed);
        var (nearest, closedAt) = (float.PositiveInfinity, Elapsed);
        game.KeyDown(Key.W);
        try
        {
            while (true)
            {
                if (Elapsed > maxSeconds) return "out of time";
                if (Elapsed - started > PointSeconds) return $"could not get there from {game.Player.Transform.Position}{DoorsNear(game.Player.Transform.Position)}";
                if (Over) return null;
                var player = game.Player;
                if (player.dead)
                {
                    Respawn();
                    return null;
                }
                var body = player.Transform.Position;
                if (body.Y < point.Transform.Position.Y - LostDrop) return $"fell out of the level at {body}";
                var offset = point.Transform.Position - body;
                if (offset.Flat().Length() <= point.radius && MathF.Abs(offset.Y) < point.radius + 4f)
                    return point.move switch
                    {
                        RouteMove.Fight => Fight(point, maxSeconds),
                        RouteMove.Take or RouteMove.Place => Handle(point),
                        RouteMove.Zap => Zap(),
                        RouteMove.Hook => Hook(point),
                        RouteMove.Hole => Hole(),
                        _ => null,
                    };
                if (offset.Flat().Length() < nearest - StuckDistance) (nearest, closedAt) = (offset.Flat().Length(), Elapsed);
                // Walked straight at, a point may lie beyond a wall: knocked off a landing, say, a player walks round it.
                var way = point.move == RouteMove.Walk && Elapsed - closedAt > DetourAfter ? Detour(body, point.Transform.Position) ?? offset : offset;
                Steer(way);
                Move(point.move, offset);
                Unstick(body, Key.Space);
            }
        }
        finally
        {
            game.KeyUp(Key.W);
        }
    }

    /// <summary>How the doors within reach of a stalled player stand, with their controllers: most plays that stall, stall at one.</summary>
    static string DoorsNear(Vector3 at)
    {
        var lines = new List<string>();
        foreach (var d in Obj.FindAll<Door>().Where(d => (d.Transform.Position - at).Length() < 30f))
        {
            lines.Add($"\n{d.Transform.Parent?.name}: locked {d.locked}, open {d.open}, {d.requests} requests, at {d.Transform.LocalPosition} (shut {d.closedPos}), leaves {string.Join(" ", d.bdoors.Select(l => l.open))}");
            foreach (var c in d.docons) lines.Add($"\n  controller: active {c.GameObject.ActiveInHierarchy}, claims {c.open}, player in {c.playerIn}, enemy in {c.enemyIn}");
        }
        return string.Concat(lines);
    }

    /// <summary>Walking that gains less than this in <see cref="StuckSeconds"/> is blocked (by a corpse, say): the autopilot
    /// jumps, or in a fight dashes.</summary>
    const float StuckDistance = 1f;

    const float StuckSeconds = 1f;

    Vector3 stuckFrom;
    float stuckSince;

    void Unstick(Vector3 body, Key move)
    {
        if ((body - stuckFrom).Flat().Length() > StuckDistance)
        {
            (stuckFrom, stuckSince) = (body, Elapsed);
            return;
        }
        if (Elapsed - stuckSince < StuckSeconds) return;
        stuckSince = Elapsed;
        Frame(() => game.Press(move));
    }

    /// <summary>How long the autopilot walks straight at a point without closing on it before it takes the way round.</summary>
    const float DetourAfter = 8f;

    readonly NavMeshPath detour = new();

    /// <summary>The way to the next bend of the walkable way round to a point, or nothing when there is none.</summary>
    Vector3? Detour(Vector3 body, Vector3 target)
    {
        if (!NavMesh.SamplePosition(body, out var from, 3f, NavMesh.AllAreas) || !NavMesh.SamplePosition(target, out var to, 5f, NavMesh.AllAreas)) return null;
        if (!NavMesh.CalculatePath(from.position, to.position, NavMesh.AllAreas, detour) || detour.status != NavMeshPathStatus.Complete) return null;
        for (var i = 0; i < detour.CornerCount; i++)
            if ((detour.Corner(i) - body).Flat().Length() > StuckDistance) return detour.Corner(i) - body;
        return null;
    }

    void Steer(Vector3 offset)
    {
        var yaw = MathF.Atan2(offset.X, offset.Z) * MathX.Rad2Deg;
        Frame(() => game.Aim(yaw, 0f));
    }

    void Move(RouteMove move, Vector3 offset)
    {
        var near = offset.Flat().Length() < 12f;
        switch (move)
        {
            case RouteMove.Jump when near || offset.Y > 2f:
            case RouteMove.WallJump:
                Frame(() => game.Press(Key.Space));
                break;
            case RouteMove.Slide:
                Frame(() => game.Hold(Key.LeftCtrl, 0.3f));
                break;
            case RouteMove.Dash when near:
                Frame(() => game.Press(Key.LeftShift));
                break;
            case RouteMove.Slam when near && game.Player.gc is { onGround: false }:
                Frame(() => game.Press(Key.LeftCtrl));
                break;
        }
    }

    /// <summary>Deaths in one fight after which the autopilot, like a player who keeps dying there, takes the damage assist.</summary>
    const int AssistAfterDeaths = 2;

    /// <summary>The share of damage the player takes under that assist, in the options' percent: lowered again, to the
    /// least the page offers, after as many deaths more.</summary>
    static readonly float[] AssistedDamagePercent = [25f, 10f];

    int deathsHere;
    int deathsHereAt = -1;

    /// <summary>
    /// Counts a death in the fight at <paramref name="point"/>; once there have been too many, turns on the major
    /// assists and lowers the damage taken through the options' own operations, as the assist page does.
    /// </summary>
    void DiedIn(RoutePoint point)
    {
        if (deathsHereAt != point.order) (deathsHere, deathsHereAt) = (0, point.order);
        var step = ++deathsHere / AssistAfterDeaths - 1;
        if (deathsHere % AssistAfterDeaths != 0 || step >= AssistedDamagePercent.Length || Obj.FindFirst<AssistOptions>(includeInactive: true) is not { } assists) return;
        assists.MajorEnable();
        assists.DamageTaken(AssistedDamagePercent[step]);
        assisted = assists;
        journal?.Invoke($"{Elapsed:0.0} s: died {deathsHere} times here; the damage assist is on, at {AssistedDamagePercent[step]}% damage");
    }

    AssistOptions? assisted;

    /// <summary>Once the fight that needed it is won, the assist goes off again, so that it helps in that fight alone.</summary>
    void EndAssist()
    {
        if (!assisted.Exists() || !PrefsManager.Required.GetBool(ConfigProperties.MajorAssist)) return;
        assisted.MajorCheck();
        assisted = null;
        journal?.Invoke($"{Elapsed:0.0} s: the damage assist is off again");
    }

    string? Fight(RoutePoint point, float maxSeconds)
    {
        game.KeyUp(Key.W);
        DrawTheRevolver();
        var started = Elapsed;
        var quiet = 0f;
        var holdFire = dieInFight == point.order && !surrendered;
        var arena = ArenaAt(point.Transform.Position);
        var restarts = Restarts;
        var pictured = false;
        var slideOuts = 0;
        journal?.Invoke($"{Elapsed:0.0} s: fighting at {game.Player.Transform.Position}{(holdFire ? " without firing" : "")}");
        while (quiet < ClearSeconds)
        {
            if (Elapsed > maxSeconds) return "out of time in a fight";
            if (Elapsed - started > (PrisonAt(point) is null ? FightSeconds : PrisonFightSeconds)) return $"the arena never cleared; standing at {game.Player.Transform.Position}; {Survivors()}; {Waves(arena)}";
            // A click on the death screen restarts too, so a restart may come without a death seen here.
            if (game.Player.dead || Restarts != restarts)
            {
                if (!holdFire) DiedIn(point);
                surrendered |= holdFire;
                Sidestep(false);
                BackOff(false);
                Walk(null);
                Respawn();
                return null;
            }
            if (holdFire)
            {
                // Holding its fire, it still walks into the middle of the fight as it does to fight it: the edge of the
                // fight's ground may lie short of where the arena wakes, and there nothing would ever come to kill it.
                Regroup(point);
                Frame(() => game.Run(Playtest.FrameSeconds));
                continue;
            }
            var eye = Camera.Main.Exists() ? Camera.Main.Transform.Position : game.Player.Transform.Position;
            // An Idol takes no shot, and what it blesses loses nothing while it stands: it is smashed first, by hand.
            if (Idol() is { } idol)
            {
                quiet = 0f;
                Sidestep(false);
                BackOff(false);
                PunchOut(idol, eye);
                continue;
            }
            if (PrisonAt(point) is { } prison)
            {
                quiet = 0f;
                FightPrison(point, prison, eye);
                continue;
            }
            // A giant's slams send shockwaves along the floor: while one fights, the autopilot keeps jumping over them.
            // Any other shockwave, its lone arm's among them, it jumps as the front comes, and comes down behind it.
            if (game.Player.gc.onGround && (Obj.FindAll<MinosBoss>().Any(g => !g.dead) || WaveComing(game.Player.Transform.Position)))
                Frame(() => game.Press(Key.Space));
            // An enemy pressed so close that its hit zones hold the eye cannot be shot: every shot starts past it.
            // The autopilot slides out through it before it fires again.
            var around = Around(eye);
            if (around.Count > 0)
            {
                // Now and then a crowd presses that close; again and again in one fight, hit zones have come away
                // from their bodies or an enemy pins the player, and the slides would only hide it.
                if (++slideOuts > SlideOutLimit)
                    return $"slid out of enemies' hit zones {SlideOutLimit} times in one fight; the eye at {eye} is held by {HitZones(around[0], eye)}; {Survivors()}";
                journal?.Invoke($"{Elapsed:0.0} s: inside {around[0].name}'s hit zones at {game.Player.Transform.Position}; sliding out");
                SlideOut(point, around[0].Center);
                continue;
            }
            // Shots at a weak point that take nothing go to the body instead, as well as the strafe finding a new line.
            var weakFirst = unharmedFor <= UnharmedSeconds;
            var target = Enemies().Select(e => (e.enemy, sight: Sight(eye, e.centre, weakFirst ? e.weakPoint : null))).OrderBy(e => e.sight.hidden).ThenBy(e => (e.sight.at - eye).LengthSquared())
                .Select(e => ((EnemyIdentifier enemy, Vector3 at, bool hidden)?)(e.enemy, e.sight.at, e.sight.hidden)).FirstOrDefault();
            // Once this fight's arena is won, an enemy behind the walls is another room's: one woken there before a
            // restart, whose room the checkpoint did not build again, waits for the fight of its own.
            if (target is not var (enemy, aim, hidden) || hidden && arena.Exists() && Cleared(arena))
            {
                Sidestep(false);
                BackOff(false);
                if (Cleared(arena))
                {
                    Walk(null);
                    quiet += Playtest.FrameSeconds;
                }
                else Regroup(point);
                Frame(() => game.Run(Playtest.FrameSeconds));
                continue;
            }
            quiet = 0f;
            var to = aim - eye;
            var yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
            var pitch = MathF.Atan2(to.Y, to.Flat().Length()) * MathX.Rad2Deg;
            Frame(() => game.Aim(yaw, pitch));
            if (!pictured && Elapsed - started > FightPictureSeconds)
            {
                sightseeing?.Invoke($"{point.order:00} {point.GameObject.name} mid-fight");
                pictured = true;
            }
            Frame(() => game.Click(MouseButton.Left));
            var unharmed = Unharmed(enemy);
            if (stylish) ChangeWeapon(enemy, unharmed);
            // The fight's ground is the point's radius: backing off and strafing for a line of sight must not carry
            // the player out of it, into a hazard, so outside it the autopilot walks back in, still firing.
            var body = game.Player.Transform.Position;
            if ((point.Transform.Position - body).Flat().Length() > point.radius)
            {
                Sidestep(false);
                BackOff(false);
                if (walking.Count == 0) (stuckFrom, stuckSince) = (body, Elapsed);
                Walk((point.Transform.Position - body, yaw));
                // An enemy in the way back holds the walk: a dash goes past it.
                Unstick(body, Key.LeftShift);
                continue;
            }
            // A hidden enemy that strafing has found no line to for long (on a machine the player stands under, say):
            // the autopilot backs away from it across the fight's ground, until it shows over what hides it.
            if (hidden && unharmedFor > HiddenSeconds && (body - aim).Flat() is { } away && away.LengthSquared() > 0.01f)
            {
                Sidestep(false);
                BackOff(false);
                Walk((away, yaw));
                Unstick(body, Key.Space);
                continue;
            }
            Walk(null);
            var close = Enemies().Any(e => (e.centre - body).Flat().Length() < CloseQuarters);
            if (close) Sidestep(false);
            BackOff(close);
            if (!close) Sidestep(hidden || unharmed);
        }
        Sidestep(false);
        BackOff(false);
        Walk(null);
        TakeWeaponsLeft(point);
        EndAssist();
        return null;
    }

    /// <summary>How near an Idol's cage the autopilot comes before it punches.</summary>
    const float PunchReach = 2.6f;

    /// <summary>The live Idol nearest the player, if any stands.</summary>
    EnemyIdentifier? Idol()
    {
        var body = game.Player.Transform.Position;
        return Enemies().Where(e => e.enemy.enemyType == EnemyType.Idol).OrderBy(e => (e.centre - body).LengthSquared()).Select(e => e.enemy).FirstOrDefault();
    }

    /// <summary>Walks up to the Idol, jumping at whatever blocks the way, and punches its cage once it is within reach.</summary>
    void PunchOut(EnemyIdentifier idol, Vector3 eye)
    {
        var body = game.Player.Transform.Position;
        var head = idol.GetComponentsInChildren<EnemyIdentifierIdentifier>().FirstOrDefault(b => b.CompareTag(Tags.Head))?.Transform.Position ?? idol.Center;
        var to = head - eye;
        var yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
        if ((idol.Transform.Position - body).Flat().Length() > PunchReach)
        {
            if (walking.Count == 0) (stuckFrom, stuckSince) = (body, Elapsed);
            Frame(() => game.Aim(yaw, 0f));
            Walk((to.Flat(), yaw));
            Frame(() => game.Run(Playtest.FrameSeconds));
            Unstick(body, Key.Space);
            return;
        }
        Walk(null);
        var aim = head + Vector3.UnitY * 0.4f - eye;
        Frame(() => game.Aim(yaw, MathF.Atan2(aim.Y, aim.Flat().Length()) * MathX.Rad2Deg));
        Frame(() => game.Press(Key.F));
        Frame(() => game.Run(0.3f));
    }

    /// <summary>The layers of the hit zones that the player's shots strike.</summary>
    const int HitZoneLayers = 1 << Layers.EnemyHitBox | 1 << Layers.BigEnemy | 1 << Layers.Armor;

    /// <summary>How far round the eye a hit zone counts as holding it.</summary>
    const float EyeReach = 0.05f;

    /// <summary>The live enemies with a hit zone round the eye, where no shot of the player's can reach them.</summary>
    static List<EnemyIdentifier> Around(Vector3 eye) =>
        [.. Physics.OverlapSphere(eye, EyeReach, HitZoneLayers, QueryTriggerInteraction.Ignore)
            .Select(c => c.GetComponent<EnemyIdentifierIdentifier>()?.eid ?? c.GetComponentInParent<EnemyIdentifier>())
            .OfType<EnemyIdentifier>().Where(e => e.Exists() && !e.dead).Distinct()];

    /// <summary>How long a slide out of an enemy's body lasts.</summary>
    const float SlideOutSeconds = 0.4f;

    /// <summary>More slides out of enemies than this in one fight are a fault, not a crowd.</summary>
    const int SlideOutLimit = 20;

    /// <summary>How many of an enemy's hit zones a failed fight tells of.</summary>
    const int ZonesTold = 6;

    /// <summary>An enemy, where it stands and where its hit zones are, those nearest the eye first.</summary>
    static string HitZones(EnemyIdentifier enemy, Vector3 eye)
    {
        var zones = enemy.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger && (HitZoneLayers & 1 << c.GameObject.Layer) != 0)
            .OrderBy(c => (c.Transform.Position - eye).LengthSquared()).Take(ZonesTold).Select(c => $"{c.GameObject.name} at {c.Transform.Position}");
        return $"{enemy.name} ({enemy.health:0.#}) at {enemy.Transform.Position}, its hit zones {string.Join(", ", zones)}";
    }

    /// <summary>
    /// Slides out of an enemy that holds the eye, as a slide passes through bodies: towards the middle of the
    /// fight's ground, through the enemy if it stands in the way, or, at the middle already, straight away from it.
    /// </summary>
    void SlideOut(RoutePoint point, Vector3 enemy)
    {
        Sidestep(false);
        BackOff(false);
        var body = game.Player.Transform.Position;
        var way = (point.Transform.Position - body).Flat();
        if (way.Length() < point.radius * 0.5f) way = (body - enemy).Flat();
        var yaw = MathF.Atan2(way.X, way.Z) * MathX.Rad2Deg;
        Frame(() => game.Aim(yaw, 0f));
        Walk((way, yaw));
        Frame(() => game.Hold(Key.LeftCtrl, SlideOutSeconds));
        Walk(null);
    }

    /// <summary>How many punches the autopilot tries to take or place an item before it gives up.</summary>
    const int HandleTries = 5;

    /// <summary>The longest the autopilot walks back to an item's place after a blast has thrown it off.</summary>
    const float BackToItemSeconds = 6f;

    /// <summary>
    /// Aims at the nearest loose item (to take it) or socket (to fill it) and punches until the hand has changed. A
    /// shell landing at its feet may throw it off the spot between punches: it walks back before it punches again.
    /// </summary>
    string? Handle(RoutePoint point)
    {
        game.KeyUp(Key.W);
        Frame(() => game.Run(0.3f));
        var taking = point.move == RouteMove.Take;
        var eye = Camera.Main.Exists() ? Camera.Main.Transform.Position : game.Player.Transform.Position;
        Vector3? target = taking
            ? Obj.FindAll<ItemIdentifier>().Where(i => !i.pickedUp && !i.ipz.Exists()).Select(i => (Vector3?)i.Transform.Position).OrderBy(p => (p!.Value - eye).LengthSquared()).FirstOrDefault()
            : Obj.FindAll<ItemPlaceZone>().Select(z => (Vector3?)z.Transform.Position).OrderBy(p => (p!.Value - eye).LengthSquared()).FirstOrDefault();
        if (target is not { } at) return taking ? "there is no item to take" : "there is no socket to fill";
        for (var i = 0; i < HandleTries; i++)
        {
            BackTo(point);
            Frame(() => game.AimAt(at).Run(Playtest.FrameSeconds));
            Frame(() => game.Press(Key.F).Run(0.4f));
            var held = FistControl.Instance is { } fists && fists.heldObject.Exists();
            if (held == taking) return null;
        }
        return taking ? $"could not take the item at {at}" : $"could not set the item in the socket at {at}";
    }

    /// <summary>Walks back onto a route point it has been thrown off, and waits until it stands there again.</summary>
    void BackTo(RoutePoint point)
    {
        var started = Elapsed;
        while (Elapsed - started < BackToItemSeconds && !game.Player.dead)
        {
            var offset = point.Transform.Position - game.Player.Transform.Position;
            if (offset.Flat().Length() <= point.radius && game.Player.gc is { onGround: true }) break;
            if (offset.Flat().Length() <= point.radius)
            {
                game.KeyUp(Key.W);
                Frame(() => game.Run(Playtest.FrameSeconds));
                continue;
            }
            game.KeyDown(Key.W);
            Steer(offset);
        }
        game.KeyUp(Key.W);
    }

    /// <summary>The railcannon's slot, and the longest the autopilot waits for it to charge again after a miss.</summary>
    const int RailcannonSlot = 4;
    const float RechargeSeconds = 8f;

    /// <summary>
    /// Draws the railcannon and fires it at the nearest switch that only a beam sets off, until the switch has
    /// gone; waits for a charge between shots.
    /// </summary>
    string? Zap()
    {
        game.KeyUp(Key.W);
        var eye = Camera.Main.Exists() ? Camera.Main.Transform.Position : game.Player.Transform.Position;
        var target = Obj.FindAll<AttributeChecker>().OrderBy(c => (c.Transform.Position - eye).LengthSquared()).FirstOrDefault();
        if (target is null) return "there is no switch to fire at";
        Frame(() => game.Press(Key.Digit4).Run(0.8f));
        if (MonoSingleton<GunControl>.Instance is not { } gc || gc.currentSlot != RailcannonSlot) return "the railcannon is not in hand";
        for (var i = 0; i < HandleTries; i++)
        {
            for (var waited = 0f; waited < RechargeSeconds && WeaponCharges.Instance is { raicharge: < WeaponCharges.RailFull }; waited += Playtest.FrameSeconds)
                Frame(() => game.Run(Playtest.FrameSeconds));
            Frame(() => game.AimAt(target.Transform.Position).Run(Playtest.FrameSeconds));
            Frame(() => game.Click(MouseButton.Left).Run(1f));
            if (!target.Exists() || !target.GameObject.ActiveInHierarchy)
            {
                DrawTheRevolver();
                return null;
            }
        }
        return $"could not set off the switch at {target.Transform.Position}";
    }

    /// <summary>Longest the autopilot waits for a pull to bring it to the hook point, and how near counts as brought.</summary>
    const float PullSeconds = 3f, CatchSeconds = 1f;
    const float PulledNear = 2.5f;

    /// <summary>
    /// Throws the hook at the hook point nearest the route point, lets go of the key so that the catch pulls it across,
    /// and waits until it has been brought to the point and has landed; a throw that misses is tried again.
    /// </summary>
    string? Hook(RoutePoint point)
    {
        game.KeyUp(Key.W);
        var target = Obj.FindAll<HookPoint>().OrderBy(h => (h.Transform.Position - point.Transform.Position).LengthSquared()).FirstOrDefault();
        if (target is null) return "there is no hook point to throw at";
        if (HookArm.Instance is not { equipped: true }) return "the hook arm is not on";
        for (var i = 0; i < HandleTries; i++)
        {
            // The key is held until the hook has caught, and let go so that the catch pulls.
            Frame(() => game.AimAt(target.Transform.Position).KeyDown(Key.R).Run(Playtest.FrameSeconds));
            for (var waited = 0f; waited < CatchSeconds && !target.hooked; waited += Playtest.FrameSeconds)
                Frame(() => game.AimAt(target.Transform.Position).Run(Playtest.FrameSeconds));
            game.KeyUp(Key.R);
            var brought = false;
            for (var waited = 0f; waited < PullSeconds && !brought; waited += Playtest.FrameSeconds)
            {
                Frame(() => game.AimAt(target.Transform.Position).Run(Playtest.FrameSeconds));
                brought = (game.Player.Transform.Position - target.Transform.Position).Length() < PulledNear + 2f;
            }
            if (!brought) continue;
            for (var waited = 0f; waited < PullSeconds && game.Player.gc is { onGround: false }; waited += Playtest.FrameSeconds)
                Frame(() => game.Run(Playtest.FrameSeconds));
            return null;
        }
        return $"could not hook across to {target.Transform.Position}";
    }

    /// <summary>How long a launched hole flies before the autopilot arms it, how long it waits for the lightning to do its
    /// work, and how near the enemies stand that it launches at.</summary>
    const float HoleFlightSeconds = 0.5f, HoleWorkSeconds = 10f, HoleTargetRange = 40f;

    /// <summary>
    /// Launches a black hole from the cannon in hand at the nearest live enemy, seen or hidden, arms it, and waits
    /// until the hole has gone, then launches again while any enemy stands near.
    /// </summary>
    string? Hole()
    {
        game.KeyUp(Key.W);
        if (Obj.FindFirst<BlackHoleCannon>() is not { } cannon || !cannon.GameObject.ActiveInHierarchy) return "the black hole cannon is not in hand";
        for (var i = 0; i < HandleTries; i++)
        {
            var eye = Camera.Main.Exists() ? Camera.Main.Transform.Position : game.Player.Transform.Position;
            var target = Enemies().Where(e => (e.centre - eye).Length() < HoleTargetRange).OrderBy(e => (e.centre - eye).LengthSquared())
                .Select(e => (EnemyIdentifier?)e.enemy).FirstOrDefault();
            if (target is null)
            {
                DrawTheRevolver();
                return null;
            }
            Frame(() => game.AimAt(target.Center).Run(Playtest.FrameSeconds));
            Frame(() => game.Click(MouseButton.Left).Run(HoleFlightSeconds));
            Frame(() => game.Click(MouseButton.Right).Run(Playtest.FrameSeconds));
            for (var waited = 0f; waited < HoleWorkSeconds && cannon.currentbh.Exists(); waited += Playtest.FrameSeconds)
                Frame(() => game.Run(Playtest.FrameSeconds));
        }
        return "the hole's lightning left enemies standing";
    }

    /// <summary>How fast the body walks, in units a second.</summary>
    const float WalkUnitsPerSecond = 16.5f;

    /// <summary>The crusher's stroke must not start before this many seconds past the time the crossing should take.</summary>
    const float CrossMargin = 0.5f;

    /// <summary>Stands still until the running crusher nearest the way to the point has drawn back with time enough left to run under it.</summary>
    void WaitForCrusher(RoutePoint point)
    {
        game.KeyUp(Key.W);
        var from = game.Player.Transform.Position;
        var middle = (from + point.Transform.Position) / 2f;
        var crusher = Obj.FindAll<Piston>().Where(p => !p.off).OrderBy(p => (p.Transform.Position - middle).Flat().LengthSquared()).FirstOrDefault();
        if (crusher is null) return;
        var crossing = (point.Transform.Position - from).Flat().Length() / WalkUnitsPerSecond + CrossMargin;
        // The crusher's timers run at twice real time.
        for (var waited = 0f; waited < PointSeconds; waited += Playtest.FrameSeconds)
        {
            if (crusher.Transform.LocalPosition == crusher.minPos && crusher.timer > 2f * crossing) return;
            Frame(() => game.Run(Playtest.FrameSeconds));
        }
    }

    /// <summary>How far into a fight, with an enemy in sight, the autopilot takes a picture of it.</summary>
    const float FightPictureSeconds = 4f;

    /// <summary>Longest the autopilot walks at a weapon left on the field before it leaves it.</summary>
    const float PickUpSeconds = 10f;

    /// <summary>Walks into every weapon that a fight left lying about the arena (a boss's gun), as a player takes it.</summary>
    void TakeWeaponsLeft(RoutePoint point)
    {
        var centre = point.Transform.Position;
        var left = Obj.FindAll<WeaponPickUp>().Where(p => !p.activated && (p.Transform.Position - centre).Flat().Length() < point.radius * 2f).ToList();
        foreach (var pickUp in left)
        {
            journal?.Invoke($"{Elapsed:0.0} s: taking the weapon left at {pickUp.Transform.Position}");
            var until = Elapsed + PickUpSeconds;
            (stuckFrom, stuckSince) = (game.Player.Transform.Position, Elapsed);
            game.KeyDown(Key.W);
            // Whatever stands in the way (a low block on the floor, a corpse) is jumped, as on the route.
            while (pickUp.Exists() && !pickUp.activated && Elapsed < until)
            {
                Steer(WayTo(pickUp.Transform.Position));
                Unstick(game.Player.Transform.Position, Key.Space);
            }
            game.KeyUp(Key.W);
        }
    }

    /// <summary>Higher than this above the body, a weapon is out of reach from the floor.</summary>
    const float ReachAbove = 4f;

    /// <summary>How far from under a weapon out of reach the autopilot looks for a pad to ride up to it.</summary>
    const float PadSearch = 12f;

    /// <summary>
    /// Which way to walk to take a weapon: at it, or, while it hangs out of reach overhead (a boss thrown by a
    /// pad and killed in the air leaves its gun there), onto the nearest pad below it, then at it in the air.
    /// </summary>
    Vector3 WayTo(Vector3 weapon)
    {
        var body = game.Player.Transform.Position;
        if (weapon.Y - body.Y <= ReachAbove || game.Player.gc is not { onGround: true }) return weapon - body;
        var pad = Obj.FindAll<JumpPad>().Select(p => p.Transform.Position).Where(p => (p - weapon).Flat().Length() < PadSearch)
            .OrderBy(p => (p - weapon).Flat().LengthSquared()).Cast<Vector3?>().FirstOrDefault();
        return (pad ?? weapon) - body;
    }

    /// <summary>
    /// Nearer than this, an enemy's blade or claws reach, and a big body may hold the camera inside it, where shots
    /// start past it: the autopilot backs away, circling, as it fires.
    /// </summary>
    const float CloseQuarters = 10f;

    /// <summary>How long the autopilot circles one way while backing off, before it turns the other way.</summary>
    const float CircleSeconds = 1.3f;

    Key? circling;
    float circledFor;

    /// <summary>
    /// Backs away while an enemy is close, circling one way and then the other with a dash at each turn, so that
    /// a melee enemy is shot as it chases and a thrown blade aimed where the autopilot was going misses.
    /// </summary>
    void BackOff(bool on)
    {
        if (!on)
        {
            if (circling is not { } key) return;
            game.KeyUp(Key.S).KeyUp(key);
            circling = null;
            return;
        }
        circledFor -= Playtest.FrameSeconds * 2f;
        if (circling is { } held)
        {
            if (circledFor > 0f) return;
            game.KeyUp(held);
        }
        else game.KeyDown(Key.S);
        circling = circling == Key.D ? Key.A : Key.D;
        game.KeyDown(circling.Value);
        // A dash on every turn: out of the way of a swing, and through a blade while it passes.
        Frame(() => game.Press(Key.LeftShift));
        circledFor = CircleSeconds;
    }

    /// <summary>
    /// Fights as a player after style does: the weapon changes with every kill, so that none goes stale and the next
    /// enemy is met by another; whatever the weapon in hand cannot harm (a dry nailgun, a blessed enemy) sends it back
    /// to the revolver, which never runs dry. Else it fights with the revolver alone.
    /// </summary>
    public bool stylish;

    /// <summary>The slots the stylish autopilot turns through: revolver, shotgun, nailgun.</summary>
    static readonly Key[] StyleSlots = [Key.Digit1, Key.Digit2, Key.Digit3];

    /// <summary>The shotgun's slot, whose spread is only worth firing at close quarters.</summary>
    const int ShotgunSlot = 2;

    EnemyIdentifier? lastShotAt;

    void ChangeWeapon(EnemyIdentifier enemy, bool unharmed)
    {
        if (MonoSingleton<GunControl>.Instance is not { } gc || !gc.Exists()) return;
        var killed = lastShotAt.Exists() && lastShotAt != enemy && lastShotAt.dead;
        lastShotAt = enemy;
        var near = (enemy.Center - game.Player.Transform.Position).Length() < CloseQuarters;
        if (unharmed && gc.currentSlot != 1 || gc.currentSlot == ShotgunSlot && !near)
        {
            Frame(() => game.Press(Key.Digit1));
            return;
        }
        if (!killed) return;
        var owned = Enumerable.Range(0, StyleSlots.Length).Where(i => i < gc.slots.Count && gc.slots[i].Count > 0 && (near || i + 1 != ShotgunSlot)).ToList();
        if (owned.Count < 2) return;
        var next = owned[(owned.IndexOf(gc.currentSlot - 1) + 1) % owned.Count];
        Frame(() => game.Press(StyleSlots[next]));
    }

    /// <summary>
    /// The health lost on the way that the results still count, each point of it five style: a restart at a checkpoint
    /// forgets what was lost since the checkpoint was taken, as it forgets the style earned since.
    /// </summary>
    public int DamageTaken => damageKept + damageSinceCheckpoint;

    int damageKept, damageSinceCheckpoint;
    CheckPoint? lastCheckpoint;

    /// <summary>The first slot's revolver never runs dry, so the autopilot fights with it whatever it picked up on the way.</summary>
    void DrawTheRevolver()
    {
        if (MonoSingleton<GunControl>.Instance is { currentSlot: not 1 } gc && gc.Exists()) Frame(() => game.Press(Key.Digit1));
    }

    /// <summary>How long the autopilot shoots at one enemy whose health stands still before it looks for another line.</summary>
    const float UnharmedSeconds = 3f;

    /// <summary>How long a hidden enemy may stand unharmed while the autopilot strafes before it backs away for a line over the cover.</summary>
    const float HiddenSeconds = 12f;

    EnemyIdentifier? shotAt;
    float shotAtHealth;
    float unharmedFor;

    /// <summary>
    /// Whether the enemy being shot has taken nothing for a while: something it cannot see past (a corpse, a
    /// shield) takes the shots, so it strafes, as it does when walls hide every enemy.
    /// </summary>
    bool Unharmed(EnemyIdentifier enemy)
    {
        if (enemy != shotAt || enemy.health != shotAtHealth) (shotAt, shotAtHealth, unharmedFor) = (enemy, enemy.health, 0f);
        else unharmedFor += Playtest.FrameSeconds * 2f;
        return unharmedFor > UnharmedSeconds;
    }

    /// <summary>Longest one fight may last before the autopilot gives up on it.</summary>
    const float FightSeconds = 150f;

    /// <summary>Longest the flesh prison's fight may last: on the hard difficulties its rings are bigger and feed it more.</summary>
    const float PrisonFightSeconds = 300f;

    readonly List<Key> walking = [];

    /// <summary>
    /// Walks along a flat direction while the view looks elsewhere (at an enemy, of yaw <c>facing</c>), holding
    /// the one or two of W, A, S and D nearest to it; null lets them go.
    /// </summary>
    void Walk((Vector3 towards, float facing)? way)
    {
        List<Key> keys = [];
        if (way is var (towards, facing))
        {
            var turn = MathX.DeltaAngle(facing, MathF.Atan2(towards.X, towards.Z) * MathX.Rad2Deg);
            if (MathF.Abs(turn) < 67.5f) keys.Add(Key.W);
            if (MathF.Abs(turn) > 112.5f) keys.Add(Key.S);
            if (turn > 22.5f && turn < 157.5f) keys.Add(Key.D);
            if (turn < -22.5f && turn > -157.5f) keys.Add(Key.A);
        }
        foreach (var key in walking.Except(keys)) game.KeyUp(key);
        foreach (var key in keys) game.KeyDown(key);
        walking.Clear();
        walking.AddRange(keys);
    }

    /// <summary>Between waves, or while the arena has not woken yet, the autopilot goes back to the middle of the fight.</summary>
    void Regroup(RoutePoint point)
    {
        var offset = point.Transform.Position - game.Player.Transform.Position;
        if (offset.Flat().Length() < point.radius * 0.5f)
        {
            Walk(null);
            return;
        }
        Steer(offset);
        Walk((offset, MathF.Atan2(offset.X, offset.Z) * MathX.Rad2Deg));
    }

    /// <summary>
    /// The arena whose room holds the fight: the nearest one. A checkpoint keeps an inactive copy of each room it
    /// restores, in the same place, so of two arenas there the live one counts; an arena that has not woken yet
    /// may be inactive itself.
    /// </summary>
    static Arena? ArenaAt(Vector3 at) =>
        Obj.FindAll<Arena>(includeInactive: true).OrderBy(a => MathF.Round((a.Transform.Position - at).Length()))
            .ThenBy(a => !a.GameObject.ActiveInHierarchy).FirstOrDefault();

    /// <summary>Every wave of the arena has lost all its enemies; a level without arenas is clear once quiet.</summary>
    static bool Cleared(Arena? arena) =>
        !arena.Exists() || arena.GetWaves().All(w => w.enemyCount > 0 && w.deadEnemies >= w.enemyCount);

    /// <summary>How long the autopilot strafes one way to find a line past pillars and ledges.</summary>
    const float SidestepSeconds = 1.5f;

    float sidestepFor;
    Key? sidestepKey;

    /// <summary>While every enemy is hidden, strafes back and forth until one comes into sight.</summary>
    void Sidestep(bool hidden)
    {
        if (!hidden)
        {
            if (sidestepKey is { } held) game.KeyUp(held);
            sidestepKey = null;
            return;
        }
        sidestepFor -= Playtest.FrameSeconds * 2f;
        if (sidestepKey is not null && sidestepFor > 0f) return;
        var next = sidestepKey == Key.A ? Key.D : Key.A;
        if (sidestepKey is { } previous) game.KeyUp(previous);
        game.KeyDown(next);
        sidestepKey = next;
        sidestepFor = SidestepSeconds * (sidestepKey == Key.A ? 1f : 2f);
    }

    /// <summary>Heights above an enemy's feet to aim at, the middle of the body first.</summary>
    static readonly float[] AimHeights = [1f, 0.3f, 2f];

    /// <summary>
    /// The first point of an enemy's body that the level's walls and ledges do not hide from the eye: its weak
    /// point if it shows, as a player goes for the head, else the body. Outdoor walls stop a shot as indoor ones do.
    /// </summary>
    static (Vector3 at, bool hidden) Sight(Vector3 eye, Vector3 feet, Vector3? weakPoint)
    {
        var walls = LayerMaskDefaults.Get(LMD.Environment);
        if (weakPoint is { } weak && !Physics.Linecast(eye, weak, walls, QueryTriggerInteraction.Ignore)) return (weak, false);
        foreach (var height in AimHeights)
        {
            var at = feet + Vector3.UnitY * height;
            if (!Physics.Linecast(eye, at, walls, QueryTriggerInteraction.Ignore)) return (at, false);
        }
        return (feet + Vector3.UnitY * AimHeights[0], true);
    }

    static int Restarts => MonoSingleton<StatsManager>.Instance is { } stats && stats.Exists() ? stats.restarts : 0;

    /// <summary>After a death, the restart input; the checkpoint puts the player back on the route.</summary>
    void Respawn()
    {
        Deaths++;
        putBack = true;
        damageSinceCheckpoint = 0;
        journal?.Invoke($"{Elapsed:0.0} s: died at {game.Player.Transform.Position}");
        // With no checkpoint taken, the restart loads the level again, and for a frame there is no body.
        static bool Down() => NewMovement.Instance is not { } body || body.dead;
        for (var i = 0; i < 120 && Down(); i++) Frame(() => game.Press(Key.R));
        if (!Down()) restartedAt.Add(game.Player.Transform.Position);
        journal?.Invoke($"{Elapsed:0.0} s: {(Down() ? "could not restart" : $"restarted at {game.Player.Transform.Position}")}");
    }

    /// <summary>How long before a shockwave's front arrives the autopilot jumps it: long enough to be clear of the
    /// floor as it passes, short enough to come down behind it.</summary>
    const float JumpLeadSeconds = 0.25f;

    /// <summary>True when the front of a flat shockwave that has not hurt the player yet is about to reach them.</summary>
    static bool WaveComing(Vector3 at)
    {
        foreach (var wave in Obj.FindAll<PhysicalShockwave>())
        {
            if (wave.hasHurtPlayer || Vector3.Dot(wave.Transform.Up, Vector3.UnitY) < 0.9f) continue;
            var ahead = (at - wave.Transform.Position).Flat().Length() - wave.Reach;
            if (ahead > 0f && ahead < wave.FrontSpeed * JumpLeadSeconds + 1f) return true;
        }
        return false;
    }

    /// <summary>A hit that takes this much health or more is worth a line in the journal, with what dealt it.</summary>
    const int HeavyHit = 20;

    /// <summary>What stood nearest a player just hit hard: the nearest shockwave and the nearest live enemy, and how far; a shot close by; a pillar's light over it.</summary>
    static string Nearest(Vector3 at)
    {
        var wave = Obj.FindAll<PhysicalShockwave>().Select(w => (w.name, distance: (w.Transform.Position - at).Flat().Length(), scale: w.Transform.LocalScale.X)).OrderBy(w => w.distance).FirstOrDefault();
        var enemy = Enemies().Select(e => (e.enemy.name, distance: (e.centre - at).Length())).OrderBy(e => e.distance).FirstOrDefault();
        var shot = Obj.FindAll<Projectile>().Select(p => (p.Transform.Position - at).Length()).DefaultIfEmpty(float.MaxValue).Min();
        var pillar = Obj.FindAll<VirtueInsignia>().Any(v => (v.Transform.Position - at).Flat().Length() < PillarRadius(v) + 1f);
        return (wave.name is null ? "" : $"; a shockwave {wave.distance:0.#} off, {wave.scale:0.#} across")
            + (enemy.name is null ? "" : $"; {enemy.name} {enemy.distance:0.#} off")
            + (shot < 6f ? $"; a shot {shot:0.#} off" : "") + (pillar ? "; under a pillar" : "");
    }

    void Frame(Action act)
    {
        var before = game.World.Clock.Now;
        var health = NewMovement.Instance is { dead: false } alive ? alive.hp : (int?)null;
        act();
        if (MonoSingleton<StatsManager>.Instance is { } stats && stats.currentCheckPoint != lastCheckpoint)
            (lastCheckpoint, damageKept, damageSinceCheckpoint) = (stats.currentCheckPoint, DamageTaken, 0);
        if (health is { } was && NewMovement.Instance is { } body && body.hp < was)
        {
            damageSinceCheckpoint += was - body.hp;
            if (was - body.hp >= HeavyHit) journal?.Invoke($"{Elapsed:0.0} s: hit for {was - body.hp} at {body.Transform.Position}{Nearest(body.Transform.Position)}");
        }
        played?.Invoke();
        Elapsed += MathF.Max(Playtest.FrameSeconds, game.World.Clock.Now - before);
    }
}
