namespace Sprintfield.Testing;

/// <summary>
/// The test classes that count allocations. They run one at a time and alone, after every other collection, so no
/// other test's allocations, collections or compilations land in a measured window.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation";
}
