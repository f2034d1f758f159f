using System.CommandLine;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// <c>shot NAME --out DIR</c>: PNGs of a scene from each of its shot points (or its main camera), of a
/// template from four sides on a lit stand, of an effect at moments of its life (<c>--effect</c>), or of what
/// the player holds as the eye sees it (<c>--held</c>).
/// </summary>
static class ShotCommand
{
    const float SettleSeconds = 1f;

    public static Command Create()
    {
        var name = new Argument<string>("name") { Description = "A scene or a template." };
        var output = new Option<string>("--out") { Description = "The folder for the pictures.", DefaultValueFactory = _ => "shots" };
        var width = new Option<int>("--width") { DefaultValueFactory = _ => 1280 };
        var height = new Option<int>("--height") { DefaultValueFactory = _ => 720 };
        var touch = new Option<bool>("--touch") { Description = "Show the touch controls, and take the touch layout editor too." };
        var effect = new Option<bool>("--effect") { Description = "The template is an effect: take it from the front at moments of its life." };
        var field = new Option<string?>("--field") { Description = "With --effect: the effect that a component of the template holds in this field." };
        var held = new Option<string[]?>("--held") { Description = "The template is held in view: take it through the eye at rest and in these states.", AllowMultipleArgumentsPerToken = true, Arity = ArgumentArity.ZeroOrMore };
        var looks = new Option<bool>("--looks") { Description = "For an enemy: in the first level, as it is and enraged, radiant, sanded and blessed." };
        var fight = new Option<bool>("--fight") { Description = "For a level: its first room in a fight with the four husks, as the eye sees it." };
        var waves = new Option<bool>("--waves") { Description = "For a level: each fight's first wave as it comes on, from the room's near end." };
        var robot = new Option<bool>("--robot") { Description = "The robot in its Proving Grounds arena, as the eye sees it, firing and throwing coins." };
        var giant = new Option<bool>("--giant") { Description = "The giant in its court, as the eye sees it, from its waking to its fall, and a lone giant arm in its yard rising and slamming." };
        var angel = new Option<bool>("--angel") { Description = "The first angel in its Proving Grounds sanctum, as the eye sees it, from its intro to its outro." };
        var mass = new Option<bool>("--mass") { Description = "The Zovoziz Uroz in its Proving Grounds pit, as the eye sees it, through its stances, its spear, the sleeper's waking and its death." };
        var prison = new Option<bool>("--prison") { Description = "The flesh prison in its Proving Grounds chamber, as the eye sees it, from its rising to its death." };
        var poses = new Option<string[]>("--pose") { Description = "For a figure: also in these states of its animator, from the side, halfway through.", AllowMultipleArgumentsPerToken = true, DefaultValueFactory = _ => [] };
        var run = new Option<bool>("--run") { Description = "A run in the endless arena, as the eye sees it: the grid rising, its first waves and their layouts, and the results." };
        var command = new Command("shot", "Takes pictures of a scene's rooms and screens, or of a template from four sides.") { name, output, width, height, touch, effect, field, held, looks, fight, waves, robot, giant, angel, mass, prison, run, poses };
        command.SetAction(r =>
        {
            TouchLayer.forced = r.GetValue(touch);
            // An option that may take no values reads as empty when it is left out: only one given means held.
            var states = r.GetResult(held) is null ? null : r.GetValue(held) ?? [];
            var kind = new TemplateShot(r.GetValue(effect) || r.GetValue(field) is not null, r.GetValue(field), states, r.GetValue(looks), r.GetValue(fight), r.GetValue(waves), r.GetValue(robot), r.GetValue(giant), r.GetValue(angel), r.GetValue(mass), r.GetValue(prison), r.GetValue(run), r.GetValue(poses) ?? []);
            return Run(r.GetValue(name)!, r.GetValue(output)!, r.GetValue(width), r.GetValue(height), kind);
        });
        return command;
    }

    /// <summary>How a template is pictured: as an effect over its life, as held in view, in its looks, from four sides or in named poses; a level in a fight, or each of its fights' first waves; the robot in its arena; the giant in its court; the angel in its sanctum; the Zovoziz Uroz in its pit; the flesh prison in its chamber; a run in the endless arena.</summary>
    readonly record struct TemplateShot(bool effect, string? field, string[]? held, bool looks, bool fight, bool waves, bool robot, bool giant, bool angel, bool mass, bool prison, bool run, string[] poses);

    static int Run(string name, string outFolder, int width, int height, TemplateShot kind)
    {
        GameContent.Register();
        var isScene = SceneManager.Exists(name);
        if (!isScene && !TemplateCatalog.Exists(name))
        {
            Console.Error.WriteLine($"There is no scene or template \"{name}\". Scenes: {string.Join(", ", SceneManager.Names.Order())}. " +
                                    $"Templates: {string.Join(", ", TemplateCatalog.Names.Order())}.");
            return 2;
        }
        var profile = Scratch.Folder("shot");
        var opened = DesktopWindow.Create(new WindowOptions { width = width, height = height, vSync = false });
        if (!opened.Succeeded)
        {
            Console.Error.WriteLine(opened.Error);
            return 1;
        }
        using var window = opened.Value!;
        Directory.CreateDirectory(outFolder);
        if (kind.looks && !isScene || (kind.fight || kind.waves || kind.robot || kind.giant || kind.angel || kind.mass || kind.prison || kind.run) && isScene)
        {
            var shots = kind.run ? EndlessShot.Shoot(name, window, outFolder) : kind.prison ? PrisonShot.Shoot(name, window, outFolder) : kind.angel ? AngelShot.Shoot(name, window, outFolder) : kind.mass ? MassShot.Shoot(name, window, outFolder) : kind.giant ? GiantShot.Shoot(name, window, outFolder) : kind.robot ? RobotShot.Shoot(name, window, outFolder) : kind.fight ? FightShot.Shoot(name, window, outFolder) : kind.waves ? WavesShot.Shoot(name, window, outFolder) : LooksShot.Shoot(name, window, outFolder);
            Console.WriteLine($"{shots} pictures in {Path.GetFullPath(outFolder)}");
            Scratch.Delete(profile);
            return shots > 0 ? 0 : 1;
        }
        using var world = new World();
        // The scene is pictured as it is, though the throwaway profile has not seen the tutorial.
        ProgressChecker.developerStart = true;
        var loop = new DesktopLoop(window, world);
        var count = isScene ? ShootScene(name, world, loop, outFolder)
            : kind.effect ? EffectShots.Shoot(name, kind.field, world, loop, outFolder)
            : kind.held is { } states ? HeldShots.Shoot(name, states, world, loop, outFolder) : ShootTemplate(name, world, loop, outFolder, kind.poses);
        Console.WriteLine($"{count} pictures in {Path.GetFullPath(outFolder)}");
        Scratch.Delete(profile);
        return count > 0 ? 0 : 1;
    }

    static int ShootScene(string scene, World world, DesktopLoop loop, string outFolder)
    {
        world.Scenes.LoadNow(scene);
        world.Run(SettleSeconds);
        var points = Obj.FindAll<ShotPoint>(includeInactive: true);
        var camera = Camera.Main ?? new GameObject("Shot camera").AddComponent<Camera>();
        // The player's camera follows the body; held still, it can be put at each shot point.
        if (points.Count > 0 && CameraController.Instance is { } follow) follow.Enabled = false;
        // The level's name first, and then out of the way of the rooms.
        var extra = ShootLevelName(scene, world, loop, outFolder) + ShootContentWarning(scene, world, loop, outFolder)
                    + (TouchLayer.forced ? ShootTouchEditor(scene, world, loop, outFolder) : 0) + ShootOptions(scene, world, loop, outFolder)
                    + ShootSaveDialogs(scene, world, loop, outFolder) + ShootWeaponWheel(scene, world, loop, outFolder)
                    + ShootHudVariants(scene, world, loop, outFolder) + ShootMenuPages(scene, world, loop, outFolder)
                    + ShootQuestions(scene, world, loop, outFolder) + ShootStory(scene, world, loop, outFolder)
                    + ShootCheats(scene, world, loop, outFolder)
                    + ShootConsole(scene, world, loop, outFolder)
                    + ShootLevelPictures(scene, world, loop, outFolder);
        if (points.Count == 0)
        {
            Save(loop.Capture(), outFolder, scene);
            return 1 + extra;
        }
        // A shop's screen is lit only while someone stands before it; each shows its first family's page,
        // and each bestiary its first entry.
        foreach (var shop in Obj.FindAll<ShopZone>())
        {
            shop.TurnOn();
            if (shop.GetComponentInChildren<ShopCategory>()?.GetComponent<ShopButton>() is { } family) family.OnPointerClick();
        }
        foreach (var page in Obj.FindAll<EnemyInfoPage>())
            if (page.objects?.enemies is [{ } first, ..]) page.DisplayInfo(first);
        // The rooms are pictured as a player finds them, with no title left standing over them.
        foreach (var sequence in Obj.FindAll<TitleScreen>())
            if (sequence.titleScreen.Exists()) sequence.titleScreen.SetActive(false);
        world.Run(0.5f);
        var skyFlashes = Obj.FindAll<LightningStrikeDecorative>();
        // The rooms as they stand first, then the pieces played, since what the player sets going stays changed.
        foreach (var point in points.OrderBy(p => p.playSeconds > 0f))
        {
            if (point.playSeconds > 0f) Play(point, camera, world);
            camera.Transform.SetPositionAndRotation(point.Transform.Position, point.Transform.Rotation);
            // A storm's sky is pictured at a strike, which a player waiting there would see within the minute.
            foreach (var flash in skyFlashes) flash.FlashStart();
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - {(point.title.Length > 0 ? point.title : point.GameObject.name)}");
        }
        return points.Count + extra;
    }

    /// <summary>Puts the player where a piece is set going and runs the game, the camera held at the picture's point.</summary>
    static void Play(ShotPoint point, Camera camera, World world)
    {
        if (NewMovement.Instance is not { } body) return;
        body.Transform.Position = point.playerAt;
        if (body.rb is { } rb && rb.Exists()) (rb.Position, rb.Velocity) = (point.playerAt, Vector3.Zero);
        if (body.GetComponent<KeepInBounds>() is { } guard) guard.ForceApproveNewPosition();
        for (var run = 0f; run < point.playSeconds; run += 0.1f)
        {
            camera.Transform.SetPositionAndRotation(point.Transform.Position, point.Transform.Rotation);
            world.Run(0.1f);
        }
    }

    static readonly (string name, int hudType, int holdPosition)[] HudVariants =
        [("hud classic", 1, 0), ("hud classic mirrored", 1, 2), ("hud alternative", 2, 0), ("hud monochrome", 3, 0), ("hud none", 0, 0)];

    /// <summary>
    /// Each variant of the HUD over the scene with every part switched on and some style on the meter, chosen
    /// through the HUD page's handlers as the page's controls choose it; then the preferences a new install has.
    /// </summary>
    static int ShootHudVariants(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (Obj.FindFirst<HUDOptions>(includeInactive: true) is not { } page || !HudController.Instance.Exists()) return 0;
        var prefs = PrefsManager.Required;
        var saved = (prefs.GetInt(ConfigProperties.HudType), prefs.GetInt(ConfigProperties.WeaponHoldPosition));
        foreach (var show in (Action<bool>[])[page.WeaponIcon, page.ArmIcon, page.RailcannonMeterOption, page.StyleMeter, page.StyleInfo, page.PowerUpMeterEnable])
            show(true);
        page.CrossHairHud(2);
        page.BgOpacity(60f);
        StyleHUD.Instance?.AddPoints(400, StyleIds.Prefix + "kill");
        foreach (var (name, hudType, holdPosition) in HudVariants)
        {
            HoldWeapons(holdPosition);
            page.HudType(hudType);
            world.Run(0.2f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - {name}");
        }
        HoldWeapons(saved.Item2);
        page.HudType(saved.Item1);
        var colour = prefs.GetInt(ConfigProperties.CrossHairColor);
        page.CrossHairColor(0);
        world.Run(0.2f);
        loop.Capture();
        Save(loop.Capture(), outFolder, $"{scene} - crosshair inverted");
        page.CrossHairColor(colour);
        return HudVariants.Length + 1;

        // Through the options' own handler, so that the guns and arms turn with the HUD.
        void HoldWeapons(int position)
        {
            if (OptionsMenuToManager.Instance is { } bridge) bridge.WeaponPosition(position);
            else prefs.SetInt(ConfigProperties.WeaponHoldPosition, position);
        }
    }

    /// <summary>
    /// The title, the intermission and the boot text's calibration over the scene, each as its sequence shows it; the cutscenes are left
    /// playing, for the shot points that look at their screens.
    /// </summary>
    static int ShootStory(string scene, World world, DesktopLoop loop, string outFolder)
    {
        var count = 0;
        foreach (var sequence in Obj.FindAll<TitleScreen>())
        {
            if (sequence is not { titleScreen: { } title, title: { } text }) continue;
            (text.bestFitMaxSize, count) = (1000f, count + 1);
            title.SetActive(true);
            world.Run(0.1f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - title");
            title.SetActive(false);
        }
        foreach (var typer in Obj.FindAll<IntermissionController>(includeInactive: true))
        {
            if (typer.GameObject.IsTemplate || typer.GetComponentInParent<Canvas>(includeInactive: true) is not { } canvas) continue;
            canvas.GameObject.SetActive(true);
            world.Run(2.5f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - intermission");
            canvas.GameObject.SetActive(false);
            count++;
        }
        foreach (var intro in Obj.FindAll<IntroTextController>(includeInactive: true))
        {
            if (intro.GameObject.IsTemplate || intro.page1Screen?.GetComponent<IntroText>() is not { calibrationWindows.Length: > 0 } page) continue;
            intro.GameObject.SetActive(true);
            // Each window as it is offered, confirmed as it stands; then the question, and the page after.
            foreach (var window in page.calibrationWindows)
            {
                if (window is null) continue;
                for (var waited = 0f; !window.ActiveSelf && waited < 15f; waited += 0.1f) world.Run(0.1f);
                loop.Capture();
                Save(loop.Capture(), outFolder, $"{scene} - boot text, {window.name.ToLowerInvariant()}");
                window.GetComponentInChildren<Button>()?.onClick.Invoke();
                count++;
            }
            for (var waited = 0f; !page.waitingForInput && waited < 10f; waited += 0.1f) world.Run(0.1f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - boot text, question");
            page.waitingForInput = false;
            for (var waited = 0f; intro.page2Screen is { ActiveSelf: false } && waited < 10f; waited += 0.1f) world.Run(0.1f);
            world.Run(1.5f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - boot text, last page");
            count += 2;
            // The level's own pictures come after, once the boot text has faded away as in play.
            for (var waited = 0f; intro.GameObject.ActiveSelf && waited < 10f; waited += 0.1f) world.Run(0.1f);
            intro.GameObject.SetActive(false);
        }
        foreach (var cutscene in Obj.FindAll<CutsceneSkip>(includeInactive: true))
            if (!cutscene.GameObject.IsTemplate) cutscene.GameObject.SetActive(true);
        world.Run(1f);
        return count;
    }

    /// <summary>The content warning once it has faded in whole.</summary>
    static int ShootContentWarning(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (Obj.FindFirst<IntroViolenceScreen>() is not { } screen) return 0;
        for (var waited = 0f; screen.fadeAmount < 1f && waited < 4f; waited += 0.05f) world.Run(0.05f);
        loop.Capture();
        Save(loop.Capture(), outFolder, $"{scene} - content warning");
        return 1;
    }

    /// <summary>The level's name over the scene once both its lines are typed out.</summary>
    static int ShootLevelName(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (!LevelNamePopup.HasInstance || LevelNamePopup.Required is not { nameText.Length: > 0 } popup) return 0;
        popup.NameAppear();
        for (var waited = 0f; popup.nameText[^1].text.Length < popup.nameString.Length && waited < 4f; waited += 0.05f) world.Run(0.05f);
        loop.Capture();
        Save(loop.Capture(), outFolder, $"{scene} - level name");
        foreach (var text in popup.layerText.Concat(popup.nameText)) text.text = "";
        return 1;
    }

    /// <summary>The weapon wheel open over the scene with its second segment chosen, as a held key and the pointer leave it.</summary>
    static int ShootWeaponWheel(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (WeaponWheel.Instance is not { segmentCount: > 0 } wheel) return 0;
        wheel.Show();
        wheel.direction = new Vector2(0f, 1f);
        world.Run(0.1f);
        loop.Capture();
        Save(loop.Capture(), outFolder, $"{scene} - weapon wheel");
        wheel.Hide();
        world.Run(0.1f);
        return 1;
    }

    /// <summary>The touch layout editor over the paused scene, opened as a player opens it.</summary>
    static int ShootTouchEditor(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (Obj.FindFirst<TouchLayoutScreen>() is not { } editor || OptionsManager.Instance is not { } options) return 0;
        options.Pause();
        world.Run(0.2f);
        Save(loop.Capture(), outFolder, $"{scene} - paused with touch");
        editor.Open();
        loop.Capture();
        Save(loop.Capture(), outFolder, $"{scene} - touch layout");
        editor.Close();
        options.UnPause();
        world.Run(0.2f);
        return 2;
    }

    /// <summary>The save dialog's three panels over the scene: the merge question and both error panels.</summary>
    static int ShootSaveDialogs(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (SaveLoadFailMessage.Instance is not { } dialog) return 0;
        var loose = new SaveSlotMenu.SlotData { exists = true, highestLvlNumber = 1, highestDifficulty = 2 };
        (string name, Action show)[] panels =
        [
            ("save merge question", () => SaveLoadFailMessage.DisplayMergeConsent(loose, new SaveSlotMenu.SlotData())),
            ("save failed", () => dialog.ShowError(SaveLoadError.Generic, "", null)),
            ("save check failed", () => dialog.ShowError(SaveLoadError.TempValidation, "GENERALPROGRESS DID NOT READ BACK", static () => { })),
        ];
        foreach (var (name, show) in panels)
        {
            show();
            world.Run(0.1f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - {name}");
            dialog.HideAll();
        }
        return panels.Length;
    }

    /// <summary>Each page of the options over the paused scene, opened by its button as a player opens it.</summary>
    /// <summary>The developer console, opened by its key over a log of every kind of line, and its error badge once shut.</summary>
    static int ShootConsole(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (!GameConsole.Console.HasInstance || GameConsole.Console.Instance is not { } console) return 0;
        var keys = new SimulatedInput("Shot");
        keys.Tap(Key.F8, at: InputSystem.Time + 0.001);
        world.Run(0.1f);
        console.ProcessUserInput("help");
        console.ProcessUserInput("prefs get int difficulty");
        console.ProcessUserInput("nothing here");
        Log.Warning("A warning, as the game logs it");
        Log.Error("An error, as the game logs it");
        console.ProcessUserInput("prefs set int difficulty nine");
        world.Run(0.5f);
        loop.Capture();
        Save(loop.Capture(), outFolder, $"{scene} - console");
        keys.Tap(Key.F8, at: InputSystem.Time + 0.001);
        world.Run(0.6f);
        loop.Capture();
        Save(loop.Capture(), outFolder, $"{scene} - console badge");
        console.Clear();
        return 2;
    }

    static int ShootOptions(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (OptionsManager.Instance is not { optionsMenu: { } menu } options) return 0;
        options.Pause();
        options.OpenOptions();
        var count = 0;
        foreach (var button in menu.Transform.Find(ScreenKit.ColumnName)?.GetComponentsInChildren<Button>() ?? [])
        {
            if (button.name == OptionsScreen.BackCaption) continue;
            button.onClick.Invoke();
            world.Run(0.2f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - options {button.name.ToLowerInvariant()}");
            count++;
            count += ShootOpenDropdown(scene, world, loop, outFolder, menu, button.name);
            count += ShootPalettes(scene, world, loop, outFolder);
            count += ShootIconPacks(scene, world, loop, outFolder);
        }
        options.UnPause();
        world.Run(0.2f);
        return count;
    }

    /// <summary>
    /// The level select as a player who has played the prelude sees it: each level visited in turn, so that it
    /// takes its picture, then the menu again with the fourth level the newest, and with the prelude finished.
    /// Last of the main menu's shots, since it builds the menu anew.
    /// </summary>
    static int ShootLevelPictures(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (scene != SceneNames.MainMenu) return 0;
        var levels = LevelSelectScreen.Prelude.layers.Concat(LevelSelectScreen.ActOne.layers).SelectMany(l => l.Missions).Select(GetMissionName.GetSceneName).Where(SceneManager.Exists);
        foreach (var level in levels)
        {
            world.Scenes.LoadNow(level);
            for (var i = 0; i < 10; i++) loop.Capture();
        }
        var count = 0;
        foreach (var (reached, page, name) in ((int, string, string)[])[(4, LevelSelectScreen.ObjectName, "prelude levels newest"),
                     (LevelSelectScreen.Levels + 1, LevelSelectScreen.ObjectName, "prelude levels finished"), (Layer1.FirstMission + 1, LevelSelectScreen.ActOne.objectName, "act i levels")])
        {
            GameProgressSaver.SaveProgress(reached);
            world.Scenes.LoadNow(scene);
            world.Run(SettleSeconds);
            if (OptionsManager.Instance is not { pauseMenu: { } menu } || menu.Transform.Find(page)?.GameObject is not { } shown) continue;
            shown.SetActive(true);
            world.Run(0.2f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - {name}");
            count++;
        }
        return count;
    }

    /// <summary>The first drop-down of the page that shows, opened over the rows beneath it.</summary>
    static int ShootOpenDropdown(string scene, World world, DesktopLoop loop, string outFolder, GameObject menu, string page)
    {
        if (menu.GetComponentInChildren<Dropdown>() is not { } choice) return 0;
        choice.Open();
        world.Run(0.2f);
        loop.Capture();
        Save(loop.Capture(), outFolder, $"{scene} - options {page.ToLowerInvariant()} open choice");
        choice.Close();
        world.Run(0.1f);
        return 1;
    }

    /// <summary>The main menu's own pages, each opened over the menu as its button opens it.</summary>
    static int ShootMenuPages(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (OptionsManager.Instance is not { mainMenu: true, pauseMenu: { } menu }) return 0;
        // The options shot before leaves the main panel hidden.
        menu.SetActive(true);
        var count = 0;
        foreach (var name in new[] { MainMenuScreen.DifficultyPageName, MainMenuScreen.ChapterPageName, LevelSelectScreen.ObjectName, SaveSlotScreen.ObjectName })
        {
            if (menu.Transform.Find(name)?.GameObject is not { } page) continue;
            page.SetActive(true);
            world.Run(0.2f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - {name.ToLowerInvariant()}");
            page.SetActive(false);
            count++;
        }
        return count;
    }

    /// <summary>Each confirmation the scene may ask, shown over its paused menu.</summary>
    static int ShootQuestions(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (OptionsManager.Instance is not { } options) return 0;
        var count = 0;
        foreach (var dialog in Obj.FindAll<BasicConfirmationDialog>(includeInactive: true))
        {
            options.Pause();
            // A question on an options page shows over that page.
            if (dialog.Transform.Parent?.GetComponent<MenuEsc>() is { } page && options.optionsMenu is { } menu && page.GameObject != options.pauseMenu)
            {
                options.OpenOptions();
                page.GameObject.SetActive(true);
            }
            dialog.ShowDialog();
            world.Run(0.2f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - question {dialog.GameObject.name.ToLowerInvariant()}");
            dialog.Cancel();
            options.UnPause();
            world.Run(0.1f);
            count++;
        }
        return count;
    }

    /// <summary>
    /// Cheat mode: its consent question, the cheat menu with a few cheats on and the status list beside it, and
    /// the teleport list. Cheat mode stays off again for the shot points, as a level starts.
    /// </summary>
    static int ShootCheats(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (CheatsController.Instance is not { } controller || CheatsManager.Instance is not { } cheats || OptionsManager.Instance is not { } options) return 0;
        int Shot(string what)
        {
            world.Run(0.2f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - {what}");
            return 1;
        }
        options.Pause();
        controller.consentScreen!.SetActive(true);
        var count = Shot("cheat consent");
        controller.ActivateCheats();
        foreach (var id in (string[])["morvantic.noclip", "morvantic.blind-enemies", "morvantic.no-weapon-cooldown"])
            if (cheats.Find(id) is { } cheat) cheats.ToggleCheat(cheat);
        cheats.ShowMenu();
        count += Shot("cheat menu");
        cheats.HideMenu();
        options.UnPause();
        // The list of active cheats beside the teleport list.
        controller.ShowTeleportPanel();
        count += Shot("cheat teleport");
        controller.cheatsTeleportPanel!.SetActive(false);
        options.UnFreeze();
        foreach (var id in (string[])["morvantic.noclip", "morvantic.blind-enemies", "morvantic.no-weapon-cooldown"])
            if (cheats.Find(id) is { } cheat) cheats.ToggleCheat(cheat);
        (controller.cheatsEnabled, controller.cheatsInfoVisible) = (false, false);
        controller.cheatsEnabledPanel!.SetActive(false);
        controller.cheatsInfoPanel!.SetActive(false);
        world.Run(0.1f);
        return count;
    }

    /// <summary>The palette list, opened from the graphics page while it shows.</summary>
    static int ShootPalettes(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (Obj.FindFirst<CustomPaletteSelector>() is not { menu: { } list } selector) return 0;
        SamplePalettes();
        selector.ShowMenu();
        // The pictures decode away from the frame; the list is taken once they are in, within a few seconds.
        for (var i = 0; i < 500 && selector.problems?.text == CustomPaletteSelector.LoadingCaption; i++)
        {
            Thread.Sleep(10);
            world.Run(1f / 60f);
        }
        world.Run(0.2f);
        loop.Capture();
        Save(loop.Capture(), outFolder, $"{scene} - options palettes");
        list.SetActive(false);
        return 1;
    }

    /// <summary>The HUD page, while it shows, with each icon pack beyond the first chosen on it.</summary>
    static int ShootIconPacks(string scene, World world, DesktopLoop loop, string outFolder)
    {
        if (Obj.FindFirst<HUDOptions>() is not { iconPackDropdown: { } choice } || IconManager.Instance is not { } icons) return 0;
        var (saved, names) = (icons.CurrentIconPackId, icons.AvailableIconPacks());
        for (var i = 1; i < names.Length; i++)
        {
            choice.Value = i;
            world.Run(0.1f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{scene} - options hud icons {names[i].ToLowerInvariant()}");
        }
        choice.Value = saved;
        return names.Length - 1;
    }

    /// <summary>Two palettes in the throwaway profile's folder, so that the list shows what a player would see.</summary>
    static void SamplePalettes()
    {
        (string name, uint[] colours)[] samples =
        [
            ("Ember.png", [0x120806, 0x3B1208, 0x7A2410, 0xC2451C, 0xF08A2E, 0xFFD27A]),
            ("Tidewater.png", [0x040A12, 0x0E2638, 0x1C4F66, 0x2F8C8C, 0x7CCFB0, 0xE2F4D8]),
        ];
        CustomPaletteSelector.Init();
        foreach (var (name, colours) in samples)
        {
            var image = new Texture2D(colours.Length, 1);
            for (var i = 0; i < colours.Length; i++)
                (image.Pixels[i * 4], image.Pixels[i * 4 + 1], image.Pixels[i * 4 + 2], image.Pixels[i * 4 + 3]) =
                    ((byte)(colours[i] >> 16), (byte)(colours[i] >> 8), (byte)colours[i], 255);
            Storage.WriteAllBytes(Path.Combine(CustomPaletteSelector.PalettePath, name), image.EncodePng());
        }
    }

    static int ShootTemplate(string name, World world, DesktopLoop loop, string outFolder, string[] poses)
    {
        Floor();
        var template = TemplateCatalog.Get(name);
        var flies = template.GetComponentInChildren<Projectile>(includeInactive: true) is not null;
        // A shot is pictured as it flies, in the air and held there: let go, it would burst on the floor.
        var subject = Obj.Instantiate(template, flies ? Vector3.UnitY * 2f : Vector3.Zero, Quaternion.Identity);
        if (flies) HoldInFlight(subject);
        // Weapons are saved hidden, so that only the held one shows; a picture shows them all the same.
        subject.SetActive(true);
        world.Run(0.1f);
        // The passing effects the figure put into the world on waking (a landing ring, a flare) would hide it.
        var own = subject.GetComponentsInChildren<RemoveOnTime>(includeInactive: true).ToHashSet();
        foreach (var passing in Obj.FindAll<RemoveOnTime>())
            if (!own.Contains(passing)) Obj.Destroy(passing.GameObject);
        world.Run(0f);
        var renderers = subject.GetComponentsInChildren<Renderer>();
        var bounds = renderers.Count > 0 ? renderers[0].Bounds : new Bounds(subject.Transform.Position, Vector3.One);
        foreach (var r in renderers) bounds.Encapsulate(r.Bounds);
        var camera = new GameObject("Shot camera").AddComponent<Camera>();
        var light = new GameObject("Key light").AddComponent<Light>();
        (light.type, light.intensity) = (LightType.Directional, 1.2f);
        light.Transform.Rotation = MathX.Euler(50, 30, 0);
        // A softer light from the camera's side, so that a figure seen against the key light still shows its face.
        var fill = new GameObject("Fill light").AddComponent<Light>();
        (fill.type, fill.intensity) = (LightType.Directional, 0.8f);
        fill.Transform.SetParent(camera.Transform, false);
        RenderSettings.ambientLight = new Color(0.35f, 0.35f, 0.4f);
        var distance = bounds.extents.Length() * 2.6f + 1f;
        // The camera goes round from ahead of the figure (forward is +Z) to its right (+X), back and left.
        string[] sides = ["front", "right", "back", "left"];
        for (var i = 0; i < sides.Length; i++)
        {
            var direction = Vector3.Transform(Vector3.UnitZ, MathX.Euler(15, i * 90, 0));
            camera.Transform.Position = bounds.center + direction * distance;
            camera.Transform.LookAt(bounds.center);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{name} - {sides[i]}");
        }
        return sides.Length + ShootAttacks(name, subject, camera, bounds, distance, loop, outFolder) + ShootPoses(name, subject, world, camera, bounds, distance, loop, outFolder) + ShootNamedPoses(name, poses, subject, camera, bounds, distance, loop, outFolder);
    }

    /// <summary>Attacks that no clip plays, each put on by its behaviour and left to run a moment: a flame thrower's jet.</summary>
    static readonly (string pose, Func<GameObject, bool> start)[] Poses =
    [
        ("spraying", static g =>
        {
            if (g.GetComponentInChildren<Streetcleaner>() is not { } sc) return false;
            sc.StartFire();
            return true;
        }),
        ("firing", static g =>
        {
            if (g.GetComponentInChildren<Gutterman>() is not { } gun || gun.eid is not { } eid || gun.mach?.gc is not { } feet) return false;
            // A mark ahead to shoot at, and feet held on the ground that the picture has none of.
            var mark = new GameObject("Firing mark");
            mark.Transform.Position = g.Transform.Position + g.Transform.Forward * 20f + Vector3.UnitY * 2f;
            eid.target = new EnemyTarget(mark.Transform);
            (feet.Enabled, feet.onGround) = (false, true);
            (gun.windup, gun.lineOfSightTimer, gun.firing) = (1f, 1f, true);
            return true;
        }),
        ("blessing", static g =>
        {
            if (g.GetComponentInChildren<Idol>() is null) return false;
            Obj.Instantiate(TemplateCatalog.Get(Content.EnemyTemplates.Filth), g.Transform.Position + new Vector3(5f, 0f, 4f), Quaternion.Identity);
            return true;
        }),
        ("counting down", static g =>
        {
            if (g.GetComponentInChildren<Stalker>() is not { } stalker) return false;
            stalker.exploding = true;
            stalker.Countdown();
            return true;
        }),
        ("aiming", static g =>
        {
            if (g.GetComponentInChildren<Turret>() is not { } sentry) return false;
            // A mark ahead and to the side, for the aim line to reach and the upper body to turn to.
            var mark = new GameObject("Aim mark");
            mark.Transform.Position = g.Transform.Position + g.Transform.Forward * 12f + g.Transform.Right * 6f + Vector3.UnitY * 1.5f;
            sentry.target = mark.Transform;
            sentry.StartAiming();
            return true;
        }),
        ("sweeping its beam", static g => FlayerAt(g) is { } mf && Do(() =>
        {
            mf.LockTarget();
            mf.StartBeam();
        })),
        ("loosing its volley", static g => FlayerAt(g) is { } mf && Do(mf.ShootProjectiles)),
    ];

    /// <summary>A Mindflayer given a mark ahead and a little to the side to aim its attacks at.</summary>
    static Mindflayer? FlayerAt(GameObject g)
    {
        if (g.GetComponentInChildren<Mindflayer>() is not { } mf) return null;
        var mark = new GameObject("Aim mark");
        mark.Transform.Position = g.Transform.Position + g.Transform.Forward * 14f + g.Transform.Right * 4f;
        (mf.target, mf.cooldown, mf.spawnAttackDelay) = (mark.Transform, 100f, 100f);
        return mf;
    }

    static bool Do(Action action)
    {
        action();
        return true;
    }

    static int ShootPoses(string name, GameObject subject, World world, Camera camera, Bounds bounds, float distance, DesktopLoop loop, string outFolder)
    {
        var count = 0;
        foreach (var (pose, start) in Poses)
        {
            if (subject.GetComponentInChildren<Animator>() is { } anim) anim.speed = 1f;
            if (!start(subject)) continue;
            world.Run(0.4f);
            camera.Transform.Position = bounds.center + Vector3.Transform(Vector3.UnitZ, MathX.Euler(10, 300, 0)) * distance * 1.3f;
            camera.Transform.LookAt(bounds.center + subject.Transform.Forward * 3f);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{name} - {pose}");
            count++;
        }
        return count;
    }

    /// <summary>The named states of the figure's animator, held halfway through and seen from the side.</summary>
    static int ShootNamedPoses(string name, string[] poses, GameObject subject, Camera camera, Bounds bounds, float distance, DesktopLoop loop, string outFolder)
    {
        if (poses.Length == 0 || subject.GetComponentInChildren<Animator>() is not { } anim) return 0;
        foreach (var pose in poses)
        {
            anim.speed = 1f;
            anim.Play(pose, 0, 0.45f);
            anim.speed = 0f;
            camera.Transform.Position = bounds.center + Vector3.Transform(Vector3.UnitZ, MathX.Euler(10, 240, 0)) * distance;
            camera.Transform.LookAt(bounds.center);
            loop.Capture();
            Save(loop.Capture(), outFolder, $"{name} - {pose}");
        }
        anim.speed = 1f;
        return poses.Length;
    }

    static void HoldInFlight(GameObject shot)
    {
        foreach (var projectile in shot.GetComponentsInChildren<Projectile>(includeInactive: true)) projectile.Enabled = false;
        foreach (var body in shot.GetComponentsInChildren<Rigidbody>(includeInactive: true)) body.IsKinematic = true;
    }

    /// <summary>A ground for templates that stand, so that a walker is seen on its feet and not in a fall.</summary>
    static void Floor()
    {
        var floor = new GameObject("Shot floor") { tag = "Floor", Layer = 8 };
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
    }

    /// <summary>Each state tagged as an attack, from the side, halfway through: the wind-up and blow in one look.</summary>
    static int ShootAttacks(string name, GameObject subject, Camera camera, Bounds bounds, float distance, DesktopLoop loop, string outFolder)
    {
        var anim = subject.GetComponentInChildren<Animator>();
        if (anim?.Controller is not { } controller) return 0;
        var count = 0;
        for (var index = 0; index < controller.Layers.Count; index++)
            foreach (var state in controller.Layers[index].States)
            {
                if (state.tag != "Attack") continue;
                // An attack on a layer of its own (an arm's slap over the walk) is shown at full weight.
                if (index > 0) anim.SetLayerWeight(index, 1f);
                anim.Play(state.name, index, 0.45f);
                anim.speed = 0f;
                camera.Transform.Position = bounds.center + Vector3.Transform(Vector3.UnitZ, MathX.Euler(10, 240, 0)) * distance;
                camera.Transform.LookAt(bounds.center);
                loop.Capture();
                Save(loop.Capture(), outFolder, $"{name} - {state.name} mid-attack");
                count++;
            }
        anim.speed = 1f;
        return count;
    }

    /// <summary>Writes a picture as a PNG named after its title, with what a file name cannot hold replaced.</summary>
    internal static void Save(Texture2D picture, string folder, string title)
    {
        var file = string.Concat(title.Select(c => Path.GetInvalidFileNameChars().Contains(c) ? '_' : c)) + ".png";
        Storage.WriteAllBytes(Path.Combine(folder, file), picture.EncodePng());
    }
}
