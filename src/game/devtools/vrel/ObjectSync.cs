using vrel.Messages;

namespace vrel;

/// <summary>
/// While the server has scene sync on, walks the recorded objects a batch a frame and tells the server of
/// each that the game has destroyed.
/// </summary>
public sealed class ObjectSync : Behaviour
{
    public const int ItemsPerTick = 64;

    bool _sceneSync;
    bool _selectedSync;
    int _gameObjectSyncIndex;

    protected override void Update()
    {
        if (VrelClient.SceneSync != _sceneSync)
        {
            _sceneSync = VrelClient.SceneSync;
            if (_sceneSync)
            {
                Morvantic.Engine.Log.Info("Scene sync enabled");
                _gameObjectSyncIndex = 0;
                StartRoutine(SyncScene());
                VrelClient.SendMessage(new Messages.Scene(World.Require().Scenes.Active, detailed: false));
            }
        }
        if (VrelClient.SelectedSync != _selectedSync) _selectedSync = VrelClient.SelectedSync;
    }

    IEnumerator<Wait?> SyncScene()
    {
        if (VrelClient.Instance is not { sessionStore: { } store }) yield break;
        var snapshot = new List<int>(store.gameObjects.Keys);
        while (_sceneSync)
        {
            for (var checkedCount = 0; checkedCount < ItemsPerTick && snapshot.Count > 0; checkedCount++)
            {
                var id = snapshot[_gameObjectSyncIndex];
                if (store.gameObjects.TryGetValue(id, out var go) && !go.Exists())
                {
                    VrelClient.SendMessage(new DestroyObject { instanceId = id });
                    store.gameObjects.Remove(id);
                }
                _gameObjectSyncIndex++;
                if (_gameObjectSyncIndex < snapshot.Count) continue;
                _gameObjectSyncIndex = 0;
                break;
            }
            yield return Wait.Frame;
        }
    }
}
