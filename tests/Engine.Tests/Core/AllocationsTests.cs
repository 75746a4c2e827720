using Sprintfield.Testing;

namespace Sprintfield.Engine.Tests.Core;

/// <summary>The allocation count the allocation tests rely on.</summary>
[Collection(AllocationCollection.Name)]
public class AllocationsTests
{
    [Fact]
    public void Counts_what_the_code_allocates_and_nothing_of_its_own()
    {
        Assert.Equal(0, Allocations.Of(() => { }));
        Assert.InRange(Allocations.Of(() => GC.KeepAlive(new byte[1000])), 1000, 1100);
    }

    [Fact]
    public void Allocating_past_the_no_collection_budget_or_counting_inside_a_count_still_counts()
    {
        // Many small objects: a large one is not held to the budget.
        const int Past = 64 << 20;
        Assert.True(Allocations.Of(() => GC.KeepAlive(Enumerable.Range(0, Past / 1000).Select(_ => new byte[1000]).ToList())) >= Past);
        Assert.InRange(Allocations.Of(() => Allocations.Of(() => GC.KeepAlive(new byte[1000]))), 1000, 1500);
    }
}
