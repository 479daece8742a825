using System.Globalization;
using Woofhold.Engine;

namespace Woofhold.Game.Splash;

/// <summary>Picks the graphics quality level from the device's memory when the splash starts.</summary>
public sealed class SplashVideo : Script
{
    protected override void OnStart()
    {
        int memory = Device.SystemMemoryMb;
        Log.Info("VRAM: " + Device.GraphicsMemoryMb.ToString(CultureInfo.InvariantCulture));
        Host.GetSystem<RenderWorld>().QualityLevel = QualityLevelFor(memory);
    }

    /// <summary>0 up to 2048 MB, 1 up to 3072 MB, 2 above.</summary>
    public static int QualityLevelFor(int systemMemoryMb) => systemMemoryMb <= 2048 ? 0 : systemMemoryMb <= 3072 ? 1 : 2;
}
