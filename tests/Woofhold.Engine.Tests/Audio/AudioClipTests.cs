/*
 * Checks that a clip built through MadeOnFirstUse runs its factory late and a single time, whether
 * the first use is a read from several threads at once or an explicit MakeNow beforehand. Both
 * tests count factory runs in a local variable.
 */
namespace Woofhold.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_made_on_first_use_is_made_once_by_the_first_reader_whatever_the_thread()
    {
        int made = 0;
        var clip = AudioClip.MadeOnFirstUse(() =>
        {
            Interlocked.Increment(ref made);
            return new AudioClip("Tone", new float[4410], 44100, right: new float[4410]);
        });
        Assert.Equal(0, made);

        Parallel.For(0, 8, _ => Assert.Equal(4410, clip.Samples.Length));

        Assert.Equal(1, made);
        Assert.Equal("Tone", clip.Name);
        Assert.True(clip.IsStereo);
        // 4410 samples at 44,100 per second last 0.1 s.
        Assert.Equal(0.1f, clip.Length, 4);
    }

    [Fact]
    public async Task Making_ahead_leaves_nothing_for_the_first_reader_to_make()
    {
        int made = 0;
        var clip = AudioClip.MadeOnFirstUse(() =>
        {
            Interlocked.Increment(ref made);
            return new AudioClip("Tick", new float[10]);
        });
        await Task.Run(clip.MakeNow);
        Assert.Equal(1, made);
        Assert.Equal(10, clip.Samples.Length);
        Assert.Equal(1, made);
    }
}
