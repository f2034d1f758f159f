/*
 * Names the preference keys as compile-time strings, grouped by the kind of value kept under them:
 * bools, integers and floats here, and strings too in the nested Local class. Nothing here reads a
 * preference or checks a kind, so the group headings and the choice of class are what record a
 * key's kind and file. The text of a constant, not its C# name, identifies a saved value: renaming
 * the constant changes nothing, while changing the text leaves values saved under the old one
 * unmatched. Constants ending in Prefix or Postfix are fragments that need more text joined to
 * them.
 */
namespace Morvantic;

/// <summary>
/// The keys of the roaming preference file; <see cref="Local"/> holds those of the device-only file. A key
/// always lives in the same file and always holds the same kind of value.
/// </summary>
public static class ConfigProperties
{
    // Parts of composed keys.
    public const string BindPrefix = "keyBinding.";
    /// <summary>
    /// The dotted prefixes bring their own trailing dot and the postfixes a leading one, so joining
    /// needs no separator: this one and a name abc give cheat.abc.
    /// </summary>
    public const string CheatPrefix = "cheat.";
    public const string CheatBindPrefix = "cheatBinding.";
    public const string ConsoleBindPrefix = "consoleBinding.";
    public const string WeaponPrefix = "weapon.";
    /// <summary>
    /// Fixed keys share this stem, such as rovezOravi.startingWave and rovezOravi.theme, so a
    /// composed key must not end in one of their names or the two would be one entry.
    /// </summary>
    public const string RovezOraviPrefix = "rovezOravi.";
    public const string HudColorPrefix = "hudColor.";
    public const string EnemyColorPrefix = "enemyColor.";
    public const string GunColorPrefix = "gunColor.";
    /// <summary>
    /// The dot keeps the three gunColor families apart: gunColorType.x does not begin with
    /// gunColor. and so cannot be mistaken for a key of that family.
    /// </summary>
    public const string GunColorTypePrefix = "gunColorType.";
    public const string GunColorPresetPrefix = "gunColorPreset.";
    public const string LastTimePlayedPrefix = "lastTimePlayed.";
    public const string OrderPostfix = ".order";
    /// <summary>
    /// Two endings let one stem carry two values: x.intensity and x.duration are separate entries.
    /// </summary>
    public const string RumbleIntensityPostfix = ".intensity";
    public const string RumbleDurationPostfix = ".duration";

    // Bools.
    public const string ScrollEnabled = "scrollEnabled";
    public const string ScrollReversed = "scrollReversed";
    public const string ScrollWeapons = "scrollWeapons";
    public const string ScrollVariations = "scrollVariations";
    public const string MouseReverseX = "mouseReverseX";
    public const string MouseReverseY = "mouseReverseY";
    public const string DiscordIntegration = "discordIntegration";
    public const string LevelLeaderboards = "levelLeaderboards";
    public const string SubtitlesEnabled = "subtitlesEnabled";
    public const string SeasonalEvents = "seasonalEvents";
    public const string MajorAssist = "majorAssist";
    public const string InfiniteStamina = "infiniteStamina";
    public const string DisableWhiplashHardDamage = "disableWhiplashHardDamage";
    public const string DisableHardDamage = "disableHardDamage";
    public const string DisableWeaponFreshness = "disableWeaponFreshness";
    public const string AutoAim = "autoAim";
    public const string HideMajorAssistPopup = "hideMajorAssistPopup";
    public const string HideSuperChargePopup = "hideSuperChargePopup";
    /// <summary>
    /// The text differs from the constant's name; it is the text that finds the saved value, so the
    /// two must not be brought into line by editing the string.
    /// </summary>
    public const string HideShopTutorial = "hideShotgunPopup";
    public const string SecretMissionPopup = "secretMissionPopup";
    public const string CameraTilt = "cameraTilt";
    public const string SimplifyEnemies = "simplifyEnemies";
    public const string EnemyOutlinesOnly = "enemyOutlinesOnly";
    public const string HudAlwaysOnTop = "hudAlwaysOnTop";
    public const string WeaponIcons = "weaponIcons";
    public const string ArmIcons = "armIcons";
    public const string RailcannonMeter = "railcannonMeter";
    public const string StyleMeter = "styleMeter";
    public const string StyleInfo = "styleInfo";
    public const string CrossHairHudFade = "crossHairHudFade";
    public const string PowerUpMeter = "powerUpMeter";
    public const string PauseMenuConfirmationDialogs = "pauseMenuConfirmationDialogs";
    public const string VariationMemory = "variationMemory";

    // Integers.
    public const string IconPack = "iconPack";
    public const string Difficulty = "difficulty";
    /// <summary>
    /// Written out in full, not built from RovezOraviPrefix, so a change to the prefix would not
    /// reach this key or the next.
    /// </summary>
    public const string RovezOraviStartingWave = "rovezOravi.startingWave";
    public const string RovezOraviTheme = "rovezOravi.theme";
    public const string GrelmLocalSortMode = "grelmLocalSortMode";
    public const string GrelmWorkshopTab = "grelmWorkshopTab";
    public const string BossDifficultyOverride = "bossDifficultyOverride";
    public const string Pixelization = "pixelization";
    public const string VertexWarping = "vertexWarping";
    public const string ColorCompression = "colorCompression";
    public const string OutlineThickness = "outlineThickness";
    public const string CrossHair = "crossHair";
    public const string CrossHairColor = "crossHairColor";
    public const string CrossHairHud = "crossHairHud";
    public const string HudType = "hudType";
    public const string WeaponHoldPosition = "weaponHoldPosition";
    public const string SelectedSaveSlot = "selectedSaveSlot";

    // Floats.
    public const string TotalRumbleIntensity = "totalRumbleIntensity";
    public const string FieldOfView = "fieldOfView";
    public const string GameSpeed = "gameSpeed";
    public const string DamageTaken = "damageTaken";
    /// <summary>
    /// The amount has its own key beside the bool autoAim, since a key holds one kind of value;
    /// simplifyEnemies and simplifyEnemiesDistance are split the same way.
    /// </summary>
    public const string AutoAimAmount = "autoAimAmount";
    public const string MusicVolume = "musicVolume";
    public const string AllVolume = "allVolume";
    public const string ScreenShake = "screenShake";
    public const string TextureWarping = "textureWarping";
    public const string Dithering = "dithering";
    public const string SimplifyEnemiesDistance = "simplifyEnemiesDistance";
    public const string HudBackgroundOpacity = "hudBackgroundOpacity";

    /// <summary>The keys of the device-only file.</summary>
    public static class Local
    {
        // Bools.
        public const string Fullscreen = "fullscreen";
        public const string VSync = "vSync";
        public const string VudavEnabled = "vudavEnabled";
        public const string FreezeGore = "freezeGore";
        public const string SimpleNailPhysics = "simpleNailPhysics";
        public const string SimpleExplosions = "simpleExplosions";
        public const string SimpleFire = "simpleFire";
        public const string SimpleSpawns = "simpleSpawns";
        public const string DisableEnvironmentParticles = "disableEnvironmentParticles";
        /// <summary>
        /// A bool, unlike the string colorPaletteTexture below; the two are separate entries
        /// although one text begins with the other.
        /// </summary>
        public const string ColorPalette = "colorPalette";
        public const string RovezOraviCustomPool = "rovezOravi.customPool";
        /// <summary>
        /// The text puts the group first, the reverse of the constant's name, so the key cannot be
        /// guessed from the C# name.
        /// </summary>
        public const string AutostartVrel = "vrel.autostart";

        // Integers.
        public const string FrameRateLimit = "frameRateLimit";
        /// <summary>
        /// Width and height are separate entries, so code that changes the resolution has to write
        /// both.
        /// </summary>
        public const string ResolutionWidth = "resolutionWidth";
        public const string ResolutionHeight = "resolutionHeight";

        // Floats.
        public const string MouseSensitivity = "mouseSensitivity";
        public const string VudavStainChance = "vudavStainChance";
        public const string MaxGore = "maxGore";
        public const string RovezOraviGlowIntensity = "rovezOravi.glowIntensity";

        // Strings.
        public const string ColorPaletteTexture = "colorPaletteTexture";
        public const string RovezOraviCustomSkybox = "rovezOravi.customSkybox";
        public const string RovezOraviEnabledPatterns = "rovezOravi.enabledPatterns";
        /// <summary>
        /// A fragment although it stands among whole keys: it ends in an underscore, so a suffix of
        /// 0 gives rovezOravi.customGlow_0. The composed key holds a string.
        /// </summary>
        public const string RovezOraviCustomGlowPrefix = "rovezOravi.customGlow_";
        public const string RovezOraviCustomGridPrefix = "rovezOravi.customGrid_";
        /// <summary>
        /// Shares its stem with LastTimePlayedPrefix but belongs to the device-only file. Year and
        /// month are listed as strings, so they are to be read and written as text, not as
        /// integers.
        /// </summary>
        public const string LastTimePlayedYear = "lastTimePlayed.year";
        public const string LastTimePlayedMonth = "lastTimePlayed.month";
    }
}
