/*
 * Turns a sprite into a region attachment through SpriteRegions and puts it on the named slot, at
 * start or whenever Attach is called. Changing the fields alone shows nothing until the next
 * Attach.
 */
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.UI;

namespace Kelto.Animation;

/// <summary>Shows a sprite as a plain picture on a slot of a world skeleton (none clears the slot).</summary>
public sealed class SpriteAttacherExtended : KeltoBehaviour
{
    public bool attachOnStart = true;
    public Sprite? sprite;
    [Required] public WorldSkeleton? skeletonRenderer;
    public string slot = "";

    public void Attach()
    {
        var attachment = sprite is null ? null : SpriteRegions.Attachment(sprite, Shader.Skeleton);
        if (sprite is not null && attachment is null) DebugLog.LogWarning(Name + ": the sprite " + sprite.Name + " keeps no pixels in memory, so no skeleton can show it");
        // A sprite that gave no attachment also arrives here as null, so the slot is emptied
        // besides the warning.
        if (skeletonRenderer?.Skeleton?.FindSlot(slot) is { } target) target.Attachment = attachment;
    }

    public void Attach(Sprite? newSprite)
    {
        sprite = newSprite;
        Attach();
    }

    protected override void OnStart()
    {
        if (attachOnStart) Attach();
    }
}
