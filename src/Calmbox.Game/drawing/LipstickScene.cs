/*
 * Holds only the look of the lipstick toy; SpreadScene.Build does the building, as for the jam and
 * nails.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"58 Lipstick": a smiling face; choose a lipstick and colour the lips.</summary>
[SceneBuilder(Name)]
public static class LipstickScene
{
    public const string Name = "58 Lipstick";

    /// <summary>
    /// The corners bound a lip area 2 wide and 1.05 high. Both lipstick pictures are functions of a
    /// colour.
    /// </summary>
    public static void Build(Scene scene) => SpreadScene.Build(scene, new SpreadScene.Look(
        Color.Hex("#FFEFE6"), Color.Hex("#F5C6B8"), SpreadArt.Face(new Vector2(4.3f, 5.04f)), new Vector2(0, 1.0f),
        new Vector2(-1.0f, -0.8f), new Vector2(1.0f, 0.25f), c => SpreadArt.Lipstick(c, new Vector2(1.2f)), c => SpreadArt.Lipstick(c, new Vector2(1.3f)),
        [Color.Hex("#C2185B"), Color.Hex("#E53935"), Color.Hex("#AD1457"), Color.Hex("#FF7043")], 0.14f, Synth.Spread(), "Pick a lipstick"));
}
