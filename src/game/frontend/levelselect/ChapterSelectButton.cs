/*
 * Rolls the results of a chapter's layers up into one letter and a card colour. Enabling the
 * button makes each existing layer recount itself and then reads its score and flags, while
 * disabling clears the tallies and the display. An incomplete layer stops the count before a
 * letter is set.
 */
namespace Morvantic;

/// <summary>A chapter button: its layers' grades in one letter, P when every layer is all perfect, gold when they are also all gold.</summary>
public sealed class ChapterSelectButton : Behaviour
{
    public LayerSelect[] layersInChapter = [];
    public Label? rankText;
    public Image? buttonBg;
    public int totalScore;
    public int golds;
    public int allPerfects;
    public bool notComplete;

    Image? Background => buttonBg.Exists() ? buttonBg : buttonBg = GetComponent<Image>();

    Image? Frame => rankText?.Transform.Parent?.GetComponent<Image>();

    protected override void OnEnable() => CheckScore();

    protected override void OnDisable()
    {
        (totalScore, golds, allPerfects, notComplete) = (0, 0, 0, false);
        Plain(Background);
        if (rankText.Exists()) rankText.text = "";
        RankLetters.Frame(Frame, false);
    }

    static void Plain(Image? image)
    {
        if (image.Exists()) (image.color, image.fillCenter) = (Color.White, false);
    }

    public void CheckScore()
    {
        (totalScore, golds, allPerfects, notComplete) = (0, 0, 0, false);
        Plain(Background);
        foreach (var layer in layersInChapter)
        {
            if (!layer.Exists()) continue;
            // The layer must recount its level panels first, because the fields read below are set
            // during that call.
            layer.CheckScore();
            totalScore += layer.trueScore;
            if (!layer.complete) notComplete = true;
            if (layer.allPerfects) allPerfects++;
            if (layer.gold) golds++;
        }
        // The length check also keeps an empty chapter from dividing by zero below.
        if (notComplete || layersInChapter.Length == 0) return;
        if (allPerfects < layersInChapter.Length)
        {
            // Integer division drops the fraction: layer scores 5, 4 and 4 sum to 13 and give 4.
            totalScore /= layersInChapter.Length;
            if (rankText.Exists()) rankText.text = RankLetters.Grade(totalScore, 9);
            RankLetters.Frame(Frame, false);
            return;
        }
        if (rankText.Exists()) rankText.text = RankTexts.P;
        RankLetters.Frame(Frame, true);
        // Reached only when all layers are perfect, so gold layers alone leave the card plain.
        if (golds == layersInChapter.Length && Background is { } bg) (bg.color, bg.fillCenter) = (RankLetters.GoldCard, true);
    }
}
