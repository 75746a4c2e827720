using Sprintfield.Engine.Mathematics;

namespace Sprintfield.Engine.Animation;

/// <summary>
/// Plays a <see cref="AnimatorController"/> on its object: keeps this object's parameter values, moves each layer
/// through its states and poses the object's children from the clips. Every frame, after the routines and before
/// the late callbacks, enabled animators advance by the scaled frame time times <see cref="Speed"/>: each layer's
/// state (and the state it blends into) moves on, the events passed on the way go to the
/// <see cref="IAnimationEventHandler"/> components of this object, then the layer's transitions are tested, and
/// finally the pose is written. Parameters and states are addressed by <see cref="StringToHash"/> of their names.
/// </summary>
public sealed class Animator : Component
{
    private readonly AnimatorPlayback playback = new();
    private readonly PoseBinding pose = new();
    private readonly List<IAnimationEventHandler> handlers = new();
    private AnimatorController? controller;
    private float speed = 1f;

    /// <summary>The stable hash of a parameter or state name (FNV-1a over UTF-8).</summary>
    public static int StringToHash(string name) => NameHash.Of(name);

    /// <summary>Changing it starts the new controller's default states and parameter values.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            playback.Controller = null;
        }
    }

    /// <summary>Multiplies the playback of every layer; 0 freezes it.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value >= 0 && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An animator's speed is zero or more.");
    }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => controller?.Parameters ?? [];
    public int LayerCount => controller?.Layers.Count ?? 0;

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int hash, bool value) => Set(hash, AnimatorParameterType.Bool, value ? 1 : 0);
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int hash) => Get(hash, AnimatorParameterType.Bool) != 0;

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public void SetInteger(int hash, int value) => Set(hash, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => GetInteger(StringToHash(name));
    public int GetInteger(int hash) => (int)Get(hash, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int hash, float value) => Set(hash, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int hash) => Get(hash, AnimatorParameterType.Float);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger(int)"/>.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int hash) => Set(hash, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void ResetTrigger(int hash) => Set(hash, AnimatorParameterType.Trigger, 0);
    public bool GetTrigger(int hash) => Get(hash, AnimatorParameterType.Trigger) != 0;

    /// <summary>
    /// Jumps a layer to a state, ending any blend. Without a time, a state the layer is already in goes on as it
    /// is and another starts from its beginning; with a normalised time (0 start, 1 end) it starts there.
    /// </summary>
    /// <param name="stateHash">The hash of the state's full path ("Layer.State") or of its name.</param>
    /// <param name="layer">The layer, or -1 for the first layer that has the state.</param>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!EnsureBound()) return;
        var (index, state) = FindState(stateHash, layer);
        if (state is null)
        {
            World.Log.Warning($"Animator '{Name}' has no state with hash {stateHash}{(layer >= 0 ? $" in layer {layer}" : "")}.");
            return;
        }
        var target = playback.Layers[index];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (target.State == state) return;
            normalizedTime = 0;
        }
        target.Jump(state, (double)normalizedTime * state.Length);
        target.DefaultEntered = true;
        Entered(state, target.Time);
    }

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (!EnsureBound() || (uint)layer >= (uint)playback.Layers.Length) return default;
        var current = playback.Layers[layer];
        return Info(current.State, current.Time);
    }

    /// <summary>The state a layer blends into, or the default value when it is not blending.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer)
    {
        if (!EnsureBound() || (uint)layer >= (uint)playback.Layers.Length || playback.Layers[layer].Next is not { } next) return default;
        return Info(next, playback.Layers[layer].NextTime);
    }

    public bool IsInTransition(int layer) => EnsureBound() && (uint)layer < (uint)playback.Layers.Length && playback.Layers[layer].Next is not null;

    public float GetLayerWeight(int layer) => EnsureBound() && (uint)layer < (uint)playback.Layers.Length ? playback.Layers[layer].Weight : 0f;

    /// <summary>The first layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (!EnsureBound() || (uint)layer >= (uint)playback.Layers.Length || layer == 0) return;
        playback.Layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    protected override void OnEnable() => World.AnimationPhase.Add(this);
    protected override void OnDisable() => World.AnimationPhase.Remove(this);

    /// <summary>One frame of playback: layers move on, events fire, transitions are tested, the pose is written.</summary>
    internal void Advance(float deltaTime)
    {
        if (!EnsureBound()) return;
        if (!pose.IsBound) pose.Bind(controller!, Transform);
        var step = deltaTime * speed;
        foreach (var layer in playback.Layers)
        {
            if (!layer.DefaultEntered)
            {
                layer.DefaultEntered = true;
                Entered(layer.State, layer.Time);
                if (playback.Controller != controller) return;
            }
            AdvanceLayer(layer, step);
            if (playback.Controller != controller) return; // an event handler swapped the controller
        }
        pose.Apply(controller!, playback.Layers);
    }

    private void AdvanceLayer(LayerPlayback layer, float step)
    {
        var serial = layer.Serial;
        var state = layer.State;
        var start = layer.Time;
        var inclusive = layer.Fresh;
        layer.Fresh = false;
        layer.Time += (double)step * state.Speed;
        FireEvents(layer, serial, state, start, layer.Time, inclusive);
        if (layer.Serial != serial) return;

        if (layer.Next is { } next)
        {
            var nextStart = layer.NextTime;
            var nextInclusive = layer.NextFresh;
            layer.NextFresh = false;
            layer.NextTime += (double)step * next.Speed;
            FireEvents(layer, serial, next, nextStart, layer.NextTime, nextInclusive);
            if (layer.Serial != serial) return;
            layer.BlendElapsed += step;
            if (layer.BlendElapsed >= layer.BlendDuration)
            {
                layer.State = next;
                layer.Time = layer.NextTime;
                layer.Next = null;
            }
            return;
        }
        TryTransitions(layer, start, inclusive);
    }

    // Indexed: a foreach over the read-only lists would box their enumerators every frame.
    private void TryTransitions(LayerPlayback layer, double start, bool inclusive)
    {
        var anyState = layer.State.Layer.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if (transition.Destination == layer.State || !Passes(transition, layer, start, inclusive)) continue;
            Begin(layer, transition);
            return;
        }
        var own = layer.State.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (!Passes(transition, layer, start, inclusive)) continue;
            Begin(layer, transition);
            return;
        }
    }

    private bool Passes(AnimatorTransition transition, LayerPlayback layer, double start, bool inclusive)
    {
        var parameters = transition.ConditionParameters;
        var conditions = transition.Conditions;
        for (var i = 0; i < parameters.Length; i++)
            if (!Holds(conditions[i], playback.Values[parameters[i]])) return false;
        if (!transition.HasExitTime) return true;

        var length = layer.State.Length;
        var before = start / length;
        var now = layer.Time / length;
        double exit = transition.ExitTime;
        if (exit >= 1 || !layer.State.Loop) return now >= exit;
        // Below 1 on a loop: due each time a pass crosses that fraction.
        var crossing = exit + (inclusive ? Math.Ceiling(before - exit) : Math.Floor(before - exit) + 1);
        return crossing <= now;
    }

    private static bool Holds(AnimatorCondition condition, float value) => condition.Mode switch
    {
        AnimatorConditionMode.If => value != 0,
        AnimatorConditionMode.IfNot => value == 0,
        AnimatorConditionMode.Greater => value > condition.Threshold,
        AnimatorConditionMode.Less => value < condition.Threshold,
        AnimatorConditionMode.Equals => value == condition.Threshold,
        AnimatorConditionMode.NotEqual => value != condition.Threshold,
        _ => false,
    };

    private void Begin(LayerPlayback layer, AnimatorTransition transition)
    {
        var parameters = controller!.Parameters;
        foreach (var index in transition.ConditionParameters)
            if (parameters[index].Type == AnimatorParameterType.Trigger) playback.Values[index] = 0;

        var destination = transition.Destination;
        var offset = (double)transition.Offset * destination.Length;
        if (transition.Duration <= 0)
        {
            layer.State = destination;
            layer.Time = offset;
            layer.Fresh = true;
        }
        else
        {
            layer.Next = destination;
            layer.NextTime = offset;
            layer.NextFresh = true;
            layer.BlendElapsed = 0;
            layer.BlendDuration = transition.Duration;
        }
        Entered(destination, offset);
    }

    // Indexed: a foreach over the read-only list would box its enumerator.
    private void Entered(AnimatorControllerState state, double time)
    {
        var behaviours = state.Behaviours;
        if (behaviours.Count == 0) return;
        var info = Info(state, time);
        for (var i = 0; i < behaviours.Count; i++)
        {
            try
            {
                behaviours[i].OnStateEnter(this, info, state.Layer.Index);
            }
            catch (Exception e)
            {
                World.Log.Exception(e);
            }
        }
    }

    /// <summary>Fires the events between two times of a state, in time order, the start only when just entered.</summary>
    private void FireEvents(LayerPlayback layer, int serial, AnimatorControllerState state, double start, double end, bool inclusive)
    {
        if (state.Clip is not { } clip || clip.Events.Count == 0 || end < start) return;
        var events = clip.Events;
        double length = clip.Length;
        var firstPass = clip.Loop ? Math.Floor(start / length) : 0;
        var lastPass = clip.Loop ? Math.Floor(end / length) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var passStart = pass * length;
            for (var i = 0; i < events.Count; i++)
            {
                var animationEvent = events[i];
                var at = passStart + animationEvent.Time;
                if (at < start || (at == start && !inclusive)) continue;
                if (at > end) break;
                Dispatch(animationEvent);
                // A handler that jumped the layer, or took the object away, ends this playback.
                if (layer.Serial != serial || !IsActiveAndEnabled || playback.Controller != controller) return;
            }
        }
    }

    private void Dispatch(AnimationEvent animationEvent)
    {
        handlers.Clear();
        SceneObject.GetComponents(handlers);
        foreach (var handler in handlers)
        {
            if (handler is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                handler.OnAnimationEvent(animationEvent);
            }
            catch (Exception e)
            {
                World.Log.Exception(e);
            }
        }
        handlers.Clear();
    }

    private bool EnsureBound()
    {
        if (controller is null) return false;
        if (playback.Controller == controller) return true;
        playback.Start(controller);
        // The children may still be being built: they are found at the first frame.
        pose.Unbind();
        return true;
    }

    private (int Layer, AnimatorControllerState? State) FindState(int hash, int layer)
    {
        if (layer >= 0) return layer < playback.Layers.Length ? (layer, controller!.Layers[layer].FindState(hash)) : (layer, null);
        for (var i = 0; i < playback.Layers.Length; i++)
            if (controller!.Layers[i].FindState(hash) is { } state) return (i, state);
        return (-1, null);
    }

    private void Set(int hash, AnimatorParameterType type, float value)
    {
        var index = ParameterIndex(hash, type);
        if (index >= 0) playback.Values[index] = value;
    }

    private float Get(int hash, AnimatorParameterType type)
    {
        var index = ParameterIndex(hash, type);
        return index >= 0 ? playback.Values[index] : 0f;
    }

    private int ParameterIndex(int hash, AnimatorParameterType type)
    {
        if (!EnsureBound())
        {
            World.Log.Warning($"Animator '{Name}' has no controller; parameter hash {hash} is ignored.");
            return -1;
        }
        var index = controller!.FindParameter(hash);
        var actual = index >= 0 ? controller.Parameters[index].Type : type;
        if (index >= 0 && actual == type) return index;
        World.Log.Warning(index < 0
            ? $"Animator '{Name}' has no parameter with hash {hash}."
            : $"Parameter '{controller.Parameters[index].Name}' of animator '{Name}' is a {actual}, not a {type}.");
        return -1;
    }

    private static AnimatorStateInfo Info(AnimatorControllerState state, double time) =>
        new(state.FullPathHash, state.NameHash, (float)(time / state.Length), state.Length, state.Speed, state.Loop);
}
