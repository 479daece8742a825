using Woofhold.Engine;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// What the level configurations of modes 1 to 3 share: the start switches (who spawns, which controls
/// show, the intro cutscene), the camera distances and the secondary objectives shown one by one.
/// </summary>
public abstract class LevelModelBase : Script
{
    public bool Traffic;
    public bool MomLevel;
    public bool DadLevel;
    public bool SonLevel;
    public bool DogLevel;
    public bool Carlevel;
    public bool ParkedCarLevel;
    public bool isCutscene;
    public float Cutscene_delay;
    public SceneObject? Cutscene;
    public bool Thirdperson_controls;
    public bool Vehicles_controls;
    public bool change_far;
    public int Camera_Far;
    public bool isDog_Far;

    /// <summary>Index of the next secondary objective to show.</summary>
    [NotCopied]
    public int secObjID;

    protected static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnCreated()
    {
        Register();
        // The shared world of modes 1 to 3, added beside the gameplay scene.
        Scenes.LoadAdditive(GameScenes.Environment);
    }

    /// <summary>Makes this script its class's <c>instance</c>.</summary>
    protected abstract void Register();

    /// <summary>True from the intro cutscene's start until it ends or is skipped.</summary>
    public bool IntroPlaying => _intro is not null;

    private Sequence? _intro;

    /// <summary>The player accepted the objective: the intro cutscene, if any, then the spawns.</summary>
    public void Start_Level()
    {
        if (isCutscene) _intro = StartSequence(CutsceneThenSpawn());
        else Spawn_Player();
    }

    private IEnumerator<Wait> CutsceneThenSpawn()
    {
        Cutscene?.SetActive(true);
        Hub?.Skip_canvas?.SetActive(true);
        yield return Wait.RealSeconds(Cutscene_delay);
        EndIntro();
    }

    /// <summary>Ends the intro cutscene at once, leaving the level as the cutscene's own end would.</summary>
    public void Skip()
    {
        StopSequence(_intro);
        EndIntro();
    }

    // Once per intro: a skip and the cutscene's own end must not both spawn the family. A skipped intro's
    // remaining steps happen at once, so the level is left as the cutscene's own end would leave it.
    private void EndIntro()
    {
        if (_intro is null) return;
        _intro = null;
        CutsceneSequence.FinishAllAtOnce(Cutscene);
        Cutscene?.SetActive(false);
        Hub?.Skip_canvas?.SetActive(false);
        Spawn_Player();
    }

    public virtual void Spawn_Player()
    {
        var hub = Hub;
        if (hub is null) return;
        if (MomLevel) hub.Mom_Spawn();
        if (DadLevel) hub.Dad_spawn();
        if (SonLevel) hub.Son_spawn();
        if (DogLevel) hub.Dog_spawn();
        if (Carlevel) hub.Car_spawn();
        if (Thirdperson_controls) hub.loadThirdPersonControls();
        if (Vehicles_controls) hub.loadCarControls();
        if (ParkedCarLevel) hub.Car_Parked();
    }

    public void Enable_Traffic() => Hub?.Traffic?.SetActive(true);

    /// <summary>Far clip of the dog's and the mother's cameras, as the level asks.</summary>
    protected void ApplyCameraDistances()
    {
        var hub = Hub;
        if (hub is null) return;
        if (isDog_Far && hub.Dog_camera_new is not null) hub.Dog_camera_new.FarClip = Camera_Far;
        if (change_far && hub.Mom_Camera is not null) hub.Mom_Camera.FarClip = Camera_Far;
    }

    /// <summary>Shows the next entry of <paramref name="objectives"/>; past the end nothing happens.</summary>
    protected void ShowNext(List<string> objectives)
    {
        if (secObjID >= objectives.Count) return;
        Hub?.ShowSecondaryObjective(objectives[secObjID]);
        secObjID++;
    }
}
