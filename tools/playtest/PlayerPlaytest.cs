using System.Runtime.CompilerServices;

namespace Morvantic.Playtesting;

/// <summary>Plays the player body through its real keys, at any frame rate.</summary>
public static class PlayerPlaytest
{
    static readonly ConditionalWeakTable<Playtest, SimulatedInput> Inputs = [];

    static SimulatedInput Input(Playtest game) => Inputs.GetValue(game, static _ => new SimulatedInput("Player"));

    public static NewMovement Player(this Playtest game) => NewMovement.Instance ?? throw new InvalidOperationException("There is no player body.");

    public static Playtest Hold(this Playtest game, Key key)
    {
        Input(game).Press(key);
        return game;
    }

    public static Playtest Release(this Playtest game, Key key)
    {
        Input(game).Release(key);
        return game;
    }

    /// <summary>A press and release that land in the next frame.</summary>
    public static Playtest Tap(this Playtest game, Key key)
    {
        Input(game).Tap(key);
        return game;
    }

    /// <summary>Plays for some game seconds at a chosen frame rate; fails at once on a logged exception.</summary>
    public static Playtest RunAt(this Playtest game, float seconds, float fps)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds * fps));
        for (var i = 0; i < frames; i++)
        {
            game.World.Frame(1f / fps);
            if (game.Faults.Count > 0) throw new InvalidOperationException($"The game logged: {game.Faults[0].message}", game.Faults[0].exception);
        }
        return game;
    }

    /// <summary>Plays frames until a condition holds, at most some seconds; true when it did.</summary>
    public static bool RunUntil(this Playtest game, Func<bool> condition, float seconds, float fps = 60f)
    {
        var frames = (int)MathF.Round(seconds * fps);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            game.RunAt(1f / fps, fps);
        }
        return condition();
    }
}
