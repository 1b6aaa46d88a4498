namespace Calmbox.Desktop;

/// <summary>
/// A texture to draw: the GL id of its GPU copy and the picture's own size in pixels (the copy may be a
/// reduction of it, so sizes and texture coordinates are worked out from these).
/// </summary>
internal readonly record struct GpuPicture(uint Id, int Width, int Height);
