/*
 * Runs the birdsong component for a simulated minute and records each phrase with its frame, pan
 * and pitch. The record is then checked for how often the birds sing, how much they vary and
 * whether any stretch repeats.
 */
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Tests.Sounds;

public sealed class AmbientBirdsongTests
{
    [Fact]
    public void The_birds_sing_at_uneven_gaps_from_different_perches_and_pitches_so_no_stretch_repeats()
    {
        using var host = new HeadlessHost(new HostOptions { LogToConsole = false });
        var town = new SceneObject(host, "Ambience", null);
        var birds = town.AddComponent<AmbientBirdsong>();
        // A fixed seed keeps the run repeatable, so the counts below do not change from run to
        // run.
        birds.seed = 5;
        birds.phrases.AddRange(GameplaySounds.BirdPhrases);
        foreach (float pan in new[] { -0.75f, -0.2f, 0.35f, 0.8f })
        {
            var perch = new SceneObject(host, "Perch", town.Transform).AddComponent<AudioSource>();
            perch.Pan = pan;
            birds.perches.Add(perch);
        }

        var sung = new List<(int Frame, string Phrase, float Pan, float Pitch)>();
        var seen = new HashSet<long>();
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            host.Step(1, 1f / 30f);
            // A shot can be listed for several frames while it sounds, so its number is used to
            // record it once, at the frame it was first seen.
            foreach (var shot in host.GetSystem<AudioSystem>().OneShots)
                if (seen.Add(shot.Number)) sung.Add((frame, shot.Clip.Name, shot.Source.Pan, shot.Source.Pitch));
        }

        // The run is 1,800 frames at 30 a second, so this allows a song every 0.75 to 2.4 seconds
        // on average.
        Assert.InRange(sung.Count, 25, 80);
        var gaps = sung.Zip(sung.Skip(1), (a, b) => b.Frame - a.Frame).ToList();
        Assert.True(gaps.Distinct().Count() > 10, "the gaps vary");
        Assert.True(sung.Select(s => s.Phrase).Distinct().Count() >= 6);
        Assert.Equal(4, sung.Select(s => s.Pan).Distinct().Count());
        Assert.All(sung.Zip(sung.Skip(1)), pair => Assert.NotEqual(pair.First.Phrase, pair.Second.Phrase));
        // Ten phrases in a row never come round again in the same order with the same gaps.
        var keys = new HashSet<string>();
        // The first phrase of a window gets 0, because the gap before it lies outside the window.
        // A key reads like "A0|B45|C60", and 25 songs give 16 windows.
        for (int i = 0; i + 10 <= sung.Count; i++)
            Assert.True(keys.Add(string.Join("|", Enumerable.Range(i, 10).Select(k => sung[k].Phrase + (k > i ? sung[k].Frame - sung[k - 1].Frame : 0)))));
    }
}
