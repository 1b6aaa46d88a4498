using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The corner badge of the fruit toss: the picked fruit's picture and the slices of it cut so far, which jumps at each one.</summary>
public sealed class FruitTally : Component
{
    public Image Picture;
    public Text Count;

    private string _kind;

    public int Slices { get; private set; }

    public void Choose(string kind, Texture picture)
    {
        _kind = kind;
        Slices = 0;
        if (Picture != null) Picture.TextureKey = picture.Key;
        if (Count != null) Count.Value = "0";
        GameObject.SetActive(true);
    }

    /// <summary>A piece was cut from the fruit drawn with <paramref name="textureKey"/>: it counts if it is the picked kind.</summary>
    public void Cut(string textureKey)
    {
        if (_kind == null || textureKey == null || !textureKey.EndsWith(_kind, StringComparison.Ordinal)) return;
        Slices++;
        if (Count != null) Count.Value = Slices.ToString();
        Transform.KillTweens(complete: true);
        Transform.PunchScale(new Vector3(0.25f, 0.25f, 0f), 0.3f, 5, 0.5f);
    }
}
