using Woofhold.Engine;
using Woofhold.Game.Shared;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// A short scene with a copy of the player's own dog: a moment after it is shown, a copy of the chosen
/// dog's template appears at the spawning place, under the scene, holding a pose. Each showing adds a copy.
/// </summary>
public abstract class DogCopyScene : CutsceneSequence
{
    public const float SpawnDelay = 0.2f;

    public List<SceneObject> Mydogs = new();
    public Transform? SpawningPosition;
    [NotCopied] public SceneObject? Mydog;
    [NotCopied] public int selectedDog;

    /// <summary>The boolean set on the copy's animation controller.</summary>
    protected abstract string Pose { get; }

    protected override IEnumerator<Wait> Steps()
    {
        selectedDog = Prefs.GetInt(PrefKeys.SelectedDog, 0);
        yield return Wait.Seconds(SpawnDelay);
        if (SpawningPosition is null || selectedDog < 0 || selectedDog >= Mydogs.Count)
        {
            Log.Warning($"{this}: no dog {selectedDog} to show.");
            yield break;
        }
        Mydog = SceneObject.Copy(Mydogs[selectedDog], Transform);
        Mydog.Transform.Position = SpawningPosition.Position;
        Mydog.Transform.Rotation = SpawningPosition.Rotation;
        Mydog.SetActive(true);
        // The copy's controller starts with it on the next frame; the pose is set once it runs.
        yield return Wait.NextFrame;
        // The dogs' controller holds "Sit" as a state but plays "Eating" as an action: a held pose is set, an action fired.
        var animator = SceneSteps.AnimatorOf(Mydog);
        if (animator?.Controller?.FindParameter(Pose)?.Type == ControllerParameterType.Trigger) SceneSteps.Fire(animator, Pose);
        else SceneSteps.SetBool(animator, Pose, true);
    }
}
