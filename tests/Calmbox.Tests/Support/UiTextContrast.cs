using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Support;

/// <summary>
/// Walks a scene's UI draw list and measures each text's contrast against what is drawn behind it: the
/// camera's clear colour with every earlier rectangle laid over it (plain colours, and textures sampled
/// where they are drawn). Sampled at a few points along the text's estimated width; the worst counts.
/// World sprites behind the canvas are not seen, so use it on texts over UI backgrounds.
/// </summary>
public static class UiTextContrast
{
    public readonly record struct Reading(string Text, float Ratio, Color Front, Color Back)
    {
        public override string ToString() => $"\"{Text}\" {Ratio:0.0}:1 ({Front} on {Back})";
    }

    public static List<Reading> Measure(Scene scene)
    {
        var commands = new List<UiDrawCommand>();
        UiDrawList.Build(scene, commands);
        var clear = (scene.MainCamera?.BackgroundColor ?? Color.Black).WithAlpha(1f);
        var readings = new List<Reading>();
        for (int i = 0; i < commands.Count; i++)
        {
            var text = commands[i];
            // Texts scaled away or faded nearly out are on their way in or out, not being read.
            if (text.Kind != UiDrawKind.Text || string.IsNullOrWhiteSpace(text.Text) || text.FontSize < 4f || text.Color.A < 0.3f) continue;
            Reading worst = default;
            foreach (var point in SamplePoints(text))
            {
                var back = BackgroundAt(commands, i, point, clear);
                float ratio = Contrast.Ratio(text.Color, back);
                if (worst.Text == null || ratio < worst.Ratio) worst = new Reading(text.Text, ratio, text.Color, back);
            }
            readings.Add(worst);
        }
        return readings;
    }

    /// <summary>The texts below <paramref name="minimum"/>, described for an assertion message.</summary>
    public static string Failures(Scene scene, float minimum = Contrast.Readable) =>
        string.Join("; ", Measure(scene).Where(r => r.Ratio < minimum));

    private static IEnumerable<Vector2> SamplePoints(UiDrawCommand text)
    {
        var r = text.Rect;
        float width = MathF.Min(TextWidth.Of(text.Text, text.FontSize, text.Bold), r.Width);
        float y = r.Y + r.Height / 2f;
        float left = text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => r.X,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.XMax - width,
            _ => r.Center.X - width / 2f,
        };
        for (int k = 0; k < 5; k++) yield return new Vector2(left + width * (0.1f + 0.2f * k), y);
    }

    private static Color BackgroundAt(List<UiDrawCommand> commands, int before, Vector2 point, Color clear)
    {
        var colour = clear;
        for (int i = 0; i < before; i++)
        {
            var c = commands[i];
            if (c.Kind != UiDrawKind.Rect || c.Rotation != 0f || (c.Clipped && !c.Clip.Contains(point))) continue;
            var area = c.VisibleRect;
            if (!area.Contains(point)) continue;
            var paint = c.Color;
            if (c.TextureKey != null)
            {
                if (!TextureCache.Shared.TryGet(c.TextureKey, out var texture)) continue;
                var shown = c.PreserveAspect ? Fit(c.Rect, texture) : c.Rect;
                if (!shown.Contains(point)) continue;
                float u = (point.X - shown.X) / shown.Width, v = 1f - (point.Y - shown.Y) / shown.Height;
                var pixel = texture.GetPixel((int)MathF.Min(u * texture.Width, texture.Width - 1), (int)MathF.Min(v * texture.Height, texture.Height - 1));
                paint = new Color(pixel.R * paint.R, pixel.G * paint.G, pixel.B * paint.B, pixel.A * paint.A);
            }
            colour = Contrast.Over(paint, colour);
        }
        return colour;
    }

    private static UiRect Fit(UiRect r, Texture texture)
    {
        float scale = MathF.Min(r.Width / texture.Width, r.Height / texture.Height);
        float w = texture.Width * scale, h = texture.Height * scale;
        return new UiRect(r.Center.X - w / 2f, r.Center.Y - h / 2f, w, h);
    }
}
