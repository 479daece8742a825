using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Minigames.Tools;

/// <summary>
/// Hammering the house together: while the action is held the worker swings, the knocks sound and
/// the slider fills by 0.1 a second; letting go pauses it without losing progress. At the full slider
/// the next person's part of the job begins.
/// </summary>
public sealed class Hammering : Script
{
    public const float FillPerSecond = 0.1f;

    public SceneObject? Camera;
    public AnimationController? Hamering;
    public SceneObject? Hamering_button;
    public Slider? Hammering_Slider;
    [NotCopied] public bool Hammering_on;
    public SceneObject? Next_Person_Objs;
    public SceneObject? Camera_main;
    public SceneObject? Unassembled_house;
    public AudioSource? Hammering_Audio;

    protected override void OnEnabled()
    {
        Level_Model_Mode1.instance?.ShowSecondaryObjective();
        Unassembled_house?.SetActive(false);
        Camera_main?.SetActive(false);
        Camera?.SetActive(true);
        Hammering_Slider?.Owner.SetActive(true);
        Hamering_button?.SetActive(true);
    }

    public void Hammering_anim()
    {
        Hamering?.SetTrigger("Hammer");
        Hammering_on = true;
        Hammering_Audio?.Play();
    }

    public void Idle()
    {
        Hammering_on = false;
        Hamering?.SetTrigger("idle");
        Hammering_Audio?.Stop();
    }

    public void Idle_stand()
    {
        Hammering_on = false;
        Hamering?.SetTrigger("Idlestand");
        Hammering_Audio?.Stop();
    }

    protected override void OnFrame()
    {
        if (!Hammering_on || Hammering_Slider is null) return;
        Hammering_Slider.Value += Time.DeltaTime * FillPerSecond;
        if (Hammering_Slider.Value < Hammering_Slider.MaxValue) return;
        Idle_stand();
        Hammering_Slider.Owner.SetActive(false);
        Hamering_button?.SetActive(false);
        Next_Person_Objs?.SetActive(true);
        Owner.SetActive(false);
    }
}
