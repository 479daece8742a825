/*
 * Runs a hold-to-fill step whose progress is kept in the slider's own value. Enabling the object
 * brings up its camera, slider and button; Spraying_anim and the two idle methods then switch
 * Spraying_On, and OnFrame adds to the slider only while that flag is set. Reaching the maximum
 * runs the finishing steps and hands over to the hub.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Minigames.Tools;

/// <summary>
/// Spray-painting the house: while the action is held the painter sprays, the can hisses and the
/// slider fills by 0.1 a second. At the full slider the house takes its painted look and the level is done.
/// </summary>
public sealed class Spraying : Script
{
    public const float FillPerSecond = 0.1f;
    public const float LevelEndDelay = 2f;

    public SceneObject? Camera;
    public AnimationController? Spray;
    public SceneObject? Spraying_button;
    public Slider? Spray_Slider;
    [NotCopied] public bool Spraying_On;
    public SceneObject? Spraying_partical;
    public Material? Dummy_mat;
    public SceneObject? OnCompleteObjectsEnable;
    public Texture? House_mesh;
    public AudioSource? Spraying_Audio;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnEnabled()
    {
        Level_Model_Mode1.instance?.ShowSecondaryObjective();
        Camera?.SetActive(true);
        Spray_Slider?.Owner.SetActive(true);
        Spraying_button?.SetActive(true);
    }

    public void Spraying_anim()
    {
        Spray?.SetTrigger("Spraying");
        Spraying_On = true;
        Spraying_partical?.SetActive(true);
        Spraying_Audio?.Play();
    }

    public void Idle()
    {
        Spraying_On = false;
        Spray?.SetTrigger("idle");
        Spraying_partical?.SetActive(false);
        Spraying_Audio?.Stop();
    }

    public void Idle_stand()
    {
        Spraying_On = false;
        Spray?.SetTrigger("Idlestand");
        Spraying_partical?.SetActive(false);
        Spraying_Audio?.Stop();
    }

    protected override void OnFrame()
    {
        if (!Spraying_On || Spray_Slider is null) return;
        // Scaled by frame time, so the fill rate does not depend on the frame rate: a slider
        // running from 0 to 1 needs ten seconds of holding in total, pauses not counted.
        Spray_Slider.Value += Time.DeltaTime * FillPerSecond;
        if (Spray_Slider.Value < Spray_Slider.MaxValue) return;
        OnCompleteObjectsEnable?.SetActive(true);
        if (Dummy_mat is not null)
        {
            Dummy_mat.MainTexture = House_mesh;
            Dummy_mat.SetTexture(Material.EmissionSlot, House_mesh);
        }
        Spray_Slider.Owner.SetActive(false);
        Spraying_button?.SetActive(false);
        // Clears Spraying_On, so the next frame stops at the guard above and the level end is not
        // requested again.
        Idle_stand();
        Hub?.level_complete_dailoug(LevelEndDelay);
    }
}
