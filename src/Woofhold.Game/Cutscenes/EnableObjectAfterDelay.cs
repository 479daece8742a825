using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// Shows and hides objects at their own times after activation, in real seconds (so a paused game
/// still shows them on time); all the waits run side by side.
/// </summary>
public sealed class EnableObjectAfterDelay : Script
{
    public List<SceneObject?> EnableObjects = new();
    public List<float> EnableTime = new();
    public List<SceneObject?> DisableObjects = new();
    public List<float> DisableTime = new();

    protected override void OnEnabled()
    {
        Schedule(EnableObjects, EnableTime, show: true);
        Schedule(DisableObjects, DisableTime, show: false);
    }

    private void Schedule(List<SceneObject?> objects, List<float> times, bool show)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i] is not { } obj) continue;
            // An object listed twice waits the time of its first entry.
            int first = objects.IndexOf(obj);
            float wait = first < times.Count ? times[first] : 0f;
            StartSequence(After(obj, wait, show));
        }
    }

    private static IEnumerator<Wait> After(SceneObject obj, float seconds, bool show)
    {
        yield return Wait.RealSeconds(seconds);
        obj.SetActive(show);
    }
}
