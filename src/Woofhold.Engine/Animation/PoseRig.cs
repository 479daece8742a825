using System.Numerics;

namespace Woofhold.Engine;

/// <summary>
/// Poses a character built from parts (head, tail, legs, arms, body) after each frame: it reads the
/// current state of every layer of the <see cref="AnimationController"/> on its object, plays the
/// matching motions of <see cref="Motions"/> (cross-fading as the controller does) and sets each part's
/// local pose to its rest pose plus the motion's offsets. Parts are found by their object's name.
/// </summary>
public sealed class PoseRig : Component
{
    /// <summary>The moving parts; each is addressed by its object's name.</summary>
    public List<Transform> Parts = new();

    public PoseSet? Motions;

    /// <summary>The controller whose states are played; the one on this object when unset.</summary>
    public AnimationController? Controller;

    // The rest pose travels with template copies, so a copy made mid-pose still rests as the original did.
    private Vector3[] _restPosition = Array.Empty<Vector3>();
    private Quaternion[] _restRotation = Array.Empty<Quaternion>();
    private Vector3[] _restScale = Array.Empty<Vector3>();
    [NotCopied] private PoseWriter? _total;
    [NotCopied] private PoseWriter? _layer;
    [NotCopied] private PoseWriter? _from;
    [NotCopied] private int _preparedCount = -1;

    /// <summary>The part called <paramref name="name"/>, if the rig has one.</summary>
    public Transform? Part(string name)
    {
        foreach (var p in Parts)
            if (p.Owner.Name == name) return p;
        return null;
    }

    /// <summary>Puts every part back into its rest pose (the pose the parts had when the rig first ran).</summary>
    public void ResetPose()
    {
        Prepare();
        for (int i = 0; i < Parts.Count; i++)
        {
            Parts[i].LocalPosition = _restPosition[i];
            Parts[i].LocalRotation = _restRotation[i];
            Parts[i].LocalScale = _restScale[i];
        }
    }

    protected internal override void OnStart()
    {
        Controller ??= GetComponent<AnimationController>();
        Prepare();
    }

    protected internal override void OnLateFrame() => Pose();

    /// <summary>Poses the parts for the controller's current states (the frame does this itself).</summary>
    public void Pose()
    {
        Prepare();
        if (_total is null || Motions is null) return;
        _total.Clear();
        var controller = Controller;
        int layers = controller is null ? 0 : controller.LayerCount;
        if (layers == 0)
        {
            PlayMotion(_total, "Idle", (float)Time.Time, 1f, true);
        }
        for (int i = 0; i < layers; i++)
        {
            var playback = controller!.Playback(i)!;
            if (playback.Current is not { } current) continue;
            var pose = i == 0 ? _total : _layer!;
            if (i > 0) pose.Clear();
            PlayMotion(pose, current.Motion, playback.Time, current.Length, current.Loop);
            if (playback.IsFading && playback.Previous is { } previous)
            {
                // Blend from the state being left towards the new one as the fade goes on.
                _from!.Clear();
                PlayMotion(_from, previous.Motion, playback.PreviousTime, previous.Length, previous.Loop);
                _from.BlendTowards(pose, playback.FadeProgress);
                CopyInto(_from, pose);
            }
            if (i > 0 && playback.Weight > 0f) _total.Overlay(pose, playback.Weight);
        }
        Apply(_total);
    }

    private static void CopyInto(PoseWriter from, PoseWriter to)
    {
        Array.Copy(from.Turn, to.Turn, from.Turn.Length);
        Array.Copy(from.Shift, to.Shift, from.Shift.Length);
        Array.Copy(from.Scale, to.Scale, from.Scale.Length);
        Array.Copy(from.Touched, to.Touched, from.Touched.Length);
    }

    private void PlayMotion(PoseWriter into, string motion, float time, float length, bool loop)
    {
        var play = Motions!.Find(motion);
        if (play is null) return;
        into.Time = time;
        into.Length = length;
        into.Progress = loop ? time / length : Math.Clamp(time / length, 0f, 1f);
        play(into);
    }

    private void Apply(PoseWriter pose)
    {
        for (int i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i];
            if (part.Owner.IsDestroyed) continue;
            part.LocalPosition = _restPosition[i] + pose.Shift[i];
            part.LocalRotation = _restRotation[i] * EulerMath.FromEuler(pose.Turn[i]);
            part.LocalScale = _restScale[i] * pose.Scale[i];
        }
    }

    private void Prepare()
    {
        if (_total is not null && _preparedCount == Parts.Count) return;
        _preparedCount = Parts.Count;
        if (_restPosition.Length != Parts.Count)
        {
            _restPosition = Parts.Select(p => p.LocalPosition).ToArray();
            _restRotation = Parts.Select(p => p.LocalRotation).ToArray();
            _restScale = Parts.Select(p => p.LocalScale).ToArray();
        }
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < Parts.Count; i++) index.TryAdd(Parts[i].Owner.Name, i);
        _total = new PoseWriter(index, Parts.Count);
        _layer = new PoseWriter(index, Parts.Count);
        _from = new PoseWriter(index, Parts.Count);
    }
}
