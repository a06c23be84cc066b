namespace AirCombat.Raylib.UI;

/// <summary>
/// GLSL 330 for everything the UI draws. Sprites and shapes draw as Raylib's default does
/// (texture x colour). A glyph quad says so in its texture coordinates: u carries 2 + the outline
/// width in sixteenths of a pixel in its whole part, v the outline colour's place in the palette;
/// the atlas repeats, so the whole parts never move the sample. Its pixel is then the glyph's fill
/// (coverage when drawn small, the distance field when drawn large) over its outline, in one draw.
/// </summary>
internal static class UIShaderSource
{
    public const int PaletteSize = 64;

    /// <summary>The whole part of u that marks a glyph quad (a sprite's u never passes 1).</summary>
    public const float GlyphMark = 2f;

    /// <summary>Steps of outline width in a pixel.</summary>
    public const float WidthSteps = 16f;

    /// <summary>The widest outline the coordinates carry, in pixels.</summary>
    public const float MaxWidth = 7f;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 outlineColors[64];
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 outlineColor;
        flat out float outlineWidth;
        flat out float glyph;
        void main()
        {
            float code = floor(vertexTexCoord.x);
            glyph = code >= 2.0 ? 1.0 : 0.0;
            outlineWidth = max(code - 2.0, 0.0) / 16.0;
            outlineColor = outlineColors[clamp(int(floor(vertexTexCoord.y)), 0, 63)];
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 outlineColor;
        flat in float outlineWidth;
        flat in float glyph;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float spread;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 tint = fragColor * colDiffuse;
            // The same for a whole quad, so the derivatives below stay defined.
            if (glyph < 0.5)
            {
                finalColor = texel * tint;
                return;
            }
            // Atlas pixels under one screen pixel.
            vec2 size = vec2(textureSize(texture0, 0));
            vec2 dx = dFdx(fragTexCoord) * size;
            vec2 dy = dFdy(fragTexCoord) * size;
            float perPixel = max(sqrt(0.5 * (dot(dx, dx) + dot(dy, dy))), 1e-4);
            // Signed distance to the glyph's edge in screen pixels, positive inside.
            float d = (texel.a * 255.0 - 128.0) / 127.5 * spread / perPixel;
            float sharp = clamp(d + 0.5, 0.0, 1.0);
            float fill = mix(sharp, texel.r, clamp((perPixel - 0.75) * 2.0, 0.0, 1.0));
            // The field ends at the spread: a wider rim would show the quad's edge.
            float width = min(outlineWidth, spread / perPixel - 0.5);
            float rim = outlineWidth > 0.0 ? clamp(d + width + 0.5, 0.0, 1.0) : 0.0;
            float fa = fill * tint.a;
            float oa = rim * outlineColor.a * tint.a * (1.0 - fa);
            float a = fa + oa;
            vec3 rgb = (tint.rgb * fa + outlineColor.rgb * oa) / max(a, 1e-4);
            finalColor = vec4(rgb, a);
        }
        """;
}
