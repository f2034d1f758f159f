namespace Morvantic.Content;

/// <summary>
/// The robot boss's way out of a fight: the point it runs for once knocked out and leaps up past, and what it
/// leaves behind there. Every arena that places the robot gives it these, so that it leaves the same way.
/// </summary>
public static class RobotKit
{
    /// <summary>How long the flare burns before the robot is taken out of the scene.</summary>
    public const float FlareSeconds = 1.5f;

    public const string EscapeTargetName = "Robot escape target";

    /// <summary>
    /// Gives <paramref name="boss"/> its escape target at <paramref name="target"/> (world space) and the
    /// "V2 Escaped" flare it leaves where it climbs out of sight, both under <paramref name="holder"/>. The flare
    /// counts the robot as a kill, since a player who knocks it out has beaten it, and a moment later takes the
    /// robot out of the scene. Returns the flare, for the arena to hang what follows the escape on it.
    /// </summary>
    public static GameObject Escape(GameObject boss, Transform holder, Vector3 target)
    {
        var v2 = boss.GetComponent<V2>() ?? throw new ArgumentException("not the robot", nameof(boss));
        var exit = new GameObject(EscapeTargetName);
        exit.Transform.SetParent(holder, worldPositionStays: false);
        exit.Transform.Position = target;
        v2.escapeTarget = exit.Transform;

        var left = new GameObject(EnemyTemplates.RobotEscaped);
        left.SetActive(false);
        left.Transform.SetParent(holder, worldPositionStays: false);
        var gone = left.AddComponent<ObjectActivator>();
        gone.delay = FlareSeconds;
        gone.events.toDisActivateObjects = [boss];
        left.AddComponent<AddKill>();
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.RobotDodge), left.Transform, worldPositionStays: false);
        v2.spawnOnDeath = left;
        return left;
    }
}
