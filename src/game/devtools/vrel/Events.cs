namespace vrel;

/// <summary>Tells the server of scenes that load (while scene sync is on) and of every scene that goes away.</summary>
public sealed class Events
{
    SceneManager? scenes;

    public void Register()
    {
        scenes = World.Require().Scenes;
        scenes.Loaded += Loaded;
        scenes.Unloaded += Unloaded;
    }

    /// <summary>Reports the active scene as dropped, then stops listening.</summary>
    public void Unregister()
    {
        if (scenes is null) return;
        Unloaded(scenes.Active);
        scenes.Loaded -= Loaded;
        scenes.Unloaded -= Unloaded;
        scenes = null;
    }

    static void Loaded(Morvantic.Engine.Scene scene)
    {
        if (VrelClient.SceneSync) VrelClient.SendMessage(new Messages.Scene(scene, detailed: false));
    }

    static void Unloaded(Morvantic.Engine.Scene scene) => VrelClient.SendMessage(new Messages.Scene(scene.Name));
}
