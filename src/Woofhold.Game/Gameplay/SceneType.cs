namespace Woofhold.Game.Gameplay;

/// <summary>Which kind of scene the frame-rate guard sits in; only gameplay lowers the resolution.</summary>
public enum SceneType
{
    Mainmenu = 0,
    Gameplay = 1,
}
