using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// The steps that cutscenes and scene triggers are made of: show and hide prepared objects, play and
/// stop sounds, fire animation triggers and set booleans. A step whose object is not wired is skipped,
/// so a level with a missing piece plays on instead of stopping half-way.
/// </summary>
public static class SceneSteps
{
    public static void Show(SceneObject? obj) => obj?.SetActive(true);

    public static void Hide(SceneObject? obj) => obj?.SetActive(false);

    public static void ShowAll(IEnumerable<SceneObject?> objects)
    {
        foreach (var obj in objects) obj?.SetActive(true);
    }

    public static void HideAll(IEnumerable<SceneObject?> objects)
    {
        foreach (var obj in objects) obj?.SetActive(false);
    }

    public static void Play(AudioSource? source)
    {
        if (source is { IsAlive: true }) source.Play();
    }

    public static void Stop(AudioSource? source)
    {
        if (source is { IsAlive: true }) source.Stop();
    }

    public static void Fire(AnimationController? animator, string trigger)
    {
        if (animator is { IsAlive: true }) animator.SetTrigger(trigger);
    }

    /// <summary>Fires <paramref name="trigger"/> on the animation controller of <paramref name="actor"/> (or of its children).</summary>
    public static void Fire(SceneObject? actor, string trigger) => Fire(AnimatorOf(actor), trigger);

    public static void SetBool(AnimationController? animator, string name, bool value)
    {
        if (animator is { IsAlive: true }) animator.SetBool(name, value);
    }

    public static void SetBool(SceneObject? actor, string name, bool value) => SetBool(AnimatorOf(actor), name, value);

    public static AnimationController? AnimatorOf(SceneObject? actor) =>
        actor?.GetComponent<AnimationController>() ?? actor?.GetComponentInChildren<AnimationController>(includeInactive: true);

    /// <summary>Puts <paramref name="obj"/> where <paramref name="place"/> stands, facing its way.</summary>
    public static void PlaceAt(SceneObject? obj, Transform? place)
    {
        if (obj is null || place is null) return;
        obj.Transform.Position = place.Position;
        obj.Transform.Rotation = place.Rotation;
    }
}
