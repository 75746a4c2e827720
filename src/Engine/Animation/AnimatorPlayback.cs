namespace Sprintfield.Engine.Animation;

/// <summary>
/// One animator's run-time state: the controller it was set up for, its parameter values and its layers'
/// playback. Held in a readonly field, so a cloned animator starts its own from the controller's defaults.
/// </summary>
internal sealed class AnimatorPlayback
{
    public AnimatorController? Controller;
    public float[] Values = [];
    public LayerPlayback[] Layers = [];

    public void Start(AnimatorController controller)
    {
        controller.Prepare();
        var parameters = controller.Parameters;
        Values = new float[parameters.Count];
        for (var i = 0; i < Values.Length; i++) Values[i] = parameters[i].DefaultValue;
        var layers = controller.Layers;
        Layers = new LayerPlayback[layers.Count];
        for (var i = 0; i < Layers.Length; i++) Layers[i] = new LayerPlayback(layers[i]);
        Controller = controller;
    }
}
