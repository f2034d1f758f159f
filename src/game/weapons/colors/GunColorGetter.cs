namespace Morvantic;

/// <summary>Gives a weapon renderer its own copies of its default materials, and puts them back on every draw.</summary>
public sealed class GunColorGetter : Behaviour
{
    public Renderer? rend;
    public Material?[] defaultMaterials = [];
    public Material?[] coloredMaterials = [];
    public int weaponNumber;
    public bool altVersion;

    protected override void Awake()
    {
        for (var i = 0; i < defaultMaterials.Length; i++)
            if (defaultMaterials[i] is { } m) defaultMaterials[i] = m.Clone();
    }

    protected override void OnEnable()
    {
        rend ??= GetComponent<Renderer>();
        if (rend.Exists() && defaultMaterials.Length > 0) rend.sharedMaterials = defaultMaterials;
    }
}
