namespace Morvantic.Content;

public static partial class SkyKit
{
    /// <summary>The name of each storm glow in a level's far sky.</summary>
    public const string ThunderName = "Distant thunder";

    /// <summary>
    /// The storm far off over the level: a bank of cloud at <paramref name="at"/>, <paramref name="size"/> across,
    /// that lights up from inside in <paramref name="colour"/> every <paramref name="seconds"/> or so (give or take
    /// <paramref name="spread"/>), throwing its light over the rooms within <paramref name="reach"/>, and dies away
    /// under a roll of thunder. The first flash comes <paramref name="first"/> seconds in.
    /// </summary>
    public static DistantThunder Thunder(Room room, Vector3 at, Vector2 size, Color colour, float reach, float seconds, float spread, float first)
    {
        var go = KitObjects.Child(room.root.Transform, ThunderName, at);
        go.Transform.LocalRotation = MathX.LookRotation(-Vector3.UnitZ);
        var cloud = go.AddComponent<MeshRenderer>();
        cloud.mesh = new MeshBuilder().Box(new Vector3(size.X, size.Y, 0.5f)).Build(ThunderName);
        cloud.sharedMaterials = [new Material("Unlit", Color.Black) { name = ThunderName, blend = BlendMode.Additive, unlit = true, emission = colour * 0.8f }];
        var glow = KitObjects.Child(go.Transform, ThunderName + " glow", new Vector3(0f, -size.Y / 4f, 0f)).AddComponent<Light>();
        (glow.color, glow.range, glow.intensity) = (colour, reach, 1.6f);
        var roll = go.AddComponent<AudioSource>();
        (roll.clip, roll.playOnAwake, roll.spatialBlend, roll.volume) = (WorldSounds.Thunder.Wait(), false, 0.2f, 0.8f);
        var thunder = go.AddComponent<DistantThunder>();
        (thunder.delay, thunder.delayRandomizer, thunder.firstTimeDelay, thunder.fadeSpeed) = (seconds, spread, first, 1.4f);
        return thunder;
    }
}
