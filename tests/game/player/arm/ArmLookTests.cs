namespace Morvantic.Tests;

public sealed class ArmLookTests : GameTest
{
    public static TheoryData<string> ArmsInView => [ArmTemplates.StandardArm, ArmTemplates.HeavyArm, HookTemplates.Name];

    /// <summary>What the player sees of their own arms is painted like the guns; only the variant's glow is bare light.</summary>
    [Theory]
    [MemberData(nameof(ArmsInView))]
    public void Every_part_of_an_arm_in_view_is_painted_but_its_glow(string arm)
    {
        GameContent.Register();
        var renderers = TemplateCatalog.Get(arm).GetComponentsInChildren<MeshRenderer>(includeInactive: true);

        Assert.NotEmpty(renderers);
        foreach (var r in renderers)
            foreach (var m in r.sharedMaterials)
                Assert.True(m is { mainTexture: not null } || m?.emission is { } glow && glow.r + glow.g + glow.b > 0f, $"{r.GameObject.name}'s {m?.name} is not painted");
        // Sleeve and glove are the player's own, the same on the punching arms, the hook arm and every gun.
        var materials = renderers.SelectMany(r => r.sharedMaterials).ToList();
        Assert.Contains(RevolverModel.Sleeve, materials);
        Assert.Contains(RevolverModel.Glove, materials);
    }
}
