namespace Morvantic.Content;

/// <summary>The words over the death fade: what happened, and how to get back in.</summary>
public static class DeathScreen
{
    public const string Died = "YOU DIED";
    public const string Hint = "PRESS <color=#FF3020>R</color> OR <color=#FF3020>FIRE</color> TO RESPAWN";

    /// <summary>Letters the red bar that fades in once the player has died.</summary>
    public static void Dress(GameObject youDied)
    {
        ScreenKit.Text(youDied, "Words", Died, 110f, new Vector2(0.5f, 0.5f), new Vector2(900f, 140f), alignment: 0.5f, color: Color.Black);
        ScreenKit.Text(youDied, "Hint", Hint, ScreenTheme.BodySize, new Vector2(0.5f, 0f), new Vector2(900f, 50f), new Vector2(0f, -70f), 0.5f);
    }
}
