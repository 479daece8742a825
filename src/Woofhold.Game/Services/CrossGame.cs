using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>One promoted game: its store link, a label for it and its icon.</summary>
public sealed class CrossGame
{
    public string gameLink = "";
    public string analytics = "";
    public Texture? sprite;
}
