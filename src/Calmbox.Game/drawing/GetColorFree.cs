using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Tints its mesh with the music visualiser's colour added to a base colour, optionally as glow. A channel that
/// does not follow the music keeps its last value, which starts at 0.
/// </summary>
public sealed class GetColorFree : Component
{
    public MusicAnalyzerFree analyzer;
    public Material material;
    public Color basicsColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color color = new(0f, 0f, 0f, 0f);
    public Color newColor;
    public bool isEmissive;
    public bool useRed = true, useGreen = true, useBlue = true;

    protected override void Start()
    {
        analyzer = MusicAnalyzerFree.instance;
        var binding = GetComponent<MaterialBinding>() ?? GameObject.AddComponent<MaterialBinding>();
        material = binding.OwnInstance();
        material.Color = basicsColor;
    }

    protected override void Update()
    {
        if (material == null) return;
        var music = analyzer != null && !analyzer.IsDestroyed ? analyzer.color : new Color(0f, 0f, 0f, 0f);
        newColor = new Color(music.R + basicsColor.R, music.G + basicsColor.G, music.B + basicsColor.B, music.A + basicsColor.A);
        float r = newColor.R, g = newColor.G, b = newColor.B;
        // Red has no lower limit, as the tint was first tuned; green and blue are kept within 0..1.
        if (useRed && r > 1f) r = 1f;
        if (useGreen) g = Math.Clamp(g, 0f, 1f);
        if (useBlue) b = Math.Clamp(b, 0f, 1f);
        newColor = new Color(r, g, b, newColor.A);
        color = new Color(useRed ? r : color.R, useGreen ? g : color.G, useBlue ? b : color.B, 1f);
        material.Color = color;
        material.SetColor(Material.EmissionProperty, isEmissive ? color : Color.Black);
    }
}
