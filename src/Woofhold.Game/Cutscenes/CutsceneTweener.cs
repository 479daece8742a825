using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// Chooses a dog by flying a camera between viewpoints, one per dog in the order of the saved dog
/// choice: the arrows step (wrapping at both ends), the choose button saves the dog shown and lets the
/// level go on. The on-foot controls stay hidden meanwhile.
/// </summary>
public sealed class CutsceneTweener : Script
{
    public Transform? cameraObject;
    public SceneObject? next_trigger;
    public SceneObject? Dogselection_canvas;
    public List<TransitionTween> CameraTransform = new();
    public int index;

    protected override void OnEnabled()
    {
        index = 0;
        Fly();
        Gameplay_Script_Handler.gsh?.thirdPersonControl?.SetActive(false);
    }

    public void Next()
    {
        if (CameraTransform.Count == 0) return;
        index = (index + 1) % CameraTransform.Count;
        Fly();
    }

    public void Previous()
    {
        if (CameraTransform.Count == 0) return;
        index = (index - 1 + CameraTransform.Count) % CameraTransform.Count;
        Fly();
    }

    public void dog_sel()
    {
        Prefs.SetInt(PrefKeys.SelectedDog, index);
        next_trigger?.SetActive(true);
        Dogselection_canvas?.SetActive(false);
        Owner.SetActive(false);
    }

    private void Fly()
    {
        if (cameraObject is null || index >= CameraTransform.Count || CameraTransform[index].endingTransform is not { } view) return;
        float seconds = CameraTransform[index].tweenDuration;
        Tweens.Sequence(cameraObject)
            .Append(cameraObject.MoveTo(view.Position, seconds))
            .Join(cameraObject.RotateTo(view.EulerAngles, seconds, RotateMode.Shortest));
    }
}
