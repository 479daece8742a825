using Woofhold.Engine;
using Woofhold.Game.Player;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Makes the family car the vehicle chosen in the garage ("selectedCar") in its chosen paint each
/// time it appears: it shows that vehicle's look and, on the car the player drives, fits the shared
/// wheels, the collider, the engine sound and the follow camera to that vehicle's size. A saved
/// vehicle or paint outside the lists (an old or damaged save) logs one line and uses the first.
/// </summary>
public sealed class FamilyCarChoice : Script
{
    /// <summary>One look per garage vehicle, in its order.</summary>
    public List<SceneObject> looks = new();

    /// <summary>The painted body material of each look.</summary>
    public List<Material> bodies = new();

    /// <summary>The garage's paints, in the order of the saved colour choice.</summary>
    public List<Color> paints = new();

    /// <summary>Per vehicle: where the shared wheels, the collider and the camera go (empty on a car nobody drives).</summary>
    public List<FamilyCarFit> fits = new();

    public List<Transform> wheels = new();
    public BoxCollider? body;
    public List<AudioClip> engines = new();
    public AudioSource? engine;

    /// <summary>Per vehicle, its engine under load, for the loop the throttle brings in.</summary>
    public List<AudioClip> engineLoads = new();
    public AudioSource? engineLoad;
    public CameraManagerAnim? followCamera;

    public int chosenCar;
    public int chosenPaint;

    protected override void OnEnabled()
    {
        if (looks.Count == 0) return;
        chosenCar = Checked(Prefs.GetInt(PrefKeys.SelectedCar, 0), looks.Count, "vehicle");
        chosenPaint = Checked(Prefs.GetInt(PrefKeys.CarPaint(chosenCar), 0), paints.Count, "paint");
        for (int i = 0; i < looks.Count; i++) looks[i].SetActive(i == chosenCar);
        if (chosenCar < bodies.Count && chosenPaint < paints.Count) bodies[chosenCar].Color = paints[chosenPaint];
        if (chosenCar < engines.Count && engine is not null) engine.Clip = engines[chosenCar];
        if (chosenCar < engineLoads.Count && engineLoad is not null) engineLoad.Clip = engineLoads[chosenCar];
        if (chosenCar < fits.Count) Fit(fits[chosenCar]);
    }

    private void Fit(FamilyCarFit fit)
    {
        for (int i = 0; i < wheels.Count && i < fit.WheelPositions.Length; i++)
        {
            wheels[i].LocalPosition = fit.WheelPositions[i];
            wheels[i].LocalScale = fit.WheelScale;
        }
        if (body is not null)
        {
            body.Size = fit.ColliderSize;
            body.Center = fit.ColliderCenter;
        }
        if (followCamera is not null) followCamera.hideTargetWithin = fit.HideWithin;
        if (followCamera?.cameraStates.FirstOrDefault() is { } state)
        {
            state.cameraZ = -fit.CameraDistance;
            state.pivotPosition = state.pivotPosition with { Y = fit.CameraHeight };
        }
    }

    // Warned once per appearance of the car at most: it only checks when the car is shown.
    private int Checked(int saved, int count, string what)
    {
        if (count == 0 || (saved >= 0 && saved < count)) return Math.Max(0, saved);
        Log.Warning($"Family car: the saved {what} {saved} does not exist; using the first.");
        return 0;
    }
}
