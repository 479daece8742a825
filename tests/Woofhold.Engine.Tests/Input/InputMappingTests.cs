/*
 * Checks how InputMapping.Map turns keys, two sticks and mouse movement into four axes, and how
 * DeviceAxes hands them to InputState. Each test feeds one or two sources and leaves the rest at
 * zero, so a wrong value points at the source that caused it.
 */
using System.Numerics;

namespace Woofhold.Engine.Tests.Input;

public sealed class InputMappingTests
{
    /// <summary>
    /// The array's Contains method serves as the "is this key held" callback, while sticks and
    /// mouse stay neutral.
    /// </summary>
    private static DeviceAxes Keys(params Key[] held) =>
        InputMapping.Map(held.Contains, Vector2.Zero, Vector2.Zero, Vector2.Zero, lookButtonHeld: false);

    /// <summary>
    /// Opposite keys cancel, and two keys for the same direction still give 1, not 2. Diagonals are
    /// not shortened: Up with Right gives a full 1 on both axes.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Up, Key.Right }, 1f, 1f)]
    [InlineData(new[] { Key.Down, Key.Left }, -1f, -1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.W, Key.Up }, 0f, 1f)]
    [InlineData(new[] { Key.PadLeft, Key.PadUp }, -1f, 1f)]
    [InlineData(new[] { Key.Space, Key.Enter }, 0f, 0f)]
    public void Movement_keys_give_the_horizontal_and_vertical_axes(Key[] held, float horizontal, float vertical)
    {
        var axes = Keys(held);
        Assert.Equal(horizontal, axes.Horizontal);
        Assert.Equal(vertical, axes.Vertical);
        Assert.Equal(0f, axes.MouseX);
        Assert.Equal(0f, axes.MouseY);
    }

    /// <summary>
    /// The rows fit a dead zone of 0.2 with the remainder stretched to full range: (0.6 - 0.2) / (1
    /// - 0.2) = 0.5. The device reports down as positive, so the vertical sign is flipped.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, -1f)]
    [InlineData(0f, -1f, 0f, 1f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    public void The_left_stick_moves_with_a_dead_zone_and_up_is_positive(float x, float y, float horizontal, float vertical)
    {
        var axes = InputMapping.Map(_ => false, new Vector2(x, y), Vector2.Zero, Vector2.Zero, false);
        Assert.Equal(horizontal, axes.Horizontal, 4);
        Assert.Equal(vertical, axes.Vertical, 4);
    }

    [Fact]
    public void Keys_and_stick_together_stay_within_one()
    {
        // Key and stick would each give 1 on their own; the sum has to be limited to 1.
        var axes = InputMapping.Map(k => k == Key.D, new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero, false);
        Assert.Equal(1f, axes.Horizontal);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 2f, -1f)]
    public void The_mouse_looks_only_while_its_look_button_is_held(bool held, float mouseX, float mouseY)
    {
        // A movement of (20, 10) becomes (2, -1): a tenth of the distance, with Y flipped so that
        // up is positive.
        var axes = InputMapping.Map(_ => false, Vector2.Zero, Vector2.Zero, new Vector2(20f, 10f), held);
        Assert.Equal(mouseX, axes.MouseX, 4);
        Assert.Equal(mouseY, axes.MouseY, 4);
    }

    [Fact]
    public void The_right_stick_looks_like_the_mouse()
    {
        // Dividing by the square root of 2 keeps the diagonal at length 1, as a round stick would
        // report it. Only the signs are checked.
        var axes = InputMapping.Map(_ => false, Vector2.Zero, new Vector2(1f, -1f) / MathF.Sqrt(2f), Vector2.Zero, false);
        Assert.True(axes.MouseX > 0f);
        Assert.True(axes.MouseY > 0f);
    }

    [Fact]
    public void Written_axes_reach_scripts_through_the_input_state()
    {
        var input = new InputState();
        // Four different values expose swapped axes, and 3 and -4 show that the mouse axes are not
        // limited to one.
        new DeviceAxes(0.5f, -1f, 3f, -4f).WriteTo(input);
        Assert.Equal(0.5f, input.GetAxis("Horizontal"));
        Assert.Equal(-1f, input.GetAxis("Vertical"));
        Assert.Equal(3f, input.GetAxis("Mouse X"));
        Assert.Equal(-4f, input.GetAxis("Mouse Y"));
    }
}
