using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Puzzle;

/// <summary>
/// One piece of the sliding puzzle. It remembers its home cell and the cell it stands in, glides
/// towards its target position, and asks the board where to go when the player taps it.
/// </summary>
public sealed class ST_PuzzleTile : Script
{
    /// <summary>Where the tile is moving to, in the board's space.</summary>
    public Vector3 TargetPosition;

    /// <summary>False for the one tile that is the gap.</summary>
    public bool Active = true;

    /// <summary>Set on arrival: the tile stands in its home cell.</summary>
    public bool CorrectLocation;

    /// <summary>The tile's home cell.</summary>
    public Vector2 ArrayLocation;

    /// <summary>The cell the tile stands in now; a slide exchanges it with the gap's.</summary>
    public Vector2 GridLocation;

    /// <summary>The slide sound.</summary>
    public AudioSource? audioSource;

    // The glides under way. Each launch starts one; each glide eases the tile once a frame until it arrives,
    // so a tile launched again before it settled moves that many steps a frame. A glide's first step is
    // taken at its launch and its next on the following frame, so those launched this frame wait.
    [NotCopied] private int _glides;
    [NotCopied] private int _glidesLaunchedThisFrame;
    [NotCopied] private int _launchFrame;

    protected override void OnCreated()
    {
        audioSource ??= GetComponent<AudioSource>();
        // A new tile settles where it was made; the board then launches it to its cell.
        TargetPosition = Transform.LocalPosition;
        StartGlide();
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown && BoardPointer.IsPressOn(this)) ExecuteAdditionalMove();
    }

    // The glides take their steps after the frame's timed sequences, where sequences of their own would: a
    // shuffle's tap in this frame has re-aimed the tile before its earlier glides step. Counted rather than
    // each run as a timed sequence, they make no garbage.
    protected override void OnLateFrame()
    {
        int due = _glides - (_launchFrame == Time.FrameCount ? _glidesLaunchedThisFrame : 0);
        for (int i = 0; i < due; i++)
        {
            if (UpdatePosition()) continue;
            // The glides share the tile's position and target, so the rest of them arrive in this step too.
            _glides -= due - i;
            return;
        }
    }

    // A tile switched off stops gliding and stays where it is.
    protected override void OnDisabled()
    {
        _glides = 0;
        _glidesLaunchedThisFrame = 0;
    }

    /// <summary>
    /// Sends the tile towards <paramref name="newPosition"/> with its slide sound; the invisible gap and
    /// the board's own shuffling moves (<paramref name="silently"/>) make none.
    /// </summary>
    public void LaunchPositionCoroutine(Vector3 newPosition, bool silently = false)
    {
        TargetPosition = newPosition;
        if (!silently && Active && audioSource is { IsPlaying: false }) audioSource.Play();
        StartGlide();
    }

    /// <summary>What a tap does: slide into the gap when it is next to the tile, else stay.</summary>
    public void ExecuteAdditionalMove(bool silently = false)
    {
        var board = Transform.Parent?.Owner.GetComponent<ST_PuzzleDisplay>();
        if (board is null) return;
        LaunchPositionCoroutine(board.GetTargetLocation(this), silently);
    }

    // A glide on a tile that is switched off never starts; one that arrives at once is over at once.
    private void StartGlide()
    {
        if (!Owner.ActiveInHierarchy || !UpdatePosition()) return;
        if (_launchFrame != Time.FrameCount)
        {
            _launchFrame = Time.FrameCount;
            _glidesLaunchedThisFrame = 0;
        }
        _glidesLaunchedThisFrame++;
        _glides++;
    }

    // One step of a glide: ease towards the target and go on (true), or, once there, settle and end (false).
    private bool UpdatePosition()
    {
        var position = Transform.LocalPosition;
        if (Vector3.DistanceSquared(position, TargetPosition) >= PuzzleRules.Epsilon)
        {
            float t = Math.Clamp(10f * Time.DeltaTime, 0f, 1f);
            Transform.LocalPosition = position + (TargetPosition - position) * t;
            return true;
        }
        CorrectLocation = Vector2.DistanceSquared(GridLocation, ArrayLocation) < PuzzleRules.Epsilon;
        if (!Active)
        {
            // The gap is invisible and cannot be tapped.
            if (GetComponent<MeshRenderer>() is { } shown) shown.Enabled = false;
            if (GetComponent<Collider>() is { } touchable) touchable.Enabled = false;
        }
        return false;
    }
}
