namespace Woofhold.Desktop.Rendering;

/// <summary>GLSL 330 sources of the scene's two shaders: lit surfaces and the sky.</summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragUv = vertexTexCoord * texTransform.zw + texTransform.xy;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Lighting: hemispheric ambient (ground, equator, sky by the normal's height) plus one sun, then a soft
    // shoulder so bright ambient settings (white ambient levels) stay short of flat white; emission adds on
    // top; fog fades to the horizon colour and is complete at the camera's far clip.
    public const string LitFragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D emissionMap;
        uniform vec4 colDiffuse;
        uniform vec3 sunToward;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec2 surface;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUv) * colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (surface.y < 0.5)
            {
                vec3 n = normalize(fragNormal);
                vec3 ambient = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
                float sun = max(dot(n, sunToward), 0.0);
                color = base.rgb * (ambient * 0.8 + sunColor * sun * 0.75);
                vec3 over = max(color - 0.8, 0.0);
                color = min(color, 0.8) + 0.2 * (1.0 - exp(-over * 5.0));
            }
            color += texture(emissionMap, fragUv).rgb * surface.x;
            float d = distance(fragWorld, cameraPosition);
            float fog = fogRange.y > fogRange.x ? smoothstep(fogRange.x, fogRange.y, d) : 0.0;
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The view ray of each pixel from the camera's axes; the gradient runs from the horizon colour up to the
    // top colour, a little darker below the horizon, with a soft sun glow.
    public const string SkyFragment = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 tanHalfFov;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 sunToward;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 dir = normalize(cameraForward + ndc.x * tanHalfFov.x * cameraRight + ndc.y * tanHalfFov.y * cameraUp);
            float h = dir.y;
            vec3 color = h >= 0.0 ? mix(skyHorizon, skyTop, pow(h, 0.6)) : skyHorizon * mix(1.0, 0.82, clamp(-h * 4.0, 0.0, 1.0));
            float s = max(dot(dir, sunToward), 0.0);
            color += sunColor * (pow(s, 900.0) * 0.9 + pow(s, 24.0) * 0.12);
            finalColor = vec4(color, 1.0);
        }
        """;
}
