namespace Morvantic.Content;

/// <summary>The words over the death fade that tell how to get back in, with a parting remark.</summary>
public static class DeathScreen
{
    public const string Hint = "PRESS <color=#FF3020>R</color> OR <color=#FF3020>FIRE</color> TO RESPAWN";

    /// <summary>One of these, picked when the player first falls in a level, stands over the way back in.</summary>
    public static readonly string[] Remarks =
    [
        "KEEP MOVING. A STILL TARGET IS A DEAD ONE.",
        "BLOOD HEALS. GET CLOSER.",
        "THE FLOOR IS NOT YOUR FRIEND. THE AIR IS.",
        "A PARRIED SHOT HITS HARDER THAN YOURS.",
        "SLIDE FIRST. THINK LATER.",
        "THEY WERE WAITING FOR YOU. DO IT AGAIN.",
    ];

    /// <summary>Puts the remark and the way back in under the words that fade in once the player has died.</summary>
    public static void Dress(GameObject youDied)
    {
        var remark = ScreenKit.Text(youDied, "Remark", "", ScreenTheme.BodySize, new Vector2(0.5f, 0f), new Vector2(1100f, 50f), new Vector2(0f, -80f), 0.5f);
        remark.GameObject.AddComponent<RandomTextString>().strings = Remarks;
        ScreenKit.Text(youDied, "Hint", Hint, ScreenTheme.BodySize, new Vector2(0.5f, 0f), new Vector2(900f, 50f), new Vector2(0f, -40f), 0.5f);
    }
}
