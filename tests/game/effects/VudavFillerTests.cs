/*
 * Checks how VudavFiller turns blood amounts into its fillAmount, a share from 0 to 1 in which an
 * amount of 10 is worth 0.1 at normal speed. Vessel builds a filler with a stream template, and
 * Streams counts the streams spawned from it, which shows whether a hit was accepted. Filling
 * takes time, so the tests step the world between feeding and reading.
 */
namespace Morvantic.Tests;

public sealed class VudavFillerTests : GameTest
{
    GameObject? stream;

    VudavFiller Vessel(Action<VudavFiller>? set = null)
    {
        var go = new GameObject("vessel");
        var mesh = new Mesh { vertices = [new(-1, 0, -1), new(1, 4, 1), new(1, 0, -1)], Triangles = [0, 1, 2] };
        mesh.RecalculateBounds();
        go.AddComponent<MeshRenderer>().mesh = mesh;
        var filler = go.AddComponent<VudavFiller>();
        stream = GameObject.Template("stream");
        stream.AddComponent<ParticleSystem>().bursts = [new ParticleBurst(0f, new FloatRange(10f, 20f))];
        filler.vudavIngestParticle = stream;
        set?.Invoke(filler);
        // One frame lets the filler start before a test feeds it.
        world.Frame(1f / 60f);
        return filler;
    }

    int Streams => Obj.FindAll<ParticleSystem>().Count;

    [Fact]
    public void Hits_from_one_enemy_only_add_what_passes_their_largest()
    {
        // Each portion has flowed in before the next arrives, so that they add up.
        var vessel = Vessel(v => v.fillTimePerHit = 0.1f);
        // From one ID, 10 counts in full, 8 is under that record and adds nothing, and 15 adds the
        // 5 above it, giving 15 in all, or 0.15. The 8 also spawns no stream.
        float[] amounts = [10f, 8f, 15f];
        int[] streams = [1, 1, 2];
        for (var i = 0; i < 3; i++)
        {
            vessel.FillVudavSlider(amounts[i], new Vector3(5f, 1f, 0f), eidID: 7);
            Assert.Equal(streams[i], Streams);
            world.Run(0.2f);
        }
        world.Run(0.6f);
        Assert.Equal(0.15f, vessel.fillAmount, 0.001f);
        // Once the record has lapsed, the same enemy's blood counts in full again.
        vessel.FillVudavSlider(8f, Vector3.Zero, eidID: 7);
        world.Run(0.6f);
        Assert.Equal(0.23f, vessel.fillAmount, 0.001f);
    }

    [Fact]
    public void A_doubled_fill_speed_takes_a_quarter_portion_halfway()
    {
        var vessel = Vessel(v => v.fillSpeed = 2f);
        vessel.FillVudavSlider(25f, Vector3.Zero, 0);
        world.Run(0.6f);
        // 25 at double speed counts as 50, hence 0.5.
        Assert.Equal(0.5f, vessel.fillAmount, 0.001f);
    }

    [Fact]
    public void Insta_fill_fills_on_its_second_frame_fires_once_and_then_takes_nothing()
    {
        var vessel = Vessel();
        var lamp = new GameObject("lamp");
        lamp.SetActive(false);
        var fired = 0;
        vessel.onFullyFilled = new MorvanticEvent { toActivateObjects = [lamp] };
        vessel.onFullyFilled.onActivate.AddListener(() => fired++);
        vessel.InstaFill();
        // InstaFill itself leaves the amount at 0; it jumps to 1 on the next frame.
        Assert.Equal(0f, vessel.fillAmount);
        world.Frame(1f / 60f);
        Assert.True(vessel.fullyFilled);
        Assert.Equal(1f, vessel.fillAmount);
        Assert.True(lamp.ActiveSelf);
        var block = new MaterialPropertyBlock();
        vessel.GetComponent<MeshRenderer>()!.GetPropertyBlock(block);
        Assert.Equal(1f, block.GetFloat(VudavFiller.FillAmountId));
        // The mesh's vertices run from y = 0 to y = 4, so its height is 4.
        Assert.Equal(4f, block.GetVector(VudavFiller.MeshScaleId).Y, 0.001f);
        // Counted before the late calls, so that a stream from either of them would show.
        var streams = Streams;
        vessel.InstaFill();
        vessel.FillVudavSlider(50f, Vector3.Zero, 3);
        world.Run(0.6f);
        Assert.Equal(1, fired);
        Assert.Equal(streams, Streams);
    }
}
