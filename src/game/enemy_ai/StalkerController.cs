namespace Morvantic;

/// <summary>
/// Which enemies the scene's Stalkers have claimed, so that they spread over different ones. An enemy may be
/// listed more than once; each release takes one entry out.
/// </summary>
public sealed class StalkerController : MonoSingleton<StalkerController>
{
    public readonly List<Transform> targets = [];

    public bool CheckIfTargetTaken(Transform target) => targets.Contains(target);
}
