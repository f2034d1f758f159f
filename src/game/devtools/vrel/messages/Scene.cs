namespace vrel.Messages;

/// <summary>A loaded scene with its root objects, or a scene that went away.</summary>
public sealed class Scene : ISend
{
    public string? name;
    public string? path;
    public bool isActive;
    public bool dropped;
    public SceneObject[]? rootObjects;

    public Scene(Morvantic.Engine.Scene scene, bool detailed)
    {
        (name, path, isActive, dropped) = (scene.Name, scene.Name, true, false);
        var roots = new SceneObject[scene.Roots.Count];
        for (var i = 0; i < roots.Length; i++) roots[i] = detailed ? new DetailedSceneObject(scene.Roots[i]) : new SceneObject(scene.Roots[i]);
        rootObjects = roots;
    }

    /// <summary>The record of a dropped scene: its path alone.</summary>
    public Scene(string path) => (this.path, dropped) = (path, true);
}
