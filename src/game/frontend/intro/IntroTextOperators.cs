namespace Morvantic;

/// <summary>
/// The characters that, inside an intro page's text, stand for something other than themselves: pauses,
/// the yes and no keys, a question, a trigger, the intro's end, a calibration window and coloured spans.
/// </summary>
public static class IntroTextOperators
{
    public static class Defaults
    {
        public const char PauseWithEllipsis = '§';
        public const char ShortPauseWithEllipsis = '#';
        public const char Pause = '½';
        public const char DrawYes = 'β';
        public const char DrawNo = 'δ';
        public const char WaitForYesNo = '~';
        public const char ActivateOnTextTrigger = '@';
        public const char EndIntro = '&';
        public const char ShowCalibrationMenu = 'Ä';
        public const char BeginColorRed = '*';
        public const char BeginColorGreen = '+';
        public const char BeginColorGrey = '^';
        public const char BeginColorBlue = '±';
        public const char EndColor = '_';
    }

    public static char PauseWithEllipsis = Defaults.PauseWithEllipsis;
    public static char ShortPauseWithEllipsis = Defaults.ShortPauseWithEllipsis;
    public static char Pause = Defaults.Pause;
    public static char DrawYes = Defaults.DrawYes;
    public static char DrawNo = Defaults.DrawNo;
    public static char WaitForYesNo = Defaults.WaitForYesNo;
    public static char ActivateOnTextTrigger = Defaults.ActivateOnTextTrigger;
    public static char EndIntro = Defaults.EndIntro;
    public static char ShowCalibrationMenu = Defaults.ShowCalibrationMenu;
    public static char BeginColorRed = Defaults.BeginColorRed;
    public static char BeginColorGreen = Defaults.BeginColorGreen;
    public static char BeginColorGrey = Defaults.BeginColorGrey;
    public static char BeginColorBlue = Defaults.BeginColorBlue;
    public static char EndColor = Defaults.EndColor;
}
