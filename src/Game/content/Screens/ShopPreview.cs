using System.Numerics;
using Kelto.UI;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The shop's preview runner: the player's figure turning slowly on a stage far below the track, seen by a camera of
/// its own that draws only the stage's layer into a texture, which a picture on the shop shows. The camera draws only
/// while the shop is shown.
/// </summary>
internal static class ShopPreview
{
    public const string RunnerName = "Preview Runner";
    /// <summary>The layer the stage's meshes are on: only the preview camera draws it.</summary>
    public const int Layer = 10;

    private const int TexturePixels = 512;
    private const float DegreesPerSecond = 30;
    private static readonly Vector3 StagePosition = new(0, -500, 0);
    private static readonly Vector3 CameraPosition = new(0, 1.05f, 3.6f);
    private static readonly Color Backdrop = Color.FromBytes(205, 222, 246);

    /// <summary>Builds the stage under the screen's root and the picture under <paramref name="picture"/>; the runner is returned for the shop view.</summary>
    public static ShopPlayerRunner Build(MenuController screen, SceneObject picture, ShopAssets shop)
    {
        var stage = new SceneObject("Preview Stage", screen.Transform);
        stage.AddComponent<WorldStage>().Position = StagePosition;

        var body = new SceneObject(RunnerName, stage.Transform);
        body.AddComponent<Spinner>().DegreesPerSecond = DegreesPerSecond;
        var figure = shop.Look.Dress(body.Transform, shop.RunnerColor);
        var runner = body.AddComponent<ShopPlayerRunner>();
        runner.hatParent = figure.HatParent;
        runner.runnerMeshRenderer = figure.Body;
        // White, so a skin's texture shows its own colours.
        runner.textureMaterial = new Material(Color.White, "Preview Pattern");

        var lens = new SceneObject("Preview Camera", stage.Transform);
        lens.Transform.LocalPosition = CameraPosition;
        lens.Transform.LocalEulerAngles = new Vector3(3, 180, 0);
        var camera = lens.AddComponent<Camera>();
        camera.FieldOfView = 32;
        camera.NearClip = 0.1f;
        camera.FarClip = 20;
        camera.Background = Backdrop;
        camera.CullingMask = 1 << Layer;
        camera.TargetTexture = Texture.RenderTarget("Shop Preview", TexturePixels, TexturePixels);
        ComponentUtils.SetLayerRecursively(stage, Layer);

        var image = UiKit.Panel(picture, Color.White, 0);
        image.Sprite = new Sprite(camera.TargetTexture);
        image.RaycastTarget = false;
        picture.AddComponent<GameObjectUIView>().objectsToEnableDisable = [lens];
        return runner;
    }
}
