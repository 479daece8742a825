namespace Woofhold.Engine;

/// <summary>A procedural motion: writes part offsets for the moment <see cref="PoseWriter.Time"/> seconds into its state.</summary>
public delegate void PoseMotion(PoseWriter pose);
