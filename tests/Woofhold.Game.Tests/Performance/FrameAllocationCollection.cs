namespace Woofhold.Game.Tests.Performance;

/// <summary>
/// The allocation tests run on their own, after the others: a garbage collection that another test's
/// thread sets off hands this thread a fresh allocation block, which the thread's byte counter can show
/// as about 8 KB "allocated" in a frame that allocated nothing.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameAllocationCollection
{
    public const string Name = "Frame allocations";
}
