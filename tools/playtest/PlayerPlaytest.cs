namespace Morvantic.Playtesting;

/// <summary>Plays the player body at any frame rate, for tests that must hold whatever the rate.</summary>
public static class PlayerPlaytest
{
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

    /// <summary>A key pressed and released within one frame at the given rate.</summary>
    public static Playtest TapAt(this Playtest game, Key key, float fps) => game.KeyDown(key).RunAt(1f / fps, fps).KeyUp(key);

    /// <summary>Plays frames until a condition holds, at most some seconds; true when it did.</summary>
    public static bool RunUntil(this Playtest game, Func<bool> condition, float seconds, float fps = 60f)
    {
        for (var i = 0; i < (int)MathF.Round(seconds * fps) && !condition(); i++) game.RunAt(1f / fps, fps);
        return condition();
    }
}
