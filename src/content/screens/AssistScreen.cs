/*
 * Builds the assist page and wires its controls to one AssistOptions component, which receives
 * every change. Build lays out two columns with OptionRows; the major assists and the aim strength
 * sit in child objects of their own, so that AssistOptions can be handed a cover for the first and
 * the whole group of the second. Their rows are then merged back into the column's Items, which
 * must happen before OptionsScreen.Finish takes both columns.
 */
namespace Morvantic.Content;

/// <summary>
/// The assist page: the major assists on the left under a blocker that covers them while they are off, with
/// the switch that asks before it turns them on; aim assist and the popup switch on the right.
/// </summary>
public static class AssistScreen
{
    public const string ObjectName = "Assists";
    public const string BlockerName = "Major blocker";
    public const string PopupName = "Major assist popup";
    public const string AimGroupName = "Aim strength";
    /// <summary>
    /// The extra first choice moves the difficulties up by one: Difficulty.Names[0] stands at index
    /// 1 here.
    /// </summary>
    public static readonly string[] BossChoices = ["NO OVERRIDE", .. Difficulty.Names];

    public static GameObject Build(GameObject menu)
    {
        var page = OptionsScreen.Page(menu, ObjectName, "ASSISTS");
        var assists = page.AddComponent<AssistOptions>();
        var left = new OptionRows(page, 50f);
        // The new value is ignored on purpose: the switch only calls MajorCheck, and MajorEnable
        // is called from the popup's "TURN ON".
        assists.majorEnable = left.Toggle("MAJOR ASSISTS", assists, static (a, _) => a.MajorCheck());
        var major = ScreenKit.Child(page, "Major assists");
        major.AddComponent<UIRect>().Stretch();
        // Starts at left.Next.Y, so these rows carry on the left column below the switch although
        // they have another parent.
        var rows = new OptionRows(major, 50f, left.Next.Y);
        assists.gameSpeed = rows.Slider("GAME SPEED", 30f, 100f, "%", assists, static (a, v) => a.GameSpeed(v));
        assists.damageTaken = rows.Slider("DAMAGE TAKEN", 10f, 200f, "%", assists, static (a, v) => a.DamageTaken(v));
        assists.infiniteStamina = rows.Toggle("ENDLESS STAMINA", assists, static (a, on) => a.InfiniteStamina(on));
        assists.disableHardDamage = rows.Toggle("NO HARD DAMAGE", assists, static (a, on) => a.DisableHardDamage(on));
        assists.disableWhiplashHardDamage = rows.Toggle("NO HOOK HARD DAMAGE", assists, static (a, on) => a.DisableWhiplashHardDamage(on));
        assists.disableWeaponFreshness = rows.Toggle("NO WEAPON FRESHNESS", assists, static (a, on) => a.DisableWeaponFreshness(on));
        assists.bossDifficultyOverride = rows.Choice("BOSSES FIGHT AT", BossChoices, assists, static (a, v) => a.BossDifficultyOverride(v));
        left.Items.AddRange(rows.Items);
        // Comes after the last row, since the cover is measured from the finished rows. It takes
        // rows and not left, whose Items now hold the switch too and would count one too many.
        assists.majorBlocker = Blocker(major, rows);

        var right = new OptionRows(page, 670f);
        assists.autoAim = right.Toggle("AIM ASSIST", assists, static (a, on) => a.AutoAim(on));
        var aimGroup = ScreenKit.Child(page, AimGroupName);
        aimGroup.AddComponent<UIRect>().Stretch();
        var aim = new OptionRows(aimGroup, 670f, right.Next.Y);
        assists.autoAimSlider = aim.Slider("AIM STRENGTH", 10f, 100f, "%", assists, static (a, v) => a.AutoAimAmount(v));
        assists.autoAimGroup = aimGroup;
        right.Items.AddRange(aim.Items);
        // The strength slider was placed by aim, not by right, so right is moved on here before
        // its next toggle.
        right.Skip();
        assists.hidePopup = right.Toggle("HIDE THE ASSIST NOTICE", assists, static (a, on) => a.HidePopup(on));
        Note(page, right.Next);
        OptionsScreen.Finish(page, left, right);
        assists.majorPopup = DialogScreen.Build(page, PopupName, "MAJOR ASSISTS CHANGE HOW THE GAME PLAYS. A LEVEL PLAYED WITH THEM IS MARKED AS ASSISTED ON ITS RESULTS.",
            "TURN ON", assists, static a => a.MajorEnable());
        return page;
    }

    /// <summary>A dark cover over the major assists, with a word of why they cannot be changed.</summary>
    static GameObject Blocker(GameObject major, OptionRows rows)
    {
        // Works back up from the slot after the last row to where the first began: with seven
        // rows, Next.Y plus seven times Row. This holds only while each control adds one item and
        // moves Next down by one Row.
        var top = rows.Next.Y + rows.Items.Count * OptionRows.Row;
        var blocker = ScreenKit.Child(major, BlockerName);
        ScreenKit.Rect(blocker, new Vector2(0f, 1f), new Vector2(OptionRows.Width + 20f, rows.Items.Count * OptionRows.Row), new Vector2(40f, top + 6f));
        // As a raycast target the shade takes the pointer itself, so it blocks the rows as well as
        // dimming them.
        var shade = blocker.AddComponent<Image>();
        (shade.color, shade.raycastTarget) = (ScreenTheme.PanelDeep with { a = 0.9f }, true);
        // The reason sits on a bar of its own, so that it reads clearly over the rows beneath.
        var bar = ScreenKit.Panel(blocker, "Why", new Vector2(0.5f, 0.5f), new Vector2(OptionRows.Width - 40f, 64f), color: ScreenTheme.SheetDeep).GameObject;
        ScreenKit.Text(bar, "Text", "MAJOR ASSISTS ARE OFF", ScreenTheme.SmallSize, new Vector2(0.5f, 0.5f), new Vector2(OptionRows.Width - 60f, 60f),
            alignment: 0.5f);
        return blocker;
    }

    static void Note(GameObject page, Vector2 at)
    {
        var text = ScreenKit.Text(page, "Note", "AIM ASSIST AND ITS STRENGTH DO NOT COUNT AS MAJOR ASSISTS.", ScreenTheme.SmallSize, new Vector2(0f, 1f),
            new Vector2(OptionRows.Width, 80f), at, color: ScreenTheme.Dim);
        text.wrap = true;
    }
}
