using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.UI;

namespace Kelto.Animation;

/// <summary>
/// Changes what the skeleton of the player on this object shows, on a private copy of its skin: attachments whose
/// picture is replaced by a sprite (prepared one by one, then used at once, optionally repacked into one texture)
/// and slot colours.
/// </summary>
public sealed class SkeletonAttachmentsUtility : KeltoBehaviour
{
    public const string RepackedSkinName = "_repacked_";

    public Texture? packedAtlas;
    public Material? packedMaterial;
    public SkeletonAnimationPlayer? skeletonAnimation;
    public Skeleton? skeleton;
    public Material? sourceMaterial;
    public Skin? baseSkin;
    public Skin? customSkin;
    public readonly Dictionary<Slot, Color> preparedColors = new();
    public CanvasSkeleton? skeletonGraphic;

    /// <summary>Clones the base skin's attachment of that slot and name with the sprite as its picture, into the private skin.</summary>
    public void PrepareAttachment(int slotIndex, string attachmentName, Sprite image)
    {
        if (customSkin is null || skeleton is null) return;
        var original = baseSkin?.GetAttachment(slotIndex, attachmentName) ?? skeleton.Data.DefaultSkin?.GetAttachment(slotIndex, attachmentName);
        if (original is not TexturedAttachment textured)
        {
            DebugLog.LogWarning(Name + ": slot " + slotIndex + " has no attachment '" + attachmentName + "' to show the sprite " + image.Name + " on");
            return;
        }
        if (SpriteRegions.Of(image, sourceMaterial?.Shader ?? Shader.Skeleton) is not { } region)
        {
            DebugLog.LogWarning(Name + ": the sprite " + image.Name + " keeps no pixels in memory, so no skeleton can show it");
            return;
        }
        var clone = (TexturedAttachment)textured.Copy(attachmentName);
        clone.SetRegion(region);
        if (clone is RegionAttachment sized)
        {
            sized.Width = region.Width;
            sized.Height = region.Height;
            sized.UpdateRegion();
        }
        customSkin.SetAttachment(slotIndex, attachmentName, clone);
    }

    public void PrepareSlotColor(Slot slot, Color color) => preparedColors[slot] = color;

    public void RemoveSlotColor(Slot slot) => preparedColors.Remove(slot);

    public void RemoveAttachment(int slotIndex, string attachmentName) => customSkin?.RemoveAttachment(slotIndex, attachmentName);

    public void RemoveAllAttachments()
    {
        customSkin?.Clear();
        preparedColors.Clear();
    }

    /// <summary>Shows the private skin and the stored colours; with <paramref name="repack"/>, packed into one texture first.</summary>
    public void UsePreparedAttachments(bool repack)
    {
        if (skeleton is null || customSkin is null) return;
        if (repack) PackAttachments();
        skeleton.SetSkin(customSkin);
        skeleton.SetSlotsToSetupPose();
        foreach (var (slot, color) in preparedColors) slot.Color = color;
        skeletonAnimation?.skeletonAnimation?.RenderFirstFrame();
    }

    public void SetAttachment(int slotIndex, string attachmentName, Sprite image, bool repack)
    {
        PrepareAttachment(slotIndex, attachmentName, image);
        UsePreparedAttachments(repack);
    }

    /// <summary>
    /// The default skin's entries and the private skin's, packed into one page; the packed skin becomes the private
    /// one. Pictures too many for one page leave the private skin as it was, with an error.
    /// </summary>
    public void PackAttachments()
    {
        if (skeleton is null || customSkin is null) return;
        var combined = new Skin(RepackedSkinName);
        if (skeleton.Data.DefaultSkin is { } defaultSkin) combined.AddSkin(defaultSkin);
        combined.AddSkin(customSkin);
        if (!SkinRepacker.TryPack(combined, RepackedSkinName, out var packed, out var page, out var error))
        {
            DebugLog.LogError(Name + ": the skin is not repacked: " + error);
            return;
        }
        packedAtlas = page.Texture;
        packedMaterial = page.Material;
        customSkin = packed;
    }

    protected override void OnCreate()
    {
        skeletonAnimation = GetComponent<SkeletonAnimationPlayer>();
        if (skeletonAnimation?.skeletonAnimation?.SkeletonDataAsset is { Atlases: [{ Pages: [var page, ..] }, ..] }) sourceMaterial = page.Material;
    }

    protected override void OnStart()
    {
        var wrapper = skeletonAnimation?.skeletonAnimation;
        skeleton = wrapper?.SkeletonAnimation?.Skeleton;
        if (skeleton is null) return;
        baseSkin = skeleton.Skin ?? skeleton.Data.DefaultSkin;
        customSkin = new Skin(skeleton.Data.Name + " custom");
        if (skeleton.Data.DefaultSkin is { } defaultSkin) customSkin.AddSkin(defaultSkin);
        if (skeleton.Skin is { } current) customSkin.AddSkin(current);
        skeletonGraphic = wrapper!.skeletonGraphic;
    }
}
