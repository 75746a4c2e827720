/*
 * Checks how FrameBatches turns the copies added during a frame into draw calls. Copies go in
 * after BeginGroup, through Add or through a call opened with Open and filled with AddTo; Finish
 * then lays out Batches and Instances, which Describe turns into short text to compare. No mesh is
 * uploaded, so no window is needed.
 */
using System.Numerics;
using Raylib_cs;
using Sprintfield.Desktop.Rendering;
using Sprintfield.Testing;

namespace Sprintfield.Desktop.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public class FrameBatchesTests
{
    /// <summary>
    /// The VaoId is made up; it tells the two meshes apart, here and in Describe.
    /// </summary>
    private static readonly Mesh Box = new() { VaoId = 1, TriangleCount = 12 };
    private static readonly Mesh Ball = new() { VaoId = 2, TriangleCount = 80 };
    private static readonly Vector4 Whole = new(1, 1, 0, 0);

    [Fact]
    public void OpaqueCopiesOfOneMeshAndPictureShareACallInTheOrderTheyCame()
    {
        var batches = new FrameBatches();
        batches.BeginGroup();
        Add(batches, Box, 1, id: 1);
        Add(batches, Ball, 1, id: 2);
        Add(batches, Box, 1, id: 3);
        Add(batches, Box, 7, id: 4);
        Add(batches, Ball, 1, id: 5);

        batches.Finish();

        // Copy 3 joins copy 1 although a ball came between them. Copy 4 is a box too, but its
        // texture is 7 instead of 1, so it gets its own call.
        Assert.Equal(["box:1,3", "ball:2,5", "box:4"], Describe(batches));
    }

    [Fact]
    public void SeeThroughCopiesKeepTheirOrderAfterTheirPositionsOpaqueOnes()
    {
        var batches = new FrameBatches();
        batches.BeginGroup();
        Add(batches, Box, 1, id: 1, alpha: 0.5f);
        Add(batches, Box, 1, id: 2);
        Add(batches, Box, 1, id: 3, alpha: 0.5f);
        Add(batches, Ball, 1, id: 4);
        batches.BeginGroup();
        Add(batches, Box, 1, id: 5);

        batches.Finish();

        // Copies 1 and 3 share mesh and texture, yet each keeps its own call so that their order
        // holds. Copy 5 could have joined copy 2, but the second BeginGroup keeps it behind
        // everything in the first.
        Assert.Equal(["box:2", "ball:4", "box:1 see-through", "box:3 see-through", "box:5"], Describe(batches));
    }

    [Fact]
    public void AnOpenedCallTakesWhatIsAddedToItAndNothingElse()
    {
        var batches = new FrameBatches();
        batches.BeginGroup();
        Add(batches, Box, 1, id: 1);
        batches.BeginGroup();
        // Open returns a handle that AddTo needs; both copies land in that one see-through call,
        // unlike see-through copies passed to Add.
        var particles = batches.Open(Ball, 9, Whole, lighting: 0, translucent: true);
        batches.AddTo(particles, Instance(2));
        batches.AddTo(particles, Instance(3));

        batches.Finish();

        Assert.Equal(["box:1", "ball:2,3 see-through"], Describe(batches));
        Assert.Equal(0, batches.Batches[1].Lighting);
    }

    [Fact]
    public void ARepeatedFrameAllocatesNothing()
    {
        var batches = new FrameBatches();
        // Enough frames for the buffers to grow and for tiered compilation to settle.
        for (var i = 0; i < 100; i++) Frame(batches);

        Assert.Equal(0, Allocations.Of(() => Frame(batches)));

        static void Frame(FrameBatches batches)
        {
            batches.Clear();
            for (var group = 0; group < 20; group++)
            {
                batches.BeginGroup();
                // Mixes both meshes, four texture numbers and see-through copies: i = 0, 7, 14 and
                // so on up to 196, which is 29 of the 200.
                for (var i = 0; i < 200; i++) Add(batches, i % 3 == 0 ? Ball : Box, (uint)(i % 4), id: i, alpha: i % 7 == 0 ? 0.5f : 1);
            }
            batches.Finish();
        }
    }

    private static void Add(FrameBatches batches, Mesh mesh, uint texture, int id, float alpha = 1) =>
        batches.Add(mesh, texture, Whole, Instance(id, alpha));

    // The instance's x translation carries its id.
    private static InstanceData Instance(int id, float alpha = 1) =>
        new() { Model = Matrix4x4.CreateTranslation(id, 0, 0), Color = new Vector4(1, 1, 1, alpha) };

    /// <summary>
    /// Writes each call as mesh name and ids in drawing order, such as "box:1,3". A call's copies
    /// are the Count entries of Instances from First on, and M41 is the x translation holding the
    /// id.
    /// </summary>
    private static List<string> Describe(FrameBatches batches)
    {
        var result = new List<string>();
        foreach (var batch in batches.Batches)
        {
            var ids = new List<int>();
            for (var i = 0; i < batch.Count; i++) ids.Add((int)batches.Instances[batch.First + i].Model.M41);
            var name = batch.Mesh.VaoId == Box.VaoId ? "box" : "ball";
            result.Add($"{name}:{string.Join(',', ids)}{(batch.Translucent ? " see-through" : "")}");
        }
        return result;
    }
}
