/*
 * Checks two ways of sharing render data: a material frozen against changes, and a cache that
 * threads fill together.
 */
using Woofhold.Engine;

namespace Woofhold.Engine.Tests.Rendering;

public sealed class SharedLookTests
{
    [Fact]
    public void A_frozen_material_refuses_changes_and_its_clone_takes_them()
    {
        // Unlit is set in the initialiser, which runs before Freeze; afterwards setters throw.
        var shared = new Material("Scenery", Color.White) { Unlit = true }.Freeze();
        Assert.True(shared.IsReadOnly);
        Assert.Throws<InvalidOperationException>(() => shared.Color = Color.Black);
        Assert.Throws<InvalidOperationException>(() => shared.SetTexture(Material.MainTextureSlot, new Texture("T", 1, 1)));

        var own = shared.Clone("Mine");
        own.Color = Color.Black;
        Assert.False(own.IsReadOnly);
        Assert.True(own.Unlit);
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void A_shared_cache_makes_each_value_once_however_many_threads_ask()
    {
        var cache = new SharedCache<int, object>();
        int made = 0;
        var seen = new object[64];
        // 64 parallel requests use only the keys 0 and 1, so many threads meet on the same missing
        // value.
        Parallel.For(0, seen.Length, i => seen[i] = cache.Get(i % 2, _ =>
        {
            // Interlocked, because the factories for the two keys may run at the same time.
            Interlocked.Increment(ref made);
            return new object();
        }));
        Assert.Equal(2, made);
        Assert.Equal(2, seen.Distinct().Count());
    }
}
