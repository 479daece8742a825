using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>
/// The outline of a house: a box of walls under a gable roof whose ridge runs along X. The origin is the
/// middle of the floor; the front, with the door, faces -Z. Window offsets run from the middle of each side.
/// </summary>
public sealed record HousePlan
{
    public float Width { get; init; } = 10f;

    public float Depth { get; init; } = 8f;

    public float WallHeight { get; init; } = 3f;

    public float RoofRise { get; init; } = 2.2f;

    public float WallThickness { get; init; } = 0.2f;

    public Color Walls { get; init; } = Palette.WallCream;

    public Color Roof { get; init; } = Palette.RoofRed;

    public Color Door { get; init; } = Palette.DoorWood;

    /// <summary>The door's offset along the front from its middle.</summary>
    public float DoorOffset { get; init; }

    public float DoorWidth { get; init; } = 1.4f;

    public float DoorHeight { get; init; } = 2.3f;

    /// <summary>An open door leaves the doorway free and swings its leaf inwards.</summary>
    public bool DoorOpen { get; init; }

    /// <summary>Whether an open doorway shows a swung leaf (false for shops whose sliding doors are their own objects).</summary>
    public bool DoorLeaf { get; init; } = true;

    /// <summary>A flat roof with a low parapet instead of the gable (shops, the garage of a town house).</summary>
    public bool FlatRoof { get; init; }

    public float WindowBottom { get; init; } = 1.0f;

    public float WindowTop { get; init; } = 2.2f;

    public float[] FrontWindows { get; init; } = { -3f, 3f };

    public float[] BackWindows { get; init; } = { -2.5f, 2.5f };

    public float[] SideWindows { get; init; } = { 0f };

    public float WindowWidth { get; init; } = 1.3f;
}
