namespace Morvantic;

public sealed partial class FinalEndlessRank
{
    const int NameLength = 18;

    /// <summary>Fills the boards' page: the player's friends, then the players around the player's own rank.</summary>
    public async Task FetchTheScores()
    {
        var d = Difficulty.Current;
        try
        {
            var friends = await LeaderboardController.GetRovezOraviScores(d, LeaderboardType.Friends);
            if (!template.Exists()) return;
            Fill(friends, friendContainer, friendPlaceholder, globalRanks: false);
            var around = await LeaderboardController.GetRovezOraviScores(d, LeaderboardType.GlobalAround);
            Fill(around, globalContainer, globalPlaceholder, globalRanks: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A board that cannot be read leaves its placeholder up.
            Log.Warning("The endless boards could not be read: " + e.Message);
        }
    }

    void Fill(LeaderboardEntry[] entries, GameObject? container, GameObject? placeholder, bool globalRanks)
    {
        if (!template.Exists() || !container.Exists()) return;
        for (var k = 0; k < entries.Length; k++)
        {
            var entry = entries[k];
            if (tRank.Exists()) tRank.text = Whole(globalRanks ? entry.globalRank : k + 1);
            if (tUsername.Exists()) tUsername.text = TruncateUsername(entry.userName, NameLength);
            if (tScore.Exists()) tScore.text = Whole(entry.score / 1000);
            if (tPercent.Exists()) tPercent.text = "<color=#616161>" + Whole(CalculatePerc(entry.score / 1000f)) + "%</color>";
            var row = Obj.Instantiate(template, container.Transform);
            // TODO: the player's avatar into the row's picture, once the online client can fetch it.
            row.SetActive(true);
        }
        if (placeholder.Exists()) placeholder.SetActive(false);
        container.SetActive(true);
    }
}
