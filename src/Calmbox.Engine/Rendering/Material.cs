namespace Calmbox.Engine;

/// <summary>
/// A look shared by several renderers: a colour, a main texture (a texture cache key) and an emission colour.
/// Renderers follow it through a <see cref="MaterialBinding"/>, so changing one material changes all of them at once.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color", EmissionProperty = "_EmissionColor";

    private Color _color = Color.White, _emission = Color.Black;
    private string _mainTexture;

    public Material(string name = "Material") => Name = name;

    public string Name { get; }

    /// <summary>Changes with every property change; bindings compare it to know when to apply.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => _color;
        set { if (_color != value) { _color = value; Version++; } }
    }

    public Color EmissionColor
    {
        get => _emission;
        set { if (_emission != value) { _emission = value; Version++; } }
    }

    /// <summary>The texture key drawn by sprites and images bound to this material; null keeps their own.</summary>
    public string MainTexture
    {
        get => _mainTexture;
        set { if (_mainTexture != value) { _mainTexture = value; Version++; } }
    }

    /// <summary>Sets a colour by its property name ("_Color" or "_EmissionColor"); other names are ignored.</summary>
    public void SetColor(string property, Color value)
    {
        if (property == ColorProperty) Color = value;
        else if (property == EmissionProperty) EmissionColor = value;
    }

    /// <summary>An instance of its own with the same properties, for one renderer to change alone.</summary>
    public Material Clone() => new(Name + " (Instance)") { Color = Color, EmissionColor = EmissionColor, MainTexture = MainTexture };
}
