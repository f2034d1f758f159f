namespace Morvantic;

/// <summary>Holds the main options' controls across scene loads; nothing reads them through it.</summary>
public sealed class MasterOptions : Behaviour
{
    public Slider? mouseSensitivity;
    public Toggle? enemySimplifier;
    public Slider? enemySimplifierDistance;
    public Slider? maxGore;
    public Slider? bloodstainChance;
    public Slider? musicVolume;
    public Slider? masterVolume;

    protected override void Start() => Obj.KeepAcrossLoads(GameObject);
}
