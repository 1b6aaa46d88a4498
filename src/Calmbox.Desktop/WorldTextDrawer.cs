/*
 * Lays labels out on the CPU: Draw picks the glyph table and the passes, and DrawText walks the
 * string once per pass, moves each glyph's corners through the label's matrix and hands them to
 * QuadBatch. Layout uses the label's own units with y pointing up, while glyph offsets count font
 * pixels downwards. Beyond the glyph tables built in the constructor, the class keeps nothing
 * between labels.
 */
using System.Numerics;
using Calmbox.Engine;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// Draws a text label as glyph quads in the label's local plane, so it moves, turns and scales with its
/// object and sorts like any other 2D item. An outline is eight offset copies beneath the fill.
/// </summary>
internal sealed class WorldTextDrawer
{
    private const float OutlineWidth = 0.07f; // of the line height

    /// <summary>
    /// Unit directions: 0.7071 is about 1/√2, so diagonal copies shift as far as straight ones. At
    /// size 2 each copy moves 0.14 units.
    /// </summary>
    private static readonly Vector2[] OutlineOffsets =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly FontGlyphs _regular, _bold;

    public WorldTextDrawer(FontLibrary fonts)
    {
        _regular = new FontGlyphs(fonts.Regular);
        // Fonts sharing one texture share one glyph table, so bold labels then look like regular
        // ones.
        _bold = fonts.Bold.Texture.Id == fonts.Regular.Texture.Id ? _regular : new FontGlyphs(fonts.Bold);
    }

    public void Draw(TextLabel label)
    {
        var glyphs = label.Bold ? _bold : _regular;
        var toWorld = label.Transform.LocalToWorldMatrix;
        // A fully transparent outline is skipped because it would cost eight more layout passes.
        if (label.OutlineColor.A > 0f)
        {
            var outline = label.OutlineColor.ToRaylib();
            foreach (var o in OutlineOffsets) DrawText(label, glyphs, toWorld, o * (label.Size * OutlineWidth), outline);
        }
        if (label.Color.A > 0f) DrawText(label, glyphs, toWorld, Vector2.Zero, label.Color.ToRaylib());
    }

    private static void DrawText(TextLabel label, FontGlyphs glyphs, Matrix4x4 toWorld, Vector2 shift, RlColor colour)
    {
        string text = label.Text;
        float scale = label.Size / glyphs.BaseSize; // world units per font pixel
        int lines = 1;
        foreach (char ch in text) if (ch == '\n') lines++;
        float blockHeight = lines * label.Size;
        // Three lines of size 2 make a block 6 high, whose top sits at 0, 3 or 6 for upper, middle
        // or lower anchors.
        float top = shift.Y + VerticalAnchor(label.Anchor) * blockHeight;

        var texture = glyphs.Font.Texture;
        float texW = texture.Width, texH = texture.Height, pad = glyphs.Padding;
        int lineStart = 0;
        QuadBatch.Begin(texture.Id);
        float x = shift.X + HorizontalAnchor(label.Anchor) * glyphs.LineWidth(text, 0) * scale;
        for (int i = 0; i < text.Length;)
        {
            // Steps by whole code points, one or two chars each; GetRuneAt throws on an unpaired
            // surrogate.
            var rune = System.Text.Rune.GetRuneAt(text, i);
            i += rune.Utf16SequenceLength;
            if (rune.Value == '\n')
            {
                // The index is already past the break, so the next line is measured and anchored
                // by its own width.
                lineStart = i;
                top -= label.Size;
                x = shift.X + HorizontalAnchor(label.Anchor) * glyphs.LineWidth(text, lineStart) * scale;
                continue;
            }
            int g = glyphs.IndexOf(rune.Value);
            var rect = glyphs.Rect(g);
            var info = glyphs.Info(g);
            if (rune.Value != ' ' && rect.Width > 0)
            {
                // Padding widens the quad and its texture rectangle equally, keeping the glyph's
                // place and scale. With offset 3, padding 2 and width 10, the quad spans pixels 1
                // to 15.
                float left = x + (info.OffsetX - pad) * scale, right = left + (rect.Width + 2 * pad) * scale;
                float glyphTop = top - (info.OffsetY - pad) * scale, bottom = glyphTop - (rect.Height + 2 * pad) * scale;
                QuadBatch.Quad(
                    Vector3.Transform(new Vector3(left, bottom, 0), toWorld), Vector3.Transform(new Vector3(right, bottom, 0), toWorld),
                    Vector3.Transform(new Vector3(right, glyphTop, 0), toWorld), Vector3.Transform(new Vector3(left, glyphTop, 0), toWorld),
                    (rect.X - pad) / texW, (rect.Y - pad) / texH, (rect.X + rect.Width + pad) / texW, (rect.Y + rect.Height + pad) / texH,
                    colour);
            }
            // Spaces and empty glyphs draw nothing but still move the pen.
            x += glyphs.Advance(g) * scale;
        }
        QuadBatch.End();
    }

    /// <summary>Offset of the left edge as a fraction of the line width.</summary>
    private static float HorizontalAnchor(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => -1f,
        _ => -0.5f,
    };

    /// <summary>Height of the top edge above the origin as a fraction of the block height.</summary>
    private static float VerticalAnchor(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };
}
