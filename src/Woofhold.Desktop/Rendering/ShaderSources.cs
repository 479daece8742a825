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
        uniform mat4 matModel;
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
            // Normals turn with the model matrix's cofactors (its inverse transpose up to scale), so
            // stretched shapes keep true normals without a normal matrix per draw.
            mat3 m = mat3(matModel);
            vec3 c0 = cross(m[1], m[2]);
            vec3 n = normalize((c0 * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y + cross(m[0], m[1]) * vertexNormal.z)
                * sign(dot(m[0], c0)));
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

    // The sky: the grid's rows run along the horizon line (gridAxis.xy is its normal on the screen,
    // zw the span along it) at distances from the screen's centre between gridRows' bottom and top. Each
    // vertex's view ray is the camera's forward plus its right and up scaled by where the vertex sits, and
    // the ray's height picks the colour (as SkyPainter.SkyColor does). The rows below the horizon are
    // even; above it they crowd towards the horizon (the distance grows with the square), where the
    // gradient's power bends fastest. Below the horizon the ray's height itself is blended and the
    // darkening is clamped per pixel, so the line where it stops needs no row of its own.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 rayForward;
        uniform vec3 rayRight;
        uniform vec3 rayUp;
        uniform vec4 gridAxis;
        uniform vec3 gridRows;
        out vec3 skyAbove;
        out float skyBelow;
        void main()
        {
            float v = vertexPosition.y;
            float across = v < 0.0 ? mix(gridRows.y, gridRows.x, -v) : gridRows.y + (gridRows.z - gridRows.y) * v * v;
            vec2 normal = gridAxis.xy;
            vec2 screen = vec2(normal.y, -normal.x) * mix(gridAxis.z, gridAxis.w, vertexPosition.x) + normal * across;
            vec3 ray = rayForward + rayRight * screen.x + rayUp * screen.y;
            float h = ray.y * inversesqrt(dot(ray, ray));
            skyAbove = mix(skyHorizon, skyTop, pow(max(h, 0.0), 0.6));
            skyBelow = h / -0.25;
            gl_Position = vec4(screen, 0.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 skyAbove;
        in float skyBelow;
        uniform vec3 skyHorizon;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(skyBelow > 0.0 ? skyHorizon * (1.0 - 0.18 * min(skyBelow, 1.0)) : skyAbove, 1.0);
        }
        """;
}
