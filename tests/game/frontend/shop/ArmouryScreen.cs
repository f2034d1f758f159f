namespace Morvantic.Tests;

/// <summary>The elements of the armoury in a level's first room, found as a player reads them.</summary>
static class ArmouryScreen
{
    /// <summary>An element by its name, or by its row's name and its own: "TWIRLER/Buy".</summary>
    public static UIRect Element(Playtest game, string path)
    {
        var names = path.Split('/');
        var at = game.Find<ShopZone>(ShopScreen.ObjectName).GetComponentsInChildren<UIRect>(includeInactive: true).First(r => r.GameObject.name == names[0]).Transform;
        foreach (var name in names.Skip(1))
            at = Enumerable.Range(0, at.ChildCount).Select(at.GetChild).First(c => c.GameObject.name == name);
        return at.GetComponent<UIRect>()!;
    }
}
