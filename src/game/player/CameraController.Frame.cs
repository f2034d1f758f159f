namespace Morvantic;

public sealed partial class CameraController
{
    const float DashFovNarrowing = 20f;
    const float BackDashFovWidening = 10f;
    const float DashRoll = 5f;
    const float DashRollRate = 100f;
    const float RollRate = 25f;

    protected override void Update()
    {
        if (Screen.Width != lastScreenWidth || Screen.Height != lastScreenHeight)
        {
            RecordScreen();
            CheckAspectRatio();
        }
#if DEBUG
        // A developer's way out of mouse look, and back.
        if (Keyboard.Current is { } keyboard && keyboard[Key.F1].WasPressedThisFrame) Cursor.locked = !Cursor.locked;
#endif
        Shake();
        if (platformerCamera) return;
        if (!player.Exists() && pm.Exists()) player = pm.GameObject;
        var dt = Time.DeltaTime;
        var lookAllowed = LookAllowed();
        if (activated) Look(lookAllowed);
        if (rotationY > 180f) rotationY -= 360f;
        else if (rotationY < -180f) rotationY += 360f;
        rotationX = Math.Clamp(rotationX, minimumX, maximumX);
        UpdateFieldOfView(dt);
        if (lookAllowed && player.Exists()) player.Transform.LocalRotation = MathX.Euler(0f, rotationY, 0f);
        var roll = Roll(dt);
        // Up is positive pitch here, so that moving the mouse up looks up; the engine pitches down for positive x.
        if (activated) Transform.LocalRotation = MathX.Euler(-rotationX, 0f, roll);
        Bob(dt);
    }

    bool LookAllowed()
    {
        if (!activated) return false;
        var manager = MonoSingleton<InputManager>.Instance;
        if (manager.Exists() && manager.LastButtonDevice is Gamepad && gamepadFreezeCount > 0) return false;
        return GameStateManager.Instance is not { CameraLocked: true };
    }

    void Look(bool lookAllowed)
    {
        var scale = zooming && cam.Exists() && defaultFov != 0f ? cam.fieldOfView / defaultFov : 1f;
        var look = Vector2.Zero;
        var manager = MonoSingleton<InputManager>.Instance;
        if (lookAllowed && manager.Exists() && opm.Exists())
            look = manager.InputSource.Look.ReadValue<Vector2>() * (opm.mouseSensitivity / 10f) * scale;
        // The touch look is added even while look is locked, and catches up when the lock ends.
        var dx = look.X + mobileDelta.X;
        var dy = look.Y + mobileDelta.Y;
        rotationY += reverseX ? -dx : dx;
        rotationX += reverseY ? -dy : dy;
        mobileDelta = Vector2.Zero;
    }

    void Shake()
    {
        if (cameraShaking <= 0f) return;
        if (MonoSingleton<OptionsManager>.Instance is { paused: true })
        {
            cameraShaking = 0f;
            Transform.LocalPosition = defaultPos;
            return;
        }
        // Above 1 the camera jumps whole units; below, it trembles in proportion to the level.
        var offsetRight = cameraShaking > 1f ? Rng.Range(-1, 2) : cameraShaking * Rng.Range(-1f, 1f);
        var offsetUp = cameraShaking > 1f ? Rng.Range(-1, 2) : cameraShaking * Rng.Range(-1f, 1f);
        var origin = Transform.Parent?.Position ?? Vector3.Zero;
        Transform.Position = origin + defaultPos + Transform.Right * offsetRight + Transform.Up * offsetUp;
        // Real time, so that a shake lasts as long through slow motion and hit-stops.
        cameraShaking -= ShakeFallPerSecond * Time.UnscaledDeltaTime;
        if (cameraShaking > 0f) return;
        cameraShaking = 0f;
        Transform.LocalPosition = defaultPos;
    }

    void UpdateFieldOfView(float dt)
    {
        var step = FovDegreesPerSecond * dt;
        if (cam.Exists())
        {
            if (zooming) cam.fieldOfView = MathX.MoveTowards(cam.fieldOfView, zoomTarget, step);
            else if (!(pm.Exists() && pm.boost)) cam.fieldOfView = MathX.MoveTowards(cam.fieldOfView, defaultFov, step);
            else if (dodgeDirection == 0) cam.fieldOfView = defaultFov - defaultFov / DashFovNarrowing;
            else if (dodgeDirection == 1) cam.fieldOfView = defaultFov + defaultFov / BackDashFovWidening;
        }
        if (!hudCamera.Exists()) return;
        if (zooming) hudCamera.fieldOfView = MathX.MoveTowards(hudCamera.fieldOfView, zoomTarget, step);
        else if (hudCamera.fieldOfView != HudFov) hudCamera.fieldOfView = MathX.MoveTowards(hudCamera.fieldOfView, HudFov, step);
    }

    float Roll(float dt)
    {
        var roll = Transform.LocalEulerAngles.Z;
        if (roll > 180f) roll -= 360f;
        float target, rate;
        if (tilt && pm.Exists() && pm.boost)
        {
            target = -DashRoll * movementHor;
            rate = DashRollRate;
        }
        else
        {
            target = tilt ? -movementHor : 0f;
            rate = RollRate;
        }
        // The step shrinks near the target, an approach that slows but always arrives.
        var step = (MathF.Abs(roll - target) + 0.01f) * rate * dt;
        return MathX.MoveTowards(roll, target, step);
    }

    void Bob(float dt)
    {
        if (!pm.Exists() || !pm.activated || cameraShaking != 0f) return;
        if (pm.walking && pm.standing && !pm.rising)
        {
            var speed = pm.rb.Exists() ? pm.rb.Velocity.Length() : 0f;
            var current = Transform.LocalPosition;
            var flat = BobPace * dt;
            var vertical = BobPace * dt * MathF.Min(speed, BobFullSpeed) / BobFullSpeed;
            current = new Vector3(
                MathX.MoveTowards(current.X, targetPos.X, flat),
                MathX.MoveTowards(current.Y, targetPos.Y, vertical),
                MathX.MoveTowards(current.Z, targetPos.Z, flat));
            Transform.LocalPosition = current;
            if (!current.ApproxEquals(targetPos)) return;
            targetPos = targetPos.ApproxEquals(defaultPos) ? defaultPos - new Vector3(0f, BobDip, 0f) : defaultPos;
            return;
        }
        Transform.LocalPosition = defaultPos;
        targetPos = defaultPos - new Vector3(0f, BobDip, 0f);
    }
}
