namespace Woofhold.Engine;

/// <summary>How a resolution change asks the screen to be shown.</summary>
public enum ScreenMode { Windowed, ExclusiveFullScreen }
