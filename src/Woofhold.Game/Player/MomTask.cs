using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>
/// A family member talks with the one who asked for help: their line shows, the item changes hands,
/// the follow-up line shows, and in the levels that go on elsewhere the next footprints (or, in the
/// kitchen, the cooking footprints and their item) appear.
/// </summary>
public sealed class MomTask : SceneTrigger
{
    public SceneObject? Footpair;
    public SceneObject? Footpair1;
    public SceneObject? Dialoguebox;
    public SceneObject? Dialoguebox1;
    public SceneObject? fadein;
    public SceneObject? cookingItem1;
    public SceneObject? footPrintCook;
    public SceneObject? ItemTopick;
    public SceneObject? Handover_item;
    public SceneObject? controls;

    /// <summary>Levels whose task goes on along a second trail of footprints.</summary>
    public static bool ShowsSecondFootprints(int level) => level is 5 or 6 or 8 or 10;

    /// <summary>The kitchen level, where the cooking footprints follow.</summary>
    public const int CookingLevel = 4;

    protected override void OnTagEnter(Collider other)
    {
        SceneSteps.Show(Dialoguebox);
        StartSequence(Talk());
        SceneSteps.Hide(Footpair);
    }

    private IEnumerator<Wait> Talk()
    {
        yield return Wait.Seconds(0.7);
        DisableOwnCollider();
        yield return Wait.Seconds(1.5);
        SceneSteps.Hide(ItemTopick);
        SceneSteps.Show(Dialoguebox);
        SceneSteps.Show(fadein);
        yield return Wait.Seconds(1);
        SceneSteps.Hide(fadein);
        if (ShowsSecondFootprints(CurrentLevel)) SceneSteps.Show(Footpair1);
        SceneSteps.Hide(Dialoguebox);
        SceneSteps.Show(Handover_item);
        SceneSteps.Show(Dialoguebox1);
        yield return Wait.Seconds(2);
        SceneSteps.Hide(Dialoguebox1);
        if (CurrentLevel == CookingLevel)
        {
            SceneSteps.Show(footPrintCook);
            SceneSteps.Show(cookingItem1);
        }
    }
}
