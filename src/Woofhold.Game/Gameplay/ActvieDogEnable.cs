using Woofhold.Engine;
using Woofhold.Game.Minigames.Bathing;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Shows the family's dog with its bandage on once it is back from the vet: when it first runs it
/// notes the chosen dog and switches the bandage of <see cref="Mydog"/>'s scratches on.
/// </summary>
public sealed class ActvieDogEnable : Script
{
    public SceneObject? Mydog;

    [NotCopied]
    public int selectedDog;

    protected override void OnStart()
    {
        selectedDog = Prefs.GetInt(PrefKeys.SelectedDog, 0);
        if (Mydog?.GetComponent<showScratches>() is not { } scratches) return;
        scratches.showBandage = true;
        // Switched off and on again, so that the bandage goes on even if the scratches had already started.
        scratches.Enabled = false;
        scratches.Enabled = true;
    }
}
