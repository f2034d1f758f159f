namespace Morvantic.Platform;

/// <summary>The GLSL sources of the renderer's programs.</summary>
static class GlShaders
{
    const string Header = "#version 330 core\n";

    /// <summary>
    /// Linear light to the sRGB values a display expects, for what is written to the window. Above its linear
    /// foot the curve is fitted by three square roots and a line, within a quarter of an eight-bit level
    /// everywhere: a software rasteriser takes a square root in one step, where a power costs a logarithm and
    /// an exponential, and every pixel of the window pays for three.
    /// </summary>
    const string Encode = """
        vec3 encode(vec3 c) {
            c = clamp(c, vec3(0.0), vec3(1.0));
            vec3 s1 = sqrt(c);
            vec3 s2 = sqrt(s1);
            vec3 s3 = sqrt(s2);
            vec3 curve = 0.662002687 * s1 + 0.684122060 * s2 - 0.323583601 * s3 - 0.0225411470 * c;
            return mix(c * 12.92, curve, step(vec3(0.0031308), c));
        }
        """;

    /// <summary>The index of the lowest set bit; counting it is cheaper than the logarithm where the driver can.</summary>
    const string LowestBit = """
        int lowestBit(int bits) {
        #ifdef GL_ARB_gpu_shader5
            return findLSB(bits);
        #else
            return int(log2(float(bits & -bits)) + 0.5);
        #endif
        }
        """;

    /// <summary>
    /// A full-screen flash of one colour laid over what the window part draws, given in linear light with its
    /// opacity: encoded once a vertex, and mixed over each pixel's encoded colour as the overlay's blend would
    /// mix it. None is an opacity of 0, which leaves every colour as it was.
    /// </summary>
    const string Flash = """
        uniform vec4 uFlash;
        vec4 flash() { return vec4(encode(uFlash.rgb), clamp(uFlash.a, 0.0, 1.0)); }
        """;

    /// <summary>
    /// Scene geometry, always instanced: a run of one is an instance too. Only a mesh with an atlas passes its
    /// rectangle on, only a mesh split into light patches tests lights against them, and only a pass that snaps
    /// vertices works out the grid: a software driver copies every value passed on for each vertex and sets it
    /// up for each triangle, whether a pixel reads it or not, and works out both sides of every branch, even
    /// one that no vertex takes.
    /// </summary>
    public static string SceneVertex(SceneVariant variant) => Header + "#extension GL_ARB_gpu_shader5 : enable\n"
        + "const int MaxLights = " + DrawList.MaxLights + ";\n"
        + "const int SunBit = " + GlInstance.SunBit + ";\n"
        + "const int SquareBit = " + GlInstance.SquareBit + ";\n"
        + (variant.atlas ? "#define ATLAS\n" : "") + (variant.patched ? "#define PATCHED\n" : "")
        + (variant.snapped ? "#define SNAP\n" : "") + (variant.scatter ? "#define SCATTER\n" : "") + LowestBit + SceneVertexBody;

    const string SceneVertexBody = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        // The model matrix by rows, its last row (0, 0, 0, 1) left out.
        layout(location = 4) in mat3x4 aModel;
        layout(location = 7) in vec4 aTint;
        layout(location = 8) in vec4 aTextureTransform;
        // The lights marked for the instance with the sun's and the matrix's bits, then the emission's bits.
        layout(location = 9) in ivec4 aMarks;
        layout(location = 13) in vec4 aAtlas;
        layout(location = 14) in vec4 aPatchCentre;
        #ifdef PATCHED
        layout(location = 15) in vec3 aPatchExtent;
        #endif

        uniform mat4 uViewProjection;
        uniform vec2 uSnapGrid;
        uniform vec4 uLightPosition[MaxLights];
        uniform bool uOneSided;

        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        // What is the same over a whole triangle is flat: the rasteriser then sets up and steps fewer values.
        flat out vec3 vEmission;
        #ifdef ATLAS
        flat out vec4 vAtlas;
        #endif
        flat out int vLightBits;

        // The depth pre-pass and the shading pass run this in different programs; both must reach the same depth.
        invariant gl_Position;

        // Of the lights marked for the whole instance, those that can light this vertex's triangle. All the
        // corners of a triangle of a patched mesh share one patch, so its pixels loop over no light that cannot
        // reach the patch (a light's w is one over its range squared, as in the fragment program). And where the triangle closed by this vertex is flat, its normal the same
        // at every corner and square to its face, a light behind its plane adds nothing to any of its pixels:
        // unless both sides are drawn, each lit by the lights on its own side, or the instance's matrix
        // stretches it and its normals no longer stand square to its face.
        int triangleLights(int marked, mat4x3 model, vec3 world, vec3 normal) {
            int kept = marked;
        #ifdef SCATTER
            // What scatters light takes it from behind its face too.
            bool planar = false;
        #else
            bool planar = uOneSided && aPatchCentre.w > 0.5 && (aMarks.x & SquareBit) != 0;
        #endif
        #ifdef PATCHED
            int left = marked;
            vec3 centre = model * vec4(aPatchCentre.xyz, 1.0);
            vec3 extent = mat3(abs(model[0]), abs(model[1]), abs(model[2])) * aPatchExtent;
        #else
            int left = planar ? marked : 0;
        #endif
            while (left != 0) {
                int i = lowestBit(left);
                left &= left - 1;
                vec4 light = uLightPosition[i];
        #ifdef PATCHED
                vec3 outside = max(abs(light.xyz - centre) - extent, vec3(0.0));
                bool beyond = dot(outside, outside) * light.w >= 1.0;
        #else
                bool beyond = false;
        #endif
                bool behind = planar && dot(normal, light.xyz - world) <= 0.0;
                if (beyond || behind) kept &= ~(1 << i);
            }
            return kept;
        }

        void main() {
            // By columns, as every matrix product here is taken: by rows, as dot products, a position rounds
            // differently, and a triangle's edge can cover a pixel more or less.
            mat4x3 model = transpose(aModel);
            vec3 world = model * vec4(aPosition, 1.0);
            vWorld = world;
            vNormal = mat3(model) * aNormal;
            vUv = aUv * aTextureTransform.xy + aTextureTransform.zw;
            vColor = aColor * aTint;
            vEmission = intBitsToFloat(aMarks.yzw);
        #ifdef ATLAS
            vAtlas = aAtlas;
        #endif
            vLightBits = triangleLights(aMarks.x & (SunBit - 1), model, world, vNormal) | (aMarks.x & SunBit);
            vec4 clip = uViewProjection * vec4(world, 1.0);
        #ifdef SNAP
            // Snapping vertices to a coarse screen grid gives the wobbling, low-precision look of old consoles.
            if (clip.w > 0.0) clip.xy = floor(clip.xy / clip.w * uSnapGrid + 0.5) / uSnapGrid * clip.w;
        #endif
            gl_Position = clip;
        }
        """;

    /// <summary>
    /// The scene's fragment program for one kind of surface. Each choice is made when the program is built,
    /// not per pixel: a software rasteriser runs every branch of a shader for every pixel, and a program that
    /// never discards lets hidden pixels be rejected before they are shaded at all.
    /// </summary>
    public static string SceneFragment(SceneVariant variant)
    {
        var defines = new System.Text.StringBuilder(Header).Append("#extension GL_ARB_gpu_shader5 : enable\n");
        defines.Append("const int MaxLights = ").Append(DrawList.MaxLights).Append(";\n");
        defines.Append("#define FOG_MODE ").Append((int)variant.fog).Append('\n');
        if (variant.lit) defines.Append("#define LIT\n");
        if (variant.additive) defines.Append("#define ADDITIVE\n");
        if (variant.cutout) defines.Append("#define CUTOUT\n");
        if (variant.atlas) defines.Append("#define ATLAS\n");
        if (variant.softRim) defines.Append("#define SOFT_RIM\n");
        if (variant.scatter) defines.Append("#define SCATTER\n");
        defines.Append("const int SunBit = ").Append(GlInstance.SunBit).Append(";\n");
        return defines.Append(LowestBit).Append(SceneFragmentBody).ToString();
    }

    const string SceneFragmentBody = """

        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        flat in vec3 vEmission;
        #ifdef ATLAS
        flat in vec4 vAtlas;
        #endif
        flat in int vLightBits;

        uniform sampler2D uTexture;
        uniform vec3 uCameraPosition;
        uniform vec3 uAmbient;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform int uPointMask;
        uniform int uSpotMask;
        uniform vec4 uLightPosition[MaxLights];
        uniform vec4 uLightColor[MaxLights];
        uniform vec4 uLightDirection[MaxLights];
        uniform vec3 uFog;
        uniform vec3 uFogColor;
        uniform float uGlow;

        layout(location = 0) out vec4 outColor;
        layout(location = 1) out vec4 outGlow;

        // FOG_MODE: 0 none, 1 linear, 2 exponential, 3 squared exponential; uFog holds its start, end and density.
        float fogAmount(float d) {
        #if FOG_MODE == 1
            return clamp((d - uFog.x) / max(uFog.y - uFog.x, 1e-4), 0.0, 1.0);
        #elif FOG_MODE == 2
            return 1.0 - exp(-uFog.z * d);
        #else
            float e = uFog.z * d;
            return 1.0 - exp(-e * e);
        #endif
        }

        // What one point or spot light adds at this pixel, its cone aside, and the way to the light scaled to
        // one over its distance (inverse). The light's w holds one over its range squared, so that the fall to
        // nothing at the range is one product. The angle's cosine is scaled once, after the dot product, rather
        // than the way to the light normalised first: every light of every pixel pays for this.
        float falloff(int i, vec3 n, out vec3 toLight, out float inverse) {
            vec4 light = uLightPosition[i];
            toLight = light.xyz - vWorld;
            float d2 = dot(toLight, toLight);
            inverse = inversesqrt(max(d2, 1e-6));
            float fall = max(1.0 - d2 * light.w, 0.0);
        #ifdef SCATTER
            // Smoke takes light from behind as well as before it, most from the side that faces the light.
            return fall * fall * (0.75 + 0.25 * dot(n, toLight) * inverse);
        #else
            return fall * fall * max(dot(n, toLight), 0.0) * inverse;
        #endif
        }

        vec3 lighting(vec3 n) {
        #ifdef SCATTER
            // Smoke hangs in the room's light from every side, which the ambient term stands for once over a
            // surface's one face: it gathers it several times over, and a little of the light from the room's
            // far lamps that no light here reaches, so that a puff reads paler than the dark wall behind it.
            vec3 light = uAmbient * 2.5 + vec3(0.12);
        #else
            vec3 light = uAmbient;
        #endif
        #ifdef SCATTER
            if ((vLightBits & SunBit) != 0) light += uSunColor * (0.75 + 0.25 * dot(n, -uSunDirection));
        #else
            if ((vLightBits & SunBit) != 0) light += uSunColor * max(dot(n, -uSunDirection), 0.0);
        #endif
            // Only the lights that can reach this object, as the collector marked them (masks included), are
            // visited: one pass a set bit, lowest first. The bits are the same over a whole triangle, so the
            // pixels shaded together leave the loop together. Point lights come first and skip the cone that
            // every pixel would otherwise pay for; both masks hold only lights of this pass.
            int points = vLightBits & uPointMask;
            int spots = vLightBits & uSpotMask;
            vec3 toLight;
            float inverse;
            while (points != 0) {
                int i = lowestBit(points);
                points &= points - 1;
                light += uLightColor[i].rgb * falloff(i, n, toLight, inverse);
            }
            while (spots != 0) {
                int i = lowestBit(spots);
                spots &= spots - 1;
                float amount = falloff(i, n, toLight, inverse);
                float outer = uLightDirection[i].w;
                float cone = smoothstep(outer, mix(outer, 1.0, 0.4), -dot(toLight, uLightDirection[i].xyz) * inverse);
                light += uLightColor[i].rgb * (amount > 0.0 ? amount * cone : 0.0);
            }
            return light;
        }

        // A vertex of a combined mesh carries the rectangle of its own texture in the shared atlas (left,
        // bottom, right, top); its coordinates tile within that rectangle. An empty rectangle samples as is.
        vec2 surfaceUv() {
        #ifdef ATLAS
            if (vAtlas.z <= vAtlas.x) return vUv;
            return vAtlas.xy + fract(vUv) * (vAtlas.zw - vAtlas.xy);
        #else
            return vUv;
        #endif
        }

        void main() {
            vec2 uv = surfaceUv();
            vec4 tex = texture(uTexture, uv);
            vec4 base = tex * vColor;
        #ifdef SOFT_RIM
            // A shell of light or smoke thins towards its outline, where the eye looks through the least of it.
            float facing = abs(dot(normalize(vNormal), normalize(uCameraPosition - vWorld)));
            base.a *= facing * facing;
        #endif
        #ifdef CUTOUT
            // Surfaces of the cut-out kind drop the pixels below half alpha instead of blending them.
            if (base.a < 0.5) discard;
        #endif
            vec3 rgb = base.rgb;
        #ifdef LIT
            rgb *= lighting(normalize(vNormal) * (gl_FrontFacing ? 1.0 : -1.0));
        #endif
            vec3 glow = vEmission * tex.rgb;
            rgb += glow;
        #ifdef ADDITIVE
            // Added light ignores the blend's alpha, so the alpha weighs it here: a round sprite glows round
            // rather than as its whole square, and a spark whose colour fades to clear dims as it dies.
            rgb *= base.a;
        #endif
        #if FOG_MODE != 0
            float f = fogAmount(distance(vWorld, uCameraPosition));
        #ifdef ADDITIVE
            // What adds light fades out in fog rather than towards the fog's colour, which would brighten it.
            rgb *= 1.0 - f;
        #else
            rgb = mix(rgb, uFogColor, f);
        #endif
            glow *= 1.0 - f;
        #endif
            outColor = vec4(rgb, base.a);
            outGlow = vec4(glow * uGlow * base.a, base.a);
        }
        """;

    /// <summary>The sky: one triangle over the screen at the far plane, coloured by the view direction, or the sky's own picture when it has one.</summary>
    public const string SkyVertex = Header + """
        out vec2 vNdc;
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            vNdc = p;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = Header + """
        in vec2 vNdc;
        uniform mat4 uInverseViewProjection;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        uniform vec3 uBottom;
        uniform bool uSkyTextured;
        uniform sampler2D uSkyTexture;
        layout(location = 0) out vec4 outColor;
        layout(location = 1) out vec4 outGlow;
        void main() {
            vec4 a = uInverseViewProjection * vec4(vNdc, -1.0, 1.0);
            vec4 b = uInverseViewProjection * vec4(vNdc, 1.0, 1.0);
            vec3 dir = normalize(b.xyz / b.w - a.xyz / a.w);
            float t = dir.y;
            vec3 c = t > 0.0 ? mix(uHorizon, uTop, sqrt(t)) : mix(uHorizon, uBottom, sqrt(-t));
            if (uSkyTextured) {
                // A picture wraps round the view once, its bottom row underfoot and its top overhead.
                vec2 uv = vec2(atan(dir.z, dir.x) * 0.15915494 + 0.5, asin(clamp(dir.y, -1.0, 1.0)) * 0.31830989 + 0.5);
                c = textureGrad(uSkyTexture, uv, vec2(0.0), vec2(0.0)).rgb;
            }
            outColor = vec4(c, 1.0);
            outGlow = vec4(0.0);
        }
        """;

    /// <summary>A textured quad in pixels: the 2D overlay, and blits of one image onto another.</summary>
    public const string QuadVertex = Header + Encode + Flash + """
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        uniform vec2 uScreen;
        out vec2 vUv;
        out vec4 vColor;
        flat out vec4 vFlash;
        void main() {
            vUv = aUv;
            vColor = aColor;
            vFlash = flash();
            gl_Position = vec4(aPosition.x / uScreen.x * 2.0 - 1.0, 1.0 - aPosition.y / uScreen.y * 2.0, 0.0, 1.0);
        }
        """;

    public const string QuadFragment = Header + Encode + OverWorld + TexturedQuad;

    /// <summary>A textured overlay quad's pixels, left out where HIDDEN holds.</summary>
    const string TexturedQuad = """
        in vec2 vUv;
        in vec4 vColor;
        flat in vec4 vFlash;
        uniform sampler2D uTexture;
        uniform float uPremultiply;
        out vec4 outColor;
        void main() {
            if (HIDDEN) discard;
            vec4 c = texture(uTexture, vUv) * vColor;
            vec3 rgb = mix(encode(c.rgb), vFlash.rgb, vFlash.a);
            outColor = vec4(rgb * mix(1.0, c.a, uPremultiply), c.a);
        }
        """;

    /// <summary>For the overlay drawn over the world: no pixel is hidden.</summary>
    const string OverWorld = "\n#define HIDDEN false\n";

    /// <summary>
    /// An overlay quad with no texture: its corners share one colour, so it is encoded once a corner rather
    /// than once a pixel, and its pixels only write it.
    /// </summary>
    public const string SolidQuadVertex = Header + Encode + Flash + """
        layout(location = 0) in vec2 aPosition;
        layout(location = 2) in vec4 aColor;
        uniform vec2 uScreen;
        flat out vec4 vColor;
        void main() {
            vec4 f = flash();
            vColor = vec4(mix(encode(aColor.rgb), f.rgb, f.a), aColor.a);
            gl_Position = vec4(aPosition.x / uScreen.x * 2.0 - 1.0, 1.0 - aPosition.y / uScreen.y * 2.0, 0.0, 1.0);
        }
        """;

    public const string SolidQuadFragment = Header + OverWorld + SolidQuad;

    const string SolidQuad = """
        flat in vec4 vColor;
        out vec4 outColor;
        void main() {
            if (HIDDEN) discard;
            outColor = vColor;
        }
        """;

    /// <summary>
    /// Whether a pixel of an overlay quad that stands in the world lies behind what the main camera drew there:
    /// uDepthTest holds the quad's distance in front of that camera (0: never hidden), its near and far planes,
    /// and 1 for an orthographic camera; the world's depth fills the window as the camera's picture does.
    /// </summary>
    const string WorldDepthTest = """
        uniform sampler2D uWorldDepth;
        uniform vec4 uDepthTest;
        uniform vec2 uScreen;
        bool behindWorld() {
            if (uDepthTest.x <= 0.0) return false;
            float d = texture(uWorldDepth, gl_FragCoord.xy / uScreen).r * 2.0 - 1.0;
            float n = uDepthTest.y, f = uDepthTest.z;
            float z = uDepthTest.w > 0.5 ? (d * (f - n) + f + n) * 0.5 : 2.0 * f * n / (f + n - d * (f - n));
            return z < uDepthTest.x;
        }
        """;

    /// <summary>The textured overlay quad that the world in front of it hides.</summary>
    public const string WorldQuadFragment = Header + Encode + WorldDepthTest + InWorld + TexturedQuad;

    /// <summary>The overlay quad of one colour that the world in front of it hides.</summary>
    public const string WorldSolidQuadFragment = Header + WorldDepthTest + InWorld + SolidQuad;

    const string InWorld = "\n#define HIDDEN behindWorld()\n";

    /// <summary>One triangle over the whole target, passing on the flash where FLASH is defined.</summary>
    const string FullScreenTriangle = """
        out vec2 vUv;
        #ifdef FLASH
        flat out vec4 vFlash;
        #endif
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            vUv = p;
        #ifdef FLASH
            vFlash = flash();
        #endif
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>Full-screen passes of the glow: one triangle, a source image, and a step between taps.</summary>
    public const string PostVertex = Header + FullScreenTriangle;

    /// <summary>A copy of a picture over the whole window, with the flash folded into it: one triangle.</summary>
    public const string WindowVertex = Header + "#define FLASH\n" + Encode + Flash + FullScreenTriangle;

    /// <summary>The screen picture into the window, with the blurred glow of every camera added on the way.</summary>
    public const string PresentFragment = Header + Encode + """
        in vec2 vUv;
        flat in vec4 vFlash;
        uniform sampler2D uSource;
        uniform sampler2D uGlow;
        uniform float uGain;
        out vec4 outColor;
        void main() {
            vec3 c = encode(texture(uSource, vUv).rgb + texture(uGlow, vUv).rgb * uGain);
            outColor = vec4(mix(c, vFlash.rgb, vFlash.a), 1.0);
        }
        """;

    /// <summary>
    /// A render texture shown over the whole window, with its glow added on the way: the glow, blurred to the
    /// end at its own small size, is read at the centre of the picture's texel, as if it had been added into the
    /// picture first, so a low-resolution picture keeps a glow of hard squares.
    /// </summary>
    public const string ScreenImageFragment = Header + Encode + """
        in vec2 vUv;
        flat in vec4 vFlash;
        uniform sampler2D uSource;
        uniform sampler2D uGlow;
        uniform vec2 uSourceSize;
        uniform float uGain;
        out vec4 outColor;
        void main() {
            // The picture is point-sampled: its one texel is read as it stands, with no filter to work out.
            vec2 texel = floor(vUv * uSourceSize);
            vec3 glow = texture(uGlow, (texel + 0.5) / uSourceSize).rgb;
            vec3 c = encode(texelFetch(uSource, ivec2(texel), 0).rgb + glow * uGain);
            outColor = vec4(mix(c, vFlash.rgb, vFlash.a), 1.0);
        }
        """;

    /// <summary>A five-tap blur along one axis; with a zero step it is a plain copy.</summary>
    public const string BlurFragment = Header + """
        in vec2 vUv;
        uniform sampler2D uSource;
        uniform vec2 uStep;
        uniform float uGain;
        out vec4 outColor;
        void main() {
            vec3 c = texture(uSource, vUv).rgb * 0.294;
            c += (texture(uSource, vUv + uStep * 1.333).rgb + texture(uSource, vUv - uStep * 1.333).rgb) * 0.353;
            outColor = vec4(c * uGain, 1.0);
        }
        """;

    /// <summary>The depth pre-pass: where a surface is, and nothing of its look.</summary>
    public const string DepthOnlyFragment = Header + """
        void main() { }
        """;

    /// <summary>
    /// What a light sees, one float a texel, in place of every surface's own look: for the sun the depth
    /// along its view (uMode 0), for a point or spot light the distance from the light (uMode 1).
    /// </summary>
    public const string LightDistanceFragment = Header + """
        in vec3 vWorld;

        uniform vec3 uCameraPosition;
        uniform vec3 uViewForward;
        uniform vec3 uLightPosition0;
        uniform int uMode;

        layout(location = 0) out vec4 outValue;

        void main() {
            float v = uMode == 0 ? dot(vWorld - uCameraPosition, uViewForward) : distance(vWorld, uLightPosition0);
            outValue = vec4(v, v, v, 1.0);
        }
        """;
}
