/*
 * Checks that SavedVolume.Read hands back a stored volume from 0 to 1, both ends included, and
 * answers 1 for NaN, infinity or a number outside that range.
 */
using Woofhold.Engine;
using Woofhold.Game.Menu;

namespace Woofhold.Game.Tests.Menu;

public sealed class SavedVolumeTests
{
    [Theory]
    [InlineData(float.NaN, 1f, true)]
    [InlineData(float.PositiveInfinity, 1f, true)]
    [InlineData(-7f, 1f, true)]
    [InlineData(1.5f, 1f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.25f, 0.25f, false)]
    [InlineData(1f, 1f, false)]
    public void A_saved_volume_outside_zero_to_one_reads_as_full_volume_with_one_line(float saved, float read, bool reported)
    {
        var prefs = new PreferenceStore(null);
        prefs.SetFloat("savedVolume", saved);
        var log = new EngineLog { ToConsole = false };

        Assert.Equal(read, SavedVolume.Read(prefs, "savedVolume", log));
        // Counts warnings only: 1.5 must leave exactly one, 0.25 none.
        Assert.Equal(reported ? 1 : 0, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }
}
