namespace Morvantic.Content;

public static partial class Tutorial
{
    // The boot text's operators: § and # pause with dots, ½ pauses, β and δ name the yes and no keys, ~ asks,
    // Ä opens the next calibration window, * + ^ ± open colours and _ closes them, & ends the intro.
    // The cores it counts are the machine's own.
    public static readonly string BootFirstPage =
        "MORVANTIC FRAME // COLD START§\n" +
        $"CORES ^{Environment.ProcessorCount} OF {Environment.ProcessorCount}_ +OK_\n" +
        "AUDIO OUTPUT# Ä\n" +
        "DISPLAY OVERLAY# Ä\n" +
        "MOTOR CONTROL# Ä\n" +
        "BEGIN MOTOR TRAINING? [β/δ]~\n" +
        "±OPENING THE TRAINING HALLS_#";

    public const string BootReturningPage =
        "MORVANTIC FRAME // WARM START#\n" +
        "AUDIO OUTPUT# Ä\n" +
        "±OPENING THE TRAINING HALLS_#";

    public const string BootLastPage = "*WAKE UP._½ MOVE.&";

    /// <summary>
    /// The boot text over the wake room, live from the start: it holds the player until it is done. The music
    /// stays silent meanwhile: the calibration's music slider only records its choice, and the boot text's end
    /// brings the music in.
    /// </summary>
    static void PlaceBootText(GameObject managers)
    {
        managers.GetComponent<AudioMixerController>()!.forceOff = true;
        var template = GameObject.Template("Boot screens");
        StoryScreens.Boot(template, BootFirstPage, BootReturningPage, BootLastPage);
        var placed = Obj.Instantiate(template);
        placed.name = template.name;
        StoryScreens.ViewOptions(placed);
        placed.Transform.Find(StoryScreens.BootName)!.GameObject.SetActive(true);
    }
}
