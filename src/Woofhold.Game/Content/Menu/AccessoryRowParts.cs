using Woofhold.Engine;

namespace Woofhold.Game.Content.Menu;

/// <summary>One accessory row of the customisation panel: the "nothing" tile, an item tile and a lock per item.</summary>
public sealed record AccessoryRowParts(string Category, Button NoItem, List<Button> Items, List<SceneObject> Locks, List<Text> Prices);
