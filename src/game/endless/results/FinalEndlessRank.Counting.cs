/*
 * Reveals the results screen element by element, counts up the run's figures and pays the points.
 * Appear shows toAppear[i] and moves i on. A plain element schedules the next Appear after a
 * delay; a counter's element sets a flag, which Count works off frame by frame from Update until
 * Done clears it and schedules Appear. With skipping set, StartCounter writes the final value and
 * schedules Appear itself. Waves and style add to totalPoints as they finish, and Finish pays that
 * sum.
 */
using System.Globalization;

namespace Morvantic;

public sealed partial class FinalEndlessRank
{
    const float CountRate = 20f, StyleCountRate = 2500f, CatchUp = 1.5f;
    const float FlashAlpha = 0.75f;

    // One counter runs at a time: the time, then the waves, the kills and the style.
    void Count()
    {
        // Unscaled, because SlowToAStop has brought the game's time scale to zero before it calls
        // the first Appear.
        var dt = Time.UnscaledDeltaTime;
        if (countTime) CountTime(dt);
        else if (countWaves) CountWaves(dt);
        else if (countKills) CountKills(dt);
        else if (countStyle) CountStyle(dt);
    }

    /// <summary>
    /// A steady rate plus a pull of 1.5 times the remaining distance per second, so the steady part
    /// still closes the last gap. From 0 towards 100 at rate 20, a step of 0.1 s gives 0 + 2 + 15 =
    /// 17. The result can overshoot, so callers cap it at the target.
    /// </summary>
    static float Grow(float counter, float target, float rate, float dt) => counter + dt * rate + (target - counter) * dt * CatchUp;

    bool Done(ref bool counting, float counter, float target, AudioSource? sound)
    {
        // A target of zero ends on the first call. A skip ends the count with the counter still
        // short, which is why callers set the final value themselves after true.
        if (counter < target && !skipping) return false;
        counting = false;
        sound?.Stop();
        AfterRealtime(timeBetween * 2f, Appear);
        return true;
    }

    void CountTime(float dt)
    {
        var before = checkedSeconds;
        checkedSeconds = MathF.Min(Grow(checkedSeconds, savedTime, CountRate, dt), savedTime);
        seconds += checkedSeconds - before;
        if (seconds >= 60f)
        {
            // One call carries at most one minute. A bigger step leaves seconds above 60 for later
            // calls, but the text is built from minutes * 60 + seconds and split afresh, so it
            // still reads right.
            seconds -= 60f;
            minutes++;
        }
        if (Done(ref countTime, checkedSeconds, savedTime, timeAud)) (checkedSeconds, minutes, seconds) = (savedTime, WholeMinutes(savedTime), savedTime - WholeMinutes(savedTime) * 60f);
        var ms = (int)MathF.Floor(minutes * 60000f + seconds * 1000f);
        if (ms == lastTimeDisplayMs || !timeText.Exists()) return;
        lastTimeDisplayMs = ms;
        timeText.text = TimeText(minutes * 60f + seconds);
    }

    void CountWaves(float dt)
    {
        checkedWaves = MathF.Min(Grow(checkedWaves, savedWaves, CountRate, dt), savedWaves);
        if (Done(ref countWaves, checkedWaves, savedWaves, waveAud))
        {
            checkedWaves = savedWaves;
            // Whole waves pay: 12.4 adds 12 * 100 = 1200. Until the count ends, the running figure
            // goes to the label and is not stored, so nothing is added twice.
            totalPoints += (int)MathF.Floor(savedWaves) * PointsPerWave;
            PointsShow();
        }
        else SetPointsTextCached(totalPoints + (int)MathF.Round(checkedWaves) * PointsPerWave);
        var floor = (int)MathF.Floor(checkedWaves);
        if (floor == lastWaveDisplayFloor || !waveText.Exists()) return;
        lastWaveDisplayFloor = floor;
        waveText.text = WavesText(floor, savedWaves);
    }

    void CountKills(float dt)
    {
        checkedKills = MathF.Min(Grow(checkedKills, savedKills, CountRate, dt), savedKills);
        if (Done(ref countKills, checkedKills, savedKills, killsAud)) checkedKills = savedKills;
        var floor = (int)MathF.Floor(checkedKills);
        if (floor == lastKillDisplayFloor || !killsText.Exists()) return;
        lastKillDisplayFloor = floor;
        killsText.text = Whole(floor);
    }

    void CountStyle(float dt)
    {
        checkedStyle = MathF.Min(Grow(checkedStyle, savedStyle, StyleCountRate, dt), savedStyle);
        if (Done(ref countStyle, checkedStyle, savedStyle, styleAud))
        {
            checkedStyle = savedStyle;
            totalPoints += savedStyle;
            PointsShow();
        }
        else SetPointsTextCached(totalPoints + (int)MathF.Round(checkedStyle));
        var floor = (int)MathF.Floor(checkedStyle);
        if (floor == lastStyleDisplayFloor || !styleText.Exists()) return;
        lastStyleDisplayFloor = floor;
        styleText.text = Whole(floor);
    }

    /// <summary>
    /// 125 goes to 65, then 5, and gives 2; anything under 60 gives 0.
    /// </summary>
    static float WholeMinutes(float totalSeconds)
    {
        var m = 0f;
        while (totalSeconds >= 60f)
        {
            totalSeconds -= 60f;
            m++;
        }
        return m;
    }

    /// <summary>Shows the next element of the screen; once all are shown the points are paid.</summary>
    public void Appear()
    {
        if (i >= toAppear.Length)
        {
            Finish();
            return;
        }
        var element = toAppear[i];
        if (skipping && element?.GetComponent<HudOpenEffect>() is { } opening) opening.skip = true;
        // Either branch leads to one further Appear: a counter schedules it when it ends, the rest
        // do so here, a missing element included. StartCounter must come before SetActive, so that
        // on a skip playOnAwake is already off when the element wakes.
        if (element.Exists() && IsCounter(element, out var which)) StartCounter(which);
        else AfterRealtime(timeBetween, Appear);
        if (element.Exists()) element.SetActive(true);
        i++;
    }

    enum Counter { Time, Waves, Kills, Style }

    bool IsCounter(GameObject element, out Counter which)
    {
        (which, var found) = element == timeText?.GameObject ? (Counter.Time, true)
            : element == waveText?.GameObject ? (Counter.Waves, true)
            : element == killsText?.GameObject ? (Counter.Kills, true)
            : element == styleText?.GameObject ? (Counter.Style, true)
            : (Counter.Time, false);
        return found;
    }

    void StartCounter(Counter which)
    {
        if (!skipping)
        {
            switch (which)
            {
                case Counter.Time: countTime = true; break;
                case Counter.Waves: countWaves = true; break;
                case Counter.Kills: countKills = true; break;
                case Counter.Style: countStyle = true; break;
            }
            return;
        }
        // Skipped, the value stands at once, silent; the waves still pay their hundred each.
        var (text, sound) = which switch
        {
            Counter.Time => (timeText, timeAud),
            Counter.Waves => (waveText, waveAud),
            Counter.Kills => (killsText, killsAud),
            _ => (styleText, styleAud),
        };
        if (sound is not null) sound.playOnAwake = false;
        switch (which)
        {
            case Counter.Time:
                (minutes, seconds) = (WholeMinutes(savedTime), savedTime - WholeMinutes(savedTime) * 60f);
                if (text.Exists()) text.text = TimeText(savedTime);
                break;
            case Counter.Waves:
                checkedWaves = savedWaves;
                if (text.Exists()) text.text = WavesText(savedWaves);
                // A skipped counter's flag stays false, so CountWaves does not run for it and the
                // points have to be added here.
                totalPoints += (int)MathF.Floor(savedWaves) * PointsPerWave;
                PointsShow();
                break;
            case Counter.Kills:
                checkedKills = savedKills;
                if (text.Exists()) text.text = Whole(savedKills);
                break;
            case Counter.Style:
                checkedStyle = savedStyle;
                if (text.Exists()) text.text = Whole(savedStyle);
                totalPoints += savedStyle;
                PointsShow();
                break;
        }
        AfterRealtime(timeBetween * 2f, Appear);
    }

    void Finish()
    {
        if (newBest)
        {
            // The panel is the second child of the label's third ancestor, so rearranging that
            // hierarchy changes or stops the flash.
            if (bestWaveText?.Transform.Parent?.Parent?.Parent is { ChildCount: > 1 } panel) FlashPanel(panel.GetChild(1).GameObject);
            CopyToBest();
        }
        // Keeps the money to one payment. Setting complete also turns the press in Confirm from
        // skipping to showing the boards.
        if (complete) return;
        complete = true;
        GameProgressSaver.AddMoney(totalPoints);
    }

    /// <summary>
    /// Copies the texts as displayed, so it has to run after the counters have written their final
    /// values; until then the labels hold the old best from ShowBest.
    /// </summary>
    void CopyToBest()
    {
        if (bestWaveText.Exists() && waveText.Exists()) bestWaveText.text = waveText.text;
        if (bestKillsText.Exists() && killsText.Exists()) bestKillsText.text = killsText.text;
        if (bestStyleText.Exists() && styleText.Exists()) bestStyleText.text = styleText.text;
        if (bestTimeText.Exists() && timeText.Exists()) bestTimeText.text = timeText.text;
    }

    /// <summary>Lights a panel up, plays its sound, and lets it fade.</summary>
    public void FlashPanel(GameObject panel)
    {
        if (panel.GetComponent<Image>() is { } image)
        {
            flashPanel = image;
            var c = image.color;
            c.a = FlashAlpha;
            image.color = c;
            flashColor = c;
            // Hands over to FadeFlash, which lowers alpha by 0.5 a second: 0.75 is gone in 1.5 s.
            // One image is held, so a second flash takes over from the first.
            flashFade = true;
        }
        panel.SetActive(true);
        panel.GetComponent<AudioSource>()?.Play();
    }

    public void PointsShow() => SetPointsTextCached(totalPoints);

    /// <summary>
    /// Runs each frame while waves or style count, so the text is rebuilt only when the total
    /// changes. 12345 is remembered as 12 and 345, which together identify it.
    /// </summary>
    void SetPointsTextCached(int total)
    {
        var (num3, num2) = (total / 1000, total % 1000);
        if (num2 == lastPointsNum2 && num3 == lastPointsNum3) return;
        (lastPointsNum2, lastPointsNum3) = (num2, num3);
        if (pointsText.Exists()) pointsText.text = PointsText(total);
    }

    /// <summary>Hundredths of the fraction, floored: 12.999 gives 99.</summary>
    public static int CalculatePerc(float value) => (int)MathF.Floor((value - MathF.Floor(value)) * 100f);

    public static string WavesText(float waves) => WavesText((int)MathF.Floor(waves), waves);

    /// <summary>
    /// The whole part is passed separately so that it can count up beside the final percentage: 7
    /// with 12.5 shows 7 and 50%.
    /// </summary>
    static string WavesText(int whole, float waves) => Whole(whole) + "\n<color=#616161><size=20>" + Whole(CalculatePerc(waves)) + "%</size></color>";

    public static string TimeText(float totalSeconds)
    {
        var m = WholeMinutes(totalSeconds);
        // 125.5 gives 2:05.500.
        return Whole((int)m) + ":" + (totalSeconds - m * 60f).ToString("00.000", CultureInfo.InvariantCulture);
    }

    /// <summary>"+12,345" and an orange P for 12345 points.</summary>
    public static string PointsText(int total)
    {
        const string P = "<color=orange>P</color>";
        if (total < 1000) return "+" + Whole(total) + P;
        var rest = total % 1000;
        // Restores the zeros that the remainder loses: 12005 leaves 5 and needs ",00", 12045
        // leaves 45 and needs ",0".
        var gap = rest < 10 ? ",00" : rest < 100 ? ",0" : ",";
        return "+" + Whole(total / 1000) + gap + Whole(rest) + P;
    }

    static string Whole(float value) => ((int)MathF.Floor(value)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Cuts without adding an ellipsis; the limit counts UTF-16 units.
    /// </summary>
    public static string TruncateUsername(string name, int maxChars) => name.Length <= maxChars ? name : name[..maxChars];
}
