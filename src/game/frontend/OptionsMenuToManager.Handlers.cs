/*
 * Takes the new value from an options control, writes it to the preferences and, where something
 * running depends on it, pushes it there so that it shows without a reload; several settings are
 * only stored. Keys under ConfigProperties.Local go through the Local setters and the others
 * through the plain ones, so a key must stay with its kind. The player, camera, controller and
 * mixers may be absent, so each push checks for its target, and the stored value does not depend
 * on it.
 */
namespace Morvantic;

// The controls' handlers: each stores its value under its key and applies it to what it drives.
public sealed partial class OptionsMenuToManager
{
    /// <summary>
    /// The weapon position index that flips the view model to the left; any other index flips it
    /// right.
    /// </summary>
    const int LeftHoldPosition = 2;
    /// <summary>
    /// Divides slider percentages into fractions, and in maxGore multiplies a count of hundreds.
    /// </summary>
    const float Percent = 100f;

    public void FrameRateLimiter(int option)
    {
        Prefs.SetIntLocal(ConfigProperties.Local.FrameRateLimit, option);
        PerformanceSettings.ApplyFrameRateLimit(option);
    }

    public void SimpleExplosions(bool on)
    {
        Prefs.SetBoolLocal(ConfigProperties.Local.SimpleExplosions, on);
        ApplySimpleExplosions(on);
    }

    // Simple blasts throw their debris through gibs and loose props rather than against them.
    static void ApplySimpleExplosions(bool on)
    {
        // True makes the two layers ignore each other and false lets them collide again, so the
        // same call serves both directions.
        Physics.IgnoreLayerCollision(Layers.Debris, Layers.Gib, on);
        Physics.IgnoreLayerCollision(Layers.Debris, Layers.NonSolid, on);
    }

    public void SetFullScreen(bool on)
    {
        Screen.fullScreen = on;
        Prefs.SetBoolLocal(ConfigProperties.Local.Fullscreen, on);
    }

    public void SimpleFire(bool on) => Prefs.SetBoolLocal(ConfigProperties.Local.SimpleFire, on);

    public void SimpleSpawns(bool on) => Prefs.SetBoolLocal(ConfigProperties.Local.SimpleSpawns, on);

    public void DisableEnviroParts(bool on)
    {
        Prefs.SetBoolLocal(ConfigProperties.Local.DisableEnvironmentParticles, on);
        // The call carries no value, so the preference is written before it.
        foreach (var particles in Obj.FindAll<EnviroParticle>()) particles.CheckEnviroParticles();
    }

    public void SimpleNailPhysics(bool on)
    {
        Prefs.SetBoolLocal(ConfigProperties.Local.SimpleNailPhysics, on);
        simpleNailPhysics = on;
        // Only nails held by at least one magnet, and with a body, change their collision mode;
        // the others keep the one they have.
        foreach (var nail in Obj.FindAll<Nail>())
            if (nail.magnets.Count > 0 && nail.rb.Exists()) nail.rb.collisionDetectionMode = Nail.HeldCollisionMode;
    }

    public void VudavAndGoreOn(bool on)
    {
        Prefs.SetBoolLocal(ConfigProperties.Local.VudavEnabled, on);
        vudavEnabled = on;
    }

    public void FreezeGore(bool on) => Prefs.SetBoolLocal(ConfigProperties.Local.FreezeGore, on);

    public void SimplifyEnemies(bool on)
    {
        Prefs.SetBool(ConfigProperties.SimplifyEnemies, on);
        if (Controller is { } controller && controller.Exists()) controller.simplifyEnemies = on;
        // The distance setting only matters while enemies are simplified, so its group is shown
        // and hidden with the toggle.
        if (simplifiedDistanceGroup.Exists()) simplifiedDistanceGroup.SetActive(on);
        // The refresh is given no value, so it has to come after the controller's copy is updated.
        EnemySimplifier.RefreshAllActive();
    }

    public void OutlinesOnly(bool on)
    {
        Prefs.SetBool(ConfigProperties.EnemyOutlinesOnly, on);
        if (Controller is { } controller && controller.Exists()) controller.outlinesOnly = on;
    }

    public void SimplifyEnemiesDistance(float distance)
    {
        Prefs.SetFloat(ConfigProperties.SimplifyEnemiesDistance, distance);
        if (Controller is { } controller && controller.Exists()) controller.simplifiedDistance = distance;
        EnemySimplifier.RefreshAllActive();
    }

    /// <summary>
    /// The cast drops the fraction, so 2.9 is stored as 2.
    /// </summary>
    public void OutlineThickness(float thickness) => Prefs.SetInt(ConfigProperties.OutlineThickness, (int)thickness);

    public void MouseSensitivity(float sensitivity)
    {
        // While the flag is set, a change of the slider is neither stored nor passed to the
        // controller.
        if (ignoreSensitivitySliderChange) return;
        Prefs.SetFloatLocal(ConfigProperties.Local.MouseSensitivity, sensitivity);
        if (Controller is { } controller && controller.Exists()) controller.mouseSensitivity = sensitivity;
    }

    public void ReverseMouseX(bool on)
    {
        Prefs.SetBool(ConfigProperties.MouseReverseX, on);
        ResolveCamera()?.RefreshControlPrefs();
    }

    public void ReverseMouseY(bool on)
    {
        Prefs.SetBool(ConfigProperties.MouseReverseY, on);
        ResolveCamera()?.RefreshControlPrefs();
    }

    public void ScreenShake(float percent)
    {
        Prefs.SetFloat(ConfigProperties.ScreenShake, percent / Percent);
        // Only an exact 0 stops a shake already under way; other strengths let it run on.
        if (percent == 0f) ResolveCamera()?.StopShake();
    }

    public void CameraTilt(bool on)
    {
        Prefs.SetBool(ConfigProperties.CameraTilt, on);
        ResolveCamera()?.RefreshControlPrefs();
    }

    public void DiscordIntegration(bool on)
    {
        Prefs.SetBool(ConfigProperties.DiscordIntegration, on);
        // TODO: DiscordController.Enable when on and DiscordController.Disable when off, once the presence connects.
    }

    public void LevelLeaderboards(bool on) => Prefs.SetBool(ConfigProperties.LevelLeaderboards, on);

    public void SeasonalEvents(bool on) => Prefs.SetBool(ConfigProperties.SeasonalEvents, on);

    public void RestartWarning(bool on) => Prefs.SetBool(ConfigProperties.PauseMenuConfirmationDialogs, on);

    public void VudavStainChance(float percent)
    {
        Prefs.SetFloatLocal(ConfigProperties.Local.VudavStainChance, percent / Percent);
        // The controller keeps percent while the preference keeps a fraction: a slider at 50
        // stores 0.5 but sets 50 here.
        if (Controller is { } controller && controller.Exists()) controller.bloodstainChance = percent;
    }

    /// <summary>The slider counts the gore cap in hundreds.</summary>
    public void maxGore(float hundreds)
    {
        // A slider at 30 gives a cap of 3000, the same as OptionsManager.DefaultMaxGore.
        var cap = hundreds * Percent;
        Prefs.SetFloatLocal(ConfigProperties.Local.MaxGore, cap);
        if (Controller is { } controller && controller.Exists()) controller.maxGore = cap;
        // Gore zones hold their own copy of the cap, so those already in the level are updated one
        // by one.
        foreach (var zone in Obj.FindAll<GoreZone>()) zone.maxGore = cap;
    }

    public void MasterVolume(float percent)
    {
        Prefs.SetFloat(ConfigProperties.AllVolume, percent / Percent);
        // The listener takes a fraction, so 80 becomes 0.8.
        AudioListener.Volume = percent / Percent;
    }

    public void MusicVolume(float percent)
    {
        var volume = percent / Percent;
        Prefs.SetFloat(ConfigProperties.MusicVolume, volume);
        // The preference is already written here, so the choice is kept even when there is no
        // mixer to apply it to.
        if (AudioMixerController.Instance is not { } mixers || !mixers.Exists()) return;
        mixers.optionsMusicVolume = volume;
        mixers.SetMusicVolume(volume);
    }

    public void WeaponPosition(int position)
    {
        Prefs.SetInt(ConfigProperties.WeaponHoldPosition, position);
        if (ResolveBody() is { } body)
        {
            // Inactive objects are included so that weapons not in hand take the new position too.
            foreach (var pos in body.GetComponentsInChildren<WeaponPos>(includeInactive: true)) pos.CheckPosition();
            foreach (var flip in body.GetComponentsInChildren<ViewModelFlip>(includeInactive: true))
            {
                if (position == LeftHoldPosition) flip.Left();
                else flip.Right();
            }
        }
        // HUD poses are searched for everywhere, not under the body, so they follow the setting
        // even without a player.
        foreach (var pose in Obj.FindAll<HUDPos>(includeInactive: true)) pose.CheckPos();
        CheckEasterEgg();
    }

    public void VariationMemory(bool on)
    {
        Prefs.SetBool(ConfigProperties.VariationMemory, on);
        if (GunControl.Instance is { } guns && guns.Exists()) guns.variationMemory = on;
    }

    public void FieldOfView(float degrees)
    {
        // The result is ignored; the call comes first so that mainCam and cc are looked up before
        // they are used below.
        ResolveCamera();
        Prefs.SetFloat(ConfigProperties.FieldOfView, degrees);
        if (mainCam.Exists()) mainCam.fieldOfView = degrees;
        // The controller's default has to match the camera's new angle, or the two would disagree.
        if (cc.Exists()) cc.defaultFov = degrees;
    }

    /// <summary>Shows the chosen size in the current full-screen mode, and keeps it for the next start.</summary>
    public void ResolutionChange(int index)
    {
        // An index outside the list, which includes every index while the list is empty, changes
        // and stores nothing.
        if (index < 0 || index >= availableResolutions.Count) return;
        var size = availableResolutions[index];
        Screen.SetResolution(size.width, size.height, Screen.fullScreen);
        Prefs.SetIntLocal(ConfigProperties.Local.ResolutionWidth, size.width);
        Prefs.SetIntLocal(ConfigProperties.Local.ResolutionHeight, size.height);
        // Stores the mode the screen reports, since this handler is given only a size.
        Prefs.SetBoolLocal(ConfigProperties.Local.Fullscreen, Screen.fullScreen);
        // Comes after the new size is set, because the aspect ratio may have changed with it.
        ResolveCamera()?.CheckAspectRatio();
    }
}
