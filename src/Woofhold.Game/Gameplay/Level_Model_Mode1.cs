/*
 * Sets up a mode-1 level when its object is enabled, turning on only the features whose switches
 * are set: camera culling, jump buttons, traffic and the basket. It registers as the single
 * instance so that task triggers can ask it for the next secondary objective, and gives that place
 * up when destroyed.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>Configuration of a mode-1 level: its feature switches, start switches and secondary objectives.</summary>
public sealed class Level_Model_Mode1 : LevelModelBase
{
    /// <summary>The configuration of the active mode-1 level.</summary>
    public static Level_Model_Mode1? instance => SingleInstance<Level_Model_Mode1>.Get();

    public List<string> secObjective_mode1 = new();
    public bool isBasketlevel;
    public AnimationController? Basket_animator;
    public SceneObject? Dog_anim;
    public bool isJumpRequired;
    public bool isCulling_removed;

    protected override void Register() => SingleInstance<Level_Model_Mode1>.Set(this);

    protected override void OnEnabled()
    {
        ApplyCameraDistances();
        if (isCulling_removed && Hub?.Mom_Camera is { } momCamera) momCamera.UseOcclusionCulling = false;
        if (isJumpRequired) Enable_Jumpbuttons();
        if (Traffic) Enable_Traffic();
        if (isBasketlevel) Basket_enable();
    }

    protected override void OnDestroyed()
    {
        SingleInstance<Level_Model_Mode1>.Release(this);
    }

    public void Enable_Jumpbuttons() => Dog_anim?.SetActive(true);

    /// <summary>
    /// The basket object and the animator are handled separately, so a level without an animator
    /// still shows the basket.
    /// </summary>
    public void Basket_enable()
    {
        Hub?.Basket?.SetActive(true);
        if (Basket_animator is not null) Basket_animator.Controller = Host.Animations.Load("ThirdPersonAnimatorController_dummy");
    }

    public void ShowSecondaryObjective()
    {
        // Outside mode 1 the request is ignored, and the list is left untouched.
        if (GameConstants.CurrentModeID == 1) ShowNext(secObjective_mode1);
    }
}
