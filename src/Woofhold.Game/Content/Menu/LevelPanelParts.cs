using Woofhold.Engine;

namespace Woofhold.Game.Content.Menu;

/// <summary>What a mode's level panel gives the menu: the panel, the grid parent and the rewarded-unlock button.</summary>
public sealed record LevelPanelParts(SceneObject Panel, SceneObject Grid, SceneObject RewardedButton);
