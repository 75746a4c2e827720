using Sprintfield.Engine;
using Sprintfield.Engine.Skeletal;

namespace Kelto.Animation;

/// <summary>
/// Shows an atlas region on a slot as a mesh that reuses an existing mesh attachment's corners, so the new picture
/// deforms like the old one. Attaching again with the same atlas only swaps the region of the mesh made before.
/// </summary>
public sealed partial class RegionToMeshAttacher : KeltoBehaviour
{
    public bool attachOnStart = true;
    [Required] public WorldSkeleton? skeletonRenderer;
    public string slot = "";
    public string skin = "";
    public string baseAttachment = "";
    public Atlas? atlasAsset;
    public string regionName = "";
    public MeshAttachment? baseMesh;
    public Atlas? previousAtlasAsset;
    public MeshAttachment? linkedMesh;

    public void Attach()
    {
        if (baseMesh is null || skeletonRenderer?.Skeleton is not { } skeleton) return;
        if (atlasAsset?.FindRegion(regionName) is not { } region)
        {
            DebugLog.LogWarning(Name + ": the atlas has no region '" + regionName + "'");
            return;
        }
        if (atlasAsset == previousAtlasAsset && linkedMesh is not null)
        {
            LinkedMeshUtilities.SetRegion(linkedMesh, region, true);
            return;
        }
        linkedMesh = LinkedMeshUtilities.NewLinkedMeshAttachment(regionName + "_" + baseAttachment, region, baseMesh);
        if (skeleton.FindSlot(slot) is { } target) target.Attachment = linkedMesh;
        previousAtlasAsset = atlasAsset;
    }

    public void Attach(Atlas atlas, string region)
    {
        atlasAsset = atlas;
        regionName = region;
        baseMesh ??= FindBaseMesh();
        DebugLog.Assert(baseMesh is not null, baseAttachment + " in [" + skin + "] is not a MeshAttachment or does not exist.");
        Attach();
    }

    protected override void OnEnable()
    {
        if (linkedMesh is not null) Attach();
    }

    protected override void OnStart()
    {
        baseMesh = FindBaseMesh();
        if (attachOnStart) Attach();
    }

    private MeshAttachment? FindBaseMesh() =>
        skeletonRenderer?.Skeleton is { } skeleton ? LinkedMeshUtilities.FindAttachment(skeleton, slot, skin, baseAttachment) as MeshAttachment : null;
}
