namespace Morvantic;

/// <summary>Leaves a copy of its footstep where it stands, as an animation event asks.</summary>
public sealed class Footsteps : Behaviour
{
    public GameObject? footstep;

    public void Footstep()
    {
        if (footstep is not null) Obj.Instantiate(footstep, Transform.Position, Transform.Rotation);
    }
}
