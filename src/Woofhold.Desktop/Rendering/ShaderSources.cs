namespace Woofhold.Desktop.Rendering;

/// <summary>GLSL 330 sources of the shader every surface is drawn with.</summary>
internal static class ShaderSources
{
    // Lighting is worked out per vertex (the meshes are low-poly and llvmpipe pays per pixel): hemispheric
    // ambient (ground, equator, sky by the normal's height) plus one sun, with a soft shoulder so bright
    // ambient settings (white ambient levels) stay short of flat white, and fog that fades to the horizon
    // colour and is complete at the camera's far clip. The fog follows the depth in front of the camera,
    // which (unlike the distance) blends exactly across a triangle, and the fade itself is per pixel: long
    // ground quads (roads, lawns) reach far into the fog, and fading them by their far corners would wash
    // out the ground at the camera's feet.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        uniform vec2 surface;
        uniform vec3 sunToward;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec4 colDiffuse;
        out vec3 fragUvDepth;
        out vec4 fragTint;
        void main()
        {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 ambient = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            vec3 light = ambient * 0.8 + sunColor * (max(dot(n, sunToward), 0.0) * 0.75);
            vec3 over = max(light - 0.8, 0.0);
            light = min(light, 0.8) + 0.2 * (1.0 - exp(-over * 5.0));
            if (surface.y > 0.5) light = vec3(1.0);
            fragTint = vertexColor * colDiffuse * vec4(light, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            fragUvDepth = vec3(vertexTexCoord * texTransform.zw + texTransform.xy, gl_Position.w);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragUvDepth;
        in vec4 fragTint;
        uniform vec2 fogRange;
        uniform sampler2D texture0;
        uniform sampler2D emissionMap;
        uniform vec3 fogColor;
        uniform vec2 surface;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragUvDepth.xy) * fragTint;
            if (surface.x > 0.0) color.rgb += texture(emissionMap, fragUvDepth.xy).rgb * surface.x;
            float fog = fogRange.y > fogRange.x ? smoothstep(fogRange.x, fogRange.y, fragUvDepth.z) : 0.0;
            finalColor = vec4(mix(color.rgb, fogColor, fog), color.a);
        }
        """;
}
