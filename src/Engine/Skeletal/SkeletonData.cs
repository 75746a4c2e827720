namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// What a skeleton file holds: bones (parents first), slots in drawing order, skins (the one named
/// <see cref="DefaultSkinName"/> is the default), custom events and animations; and the atlases its pictures come
/// from. Shared by every skeleton made from it and never changed by them.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    public SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots, IReadOnlyList<Skin> skins,
        IReadOnlyList<EventData> events, IReadOnlyList<SkeletalAnimation> animations, IReadOnlyList<Atlas> atlases)
    {
        if (bones.Count == 0) throw new ArgumentException("A skeleton has at least its root bone.", nameof(bones));
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Events = events;
        Animations = animations;
        Atlases = atlases;
        DefaultSkin = FindSkin(DefaultSkinName);
    }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public IReadOnlyList<Skin> Skins { get; }
    public Skin? DefaultSkin { get; }
    public IReadOnlyList<EventData> Events { get; }
    public IReadOnlyList<SkeletalAnimation> Animations { get; }
    public IReadOnlyList<Atlas> Atlases { get; }

    public BoneData? FindBone(string name) => Find(Bones, name, static b => b.Name);
    public SlotData? FindSlot(string name) => Find(Slots, name, static s => s.Name);
    public Skin? FindSkin(string name) => Find(Skins, name, static s => s.Name);
    public SkeletalAnimation? FindAnimation(string name) => Find(Animations, name, static a => a.Name);
    public EventData? FindEvent(string name) => Find(Events, name, static e => e.Name);

    private static T? Find<T>(IReadOnlyList<T> items, string name, Func<T, string> nameOf) where T : class
    {
        for (var i = 0; i < items.Count; i++)
            if (nameOf(items[i]) == name) return items[i];
        return null;
    }

    public override string ToString() => Name;
}
