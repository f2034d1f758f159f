namespace Morvantic.Content;

public static partial class Level2_2
{
    /// <summary>Room-local: the model of the Crown Mast on the plan table, behind the player's start.</summary>
    static readonly Vector3 ModelAt = new(0f, 1.6f, -8f);
    const float ModelScale = 0.09f;

    /// <summary>
    /// The control room: the works' nerve centre, dead since the storm came in. Two banks of desks under rows of
    /// amber dials face the way on; behind them, on the plan table, a model of the Crown Mast stands with its crown
    /// still lit. Left of the door a tall window looks out on the storm, its bars lit by every flash.
    /// </summary>
    static Room Entry(Level level)
    {
        var control = level.FirstRoom("Control room", ControlSize, Side.North, out _, Works);
        control.Roof().Beams(6f);
        var back = -ControlSize.Z / 2f;
        // Two banks of desks, a walkway between them to the door, each with its sloping board of lit dials.
        foreach (var x in (ReadOnlySpan<float>)[-6.5f, 6.5f])
        {
            control.Solid(new Vector3(x, 0.6f, 2f), new Vector3(7f, 1.2f, 2.2f), ThemeSlot.Trim, Tags.Floor, "Desk")
                .Shape(ThemeSlot.Dark, m => m.Ramp(new Vector3(7f, 0.8f, 1.6f), MeshBuilder.At(new Vector3(x, 1.6f, 2.2f))));
            for (var k = 0; k < 5; k++)
                control.Detail(new Vector3(x - 2.8f + k * 1.4f, 1.75f, 2.1f), new Vector3(0.7f, 0.3f, 0.5f), ThemeSlot.Glow);
        }
        // The gauge wall behind the start: a row of round dials over a run of switches, most dark.
        for (var k = 0; k < 7; k++)
        {
            var x = -9f + k * 3f;
            control.Shape(k % 3 == 1 ? ThemeSlot.Glow : ThemeSlot.Dark, m => m.Cylinder(1f, 0.2f, 12, at: MeshBuilder.At(new Vector3(x, 8.5f, back + 0.25f), MathX.Euler(90f, 0f, 0f))))
                .Detail(new Vector3(x, 8.5f, back + 0.3f), new Vector3(1.4f, 0.1f, 0.1f), ThemeSlot.Trim)
                .Detail(new Vector3(x, 5.8f, back + 0.3f), new Vector3(0.4f, 1f, 0.4f), ThemeSlot.Hazard);
        }
        control.Detail(new Vector3(0f, 7f, back + 0.4f), new Vector3(24f, 7f, 0.4f), ThemeSlot.Trim, 0.1f);
        // The plan table and the model of the mast on it, its crown still lit, in a pool of the current's light.
        control.Solid(ModelAt with { Y = 0.8f }, new Vector3(6f, 1.6f, 4f), ThemeSlot.Trim, Tags.Floor, "Plan table")
            .CrownMast(ModelAt, ModelScale)
            .Lamp(ModelAt + new Vector3(0f, 3f, 1.5f), ArcCyan, 10f, 1.4f);
        // The storm window, left of the door: bars over the night, lit cyan.
        var window = new Vector3(-9.5f, 7.5f, ControlSize.Z / 2f - 0.2f);
        control.Detail(window, new Vector3(6f, 8f, 0.2f), ThemeSlot.Glow).Detail(window - Vector3.UnitZ * 0.2f, new Vector3(7f, 9f, 0.15f), ThemeSlot.Dark);
        for (var k = 0; k < 5; k++)
            control.Detail(window + new Vector3(-2.4f + k * 1.2f, 0f, -0.35f), new Vector3(0.2f, 8f, 0.2f), ThemeSlot.Dark);
        control.Lamp(window - Vector3.UnitZ * 3f, StormKey, 16f, 1.2f)
            .Lamp(new Vector3(0f, ControlSize.Y - 3f, 0f), SodiumAmber, 30f, 1.5f)
            .Lamp(new Vector3(0f, 4f, 4f), SodiumAmber, 14f, 1f);
        return control;
    }
}
