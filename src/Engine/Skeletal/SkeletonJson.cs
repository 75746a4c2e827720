/*
 * Turns the JSON text of a skeleton into a SkeletonData, checking references, counts and key order
 * on the way. Read takes the sections in order of dependency: bones, slots that look up bones,
 * skins that look up slots and atlas regions, events, then animations that look up bones, slots
 * and events. The lists made so far are handed on as arguments, so the class keeps no state
 * between calls. Within an animation the key readers raise one shared last-key time, passed by
 * ref, which sets or checks the duration. The first fault found throws, so no partly read skeleton
 * is returned.
 */
using System.Numerics;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// Reads a skeleton file against the atlases its pictures come from:
/// <code>
/// { "name": "mascot",
///   "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "x": 0, "y": 40, "rotation": 0, "scaleX": 1, "scaleY": 1 } ],
///   "slots": [ { "name": "body", "bone": "body", "color": "ffffff", "attachment": "body" } ],
///   "skins": [ { "name": "default", "attachments": { "body": {
///       "body": { "type": "region", "path": "body", "x": 0, "y": 0, "rotation": 0, "width": 60, "height": 80 },
///       "cape": { "type": "mesh", "path": "cape", "vertices": [x, y, ...], "uvs": [u, v, ...], "triangles": [0, 1, 2] } } } } ],
///   "events": { "step": { "int": 0, "float": 0, "string": "" } },
///   "animations": { "run": { "duration": 0.6,
///       "bones": { "body": { "rotate": [ { "time": 0, "angle": 5 }, { "time": 0.3, "angle": -5, "curve": "stepped" } ],
///                            "translate": [ { "time": 0, "x": 0, "y": 2 } ], "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///       "slots": { "body": { "attachment": [ { "time": 0, "name": "body" } ], "color": [ { "time": 0, "color": "ffffffff" } ] } },
///       "events": [ { "time": 0.15, "name": "step" } ] } } }
/// </code>
/// The first bone is the root and every other names a parent defined before it; every slot names a bone; every
/// attachment names a slot and a region of the atlases; keys run in time order. Rotations are degrees counter-clockwise,
/// animation keys are added to the setup pose (turns, places) or multiply it (scales); a mesh's uvs are fractions of its
/// picture, origin lower left. An animation lasts its "duration", or up to its last key. Any fault is a
/// <see cref="SkeletalDataException"/> naming the file and the place.
/// </summary>
public static class SkeletonJson
{
    public static SkeletonData Read(string fileName, string json, params Atlas[] atlases)
    {
        // The nodes read from this document, which is disposed on return, so the sections have to
        // be turned into finished objects before then.
        using var document = JsonNode.Parse(fileName, json);
        var root = new JsonNode(fileName, "", document.RootElement).ExpectObject();
        var bones = ReadBones(root.Child("bones"));
        var slots = ReadSlots(root.OptionalChild("slots"), bones);
        var skins = ReadSkins(root.OptionalChild("skins"), slots, atlases);
        var events = ReadEvents(root.OptionalChild("events"));
        var animations = new List<SkeletalAnimation>();
        if (root.OptionalChild("animations") is { } list)
        {
            foreach (var (name, node) in list.Properties()) animations.Add(ReadAnimation(name, node.ExpectObject(), bones, slots, events));
        }
        // Without a "name", the file name serves, stripped of its folder and up to two extensions:
        // "art/mascot.skeleton.json" becomes "mascot.skeleton", then "mascot".
        var skeletonName = root.OptionalString("name") ?? Path.GetFileNameWithoutExtension(Path.GetFileNameWithoutExtension(fileName));
        return new SkeletonData(skeletonName, bones, slots, skins, events, animations, atlases);
    }

    /// <summary>
    /// Keeps file order and looks for a parent only among the bones already read. That guarantees
    /// parents come first, which the Skeleton constructor relies on when it fetches
    /// bones[parent.Index] while still filling its array.
    /// </summary>
    private static List<BoneData> ReadBones(JsonNode list)
    {
        var bones = new List<BoneData>();
        foreach (var node in list.Items())
        {
            var name = node.String("name");
            if (bones.Exists(b => b.Name == name)) throw node.Fault($"a second bone named '{name}'");
            BoneData? parent = null;
            if (node.OptionalString("parent") is { } parentName)
            {
                // The first bone can't name a parent either: the list is still empty, so the
                // lookup finds nothing and faults. A bone naming itself fails the same way, as it
                // is added only afterwards.
                parent = bones.Find(b => b.Name == parentName) ?? throw node.Fault($"bone '{name}' names parent '{parentName}', which is not defined before it");
            }
            else if (bones.Count > 0) throw node.Fault($"bone '{name}' has no parent; only the first bone is the root");
            // The count before adding is the bone's position in the list; timelines and slots find
            // live bones by this index, so it must match the list order.
            bones.Add(new BoneData(bones.Count, name, parent)
            {
                Length = node.Number("length", 0),
                X = node.Number("x", 0),
                Y = node.Number("y", 0),
                Rotation = node.Number("rotation", 0),
                ScaleX = node.Number("scaleX", 1),
                ScaleY = node.Number("scaleY", 1),
            });
        }
        // SkeletonData refuses an empty bone list too, but with a plain ArgumentException;
        // checking here gives a fault that names the file and place.
        if (bones.Count == 0) throw list.Fault("has no bones; the root at least is needed");
        return bones;
    }

    /// <summary>
    /// A missing section gives an empty list. The order of the file becomes both the slot index and
    /// the drawing order, so reordering slots changes what covers what.
    /// </summary>
    private static List<SlotData> ReadSlots(JsonNode? list, List<BoneData> bones)
    {
        var slots = new List<SlotData>();
        if (list is null) return slots;
        foreach (var node in list.Value.Items())
        {
            var name = node.String("name");
            if (slots.Exists(s => s.Name == name)) throw node.Fault($"a second slot named '{name}'");
            var boneName = node.String("bone");
            var bone = bones.Find(b => b.Name == boneName) ?? throw node.Fault($"slot '{name}' names bone '{boneName}', which does not exist");
            // The setup attachment stays a bare name because skins are read later; a name that no
            // skin holds isn't a fault here.
            slots.Add(new SlotData(slots.Count, name, bone)
            {
                Color = node.Color("color", Color.White),
                AttachmentName = node.OptionalString("attachment"),
            });
        }
        return slots;
    }

    /// <summary>
    /// Files each attachment under its slot's index and its own name, so two slots may use the same
    /// attachment name. A skin without "attachments" is kept, empty.
    /// </summary>
    private static List<Skin> ReadSkins(JsonNode? list, List<SlotData> slots, Atlas[] atlases)
    {
        var skins = new List<Skin>();
        if (list is null) return skins;
        foreach (var node in list.Value.Items())
        {
            var skin = new Skin(node.String("name"));
            if (skins.Exists(s => s.Name == skin.Name)) throw node.Fault($"a second skin named '{skin.Name}'");
            if (node.OptionalChild("attachments") is { } bySlot)
            {
                foreach (var (slotName, attachments) in bySlot.Properties())
                {
                    // The slot name is turned into its index here, which is why slots have to be
                    // read before skins.
                    var slot = slots.Find(s => s.Name == slotName) ?? throw attachments.Fault($"slot '{slotName}' does not exist");
                    foreach (var (attachmentName, attachment) in attachments.Properties())
                        skin.SetAttachment(slot.Index, attachmentName, ReadAttachment(attachmentName, attachment.ExpectObject(), atlases));
                }
            }
            skins.Add(skin);
        }
        return skins;
    }

    private static TexturedAttachment ReadAttachment(string name, JsonNode node, Atlas[] atlases)
    {
        // Both "path" and "type" may be left out: an attachment "body" with neither is a region
        // attachment showing the picture "body".
        var path = node.OptionalString("path") ?? name;
        // Looked up before the type is examined because both types take their default width and
        // height from the region's original size.
        var region = FindRegion(atlases, path) ?? throw node.Fault($"attachment '{name}' shows '{path}', which no atlas has");
        var type = node.OptionalString("type") ?? "region";
        TexturedAttachment attachment = type switch
        {
            "region" => new RegionAttachment(name)
            {
                X = node.Number("x", 0),
                Y = node.Number("y", 0),
                Rotation = node.Number("rotation", 0),
                ScaleX = node.Number("scaleX", 1),
                ScaleY = node.Number("scaleY", 1),
                Width = node.Number("width", region.OriginalWidth),
                Height = node.Number("height", region.OriginalHeight),
            },
            "mesh" => ReadMesh(name, node, region),
            _ => throw node.Fault($"attachment '{name}' is of type '{type}'; the types are \"region\" and \"mesh\""),
        };
        attachment.Path = path;
        attachment.Color = node.Color("color", Color.White);
        // The region goes in after size, placement and mesh points are set, since a region
        // attachment's corners are worked out from those properties together with the region's
        // measures.
        attachment.SetRegion(region);
        return attachment;
    }

    /// <summary>
    /// Checks the arrays against each other, because drawing later reads one uv per vertex and uses
    /// the triangle indices to reach into the vertices.
    /// </summary>
    private static MeshAttachment ReadMesh(string name, JsonNode node, AtlasRegion region)
    {
        var vertices = Points(node, "vertices");
        var uvs = Points(node, "uvs");
        // Both lengths count points, not numbers: 8 numbers in "vertices" are 4 vertices and need
        // 8 numbers in "uvs".
        if (uvs.Length != vertices.Length) throw node.Fault($"mesh '{name}' has {vertices.Length} vertices but {uvs.Length} uvs");
        var triangles = node.Integers("triangles");
        if (triangles.Length == 0 || triangles.Length % 3 != 0) throw node.Fault($"mesh '{name}' has {triangles.Length} triangle indices, not a positive multiple of 3");
        // The cast to uint covers both ends of the range in one test: with 4 vertices, index 3
        // passes, 4 fails, and -1 becomes 4294967295 and fails. A mesh with no vertices also ends
        // here, since it must have at least one triangle index.
        foreach (var index in triangles)
            if ((uint)index >= (uint)vertices.Length) throw node.Fault($"mesh '{name}' has a triangle on vertex {index} of {vertices.Length}");
        return new MeshAttachment(name)
        {
            Vertices = vertices,
            RegionUvs = uvs,
            TriangleIndices = triangles,
            Width = node.Number("width", region.OriginalWidth),
            Height = node.Number("height", region.OriginalHeight),
        };
    }

    /// <summary>
    /// Pairs up a flat list, so [0, 0, 60, 80] becomes (0, 0) and (60, 80); an odd count faults at
    /// the list itself, not at the mesh. An empty list gives no points.
    /// </summary>
    private static Vector2[] Points(JsonNode node, string name)
    {
        var values = node.Numbers(name);
        if (values.Length % 2 != 0) throw node.Child(name).Fault($"has {values.Length} numbers; x and y come in pairs");
        var points = new Vector2[values.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(values[2 * i], values[2 * i + 1]);
        return points;
    }

    /// <summary>
    /// The values read here are defaults: an event key in an animation that leaves one out takes it
    /// from this definition.
    /// </summary>
    private static List<EventData> ReadEvents(JsonNode? list)
    {
        var events = new List<EventData>();
        if (list is null) return events;
        foreach (var (name, node) in list.Value.Properties())
        {
            // Called only for its check; the node it returns isn't used.
            node.ExpectObject();
            events.Add(new EventData(name) { Int = node.Integer("int", 0), Float = node.Number("float", 0), String = node.OptionalString("string") ?? "" });
        }
        return events;
    }

    /// <summary>
    /// Resolves bone and slot names to indices, so the timelines hold no reference to a particular
    /// skeleton and can pose each one made from the data. Timelines are collected, and later
    /// applied, in file order with bones ahead of slots.
    /// </summary>
    private static SkeletalAnimation ReadAnimation(string name, JsonNode node, List<BoneData> bones, List<SlotData> slots, List<EventData> events)
    {
        var timelines = new List<Timeline>();
        // Raised by each set of keys read below, events included, so it holds the latest key time
        // of the whole animation once the three sections are done.
        var lastKey = 0f;
        if (node.OptionalChild("bones") is { } byBone)
        {
            foreach (var (boneName, keyed) in byBone.Properties())
            {
                var bone = bones.Find(b => b.Name == boneName) ?? throw keyed.Fault($"bone '{boneName}' does not exist");
                foreach (var (property, keys) in keyed.Properties())
                {
                    // The fallback for a missing channel is the value that leaves the setup pose
                    // alone: 0 where keys are added, 1 where they multiply. A scale key with only
                    // "x": 2 doubles the width and keeps the height.
                    timelines.Add(property switch
                    {
                        "rotate" => Keys(keys, ["angle"], 0, (t, s, v) => new RotateTimeline(bone.Index, t, s, v), ref lastKey),
                        "translate" => Keys(keys, ["x", "y"], 0, (t, s, v) => new TranslateTimeline(bone.Index, t, s, v), ref lastKey),
                        "scale" => Keys(keys, ["x", "y"], 1, (t, s, v) => new ScaleTimeline(bone.Index, t, s, v), ref lastKey),
                        _ => throw keys.Fault($"bones are keyed by \"rotate\", \"translate\" and \"scale\", not '{property}'"),
                    });
                }
            }
        }
        if (node.OptionalChild("slots") is { } bySlot)
        {
            foreach (var (slotName, keyed) in bySlot.Properties())
            {
                var slot = slots.Find(s => s.Name == slotName) ?? throw keyed.Fault($"slot '{slotName}' does not exist");
                foreach (var (property, keys) in keyed.Properties())
                {
                    // Attachment keys carry no curve, as names can't be blended; colour keys do.
                    timelines.Add(property switch
                    {
                        "attachment" => AttachmentKeys(slot.Index, keys, ref lastKey),
                        "color" => ColorKeys(slot.Index, keys, ref lastKey),
                        _ => throw keys.Fault($"slots are keyed by \"attachment\" and \"color\", not '{property}'"),
                    });
                }
            }
        }
        var fired = new List<SkeletonEvent>();
        if (node.OptionalChild("events") is { } keyedEvents)
        {
            var items = keyedEvents.Items();
            // Events obey the same time rules as other keys, so an "events" list that is present
            // but empty faults as having no keys; leave the section out instead.
            var times = KeyTimes(keyedEvents, items, ref lastKey);
            for (var i = 0; i < items.Count; i++)
            {
                var eventName = items[i].String("name");
                var data = events.Find(e => e.Name == eventName) ?? throw items[i].Fault($"event '{eventName}' is not defined");
                // Each value missing from the key falls back to the event's definition separately,
                // so a key may override just one of them.
                fired.Add(new SkeletonEvent(data, times[i])
                {
                    Int = items[i].Integer("int", data.Int),
                    Float = items[i].Number("float", data.Float),
                    String = items[i].OptionalString("string") ?? data.String,
                });
            }
        }
        // Without "duration" the animation ends at its last key, or lasts 0 s if it has no keys.
        var duration = node.Number("duration", lastKey);
        // A longer duration is allowed and an equal one too; keys up to 0.5 s with a duration of
        // 0.4 fault. A missing "duration" can't get here, as it equals lastKey, so the child asked
        // for exists.
        if (duration < lastKey) throw node.Child("duration").Fault($"animation '{name}' lasts {duration} s but has a key at {lastKey} s");
        return new SkeletalAnimation(name, duration, [.. timelines], [.. fired]);
    }

    /// <summary>
    /// Reads any blended bone property into three parallel arrays and leaves the choice of timeline
    /// to make. The order of channels fixes the layout the timeline must read back.
    /// </summary>
    private static Timeline Keys(JsonNode keys, string[] channels, float fallback, Func<float[], bool[], float[], Timeline> make, ref float lastKey)
    {
        var items = keys.Items();
        var times = KeyTimes(keys, items, ref lastKey);
        var stepped = new bool[items.Count];
        var values = new float[items.Count * channels.Length];
        for (var i = 0; i < items.Count; i++)
        {
            stepped[i] = IsStepped(items[i]);
            // Values are interleaved by key: with channels x and y, key 2 has its x at 2 * 2 + 0 =
            // 4 and its y at 5.
            for (var c = 0; c < channels.Length; c++) values[i * channels.Length + c] = items[i].Number(channels[c], fallback);
        }
        return make(times, stepped, values);
    }

    /// <summary>
    /// A key without "name" leaves null in its place, which is accepted. Names aren't checked
    /// against the skins, so a misspelt one passes unnoticed here.
    /// </summary>
    private static Timeline AttachmentKeys(int slotIndex, JsonNode keys, ref float lastKey)
    {
        var items = keys.Items();
        var times = KeyTimes(keys, items, ref lastKey);
        var names = new string?[items.Count];
        for (var i = 0; i < items.Count; i++) names[i] = items[i].OptionalString("name");
        return new AttachmentTimeline(slotIndex, times, names);
    }

    /// <summary>
    /// Stores four floats per key in the order red, green, blue, alpha, so the alpha of key 1 is at
    /// index 7. A key without a colour counts as white.
    /// </summary>
    private static Timeline ColorKeys(int slotIndex, JsonNode keys, ref float lastKey)
    {
        var items = keys.Items();
        var times = KeyTimes(keys, items, ref lastKey);
        var stepped = new bool[items.Count];
        var channels = new float[items.Count * 4];
        for (var i = 0; i < items.Count; i++)
        {
            stepped[i] = IsStepped(items[i]);
            var color = items[i].Color("color", Color.White);
            (channels[4 * i], channels[4 * i + 1], channels[4 * i + 2], channels[4 * i + 3]) = (color.R, color.G, color.B, color.A);
        }
        return new ColorTimeline(slotIndex, times, stepped, channels);
    }

    /// <summary>The keys' times: at least one key, none negative, in order.</summary>
    private static float[] KeyTimes(JsonNode list, List<JsonNode> items, ref float lastKey)
    {
        // Also guards times[^1] below, which needs at least one element.
        if (items.Count == 0) throw list.Fault("has no keys");
        var times = new float[items.Count];
        for (var i = 0; i < times.Length; i++)
        {
            // A missing time counts as 0, which suits a first key; after a key at 0.3 it faults as
            // out of order.
            times[i] = items[i].Number("time", 0);
            if (times[i] < 0) throw items[i].Fault($"a key at {times[i]} s; times start at 0");
            // Equal times pass, so two keys may share a moment.
            if (i > 0 && times[i] < times[i - 1]) throw items[i].Fault($"a key at {times[i]} s after one at {times[i - 1]} s; keys run in time order");
        }
        // The times are in order, so the last is the largest. Taking the maximum keeps a later key
        // from a list read earlier.
        lastKey = MathF.Max(lastKey, times[^1]);
        return times;
    }

    /// <summary>
    /// No "curve" means linear. Other names fault rather than fall back, so a typing mistake
    /// doesn't quietly change the motion.
    /// </summary>
    private static bool IsStepped(JsonNode key) => key.OptionalString("curve") switch
    {
        null or "linear" => false,
        "stepped" => true,
        var other => throw key.Child("curve").Fault($"'{other}' is no curve; the curves are \"linear\" and \"stepped\""),
    };

    /// <summary>
    /// Atlases are searched in the order given to Read, so when two hold the same path the earlier
    /// one wins.
    /// </summary>
    private static AtlasRegion? FindRegion(Atlas[] atlases, string path)
    {
        foreach (var atlas in atlases)
            if (atlas.FindRegion(path) is { } region) return region;
        return null;
    }
}
