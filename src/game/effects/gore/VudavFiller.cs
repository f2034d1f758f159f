namespace Morvantic;

/// <summary>
/// A vessel that fills up with blood. Each portion flows in over a moment with a stream of drops from where it
/// came; a heartbeat quickens as the level rises, and when the vessel is full it shakes the screen and fires
/// its event. Hits credited to one enemy within half a second add only what passes the largest of them.
/// The fill shows through the renderer's "_FillAmount", "_MeshScale" and "_MeshCenter" values.
/// </summary>
public sealed class VudavFiller : Behaviour
{
    const int UpdateInterval = 2;
    const float RecordSeconds = 0.5f;
    const float InstaFillAmount = 9999f;

    public static readonly string MeshScaleId = "_MeshScale";
    public static readonly string MeshCenterId = "_MeshCenter";
    public static readonly string FillAmountId = "_FillAmount";

    public float fullFillThreshold = 1f;
    public float fillSpeed = 1f;
    public float fillTimePerHit = 0.5f;
    public float fillAmount;
    public bool fullyFilled;
    public AudioSource? aud;
    public Bounds meshBounds;
    public MeshRenderer? rend;
    public Collider? col;
    public GameObject? vudavIngestParticle;
    public float heartBeatCooldown;
    public MorvanticEvent? onFullyFilled;
    public readonly List<int> eids = [];
    public readonly List<float> eidCooldowns = [];
    public readonly List<float> eidAmounts = [];
    public int updatePhase;
    readonly MaterialPropertyBlock propBlock = new();

    protected override void Start()
    {
        updatePhase = InstanceId & 1;
        aud = GetComponent<AudioSource>();
        rend = GetComponent<MeshRenderer>();
        col = GetComponent<Collider>();
        if (rend.Exists() && rend.mesh is { } mesh) meshBounds = mesh.bounds;
        propBlock.SetFloat(FillAmountId, fillAmount);
        ApplyMeshShape();
    }

    void ApplyMeshShape()
    {
        var size = meshBounds.Size;
        var centre = meshBounds.center;
        propBlock.SetVector(MeshScaleId, new Vector4(size.X, size.Y, size.Z, 0f));
        propBlock.SetVector(MeshCenterId, new Vector4(centre.X, centre.Y, centre.Z, 0f));
        Apply();
    }

    void Apply()
    {
        if (rend.Exists()) rend.SetPropertyBlock(propBlock);
    }

    protected override void Update()
    {
        if ((Time.FrameCount + updatePhase) % UpdateInterval != 0) return;
        var dt = Time.DeltaTime * UpdateInterval;
        if (fillAmount > 0f && !fullyFilled)
        {
            heartBeatCooldown = MathX.MoveTowards(heartBeatCooldown, 0f, dt * MathF.Max(0.25f, fillAmount * 3f));
            if (heartBeatCooldown == 0f)
            {
                if (aud.Exists())
                {
                    aud.pitch = MathX.Lerp(1f, 1.5f, fillAmount);
                    aud.Play();
                }
                heartBeatCooldown = 1f;
            }
        }
        for (var i = eids.Count - 1; i >= 0; i--)
        {
            eidCooldowns[i] = MathX.MoveTowards(eidCooldowns[i], 0f, dt);
            if (eidCooldowns[i] > 0f) continue;
            eids.RemoveAt(i);
            eidCooldowns.RemoveAt(i);
            eidAmounts.RemoveAt(i);
        }
    }

    /// <summary>A portion of blood from <paramref name="position"/>; <paramref name="eidID"/> 0 credits no enemy.</summary>
    public void FillVudavSlider(float amount, Vector3 position, int eidID)
    {
        if (fullyFilled) return;
        var record = eidID != 0 ? eids.IndexOf(eidID) : -1;
        if (record >= 0 && amount <= eidAmounts[record]) return;
        if (vudavIngestParticle is not null) Ingest(amount, position);
        var portion = amount;
        if (record >= 0)
        {
            portion = amount - eidAmounts[record];
            eidAmounts[record] = amount;
            eidCooldowns[record] = RecordSeconds;
        }
        else if (eidID != 0)
        {
            eids.Add(eidID);
            eidCooldowns.Add(RecordSeconds);
            eidAmounts.Add(amount);
        }
        StartRoutine(Fill(portion));
    }

    // The drops fly from where the blood came toward the vessel, more and livelier for a bigger portion.
    void Ingest(float amount, Vector3 position)
    {
        var at = Transform.Position with { Y = position.Y };
        var stream = Obj.Instantiate(vudavIngestParticle!, at, MathX.LookRotation(position - at));
        var e = amount / 50f;
        if (stream.GetComponentInChildren<ParticleSystem>() is { bursts.Count: > 0 } ps)
        {
            var first = ps.bursts[0];
            ps.bursts[0] = first with { count = new FloatRange(MathF.Max(3f, e * first.count.min), MathF.Max(3f, e * first.count.max)) };
        }
        if (stream.GetComponentInChildren<AudioSource>() is { } sound)
        {
            sound.pitch = MathX.Lerp(3f, 2f, e);
            sound.volume = MathX.Lerp(0.5f, 1f, e);
        }
    }

    public void InstaFill() => FillVudavSlider(InstaFillAmount, Transform.Position, 0);

    IEnumerator<Wait?> Fill(float portion)
    {
        ApplyMeshShape();
        var t = 0f;
        var start = fillAmount;
        var a = portion * fillSpeed;
        while (true)
        {
            // The last frame lands on the whole portion, so that no portion is cut short by a frame's rounding.
            var last = t >= fillTimePerHit;
            RiseTo(MathX.Lerp(start, start + a * 0.01f, last ? 1f : t / fillTimePerHit));
            t += Time.DeltaTime;
            if (fillAmount >= fullFillThreshold)
            {
                FullyFilled();
                yield break;
            }
            if (last) yield break;
            yield return Wait.Frame;
        }
    }

    // Overlapping portions each lift the level to their own target; none lowers it.
    void RiseTo(float target)
    {
        fillAmount = Math.Clamp(fillAmount + MathF.Max(0f, target - fillAmount), 0f, 1f);
        propBlock.SetFloat(FillAmountId, fillAmount);
        Apply();
    }

    public void FullyFilled()
    {
        if (fullyFilled) return;
        fullyFilled = true;
        fillAmount = 1f;
        onFullyFilled?.Invoke();
        CameraController.Instance?.CameraShake(1f);
        propBlock.SetFloat(FillAmountId, 1f);
        Apply();
    }
}
