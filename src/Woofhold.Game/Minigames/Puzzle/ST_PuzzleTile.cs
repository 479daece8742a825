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

    protected override void OnCreated()
    {
        audioSource ??= GetComponent<AudioSource>();
        // A new tile settles where it was made; the board then launches it to its cell.
        TargetPosition = Transform.LocalPosition;
        StartSequence(UpdatePosition());
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown && BoardPointer.IsPressOn(this)) ExecuteAdditionalMove();
    }

    /// <summary>
    /// Sends the tile towards <paramref name="newPosition"/> with its slide sound; the invisible gap and
    /// the board's own shuffling moves (<paramref name="silently"/>) make none.
    /// </summary>
    public void LaunchPositionCoroutine(Vector3 newPosition, bool silently = false)
    {
        TargetPosition = newPosition;
        if (!silently && Active && audioSource is { IsPlaying: false }) audioSource.Play();
        StartSequence(UpdatePosition());
    }

    /// <summary>What a tap does: slide into the gap when it is next to the tile, else stay.</summary>
    public void ExecuteAdditionalMove(bool silently = false)
    {
        var board = Transform.Parent?.Owner.GetComponent<ST_PuzzleDisplay>();
        if (board is null) return;
        LaunchPositionCoroutine(board.GetTargetLocation(this), silently);
    }

    // Several of these may run on one tile; each eases towards the newest target.
    private IEnumerator<Wait> UpdatePosition()
    {
        while (Vector3.DistanceSquared(Transform.LocalPosition, TargetPosition) >= PuzzleRules.Epsilon)
        {
            var position = Transform.LocalPosition;
            float t = Math.Clamp(10f * Time.DeltaTime, 0f, 1f);
            Transform.LocalPosition = position + (TargetPosition - position) * t;
            yield return Wait.NextFrame;
        }
        CorrectLocation = Vector2.DistanceSquared(GridLocation, ArrayLocation) < PuzzleRules.Epsilon;
        if (!Active)
        {
            // The gap is invisible and cannot be tapped.
            if (GetComponent<MeshRenderer>() is { } shown) shown.Enabled = false;
            if (GetComponent<Collider>() is { } touchable) touchable.Enabled = false;
        }
        yield return Wait.NextFrame;
    }
}
