using System.Globalization;

namespace Morvantic;

/// <summary>
/// The crates and coins of a level's platforming: broken crates count towards a target, and the coins kept
/// at checkpoints are paid as money at the exit. Both roll back when the player restarts from a checkpoint.
/// </summary>
public sealed class CrateCounter : MonoSingleton<CrateCounter>
{
    const int PointsPerCoin = 100;

    public int crateAmount;
    public int currentCrates;
    public int unsavedCrates;
    public Label? display;
    public int currentCoins;
    public int savedCoins;
    public bool success;
    public string lastDisplayText = "";
    public MorvanticEvent? onAllCratesGet;

    protected override void Start() => UpdateDisplay();

    public void AddCrate()
    {
        currentCrates++;
        unsavedCrates++;
        UpdateDisplay();
    }

    public void AddCoin() => currentCoins++;

    /// <summary>What was broken and gathered since the last checkpoint is kept.</summary>
    public void SaveStuff()
    {
        unsavedCrates = 0;
        savedCoins += currentCoins;
        currentCoins = 0;
    }

    /// <summary>A checkpoint restart takes back what was broken and gathered since it.</summary>
    public void ResetUnsavedStuff()
    {
        currentCoins = 0;
        currentCrates -= unsavedCrates;
        unsavedCrates = 0;
        UpdateDisplay();
    }

    public void CoinsToPoints()
    {
        if (savedCoins == 0) return;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        var points = savedCoins * PointsPerCoin;
        GameProgressSaver.AddMoney(points);
        HudMessageReceiver.Instance?.SendHudMessage("<color=grey>TRANSACTION COMPLETE:</color> " + savedCoins + " COINS <color=orange>=></color> " + StatsManager.DivideMoney(points) + "<color=orange>P</color>");
        savedCoins = 0;
    }

    public void UpdateDisplay()
    {
        var shown = currentCrates + " / " + crateAmount;
        if (display.Exists() && shown != lastDisplayText)
        {
            display.text = shown;
            lastDisplayText = shown;
        }
        if (crateAmount == 0) return;
        if (!success && currentCrates >= crateAmount)
        {
            success = true;
            onAllCratesGet?.Invoke();
        }
        else if (success && currentCrates < crateAmount)
        {
            success = false;
            onAllCratesGet?.Revert();
        }
    }
}
