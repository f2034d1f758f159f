/*
 * Checks that shader property names resolve to one identifier with or without the leading
 * underscore, that declared identifiers map back to full names, and that the main texture
 * identifier depends on the textures a material holds.
 */
namespace Morvantic.Tests;

public sealed class ShaderPropertyTests
{
    [Fact]
    public void A_name_with_or_without_its_underscore_gives_one_identifier()
    {
        Assert.Equal(ShaderProperties.PrefixedPropertyToID("", "Color"), ShaderProperties.PrefixedPropertyToID("", "_Color"));
        Assert.Equal(ShaderProperties.Color_, QZShaderProperties.Color_);
        Assert.Equal("_EmissiveTex", ShaderProperties.NameOf(QZShaderProperties.EmissiveTex));
        Assert.Equal("mv_4LightPosX0", ShaderProperties.NameOf(BuiltinShaderProperties.FourLightPosX0));
        Assert.Equal("MV_MATRIX_MVP", ShaderProperties.NameOf(BuiltinShaderProperties.MATRIX_MVP));
    }

    [Fact]
    public void The_main_texture_is_the_base_map_only_where_a_material_has_one()
    {
        var plain = new Material();
        Assert.Equal(ShaderProperties.MainTex, ShaderProperties.GetMainTexID(plain));
        // Setting this texture is what gives the material a _BaseMap, so the same call changes its
        // answer.
        plain.SetTexture("_BaseMap", new Texture2D(1, 1));
        Assert.Equal(ShaderProperties.BaseMap, ShaderProperties.GetMainTexID(plain));
    }
}
