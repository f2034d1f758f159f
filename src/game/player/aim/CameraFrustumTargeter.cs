namespace Morvantic;

/// <summary>
/// The aim assist, on the player camera. Every other frame it names one collider as the target: the solid
/// one under the screen centre, or else the nearest suitable one in view inside the accepted square around
/// the centre. Weapons, the parry and the hook aim at an auto-aimed target's centre instead of straight ahead,
/// and the crosshair moves onto it. The player switches it with the preference "autoAim".
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class CameraFrustumTargeter : MonoSingleton<CameraFrustumTargeter>
{
    public const int MaxPotentialTargets = 256;
    const int MaxOccluders = 16;

    static readonly Vector2 ScreenCentre = new(0.5f, 0.5f);

    public UIRect? crosshair;
    public int mask;
    public int occlusionMask;
    public float maximumRange = 1000f;
    public float maxHorAim = 1f;
    public Camera? camera;
    public bool autoAimEnabled;

    RaycastHit[] occluders = [];
    Vector3[] corners = [];
    Bounds bounds;
    Collider[] targets = [];
    int updatePhase;
    Collider? cachedTarget;

    public Collider? CurrentTarget { get; set; }

    public bool IsAutoAimed { get; set; }

    /// <summary>The assist switch: the live targeter's, or the stored preference when there is none.</summary>
    public static bool IsEnabled
    {
        get => Instance is { } targeter ? targeter.autoAimEnabled : PrefsManager.Instance?.GetBool(ConfigProperties.AutoAim) ?? false;
        set
        {
            PrefsManager.Instance?.SetBool(ConfigProperties.AutoAim, value);
            if (Instance is { } targeter) targeter.autoAimEnabled = value;
        }
    }

    public static void SyncAutoAimFromPrefs()
    {
        if (Instance is { } targeter) targeter.autoAimEnabled = PrefsManager.Instance?.GetBool(ConfigProperties.AutoAim) ?? false;
    }

    protected override void Awake()
    {
        base.Awake();
        corners = new Vector3[4];
        targets = new Collider[MaxPotentialTargets];
        occluders = new RaycastHit[MaxOccluders];
        camera = GetComponent<Camera>();
        updatePhase = InstanceId & 1;
        autoAimEnabled = PrefsManager.Instance?.GetBool(ConfigProperties.AutoAim) ?? false;
    }

    protected override void Update()
    {
        if (!autoAimEnabled || maxHorAim == 0f)
        {
            CurrentTarget = null;
            IsAutoAimed = false;
            cachedTarget = null;
            return;
        }
        if ((Time.FrameCount & 1) != updatePhase)
        {
            CurrentTarget = cachedTarget;
            return;
        }
        if (CentreTarget() is { } centre)
        {
            CurrentTarget = cachedTarget = centre;
            IsAutoAimed = false;
            return;
        }
        CalculateFrustumInformation();
        CurrentTarget = cachedTarget = BestInView();
        IsAutoAimed = true;
    }

    // A solid collider (or an item-layer one) under the crosshair with nothing in front of it.
    Collider? CentreTarget()
    {
        if (!RaycastFromViewportCenter(out var first) || !camera.Exists()) return null;
        var ray = camera.ViewportPointToRay(ScreenCentre);
        if (Physics.Raycast(ray.Origin, ray.Direction, first.distance, occlusionMask)) return null;
        return !first.collider.isTrigger || first.GameObject.Layer == Layers.Item ? first.collider : null;
    }

    public bool RaycastFromViewportCenter(out RaycastHit hit)
    {
        hit = default;
        if (!camera.Exists()) return false;
        var ray = camera.ViewportPointToRay(ScreenCentre);
        return Physics.Raycast(ray.Origin, ray.Direction, out hit, maximumRange, mask);
    }

    /// <summary>The search volume: the box around the far plane's corners, as deep as the range, centred on the camera.</summary>
    public void CalculateFrustumInformation()
    {
        if (!camera.Exists()) return;
        var halfHeight = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f) * maximumRange;
        var halfWidth = halfHeight * camera.Aspect;
        corners[0] = new Vector3(-halfWidth, -halfHeight, maximumRange);
        corners[1] = new Vector3(-halfWidth, halfHeight, maximumRange);
        corners[2] = new Vector3(halfWidth, halfHeight, maximumRange);
        corners[3] = new Vector3(halfWidth, -halfHeight, maximumRange);
        bounds = new Bounds(Transform.TransformPoint(corners[0]), Vector3.Zero);
        for (var i = 1; i < corners.Length; i++) bounds.Encapsulate(Transform.TransformPoint(corners[i]));
        var size = bounds.Size;
        bounds = new Bounds(Transform.Position, new Vector3(size.X, size.Y, maximumRange));
    }

    Collider? BestInView()
    {
        var count = Physics.OverlapBoxNonAlloc(bounds.center, bounds.extents, targets, Transform.Rotation, mask);
        var bestScore = float.PositiveInfinity;
        Collider? best = null;
        var from = Transform.Position;
        var low = 0.5f - maxHorAim / 2f;
        var high = 0.5f + maxHorAim / 2f;
        for (var i = 0; i < count; i++)
        {
            var candidate = targets[i];
            if (!Eligible(candidate)) continue;
            var centre = candidate.Bounds.center;
            var toward = centre - from;
            var distance = toward.Length();
            if (Physics.RaycastNonAlloc(from, toward, occluders, distance, occlusionMask, QueryTriggerInteraction.Ignore) > 0) continue;
            var p = camera!.WorldToViewportPoint(centre);
            if (p.X > high || p.Y < low || p.X < low || p.Y > high || p.Z < 0f) continue;
            // Depth counts in world units, so the nearest candidate wins; the offset only splits near ties.
            var score = MathF.Sqrt((p.X - 0.5f) * (p.X - 0.5f) + (p.Y - 0.5f) * (p.Y - 0.5f) + p.Z * p.Z);
            if (score >= bestScore) continue;
            bestScore = score;
            best = candidate;
        }
        return best;
    }

    static bool Eligible(Collider c)
    {
        var layer = c.GameObject.Layer;
        if (layer != Layers.Item && c.isTrigger) return false;
        return layer switch
        {
            Layers.Item => c.GetComponent<HookPoint>() is { active: true },
            Layers.EnemyHitBox => c.GetComponent<Coin>() is not null,
            Layers.Projectile => c.GetComponent<Grenade>() is not null,
            _ => true,
        };
    }

    protected override void LateUpdate()
    {
        if (!crosshair.Exists()) return;
        if (!crosshair.GameObject.ActiveSelf) crosshair.GameObject.SetActive(true);
        if (CurrentTarget is not { } target || !target.Exists() || !IsAutoAimed || !camera.Exists())
        {
            crosshair.anchoredPosition = Vector2.Zero;
            return;
        }
        var p = camera.WorldToViewportPoint(target.Bounds.center);
        var reference = crosshair.GetComponentInParent<Canvas>()?.referenceResolution ?? Vector2.One;
        // Viewport y runs up and the canvas's down.
        crosshair.anchoredPosition = new Vector2((p.X - 0.5f) * reference.X, (0.5f - p.Y) * reference.Y);
    }
}
