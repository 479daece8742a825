using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>Shows the rating dialog's portrait or landscape layout to suit the screen.</summary>
public sealed class RateUsOrientationManager : Script
{
    public SceneObject? LandscapeDialog;
    public SceneObject? PortraitDialog;

    protected override void OnEnabled()
    {
        if (Device.Orientation == ScreenOrientation.Portrait) PortraitDialog?.SetActive(true);
        else LandscapeDialog?.SetActive(true);
    }
}
