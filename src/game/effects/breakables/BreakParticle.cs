namespace Morvantic;

/// <summary>Leaves an effect behind where its object is destroyed while in play.</summary>
public sealed class BreakParticle : Behaviour
{
    public GameObject? particle;

    protected override void OnDestroy()
    {
        if (particle is null || !GameObject.ActiveInHierarchy || GameObject.Scene is not { IsLoaded: true }) return;
        Obj.Instantiate(particle, Transform.Position, Transform.Rotation);
    }
}
