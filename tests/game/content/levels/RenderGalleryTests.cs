namespace Morvantic.Tests;

/// <summary>The world-piece bays of the Proving Grounds, played: each pad works its exhibit, and the combiners, the arm and the radiant statue do their work.</summary>
public sealed class RenderGalleryTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Debug_fan()
    {
        game.Run(1f);
        var fan = game.Find<Spin>("Fan");
        Assert.Fail($"{fan.Transform.Position} {fan.Transform.Rotation} {fan.GameObject.ActiveInHierarchy} {fan.GetComponent<MeshRenderer>()?.Enabled} {fan.currentSpeed}");
    }
}
