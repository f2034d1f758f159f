/*
 * Throws, shoots, punches and bounces coins with the real player and checks where the shots go and
 * what they leave behind. StartWithCoinGun arms the player; right clicks then throw coins and left
 * clicks shoot them, though some tests place a coin by hand or call its methods directly. Coins
 * and DrawnCoinBeams search the scene at the moment they are called. Timing carries much of the
 * meaning, because a coin reacts differently by its age, so the run lengths between inputs matter.
 */
namespace Morvantic.Tests;

/// <summary>Coins in play: the real player with the coin gun and fists, on a floor with real husks.</summary>
public sealed class CoinPlayTests
{
    const float DrawSeconds = 0.5f;

    static Playtest StartWithCoinGun()
    {
        var game = FistRange.Start(static () => GameProgressSaver.AddGear("rev2"));
        MonoSingleton<GunControl>.Instance!.YesWeapon();
        return game.Run(DrawSeconds);
    }

    /// <summary>
    /// Counts only beams flagged fake, which leaves out the player's own shot.
    /// </summary>
    static int DrawnCoinBeams() => Obj.FindAll<RevolverBeam>().Count(b => b.fake);

    /// <summary>
    /// A snapshot: coins thrown or spawned later are missing from an array taken earlier, so tests
    /// call it again after a punch or bounce.
    /// </summary>
    static Coin[] Coins() => [.. Obj.FindAll<Coin>()];

    [Theory]
    [InlineData(0.05f, 0)]
    [InlineData(0.37f, 2)]
    [InlineData(0.55f, 1)]
    [InlineData(1.2f, 2)]
    public void A_shot_coin_passes_on_one_beam_or_two_by_its_age_and_ignores_shots_in_its_first_tenth(float age, int beams)
    {
        using var game = StartWithCoinGun();
        // Thrown high, so that it is still in the air after a second.
        game.Aim(0f, 45f).Click(MouseButton.Right);
        var coin = Coins().Single();
        // Stops one frame short of the wanted age, leaving that frame for the shot itself.
        game.Run(age - Playtest.FrameSeconds);
        // Aims ahead by one frame of the coin's travel, since it moves on before the shot is
        // fired.
        game.AimAt(coin.Transform.Position + coin.GetComponent<Rigidbody>()!.Velocity * Playtest.FrameSeconds).Click(MouseButton.Left).Run(0.3f);
        Assert.Equal(beams, DrawnCoinBeams());
        // At age 0.05 the coin must still exist unshot; at the other ages it must be shot or
        // already gone.
        Assert.Equal(beams > 0, !coin.Exists() || coin.shot);
    }

    [Fact]
    public void A_two_coin_ricochet_reaches_the_husks_weak_point_with_the_second_coins_power()
    {
        using var game = StartWithCoinGun();
        var husk = FistRange.Spawn(EnemyTemplates.Filth, 14f).GetComponent<EnemyIdentifier>()!;
        // A style meter that keeps its feed, so that the awards can be read back.
        var style = new GameObject("Style").AddComponent<StyleHUD>();
        style.Enabled = false;
        // The throws are 0.3 s apart, so the two coins hang at different distances. The aim goes
        // well to the side of the husk, so only the ricochet can bring the shot to it.
        game.Aim(-60f, 40f).Click(MouseButton.Right).Run(0.3f).Click(MouseButton.Right).Run(0.2f);
        var coins = Coins();
        Assert.Equal(2, coins.Length);
        // The later coin is the nearer: shot first, it passes the shot back to the earlier one.
        var first = coins.OrderBy(c => (c.Transform.Position - MonoSingleton<CameraController>.Instance!.Transform.Position).Length()).First();
        var second = coins.Single(c => c != first);
        game.AimAt(first.Transform.Position).Click(MouseButton.Left).Run(0.5f);
        Assert.True(husk.dead);
        Assert.Equal("revolver", husk.hitter);
        // The coin's own weak-point hit names the coin gun's variation.
        Assert.Contains("revolver1", husk.hitterWeapons);
        // The shot gains 1 on its way through, so the second coin ends one above the starting
        // power.
        Assert.Equal(Balance.Coins.Power + 1f, second.power);
        Assert.Equal(2, second.ricochets);
        // Two ricochets: 50 and 15 for each, shown with the count.
        Assert.Contains("+ <color=cyan>RICOSHOT</color> x2", style.hudItemsQueue);
        // 50 + 2 x 15 = 80 is the least the ricochets give; other awards may add to it.
        Assert.True(MonoSingleton<StatsManager>.Instance!.stylePoints >= 80);
    }

    [Fact]
    public void Each_ricochet_hop_takes_a_tenth_of_a_second_to_the_frame()
    {
        using var game = StartWithCoinGun();
        FistRange.Spawn(EnemyTemplates.Filth, 14f);
        game.Aim(-60f, 40f).Click(MouseButton.Right).Run(0.3f).Click(MouseButton.Right).Run(0.2f);
        var coins = Coins();
        var first = coins.OrderBy(c => (c.Transform.Position - MonoSingleton<CameraController>.Instance!.Transform.Position).Length()).First();
        var second = coins.Single(c => c != first);
        game.AimAt(first.Transform.Position).Click(MouseButton.Left);
        // The click may already have struck the first coin, so that is checked before the loop
        // starts.
        float? firstHit = first.shot ? Time.Now : null, secondHit = null;
        // Steps one frame at a time to catch the moment the second coin is struck. The limit of 30
        // frames ends a failed ricochet, which the null checks then report.
        for (var i = 0; i < 30 && secondHit is null; i++)
        {
            game.Run(Playtest.FrameSeconds);
            if (firstHit is null && first.shot) firstHit = Time.Now;
            if (second.shot) secondHit = Time.Now;
        }
        Assert.NotNull(firstHit);
        Assert.NotNull(secondHit);
        Assert.Equal(0.1f, secondHit.Value - firstHit.Value, 0.004f);
    }

    [Fact]
    public void A_punched_coin_strikes_the_nearest_husk_and_a_stronger_coin_pops_up_where_it_struck()
    {
        using var game = StartWithCoinGun();
        var husk = FistRange.Spawn(EnemyTemplates.Filth, 12f).GetComponent<EnemyIdentifier>()!;
        var eye = MonoSingleton<CameraController>.Instance!.Transform.Position;
        var coin = Obj.Instantiate(TemplateCatalog.Get(CoinTemplates.Coin), eye + new Vector3(0f, 0f, 2.5f), Quaternion.Identity).GetComponent<Coin>()!;
        // Thrown up at 8, the coin is back at eye height after the 0.4 s run, within the fist's
        // reach.
        coin.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 8f, 0f);
        game.Run(0.4f);
        Assert.True(coin.doubled);
        game.AimAt(coin.Transform.Position).Press(Key.F).Run(0.3f);
        Assert.True(husk.dead);
        Assert.Equal("coin", husk.hitter);
        // The punched coin counts as shot, so the unshot one is the coin that popped up where the
        // blow landed.
        var fresh = Coins().Single(c => c.Exists() && !c.shot);
        Assert.Equal(Balance.Coins.Power + 1f, fresh.power);
        Assert.Equal("NewCoin+1", fresh.GameObject.name);
    }

    [Fact]
    public void A_punch_with_no_enemy_in_sight_follows_the_aim_and_grows_the_coin_only_up_to_five()
    {
        using var game = StartWithCoinGun();
        var eye = MonoSingleton<CameraController>.Instance!.Transform.Position;
        var coin = Obj.Instantiate(TemplateCatalog.Get(CoinTemplates.Coin), eye, Quaternion.Identity).GetComponent<Coin>()!;
        coin.power = 4f;
        var powers = new List<float>();
        for (var punch = 0; punch < 2; punch++)
        {
            // Punched while looking down at the floor: the shot lands there and a new coin pops up a unit short of it.
            Toss(coin, new Vector3(0f, 0f, 2.5f));
            game.Aim(0f, -15f).Run(0.4f).Press(Key.F).Run(0.1f);
            // The next punch goes to the fresh coin, so its power carries over: 4 becomes 5, and
            // the second punch must leave it at 5.
            coin = Coins().Single(c => c.Exists() && !c.shot);
            powers.Add(coin.power);
        }
        Assert.Equal([5f, 5f], powers);
        // Looking up into open sky: no coin comes back.
        Toss(coin, new Vector3(0f, 1.25f, 2.2f));
        // The coin comes back to 1.25 up and 2.2 ahead of the eye, about 30 degrees above level,
        // which is where this aim points.
        game.Aim(0f, 30f).Run(0.4f).Press(Key.F).Run(0.1f);
        Assert.DoesNotContain(Coins(), c => c.Exists() && !c.shot);

        // Back where it started, in the frame the fist meets it: up and down again in 0.4 s.
        void Toss(Coin c, Vector3 ahead)
        {
            // Places the coin relative to the eye position stored at the start. The body is made
            // non-kinematic because a kinematic one would not fly and fall under its velocity.
            c.Transform.Position = eye + ahead;
            var body = c.GetComponent<Rigidbody>()!;
            (body.IsKinematic, body.Velocity) = (false, new Vector3(0f, 8f, 0f));
        }
    }

    [Fact]
    public void A_coin_that_lands_on_the_floor_is_retired_in_place_and_leaves_the_registry()
    {
        using var game = StartWithCoinGun();
        game.Aim(0f, -30f).Click(MouseButton.Right).Run(1f);
        Assert.Empty(CoinList.Instance!.revolverCoinsList);
        Assert.Empty(Obj.FindAll<Coin>());
        // The break effect shows that the coin shattered on landing and did not merely vanish.
        Assert.NotNull(Obj.Find(CoinTemplates.Break + "(Clone)"));
    }

    [Theory]
    [InlineData(1, 15)]
    [InlineData(2, 22)]
    public void An_enemy_shot_coin_passes_the_shot_along_and_the_last_coin_fires_at_the_player_by_its_power(int coins, int damage)
    {
        using var game = StartWithCoinGun();
        // Each coin is thrown 20 degrees further round, which keeps them apart in the air.
        for (var i = 0; i < coins; i++) game.Aim(20f * i, 50f).Click(MouseButton.Right).Run(0.25f);
        // The lowest instance id is taken as the coin thrown first.
        var first = Coins().OrderBy(c => c.GameObject.InstanceId).First();
        var health = game.Player.hp;
        first.DelayedEnemyReflect();
        game.Run(0.05f);
        Assert.True(first.shotByEnemy);
        // Allows a tenth of a second for each coin plus 0.55 s for the last one's shot: 0.65 s for
        // one coin and 0.75 s for two.
        game.Run(0.1f * coins + 0.55f);
        Assert.Equal(health - damage, game.Player.hp);
    }

    [Fact]
    public void Shooting_an_enemy_shot_coin_in_its_warning_takes_it_back_as_a_counter_ricochet()
    {
        using var game = StartWithCoinGun();
        var husk = FistRange.Spawn(EnemyTemplates.Filth, 14f).GetComponent<EnemyIdentifier>()!;
        game.Aim(0f, 50f).Click(MouseButton.Right).Run(0.3f);
        var coin = Coins().Single();
        var health = game.Player.hp;
        coin.DelayedEnemyReflect();
        game.Run(0.2f);
        // The coin is shot 0.2 s into its warning. The 0.7 s that follow outlast the time an enemy
        // shot would need, so unchanged health means it was called off, not still pending.
        game.AimAt(coin.Transform.Position).Click(MouseButton.Left).Run(0.7f);
        Assert.Equal(health, game.Player.hp);
        Assert.True(coin.wasShotByEnemy);
        Assert.False(coin.shotByEnemy);
        Assert.True(husk.dead);
    }

    [Fact]
    public void The_hook_bounces_an_unshot_coin_into_one_fresh_coin_leaping_straight_up_and_ignores_a_shot_one()
    {
        using var game = StartWithCoinGun();
        game.Aim(0f, 30f).Click(MouseButton.Right).Run(0.2f);
        var coin = Coins().Single();
        coin.Bounce();
        game.Run(2 * Playtest.FrameSeconds);
        var fresh = Coins().Single();
        Assert.NotSame(coin, fresh);
        // The lower bound leaves room for the speed lost to gravity in the frames since the
        // bounce.
        Assert.InRange(fresh.GetComponent<Rigidbody>()!.Velocity.Y, 22f, 25.5f);
        Assert.Equal(0f, fresh.GetComponent<Rigidbody>()!.Velocity.X, 0.01f);
        // Marked as shot by hand, so that the second Bounce must do nothing and the count stays at
        // one.
        fresh.shot = true;
        fresh.Bounce();
        Assert.Single(Coins());
    }

    [Fact]
    public void With_no_enemy_about_a_shot_coin_shatters_the_nearest_pane_of_glass()
    {
        using var game = StartWithCoinGun();
        var pane = new GameObject("Pane") { tag = Tags.Glass, Layer = Layers.Environment };
        // Well to the side of the throw, so the player's own beam cannot break the pane; only the
        // coin's shot can.
        pane.Transform.Position = new Vector3(6f, 6f, 8f);
        pane.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 0.2f);
        var glass = pane.AddComponent<Glass>();
        game.Aim(0f, 45f).Click(MouseButton.Right).Run(0.5f);
        var coin = Coins().Single();
        game.AimAt(coin.Transform.Position).Click(MouseButton.Left).Run(0.3f);
        Assert.True(glass.broken);
    }

    [Fact]
    public void A_shot_coin_sets_off_a_shotgun_core_hanging_near_the_player_before_it_looks_for_enemies()
    {
        using var game = StartWithCoinGun();
        FistRange.Spawn(EnemyTemplates.Filth, 14f);
        var core = Obj.Instantiate(TemplateCatalog.Get(ShotgunTemplates.Core), new Vector3(-4f, 8f, 8f), Quaternion.Identity).GetComponent<Grenade>()!;
        // Kinematic, so that the core hangs still while the coin is thrown and shot. The husk is
        // there as a rival target the coin must pass over.
        core.GetComponent<Rigidbody>()!.IsKinematic = true;
        game.Aim(0f, 45f).Click(MouseButton.Right).Run(0.5f);
        var coin = Coins().Single();
        game.AimAt(coin.Transform.Position).Click(MouseButton.Left).Run(0.2f);
        Assert.True(core.exploded);
    }
}
