using Woofhold.Engine;

namespace Woofhold.Game.Menu;

/// <summary>
/// A saved volume as the menu reads it back: the sliders only ever write 0 to 1, so anything else (not a
/// number, negative, huge) came from a damaged save and reads as full volume, with one line saying so,
/// rather than muting the game for good.
/// </summary>
public static class SavedVolume
{
    public static float Read(PreferenceStore prefs, string key, EngineLog log)
    {
        float value = prefs.GetFloat(key, 1f);
        if (value is >= 0f and <= 1f) return value;
        log.Warning($"The saved volume {key} = {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not from 0 to 1; full volume is used.");
        return 1f;
    }
}
