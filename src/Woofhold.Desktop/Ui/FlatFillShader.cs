using Raylib_cs;

namespace Woofhold.Desktop.Ui;

/// <summary>
/// A shader for untextured shapes: the vertex colour alone. raylib's default shader samples its white
/// texture for every pixel of a plain rectangle, and under software GL that sample is about half the cost
/// of a large fill (a dialog's veil over the whole window, a card). It stays in use across a run of
/// shapes, since each switch ends raylib's batch, and is left before anything textured is drawn.
/// Made on first use, with the window's GL context, and kept for its life.
/// </summary>
internal sealed class FlatFillShader
{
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

    private bool _active;

    /// <summary>Draws the following shapes with the flat shader; nothing changes when the driver refused it.</summary>
    public void Enter()
    {
        if (_active) return;
        if (!_tried)
        {
            _tried = true;
            _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
            _valid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        }
        if (!_valid) return;
        Raylib.BeginShaderMode(_shader);
        _active = true;
    }

    /// <summary>Back to raylib's default shader, for textures and text.</summary>
    public void Leave()
    {
        if (!_active) return;
        Raylib.EndShaderMode();
        _active = false;
    }
}
