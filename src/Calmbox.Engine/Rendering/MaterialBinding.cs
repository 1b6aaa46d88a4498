namespace Calmbox.Engine;

/// <summary>
/// Draws its object's sprite, image or mesh with a <see cref="Material"/>: the main texture on the sprite or image,
/// the colour and emission on the mesh (and the colour on the sprite when <see cref="TintSprite"/> is set).
/// Applied before drawing whenever the material changed.
/// </summary>
public sealed class MaterialBinding : Component
{
    private int _applied = -1;
    private Material _material;

    public Material Material
    {
        get => _material;
        set { _material = value; _applied = -1; }
    }

    public bool TintSprite;

    /// <summary>This object's own copy of the material (made on first use), like a renderer's material instance.</summary>
    public Material OwnInstance()
    {
        if (_material == null) Material = new Material();
        else if (!_owned) Material = _material.Clone();
        _owned = true;
        return _material;
    }

    private bool _owned;

    protected internal override void Start() => Apply();

    protected internal override void LateUpdate() => Apply();

    private void Apply()
    {
        if (_material == null || _material.Version == _applied) return;
        _applied = _material.Version;
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            if (_material.MainTexture != null && sprite.Sprite != null && sprite.Sprite.TextureKey != _material.MainTexture)
                sprite.Sprite = new Sprite(_material.MainTexture, sprite.Sprite.WorldSize, sprite.Sprite.Pivot);
            if (TintSprite) sprite.Color = _material.Color;
        }
        if (GetComponent<Image>() is { } image && _material.MainTexture != null) image.TextureKey = _material.MainTexture;
        if (GetComponent<MeshRenderer>() is { } mesh)
        {
            // Changes every frame under the music: reuse the one-colour array rather than make a new one.
            if (mesh.SubmeshColors is { Length: 1 }) mesh.SubmeshColors[0] = _material.Color;
            else mesh.SubmeshColors = [_material.Color];
            mesh.Emission = _material.EmissionColor;
        }
    }

    protected internal override void OnCloned()
    {
        _applied = -1;
        _owned = false;
    }
}
