namespace Morvantic;

/// <summary>A switch that a piercing beam of the right attribute sets off, shortly after the hit.</summary>
public sealed class AttributeChecker : Behaviour
{
    public HitterAttribute targetAttribute;
    public GameObject? toActivate;

    public void DelayedActivate(float time) => After(time, Activate);

    public void Activate()
    {
        if (toActivate.Exists()) toActivate.SetActive(true);
        GameObject.SetActive(false);
    }
}
