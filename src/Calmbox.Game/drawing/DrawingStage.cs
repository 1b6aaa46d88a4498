using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// What every drawing, colour and music toy stands on: the main camera, a soft backdrop, a canvas with the home
/// button, and the helpers the drawing tools need (their lines parent, the line template, named sounds).
/// </summary>
internal static class DrawingStage
{
    /// <summary>Camera, backdrop and a canvas with the home button; returns the canvas.</summary>
    public static GameObject Create(Scene scene, Color top, Color bottom)
    {
        ToyStage.Open(scene, top, bottom);
        var canvas = ToyUi.Canvas(scene, "Canvas", 10);
        PlaceholderScene.HomeButton(canvas);
        return canvas;
    }

    /// <summary>A sprite object at a point, drawn in the given order.</summary>
    public static SpriteRenderer Picture(Scene scene, string name, Sprite sprite, float x, float y, int order, GameObject parent = null)
    {
        var go = scene.Create(name, parent).At(x, y);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A line template: round-jointed, in one colour or a gradient from start to end.</summary>
    public static GameObject LineTemplate(string name, Color start, Color end, int order)
    {
        var template = GameObject.CreateTemplate(name);
        var line = template.AddComponent<LineRenderer>();
        line.StartColor = start;
        line.EndColor = end;
        line.SortingOrder = order;
        return template;
    }

    /// <summary>The rectangle a tool draws in: an object with corner children "BL" and "TR".</summary>
    public static GameObject DrawArea(Scene scene, Vector2 min, Vector2 max)
    {
        var area = scene.Create("LineDrawArea");
        area.CreateChild("BL").At(min.X, min.Y);
        area.CreateChild("TR").At(max.X, max.Y);
        return area;
    }

    /// <summary>Makes a press anywhere in the tool's drawing area work as a press on the tool (see <see cref="DrawAreaPress"/>).</summary>
    public static DrawAreaPress PressAnywhere(LineTool tool, JamClick firstChoice = null)
    {
        var press = tool.lineDrawArea.AddComponent<DrawAreaPress>();
        (press.tool, press.firstChoice) = (tool, firstChoice);
        return press;
    }

    /// <summary>
    /// A draggable tool on "ToolParent": its picture, a 2D collider to grab it by, and the nib at its origin
    /// (the tool moves so the nib sits under the pointer).
    /// </summary>
    public static T Tool<T>(Scene scene, Sprite picture, Vector2 pictureOffset, Vector2 grabSize, float x, float y) where T : LineTool, new()
    {
        var go = scene.Create(LineTool.ToolName).At(x, y);
        var art = go.CreateChild("Art").At(pictureOffset.X, pictureOffset.Y);
        var renderer = art.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = 20;
        // Kinematic, so the grab area travels with the tool when the drag moves it.
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var grab = go.AddComponent<BoxCollider2D>();
        grab.Size = grabSize;
        // Centred a little toward the nib, so pressing on the tip grabs the tool too.
        grab.Offset = pictureOffset * 0.8f;
        var tool = go.AddComponent<T>();
        tool.startingPoint = go.CreateChild("Nib");
        tool.lineParent = scene.Find(LineTool.LinesName) ?? scene.Create(LineTool.LinesName);
        return tool;
    }
}
