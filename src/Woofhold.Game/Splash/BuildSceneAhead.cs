using Woofhold.Engine;

namespace Woofhold.Game.Splash;

/// <summary>
/// Starts building the scene the splash leaves for (the main menu) as soon as the splash shows, a step
/// per frame while consent, remote configuration and the start-up ad take their time; when the splash
/// asks for that scene it is already built, and going there costs one frame.
/// </summary>
public sealed class BuildSceneAhead : Script
{
    public string sceneName = "";

    protected override void OnStart() => Scenes.BuildAhead(sceneName);
}
