using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>The door button: one press opens the door (its animation plays), sparkles show for three seconds and the next cutscene begins.</summary>
public sealed class Open_Door : Script
{
    public AnimationController? Door;
    public SceneObject? Next_cutscene;
    public SceneObject? Dummy_Obj;
    public SceneObject? Door_button;
    public AudioSource? Door_Opening;

    public void OpenDoor()
    {
        if (Door_button?.GetComponent<Button>() is { } button)
        {
            if (!button.Interactable) return;
            button.Interactable = false;
        }
        StartSequence(Open());
    }

    private IEnumerator<Wait> Open()
    {
        SceneSteps.Show(Dummy_Obj);
        if (Door is not null) Door.Enabled = true;
        yield return Wait.Seconds(3);
        SceneSteps.Hide(Dummy_Obj);
        SceneSteps.Show(Next_cutscene);
        SceneSteps.Hide(Door_button);
        SceneSteps.Play(Door_Opening);
    }
}
