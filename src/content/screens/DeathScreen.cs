namespace Morvantic.Content;

/// <summary>The words over the death fade that tell how to get back in.</summary>
public static class DeathScreen
{
    public const string Hint = "PRESS <color=#FF3020>R</color> OR <color=#FF3020>FIRE</color> TO RESPAWN";

    /// <summary>Puts the way back in under the words that fade in once the player has died.</summary>
    public static void Dress(GameObject youDied) =>
        ScreenKit.Text(youDied, "Hint", Hint, ScreenTheme.BodySize, new Vector2(0.5f, 0f), new Vector2(900f, 50f), new Vector2(0f, -40f), 0.5f);
}
