using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// A fight in the first level's gatehouse: forty live husks, replaced as they die, crowding a player who has
/// taken up the revolver and keeps the trigger held, with gore at its default caps.
/// </summary>
sealed class FightArena
{
    public const string Level = "Level 0-1";
    public const int Husks = 40;
    // The gatehouse's floor, clear of its colonnade: the descent the level starts in is too small for a crowd,
    // and the husks it holds find no whole way to a player on its landing.
    static readonly Vector3 Gatehouse = Content.Level.ArrivalPoint + new Vector3(0f, 2f, 80f);
    // Far more health than the crowd's blows can take in one frame, topped up every frame: a crowd of forty can
    // land a hundred in a frame of three steps, and a dead player fires no more.
    const int KeptHp = 10_000;
    const int MostTries = 10_000;
    // How far from the player's height a husk may stand: the floor the player stands on, not another storey.
    const float FloorReach = 3f;
    // How far apart husks are put down, and how far the crowd may shove the player before it steps back.
    const float Spacing = 1.5f;
    const float PostReach = 1f;
    readonly Playtest game;
    readonly List<EnemyIdentifier> husks = [];
    readonly RandomSource random = new(5);
    readonly int crowd;
    readonly Vector3 post;
    int frame;

    public FightArena(Playtest game, int crowd = Husks)
    {
        this.game = game;
        this.crowd = crowd;
        game.Run(0.5f);
        Obj.FindFirst<TitleScreen>()!.RevolverPickedUp();
        game.PlacePlayer(Gatehouse).Run(0.5f);
        post = game.Player.Transform.Position;
        game.Input.Press(MouseButton.Left);
    }

    /// <summary>Husks killed so far: a fight whose crowd stops dying times a crowd standing about.</summary>
    public int Deaths { get; private set; }

    /// <summary>One frame: drawn as the game's own loop draws it when there is one.</summary>
    public void Frame(DesktopLoop? loop = null)
    {
        if (frame++ % 30 == 0) Replace();
        // Husks that reach the player would end the fight in seconds; the player takes the hits and stays
        // at its post, where the crowd keeps coming, rather than being shoved off to where none can follow.
        game.Player.hp = Math.Max(game.Player.hp, KeptHp);
        var player = game.Player.Transform;
        if (Vector3.DistanceSquared(player.Position, post) > PostReach * PostReach)
        {
            player.Position = post;
            game.Player.rb.Velocity = Vector3.Zero;
        }
        if (loop is null) game.World.Frame(Playtest.FrameSeconds);
        else loop.Step(Playtest.FrameSeconds);
    }

    void Replace()
    {
        Deaths += husks.RemoveAll(h => !h.Exists() || h.dead);
        while (husks.Count < crowd)
        {
            var husk = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), StandingPlace(), Quaternion.Identity);
            husks.Add(husk.GetComponent<EnemyIdentifier>()!);
        }
    }

    /// <summary>
    /// A free place on the walkable floor round the player's post, as a wave would put a husk down: one put
    /// where the ring runs past the room's walls would fall through the void for the whole fight.
    /// </summary>
    Vector3 StandingPlace()
    {
        for (var tries = 0; tries < MostTries; tries++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var at = post + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * random.Range(12f, 28f);
            if (!NavMesh.SamplePosition(at, out var hit, FloorReach, NavMesh.AllAreas) || MathF.Abs(hit.position.Y - at.Y) > FloorReach) continue;
            if (husks.All(h => !h.Exists() || Vector3.DistanceSquared(h.Transform.Position, hit.position) > Spacing * Spacing))
                return hit.position;
        }
        throw new InvalidOperationException($"No free floor round the player at {post} in \"{Level}\".");
    }
}
