namespace Morvantic;

/// <summary>Mirrors the whole view model for players who hold their weapons on the left.</summary>
public sealed class ViewModelFlip : Behaviour
{
    const int LeftHoldPosition = 2;

    protected override void Start()
    {
        if (PrefsManager.Required.GetInt(ConfigProperties.WeaponHoldPosition) == LeftHoldPosition) Left();
        else Right();
    }

    public void Left() => Transform.LocalScale = new Vector3(-1f, 1f, 1f);

    public void Right() => Transform.LocalScale = Vector3.One;
}
