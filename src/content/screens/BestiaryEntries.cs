/*
 * Holds the bestiary's words and display settings as a fixed table, one Entry per enemy.
 * BestiaryScreen turns each entry into a SpawnableObject the first time its Enemies database is
 * read, and keeps the result, so a later change to All does not reach the terminal. The table's
 * order is the order of that database. Nothing here builds a model: an entry only carries the
 * template and scale that the screen hands to PreviewModel.Of when a preview is made.
 */
namespace Morvantic.Content;

/// <summary>What the bestiary says of every enemy in the game, and how its model stands on the page.</summary>
public static class BestiaryEntries
{
    /// <summary>
    /// The four strings in the middle are told apart by position alone, so swapping two of them
    /// still compiles and puts the words in the wrong place. BestiaryScreen copies name to
    /// objectName, type to type, data to description and strategy to strategy. The template picks
    /// the preview model while enemy becomes enemyType, so both have to mean the same enemy, or the
    /// text would stand beside another one's model.
    /// </summary>
    public sealed record Entry(string template, EnemyType enemy, string name, string type, string data, string strategy, Color colour, float scale);

    /// <summary>
    /// One colour for each kind, chosen by the last word of an entry's type and not by its rank:
    /// "LESSER MACHINE" and "GREATER MACHINE" both take MachineColour. These four must stay above
    /// All, because static fields are set in the order they are written and an entry made earlier
    /// would copy an unset colour.
    /// </summary>
    static readonly Color HuskColour = new(0.55f, 0.2f, 0.15f);
    static readonly Color MachineColour = new(0.2f, 0.35f, 0.55f);
    static readonly Color DivineColour = new(0.75f, 0.65f, 0.25f);
    static readonly Color DemonColour = new(0.45f, 0.15f, 0.45f);

    /// <summary>
    /// A new enemy needs only an entry here, placed where it should come in the database. Scale
    /// fits the model to the preview and runs from 0.45 for the Virazore to 1.1 for the Schism and
    /// the Soldier. Keep the texts about this long: the page's text label is 590 by 700 units and
    /// shrinks its type no further than ScreenTheme.SmallSize.
    /// </summary>
    public static readonly Entry[] All =
    [
        new(EnemyTemplates.Filth, EnemyType.Filth, "FILTH", "LESSER HUSK",
            "What is left of a body once the mind has gone out of it. It remembers hunger and nothing else, and it runs toward the nearest warm thing with its jaw open.",
            "One clean shot to the head. In a crowd, let them bunch up and end them with something that spreads.", HuskColour, 1f),
        new(EnemyTemplates.Stray, EnemyType.Stray, "STRAY", "LESSER HUSK",
            "A husk that learned to keep its distance. It tears loose whatever burns inside it and throws it in a slow, glowing arc.",
            "Its throws are slow: step aside and close in. A punch sends its orb straight back at it.", HuskColour, 1f),
        new(EnemyTemplates.Schism, EnemyType.Schism, "SCHISM", "LESSER HUSK",
            "Two husks that grew into one, with a long arm that fires beams of bile. It swings the beam side to side.",
            "Jump the sweep or slide under it. Go in close: it is slow to turn.", HuskColour, 1.1f),
        new(EnemyTemplates.Soldier, EnemyType.Soldier, "SOLDIER", "LESSER HUSK",
            "A husk still in its armour, still holding its rifle, still taking cover the way it was drilled to.",
            "It shields itself from the front while it aims. Flank it, or wait for the shot and answer it.", HuskColour, 1.1f),
        new(EnemyTemplates.Drone, EnemyType.Drone, "DRONE", "LESSER MACHINE",
            "A flying eye with guns under it, built to watch corridors. When it breaks it dives at whatever broke it.",
            "Keep moving sideways and it misses. When it falls burning, it is a missile: punch it into its friends.", MachineColour, 0.9f),
        new(EnemyTemplates.Streetcleaner, EnemyType.Streetcleaner, "STREETCLEANER", "LESSER MACHINE",
            "A street-clearing machine with a fuel tank on its back and a flame hose for an arm. It sees shots coming and hops out of their way, and bats grenades back at whoever threw them.",
            "Keep out of the last few steps before it: that is all its flame can reach. One revolver shot to the tank on its back ends it.", MachineColour, 0.9f),
        new(EnemyTemplates.Virtue, EnemyType.Virtue, "VIRTUE", "LESSER DIVINE",
            "A floating sigil that calls down pillars of light on whoever it watches. It fears nothing and has no face to show it.",
            "Its light falls where you stood: never stand still under it. Shoot it out of the air between strikes.", DivineColour, 0.9f),
        new(EnemyTemplates.Mindflayer, EnemyType.Mindflayer, "MINDFLAYER", "GREATER MACHINE",
            "A faceless thing that hangs in the air under a crown of tentacles. It looses orbs that follow you from every tentacle at once, drags a beam across where you are going, and is never where you last saw it.",
            "Its beam aims ahead of you: double back through it. Wound it and it vanishes, so hit it hard once rather than often; its swing can be parried.", MachineColour, 0.7f),
        new(EnemyTemplates.Idol, EnemyType.Idol, "IDOL", "LESSER DIVINE",
            "A carved figure in a gilt cage that holds its halo over the worst thing in the room. Whatever its beam touches cannot be hurt.",
            "Bullets mean nothing to it. Walk into the cage and break it by hand, or come down on it from above.", DivineColour, 0.7f),
        new(EnemyTemplates.MaliciousFace, EnemyType.MaliciousFace, "MALICIOUS FACE", "GREATER DEMON",
            "A great stone head that hangs in the air, spits bursts of fire and, given time, a beam that melts walls.",
            "It stops to charge its beam: that is the time to hit it. Its crown cracks first, and its shots can be parried.", DemonColour, 0.6f),
        new(EnemyTemplates.Swordsmachine, EnemyType.Swordsmachine, "SWORDSMACHINE", "GREATER MACHINE",
            "A war machine with a blade for an arm and a shotgun for the other. It throws the blade when it cannot reach you.",
            "The thrown blade comes back: keep away from its path. Break its guard with a heavy blow, then fire everything.", MachineColour, 0.8f),
        new(EnemyTemplates.Virazore, EnemyType.Virazore, "VIRAZORE", "GREATER DEMON",
            "A brute the size of a gate that stomps shockwaves across the floor and hurls orbs that follow you through the air.",
            "Jump each shockwave. Its orbs can be punched back; two of them together means never stopping.", DemonColour, 0.45f),
    ];
}
