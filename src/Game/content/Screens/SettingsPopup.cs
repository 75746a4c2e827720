/*
 * Builds the settings popup from three switches, each a button with an ON and an OFF label in the
 * same place. Build gives Switch the toggle request, the change message and a callback that adds
 * the matching draw condition. Switch calls State twice with opposite values, so the two labels
 * wait for opposite settings. A click sends the request and leaves the labels alone; they decide
 * again when the change message arrives.
 */
using System.Numerics;
using Kelto;
using Kelto.Audio;
using Kelto.UI;
using Kelto.Vibration;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// Opened from the before-game menu: the sound, music and vibration switches, each a button that asks for its toggle
/// and shows "ON" or "OFF" as the saved switch stands, deciding again whenever the switch announces a change.
/// </summary>
internal static class SettingsPopup
{
    private const float RowWidth = 760;
    private static readonly Color Off = Color.FromBytes(150, 156, 180);

    public static MenuController Build(World world)
    {
        var (popup, panel) = ScreenTemplate.Popup(world, GameScreens.SettingsPopup, new Vector2(900, 1100));
        ScreenTemplate.Title(panel, "Settings");
        Switch(panel, "Sound Switch", 220, "SOUND", new RequestToggleSoundMessageGenerator(), new SoundStateChangedMessagePredicate(),
            static (node, on) => node.AddComponent<DrawIfSoundEnabled>().drawIfEnabled = on);
        Switch(panel, "Music Switch", 400, "MUSIC", new RequestToggleMusicMessageGenerator(), new MusicStateChangedMessagePredicate(),
            static (node, on) => node.AddComponent<DrawIfMusicEnabled>().drawIfEnabled = on);
        Switch(panel, "Vibration Switch", 580, "VIBRATION", new RequestToggleVibrationsMessageGenerator(), new VibrationStateChangedMessagePredicate(),
            static (node, on) => node.AddComponent<DrawIfVibrationEnabled>().drawIfEnabled = on);
        ScreenTemplate.FooterButton(panel, "Done Button", 0, 520, UiKit.Sun, "DONE", ScreenTemplate.Close(popup));
        return popup;
    }

    /// <summary>
    /// The distance fromTop is positive downwards and negated for the top anchor, so 220, 400 and
    /// 580 put the rows 180 apart.
    /// </summary>
    private static void Switch(SceneObject panel, string name, float fromTop, string caption, IMessageGenerator toggle, IMessagePredicate changed, Action<SceneObject, bool> drawIf)
    {
        var button = UiKit.PillButton(name, panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -fromTop), RowWidth, UiKit.Sky, caption, Color.White);
        // Moves the caption 90 left to make room for the state label. The lookup needs the pill
        // button to have a child named "Caption"; without one this line throws.
        UiKit.RectOf(button.SceneObject.Transform.Find("Caption")!.SceneObject).AnchoredPosition = new Vector2(-90, 0);
        button.Sends(toggle);
        State(button.SceneObject, "On", "ON", UiKit.Sun, on: true, changed, drawIf);
        State(button.SceneObject, "Off", "OFF", Off, on: false, changed, drawIf);
    }

    private static void State(SceneObject button, string name, string text, Color color, bool on, IMessagePredicate changed, Action<SceneObject, bool> drawIf)
    {
        var node = UiKit.Box(name, button.Transform, new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(200, UiKit.ButtonHeight));
        // With the pivot on the right edge, the 200 wide label spans 240 to 40 units in from the
        // button's right end.
        UiKit.RectOf(node).Pivot = new Vector2(1, 0.5f);
        node.AddComponent<CanvasGroup>();
        var controller = node.AddComponent<UIController>();
        // The same message is set for showing and refreshing, so a hidden label can appear and a
        // visible one can go.
        controller.showMessages = [changed];
        controller.refreshMessages = [changed];
        drawIf(node, on);
        UiKit.Text(node, text, UiKit.ButtonTextSize, color);
    }
}
