namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// Plays animations of one <see cref="SkeletonData"/> on numbered tracks, one entry per track plus those queued
/// behind it; higher tracks pose over lower ones. A new entry replaces the track's at once (no cross-fade): what the
/// old animation keyed and the new one does not returns to the setup pose.
///
/// <see cref="Update"/> moves every track on and only queues what happened: <see cref="Start"/> when an entry
/// begins, <see cref="Complete"/> each time a looping entry passes a multiple of its duration and once when any
/// other reaches its end, <see cref="Event"/> for each custom event key passed. The queue is delivered after every
/// track has advanced, so a handler sees all tracks at their new times and may set or add animations; what those
/// start is delivered in the same pass. Starts set outside an update are delivered before the call returns. Entries
/// that left their tracks are reused once delivered, so playing animations allocates nothing once warm.
/// </summary>
public sealed class AnimationState
{
    // A frame that jumps over more loops than this reports only the last ones.
    private const int MaxPassesPerUpdate = 64;

    private readonly List<TrackEntry?> tracks = new();
    private readonly List<QueuedEvent> queue = new(16);
    // Per track: animations replaced there whose keyed properties go back to the setup pose at the next apply.
    private readonly List<List<SkeletalAnimation>?> pendingResets = new();
    private readonly List<TrackEntry> retired = new(4);
    private readonly Stack<TrackEntry> spare = new(4);
    private bool updating;
    private bool draining;

    public AnimationState(SkeletonData data) => Data = data ?? throw new ArgumentNullException(nameof(data));

    public SkeletonData Data { get; }
    public float TimeScale { get; set; } = 1;
    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <exception cref="ArgumentException">The data has no animation of that name.</exception>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) => SetAnimation(trackIndex, Find(animationName), loop);

    /// <summary>Plays the animation on the track from its start, replacing what played or was queued there.</summary>
    public TrackEntry SetAnimation(int trackIndex, SkeletalAnimation animation, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        var entry = NewEntry(trackIndex, animation, loop);
        if (GetCurrent(trackIndex) is { } replaced)
        {
            PendingResets(trackIndex).Add(replaced.Animation);
            RetireWithQueue(replaced);
        }
        SetCurrent(trackIndex, entry);
        DeliverUnlessBusy();
        return entry;
    }

    /// <exception cref="ArgumentException">The data has no animation of that name.</exception>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Find(animationName), loop, delay);

    /// <summary>
    /// Queues the animation after the track's last entry: it starts <paramref name="delay"/> seconds after that
    /// entry started, or, for a delay of 0 or less, that much after the end of its current pass. On an empty track
    /// it plays at once, after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, SkeletalAnimation animation, bool loop, float delay)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        var entry = NewEntry(trackIndex, animation, loop);
        var last = GetCurrent(trackIndex);
        if (last is null)
        {
            entry.Delay = MathF.Max(delay, 0);
            SetCurrent(trackIndex, entry);
            DeliverUnlessBusy();
            return entry;
        }
        while (last.Next is { } next) last = next;
        if (delay <= 0)
        {
            var duration = last.Animation.Duration;
            delay += !last.Loop ? MathF.Max(duration, last.TrackTime)
                : duration > 0 ? duration * (1 + MathF.Floor(last.TrackTime / duration))
                : last.TrackTime;
        }
        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    /// <summary>Empties the track; the pose stays as it was last applied.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (GetCurrent(trackIndex) is not { } entry) return;
        tracks[trackIndex] = null;
        RetireWithQueue(entry);
        DeliverUnlessBusy();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Moves every track on by the seconds times <see cref="TimeScale"/>, then delivers what happened.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        updating = true;
        try
        {
            for (var i = 0; i < tracks.Count; i++)
            {
                if (tracks[i] is { } entry) UpdateTrack(entry, delta * entry.TimeScale);
            }
        }
        finally
        {
            updating = false;
        }
        Deliver();
    }

    /// <summary>
    /// Poses the skeleton: first what replaced animations keyed goes back to the setup pose, then every track in
    /// order, each at its entry's animation time.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        foreach (var resets in pendingResets)
        {
            if (resets is null) continue;
            foreach (var animation in resets) animation.ResetToSetup(skeleton);
            resets.Clear();
        }
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is not { } entry || entry.Delay > 0) continue;
            entry.Animation.Apply(skeleton, entry.AnimationTime);
        }
    }

    private SkeletalAnimation Find(string animationName) =>
        Data.FindAnimation(animationName) ?? throw new ArgumentException($"Animation not found: {animationName}", nameof(animationName));

    private void SetCurrent(int trackIndex, TrackEntry entry)
    {
        if (trackIndex >= pendingResets.Count || pendingResets[trackIndex] is null)
        {
            // A track's first use readies what replacing its entry needs: a spare entry, since the old one is reused only
            // once delivered, and its list of animations to reset; later changes then allocate nothing.
            spare.Push(new TrackEntry());
            PendingResets(trackIndex);
        }
        while (tracks.Count <= trackIndex) tracks.Add(null);
        tracks[trackIndex] = entry;
        queue.Add(new QueuedEvent(EventKind.Start, entry, null));
    }

    private void UpdateTrack(TrackEntry entry, float step)
    {
        if (entry.Delay > 0)
        {
            entry.Delay -= step;
            if (entry.Delay > 0) return;
            step = -entry.Delay;
            entry.Delay = 0;
        }
        while (entry.Next is { } next)
        {
            var untilNext = MathF.Max(next.Delay - entry.TrackTime, 0);
            if (untilNext > step) break;
            Advance(entry, untilNext);
            step -= untilNext;
            next.Delay = 0;
            entry.Next = null;
            PendingResets(entry.TrackIndex).Add(entry.Animation);
            retired.Add(entry);
            SetCurrent(entry.TrackIndex, next);
            entry = next;
        }
        Advance(entry, step);
    }

    /// <summary>Moves one entry on, queueing the events keyed and the completions passed on the way.</summary>
    private void Advance(TrackEntry entry, float step)
    {
        var from = entry.TrackTime;
        var to = from + step;
        var inclusive = entry.Fresh;
        entry.Fresh = false;
        entry.TrackLast = from;
        entry.TrackTime = to;
        var duration = entry.Animation.Duration;
        if (!entry.Loop)
        {
            QueueKeyedEvents(entry, 0, from, MathF.Min(to, duration), inclusive);
            if ((from < duration || inclusive) && to >= duration) queue.Add(new QueuedEvent(EventKind.Complete, entry, null));
            return;
        }
        if (duration <= 0)
        {
            queue.Add(new QueuedEvent(EventKind.Complete, entry, null));
            return;
        }
        var lastPass = MathF.Floor(to / duration);
        var firstPass = MathF.Max(MathF.Floor(from / duration), lastPass - MaxPassesPerUpdate);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var passStart = pass * duration;
            QueueKeyedEvents(entry, passStart, from, to, inclusive);
            var passEnd = passStart + duration;
            if (passEnd > from && passEnd <= to) queue.Add(new QueuedEvent(EventKind.Complete, entry, null));
        }
    }

    private void QueueKeyedEvents(TrackEntry entry, float passStart, float from, float to, bool inclusive)
    {
        var events = entry.Animation.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var at = passStart + events[i].Time;
            if (at < from || (at == from && !inclusive)) continue;
            if (at > to) break;
            queue.Add(new QueuedEvent(EventKind.Custom, entry, events[i]));
        }
    }

    private TrackEntry NewEntry(int trackIndex, SkeletalAnimation animation, bool loop)
    {
        var entry = spare.Count > 0 ? spare.Pop() : new TrackEntry();
        entry.Reset(trackIndex, animation, loop);
        return entry;
    }

    private void RetireWithQueue(TrackEntry entry)
    {
        for (TrackEntry? e = entry; e is not null; e = e.Next) retired.Add(e);
    }

    private List<SkeletalAnimation> PendingResets(int trackIndex)
    {
        while (pendingResets.Count <= trackIndex) pendingResets.Add(null);
        return pendingResets[trackIndex] ??= new List<SkeletalAnimation>(2);
    }

    private void DeliverUnlessBusy()
    {
        if (!updating) Deliver();
    }

    // Indexed, as handlers may queue more while it runs.
    private void Deliver()
    {
        if (draining) return;
        draining = true;
        try
        {
            for (var i = 0; i < queue.Count; i++)
            {
                var queued = queue[i];
                switch (queued.Kind)
                {
                    case EventKind.Start: Start?.Invoke(queued.Entry); break;
                    case EventKind.Complete: Complete?.Invoke(queued.Entry); break;
                    case EventKind.Custom: Event?.Invoke(queued.Entry, queued.Event!); break;
                }
            }
        }
        finally
        {
            queue.Clear();
            draining = false;
            // Delivered: nothing refers to the entries that left their tracks any more.
            foreach (var entry in retired) spare.Push(entry);
            retired.Clear();
        }
    }

    private enum EventKind : byte
    {
        Start,
        Complete,
        Custom,
    }

    private readonly record struct QueuedEvent(EventKind Kind, TrackEntry Entry, SkeletonEvent? Event);
}
