using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay;

/// <summary>The town's traffic, owned by the gameplay scene and switched on by the levels that want it.</summary>
public static class GameplayTraffic
{
    public static void Build(Gameplay_Script_Handler hub)
    {
        var traffic = new SceneObject("Traffic");
        TrafficBuilder.Build(traffic.Transform);
        traffic.SetActive(false);
        hub.Traffic = traffic;
    }
}
