using Woofhold.Game.Menu;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Cutscenes;

/// <summary>The panel tweens' whoosh, played only when a sound manager is loaded.</summary>
internal static class PanelWhoosh
{
    public static void Play() => SoundManager_Script.instance?.WhooshSound();
}
