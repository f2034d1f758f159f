namespace Morvantic.Content;

public static partial class Level0_4
{
    /// <summary>The loose scrap crates on the works' galleries, works-local, resting on the gallery floor.</summary>
    public static readonly Vector3[] ScrapCrates = [new(25f, WorksLedge, 2f), new(-25f, WorksLedge, 2f), new(26f, WorksLedge, 16f), new(-26f, WorksLedge, -16f)];

    /// <summary>Where the molten scrap stands in the works' crucible, works-local, and how wide it is.</summary>
    public static readonly Vector3 MeltAt = new(0f, 18f, 6f);
    const float MeltWidth = 15f;

    /// <summary>
    /// The works' loose scrap: crates on the galleries that a blast or a shove sends over the edge, to burst on
    /// the floor below, and the crucible's melt, in which whatever breakable lands goes to pieces.
    /// </summary>
    static void Scrap(Room works)
    {
        foreach (var at in ScrapCrates)
            Obj.Instantiate(TemplateCatalog.Get(WorldPieceTemplates.ScrapCrate), works.World(at + new Vector3(0f, 1.25f, 0f)), MathX.Euler(0f, at.Z * 9f, 0f), works.root.Transform)
                .name = WorldPieceTemplates.ScrapCrate;
        var melt = KitObjects.Trigger(works.root.Transform, "Melt", MeltAt + new Vector3(0f, 1f, 0f), new Vector3(MeltWidth, 2f, MeltWidth));
        melt.AddComponent<BreakZone>().countsAsPrecise = true;
        // A wrecking ball fallen off its chain in the south-west corner; a shot or a shove sets it rumbling.
        AmbienceKit.Rolling(works, WreckingBallName, WreckingBallAt, 2.2f, 400f, ArmModel.Metal);
    }

    public const string WreckingBallName = "Wrecking ball";
    public static readonly Vector3 WreckingBallAt = new(-20f, 2.2f, -26f);
}
