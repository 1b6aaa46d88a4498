using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"58 Lipstick": a smiling face; choose a lipstick and colour the lips.</summary>
[SceneBuilder(Name)]
public static class LipstickScene
{
    public const string Name = "58 Lipstick";
    /// <summary>The face stands so that its lips lie where a chosen lipstick comes to rest, (0.42, 0.9).</summary>
    public static readonly Vector2 FaceAt = new(0, 2.0f), FaceSize = new(3.9f, 4.57f);

    public static readonly Color[] Shades = [Color.Hex("#C2185B"), Color.Hex("#E53935"), Color.Hex("#F48FB1"), Color.Hex("#FF7043")];

    public static void Build(Scene scene) => SpreadScene.Build(scene, new SpreadScene.Look(
        Color.Hex("#FFEFE6"), Color.Hex("#F5C6B8"), SpreadArt.Face(FaceSize), FaceAt, SpreadArt.LipsArea(), [SpreadArt.SmileLine()],
        new Vector2(-1.2f, 0.2f), new Vector2(1.2f, 1.5f), c => SpreadArt.Lipstick(c, new Vector2(1.2f)), c => SpreadArt.Lipstick(c, new Vector2(1.3f)),
        Shades, 0.3f, 0.35f, Synth.Spread(), "Pick a lipstick", SpreadArt.FaceEyelids()));
}
