namespace Woofhold.Engine;

/// <summary>
/// The platform's quality-control component, started by the services layer when it is switched on:
/// <see cref="create"/> prepares the frame-time monitor of the running host, <see cref="start"/> starts it.
/// </summary>
public static class QualityControl
{
    public static void create()
    {
        var host = GameHost.Current;
        if (host is null) return;
        var monitor = host.GetSystem<QualityMonitor>();
        monitor.Reset();
        monitor.IsCreated = true;
    }

    public static void start()
    {
        var host = GameHost.Current;
        if (host is null) return;
        var monitor = host.GetSystem<QualityMonitor>();
        if (!monitor.IsCreated)
        {
            host.Log.Warning("QualityControl.start was called before QualityControl.create; nothing was started.");
            return;
        }
        if (monitor.IsRunning) return;
        monitor.IsRunning = true;
        host.Log.Info("Quality control: watching frame times.");
    }
}
