namespace Woofhold.Engine;

/// <summary>The three collision shapes: round ones are a point or a segment swept by a radius.</summary>
internal enum ShapeKind : byte { Sphere, Capsule, Box }
