namespace Morvantic.Content;

public static partial class Level0_1
{
    public const string CrucibleRoarName = "Crucible roar";
    public const string AlarmName = "Foundry alarm";
    public const string BankedName = "Furnace banked";
    public const string SilenceName = "Silence at the threshold";

    /// <summary>The strip just inside the threshold, room-local: walking into it on the way to the pit cuts the music dead.</summary>
    static readonly Vector3 SilenceAt = new(0f, 4f, -12f), SilenceSize = new(36f, 8f, 4f);

    /// <summary>
    /// The foundry's sounds follow its fight: the alarm wails and the crucible roars until the last wave falls;
    /// then the alarm stops and the roar sinks to the banked hum, carrying on from where it had got to. Just past
    /// the foundry the music stops short, and the player walks under the ring to the pit in silence.
    /// </summary>
    static void Furnace(Room foundry, Arena fight, Room threshold)
    {
        var roar = Loop(foundry, CrucibleRoarName, new Vector3(0f, 6f, 8f), WorldSounds.Fire.Wait(), 1f, 80f);
        var alarm = Loop(foundry, AlarmName, new Vector3(0f, 30f, 40f), FoundrySounds.Alarm.Wait(), 0.45f, 110f);

        var banked = KitObjects.Child(foundry.root.Transform, BankedName, Vector3.Zero);
        var changer = banked.AddComponent<SoundChanger>();
        (changer.target, changer.newSound, changer.keepProgress) = (roar, FoundrySounds.Banked.Wait(), true);
        banked.AddComponent<SoundStopper>().toStop = alarm;
        banked.SetActive(false);
        var lastWave = fight.GetWaves()[^1];
        lastWave.toActivate = [.. lastWave.toActivate, banked];

        var cut = KitObjects.Child(threshold.root.Transform, "Music cut", Vector3.Zero);
        cut.AddComponent<MusicDeactivator>().oneTime = true;
        cut.SetActive(false);
        var strip = KitObjects.Trigger(threshold.root.Transform, SilenceName, SilenceAt, SilenceSize);
        strip.Layer = Layers.PlayerZone;
        var activator = strip.AddComponent<ObjectActivator>();
        activator.oneTime = true;
        activator.events.toActivateObjects = [cut];
    }

    static AudioSource Loop(Room room, string name, Vector3 at, AudioClip clip, float volume, float reach)
    {
        var source = KitObjects.Child(room.root.Transform, name, at).AddComponent<AudioSource>();
        (source.clip, source.loop, source.playOnAwake, source.volume) = (clip, true, true, volume);
        (source.spatialBlend, source.minDistance, source.maxDistance) = (1f, 8f, reach);
        return source;
    }
}
