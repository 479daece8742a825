/*
 * Applies a level's inspector-style switches when its object is enabled, and registers itself as
 * the single instance through which triggers and race checkpoints reach it. Each switch turns on a
 * panel, mostly one held by the hub, or changes the camera or an animator. Spawning the player in
 * a race level also starts a delayed sequence that releases the opponent and, in a cat race, the
 * countdown. Secondary objectives come from one of two lists, picked by the current mode.
 */
using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>Configuration of a level of modes 2 and 3: feature switches, start switches, the race start and secondary objectives.</summary>
public sealed class Level_Model : LevelModelBase
{
    /// <summary>The configuration of the active level of modes 2 and 3.</summary>
    public static Level_Model? instance => SingleInstance<Level_Model>.Get();

    /// <summary>
    /// Seconds between spawning the player and the opponent's start.
    /// </summary>
    public const float RaceStartDelay = 2f;

    public List<string> secObjective_mode2 = new();
    public List<string> secObjective_mode3 = new();
    public bool Ball_Level;
    public bool isSwimming_level;
    public AnimationController? Swimming;
    public bool Paperball_level;
    public bool isJumping_Anims;
    /// <summary>
    /// Shown by isJumping_Anims; a separate object from the hub's panel that Enable_Jumping
    /// switches on.
    /// </summary>
    public SceneObject? Jump_buttons;
    public bool HitCountLevel;
    public bool isCullingRemoved;
    public bool IsRaceLevel;
    /// <summary>
    /// Switched on here when the race starts, and off again by the finish checkpoint when the
    /// player wins.
    /// </summary>
    public PathFollower? Racing_Opponent;
    public bool IsCat_race;
    public SceneObject? Timer_script;

    protected override void Register() => SingleInstance<Level_Model>.Set(this);

    protected override void OnEnabled()
    {
        ApplyCameraDistances();
        if (Traffic) Enable_Traffic();
        if (HitCountLevel) Enable_countlevel();
        if (isJumping_Anims) Jump_buttons?.SetActive(true);
        if (isCullingRemoved && Hub?.Mom_Camera is { } momCamera) momCamera.UseOcclusionCulling = false;
        if (Ball_Level) Enable_ball_throwing();
        if (Paperball_level) Enable_Paperball_throwing();
        if (isSwimming_level && Swimming is not null) Swimming.Controller = Host.Animations.Load("GoldRetreiverswimming");
    }

    protected override void OnDestroyed()
    {
        SingleInstance<Level_Model>.Release(this);
    }

    public override void Spawn_Player()
    {
        // The base spawn runs first, so the race delay is counted from after it.
        base.Spawn_Player();
        if (IsRaceLevel) StartSequence(StartRace());
    }

    private IEnumerator<Wait> StartRace()
    {
        yield return Wait.Seconds(RaceStartDelay);
        if (Racing_Opponent is not null) Racing_Opponent.Enabled = true;
        // Enabling the timer component is what starts its countdown, so opponent and clock begin
        // together.
        if (IsCat_race && Timer_script?.GetComponent<TimeScript_cat>() is { } timer) timer.Enabled = true;
    }

    public void Enable_countlevel() => Hub?.Total_count_Object?.SetActive(true);

    public void Enable_ball_throwing() => Hub?.Ball_mechanism_panel?.SetActive(true);

    public void Enable_Paperball_throwing() => Hub?.Paper_ball_mechanism?.SetActive(true);

    public void Enable_Jumping() => Hub?.Dogbuttons_anims?.SetActive(true);

    public void ShowSecondaryObjective()
    {
        // Each mode reads its own list; with any other mode id the call does nothing.
        switch (GameConstants.CurrentModeID)
        {
            case 2: ShowNext(secObjective_mode2); break;
            case 3: ShowNext(secObjective_mode3); break;
        }
    }
}
