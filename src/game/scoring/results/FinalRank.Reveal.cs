/*
 * Runs the reveal as a chain of delayed calls. Appear switches on the entry at index i and hands
 * it to a handler, which either schedules the next Appear itself or sets a count flag and leaves
 * that to the counter that CountUp drives from Update. Secrets step through delayed calls of their
 * own before they rejoin the chain. Handlers add to totalPoints on the way, and the Appear that
 * passes the last entry pays the sum out once. The saved figures, letters and bonus flags must be
 * set before their entries come up.
 */
using System.Globalization;

namespace Morvantic;

public sealed partial class FinalRank
{
    /// <summary>
    /// These rates are multiplied by d, which Update passes as twice the frame's delta, so 45 kills
    /// here means 90 per second of DeltaTime.
    /// </summary>
    const float SecondsPerSecond = 20f;
    const float CatchUpRate = 1.5f;
    const float KillsPerSecond = 45f;
    const float StylePerSecond = 4500f;

    /// <summary>Shows the next entry; each entry's handler schedules the one after it.</summary>
    public void Appear()
    {
        if (i < toAppear.Length && toAppear[i] is { } entry && entry.Exists())
        {
            // A casual screen bypasses the handlers, so nothing is counted and no points are
            // added, and Appear has to keep the beat itself.
            if (casual) After(timeBetween, Appear);
            else Reveal(entry);
            // Activation comes after the handler, because Skip and Silence must take effect before
            // the entry's opening animation and sound would start.
            entry.SetActive(true);
            i++;
            if (toAppear[0] is { } first && first.Exists() && !first.ActiveSelf) first.SetActive(true);
        }
        if (i >= toAppear.Length && !complete)
        {
            // This runs in the same call that shows the last entry, so that entry's points must
            // already be in totalPoints. The flag keeps a later Appear from paying again.
            complete = true;
            GameProgressSaver.AddMoney(totalPoints);
        }
    }

    void Reveal(GameObject entry)
    {
        if (skipping && entry.GetComponent<HudOpenEffect>() is { } open) open.Skip();
        if (Is(entry, time)) RevealTime(entry);
        else if (Is(entry, kills)) RevealKills(entry);
        else if (Is(entry, style)) RevealStyle(entry);
        else if (Is(entry, secrets)) RevealSecrets();
        else if (Is(entry, timeRank) || Is(entry, killsRank) || Is(entry, styleRank)) RevealLetter(entry);
        else if (Is(entry, totalRank)) RevealTotal(entry);
        else RevealBonus(entry);
    }

    static bool Is(GameObject entry, Label? label) => label.Exists() && label.GameObject == entry;

    void RevealTime(GameObject entry)
    {
        // Unskipped, CountTime takes over and schedules the next Appear when it ends; scheduling
        // one here as well would advance the chain twice. Kills and style follow the same rule.
        if (!skipping)
        {
            countTime = true;
            return;
        }
        // A saved time of 125.5 gives 2 minutes and 5.5 seconds, written as 2:05.500.
        minutes = (int)(savedTime / 60f);
        seconds = savedTime - minutes * 60;
        Silence(entry);
        WriteTime();
        After(2f * timeBetween, Appear);
    }

    void RevealKills(GameObject entry)
    {
        if (!skipping)
        {
            countKills = true;
            return;
        }
        checkedKills = savedKills;
        Silence(entry);
        if (kills.Exists()) kills.text = savedKills.ToString("0", CultureInfo.InvariantCulture);
        After(2f * timeBetween, Appear);
    }

    void RevealStyle(GameObject entry)
    {
        if (!skipping)
        {
            countStyle = true;
            return;
        }
        checkedStyle = savedStyle;
        Silence(entry);
        if (style.Exists()) style.text = savedStyle.ToString("0", CultureInfo.InvariantCulture);
        After(2f * timeBetween, Appear);
        AddPoints(savedStyle);
    }

    void RevealSecrets()
    {
        foreach (var found in prevSecrets)
        {
            // There may be fewer icons than secrets; a secret without one still counts.
            if (found >= 0 && found < secretsInfo.Length && secretsInfo[found] is { } icon && icon.Exists()) icon.color = SeenBefore;
            checkedSecrets++;
        }
        WriteSecrets();
        After(timeBetween, CountSecrets);
    }

    void RevealLetter(GameObject entry)
    {
        var letter = entry.GetComponent<Label>();
        var index = letter.Exists() ? Array.IndexOf(RankTexts.Letters, letter.text) : -1;
        // The letter's place in RankTexts.Letters picks its points, so both arrays must keep the
        // same order and length. A text that is not a letter gives -1 and pays nothing.
        if (index >= 0) AddPoints(LetterPoints[index]);
        if (PanelOf(entry) is { } panel) FlashPanel(panel);
        if (skipping) Silence(entry);
        After(2f * timeBetween, Appear);
    }

    void RevealTotal(GameObject entry)
    {
        if (PanelOf(entry) is { } panel)
        {
            FlashPanel(panel);
            // Halves the fade speed, so the total rank's flash lasts twice as long as a letter's.
            flashMultiplier = 0.5f;
        }
        After(4f * timeBetween, Appear);
    }

    void RevealBonus(GameObject entry)
    {
        // Any entry no other handler claims lands here, but only the bonus text pays, up to 5,500
        // points with both flags set.
        if (extraInfo.Exists() && extraInfo.GameObject == entry)
        {
            if (noRestarts) AddPoints(NoRestartsPoints);
            if (noDamage) AddPoints(NoDamagePoints);
        }
        After(timeBetween, Appear);
    }

    /// <summary>Each letter flashes the panel behind it: its parent's second child.</summary>
    static GameObject? PanelOf(GameObject entry) =>
        entry.Transform.Parent is { ChildCount: > 1 } parent ? parent.GetChild(1).GameObject : null;

    static void Silence(GameObject entry)
    {
        // Clearing playOnAwake keeps a still inactive entry quiet when it is switched on; Stop
        // ends a sound already playing, as when a count finishes.
        if (entry.GetComponent<AudioSource>() is { } sound)
        {
            sound.playOnAwake = false;
            sound.Stop();
        }
    }

    /// <summary>Counts the secrets found in this run, one a beat, each worth a thousand.</summary>
    public void CountSecrets()
    {
        // Each call handles one secret and resumes from secretsCheckProgress. With five secrets, 0
        // found before and 2 and 4 taken now, the text goes from 1 / 5 to 2 / 5 and 3 / 5, and
        // then Appear is scheduled.
        for (var s = secretsCheckProgress; s < levelSecrets.Length; s++)
        {
            if (!TakenThisRun(s) || prevSecrets.Contains(s)) continue;
            checkedSecrets++;
            WriteSecrets();
            if (secrets.Exists() && secrets.GetComponent<AudioSource>() is { } sound) sound.Play();
            if (s < secretsInfo.Length && secretsInfo[s] is { } icon && icon.Exists()) icon.color = Color.White;
            AddPoints(SecretPoints);
            secretsCheckProgress = s + 1;
            if (secretsCheckProgress < levelSecrets.Length) After(timeBetween, CountSecrets);
            else After(timeBetween, Appear);
            return;
        }
        secretsCheckProgress = levelSecrets.Length;
        After(timeBetween, Appear);
    }

    // Taking a secret empties its entry. A checkpoint that rebuilds the secret's room destroys the object
    // but leaves the entry, and that secret has not been found.
    bool TakenThisRun(int s) => levelSecrets[s] is null;

    void WriteSecrets()
    {
        if (secrets.Exists()) secrets.text = checkedSecrets + " / " + levelSecrets.Length;
    }

    void WriteTime()
    {
        if (time.Exists()) time.text = minutes + ":" + seconds.ToString("00.000", CultureInfo.InvariantCulture);
    }

    void CountUp(float d)
    {
        if (countTime) CountTime(d);
        else if (countKills) CountKills(d);
        else if (countStyle) CountStyle(d);
    }

    void CountTime(float d)
    {
        // The second term grows with the time still to count, so long times start fast and slow
        // down: with 100 seconds left and d at 0.02, the step is 0.4 + 3 = 3.4 seconds.
        var step = d * SecondsPerSecond + d * (savedTime - checkedSeconds) * CatchUpRate;
        seconds += step;
        checkedSeconds += step;
        if (checkedSeconds >= savedTime || skipping)
        {
            // Snaps to the exact result, since the last step usually overshoots it, and a skip may
            // come at any point.
            checkedSeconds = savedTime;
            minutes = (int)(savedTime / 60f);
            seconds = savedTime - minutes * 60;
            countTime = false;
            if (time.Exists()) Silence(time.GameObject);
            After(2f * timeBetween, Appear);
        }
        else if (seconds >= 60f)
        {
            seconds -= 60f;
            minutes++;
        }
        WriteTime();
    }

    void CountKills(float d)
    {
        checkedKills += d * KillsPerSecond;
        // With no kills this holds on the first step, so the chain still moves on.
        if (checkedKills >= savedKills || skipping)
        {
            checkedKills = savedKills;
            countKills = false;
            if (kills.Exists()) Silence(kills.GameObject);
            After(2f * timeBetween, Appear);
        }
        if (kills.Exists()) kills.text = checkedKills.ToString("0", CultureInfo.InvariantCulture);
    }

    void CountStyle(float d)
    {
        checkedStyle += d * StylePerSecond;
        if (checkedStyle >= savedStyle || skipping)
        {
            checkedStyle = savedStyle;
            countStyle = false;
            if (style.Exists()) Silence(style.GameObject);
            After(2f * timeBetween, Appear);
            AddPoints(savedStyle);
        }
        else if (pointsText.Exists())
        {
            // Only a preview: totalPoints stays untouched until the count ends and AddPoints adds
            // the whole style figure, otherwise it would be paid twice.
            pointsText.text = "+" + StatsManager.DivideMoney(totalPoints + (int)MathF.Round(checkedStyle)) + "<color=orange>P</color>";
        }
        if (style.Exists()) style.text = checkedStyle.ToString("0", CultureInfo.InvariantCulture);
    }

    public void FlashPanel(GameObject panel)
    {
        // FadeFlash follows a single panel, so one still fading is cleared here or it would stay
        // partly lit.
        if (flashFade && flashPanel.Exists()) flashPanel.color = flashPanel.color with { a = 0f };
        if (panel.GetComponent<Image>() is not { } image) return;
        flashPanel = image;
        flashColor = image.color with { a = 1f };
        flashPanel.color = flashColor;
        flashFade = true;
    }

    void FadeFlash(float d)
    {
        if (!flashFade || !flashPanel.Exists()) return;
        flashColor = flashColor with { a = flashColor.a - d * flashMultiplier };
        flashPanel.color = flashColor;
        if (flashColor.a <= 0f) flashFade = false;
    }
}
