namespace Morvantic;

/// <summary>A lamp that goes out with a sound when the player walks in, and sets another lamp's strength.</summary>
public sealed class LightOff : Behaviour
{
    public GameObject? otherLamp;
    public float oLIntensity;

    Light? lit;
    List<AudioSource> aud = [];
    Light? otherLight;

    protected override void Awake()
    {
        lit = GetComponentInChildren<Light>();
        aud = GetComponentsInChildren<AudioSource>();
        otherLight = otherLamp.Exists() ? otherLamp.GetComponent<Light>() : null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        foreach (var source in aud) source.Play();
        if (lit.Exists()) lit.Enabled = false;
        if (otherLight.Exists()) otherLight.intensity = oLIntensity;
    }
}
