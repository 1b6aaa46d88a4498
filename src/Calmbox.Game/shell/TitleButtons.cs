using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The title's sprite buttons: a picture, a box collider for the pointer and a <see cref="UIButton"/>.</summary>
public static class TitleButtons
{
    private static readonly Color Hover = new(0.88f, 0.97f, 1f);

    /// <summary>A round symbol button of the given diameter that sends <paramref name="message"/> to <paramref name="target"/>.</summary>
    public static GameObject Round(Scene scene, string name, ShellGlyph glyph, Color color, Vector3 position, float size,
        GameObject target, string message)
    {
        var go = scene.Create(name);
        go.Transform.LocalPosition = position;
        go.AddComponent<SpriteRenderer>().Sprite = new Sprite(ShellArt.RoundButton(glyph, color).Key, new Vector2(size, size));
        MakeButton(go, new Vector3(size * 0.85f, size * 0.85f, 0.2f), target, message);
        return go;
    }

    public static UIButton MakeButton(GameObject go, Vector3 colliderSize, GameObject target, string message)
    {
        go.AddComponent<BoxCollider>().Size = colliderSize;
        var source = go.AddComponent<AudioSource>();
        var button = go.AddComponent<UIButton>();
        button.targetObject = target;
        button.targetMessage = message;
        button.soundSource = source;
        button.startSound = Synth.Click();
        button.highlightColor = Hover;
        return button;
    }

    /// <summary>Switches a button's pointer response (its sprite button and collider) on or off.</summary>
    public static void SetLive(GameObject button, bool live)
    {
        button.GetComponent<UIButton>().Enabled = live;
        button.GetComponent<BoxCollider>().Enabled = live;
    }
}
