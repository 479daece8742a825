using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Cutscenes;

/// <summary>The park's opening shot: it notes which dog the player has and lets the shot run.</summary>
public sealed class Cutscene_park : CutsceneSequence
{
    [NotCopied] public int selectedDog;
    public SceneObject? Mydog;
    public AnimationController? anim;
    public Transform? SpawningPosition;
    public List<WaypointPath> WayPoint = new();
    public SceneObject? fade_in_out;

    protected override IEnumerator<Wait> Steps()
    {
        selectedDog = Prefs.GetInt(PrefKeys.SelectedDog, 0);
        yield return Wait.Seconds(0.2);
    }
}
