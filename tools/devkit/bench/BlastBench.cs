namespace Morvantic.Devkit;

/// <summary>
/// A chain of blasts: a grid of 36 red barrels among 20 husks in a pen, set off from one corner so that each
/// blast breaks its neighbours. Frames are timed from the first blast to the last fire-out, without drawing.
/// </summary>
sealed class BlastBench : IBench
{
    const int Side = 6;
    const float Spacing = 4f;
    const int Husks = 20;
    const int Frames = 150;

    public string Prefix => "blast";

    public IEnumerable<(string name, double value)> Run()
    {
        GameContent.Register();
        Log.consoleLevel = LogLevel.Exception;
        using var world = new World();
        var pen = new HuskPen(80f);
        world.Run(0.1f);
        var barrels = new List<Breakable>();
        for (var x = 0; x < Side; x++)
            for (var z = 0; z < Side; z++)
            {
                var at = new Vector3((x - Side / 2f) * Spacing, 1.6f, 12f + z * Spacing);
                barrels.Add(Obj.Instantiate(TemplateCatalog.Get(WorldPieceTemplates.Barrel), at, Quaternion.Identity).GetComponent<Breakable>()!);
            }
        for (var i = 0; i < Husks; i++) pen.Spawn(EnemyTemplates.Filth, 8f + i);
        world.Run(0.5f);
        barrels[0].Break();
        var (frameUs, bytes) = FrameTimer.PerFrame(world, 0, Frames);
        yield return ("blast.chain_frame_us", frameUs);
        yield return ("blast.chain_bytes_per_frame", bytes);
        yield return ("blast.chain_barrels_left", barrels.Count(b => b.Exists()));
    }
}
