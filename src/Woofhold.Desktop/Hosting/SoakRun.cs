using System.Globalization;
using Woofhold.Engine;
using Woofhold.Game;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// <c>--soak N</c>: loads N scenes in turn in the real window (see <see cref="SceneCycle"/>), each shown for
/// a second once it is in, and every 50 loads prints the resident memory, the managed heap and how many
/// meshes and textures the GPU holds, so that a leak across loads shows as a rising column, and the longest
/// frame of those 50 loads with the load it came in (from the load's start until the next load's), so that
/// a hitch is named. Quits after the last.
/// </summary>
internal sealed class SoakRun
{
    public const int ReportEvery = 50;
    private const int FramesPerScene = 60;

    private readonly int _loads;
    private int _done;
    private int _framesShown;
    private string _current = "";
    private double _longestMs;
    private string _longestIn = "";

    public SoakRun(int loads) => _loads = loads;

    /// <summary>Called after each drawn frame with that frame's length: starts the next load when the scene has been shown long enough.</summary>
    public void AfterFrame(GameHost host, FrameDrawer drawer, double frameMs)
    {
        if (_done > 0 && frameMs > _longestMs)
        {
            _longestMs = frameMs;
            _longestIn = _current;
        }
        if (host.Scenes.IsLoading || ++_framesShown < FramesPerScene) return;
        if (_done > 0 && _done % ReportEvery == 0) Report(host, drawer);
        if (_done == _loads)
        {
            host.RequestQuit();
            return;
        }
        _current = $"load {_done + 1} ({SceneCycle.Load(host, _done)})";
        _done++;
        _framesShown = 0;
    }

    private void Report(GameHost host, FrameDrawer drawer)
    {
        long? rss = FrameStats.ResidentMb();
        string line = string.Create(CultureInfo.InvariantCulture,
            $"Soak: {_done} loads, resident memory {(rss is long mb ? mb + " MB" : "unknown")}, managed heap {GC.GetTotalMemory(false) / (1024 * 1024)} MB, " +
            $"GPU meshes {drawer.Scene.MeshCount}, GPU textures {drawer.Scene.Textures.Count}, " +
            $"longest frame {_longestMs:0.0} ms in {_longestIn}");
        _longestMs = 0;
        Console.WriteLine(line);
        host.Log.Info(line);
    }
}
