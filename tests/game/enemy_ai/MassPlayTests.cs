/*
 * Plays the real game loop with a Mass placed 22 units ahead of the player and follows its spear
 * from launch to return. Battle sets the player's difficulty, forces the battle stance and holds
 * the swings back; the tests then run the game until a flag on the Mass or the spear turns. They
 * read the launch and the return from m.spearShot and m.tailSpear, the hit from the spear in
 * m.tempSpear, and the pin from the player's slowMode. The parry test skips the launch and wires a
 * hand-placed spear into those same fields.
 */
namespace Morvantic.Tests;

/// <summary>The Zovoziz Uroz's spear against the real player: it sticks, slows them and lets go.</summary>
public sealed class MassPlayTests : IDisposable
{
    readonly Playtest game;

    public MassPlayTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
    }

    public void Dispose() => game.Dispose();

    /// <summary>A Mass in battle some way ahead of the player, its blows held back so that only the spear comes.</summary>
    (Mass m, MassSpear? spear) Battle(int difficulty, int own = -1)
    {
        game.PlayOn(difficulty).Run(0.5f);
        var at = game.Player.Transform.Position.WithY(0f) + new Vector3(0f, 0f, 22f);
        var enemy = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Mass), at, MathX.LookRotation(-Vector3.UnitZ));
        // Only the Mass gets this value; the player's own preference was set by PlayOn above. It
        // is in place before the game runs on, so the Mass's first frames already see it.
        enemy.GetComponent<EnemyIdentifier>()!.difficultyOverride = own;
        game.Run(0.1f);
        var m = enemy.GetComponent<Mass>()!;
        m.ToBattle();
        // Taking a frame's time off float.MaxValue rounds back to the same number, so this
        // cooldown cannot run out however long a test lasts.
        m.swingCooldown = float.MaxValue;
        return (m, null);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_spear_that_sticks_slows_the_player_until_its_time_is_up_and_the_tail_takes_it_back(int difficulty)
    {
        var (m, _) = Battle(difficulty);
        var player = game.Player;
        Assert.True(game.RunUntil(() => m.spearShot, 12f), "no spear was shot");
        // Read after the launch and before the hit, so that the 25 lost below is the spear's
        // alone.
        var before = player.hp;
        // Exists is asked first, so that no component is looked up on a spear that is not there
        // yet.
        Assert.True(game.RunUntil(() => m.tempSpear.Exists() && m.tempSpear.GetComponent<MassSpear>()!.hitPlayer, 1f), "the spear never struck the player");
        var spear = m.tempSpear!.GetComponent<MassSpear>()!;
        Assert.True(player.slowMode);
        Assert.Equal(before - 25, player.hp);
        Assert.Same(player.Transform, spear.Transform.Parent);
        Assert.False(m.tailSpear!.ActiveSelf);
        // The hold is timed a frame at a time from the strike, which keeps the error well inside
        // the 0.1 allowed. The limit of 10 seconds only stops a spear that never lets go from
        // hanging the test.
        var held = 0f;
        while (player.slowMode && held < 10f)
        {
            game.Run(Playtest.FrameSeconds);
            held += Playtest.FrameSeconds;
        }
        Assert.InRange(held, Balance.Mass.SpearHold - 0.1f, Balance.Mass.SpearHold + 0.1f);
        // The player is freed first and the spear is back in the tail only later, so the return
        // gets two seconds of its own.
        Assert.True(game.RunUntil(() => !m.spearShot, 2f), "the tail never took the spear back");
        Assert.True(m.tailSpear.ActiveSelf);
        Assert.False(spear.Exists());
        Assert.Empty(game.Faults);
    }

    /// <summary>The spear's launch follows the player's chosen difficulty, not the Mass's own.</summary>
    [Theory]
    [InlineData(1, 4, 75f)]
    [InlineData(3, 1, 250f)]
    public void The_spear_flies_at_the_pace_of_the_player_s_difficulty_whatever_the_Mass_plays_at(int preference, int own, float speed)
    {
        var (m, _) = Battle(preference, own);
        Assert.True(game.RunUntil(() => m.spearShot, 12f), "no spear was shot");
        var spear = m.tempSpear!.GetComponent<MassSpear>()!;
        // The peak is kept rather than the last reading, so a spear that slows or sticks within
        // the half second still shows its launch speed.
        var fastest = 0f;
        for (var t = 0f; t < 0.5f && spear.Exists() && !spear.beenStopped; t += Playtest.FrameSeconds)
        {
            game.Run(Playtest.FrameSeconds);
            if (spear.Exists() && spear.rb.Exists()) fastest = MathF.Max(fastest, spear.rb.Velocity.Length());
        }
        // Five percent either way: 75 may be off by 3.75, and 250 by 12.5.
        Assert.Equal(speed, fastest, speed * 0.05f);
    }

    [Fact]
    public void Blows_on_its_tail_wear_the_spear_out_and_free_the_player_early()
    {
        var (m, _) = Battle(2);
        Assert.True(game.RunUntil(() => m.tempSpear.Exists() && m.tempSpear.GetComponent<MassSpear>()!.hitPlayer, 12f), "the spear never struck the player");
        var eid = m.GetComponent<EnemyIdentifier>()!;
        var tail = m.tailHitboxes[1];
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(tail, Vector3.Zero, tail.Transform.Position, 1.5f, false);
        game.Run(0.2f);
        Assert.True(game.Player.slowMode, "a light blow freed the player");
        // The hold time serves here as an amount of damage: a blow that large must use up whatever
        // is left of the hold, where 1.5 was not enough.
        eid.DeliverDamage(tail, Vector3.Zero, tail.Transform.Position, Balance.Mass.SpearHold, false);
        game.Run(0.2f);
        Assert.False(game.Player.slowMode);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_player_killed_while_pinned_is_let_go_and_the_spear_goes_back_to_its_tail()
    {
        var (m, _) = Battle(2);
        Assert.True(game.RunUntil(() => m.tempSpear.Exists() && m.tempSpear.GetComponent<MassSpear>()!.hitPlayer, 12f), "the spear never struck the player");
        game.Player.GetHurt(200, false);
        // The light blow in the test above shows a spear still holding after 0.2 seconds, so a
        // release this soon comes from the death and not from the hold running out.
        game.Run(0.2f);
        Assert.False(game.Player.slowMode);
        Assert.False(m.spearShot);
        Assert.True(m.tailSpear!.ActiveSelf);
    }

    [Fact]
    public void A_punch_sends_a_spear_in_flight_home_into_the_tail_as_a_parry()
    {
        // On the calm preference a spear leaves the tail at no speed, whatever its Mass plays at, so that it
        // hangs where it is put, in reach of the fist.
        var (m, _) = Battle(0);
        m.GetComponent<EnemyIdentifier>()!.difficultyOverride = 2;
        var body = m.GetComponent<Statue>()!;
        var eye = CameraController.Instance!.Transform;
        var spear = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MassSpear), eye.Position + eye.Forward * 2f, eye.Rotation);
        // A spear made by hand lacks what a launch would set up. It needs the tail as its way
        // home, and the Mass must believe its spear is out, with the one on its tail hidden, or
        // the return would have nothing to undo.
        spear.GetComponent<MassSpear>()!.originPoint = m.tailSpear!.Transform;
        (m.tempSpear, m.spearShot) = (spear, true);
        m.tailSpear.SetActive(false);
        // Lowered so that the parry's heal has room to show.
        game.Player.hp = 50;
        var health = body.health;
        game.Run(0.05f).Press(Key.F).Run(0.3f);
        Assert.True(spear.GetComponent<MassSpear>()!.deflected, "the punch missed the spear");
        Assert.True(game.Player.hp > 50, "the parry did not heal");
        Assert.True(game.RunUntil(() => !spear.Exists(), 2f), "the spear never came home");
        Assert.False(m.spearShot);
        Assert.Equal(health - 30f, body.health, 0.01f);
        Assert.Empty(game.Faults);
    }
}
