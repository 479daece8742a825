using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// A level's row of dog buttons, in the order of the saved dog choice: each time the row shows, the
/// dogs the player owns can be pressed and the others wear a lock, so a level never hands out a dog
/// that the menu sells. The first dog is always owned.
/// </summary>
public sealed class OwnedDogButtons : Script
{
    public List<Button> buttons = new();
    public List<SceneObject> locks = new();

    protected override void OnEnabled()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            bool owned = Owned(i);
            buttons[i].Interactable = owned;
            if (i < locks.Count) locks[i].SetActive(!owned);
        }
    }

    public bool Owned(int dog) => dog == 0 || Prefs.GetInt(PrefKeys.CharUnlock(dog), 0) == 1;
}
