namespace Morvantic.Content;

public static partial class Level0_5
{
    public const string BookHintName = "Narthex book hint";

    /// <summary>How strongly the court's open sky is dithered while the player is under it.</summary>
    public const float CourtDithering = 0.35f;

    /// <summary>
    /// The narthex's hint to read the book is for a player who has not yet killed a Virazore; one who has knows
    /// what the book says. Stepping into the court lays the dusk's dithering over the view.
    /// </summary>
    static void CourtWays(Room narthex, HudMessage bookHint, Room court)
    {
        bookHint.GameObject.name = BookHintName;
        var veteran = KitObjects.Child(narthex.root.Transform, "Pair met before", Vector3.Zero).AddComponent<BestiaryCheck>();
        (veteran.enemy, veteran.killRequired) = (EnemyType.Virazore, true);
        veteran.onEnemyUnlocked = new MorvanticEvent { toDisActivateObjects = [bookHint.GameObject] };

        var dusk = KitObjects.Trigger(court.root.Transform, "Dusk", new Vector3(0f, court.size.Y / 2f, 0f), court.size - new Vector3(4f, 0f, 4f));
        dusk.Layer = Layers.PlayerZone;
        var scheme = dusk.AddComponent<ColorSchemeSetter>();
        (scheme.replaceDitherUserSetting, scheme.ditheringAmount, scheme.applyOnPlayerTriggerEnter) = (true, CourtDithering, true);
    }
}
