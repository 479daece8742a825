using System.Globalization;
using Woofhold.Engine;
using Woofhold.Game;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// <c>--soak N</c>: loads N scenes in turn in the real window (see <see cref="SceneCycle"/>), each shown for
/// a second once it is in, and every 50 loads prints the resident memory, the managed heap and how many
/// meshes and textures the GPU holds, so that a leak across loads shows as a rising column. Quits after the last.
/// </summary>
internal sealed class SoakRun
{
    public const int ReportEvery = 50;
    private const int FramesPerScene = 60;

    private readonly int _loads;
    private int _done;
    private int _framesShown;

    public SoakRun(int loads) => _loads = loads;

    /// <summary>Called after each drawn frame: starts the next load when the scene has been shown long enough.</summary>
    public void AfterFrame(GameHost host, FrameDrawer drawer)
    {
        if (host.Scenes.IsLoading || ++_framesShown < FramesPerScene) return;
        if (_done > 0 && _done % ReportEvery == 0) Report(host, drawer);
        if (_done == _loads)
        {
            host.RequestQuit();
            return;
        }
        SceneCycle.Load(host, _done);
        _done++;
        _framesShown = 0;
    }

    private void Report(GameHost host, FrameDrawer drawer)
    {
        long? rss = FrameStats.ResidentMb();
        string line = string.Create(CultureInfo.InvariantCulture,
            $"Soak: {_done} loads, resident memory {(rss is long mb ? mb + " MB" : "unknown")}, managed heap {GC.GetTotalMemory(false) / (1024 * 1024)} MB, " +
            $"GPU meshes {drawer.Scene.MeshCount}, GPU textures {drawer.Scene.Textures.Count}");
        Console.WriteLine(line);
        host.Log.Info(line);
    }
}
