using System.Globalization;

namespace Morvantic;

/// <summary>Shows the best whole wave reached at the present difficulty, or nothing before a wave has been.</summary>
public sealed class EndlessHighScore : Behaviour
{
    public Label? text;

    protected override void OnEnable()
    {
        if (!text.Exists()) text = GetComponent<Label>();
        if (!text.Exists()) return;
        var best = (int)MathF.Floor(GameProgressSaver.GetBestEndless().preciseWavesByDifficulty![Difficulty.Current]);
        text.text = best > 0 ? best.ToString(CultureInfo.InvariantCulture) : "";
    }
}
