using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>The parent of a row of checkpoints; each checkpoint reports to it when it is passed.</summary>
public sealed class checkPointManger : Script
{
    public void NextCheckpoint() => Log.Info("Function called from the script Check Point Manager");
}
