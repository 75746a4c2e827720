using Sprintfield.Engine.Skeletal;

namespace Kelto.Animation;

public sealed partial class RegionToMeshAttacher
{
    public static class LinkedMeshUtilities
    {
        /// <summary>The attachment of that slot and name in the named skin, or in the default skin for an empty name.</summary>
        public static Attachment? FindAttachment(Skeleton skeleton, string slotName, string skinName, string attachmentName)
        {
            if (skeleton.Data.FindSlot(slotName) is not { } slot) return null;
            var skin = string.IsNullOrEmpty(skinName) ? skeleton.Data.DefaultSkin : skeleton.Data.FindSkin(skinName);
            return skin?.GetAttachment(slot.Index, attachmentName);
        }

        /// <summary>A mesh on the parent's corners and triangles that shows the region.</summary>
        public static MeshAttachment NewLinkedMeshAttachment(string attachmentName, AtlasRegion region, MeshAttachment parentMesh)
        {
            if (string.IsNullOrEmpty(attachmentName)) throw new ArgumentException("attachmentName can't be null or empty.", nameof(attachmentName));
            ArgumentNullException.ThrowIfNull(region);
            ArgumentNullException.ThrowIfNull(parentMesh);
            var mesh = new MeshAttachment(attachmentName);
            SetRegion(mesh, region, false);
            mesh.Path = attachmentName;
            mesh.Color = new Sprintfield.Engine.Color(1, 1, 1, 1);
            mesh.ParentMesh = parentMesh;
            mesh.UpdateRegion();
            return mesh;
        }

        public static void SetRegion(MeshAttachment attachment, AtlasRegion region, bool updateUVs) => attachment.SetRegion(region, updateUVs);
    }
}
