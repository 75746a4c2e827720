using System.Numerics;
using Kelto.Vibration;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// Shows on screen what the local haptics played: a strip down the window's right edge, over everything, lit in the
/// effect's colour for a moment and then fading. It takes no touches and allocates nothing per frame.
/// </summary>
public sealed class HapticsMarker : Component
{
    public const float Width = 14f;
    /// <summary>Real seconds at full colour, then real seconds to fade out.</summary>
    public const float HoldTime = 0.12f;
    public const float FadeTime = 0.2f;

    // By effect number: selection pale, notifications green, amber and red, impacts from light to rigid in deepening orange.
    private static readonly Color[] EffectColors =
    [
        Color.FromBytes(235, 240, 255), Color.FromBytes(80, 220, 120), Color.FromBytes(255, 200, 40), Color.FromBytes(255, 70, 80),
        Color.FromBytes(255, 214, 150), Color.FromBytes(255, 160, 70), Color.FromBytes(255, 110, 30), Color.FromBytes(230, 70, 20),
        Color.FromBytes(255, 190, 190),
    ];

    [Required] public LocalHaptics? haptics;
    [Required] public Image? strip;

    /// <summary>The marker's own canvas in the scene, drawn above every other.</summary>
    public static HapticsMarker Place(Scene scene, LocalHaptics haptics)
    {
        var canvas = SceneObject.CreateUI("Haptics Marker", scene);
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>().SortingOrder = short.MaxValue;
        var stripObject = SceneObject.CreateUI("Strip", canvas.Transform);
        var rect = (RectTransform)stripObject.Transform;
        rect.AnchorMin = new Vector2(1, 0);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(1, 0.5f);
        rect.SizeDelta = new Vector2(Width, 0);
        var image = stripObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = Color.Clear;
        var marker = canvas.AddComponent<HapticsMarker>();
        marker.haptics = haptics;
        marker.strip = image;
        canvas.SetActive(true);
        return marker;
    }

    protected override void OnLateUpdate()
    {
        var since = World.Time.RealTimeSinceStartup - haptics!.LastPlayedAt;
        var opacity = since <= HoldTime ? 1f : Math.Clamp(1f - (since - HoldTime) / FadeTime, 0f, 1f);
        var effect = (int)haptics.LastEffect;
        var color = effect >= 0 && effect < EffectColors.Length ? EffectColors[effect] : Color.White;
        strip!.Color = color.WithAlpha(opacity);
    }
}
