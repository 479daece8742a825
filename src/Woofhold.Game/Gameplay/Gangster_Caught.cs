using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// On the running thief: while the dog is close the catch button shows; pressing it brings the thief
/// down and wins the level. The thief reaching the end of his path has escaped.
/// </summary>
public sealed class Gangster_Caught : Script
{
    public SceneObject? Caught_button;
    public AnimationController? Dog;
    public AnimationController? Theif;
    public SceneObject? Caught_camera;
    public Transform? Caught_place;
    public SceneObject? Theif_escaped_text;

    [NotCopied] private bool _over;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.CompareTag("Player") && !_over) Caught_button?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.CompareTag("Player")) Caught_button?.SetActive(false);
    }

    /// <summary>The catch button.</summary>
    public void Theif_caught()
    {
        if (_over) return;
        _over = true;
        // Stopped, not only paused: nothing that resumes his path (his stop volume) may send a caught thief on.
        GetComponent<PathFollower>()?.Stop();
        Caught_button?.SetActive(false);
        Hub?.Dog_Canvas?.SetActive(false);
        if (Hub?.Dog_camera_new is { } camera) camera.Enabled = false;
        Caught_camera?.SetActive(true);
        if (Theif is not null && Caught_place is not null)
        {
            Theif.Transform.Position = Caught_place.Position;
            Theif.Transform.Rotation = Caught_place.Rotation;
        }
        Dog?.SetTrigger("Caught");
        Theif?.SetTrigger("Caught");
        Hub?.level_complete_dailoug(5f);
    }

    /// <summary>The thief's path ended before the dog caught him.</summary>
    public void Theif_escaped()
    {
        if (_over) return;
        _over = true;
        Caught_button?.SetActive(false);
        Hub?.Dog_Canvas?.SetActive(false);
        if (Hub?.Dog_camera_new is { } camera) camera.Enabled = false;
        Caught_camera?.SetActive(true);
        Theif_escaped_text?.SetActive(true);
        if (Hub is { } hub) hub.StartSequence(hub.delay_level_failed(3f));
    }
}
