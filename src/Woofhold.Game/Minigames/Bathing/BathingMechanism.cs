/*
 * Runs the rubbing part of the dog's bath, one step at a time. ChangeBathingType picks the step
 * and its tools, and until then OnFrame has nothing to do. Each frame, OnFrame passes the current
 * step's progress by reference to Step, which has RayCastOnTouch test the pointer against the dog
 * and add to that progress, then updates sound and bar. When the bar fills, the listeners of
 * onTaskDone are told, and object_selection uses that to reopen its dialog or end the level.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Minigames.Bathing;

/// <summary>
/// Rubbing the dog in the bath: while a press that began on the dog is held on it, the step's bar fills
/// (by frame time ÷ duration, so a step takes duration² seconds of rubbing), soap or shampoo bubbles
/// appear where it is touched, or the shower follows the finger. A full bar puts the step's tools away
/// and raises <see cref="onTaskDone"/> once.
/// </summary>
public sealed class BathingMechanism : Script
{
    public const int SoapBubbleEvery = 7;
    public const int ShampooBubbleEvery = 15;
    public const float ObjectiveDelay = 2f;
    public const int BathObjective = 18;

    /// <summary>The bathing script of the active bath.</summary>
    public static BathingMechanism? instance => SingleInstance<BathingMechanism>.Get();

    /// <summary>Raised when a step's bar is full (listeners of the running host only).</summary>
    public static event OnTaskDone? onTaskDone
    {
        add => Listeners.Handlers += value;
        remove => Listeners.Handlers -= value;
    }

    /// <summary>
    /// Handlers live in the running host's state, so the static event carries nothing over from one
    /// host to another. Subscribing, unsubscribing and raising all throw when no host is running.
    /// </summary>
    private static TaskDoneListeners Listeners =>
        (GameHost.Current ?? throw new InvalidOperationException("No game host is running.")).State.Get<TaskDoneListeners>();

    private sealed class TaskDoneListeners
    {
        public OnTaskDone? Handlers;
    }

    public BathingType bathingType;
    public List<SceneObject> soapObjects = new();
    public List<SceneObject> shampooObjects = new();
    public List<SceneObject> showerObjects = new();
    public List<SceneObject> thingsOnEnable = new();
    public Image? soapFiller;
    public Image? shampooFiller;
    public Image? showerFiller;
    public float soapProgress;
    public float soapDuration = 5f;
    public float shampooProgress;
    public float shampooDuration = 5f;
    public float showerProgress;
    public float showerDuration = 5f;
    public SceneObject? bubbleParticle;
    public SceneObject? showerParticle;
    public Camera? targetCamera;
    public AudioSource? rubSound;
    [NotCopied] public bool once;
    [NotCopied] public Vector3 referencePoint;
    [NotCopied] public int counter;
    /// <summary>
    /// Decided on the frame a press begins and kept until release, so one drag keeps the same
    /// answer throughout.
    /// </summary>
    [NotCopied] private bool _pressOnDog;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnEnabled()
    {
        once = false;
        SingleInstance<BathingMechanism>.Claim(this);
        soapProgress = 0f;
        shampooProgress = 0f;
        Gameplay_Script_Handler.onObjectiveAccepted += ObjectiveAccepted;
    }

    /// <summary>
    /// The hub's event is static, so without this unsubscribing a disabled bath would still be
    /// called. The sound is stopped here because otherwise only Step stops it.
    /// </summary>
    protected override void OnDisabled()
    {
        Gameplay_Script_Handler.onObjectiveAccepted -= ObjectiveAccepted;
        SingleInstance<BathingMechanism>.Release(this);
        rubSound?.Stop();
    }

    private void ObjectiveAccepted() => StartSequence(EnableThings());

    private IEnumerator<Wait> EnableThings()
    {
        yield return Wait.RealSeconds(ObjectiveDelay);
        foreach (var thing in thingsOnEnable) thing.SetActive(true);
    }

    /// <summary>
    /// Switches on the chosen step's tools and switches off the rest. The lists are handled in
    /// order, so an object placed in two of them ends in the state the later list gives it.
    /// </summary>
    public void ChangeBathingType(BathingType bathing)
    {
        StartSequence(ObjectiveLater());
        foreach (var o in soapObjects) o.SetActive(bathing == BathingType.Soaping);
        foreach (var o in shampooObjects) o.SetActive(bathing == BathingType.Shampoo);
        foreach (var o in showerObjects) o.SetActive(bathing == BathingType.Shower);
        bathingType = bathing;
    }

    private IEnumerator<Wait> ObjectiveLater()
    {
        yield return Wait.RealSeconds(ObjectiveDelay);
        Hub?.openSecondaryObjective(BathObjective);
    }

    protected override void OnFrame()
    {
        switch (bathingType)
        {
            case BathingType.Soaping: Step(ref soapProgress, soapDuration, soapFiller, soapObjects); break;
            case BathingType.Shampoo: Step(ref shampooProgress, shampooDuration, shampooFiller, shampooObjects); break;
            case BathingType.Shower: Step(ref showerProgress, showerDuration, showerFiller, showerObjects); break;
        }
    }

    private void Step(ref float progress, float duration, Image? filler, List<SceneObject> tools)
    {
        // A full step does nothing more, which keeps the event from being raised again on later
        // frames.
        if (progress >= duration) return;
        bool rubbing = RayCastOnTouch(ref progress, duration);
        if (rubSound is not null)
        {
            if (rubbing && !rubSound.IsPlaying) rubSound.Play();
            else if (!rubbing && rubSound.IsPlaying) rubSound.Stop();
        }
        if (filler is not null) filler.FillAmount = progress / duration;
        if (progress < duration) return;
        // The dog is still being rubbed on the frame that fills the bar, and later frames return
        // at the top, so the sound must be stopped here. Tools are hidden before the listeners
        // run, so whatever a listener switches on stays on.
        rubSound?.Stop();
        foreach (var o in tools) o.SetActive(false);
        Listeners.Handlers?.Invoke();
    }

    /// <summary>One frame of rubbing; true when the dog was touched this frame.</summary>
    private bool RayCastOnTouch(ref float progress, float maxDuration)
    {
        if (Input.PointerWentDown) _pressOnDog = HitDog(out _);
        if (!Input.PointerDown && Input.TouchCount == 0)
        {
            _pressOnDog = false;
            return false;
        }
        // A press that started beside the dog does not rub it when it slides on.
        if (!_pressOnDog || !HitDog(out var hit)) return false;
        counter++;
        referencePoint = hit.Point;
        // With a duration of 5, a frame of 0.02 seconds adds 0.004, so the bar needs 1250 touched
        // frames, or 25 seconds.
        progress += Time.DeltaTime / maxDuration;
        if (bathingType == BathingType.Shower)
        {
            if (showerParticle is not null)
            {
                // Only X and Z follow the finger; the shower keeps its own height.
                var p = showerParticle.Transform.Position;
                showerParticle.Transform.Position = new Vector3(hit.Point.X, p.Y, hit.Point.Z);
            }
            return true;
        }
        int every = bathingType == BathingType.Shampoo ? ShampooBubbleEvery : SoapBubbleEvery;
        // The counter rises once per touched frame, so soap bubbles appear when it reaches 7, 14,
        // 21 and so on; their rate follows the frame rate.
        if (bubbleParticle is not null && counter % every == 0)
        {
            var bubble = SceneObject.Copy(bubbleParticle, Transform);
            bubble.Transform.Position = hit.Point;
            bubble.Transform.Rotation = Quaternion.Identity;
            // Activated last, so a copy of an inactive template shows only once it is in place.
            bubble.SetActive(true);
        }
        return true;
    }

    /// <summary>
    /// The first touch wins over the mouse pointer. A hit counts only if the object owning the
    /// collider itself has an AnimationController, so a collider on a child object without one is
    /// not the dog.
    /// </summary>
    private bool HitDog(out RaycastHit hit)
    {
        hit = default;
        if (targetCamera is null) return false;
        var pointer = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.PointerPosition;
        return Physics.Raycast(targetCamera.ScreenPointToRay(pointer), out hit, 100f)
               && hit.Collider.Owner.GetComponent<AnimationController>() is not null;
    }
}
