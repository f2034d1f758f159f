namespace Morvantic.Content;

/// <summary>
/// The results screen: time, kills and style each count up beside the letter they earned, then the
/// secrets light up, the bonus lines appear and the total rank lands in its big panel, while the points
/// the level pays add up along the bottom.
/// </summary>
public static class ResultsScreen
{
    const int SecretIcons = 5;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 PanelSize = new(1000f, 720f);
    static readonly Color SecretUnfound = new(0.2f, 0.2f, 0.24f, 1f);

    static readonly MadeOnce<AudioClip[]> Stings = new(() => [ScoreSounds.Sting(0).ToClip(), ScoreSounds.Sting(1).ToClip(), ScoreSounds.Sting(2).ToClip()]);

    /// <summary>Renders the stings on the thread pool, so that the first level finds them ready.</summary>
    public static Task Prepare() => Stings.Task;

    /// <summary>The level's stings for a B, an A and an S, made once and shared by every level.</summary>
    public static AudioClip?[] RankSounds() => [.. Stings.Value];

    public static FinalRank Build(GameObject canvas)
    {
        var bob = ScreenKit.Child(canvas, "Results");
        bob.AddComponent<UIRect>().Stretch();
        var panel = ScreenKit.Panel(bob, "Final Rank", Centre, PanelSize, default, ScreenTheme.PanelDeep);
        var screen = panel.GameObject.AddComponent<FinalRank>();
        var go = panel.GameObject;
        ScreenKit.Text(go, "Title", "LEVEL COMPLETE", ScreenTheme.TitleSize, new Vector2(0f, 1f), new Vector2(900f, 90f), new Vector2(60f, -30f));

        var counter = ScoreSounds.Counter().ToClip();
        var slam = ScoreSounds.LetterSlam().ToClip();
        (screen.time, screen.timeRank) = Row(go, "TIME", 0, counter, slam);
        (screen.kills, screen.killsRank) = Row(go, "KILLS", 1, counter, slam);
        (screen.style, screen.styleRank) = Row(go, "STYLE", 2, counter, slam);
        BuildSecrets(screen, go);
        var challenge = Challenge(go, slam);
        screen.extraInfo = ScreenKit.Text(go, "Bonuses", "", ScreenTheme.SmallSize, new Vector2(0f, 1f), new Vector2(560f, 110f), new Vector2(80f, -590f));
        screen.extraInfo.verticalAlignment = 0f;
        screen.totalRank = TotalRank(go, slam);
        screen.pointsText = ScreenKit.Text(go, "Points", "+0<color=orange>P</color>", ScreenTheme.HeadingSize, new Vector2(1f, 1f), new Vector2(420f, 60f), new Vector2(-60f, -110f), 1f);

        screen.toAppear =
        [
            screen.time.GameObject, screen.timeRank.GameObject, screen.kills.GameObject, screen.killsRank.GameObject,
            screen.style.GameObject, screen.styleRank.GameObject, screen.secrets!.GameObject, challenge, screen.extraInfo.GameObject,
            screen.totalRank.GameObject,
        ];
        screen.playerPosInfo = FallCarrier();
        return screen;
    }

    /// <summary>What carries the player's fall into the next level; that level's statistics look for its tag.</summary>
    public static GameObject FallCarrier()
    {
        var carrier = GameObject.Template("Player Pos Info");
        carrier.tag = Tags.PlayerPosInfo;
        carrier.AddComponent<PlayerPosInfo>();
        return carrier;
    }

    static (Label value, Label letter) Row(GameObject panel, string name, int row, AudioClip counter, AudioClip slam)
    {
        var y = -190f - row * 90f;
        ScreenKit.Text(panel, name + " Name", name, ScreenTheme.HeadingSize, new Vector2(0f, 1f), new Vector2(260f, 70f), new Vector2(80f, y), 0f, ScreenTheme.Dim);
        var value = ScreenKit.Text(panel, name + " Value", "0", ScreenTheme.HeadingSize, new Vector2(0f, 1f), new Vector2(260f, 70f), new Vector2(340f, y), 1f);
        var rattle = ScreenKit.Sound(value.GameObject, counter, playOnAwake: true, volume: 0.5f);
        rattle.loop = true;
        var letter = LetterBox(panel, name + " Rank", new Vector2(0f, 1f), new Vector2(76f, 76f), new Vector2(640f, y + 3f), ScreenTheme.HeadingSize + 12f);
        ScreenKit.Sound(letter.GameObject, slam, playOnAwake: true);
        return (value, letter);
    }

    /// <summary>A letter in a box; the box's second child is the white flash that marks the letter landing.</summary>
    static Label LetterBox(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, float textSize)
    {
        var box = ScreenKit.Child(parent, name + " Box");
        ScreenKit.Rect(box, anchor, size, offset);
        box.AddComponent<Image>().color = ScreenTheme.Track;
        var letter = ScreenKit.Text(box, name, "", textSize, Centre, size, default, 0.5f);
        ScreenKit.Fill(box, "Flash", ScreenTheme.Flash);
        return letter;
    }

    static void BuildSecrets(FinalRank screen, GameObject panel)
    {
        ScreenKit.Text(panel, "SECRETS Name", "SECRETS", ScreenTheme.HeadingSize, new Vector2(0f, 1f), new Vector2(260f, 70f), new Vector2(80f, -460f), 0f, ScreenTheme.Dim);
        screen.secrets = ScreenKit.Text(panel, "Secrets", "0 / 0", ScreenTheme.HeadingSize, new Vector2(0f, 1f), new Vector2(160f, 70f), new Vector2(340f, -460f), 1f);
        ScreenKit.Sound(screen.secrets.GameObject, ScoreSounds.FeedTick().ToClip());
        screen.secretsInfo = new Image?[SecretIcons];
        for (var i = 0; i < SecretIcons; i++)
        {
            var icon = ScreenKit.Child(panel, "Secret " + (i + 1));
            ScreenKit.Rect(icon, new Vector2(0f, 1f), new Vector2(28f, 28f), new Vector2(520f + i * 36f, -481f));
            var image = icon.AddComponent<Image>();
            image.color = SecretUnfound;
            screen.secretsInfo[i] = image;
        }
    }

    /// <summary>
    /// The challenge's row: a dark panel that turns gold when the challenge is met (half gold when it was
    /// met in an earlier run), its caption, and the flash that marks it landing, third under the row.
    /// </summary>
    static GameObject Challenge(GameObject panel, AudioClip slam)
    {
        var row = ScreenKit.Child(panel, "Challenge");
        ScreenKit.Rect(row, new Vector2(0f, 1f), new Vector2(560f, 52f), new Vector2(80f, -522f));
        row.AddComponent<Image>().color = ScreenTheme.Track;
        var manager = row.AddComponent<ChallengeManager>();
        var lit = ScreenKit.Fill(row, "Challenge Panel", ScreenTheme.Track).GameObject;
        lit.SetActive(false);
        ScreenKit.Sound(lit, slam, playOnAwake: true);
        manager.challengePanel = lit;
        ScreenKit.Text(row, "Caption", "CHALLENGE", ScreenTheme.HeadingSize, Centre, new Vector2(560f, 52f), default, 0.5f);
        ScreenKit.Fill(row, "Flash", ScreenTheme.Flash);
        return row;
    }

    /// <summary>Writes what the level's challenge asks into the placed screen's challenge row; a level without one keeps the plain caption.</summary>
    public static void DescribeChallenge(FinalRank screen, string challenge)
    {
        if (challenge.Length == 0 || screen.Transform.Find("Challenge")?.Find("Caption")?.GetComponent<Label>() is not { } caption) return;
        (caption.text, caption.fontSize) = (challenge, ScreenTheme.SmallSize);
    }

    static Label TotalRank(GameObject panel, AudioClip slam)
    {
        var letter = LetterBox(panel, "Total Rank", new Vector2(1f, 0f), new Vector2(220f, 220f), new Vector2(-60f, 40f), 170f);
        ScreenKit.Text(letter.Transform.Parent!.GameObject, "Caption", "RANK", ScreenTheme.SmallSize, new Vector2(0.5f, 1f), new Vector2(220f, 30f), new Vector2(0f, 22f), 0.5f, ScreenTheme.Dim);
        ScreenKit.Sound(letter.GameObject, slam, playOnAwake: true);
        return letter;
    }
}
