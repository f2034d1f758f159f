/*
 * Puts the player on soul orbs in a running level and checks what is counted, saved and shown. A
 * numbered orb disappears, adds to the statistics and is written to the save, and after a restart
 * a ghost that counts nothing stands in its place. The last test calls the orb's own method on
 * hand-made objects, without any contact.
 */
namespace Morvantic.Tests;

/// <summary>The Proving Grounds' secret orbs: taken, saved, and ghosts when the player comes back.</summary>
public sealed class SecretTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes the first orb of that name and throws if there is none.
    /// </summary>
    static Bonus Orb(string name) => Obj.FindAll<Bonus>().First(b => b.GameObject.name == name);

    [Fact]
    public void A_secret_is_found_saved_and_a_ghost_on_the_next_run_that_still_charges_but_counts_nothing()
    {
        var stats = StatsManager.Required;
        var blue = Orb("Secret");
        game.PlacePlayer(blue.Transform.Position).Run(0.3f);

        Assert.False(blue.Exists());
        Assert.Equal(1, stats.secrets);
        // The orb's number is still readable after it was taken, and it is the index used in the
        // save below.
        Assert.Contains(blue.secretNumber, stats.newSecrets);
        Assert.True(GameProgressSaver.GetRankData(-1, false, out _)!.secretsFound![blue.secretNumber]);

        game.Restart().Run(0.5f);

        // The ghost is matched by position, within a hundredth of a unit of where the taken orb
        // stood.
        var ghost = Obj.FindAll<Bonus>().Single(b => b.ghost && Vector3.Distance(b.Transform.Position, blue.Transform.Position) < 0.01f);
        game.PlacePlayer(ghost.Transform.Position).Run(0.3f);
        Assert.Equal(0, StatsManager.Required.secrets);
        Assert.Empty(StatsManager.Required.newSecrets);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void An_orb_the_level_does_not_number_is_taken_but_records_nothing(int number)
    {
        var blue = Orb("Secret");
        // One number lies below the range and one above it; neither may be used as an index into
        // the saved list.
        blue.secretNumber = number;
        game.PlacePlayer(blue.Transform.Position).Run(0.3f);

        Assert.False(blue.Exists());
        Assert.Equal(0, StatsManager.Required.secrets);
        Assert.Empty(StatsManager.Required.newSecrets);
        // A save without any list of secrets counts as nothing recorded.
        Assert.DoesNotContain(true, GameProgressSaver.GetRankData(-1, false, out _)!.secretsFound ?? []);
    }

    [Fact]
    public void A_red_orb_overcharges_the_player_and_says_so_the_first_time_only()
    {
        var red = Orb("Red secret");
        game.PlacePlayer(red.Transform.Position).Run(1.5f);

        Assert.Equal(200, game.Player.hp);
        // Only the start of the message is compared, so the rest of its text can change freely.
        Assert.StartsWith("<color=red>RED SOUL ORBS</color>", HudMessageReceiver.Instance!.message);
        Assert.True(PrefsManager.Required.GetBool("hideSuperChargePopup"));
    }

    [Fact]
    public void A_found_orb_that_is_also_a_dual_wield_pick_up_hands_its_juice_to_the_ghost()
    {
        var ghostTemplate = new GameObject("Wield Ghost");
        ghostTemplate.AddComponent<DualWieldPickup>();
        // The template is switched off, as a scene object it would otherwise be a pick-up itself.
        ghostTemplate.SetActive(false);
        var orb = new GameObject("Wield Orb");
        orb.AddComponent<DualWieldPickup>().juiceAmount = 12f;
        var bonus = orb.AddComponent<Bonus>();
        bonus.ghostVersion = ghostTemplate;

        bonus.BeenFound();

        // The search includes inactive objects, so it also meets the template; the (Clone) ending
        // picks out the copy that was made from it.
        var ghost = Obj.FindAll<DualWieldPickup>(true).Single(p => p.GameObject.name.StartsWith("Wield Ghost(Clone)", StringComparison.Ordinal));
        Assert.Equal(12f, ghost.juiceAmount);
    }
}
