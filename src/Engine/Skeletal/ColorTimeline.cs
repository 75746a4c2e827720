/*
 * Poses one slot's colour from a timeline: Apply blends the four channels around the given time
 * and overwrites the slot's colour, while ResetToSetup puts back the colour in the slot's data.
 */
namespace Sprintfield.Engine.Skeletal;

/// <summary>A slot's colour: each key is the whole colour, red, green, blue and alpha.</summary>
internal sealed class ColorTimeline(int slotIndex, float[] times, bool[] stepped, float[] channels) : Timeline(times, stepped)
{
    public int SlotIndex { get; } = slotIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var (key, fraction) = Locate(time);
        // Channels lie four to a key, so the second argument is the stride.
        skeleton.Slots[SlotIndex].Color = new Color(
            Between(channels, 4, key, 0, fraction),
            Between(channels, 4, key, 1, fraction),
            Between(channels, 4, key, 2, fraction),
            Between(channels, 4, key, 3, fraction));
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        var slot = skeleton.Slots[SlotIndex];
        slot.Color = slot.Data.Color;
    }
}
