/*
 * Exercises AudioRing as a queue of samples between a writer and a reader, first on one thread,
 * where wrap, silence and underruns can be checked exactly, then with the reader on another
 * thread. Rising numbers serve as samples, so a lost, repeated or swapped one shows as a wrong
 * value.
 */
namespace Woofhold.Engine.Tests.Audio;

public sealed class AudioRingTests
{
    [Fact]
    public void Samples_come_out_in_order_across_the_wrap_and_a_short_read_is_silence_and_an_underrun()
    {
        var ring = new AudioRing(6);
        Assert.Equal(8, ring.Capacity);
        var output = new float[4];
        ring.Read(output);
        // Reading a ring that was never written to does not count as an underrun.
        Assert.Equal(0, ring.Underruns);

        float next = 1f, expected = 1f;
        for (int round = 0; round < 5; round++)
        {
            // Six samples a round in a ring of eight make the second round cross the end.
            var chunk = new[] { next++, next++, next++, next++, next++, next++ };
            Assert.Equal(6, ring.Write(chunk));
            ring.Read(output);
            foreach (float s in output) Assert.Equal(expected++, s);
            var rest = new float[2];
            ring.Read(rest);
            foreach (float s in rest) Assert.Equal(expected++, s);
        }
        Assert.Equal(0, ring.Underruns);

        ring.Write(new[] { 7f });
        ring.Read(output);
        Assert.Equal(new[] { 7f, 0f, 0f, 0f }, output);
        Assert.Equal(1, ring.Underruns);
    }

    [Fact]
    public async Task A_full_ring_takes_no_more_and_a_reader_on_another_thread_gets_every_sample_once()
    {
        var ring = new AudioRing(1024);
        Assert.Equal(1024, ring.Write(new float[2000]));
        ring.Read(new float[1024]);

        const int total = 200_000;
        var reader = Task.Run(() =>
        {
            var got = new List<float>(total);
            var buffer = new float[100];
            while (got.Count < total)
            {
                // Asking for no more than is buffered keeps filled-in silence out of the received
                // list.
                int ready = Math.Min(ring.Buffered, buffer.Length);
                if (ready == 0) { Thread.Yield(); continue; }
                var part = buffer.AsSpan(0, ready);
                ring.Read(part);
                foreach (float s in part) got.Add(s);
            }
            return got;
        });
        var chunk = new float[64];
        for (int sent = 0; sent < total;)
        {
            // Numbers start from what was really accepted, so samples a full ring refused are
            // offered again.
            for (int i = 0; i < chunk.Length; i++) chunk[i] = sent + i;
            int n = ring.Write(chunk.AsSpan(0, Math.Min(chunk.Length, total - sent)));
            sent += n;
            if (n == 0) Thread.Yield();
        }
        var received = await reader;
        for (int i = 0; i < total; i++) Assert.Equal(i, received[i]);
    }
}
