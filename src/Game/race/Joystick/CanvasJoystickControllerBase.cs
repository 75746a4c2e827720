using System.Numerics;
using Kelto;
using Kelto.Gameplay.UI;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Modules.Joystick;

/// <summary>
/// Base of the joysticks on the UI canvas. At creation it finds the root canvas, its camera (the scene's camera
/// when the canvas has none) and the touch surface under it, and fixes its anchor in pixels from the screen's
/// centre: the pointer's canvas position relative to the anchor is where the joystick's container goes. The screen
/// size is read once; a later change of it is not followed.
/// </summary>
public abstract class CanvasJoystickControllerBase : KeltoUIBehaviour
{
    public bool autoDetectAnchor = true;
    /// <summary>A fraction of the screen from its centre, set in the scene or detected; in pixels after creation.</summary>
    public Vector2 anchor;
    public Canvas? canvas;
    public RectTransform? canvasRectTransform;
    public Camera? mainCamera;
    public GameInputCapture? gameInputCapture;

    private Action<TouchEvent>? onTouchDown;
    private Action<TouchEvent>? onDrag;
    private Action<TouchEvent>? onTouchUp;

    protected override void OnCreate() => StartUp();

    /// <summary>Lets go of the touch surface, when it found one.</summary>
    protected override void OnDestroyed()
    {
        if (gameInputCapture is not null)
        {
            gameInputCapture.OnTouchDownEvent -= onTouchDown;
            gameInputCapture.OnTouchDragEvent -= onDrag;
            gameInputCapture.OnTouchUpEvent -= onTouchUp;
        }
        base.OnDestroyed();
    }

    public virtual void OnTouchDown(TouchEvent touch) { }

    public abstract void OnDrag(TouchEvent touch);

    public abstract void OnTouchUp(TouchEvent touch);

    /// <summary>The creation step; each joystick extends it, running the base first.</summary>
    protected virtual void StartUp()
    {
        canvas = GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas;
        canvasRectTransform = canvas?.RectTransform;
        mainCamera = canvas?.WorldCamera ?? World.FindFirst<Camera>();
        gameInputCapture = canvas?.SceneObject.GetComponentInChildren<GameInputCapture>(includeInactive: true);
        if (autoDetectAnchor) anchor = rectTransform.AnchorMax - new Vector2(0.5f, 0.5f);
        anchor *= new Vector2(World.Screen.Width, World.Screen.Height);
    }

    /// <summary>Hands the surface's drags and lifts to this joystick, and its touches down when asked.</summary>
    protected void ListenToTouches(bool withTouchDown)
    {
        (onTouchDown, onDrag, onTouchUp) = (OnTouchDown, OnDrag, OnTouchUp);
        if (gameInputCapture is null) return;
        if (withTouchDown) gameInputCapture.OnTouchDownEvent += onTouchDown;
        gameInputCapture.OnTouchDragEvent += onDrag;
        gameInputCapture.OnTouchUpEvent += onTouchUp;
    }

    /// <summary>A joystick whose base follows the finger: hidden until a touch goes down, then only with a container.</summary>
    protected void FollowTheFinger(CanvasGroup? container)
    {
        ListenToTouches(withTouchDown: container is not null);
        container?.Hide();
    }

    /// <summary>Shows the following base under the finger that went down.</summary>
    protected void ShowUnder(CanvasGroup? container, TouchEvent touch)
    {
        DebugLog.Assert(container is not null, "Joystick Container is null");
        MoveUnder(container!, touch.Position);
        container!.Show();
    }

    protected void MoveUnder(CanvasGroup container, Vector2 pointerPosition) =>
        ((RectTransform)container.Transform).AnchoredPosition = PointerPositionToCanvasPosition(pointerPosition);

    /// <summary>The pointer's position relative to the anchor, in canvas units: ready to be a container's anchored position.</summary>
    public Vector2 PointerPositionToCanvasPosition(Vector2 pointerPosition) =>
        UIUtils.ScreenToCanvasPosition(pointerPosition - anchor, canvasRectTransform!, mainCamera!);
}
