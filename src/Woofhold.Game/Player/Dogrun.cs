using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>
/// The bark meter: while the dog stands in the zone where barking frightens the stray dog, each bark
/// (each physics step in the zone, and each press of the bark button) fills the meter by 0.03; a bark
/// on a full meter sends the stray running, and the level is won 6 seconds later.
/// </summary>
public sealed class Dogrun : SceneTrigger
{
    public const string BarkTag = "bark";
    public const float BarkStep = 0.03f;

    public SceneObject? StrayDog;
    public SceneObject? StrayDog2;
    public SceneObject? Barking_btn;
    public SceneObject? barking_sound;
    public WaypointPath? StrayDog_path;
    public Image? Frighten_slider;
    public float waitTime = 5f;

    public Dogrun() => triggerTag = BarkTag;

    private Image? Meter => Frighten_slider is { } frame && frame.Transform.ChildCount > 0
        ? frame.Transform.GetChild(0).Owner.GetComponent<Image>()
        : null;

    protected override void OnTagEnter(Collider other)
    {
        Log.Error("in collider enter");
        SceneSteps.Show(Frighten_slider?.Owner);
        SceneSteps.Show(Barking_btn);
        Barking();
    }

    protected override void OnTagStay(Collider other)
    {
        Log.Error("in collider stay");
        Barking();
    }

    protected override void OnTagExit(Collider other)
    {
        Log.Error("in collider exit");
        SceneSteps.Hide(Barking_btn);
        if (barking_sound?.GetComponent<AudioSource>() is { } source) source.Enabled = false;
    }

    /// <summary>One bark (also the bark button).</summary>
    public void Barking()
    {
        var meter = Meter;
        if (meter is null) return;
        if (meter.FillAmount == 1f)
        {
            Log.Error("complete bark");
            StartSequence(RunAway());
            return;
        }
        if (barking_sound?.GetComponent<AudioSource>() is { } source)
        {
            source.Enabled = true;
            if (!source.IsPlaying) source.Play();
        }
        meter.FillAmount = MathF.Min(1f, meter.FillAmount + BarkStep);
        Log.Error("barking");
    }

    private IEnumerator<Wait> RunAway()
    {
        Log.Error("in coroutine");
        SceneSteps.Hide(Frighten_slider?.Owner);
        SceneSteps.Hide(Barking_btn);
        SceneSteps.Hide(StrayDog);
        yield return Wait.Seconds(1f);
        SceneSteps.Show(StrayDog2);
        if (barking_sound?.GetComponent<AudioSource>() is { } source) source.Enabled = true;
        yield return Wait.Seconds(5f);
        Hub?.level_complete_dailoug(0.5f);
    }
}
