using System.Numerics;
using Kelto;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>The main scene: for now a lit ground with a few shapes and the title, its own start-up copy and the canvas.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build(Scene scene, GameModel model)
    {
        var camera = new SceneObject("Main Camera", scene);
        camera.Transform.Position = new Vector3(0, 6, -9);
        camera.Transform.LocalEulerAngles = new Vector3(28, 0, 0);
        camera.AddComponent<Camera>();

        var sun = new SceneObject("Sun", scene);
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        sun.AddComponent<DirectionalLight>();

        Shape(scene, "Ground", PrimitiveShape.Plane, new Vector3(0, 0, 5), Vector3.One * 2, Color.FromBytes(110, 200, 120));
        Shape(scene, "Box", PrimitiveShape.Box, new Vector3(-2.5f, 0.5f, 3), Vector3.One, Color.FromBytes(240, 120, 80)).AddComponent<Spinner>();
        Shape(scene, "Ball", PrimitiveShape.Sphere, new Vector3(0, 0.75f, 5), Vector3.One * 1.5f, Color.FromBytes(90, 140, 250));
        Shape(scene, "Pillar", PrimitiveShape.Cylinder, new Vector3(2.5f, 1, 4), new Vector3(0.8f, 1, 0.8f), Color.FromBytes(250, 210, 80));
        Shape(scene, "Runner", PrimitiveShape.Capsule, new Vector3(0, 1, 1), new Vector3(0.7f, 0.85f, 0.7f), Color.FromBytes(235, 90, 160));

        var title = new SceneObject("Title", scene);
        var text = title.AddComponent<ScreenText>();
        text.Text = "Sprintfield";
        text.Anchor = new Vector2(0.5f, 0.85f);
        text.FontSize = 56;

        new SceneObject("Canvas", scene).AddComponent<UIStackModel>();
        new SceneObject("GameController", scene).AddComponent<GameController>().model = model;
    }

    private static SceneObject Shape(Scene scene, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var obj = new SceneObject(name, scene);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return obj;
    }
}
