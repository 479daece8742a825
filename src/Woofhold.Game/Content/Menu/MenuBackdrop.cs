using Woofhold.Engine;

namespace Woofhold.Game.Content.Menu;

/// <summary>What the menu's 3D yard gives the panels: the camera and the row of dog models (one shown).</summary>
public sealed record MenuBackdrop(Camera Camera, SceneObject DogStand, List<SceneObject> Dogs);
