namespace AirCombat.Raylib.Rendering;

/// <summary>
/// GLSL 330 for flat-shaded meshes: one directional light, ambient with a touch of sky from
/// above, a small highlight, greyscale, tint and a white flash, then linear distance fog, all per vertex. Normals are turned
/// toward the viewer, so a face wound the wrong way still lights correctly.
/// </summary>
internal static class LitShaderSource
{
    // Lit per vertex: every face is flat, so the light is the same across it, and a software
    // renderer shades each pixel; the highlight and the fog interpolate without a visible change.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float fogOn;
        uniform vec4 tint;
        uniform float greyAmount;
        uniform float unlit;
        uniform float flash;
        out vec4 fragColor;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 toEye = viewPos - position;
            float dist = length(toEye);
            vec3 eye = toEye / max(dist, 1e-4);
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            if (dot(n, eye) < 0.0) n = -n;
            vec3 base = vertexColor.rgb * tint.rgb * colDiffuse.rgb;
            vec3 l = -normalize(lightDir);
            float diffuse = max(dot(n, l), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            float highlight = pow(max(dot(n, normalize(l + eye)), 0.0), 28.0) * 0.18;
            vec3 lit = base * (ambientColor * sky + lightColor * diffuse) + lightColor * highlight * diffuse;
            vec3 c = mix(lit, base, unlit);
            float grey = dot(c, vec3(0.3, 0.59, 0.11));
            c = mix(c, vec3(grey), greyAmount);
            c = mix(c, vec3(1.0), flash);
            float f = fogOn * clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
            c = mix(c, fogColor, f);
            fragColor = vec4(c, vertexColor.a * tint.a * colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}
