namespace Morvantic.Content;

public sealed partial class Room
{
    /// <summary>An anchor for the grappling hook, floating at a room-local point; a sling-shot one lets the player fly on.</summary>
    public Room HookPoint(Vector3 at, bool slingShot = false)
    {
        var template = TemplateCatalog.Get(slingShot ? HookPointTemplates.Sling : HookPointTemplates.Anchor);
        var point = Obj.Instantiate(template, World(at), Quaternion.Identity, root.Transform);
        point.name = slingShot ? "Sling hook point" : "Hook point";
        return this;
    }
}
