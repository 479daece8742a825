using Raylib_cs;

namespace Woofhold.Desktop.Ui;

/// <summary>
/// A shader for untextured fills: the vertex colour alone. raylib's default shader samples its white
/// texture for every pixel of a plain rectangle, and under software GL that sample is about half the cost
/// of a large fill (a dialog's veil over the whole window, a card). Switching shaders ends raylib's batch,
/// so only large fills are worth it. Made on first use, with the window's GL context, and kept for its life.
/// </summary>
internal sealed class FlatFillShader
{
    /// <summary>Fills smaller than this many window pixels stay in the batch with the default shader.</summary>
    public const float MinimumPixels = 40000f;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    private Shader _shader;
    private bool _tried;
    private bool _valid;

    /// <summary>Starts drawing with the flat shader; false (nothing changed) when the driver refused it.</summary>
    public bool Begin()
    {
        if (!_tried)
        {
            _tried = true;
            _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
            _valid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        }
        if (!_valid) return false;
        Raylib.BeginShaderMode(_shader);
        return true;
    }

    public static void End() => Raylib.EndShaderMode();
}
