using Woofhold.Engine;

namespace Woofhold.Game.Content.Ui;

/// <summary>A dialog: its root (its own canvas, so the keyboard stays inside it), and the card to fill.</summary>
public sealed record DialogParts(SceneObject Root, Transform Card, Text Title);
