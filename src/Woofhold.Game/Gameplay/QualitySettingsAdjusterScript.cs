using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Guards the frame rate while a level plays: it averages the frame rate over intervals, and each time
/// the game has spent five seconds in all below 5 frames a second it lowers the render resolution by
/// another 5 % of the starting one, four times at most. The scene's buttons may switch to a stored
/// resolution or back to the stored first one.
/// </summary>
public sealed class QualitySettingsAdjusterScript : Script
{
    public const float LowFrameRate = 5f;
    public const float PhysicsStepSeconds = 0.0334f;
    private static readonly float[] StepFactors = { 0.95f, 0.90f, 0.85f, 0.80f };

    public SceneType thisSceneType;
    public float currentFrameRate;
    public float timerForFPS_Low;
    public float updateRate = 1f;
    public float accum;
    public int frames;
    public float timeleft;
    public int counter;
    public float timer;
    public float screenWidth;
    public float screenHeight;

    protected override void OnCreated()
    {
        Device.Screen.RequestFullScreen();
        thisSceneType = SceneType.Gameplay;
        timerForFPS_Low = 5f;
        GetOriginalResolution();
    }

    protected override void OnStart() => Time.PhysicsStep = PhysicsStepSeconds;

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        timeleft -= dt;
        accum += Time.TimeScale / dt;
        frames++;
        if (timeleft <= 0f) StartNewInterval();
        if (thisSceneType != SceneType.Gameplay || currentFrameRate >= LowFrameRate) return;
        // The timer is not reset while the rate is good, so short low-rate stretches add up.
        timer += dt;
        if (timer >= timerForFPS_Low)
        {
            timer = 0f;
            AdjustResolution();
        }
    }

    public void GetOriginalResolution()
    {
        var (width, height) = Device.Screen.Resolution;
        screenWidth = width;
        screenHeight = height;
    }

    public void StartNewInterval()
    {
        currentFrameRate = frames > 0 ? accum / frames : currentFrameRate;
        ResetTimeLeft();
        accum = 0f;
        frames = 0;
    }

    public void ResetTimeLeft() => timeleft = 1f / updateRate;

    public void AdjustResolution()
    {
        if (counter < 0 || counter >= StepFactors.Length) return;
        float factor = StepFactors[counter];
        int width = (int)(factor * screenWidth), height = (int)(factor * screenHeight);
        Log.Info($"The frame rate stayed below {LowFrameRate} frames a second: render resolution step {counter + 1} of {StepFactors.Length}, {width}x{height}.");
        Device.Screen.SetResolution(width, height, ScreenMode.ExclusiveFullScreen);
        counter++;
    }

    public void UseOptimalResolution()
    {
        if (!Prefs.HasKey(PrefKeys.ScreenResolutionWidth)) return;
        Device.Screen.SetResolution(Prefs.GetInt(PrefKeys.ScreenResolutionWidth), Prefs.GetInt(PrefKeys.ScreenResolutionHeight), ScreenMode.Windowed);
    }

    public void UseOriginalResolution()
    {
        if (!Prefs.HasKey(PrefKeys.GotOriginals)) return;
        Device.Screen.SetResolution(Prefs.GetInt(PrefKeys.OriginalResolutionWidth), Prefs.GetInt(PrefKeys.OriginalResolutionHeight), ScreenMode.Windowed);
    }

    public void QualityChange()
    {
        if (Prefs.HasKey(PrefKeys.GotOriginals))
        {
            Device.Screen.SetResolution(Prefs.GetInt(PrefKeys.OriginalResolutionWidth), Prefs.GetInt(PrefKeys.OriginalResolutionHeight), ScreenMode.ExclusiveFullScreen);
            Prefs.DeleteKey(PrefKeys.ScreenResolutionWidth);
            Prefs.DeleteKey(PrefKeys.ScreenResolutionCounter);
        }
        counter = 0;
        timer = 0f;
    }
}
