/*
 * Multiplies a sprite's alpha by how far the bound mask pictures cover each fragment, or leave it
 * uncovered. The constructor compiles the two GLSL sources and looks up the uniform locations
 * once; Begin then switches the shader on and fills those uniforms for one draw, and End returns
 * to the default shader. Sprites drawn between the two calls are masked, so every Begin needs its
 * End before unmasked drawing goes on.
 */
using Raylib_cs;

namespace Salon.Desktop.Drawing.Masks;

/// <summary>
/// Draws a sprite only inside, or only outside, up to four mask pictures taken together. The mask pictures cover
/// the screen, so each fragment reads them at its own screen place.
/// </summary>
public sealed class MaskShader : IDisposable
{
    /// <summary>
    /// Must match the mask0 to mask3 samplers and the maskCount tests in the fragment source;
    /// raising it alone would add no masks.
    /// </summary>
    public const int MaxMasks = 4;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Uncovered shares multiply: two masks of alpha 0.5 leave clear at 0.25, so a sprite shown
    /// inside keeps 0.75 of its alpha and one shown outside 0.25. With maskCount 0, clear stays 1
    /// and showInside hides everything.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D mask0;
        uniform sampler2D mask1;
        uniform sampler2D mask2;
        uniform sampler2D mask3;
        uniform int maskCount;
        uniform int showInside;
        uniform vec2 frameSize;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 at = gl_FragCoord.xy / frameSize;
            // The masks together: a place is covered as much as any of them covers it, softly at the edges.
            float clear = 1.0;
            if (maskCount > 0) clear *= 1.0 - texture(mask0, at).a;
            if (maskCount > 1) clear *= 1.0 - texture(mask1, at).a;
            if (maskCount > 2) clear *= 1.0 - texture(mask2, at).a;
            if (maskCount > 3) clear *= 1.0 - texture(mask3, at).a;
            float shown = showInside == 1 ? 1.0 - clear : clear;
            finalColor = vec4(colour.rgb, colour.a * shown);
        }
        """;

    private readonly int[] _maskLocations = new int[MaxMasks];
    private readonly int _countLocation;
    private readonly int _insideLocation;
    private readonly int _frameSizeLocation;

    public MaskShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        for (var i = 0; i < MaxMasks; i++) _maskLocations[i] = Raylib.GetShaderLocation(Shader, $"mask{i}");
        _countLocation = Raylib.GetShaderLocation(Shader, "maskCount");
        _insideLocation = Raylib.GetShaderLocation(Shader, "showInside");
        _frameSizeLocation = Raylib.GetShaderLocation(Shader, "frameSize");
    }

    public Shader Shader { get; }

    /// <summary>Starts drawing through the masks; call <see cref="End"/> after the sprite.</summary>
    public void Begin(ReadOnlySpan<Texture2D> masks, bool showInside)
    {
        Raylib.BeginShaderMode(Shader);
        var count = Math.Min(masks.Length, MaxMasks);
        // Textures are bound after BeginShaderMode because Raylib forgets extra texture bindings
        // whenever it flushes its batch, and switching shaders flushes it. Masks past the fourth
        // are ignored.
        for (var i = 0; i < count; i++) Raylib.SetShaderValueTexture(Shader, _maskLocations[i], masks[i]);
        Raylib.SetShaderValue(Shader, _countLocation, count, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _insideLocation, showInside ? 1 : 0, ShaderUniformDataType.Int);
        // gl_FragCoord counts framebuffer pixels, so the render size is needed here; the logical
        // window size would shift the masks on a high-DPI screen.
        var frame = new System.Numerics.Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.SetShaderValue(Shader, _frameSizeLocation, frame, ShaderUniformDataType.Vec2);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(Shader);
}
