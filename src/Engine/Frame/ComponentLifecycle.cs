/*
 * Moves components from attachment to destruction by switching on each one's Stage, so a repeated
 * or untimely request ends without a callback. Attach and RefreshActivation go through Activate to
 * Enable, which queues a first start and joins the per-frame lists; RunPendingStarts then makes
 * the component Running, which Walk demands before calling it. Destroy requests wait in two queues
 * until ProcessDestroys. Callbacks may re-enter these methods, so a stage changes before its
 * callback runs.
 */
using System.Buffers;

namespace Sprintfield.Engine;

/// <summary>
/// Runs the component callbacks and moves each component through its <see cref="ComponentStage"/>, where the
/// order is written. An exception from any callback is logged and the loop goes on.
/// </summary>
internal sealed class ComponentLifecycle
{
    private readonly World world;
    /// <summary>
    /// Each list sits at the position of its CallbackLists constant; Enable and Walk both index by
    /// it.
    /// </summary>
    private readonly CallbackList[] lists = [new(CallbackLists.FixedStep), new(CallbackLists.Update), new(CallbackLists.LateUpdate)];
    private readonly List<Component> pendingStarts = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<Component> broadcastBuffer = new();
    private long nextCreationId;

    public ComponentLifecycle(World world) => this.world = world;

    public void Attach(Component c)
    {
        // Ids only grow, and CallbackList sorts by them, so a component enabled again returns to
        // its old place in the call order.
        c.CreationId = ++nextCreationId;
        if (c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    public void Enable(Component c)
    {
        if (!c.Enabled || !c.SceneObject.ActiveInHierarchy) return;
        switch (c.Stage)
        {
            case ComponentStage.Created:
                c.Stage = ComponentStage.InStartQueue;
                pendingStarts.Add(c);
                break;
            case ComponentStage.DisabledInStartQueue: c.Stage = ComponentStage.InStartQueue; break; // still queued
            case ComponentStage.Stopped: c.Stage = ComponentStage.Running; break;
            default: return; // not created yet, already enabled, or destroyed
        }
        // Joining the lists comes before OnEnable: if that callback disables the component,
        // Disable finds it registered and takes it out again.
        var overrides = CallbackOverrides.For(c.GetType());
        for (var i = 0; i < lists.Length; i++)
            if (overrides[i]) lists[i].Add(c);
        Call(c, ComponentCallback.Enable);
    }

    public void Disable(Component c)
    {
        switch (c.Stage)
        {
            case ComponentStage.InStartQueue: c.Stage = ComponentStage.DisabledInStartQueue; break;
            case ComponentStage.Running: c.Stage = ComponentStage.Stopped; break;
            // A component that is not enabled stops here, so each OnDisable answers an earlier
            // OnEnable.
            default: return;
        }
        foreach (var list in lists) list.Remove(c);
        Call(c, ComponentCallback.Disable);
    }

    /// <summary>Brings an object and its subtree up to date after its own flag, its parent or its scene changed.</summary>
    public void RefreshActivation(SceneObject obj)
    {
        var now = obj.ComputeActiveInHierarchy();
        // An unchanged state ends the descent too: the subtree is not visited.
        if (now == obj.ActiveInHierarchy) return;
        obj.ActiveInHierarchy = now;

        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (now) Activate(c);
            else
            {
                Disable(c);
                // Routines end with the object's activity, even those of a component that was
                // already disabled; Disable alone leaves them running.
                world.Routines.StopAll(c);
            }
            if (obj.ActiveInHierarchy != now) return; // a callback flipped it back; that call finished the job
        }

        var children = obj.Transform.ChildList;
        var count = children.Count;
        if (count == 0) return;
        // A callback may add or remove children: walk a copy, in a pooled array, so switching an object on or off
        // allocates nothing once warm.
        var snapshot = ArrayPool<Transform>.Shared.Rent(count);
        children.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++) RefreshActivation(snapshot[i].SceneObject);
        }
        finally
        {
            // The shared pool outlives this call, and uncleared slots would keep the transforms
            // reachable.
            Array.Clear(snapshot, 0, count);
            ArrayPool<Transform>.Shared.Return(snapshot);
        }
    }

    public void QueueDestroy(SceneObject obj)
    {
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    /// <summary>
    /// Duplicates may queue up here; DestroyNow returns early on a component already destroyed.
    /// </summary>
    public void QueueDestroy(Component c) => componentDestroyQueue.Add(c);

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // Raised before any callback, so a callback that destroys the same object again returns at
        // once.
        obj.IsDestroyed = true;
        // Must precede MarkDestroyed: once a stage is Destroyed, Disable no longer calls
        // OnDisable.
        RefreshActivation(obj);
        MarkDestroyed(obj);
        obj.Transform.DetachFromParentList();
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        world.Routines.StopAll(c);
        MarkDestroyed(c);
        c.SceneObject.ComponentList.Remove(c);
    }

    public void RunPendingStarts()
    {
        // Starts can create components that need starting too; they are appended and run in this pass.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            if (c.Stage == ComponentStage.DisabledInStartQueue) c.Stage = ComponentStage.Created; // queued again when enabled
            // Also skips components destroyed while queued. A component dropped to Created above
            // and enabled again by a later OnStart is appended a second time, and starts in this
            // same pass.
            if (c.Stage != ComponentStage.InStartQueue) continue;
            c.Stage = ComponentStage.Running;
            Call(c, ComponentCallback.Start);
        }
        pendingStarts.Clear();
    }

    public void RunFixedStep() => Walk(CallbackLists.FixedStep, ComponentCallback.FixedStep);
    public void RunUpdate() => Walk(CallbackLists.Update, ComponentCallback.Update);
    public void RunLateUpdate() => Walk(CallbackLists.LateUpdate, ComponentCallback.LateUpdate);

    public void ProcessDestroys()
    {
        // Both loops reread Count, so destroys queued by a callback into the list being walked are
        // handled in this pass. A component queued while the objects are processed waits for the
        // next call.
        for (var i = 0; i < componentDestroyQueue.Count; i++) DestroyNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    public void BroadcastPause() => Broadcast(ComponentCallback.Pause);
    public void BroadcastResume() => Broadcast(ComponentCallback.Resume);
    public void BroadcastQuit() => Broadcast(ComponentCallback.Quit);

    private void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Stage == ComponentStage.Attached)
        {
            c.Stage = ComponentStage.Created;
            ReportUnsetRequiredFields(c);
            Call(c, ComponentCallback.Create);
        }
        // OnCreate runs even for a component whose own flag is off; Enable then checks the flag
        // and activity afresh, since OnCreate may have changed either.
        Enable(c);
    }

    private void ReportUnsetRequiredFields(Component c)
    {
        if (RequiredFields.Report(c) is { } line) world.Log.Error(line);
    }

    private void MarkDestroyed(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            world.Routines.StopAll(c);
            MarkDestroyed(c);
        }
        // Parents get OnDestroyed before their children, and the copy keeps the walk steady if a
        // callback changes the child list.
        foreach (var child in obj.Transform.ChildList.ToArray())
        {
            child.SceneObject.IsDestroyed = true;
            MarkDestroyed(child.SceneObject);
        }
    }

    private void MarkDestroyed(Component c)
    {
        // Read before the stage is overwritten: a component whose object was never active had no
        // OnCreate and gets no OnDestroyed.
        var created = c.Stage != ComponentStage.Attached;
        c.Stage = ComponentStage.Destroyed;
        if (created) Call(c, ComponentCallback.Destroyed);
    }

    private void Walk(int listIndex, ComponentCallback callback)
    {
        var list = lists[listIndex];
        list.Settle();
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            // Components join the lists when enabled, before OnStart, so the stage check holds
            // back those still queued; IsLive skips those disabled earlier in this walk.
            if (list.IsLive(i, out var c) && c.Stage == ComponentStage.Running) Call(c, callback);
        }
    }

    private void Broadcast(ComponentCallback callback)
    {
        broadcastBuffer.Clear();
        // Collecting everything first lets callbacks change the hierarchy; activity is checked
        // again just before each call.
        Collect(world.Scenes.ActiveScene);
        Collect(world.Scenes.Persistent);
        foreach (var c in broadcastBuffer)
            if (c.IsActiveAndEnabled) Call(c, callback);
        broadcastBuffer.Clear();
    }

    private void Collect(Scene scene)
    {
        foreach (var root in scene.RootList) root.GetComponentsInChildren(broadcastBuffer);
    }

    private void Call(Component c, ComponentCallback callback)
    {
        try
        {
            c.Dispatch(callback);
        }
        catch (Exception e)
        {
            // The caller carries on as if the callback had returned: a component whose OnCreate
            // throws is still enabled and started.
            world.Log.Exception(e);
        }
    }
}
