using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Minigames.Bathing;

/// <summary>
/// The bath's step dialog: the player picks a step and presses OK; soap comes first, then the shower,
/// and when the shower's bar is full the level is complete. While the bath is on, the walking
/// character and camera give way to the dog in the tub.
/// </summary>
public sealed class object_selection : Script
{
    public const float LevelEndDelay = 3f;

    public List<Button> objects_imgs = new();
    public SceneObject? Dialoge_panel;
    public SceneObject? ok_btn;
    [NotCopied] public int sel;
    [NotCopied] public int count;
    public bool ismassage;
    public SceneObject? Main_Character;
    public SceneObject? Main_Camera;
    public SceneObject? Bathing_Character_obj;
    public Transform? Shower_position;
    public Transform? Towel_position;

    /// <summary>Called when the last step is done, before the level ends (the towel, the objective).</summary>
    public readonly BoundEvent onBathDone = new();

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnEnabled()
    {
        Main_Character?.SetActive(false);
        Main_Camera?.SetActive(false);
        Bathing_Character_obj?.SetActive(true);
        BathingMechanism.onTaskDone += TaskCompleted;
    }

    protected override void OnDisabled() => BathingMechanism.onTaskDone -= TaskCompleted;

    public void object_clicked(int i)
    {
        sel = i;
        ok_btn?.SetActive(true);
    }

    public void ok_button_bath()
    {
        count++;
        var bath = BathingMechanism.instance;
        switch (sel)
        {
            case 1:
                bath?.ChangeBathingType(BathingType.Soaping);
                break;
            case 2:
                bath?.ChangeBathingType(BathingType.Shower);
                break;
            case 3:
                bath?.ChangeBathingType(BathingType.Shower);
                break;
        }
        // The dialog steps aside while the player rubs; it comes back when the step is done.
        Dialoge_panel?.SetActive(false);
        ok_btn?.SetActive(false);
    }

    public void TaskCompleted()
    {
        if (count > 1)
        {
            onBathDone.Invoke();
            Hub?.level_complete_dailoug(LevelEndDelay);
            return;
        }
        SetUpDialog();
        Dialoge_panel?.SetActive(true);
    }

    private void SetUpDialog()
    {
        ok_btn?.SetActive(false);
        if (count is not (1 or 2) || objects_imgs.Count <= count) return;
        foreach (var b in objects_imgs) b.Interactable = false;
        CheckOf(objects_imgs[count - 1])?.SetActive(true);
        objects_imgs[count].Interactable = true;
    }

    /// <summary>A step button's check mark: its child called "Done", else its first child.</summary>
    public static SceneObject? CheckOf(Button button) =>
        button.Transform.Find("Done")?.Owner ?? (button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).Owner : null);
}
