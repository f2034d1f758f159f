namespace Morvantic;

/// <summary>
/// A layer card of the level select: gathers the ranks of its level panels into one letter, shows P when
/// every level is perfect, and turns gold when every level is gold and its secret mission is done.
/// </summary>
public sealed class LayerSelect : Behaviour
{
    public SecretMissionPanel? secretMissionPanel;
    public int layerNumber;
    public int levelAmount;
    public bool noSecretMission;
    public Label? rankText;
    public float totalScore;
    public float scoresChecked;
    public int perfects;
    public int golds;
    public bool secretMission;
    public bool gold;
    public bool allPerfects;
    public int trueScore;
    public bool complete;

    Label? RankText => rankText.Exists() ? rankText : rankText = Transform.Find("RankPanel")?.GetComponentInChildren<Label>(includeInactive: true);

    Image? Frame => RankText?.Transform.Parent?.GetComponent<Image>();

    protected override void OnDisable()
    {
        (totalScore, scoresChecked, perfects, golds, secretMission) = (0f, 0f, 0, 0, false);
        Clear();
    }

    void Clear()
    {
        if (RankText is { } text) text.text = "";
        RankLetters.Frame(Frame, false);
        Background(false);
    }

    public void CheckScore()
    {
        (trueScore, complete, totalScore, scoresChecked, perfects, golds, gold, allPerfects, secretMission) = (0, false, 0f, 0f, 0, 0, false, false, false);
        if (RankText is null) Log.Error($"Rank Text is null ({GameObject.name})");
        Clear();
        secretMissionPanel?.GotEnabled();
        // The card may be checked from its chapter while its own page is closed: "active" is the panel's own switch.
        foreach (var panel in GetComponentsInChildren<LevelSelectPanel>(includeInactive: true))
            if (panel.GameObject.ActiveSelf) panel.CheckScore();
    }

    public void AddScore(int score, bool perfect)
    {
        if (golds < levelAmount) Background(false);
        totalScore += score;
        scoresChecked++;
        if (perfect) perfects++;
        if (scoresChecked < levelAmount) return;
        complete = true;
        var mean = totalScore / levelAmount;
        trueScore = (int)Math.Round(mean, MidpointRounding.ToEven);
        if (perfects == levelAmount)
        {
            if (RankText is { } p) p.text = RankTexts.P;
            RankLetters.Frame(Frame, true);
            allPerfects = true;
            return;
        }
        Log.Info($"True Score: {trueScore}. Real score: {mean}");
        if (RankText is { } text) text.text = RankLetters.Grade(trueScore, 6);
        RankLetters.Frame(Frame, false);
    }

    public void Gold()
    {
        golds++;
        if (golds != levelAmount || levelAmount == 0 || !(noSecretMission || secretMission)) return;
        Background(true);
        gold = true;
    }

    public void SecretMissionDone()
    {
        secretMission = true;
        if (golds == levelAmount) Background(true);
    }

    void Background(bool isGold)
    {
        if (GetComponent<Image>() is { } image) image.color = isGold ? RankLetters.GoldCard : RankLetters.PlainCard;
    }
}
