namespace Morvantic.Content;

/// <summary>The head a rig wears: each kind reads apart by its head's outline before anything else.</summary>
public enum HeadKind
{
    /// <summary>A bald, long-jawed skull with a gaping mouth.</summary>
    Skull,

    /// <summary>A skull under a pointed hood.</summary>
    Hood,

    /// <summary>A tall, narrow crowned skull.</summary>
    Crown,

    /// <summary>A round helmet with a visor slit.</summary>
    Helmet,

    /// <summary>A heavy brow under two great swept-back horns.</summary>
    Horned,

    /// <summary>A narrow wedge of a machine head with a single glowing slit.</summary>
    Visor,

    /// <summary>A smooth, faceless egg with a hairline seam of light where a face would be.</summary>
    Blank,
}

/// <summary>
/// A description of one humanoid enemy: proportions, posture, colours and the pieces it carries. The rig
/// kit turns it into a jointed, hit-zoned model; a new enemy is mostly a new description.
/// </summary>
public sealed record RigLook
{
    public required string name;

    /// <summary>
    /// What the figure is painted in: its skin and what it wears, the bone of its claws, horns and crown, and
    /// the metal of its helmet, plates, shield and cannon.
    /// </summary>
    public required FigureSheet paint;
    public Color glow = Color.Hex(0xFF3020);
    public HeadKind head = HeadKind.Skull;

    /// <summary>From the hips to the crown, in units; the player's eye is at about 2.</summary>
    public float height = 2f;
    public float shoulders = 0.42f;
    public float bulk = 1f;

    /// <summary>Arm length as a share of the height; long arms make the melee husks loom.</summary>
    public float arms = 0.42f;

    /// <summary>How thick the arms and legs are against the body; heavy kinds have limbs like pillars.</summary>
    public float limbs = 1f;

    /// <summary>
    /// How full the flesh of the limbs and torso is drawn about their hit boxes, which stay as they are: the
    /// husks' dead flesh hangs heavy on their bones, a machine's casing is cut to its frame.
    /// </summary>
    public float fill = 1f;

    /// <summary>Degrees the chest leans forward at rest.</summary>
    public float hunch;

    /// <summary>Claws on the hands, for the ones that tear.</summary>
    public bool claws;

    /// <summary>A heavy cannon for a right forearm, for the ones that shoot.</summary>
    public bool cannon;

    /// <summary>A shield on the left forearm.</summary>
    public bool shield;

    /// <summary>Shoulder plates, for armoured kinds.</summary>
    public bool pauldrons;

    /// <summary>
    /// Built as a jointed display figure: round limbs of even thickness turning on balls at the shoulders,
    /// elbows, hips and knees, a sculpted shell of a torso on a ball at the waist, and mitten hands.
    /// </summary>
    public bool jointed;

    /// <summary>Rags hanging from the hips and torn sleeves, for the husks; machines and statues go without.</summary>
    public bool rags;

    /// <summary>The colour of its skin, which is also its flat colour when enemies are simplified.</summary>
    public Color Skin => Color.Hex(paint.skin.colour);
}
