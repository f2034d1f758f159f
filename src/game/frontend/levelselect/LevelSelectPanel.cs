/*
 * Draws one mission's card from saved progress and the stored rank record of the current
 * difficulty. OnEnable runs CheckScore unless it already ran since the last disable; CheckScore
 * decides between locked, open and finished, sets picture, title and button, then hands over to
 * ShowRank. ShowRank fills letter, secrets, challenge and card colour, and reports grades and gold
 * to the LayerSelect in ls. Those reports add up there, so the beenChecked flag matters: a second
 * check would report the same mission again.
 */
namespace Morvantic;

/// <summary>
/// One mission of the level select: locked or open, its name, the rank held at the chosen difficulty, its
/// secrets and challenge, and on request its leaderboard. A prime mission is locked by its own state.
/// </summary>
public sealed class LevelSelectPanel : Behaviour
{
    public const int PrimeMarker = 666;

    public float collapsedHeight = 260f;
    public float expandedHeight = 400f;
    public GameObject? leaderboardPanel;
    public int levelNumber;
    public int levelNumberInLayer;
    public Texture? lockedSprite;
    public Texture? unlockedSprite;
    /// <summary>
    /// The picture found at the first check, put back once the mission is finished.
    /// </summary>
    public Texture? origSprite;
    /// <summary>
    /// Index i stands for the same secret as secretsFound[i] in the stored record.
    /// </summary>
    public Image[] secretIcons = [];
    public Image? challengeIcon;
    public LayerSelect? ls;
    public bool allSecrets;
    /// <summary>
    /// The number the last check judged by: the prime mission's own state for a prime panel,
    /// otherwise the overall progress of the difficulty.
    /// </summary>
    public int tempInt;
    public GameObject? challengeChecker;
    public bool beenChecked;
    public bool forceOff;

    /// <summary>
    /// Set at the first check, so that a later one cannot take lockedSprite or unlockedSprite for
    /// the original picture.
    /// </summary>
    bool origKept;

    /// <summary>
    /// Prime panels all carry 666 as levelNumber and are told apart by levelNumberInLayer: 1 gives
    /// mission 666, 2 gives mission 667.
    /// </summary>
    bool Prime => levelNumber == PrimeMarker;

    /// <summary>The mission this panel opens.</summary>
    public int MissionNumber => Prime ? PrimeMarker - 1 + levelNumberInLayer : levelNumber;

    protected override void OnEnable()
    {
        // A CheckScore called from elsewhere before this point has set the flag already, and its
        // reports to the layer are not repeated.
        if (!beenChecked) CheckScore();
    }

    protected override void OnDisable() => beenChecked = false;

    public void CheckScore()
    {
        beenChecked = true;
        // The layer may sit on the parent or one level higher. If neither has it, ls stays null,
        // the title shows "?" for the layer and nothing is reported.
        if (!ls.Exists()) ls = Transform.Parent?.GetComponent<LayerSelect>() ?? Transform.Parent?.Parent?.GetComponent<LayerSelect>();
        var picture = Transform.Find("Image")?.GetComponent<Image>();
        // Must come before the texture is assigned further down, or the original picture would be
        // lost.
        if (!origKept)
        {
            origSprite = picture?.texture;
            origKept = true;
        }
        var d = Difficulty.Current;
        var mission = MissionNumber;
        int progress, prime = 0;
        if (Prime)
        {
            prime = GameProgressSaver.GetPrime(d, levelNumberInLayer);
            progress = prime;
        }
        else progress = GameProgressSaver.GetProgress(d);
        tempInt = progress;
        var title = Transform.Find("Name")?.GetComponent<Label>();
        var button = GetComponent<Button>();
        // With progress 5, mission 4 is finished, 5 is open but unfinished and 6 is locked. A
        // prime state of 0 is locked, 1 is open and 2 or more is finished. forceOff locks in
        // either case.
        var locked = forceOff || (Prime ? prime == 0 : progress < levelNumber);
        var finished = Prime ? prime >= 2 : progress > levelNumber;
        if (locked)
        {
            // A locked mission keeps its name hidden: the second mission of layer 3 reads "3-2:
            // ???", the first of the prime layer "P-1: ???".
            var layer = ls.Exists() && ls.layerNumber == PrimeMarker ? "P" : ls.Exists() ? ls.layerNumber.ToString() : "?";
            if (title.Exists()) title.text = $"{layer}-{levelNumberInLayer}: ???";
            if (picture.Exists()) picture.texture = lockedSprite;
            if (button.Exists()) button.Enabled = false;
            Expand(false);
        }
        else
        {
            if (picture.Exists()) picture.texture = finished ? origSprite : unlockedSprite;
            if (title.Exists()) title.text = GetMissionName.GetMission(mission);
            if (button.Exists()) button.Enabled = true;
            if (challengeIcon.Exists() && finished)
            {
                challengeChecker ??= challengeIcon.Transform.Find("EventTrigger")?.GameObject;
                challengeChecker?.SetActive(true);
            }
            // The leaderboard needs both the player's setting and a finished mission; otherwise
            // the card is set back to its collapsed height.
            Expand(PrefsManager.Required.GetBool(ConfigProperties.LevelLeaderboards) && finished);
        }
        ShowRank(mission, d);
    }

    /// <summary>The rank, secrets, challenge and gold of the stored record, for locked and open panels alike.</summary>
    void ShowRank(int mission, int d)
    {
        var rankText = Transform.Find("Stats")?.Find("Rank")?.GetComponentInChildren<Label>(includeInactive: true);
        // The frame is the Image on the label's direct parent, so moving the label in the
        // hierarchy loses the frame.
        var frame = rankText?.Transform.Parent?.GetComponent<Image>();
        var data = GameProgressSaver.GetRank(mission, false);
        // A record that names another mission is treated like a missing one: the letter is
        // cleared, the secrets are emptied and the layer gets no score.
        if (data is null || data.levelNumber != mission)
        {
            Log.Info($"Error in finding {levelNumber} Data");
            if (rankText.Exists()) rankText.text = "";
            RankLetters.Frame(frame, false);
            allSecrets = false;
            foreach (var icon in secretIcons)
                if (icon.Exists()) icon.fillCenter = false;
            Background(false);
            return;
        }
        // The arrays are indexed by difficulty. One too short for the current difficulty counts as
        // no rank, and on the next line as no assist.
        var r = data.ranks is { } ranks && d < ranks.Length ? ranks[d] : RankTexts.NoRank;
        var assisted = data.majorAssists is { } assists && d < assists.Length && assists[d];
        ShowLetter(rankText, frame, r, assisted);
        var secrets = ShowSecrets(data);
        if (challengeIcon.Exists())
        {
            challengeIcon.fillCenter = data.challenge;
            if (challengeIcon.GetComponentInChildren<Label>(includeInactive: true) is { } text)
            {
                text.text = data.challenge ? "C O M P L E T E" : "C H A L L E N G E";
                // The label turns dark when the challenge is done because the icon behind it is
                // then filled; a P rank with all secrets takes brown instead of black.
                text.color = !data.challenge ? Color.White : r == RankTexts.PCode && secrets ? new Color(0.6f, 0.4f, 0f, 1f) : Color.Black;
            }
        }
        // A panel without a challenge icon has no challenge to meet, so the P rank and the secrets
        // are enough. The local result of ShowSecrets is used because the allSecrets field is
        // false for a mission without secrets.
        var gold = (data.challenge || !challengeIcon.Exists()) && r == RankTexts.PCode && secrets;
        if (gold) ls?.Gold();
        Background(gold);
    }

    /// <summary>
    /// The letter of the rank. A rank set with a major assist shows plain, on a blue frame; an assisted P
    /// reads as P and counts its full grade for the layer, but never as a perfect.
    /// </summary>
    void ShowLetter(Label? rankText, Image? frame, int r, bool assisted)
    {
        void Text(string s)
        {
            if (rankText.Exists()) rankText.text = s;
        }
        // A negative rank writes no letter and adds no score to the layer.
        if (r < 0)
        {
            Text("");
            if (!assisted) RankLetters.Frame(frame, false);
            return;
        }
        if (!assisted)
        {
            if (r == RankTexts.PCode)
            {
                Text(RankTexts.P);
                RankLetters.Frame(frame, true);
                ls?.AddScore(4, true);
                return;
            }
            // Score folds the stored rank into 0 to 4 before a letter is picked: a stored 5
            // becomes 4 and reads as S, a stored 2 stays 2.
            Text(RankLetters.Grade(RankLetters.Score(r), 4));
            RankLetters.Frame(frame, false);
            ls?.AddScore(RankLetters.Score(r), false);
            return;
        }
        // P is tested first because its code is not one of the ranks Score grades. The result
        // stays within 0 to 4, which keeps the index into BareLetters in range.
        var score = r == RankTexts.PCode ? 4 : RankLetters.Score(r);
        Text(r == RankTexts.PCode ? "P" : RankTexts.BareLetters[score]);
        if (frame.Exists()) (frame.color, frame.fillCenter) = (RankLetters.AssistedFrame, true);
        ls?.AddScore(score, false);
    }

    /// <summary>Fills the markers of the found secrets; true when every secret was found or there are none.</summary>
    bool ShowSecrets(RankData data)
    {
        if (data.secretsAmount < 1)
        {
            foreach (var icon in secretIcons)
                if (icon.Exists()) icon.Enabled = false;
            // Field and return value differ here: with no secrets to find the field is false,
            // while the returned true lets the card still turn gold.
            allSecrets = false;
            return true;
        }
        allSecrets = true;
        // At most five icons are used. With secretsAmount 3 and five icons, the first three are
        // shown and the last two switched off.
        for (var i = 0; i < secretIcons.Length && i < 5; i++)
        {
            var icon = secretIcons[i];
            if (!icon.Exists()) continue;
            if (i >= data.secretsAmount)
            {
                icon.Enabled = false;
                continue;
            }
            icon.Enabled = true;
            // A secretsFound array that is null or too short leaves the secret counted as not
            // found.
            var found = data.secretsFound is { } f && i < f.Length && f[i];
            icon.fillCenter = found;
            if (!found) allSecrets = false;
        }
        return allSecrets;
    }

    /// <summary>
    /// Colours the Image on the panel's own object; the mission's picture is a different one, on
    /// the child named "Image".
    /// </summary>
    void Background(bool gold)
    {
        if (GetComponent<Image>() is { } image) image.color = gold ? RankLetters.GoldCard : RankLetters.PlainCard;
    }

    /// <summary>Only the height changes with the leaderboard; the width stays.</summary>
    void Expand(bool on)
    {
        if (GetComponent<UIRect>() is { } rect) rect.sizeDelta = new Vector2(rect.sizeDelta.X, on ? expandedHeight : collapsedHeight);
        leaderboardPanel?.SetActive(on);
    }
}
