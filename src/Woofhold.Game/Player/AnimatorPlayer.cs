using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>
/// A scripted animation run: from its start pose the actor plays a list of triggers, each after the one
/// before has had its real seconds; "run" turns the actor about, "idle" walks it back home. At the end
/// the listeners hear of it, the actor blinks off and on, and with <see cref="isLoop"/> the run repeats.
/// </summary>
/// <remarks>
/// The run is kept by the frame calls rather than by timed sequences and tweens: it loops for as long as the
/// level is played, and a sequence or a tween for every step would make garbage every few seconds.
/// </remarks>
public sealed class AnimatorPlayer : Script
{
    public const float HomeDelay = 2.5f;

    public bool isLoop;
    public List<TimedTrigger> triggers = new();
    public AnimationController? animator;
    public Transform? dogTransform;
    public Transform? initialPos;
    public readonly BoundEvent OnLoopPointReached = new();

    private enum Step { Stopped, Waiting, Blinking }

    [NotCopied] private Step _step;
    [NotCopied] private int _index;
    [NotCopied] private double _nextAt;
    [NotCopied] private bool _walking;
    [NotCopied] private double _walkFrom;
    [NotCopied] private float _walkSeconds;
    [NotCopied] private bool _walkStarted;
    [NotCopied] private Vector3 _startPosition;
    [NotCopied] private Quaternion _startRotation;

    protected override void OnEnabled() => Begin();

    protected override void OnDisabled()
    {
        _step = Step.Stopped;
        _walking = false;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        Log.Info("PAUSE ME RESET");
        Begin();
    }

    private void Begin()
    {
        if (animator is null && dogTransform is not null) animator = SceneSteps.AnimatorOf(dogTransform.Owner);
        _step = Step.Stopped;
        _walking = false;
        SetTransform();
        if (triggers.Count > 0) Play(0);
    }

    public void SetTransform()
    {
        if (dogTransform is not null) SceneSteps.PlaceAt(dogTransform.Owner, initialPos);
    }

    protected override void OnFrame()
    {
        WalkHome();
        switch (_step)
        {
            case Step.Waiting when Time.RealTime >= _nextAt:
                Play(_index + 1);
                break;
            case Step.Blinking:
                // Back on one frame after blinking off.
                _step = Step.Stopped;
                dogTransform?.Owner.SetActive(true);
                if (isLoop && triggers.Count > 0) Play(0);
                break;
        }
    }

    private void Play(int i)
    {
        if (i >= triggers.Count)
        {
            EndOfRun();
            return;
        }
        var entry = triggers[i];
        var actor = dogTransform;
        if (actor is not null)
        {
            if (entry.trigger == "run") actor.LocalEulerAngles += new Vector3(0, 180f, 0);
            _walking = false;
            if (entry.trigger == "idle" && initialPos is not null)
            {
                _walking = true;
                _walkStarted = false;
                _walkFrom = Time.Time + HomeDelay;
                _walkSeconds = MathF.Max(entry.waitTime - HomeDelay, 0f);
            }
        }
        animator?.SetTrigger(entry.trigger);
        _index = i;
        _nextAt = Time.RealTime + entry.waitTime;
        _step = Step.Waiting;
    }

    private void EndOfRun()
    {
        OnLoopPointReached.Invoke();
        _step = Step.Blinking;
        dogTransform?.Owner.SetActive(false);
    }

    // Home in game seconds after a pause, easing out, from wherever the actor stood when the walk began.
    private void WalkHome()
    {
        if (!_walking || dogTransform is not { } actor || initialPos is not { } home) return;
        if (Time.Time < _walkFrom) return;
        if (!_walkStarted)
        {
            _walkStarted = true;
            _startPosition = actor.Position;
            _startRotation = actor.Rotation;
        }
        float progress = _walkSeconds <= 0f ? 1f : Math.Clamp((float)(Time.Time - _walkFrom) / _walkSeconds, 0f, 1f);
        float k = Easing.Evaluate(Easing.Default, progress);
        var target = EulerMath.FromEuler(home.EulerAngles);
        if (Quaternion.Dot(_startRotation, target) < 0f) target = -target;
        actor.Position = _startPosition + (home.Position - _startPosition) * k;
        actor.Rotation = Quaternion.Slerp(_startRotation, target, k);
        if (progress >= 1f) _walking = false;
    }
}
