using Woofhold.Engine;

namespace Woofhold.Game.Content.Sounds;

/// <summary>The short tunes that end a level: a bright rising one for a win and a drooping one for a loss.</summary>
public static class Jingles
{
    /// <summary>A rising major arpeggio that lands on a ringing chord.</summary>
    public static AudioClip LevelComplete()
    {
        var b = new SynthBuffer(2.2f, seed: 6);
        var run = SynthNote.Score("C5 E5 G5 C6:4", 0.13f);
        b.AddNotes(run, SynthInstrument.Pluck, 0.5f);
        b.AddNotes(run, SynthInstrument.Lead, 0.18f);
        foreach (var name in new[] { "C5", "E5", "G5", "C6" })
            b.AddTone(0.55f, 1.1f, SynthNote.FrequencyOf(SynthNote.MidiNumber(name)), SynthInstrument.Piano, 0.3f);
        return b.Normalize(0.8f).ToClip("Level complete");
    }

    /// <summary>Three falling notes and a long, wobbling last one: "wah wah wah waaah".</summary>
    public static AudioClip LevelFail()
    {
        var trombone = SynthInstrument.Lead with { Wave = SynthWave.Saw, LowPass = 1200f, VibratoDepth = 0.05f };
        var b = new SynthBuffer(2.4f, seed: 7);
        b.AddNotes(SynthNote.Score("G4 F#4 F4", 0.36f, legato: 0.8f), trombone, 0.5f);
        b.AddTone(1.08f, 1.0f, SynthNote.FrequencyOf(SynthNote.MidiNumber("E4")), trombone with { VibratoDepth = 0.45f, VibratoRate = 6f }, 0.5f);
        return b.Normalize(0.75f).ToClip("Level fail");
    }
}
