/*
 * Alternates between a dialog and a timed demonstration for three rounds. Steps opens the dialog,
 * object_clicked stores the choice in sel, and ok_button_press counts the round, turns sel into an
 * animation name and starts Train. Train plays the command on the boy and the dog, then either
 * reopens the dialog through RefreshDialog or, once count is above 2, reports the level complete.
 * The fields sel, count and _training carry the state between button presses and the running
 * sequence.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Cutscenes;

/// <summary>
/// Training the puppy: the trainer shows a command (stand, sit, walk) chosen on the dialog, the puppy
/// does it, and the next command opens. After the third the level is complete.
/// </summary>
public sealed class training_cutscene : CutsceneSequence
{
    public const float LevelEndDelay = 0.5f;

    public List<Button> objects_imgs = new();
    public SceneObject? Dialoge_panel;
    public SceneObject? ok_btn;
    public SceneObject? Main_Character;
    public SceneObject? Main_Camera;
    public SceneObject? Mydog;
    public SceneObject? Rings;
    public SceneObject? Crouch_Hurdle;
    public SceneObject? fade_in_out;
    public AnimationController? anim_boy;
    public List<SceneObject?> Ball = new();
    [NotCopied] public int sel;
    [NotCopied] public int count;
    [NotCopied] public int selectedDog;
    [NotCopied] public string anim_name = "";
    /// <summary>
    /// True from an accepted press until Train has reset the animations; it keeps two
    /// demonstrations from overlapping and count from rising in between.
    /// </summary>
    [NotCopied] private bool _training;

    protected override IEnumerator<Wait> Steps()
    {
        selectedDog = Prefs.GetInt(PrefKeys.SelectedDog, 0);
        yield return Wait.Seconds(0.2);
        SceneSteps.Hide(Main_Character);
        SceneSteps.Hide(Main_Camera);
        SceneSteps.Show(Mydog);
        yield return Wait.Seconds(2);
        SceneSteps.Show(Dialoge_panel);
    }

    public void object_clicked(int i)
    {
        sel = i;
        // RefreshDialog hides OK again, so each later round needs a fresh choice first.
        SceneSteps.Show(ok_btn);
    }

    /// <summary>The OK button; a press while a command is being trained is ignored.</summary>
    public void ok_button_press()
    {
        if (_training) return;
        count++;
        switch (sel)
        {
            case 1:
                SceneSteps.Show(BallAt(0));
                anim_name = "Stand";
                break;
            case 2:
                anim_name = "Sit";
                break;
            case 3:
                SceneSteps.Hide(BallAt(2));
                SceneSteps.Show(Crouch_Hurdle);
                SceneSteps.Hide(Dialoge_panel);
                anim_name = "StartWalking";
                break;
            default:
                return;
        }
        // The dialog steps aside while the command is shown; it returns for the next one.
        SceneSteps.Hide(Dialoge_panel);
        _training = true;
        StartSequence(Train(anim_name));
    }

    private IEnumerator<Wait> Train(string name)
    {
        SceneSteps.SetBool(anim_boy, name, true);
        yield return Wait.Seconds(1);
        // Timing and props follow the round number in count, while name follows the chosen
        // command; a change to the button order in RefreshDialog must keep the two matched.
        switch (count)
        {
            case 3:
                SceneSteps.Fire(Mydog, name);
                if (Mydog?.GetComponent<PathFollower>() is { } follower)
                {
                    follower.Enabled = true;
                    follower.Play();
                }
                yield return Wait.Seconds(5);
                break;
            case 1:
                SceneSteps.Fire(Mydog, name);
                yield return Wait.Seconds(6.5);
                break;
            case 2:
                // The boy's gesture gets 2 seconds in all before the ball rolls, and the dog
                // reacts half a second into the roll; this case adds 5 seconds to the first one.
                yield return Wait.Seconds(1);
                SceneSteps.Hide(BallAt(0));
                SceneSteps.Show(BallAt(1));
                if (BallAt(1)?.GetComponent<PathFollower>() is { } roll)
                {
                    roll.Enabled = true;
                    roll.Play();
                }
                yield return Wait.Seconds(0.5);
                SceneSteps.Fire(Mydog, name);
                yield return Wait.Seconds(0.5);
                SceneSteps.Hide(BallAt(1));
                SceneSteps.Show(BallAt(2));
                yield return Wait.Seconds(2);
                break;
        }
        SceneSteps.Fire(Mydog, "Idle");
        SceneSteps.SetBool(anim_boy, name, false);
        _training = false;
        // Count was raised at the press, so the third round arrives here as 3 and ends the level
        // without reopening the dialog.
        if (count > 2)
        {
            Log.Info("coming to complete level");
            Hub?.level_complete_dailoug(LevelEndDelay);
            yield break;
        }
        RefreshDialog();
        SceneSteps.Show(Dialoge_panel);
    }

    private void RefreshDialog()
    {
        SceneSteps.Hide(ok_btn);
        // Three buttons are needed because index 2 is enabled after the second round; with fewer,
        // the buttons are left as they were.
        if (count is not (1 or 2) || objects_imgs.Count < 3) return;
        foreach (var b in objects_imgs) b.Interactable = false;
        if (count == 1)
        {
            SceneSteps.Hide(Rings);
            if (anim_boy is not null) anim_boy.Transform.EulerAngles = new Vector3(0, -19, 0);
            objects_imgs[0].Interactable = true;
        }
        else
        {
            if (anim_boy is not null) anim_boy.Transform.EulerAngles = new Vector3(0, 90, 0);
            objects_imgs[2].Interactable = true;
        }
    }

    /// <summary>
    /// A list that is too short gives null instead of an exception; i must not be negative.
    /// </summary>
    private SceneObject? BallAt(int i) => i < Ball.Count ? Ball[i] : null;
}
