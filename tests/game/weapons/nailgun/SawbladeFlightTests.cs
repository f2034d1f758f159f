/*
 * Sends a sawblade at a wall with a set bounce budget and checks whether it survives.
 */
namespace Morvantic.Tests;

public sealed class SawbladeFlightTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_saw_bounces_off_a_wall_while_it_has_budget_and_breaks_on_one_when_it_has_none(float budget, bool bounces)
    {
        using var game = WeaponsBay.Start().Run(0.1f);
        // Beside the target, straight at the wall behind it.
        var saw = Obj.Instantiate(TemplateCatalog.Get(NailTemplates.Sawblade), new Vector3(5f, 2f, 6f), Quaternion.Identity).GetComponent<Nail>()!;
        saw.rb!.Velocity = new Vector3(0f, 0f, 60f);
        game.Run(Playtest.FrameSeconds);
        // Set after the first frame, so nothing the saw does in that frame can overwrite it.
        saw.hitAmount = budget;
        game.Run(0.2f);
        Assert.Equal(bounces, saw.Exists());
        if (!bounces) return;
        Assert.True(saw.rb!.Velocity.Z < -50f, $"{saw.rb.Velocity}");
        Assert.True(saw.punchable);
        // Exactly one bounce is expected: 1 - 0.25 leaves 0.75, while a second would leave 0.5.
        Assert.Equal(budget - 0.25f, saw.hitAmount, 0.01f);
    }
}
