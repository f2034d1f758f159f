namespace Morvantic.Tests;

/// <summary>
/// Dashes into the thin walls and blocks of the first levels, played with the real keys: the body stops
/// against each face, never sinks into it, and ends standing on the floor beside it.
/// </summary>
public sealed class DashIntoWallTests
{
    /// <summary>A face to dash into: where its room's floor has its middle, the point before the face, and the yaw that looks into it.</summary>
    sealed record Face(string name, Vector3 room, Vector3 before, float yaw);

    /// <summary>The body's origin over a floor at height 0; the capsule's bottom is 1.5 below it.</summary>
    const float StandingY = 1.5f;

    /// <summary>How far the capsule may sink into a face: about the depth that bodies rest at, and far less than a missed step.</summary>
    const float AllowedDepth = 0.05f;

    /// <summary>Run-ups from just short of the face, where the dash meets it in its first steps, to most of a dash's length.</summary>
    static readonly float[] RunUps = [1.2f, 3f, 5f, 7f];

    static readonly Dictionary<string, Face[]> Faces = new()
    {
        [Level0_1.SceneName] =
        [
            new("culvert's west wall", new(0f, 0f, 130f), new(-8f, 0f, -10f), -90f),
            new("culvert's fallen gantry", new(0f, 0f, 130f), new(4f, 0f, -1.5f), 0f),
            new("cistern's low platform", new(0f, 0f, 190f), new(-6f, 0f, -20f), -90f),
        ],
        [Level0_2.SceneName] =
        [
            new("cold store's west wall, south", Level0_2.ColdStoreAt, new(-20f, 0f, -20f), -90f),
            new("cold store's west wall, under the shelf", Level0_2.ColdStoreAt, new(-20f, 0f, 20f), -90f),
            new("cold store's east wall", Level0_2.ColdStoreAt, new(20f, 0f, -10f), 90f),
            new("cold store's crate", Level0_2.ColdStoreAt, Level0_2.CrateAt + new Vector3(2.5f, 0f, 0f), -90f),
            new("press hall's press block", Level0_2.PressHallAt, new(-7f, 0f, -5f), 0f),
        ],
    };

    [Theory]
    [InlineData(Level0_1.SceneName, 30f)]
    [InlineData(Level0_1.SceneName, 60f)]
    [InlineData(Level0_1.SceneName, 240f)]
    [InlineData(Level0_2.SceneName, 30f)]
    [InlineData(Level0_2.SceneName, 60f)]
    [InlineData(Level0_2.SceneName, 240f)]
    public void A_dash_into_a_wall_stops_at_its_face_and_ends_on_the_floor(string scene, float fps)
    {
        using var game = Playtest.Start(scene);
        game.RunAt(1f, fps);
        foreach (var face in Faces[scene])
        {
            var into = new Vector3(MathF.Sin(face.yaw * MathX.Deg2Rad), 0f, MathF.Cos(face.yaw * MathX.Deg2Rad));
            var at = Morvantic.Content.Level.ArrivalPoint + face.room + face.before;
            foreach (var runUp in RunUps)
            {
                game.PlacePlayer(at - into * runUp + Vector3.UnitY * (StandingY + 0.1f)).RunAt(0.3f, fps).Aim(face.yaw, 0f).RunAt(0.2f, fps);
                game.Player.FullStamina();
                game.TapAt(Key.LeftShift, fps);
                for (var i = 0; i < (int)(fps * 0.6f); i++)
                {
                    game.RunAt(1f / fps, fps);
                    Assert.False(Sunk(game.Player), $"{face.name}, {runUp} away at {fps} frames a second: the body sank into the level at {game.Player.Transform.Position - at} from the face");
                }
                var end = game.Player.Transform.Position;
                Assert.True(game.Player.gc.onGround && MathF.Abs(end.Y - at.Y - StandingY) < 0.2f,
                    $"{face.name}, {runUp} away at {fps} frames a second: the body ended at {end - at}, not on the floor");
            }
        }
    }

    /// <summary>Whether the body's capsule, made thinner by the depth allowed, still meets the level.</summary>
    static bool Sunk(NewMovement body)
    {
        var centre = body.Transform.Position + new Vector3(0f, 0.25f, 0f);
        var half = Vector3.UnitY * (Balance.Player.Height / 2f - Balance.Player.Radius);
        return Physics.CheckCapsule(centre - half, centre + half, Balance.Player.Radius - AllowedDepth, LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore);
    }
}
