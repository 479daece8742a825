namespace Woofhold.Game.Cutscenes;

/// <summary>What a <see cref="RectTweener"/> animates.</summary>
public enum TweenType
{
    Scale = 0,
    Position = 1,
    Rotation = 2,
}
