using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>
/// Feeds the cameras' look axes (the host input's <see cref="InputState.LookAxisSource"/>, which
/// <see cref="CameraManagerAnim"/> reads) from touch dragging: with a finger on the screen, "Mouse X" and
/// "Mouse Y" are the first touch's movement divided by <see cref="TouchSensitivity"/>; without one, the
/// engine's own axes.
/// </summary>
public sealed class TouchAxisInput : Script
{
    public Vector2 TouchSensitivity = new(10f, 10f);

    [NotCopied] private Func<string, float>? _provider;

    protected override void OnStart()
    {
        _provider = GetAxisValue;
        Input.LookAxisSource = _provider;
    }

    protected override void OnDestroyed()
    {
        if (_provider is not null && Input.LookAxisSource == _provider) Input.LookAxisSource = null;
    }

    /// <summary>The value of the axis called <paramref name="name"/> for the cameras.</summary>
    public float GetAxisValue(string name)
    {
        if (Input.TouchCount == 0) return Input.GetAxis(name);
        var delta = Input.GetTouch(0).DeltaPosition;
        return name switch
        {
            "Mouse X" => delta.X / TouchSensitivity.X,
            // Window pixels grow downwards; a finger moving up looks up, as the mouse does.
            "Mouse Y" => -delta.Y / TouchSensitivity.Y,
            _ => 0f,
        };
    }
}
