using System.Numerics;

namespace Woofhold.Game.Content.Preview;

/// <summary>A named viewpoint over a scene: where the preview camera stands and what it looks at.</summary>
public sealed record PreviewView(string Name, string Scene, Vector3 Eye, Vector3 Target);
