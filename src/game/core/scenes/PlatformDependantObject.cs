namespace Morvantic;

/// <summary>A scene object that removes itself in the release build of an outside launch mode.</summary>
public sealed class PlatformDependantObject : Behaviour
{
    public const string LaunchModeVariable = "QUENDRAL_LAUNCH_MODE";
    public const string ReleaseLaunchMode = "RELEASE";

    public bool requiresSteam;
    public bool requiresDiscord;
    public bool requiresFileSystemAccess;
    public bool hideInQuendralRelease;
    public MorvanticEvent onDestroy = new();

    protected override void Awake()
    {
        if (!hideInQuendralRelease || Environment.GetEnvironmentVariable(LaunchModeVariable) != ReleaseLaunchMode) return;
        onDestroy.Invoke();
        Obj.Destroy(GameObject);
    }
}
