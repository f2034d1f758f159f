namespace Morvantic.Tests;

public sealed class PiercingWalkTests
{
    const float DrawSeconds = 0.5f;

    static float Health => WeaponsBay.TargetHealth;

    static RevolverBeam FireBeam(string template, Vector3 direction, Action<RevolverBeam> set)
    {
        var eye = MonoSingleton<CameraController>.Instance!.Transform;
        var go = Obj.Instantiate(TemplateCatalog.Get(template), eye.Position, MathX.LookRotation(direction));
        var beam = go.GetComponent<RevolverBeam>()!;
        set(beam);
        return beam;
    }

    [Theory]
    [InlineData(99, 3)]
    [InlineData(1, 1)]
    public void A_piercing_beam_strikes_one_enemy_as_often_as_its_budget_and_limit_allow_one_step_at_a_time(int maxHitsPerTarget, int hits)
    {
        using var game = WeaponsBay.Start("rev0").Run(DrawSeconds);
        var before = Health;
        FireBeam(RevolverTemplates.ChargedBeam, Vector3.UnitZ, b => (b.hitAmount, b.maxHitsPerTarget, b.damage) = (3, maxHitsPerTarget, 1f));
        game.Run(Playtest.FrameSeconds);
        var afterFirst = Health;
        game.Run(0.6f);
        var each = before - afterFirst;
        Assert.True(each > 0f);
        // Only the first hit lands at once; the others follow after the walk's pauses.
        Assert.Equal(hits, (int)MathF.Round((before - Health) / each));
    }

    [Fact]
    public void A_piercing_beam_that_bounces_off_a_sandbox_prop_pushes_it_along_the_beam_once()
    {
        using var game = WeaponsBay.Start("rev0").Run(DrawSeconds);
        var eye = MonoSingleton<CameraController>.Instance!.Transform.Position;
        var prop = new GameObject("Prop crate") { Layer = Layers.Environment };
        prop.Transform.Position = eye + new Vector3(-5f, 0f, 5f);
        prop.AddComponent<BoxCollider>();
        var body = prop.AddComponent<Rigidbody>();
        body.UseGravity = false;
        prop.AddComponent<SandboxProp>();
        game.Run(Playtest.FrameSeconds);
        var forward = (prop.Transform.Position - eye).Normalized();
        // With a bounce left the walk ricochets off the prop, so only the cast's own push reaches it.
        FireBeam(RevolverTemplates.ChargedBeam, forward, b => (b.hitAmount, b.ricochetAmount, b.bulletForce) = (3, 1, 2000));
        game.Run(Playtest.FrameSeconds);
        Assert.True(Vector3.Distance(forward * 2000f * RevolverBeam.ForceBulletPropMulti, body.Velocity) < 0.01f, $"pushed to {body.Velocity}");
    }

    [Fact]
    public void A_wall_ricochet_spends_one_bounce_and_its_copy_turns_to_the_enemy_from_the_wall()
    {
        using var game = WeaponsBay.Start("rev0").Run(DrawSeconds);
        // The beam bounces off the wall ahead at 30 degrees; the target stands off to the side of its way back,
        // out of the direct line and too far off the bounce to be hit without the copy turning to it.
        WeaponsBay.Target.Transform.Position = new Vector3(-9f, 1.5f, 4.3f);
        game.Run(Playtest.FrameSeconds);
        var before = Health;
        var yaw = -30f * MathF.PI / 180f;
        var beam = FireBeam(RevolverTemplates.TwirlBeam, new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)), b => b.ricochetAmount = 1);
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(0, beam.ricochetAmount);
        Assert.Equal(before, Health);
        game.Run(0.3f);
        Assert.True(Health < before);
    }
}
