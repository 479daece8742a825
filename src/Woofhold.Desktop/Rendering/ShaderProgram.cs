using System.Numerics;
using Raylib_cs;

namespace Woofhold.Desktop.Rendering;

/// <summary>
/// A compiled shader with its uniform locations looked up once. A uniform is sent only when its value
/// changes: raylib switches programs for every value it sets, and most values stay the same from frame
/// to frame.
/// </summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Vector4> _sent = new();

    public ShaderProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the shader (raylib then falls back to its default one).</summary>
    public bool IsValid { get; }

    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out int loc))
        {
            loc = Raylib.GetShaderLocation(Shader, name);
            _locations[name] = loc;
        }
        return loc;
    }

    public void Set(string name, Vector2 value)
    {
        int loc = Location(name);
        if (Changed(loc, new Vector4(value, 0f, 0f))) Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec2);
    }

    public void Set(string name, Vector3 value)
    {
        int loc = Location(name);
        if (Changed(loc, new Vector4(value, 0f))) Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec3);
    }

    public void Set(string name, Vector4 value)
    {
        int loc = Location(name);
        if (Changed(loc, value)) Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec4);
    }

    private bool Changed(int location, Vector4 value)
    {
        if (location < 0 || (_sent.TryGetValue(location, out var last) && last == value)) return false;
        _sent[location] = value;
        return true;
    }

    public void Set(string name, Woofhold.Engine.Color c) => Set(name, new Vector3(c.R, c.G, c.B));

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
