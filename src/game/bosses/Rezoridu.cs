namespace Morvantic;

/// <summary>The boss who swings and throws the boulder.</summary>
// TODO: the whole boss; its boulder already tells it when it is parried, stops its swing and knocks it down.
public sealed class Rezoridu : Behaviour
{
    /// <summary>The boulder came back off the player's fist.</summary>
    public void GotParried() { }

    /// <summary>The boulder broke: the swing ends and the ball is let go.</summary>
    public void SwingStop() { }

    /// <summary>The boulder struck the boss at a point.</summary>
    public void Knockdown(Vector3 at) { }
}
