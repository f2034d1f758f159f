namespace Morvantic.Content;

public sealed partial class Room
{
    /// <summary>A secret orb floating at a room-local point; a red one overcharges the player.</summary>
    public Room Secret(Vector3 at, bool red = false)
    {
        var orb = Obj.Instantiate(TemplateCatalog.Get(red ? SecretTemplates.RedOrb : SecretTemplates.BlueOrb), World(at), Quaternion.Identity, root.Transform);
        orb.name = red ? "Red secret" : "Secret";
        return this;
    }
}
