namespace Woofhold.Game.Content.Props;

/// <summary>The shapes of tree the world grows.</summary>
public enum TreeKind
{
    /// <summary>A leafy tree with a crown of three balls.</summary>
    Round,

    /// <summary>A tall fir of stacked cones.</summary>
    Pine,

    /// <summary>A knee-high shrub.</summary>
    Bush,
}
