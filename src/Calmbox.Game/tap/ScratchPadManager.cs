using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The scratch pad's colour choice: paints the pad, clears the chooser and brings in the tools.</summary>
public sealed class ScratchPadManager : Component
{
    public Sprite[] BGColors;
    public GameObject scENE;

    public void PadColor(int color)
    {
        var pad = Scene.Find("black1");
        if (pad == null) return;
        if (pad.GetComponent<SpriteRenderer>() is { } sprite && BGColors != null && (uint)color < (uint)BGColors.Length)
            sprite.Sprite = BGColors[color];
        if (Scene.Find("Can") is { } chooser) Scene.DestroyImmediate(chooser);
        scENE?.SetActive(true);
        Scene.Find("ToolParent")?.Transform.TweenLocalPosition(new Vector3(-1.56f, 1.3f, 0f), 0.1f);
    }
}
