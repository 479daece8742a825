using Woofhold.Engine;

namespace Woofhold.Game.Content.Menu;

/// <summary>
/// The pieces of the dog selection panel that the dog carousel drives: a card and a lock per dog,
/// the arrows, the select and video buttons, the gift announcement with its three gift cards, and
/// the two card pictures (shown dog, other dogs).
/// </summary>
public sealed record DogSelectionPanelParts(
    SceneObject Panel,
    List<SceneObject> Cards,
    List<SceneObject> Locks,
    SceneObject Previous,
    SceneObject Next,
    SceneObject Select,
    SceneObject Video,
    SceneObject UnlockAnnouncement,
    List<SceneObject> GiftCards,
    Texture SelectedCard,
    Texture UnselectedCard);
