namespace Calmbox.Engine;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The picture (or a plain rounded rectangle) stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the corners keep their size, the edges and the middle stretch.</summary>
    Sliced,
    /// <summary>Only a part is shown, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
